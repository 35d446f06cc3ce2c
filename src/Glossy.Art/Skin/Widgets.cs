/*
 * Draws interface pieces straight onto a caller's canvas, in pixel sizes the caller passes in.
 * Pieces are built back to front: a path is made by Rounded or by the curve helpers, Shade fills
 * or strokes it, and highlights go on last, so the order of the draw calls is the layering. Candy
 * is the shared button body: Pill, Round and Mark only choose its rectangle and radius. No state
 * is kept between calls, and paths and paints are disposed by the method that uses them.
 */
using Glossy.Art.Drawing;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>Buttons, panels, frames and marks of the interface.</summary>
public static class Widgets
{
    /// <summary>
    /// The caller owns the returned path and must dispose it. Skia scales down a radius larger than
    /// half a side, which matters for Pill and Round, whose faces are shorter than the radius
    /// assumes.
    /// </summary>
    public static SKPath Rounded(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>A glossy candy button: a darker lip below, the face, and a bright band across its top half.</summary>
    public static void Candy(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        // The lip starts 4 lower and the face ends 4 higher than r, so only a 4-pixel edge of the
        // darker lip shows below the face.
        using (var lip = Rounded(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom), radius)) Shade.Flat(c, lip, Ink.Darker(color, 0.3f));
        using (var face = Rounded(new SKRect(r.Left, r.Top, r.Right, r.Bottom - 4), radius)) Shade.Fill(c, face, color, outline: 2, shadow: 0.6f, gloss: 1.2f);
        // Insetting by half the radius keeps the shine clear of the round corners. With a height
        // of 60 it runs from 4 to 25.2 below the top; a height under about 13 would turn the band
        // upside down.
        var band = new SKRect(r.Left + radius * 0.5f, r.Top + 4, r.Right - radius * 0.5f, r.Top + (r.Height - 4) * 0.45f);
        using var shine = Rounded(band, band.Height / 2);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(0, band.Top), P(0, band.Bottom), new[] { SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(20) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(shine, p);
    }

    /// <summary>
    /// The 3-pixel margin leaves room for the outline, and a radius of half the remaining height
    /// gives fully round ends.
    /// </summary>
    public static void Pill(SKCanvas c, float w, float h, SKColor color) => Candy(c, new SKRect(3, 3, w - 3, h - 3), (h - 6) / 2, color);

    public static void Round(SKCanvas c, float size, SKColor color) => Candy(c, new SKRect(3, 3, size - 3, size - 3), (size - 6) / 2, color);

    public static void Panel(SKCanvas c, float w, float h, bool header)
    {
        // The shadow sits 6 lower than the rim at top and bottom and is 2 narrower per side, so it
        // shows mainly underneath.
        using (var shadow = Rounded(new SKRect(8, 12, w - 8, h - 4), 34))
        using (var sp = new SKPaint { IsAntialias = true, Color = Ink.Hex(0x5A1646, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawPath(shadow, sp);
        using (var rim = Rounded(new SKRect(6, 6, w - 6, h - 10), 32)) Shade.Fill(c, rim, Palette.Pink, outline: 2, gloss: 0.8f);
        // With a header the cream area starts at 60 instead of 16, leaving a pink strip from 6 to
        // 60. The stars sit at y 33, the middle of that strip, with the larger one in the centre.
        using (var inner = Rounded(new SKRect(16, header ? 60 : 16, w - 16, h - 20), 24)) Shade.Fill(c, inner, Palette.Cream, outline: 1.5f, shadow: 0.4f, gloss: 0.6f);
        if (header)
            for (int i = 0; i < 3; i++) Confettiless(c, P(w / 2 - 40 + i * 40, 33), i == 1 ? 9 : 6);
    }

    static void Confettiless(SKCanvas c, SKPoint at, float r) => StagePainter.Star(c, at, r, Palette.Gold, 1);

    public static void Ribbon(SKCanvas c, float w, float h)
    {
        // The notch point lies at (h + 14) / 2, halfway between the tail's top at 18 and its
        // bottom at h - 4. The right tail mirrors this one.
        using var tails = Poly(P(0, 18), P(40, 18), P(40, h - 4), P(0, h - 4), P(14, (h + 14) / 2));
        using var tailsR = Poly(P(w, 18), P(w - 40, 18), P(w - 40, h - 4), P(w, h - 4), P(w - 14, (h + 14) / 2));
        Shade.Fill(c, tails, Ink.Darker(Palette.Pink, 0.2f), outline: 1.5f);
        Shade.Fill(c, tailsR, Ink.Darker(Palette.Pink, 0.2f), outline: 1.5f);
        // Drawn after the tails so that it hides their inner 16 pixels, from x 24 to 40; otherwise
        // their straight ends would show.
        using var band = Closed(0.5f, P(24, 6), P(w / 2, 0), P(w - 24, 6), P(w - 24, h - 16), P(w / 2, h - 22), P(24, h - 16));
        Shade.Fill(c, band, Palette.Pink, outline: 2, gloss: 1.2f);
    }

    public static void Diamond(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, w = r.Width, h = r.Height;
        var top = r.Top + h * 0.12f; var girdle = r.Top + h * 0.38f; var tip = r.Bottom - h * 0.06f;
        // Points are fractions of r, so the gem scales with it: at a width of 100 the flat top is
        // 52 wide and the girdle 92.
        using var gem = Poly(P(cx - w * 0.26f, top), P(cx + w * 0.26f, top), P(cx + w * 0.46f, girdle), P(cx, tip), P(cx - w * 0.46f, girdle));
        var blue = Ink.Hex(0x4FC3F7);
        Shade.Fill(c, gem, blue, outline: w * 0.035f, gloss: 1.4f);
        using var facet = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.025f, Color = Ink.Hex(0xE1F5FE, 200) };
        c.DrawLine(cx - w * 0.46f, girdle, cx + w * 0.46f, girdle, facet);
        c.DrawLine(cx - w * 0.12f, top, cx - w * 0.2f, girdle, facet);
        c.DrawLine(cx + w * 0.12f, top, cx + w * 0.2f, girdle, facet);
        c.DrawLine(cx - w * 0.2f, girdle, cx, tip, facet);
        c.DrawLine(cx + w * 0.2f, girdle, cx, tip, facet);
        // Its corners repeat the outline and the first facet line, so the highlight fills exactly
        // the left crown facet. Change those fractions together.
        using var light = Poly(P(cx - w * 0.26f, top), P(cx - w * 0.12f, top), P(cx - w * 0.2f, girdle), P(cx - w * 0.46f, girdle));
        Shade.Flat(c, light, SKColors.White.WithAlpha(110));
        Stage.Confetti.Sparkle(c, P(cx + w * 0.3f, top + h * 0.02f), w * 0.12f, SKColors.White);
    }

    public static void Mark(SKCanvas c, float w, float h, string text, SKColor color)
    {
        Candy(c, new SKRect(2, 2, w - 2, h - 2), (h - 4) / 2, color);
        // The text box is centred at h / 2 - 2, matching the middle of Candy's face, which the lip
        // pushes up by the same 2 pixels.
        Lettering.Fit(c, text, new SKRect(12, 6, w - 12, h - 10), Lettering.Rounded, Palette.White, Ink.Darker(color, 0.35f), 30, 0.14f);
    }

    public static void Check(SKCanvas c, float s)
    {
        using var disc = new SKPath();
        disc.AddCircle(s / 2, s / 2, s / 2 - 2);
        Shade.Fill(c, disc, Palette.Mint, outline: 2, gloss: 1.2f);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.12f, Color = Palette.White, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var tick = Open(P(s * 0.27f, s * 0.52f), P(s * 0.43f, s * 0.68f), P(s * 0.74f, s * 0.34f));
        c.DrawPath(tick, pen);
    }

    public static void Bar(SKCanvas c, float w, float h, SKColor color, bool fill)
    {
        // Half the inset height as radius gives round ends.
        using var track = Rounded(new SKRect(2, 2, w - 2, h - 2), (h - 4) / 2);
        if (fill)
        {
            using var p = new SKPaint { IsAntialias = true };
            // The blend covers the full width, reaching the given colour in the middle, whatever
            // progress the bar stands for.
            p.Shader = SKShader.CreateLinearGradient(P(0, 0), P(w, 0), new[] { Palette.PinkLight, color, Palette.Violet }, null, SKShaderTileMode.Clamp);
            c.DrawPath(track, p);
            // Starts and ends h / 2 from the sides, so the bar must be wider than it is high.
            using var shine = Rounded(new SKRect(h / 2, 4, w - h / 2, h * 0.45f), h * 0.2f);
            Shade.Flat(c, shine, SKColors.White.WithAlpha(110));
            Shade.Stroke(c, track, Ink.Outline(color), 1.5f);
        }
        else Shade.Fill(c, track, Ink.Hex(0xF6E6F0), outline: 1.5f, shadow: -0f);
    }

    public static void Frame(SKCanvas c, float w, float h, SKColor color, float width)
    {
        using var rim = new SKPath();
        // Strokes straddle their path, so the inset of half the width plus 1 keeps the frame
        // inside the canvas: at width 8 the path is inset 5 and the coloured stroke begins at 1.
        rim.AddRoundRect(new SKRect(width / 2 + 1, width / 2 + 1, w - width / 2 - 1, h - width / 2 - 1), 18, 18);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 4, Color = color.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        c.DrawPath(rim, glow);
        // Three strokes on one path, from wide to narrow: the dark one is 1 wider and leaves a
        // thin edge on both sides, and the white one is a shine along the middle.
        Shade.Stroke(c, rim, Ink.Outline(color), width + 1);
        Shade.Stroke(c, rim, color, width);
        Shade.Stroke(c, rim, SKColors.White.WithAlpha(150), width * 0.3f);
    }
}
