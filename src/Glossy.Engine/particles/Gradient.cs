namespace Glossy.Engine;

/// <summary>Colours along 0..1, blended linearly between keys; flat before the first key and after the last.</summary>
public sealed class Gradient : IInstantiateCopy
{
    readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        _keys = keys.Length == 0 ? new[] { (0f, Color.White) } : ((float, Color)[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From one colour to another over the whole range.</summary>
    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].Time) return k[0].Color;
        if (t >= k[^1].Time) return k[^1].Color;
        int i = 1;
        while (k[i].Time < t) i++;
        float span = k[i].Time - k[i - 1].Time;
        return span <= 0f ? k[i].Color : Color.Lerp(k[i - 1].Color, k[i].Color, (t - k[i - 1].Time) / span);
    }

    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => this; // immutable: shared safely
}
