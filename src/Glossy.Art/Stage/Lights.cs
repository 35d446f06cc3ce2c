/*
 * Paints one light rig onto the stage canvas, chosen by number. Draw is the entry point, reached
 * through the "lumini" painter in StagePainter, and passes the canvas to a private method for the
 * kind of rig, with colours, positions or sizes as arguments. Coordinates are those of the 576 ×
 * 1024 frame, with x = 288 as the centre line and y growing downward. Nothing is kept between
 * calls, and later shapes cover earlier ones, so the order of the drawing calls is part of the
 * picture.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using static Glossy.Art.Stage.StagePainter;

namespace Glossy.Art.Stage;

/// <summary>Twelve light rigs hung over the stage: beams, strings of bulbs, neon and chandeliers.</summary>
public static class Lights
{
    public static void Draw(SKCanvas c, int item, Random rng)
    {
        // Rigs that share a method differ only in the arguments given here. A number outside 0 to
        // 10, negative ones included, falls through to the lasers, so no item leaves the canvas
        // untouched.
        switch (item)
        {
            case 0: Spots(c, new[] { 120f, 456f }, Ink.Hex(0xFFF3C4)); break;
            case 1: Fairy(c, rng, 3, Ink.Hex(0xFFE58A)); break;
            case 2: NeonFrame(c, Ink.Hex(0xFF3DB8)); break;
            case 3: Chandelier(c, 288, 1.2f); break;
            case 4: Marquee(c); break;
            case 5: DiscoBall(c); break;
            case 6: Spots(c, new[] { 60f, 288f, 516f }, Ink.Hex(0xFFB3E6)); break;
            case 7: Fairy(c, rng, 2, Ink.Hex(0xFF8FD8)); break;
            case 8: NeonFrame(c, Ink.Hex(0x3DE4FF)); break;
            case 9: Chandelier(c, 150, 0.8f); Chandelier(c, 426, 0.8f); break;
            case 10: Lanterns(c, rng); break;
            default: Lasers(c); break;
        }
    }

    static void Spots(SKCanvas c, float[] xs, SKColor color)
    {
        foreach (var x in xs)
        {
            // The beam lands a quarter as far from the centre line as its lamp hangs, which makes
            // the spots converge: a lamp at 120 aims at 246 and one at 456 aims at 330.
            float target = 288 + (x - 288) * 0.25f;
            // Widens from 32 at the lamp to 240 at y = 900, where the gradient has also faded to
            // nothing, so the cut end of the shape does not show.
            using var beam = Poly(P(x - 16, 40), P(x + 16, 40), P(target + 120, 900), P(target - 120, 900));
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(P(x, 40), P(target, 900), new[] { color.WithAlpha(150), color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(beam, p);
            using var lamp = new SKPath();
            lamp.AddRoundRect(new SKRect(x - 22, 8, x + 22, 48), 10, 10);
            Shade.Fill(c, lamp, Ink.Hex(0x3A3146), outline: 1.5f);
            Shade.Glow(c, P(x, 44), 26, color);
        }
    }

    static void Fairy(SKCanvas c, Random rng, int strands, SKColor bulb)
    {
        using var wire = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Ink.Hex(0x4A5A3A) };
        for (int s = 0; s < strands; s++)
        {
            // Each strand starts 70 lower and sags 15 deeper than the one above. The ends at -10
            // and 586 lie outside the frame, which hides where the wire stops.
            float y = 30 + s * 70, sag = 60 + s * 15;
            using var path = new SKPath();
            path.MoveTo(-10, y);
            // A quadratic curve passes only halfway to its control point, hence the doubled sag:
            // strand 0 starts at y = 30, has its control point at 150 and bottoms out at 90.
            path.QuadTo(288, y + sag * 2, 586, y);
            c.DrawPath(path, wire);
            using var m = new SKPathMeasure(path);
            // Stepping by distance along the curve, not by x, keeps the bulbs evenly spaced on the
            // sloping parts of the wire too.
            for (float d = 12; d < m.Length; d += 34)
                if (m.GetPosition(d, out var at))
                {
                    Shade.Glow(c, P(at.X, at.Y + 5), 13, bulb.WithAlpha(170));
                    Shade.Bead(c, P(at.X, at.Y + 5), 3.6f, Ink.Lighter(bulb, 0.3f));
                }
        }
    }

    static void NeonFrame(SKCanvas c, SKColor color)
    {
        var r = new SKRect(40, 60, 536, 760);
        // The wide blurred stroke goes down first so that the thin, lighter tube on the same
        // outline stays crisp on top of it.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, Color = color.WithAlpha(80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawRoundRect(r, 200, 200, glow);
        using var tube = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Ink.Lighter(color, 0.55f) };
        c.DrawRoundRect(r, 200, 200, tube);
        Walls.NeonText(c, "shine", new SKRect(180, 76, 396, 150), color);
    }

    /// <summary>
    /// Hangs from the top edge at x, with k scaling distances from that edge and from x. Line
    /// widths and outlines are not scaled, so a small chandelier keeps strokes as heavy as a large
    /// one's. At k = 0.8 the frame's points reach 72 to either side.
    /// </summary>
    static void Chandelier(SKCanvas c, float x, float k)
    {
        var gold = Ink.Hex(0xE2B84B);
        Shade.Line(c, P(x, 0), P(x, 60 * k), Ink.Outline(gold), 2.5f);
        Shade.Glow(c, P(x, 110 * k), 150 * k, Ink.Hex(0xFFF3C4, 140));
        using var frame = Closed(0.8f, P(x - 90 * k, 100 * k), P(x, 60 * k), P(x + 90 * k, 100 * k), P(x + 50 * k, 130 * k), P(x - 50 * k, 130 * k));
        Shade.Fill(c, frame, gold, outline: 1.4f, gloss: 1.5f);
        for (int i = -3; i <= 3; i++)
        {
            // Seven drops spaced 26 * k apart, the outer ones attached higher: for k = 1 the
            // middle one starts at y = 104 and the outermost, 78 away, at 95.
            float bx = x + i * 26 * k, by = 104 * k + Math.Abs(i) * -3 * k;
            Shade.Line(c, P(bx, by), P(bx, by + 40 * k), Ink.Hex(0xFFFFFF, 200), 1);
            using var drop = Closed(P(bx, by + 38 * k), P(bx + 5 * k, by + 48 * k), P(bx, by + 58 * k), P(bx - 5 * k, by + 48 * k));
            Shade.Fill(c, drop, Ink.Hex(0xE8F4FF), outline: 0.8f, gloss: 2);
            Shade.Glow(c, P(bx, by - 4 * k), 10 * k, Ink.Hex(0xFFF3C4));
        }
    }

    static void Marquee(SKCanvas c)
    {
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(30, 20, 546, 74), 26, 26);
        Shade.Fill(c, bar, Ink.Hex(0xC2185B), outline: 2);
        // Gives sixteen bulbs, from x = 52 to 502, on the bar's middle line at y = 47.
        for (float x = 52; x < 530; x += 30)
        {
            Shade.Glow(c, P(x, 47), 14, Ink.Hex(0xFFE58A));
            Shade.Bead(c, P(x, 47), 6, Ink.Hex(0xFFF3C4));
        }
    }

    static void DiscoBall(SKCanvas c)
    {
        var at = P(288, 120);
        Shade.Line(c, P(288, 0), P(288, 70), Ink.Hex(0xC9CED6), 2);
        SKColor[] rays = { Ink.Hex(0xFF3DB8), Ink.Hex(0x22D3EE), Ink.Hex(0xFFD23F), Ink.Hex(0xB06BFF) };
        for (int i = 0; i < 12; i++)
        {
            // Fans the twelve rays from 18 to 162 degrees; with y growing downward these angles
            // all point below the ball.
            float a = MathF.PI * (0.1f + 0.8f * i / 11f);
            using var ray = Poly(at, P(at.X + MathF.Cos(a) * 700 - 24, at.Y + MathF.Sin(a) * 700), P(at.X + MathF.Cos(a) * 700 + 24, at.Y + MathF.Sin(a) * 700));
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(at, P(at.X + MathF.Cos(a) * 700, at.Y + MathF.Sin(a) * 700), new[] { rays[i % 4].WithAlpha(130), rays[i % 4].WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(ray, p);
        }
        // Painted last so that the ball covers the point where the rays meet.
        Clothes.Necklaces.MirrorBall(c, at, 52);
    }

    static void Lanterns(SKCanvas c, Random rng)
    {
        SKColor[] colors = { Ink.Hex(0xFFB3CF), Ink.Hex(0xFFE58A), Ink.Hex(0xC9B2F2), Ink.Hex(0xB8F0D8) };
        using var wire = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Ink.Hex(0x6A5A7A) };
        using var path = new SKPath();
        path.MoveTo(-10, 40);
        path.QuadTo(288, 160, 586, 40);
        c.DrawPath(path, wire);
        using var m = new SKPathMeasure(path);
        int k = 0;
        // The step of 62 exceeds the widest lantern, 56 across at r = 28. k advances with d, even
        // when no position is found, so the colours keep cycling in fours.
        for (float d = 30; d < m.Length; d += 62, k++)
            if (m.GetPosition(d, out var at))
            {
                float r = 20 + (float)rng.NextDouble() * 8;
                Shade.Glow(c, P(at.X, at.Y + r), r * 2, colors[k % 4].WithAlpha(120));
                using var lantern = new SKPath();
                // The top sits 2 below the wire and the height follows r, so a larger lantern
                // hangs lower instead of rising over the wire.
                lantern.AddOval(new SKRect(at.X - r, at.Y + 2, at.X + r, at.Y + 2 + r * 2.1f));
                Shade.Fill(c, lantern, colors[k % 4], outline: 1.2f, gloss: 1.3f);
            }
    }

    static void Lasers(SKCanvas c)
    {
        SKColor[] colors = { Ink.Hex(0x39FF88), Ink.Hex(0xFF3DB8), Ink.Hex(0x3DE4FF) };
        for (int i = 0; i < 9; i++)
        {
            // Even beams start at the left edge and odd ones at the right, so they cross: beam 0
            // runs from (0, 40) to (60, 760), beam 1 from (576, 52) to (117, 760).
            var from = P(i % 2 == 0 ? 0 : 576, 40 + i * 12);
            var to = P(60 + i * 57, 760);
            // No stroke style is needed here, because DrawLine strokes whatever the paint's style
            // is.
            using var glow = new SKPaint { IsAntialias = true, StrokeWidth = 8, Color = colors[i % 3].WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawLine(from, to, glow);
            Shade.Line(c, from, to, Ink.Lighter(colors[i % 3], 0.5f), 1.6f);
        }
    }
}
