using System.Runtime.CompilerServices;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The colour an item's picture is made of: the commonest hue among its coloured pixels with their mean
/// saturation and lightness, or, when few pixels have colour, their mean grey. Found once per picture.</summary>
public static class OwnColour
{
    const int Bins = 36, MaxSamples = 24000;
    static readonly ConditionalWeakTable<Sprite, StrongBox<Color>> Known = new();

    public static Color Of(Sprite sprite) => Known.GetValue(sprite, s => new StrongBox<Color>(Measure(s))).Value;

    /// <summary>The recolour that gives <paramref name="sprite"/> colour <paramref name="rgb"/>; none for the own colour.</summary>
    public static Recolour? Toward(Sprite? sprite, int rgb) =>
        sprite == null || rgb == OutfitColours.None ? null : new Recolour(Of(sprite), OutfitColours.ToColor(rgb));

    // Two walks over the same samples, the second for the pixels near the commonest hue: a list of every coloured
    // sample would be a few hundred kilobytes, made while the item's burst plays.
    static Color Measure(Sprite sprite)
    {
        var t = sprite.Texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        int step = Math.Max(1, (int)MathF.Sqrt(w * h / (float)MaxSamples));
        int x1 = Math.Min(x0 + w, t.Width), y1 = Math.Min(y0 + h, t.Height);
        Span<float> weight = stackalloc float[Bins];
        weight.Clear();
        float opaque = 0, greys = 0, coloured = 0;
        for (int y = y0; y < y1; y += step)
            for (int x = x0; x < x1; x += step)
            {
                if (Sample(t, x, y) is not { } hsl) continue;
                opaque++;
                if (IsGrey(hsl)) { greys += hsl.L; continue; }
                weight[Math.Min(Bins - 1, (int)(hsl.H * Bins))] += hsl.S;
                coloured++;
            }
        if (opaque == 0) return Color.White;
        if (coloured < opaque * 0.25f) return Hsl.ToColor(0, 0, greys / Math.Max(1, opaque - coloured));
        int peak = weight.IndexOf(Max(weight));
        float peakHue = (peak + 0.5f) / Bins;
        // Summed in doubles, as an average of floats is.
        double offsets = 0, saturation = 0, lightness = 0;
        int near = 0;
        for (int y = y0; y < y1; y += step)
            for (int x = x0; x < x1; x += step)
            {
                if (Sample(t, x, y) is not { } p || IsGrey(p) || MathF.Min(MathF.Abs(p.H - peakHue), 1 - MathF.Abs(p.H - peakHue)) >= 1.5f / Bins) continue;
                // Hues near red wrap around 0: average them as offsets from the peak.
                offsets += (p.H - peakHue + 1.5f) % 1 - 0.5f;
                saturation += p.S;
                lightness += p.L;
                near++;
            }
        float hue = peakHue + (float)(offsets / near);
        return Hsl.ToColor(hue - MathF.Floor(hue), (float)(saturation / near), (float)(lightness / near));
    }

    /// <summary>The pixel's hue, saturation and lightness; none where it is mostly see-through.</summary>
    static (float H, float S, float L)? Sample(Texture t, int x, int y)
    {
        var c = t.GetPixel(x, y);
        return c.A < 0.5f ? null : Hsl.Of(c);
    }

    static bool IsGrey((float H, float S, float L) hsl) => hsl.S * (1 - MathF.Abs(2 * hsl.L - 1)) < 0.08f;

    static float Max(ReadOnlySpan<float> values)
    {
        float max = values[0];
        foreach (float v in values) max = Math.Max(max, v);
        return max;
    }
}
