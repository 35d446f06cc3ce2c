namespace Glossy.Engine;

/// <summary>One way of laying out a screen for the window shapes from <see cref="MinAspect"/> to
/// <see cref="MaxAspect"/> (width / height): the placements of the parts it moves, by their paths under the
/// arranged object. Parts it does not name keep the placement they were built with.</summary>
public sealed class Arrangement
{
    readonly List<(string Path, Placement Placement)> _parts = new();

    public Arrangement(string name, float minAspect, float maxAspect)
    {
        Name = name;
        MinAspect = minAspect;
        MaxAspect = maxAspect;
    }

    public string Name { get; }
    public float MinAspect { get; }
    public float MaxAspect { get; }
    public IReadOnlyList<(string Path, Placement Placement)> Parts => _parts;

    public bool Covers(float aspect) => aspect >= MinAspect && aspect <= MaxAspect;

    /// <summary>Puts the part at <paramref name="path"/> (under the arranged object, '/' between names) at
    /// <paramref name="placement"/>.</summary>
    public Arrangement Place(string path, Placement placement)
    {
        _parts.Add((path, placement));
        return this;
    }

    public override string ToString() => Name;
}
