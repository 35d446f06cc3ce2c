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

    static Color Measure(Sprite sprite)
    {
        var t = sprite.Texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        int step = Math.Max(1, (int)MathF.Sqrt(w * h / (float)MaxSamples));
        var weight = new float[Bins];
        var pixels = new List<(float H, float S, float L)>();
        float opaque = 0, greys = 0;
        for (int y = y0; y < Math.Min(y0 + h, t.Height); y += step)
            for (int x = x0; x < Math.Min(x0 + w, t.Width); x += step)
            {
                var c = t.GetPixel(x, y);
                if (c.A < 0.5f) continue;
                var hsl = Hsl.Of(c);
                opaque++;
                if (hsl.S * (1 - MathF.Abs(2 * hsl.L - 1)) < 0.08f) { greys += hsl.L; continue; }
                weight[Math.Min(Bins - 1, (int)(hsl.H * Bins))] += hsl.S;
                pixels.Add(hsl);
            }
        if (opaque == 0) return Color.White;
        if (pixels.Count < opaque * 0.25f) return Hsl.ToColor(0, 0, greys / Math.Max(1, opaque - pixels.Count));
        int peak = Array.IndexOf(weight, weight.Max());
        float peakHue = (peak + 0.5f) / Bins;
        var near = pixels.Where(p => MathF.Min(MathF.Abs(p.H - peakHue), 1 - MathF.Abs(p.H - peakHue)) < 1.5f / Bins).ToList();
        // Hues near red wrap around 0: average them as offsets from the peak.
        float hue = peakHue + near.Average(p => (p.H - peakHue + 1.5f) % 1 - 0.5f);
        return Hsl.ToColor(hue - MathF.Floor(hue), near.Average(p => p.S), near.Average(p => p.L));
    }
}
