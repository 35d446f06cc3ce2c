namespace Glossy.Engine;

/// <summary>A named set of sprites sharing page textures. Like the platform it stands in for, it hands out
/// copies: each sprite it returns is new and named "NAME(Clone)".</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    readonly List<Sprite> _ordered;
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, IReadOnlyList<Texture> pages, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Pages = pages;
        _ordered = sprites.ToList();
        foreach (var s in _ordered) _byName.TryAdd(s.Name, s);
    }

    public const string CloneSuffix = "(Clone)";

    public string Name { get; }
    public IReadOnlyList<Texture> Pages { get; }
    public int SpriteCount => _ordered.Count;
    public IEnumerable<string> SpriteNames => _ordered.Select(s => s.Name);
    public bool Contains(string spriteName) => _byName.ContainsKey(spriteName);

    /// <summary>A copy of the named sprite, or null with one log line per missing name.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        if (_byName.TryGetValue(spriteName, out var s)) return s.CloneNamed(s.Name + CloneSuffix);
        if (_reportedMissing.Add(spriteName)) Log.Error($"Sprite '{spriteName}' is not in atlas '{Name}'");
        return null;
    }

    /// <summary>Copies of every sprite, in the atlas's order.</summary>
    public Sprite[] GetSprites() => _ordered.Select(s => s.CloneNamed(s.Name + CloneSuffix)).ToArray();

    public override string ToString() => $"{Name} ({SpriteCount} sprites)";
}
