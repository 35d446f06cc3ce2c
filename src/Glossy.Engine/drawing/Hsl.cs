/*
 * Converts colours to hue, saturation and lightness and back; Of drops alpha, so pass it to
 * ToColor again or the result is opaque.
 */
namespace Glossy.Engine;

/// <summary>Hue, saturation and lightness, each 0..1 (hue a turn), as the recolour and the colour pickers use them.</summary>
public static class Hsl
{
    public static (float H, float S, float L) Of(Color c)
    {
        float r = Math.Clamp(c.R, 0, 1), g = Math.Clamp(c.G, 0, 1), b = Math.Clamp(c.B, 0, 1);
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float l = (max + min) / 2, d = max - min;
        // Greys have no hue, and a zero d would be divided by below.
        if (d < 1e-5f) return (0, 0, l);
        float s = d / (1 - MathF.Abs(2 * l - 1) + 1e-6f);
        // Adding 6 keeps reds leaning to blue positive: (1, 0, 0.5) gives -0.5 + 6 = 5.5, hue
        // 0.917.
        float h = max == r ? (g - b) / d + (g < b ? 6 : 0) : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h / 6, Math.Clamp(s, 0, 1), l);
    }

    public static Color ToColor(float h, float s, float l, float a = 1)
    {
        float c = (1 - MathF.Abs(2 * l - 1)) * s;
        // Hue wraps: -0.25 acts as 0.75, so hp is 4.5.
        float hp = (h - MathF.Floor(h)) * 6;
        float x = c * (1 - MathF.Abs(hp % 2 - 1));
        // Shifts the channels so the largest and smallest average to l.
        float m = l - c / 2;
        var (r, g, b) = hp switch
        {
            < 1 => (c, x, 0f), < 2 => (x, c, 0f), < 3 => (0f, c, x),
            < 4 => (0f, x, c), < 5 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, a);
    }
}
