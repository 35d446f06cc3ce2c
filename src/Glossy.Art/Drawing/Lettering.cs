/*
 * Draws a line of text as a filled path, centred in a box and shrunk when it is too wide or too
 * tall. Fit settles the font size first, then measures again, then gets the outline from TextPath
 * and paints the stroke under the fill. Measure and TextPath must treat spacing alike, or the text
 * drifts off centre.
 */
using SkiaSharp;

namespace Glossy.Art.Drawing;

/// <summary>Display text for pictures that carry words (captions, mastheads, marks), fitted into a box.</summary>
public static class Lettering
{
    /// <summary>
    /// The typefaces are created once and shared by all callers, so a caller must not dispose them.
    /// </summary>
    public static readonly SKTypeface Rounded = Face("DejaVu Sans", SKFontStyleWeight.Bold, SKFontStyleSlant.Upright);
    public static readonly SKTypeface Serif = Face("DejaVu Serif", SKFontStyleWeight.Bold, SKFontStyleSlant.Upright);
    public static readonly SKTypeface SerifItalic = Face("DejaVu Serif", SKFontStyleWeight.Bold, SKFontStyleSlant.Italic);
    public static readonly SKTypeface Condensed = Face("DejaVu Sans Condensed", SKFontStyleWeight.Bold, SKFontStyleSlant.Upright);
    public static readonly SKTypeface Light = Face("DejaVu Sans", SKFontStyleWeight.ExtraLight, SKFontStyleSlant.Upright);

    static SKTypeface Face(string family, SKFontStyleWeight weight, SKFontStyleSlant slant) =>
        SKTypeface.FromFamilyName(family, weight, SKFontStyleWidth.Normal, slant) ?? SKTypeface.Default;

    /// <summary>Text centred in <paramref name="box"/>, shrunk to fit, with an outline for contrast on any backdrop.</summary>
    public static void Fit(SKCanvas c, string text, SKRect box, SKTypeface face, SKColor fill, SKColor? outline, float maxSize,
        float outlineWidth = 0.16f, SKShader? shader = null, float spacing = 0)
    {
        using var font = new SKFont(face, maxSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = Measure(font, text, spacing);
        // Width grows in proportion to size because spacing is a fraction of it, so one division
        // is enough: 360 wide at size 30 in a 180 box gives 15. Empty text measures zero and skips
        // this.
        if (width > box.Width) font.Size = maxSize * box.Width / width;
        font.Size = Math.Min(font.Size, box.Height * 0.92f);
        font.MeasureText(text, out var bounds);
        width = Measure(font, text, spacing);
        float x = box.MidX - width / 2;
        // Centres the ink rather than the baseline: with bounds from -20 to 4, the baseline lands
        // 8 below the middle.
        float y = box.MidY - (bounds.Top + bounds.Bottom) / 2;
        using var path = TextPath(font, text, x, y, spacing);
        if (outline is { } o)
        {
            // The fill covers the inner half of this stroke when opaque, so size 25 shows about 2
            // of its 4 units.
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * outlineWidth, Color = o, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, stroke);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = fill, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Spacing counts only between characters, and the floor of zero keeps empty text from getting
    /// a negative width.
    /// </summary>
    static float Measure(SKFont font, string text, float spacing) => font.MeasureText(text) + spacing * font.Size * Math.Max(0, text.Length - 1);

    /// <summary>
    /// The caller owns the returned path. Without spacing the whole string is converted at once;
    /// otherwise each character is placed at a running pen position.
    /// </summary>
    public static SKPath TextPath(SKFont font, string text, float x, float y, float spacing = 0)
    {
        if (spacing == 0) return font.GetTextPath(text, new SKPoint(x, y));
        var path = new SKPath();
        float pen = x;
        foreach (var ch in text)
        {
            var s = ch.ToString();
            using var glyph = font.GetTextPath(s, new SKPoint(pen, y));
            path.AddPath(glyph);
            pen += font.MeasureText(s) + spacing * font.Size;
        }
        return path;
    }
}
