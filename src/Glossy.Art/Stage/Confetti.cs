/*
 * Scatters small pieces over a stage picture, with colours, shape and number chosen by an item
 * number. Draw lays down streamers first for two of the items, then gives each piece a random
 * place, colour, size and angle and passes it to one shape method. The shape methods draw around a
 * given centre, so Draw can rotate the canvas about that point. Results repeat only while the
 * order of calls on the caller's generator stays the same.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using static Glossy.Art.Stage.StagePainter;

namespace Glossy.Art.Stage;

/// <summary>Twelve confetti overlays: paper bits, streamers, hearts, stars, petals, glitter.</summary>
public static class Confetti
{
    static readonly SKColor[][] Palettes =
    {
        new[] { Ink.Hex(0xFF5FA2), Ink.Hex(0xFFD23F), Ink.Hex(0x5FD3FF), Ink.Hex(0x8C6FD1), Ink.Hex(0x7BD88F) },
        new[] { Ink.Hex(0xE2B84B), Ink.Hex(0xFFF1B8), Ink.Hex(0xC98E2A) },
        new[] { Ink.Hex(0xFFB3CF), Ink.Hex(0xFFFFFF), Ink.Hex(0xF48FB1) },
        new[] { Ink.Hex(0xC0C6D4), Ink.Hex(0xFFFFFF), Ink.Hex(0xB06BFF), Ink.Hex(0x3DE4FF) },
    };

    public static void Draw(SKCanvas c, int item, Random rng)
    {
        var colors = Palettes[item % Palettes.Length];
        int shape = item % 6;
        int count = item < 6 ? 140 : 100;
        // Streamers lie under the loose pieces and use up 42 random values first, so moving this
        // call would also change the scatter.
        if (item == 4 || item == 10) Streamers(c, rng, colors);
        for (int i = 0; i < count; i++)
        {
            // The power of 1.3 pulls pieces towards the top: a random 0.5 lands at about y 373
            // instead of 458.
            var at = P((float)rng.NextDouble() * 560 + 8, (float)Math.Pow(rng.NextDouble(), 1.3) * 900 + 8);
            var color = colors[rng.Next(colors.Length)];
            float size = 7 + (float)rng.NextDouble() * 7, angle = (float)rng.NextDouble() * 360;
            c.Save();
            // Turns the canvas around the piece itself; Restore must follow, or the rotations
            // would add up.
            c.RotateDegrees(angle, at.X, at.Y);
            // Items from 6 on shift the shape by three, so item 6 draws beads where item 0 draws
            // paper.
            switch (item >= 6 ? (shape + 3) % 6 : shape)
            {
                case 0: Paper(c, at, size, color); break;
                case 1: Heart(c, at, size * 0.9f, color); break;
                case 2: Star(c, at, size, color, 0.8f); break;
                case 3: Shade.Bead(c, at, size * 0.45f, color); break;
                case 4: Petal(c, at, size, color); break;
                default: Sparkle(c, at, size, color); break;
            }
            c.Restore();
        }
    }

    static void Paper(SKCanvas c, SKPoint at, float s, SKColor color)
    {
        // The upper and lower edges slope by s / 12, so the bit looks tilted rather than cut
        // square.
        using var p = Poly(P(at.X - s / 2, at.Y - s / 4), P(at.X + s / 2, at.Y - s / 3), P(at.X + s / 2, at.Y + s / 4), P(at.X - s / 2, at.Y + s / 3));
        Shade.Fill(c, p, color, outline: 0.6f);
    }

    static void Petal(SKCanvas c, SKPoint at, float s, SKColor color)
    {
        using var p = Closed(P(at.X, at.Y - s * 0.6f), P(at.X + s * 0.45f, at.Y), P(at.X, at.Y + s * 0.6f), P(at.X - s * 0.45f, at.Y));
        Shade.Fill(c, p, color, outline: 0.6f);
    }

    public static void Sparkle(SKCanvas c, SKPoint at, float s, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(at.X, at.Y - s);
        // With the control point in the centre the sides bend inward, leaving four thin points.
        p.QuadTo(at.X, at.Y, at.X + s, at.Y);
        p.QuadTo(at.X, at.Y, at.X, at.Y + s);
        p.QuadTo(at.X, at.Y, at.X - s, at.Y);
        p.QuadTo(at.X, at.Y, at.X, at.Y - s);
        // The glow goes under the star. Widgets.Diamond uses this method too, for its glint.
        Shade.Glow(c, at, s * 1.4f, color.WithAlpha(110));
        Shade.Fill(c, p, color, outline: 0.5f);
    }

    static void Streamers(SKCanvas c, Random rng, SKColor[] colors)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 30 + i * 85;
            using var path = new SKPath();
            path.MoveTo(x, 0);
            // The control point switches between 26 right and 26 left every 70 pixels, making a
            // wave that ends at y 420.
            for (int k = 1; k <= 6; k++) path.QuadTo(x + (k % 2 == 0 ? -26 : 26), k * 70 - 35, x + (float)rng.NextDouble() * 10, k * 70);
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = colors[i % colors.Length], StrokeCap = SKStrokeCap.Round };
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6.5f, Color = Ink.Outline(colors[i % colors.Length]), StrokeCap = SKStrokeCap.Round };
            // The 6.5-wide dark stroke goes first; the 5-wide coloured one leaves 0.75 of it
            // visible on both sides.
            c.DrawPath(path, edge);
            c.DrawPath(path, pen);
        }
    }
}
