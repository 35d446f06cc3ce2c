using SkiaSharp;

namespace Glossy.Art.Drawing;

/// <summary>Colour arithmetic for the house style: shades stay in the hue of the fill, never black.</summary>
public static class Ink
{
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darker in the same hue with a little more saturation, the way ink shadows read.</summary>
    public static SKColor Darker(SKColor c, float t)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, Math.Min(100, s + 10 * t), l * (1 - t), c.Alpha);
    }

    /// <summary>The outline of a fill: a shade darker, floored so dark fills keep a visible, non-black edge.</summary>
    public static SKColor Outline(SKColor c)
    {
        c.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, Math.Min(100, s * 0.85f + 4), Math.Max(l * 0.64f, Math.Min(l + 12, 16)), c.Alpha);
    }

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));

    public static SKColor Hsl(float h, float s, float l, byte alpha = 255) => SKColor.FromHsl(((h % 360) + 360) % 360, s, l, alpha);
}
