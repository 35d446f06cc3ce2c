/*
 * Paints a balloon arrangement chosen by an item number, for a scene 576 wide. Draw splits the
 * number into a palette and one of three layouts: two clusters, a word with one cluster, or an
 * arch. Cluster places balloons around a centre and leaves their drawing to Balloon, while Letters
 * and Arch draw their own shapes. Random values come from the caller's generator, so the same seed
 * and item repeat the same picture as long as the order of draws is kept.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using static Glossy.Art.Stage.StagePainter;

namespace Glossy.Art.Stage;

/// <summary>Twelve balloon arrangements: corner clusters, hearts, stars, foil letters and arches.</summary>
public static class Balloons
{
    static readonly SKColor[][] Palettes =
    {
        new[] { Ink.Hex(0xFF5FA2), Ink.Hex(0xFFFFFF), Ink.Hex(0xFFB3CF) },
        new[] { Ink.Hex(0xE2B84B), Ink.Hex(0xFFF1B8), Ink.Hex(0x1C1A1F) },
        new[] { Ink.Hex(0x8C6FD1), Ink.Hex(0x5FD3FF), Ink.Hex(0xFF7AD9) },
        new[] { Ink.Hex(0xFF3D6E), Ink.Hex(0xFF8FB8), Ink.Hex(0xFFD1DC) },
    };

    static readonly string[] Words = { "WOW", "STAR", "LOVE", "CHIC" };

    public static void Draw(SKCanvas c, int item, Random rng)
    {
        // The remainder picks the palette and the quotient the layout: item 6 gives palette 2 and
        // layout 1, the word LOVE.
        var colors = Palettes[item % 4];
        switch (item / 4 % 3)
        {
            case 0:
                Cluster(c, rng, P(80, 300), colors, item % 2 == 0 ? 0 : 1);
                Cluster(c, rng, P(496, 300), colors, item % 2 == 0 ? 0 : 1);
                break;
            case 1:
                Letters(c, Words[item % 4], colors);
                Cluster(c, rng, P(70, 420), colors, 1);
                break;
            default:
                Arch(c, colors, item % 2 == 0);
                break;
        }
    }

    static void Balloon(SKCanvas c, SKPoint at, float r, SKColor color, int kind, SKPoint anchor)
    {
        using var str = new SKPath();
        // The string is drawn first so that the balloon covers its upper end. Its control point is
        // 10 to the right, which gives a slight sag.
        str.MoveTo(at.X, at.Y + r * 1.15f);
        str.QuadTo(at.X + 10, (at.Y + anchor.Y) / 2, anchor.X, anchor.Y);
        Shade.Stroke(c, str, Ink.Hex(0xB9A9C9), 1);
        if (kind == 1) Heart(c, at, r, color);
        else if (kind == 2) Star(c, at, r * 1.2f, color, 1.2f);
        else
        {
            using var body = Closed(P(at.X, at.Y - r * 1.15f), P(at.X + r, at.Y - r * 0.2f), P(at.X + r * 0.5f, at.Y + r * 0.85f), P(at.X, at.Y + r * 1.1f), P(at.X - r * 0.5f, at.Y + r * 0.85f), P(at.X - r, at.Y - r * 0.2f));
            Shade.Fill(c, body, color, outline: 1.2f, gloss: 1.6f);
            using var knot = Poly(P(at.X - 3, at.Y + r * 1.18f), P(at.X + 3, at.Y + r * 1.18f), P(at.X, at.Y + r * 1.05f));
            Shade.Fill(c, knot, color, outline: 0.8f);
        }
        // Drawn last and for all kinds, so hearts and stars get the same highlight at the upper
        // left.
        Shade.Glow(c, P(at.X - r * 0.35f, at.Y - r * 0.45f), r * 0.28f, SKColors.White.WithAlpha(200));
    }

    static void Cluster(SKCanvas c, Random rng, SKPoint centre, SKColor[] colors, int kind)
    {
        // The strings of a cluster meet at this one point below it.
        var anchor = P(centre.X, centre.Y + 260);
        for (int i = 0; i < 7; i++)
        {
            // The first balloon sits in the centre and draws no random distance; the other six
            // ring it at 42 to 56, about 52 degrees apart.
            float a = i * 0.9f, d = i == 0 ? 0 : 42 + (float)rng.NextDouble() * 14;
            // The clamp keeps balloons inside the width: around a centre at x 70 one could
            // otherwise land near x 19.
            var at = P(Math.Clamp(centre.X + MathF.Cos(a) * d, 34, 542), centre.Y + MathF.Sin(a) * d * 0.9f);
            // Only the third and sixth balloons take the special kind, the others stay round.
            Balloon(c, at, 30 + (float)rng.NextDouble() * 6, colors[i % colors.Length], i % 3 == 2 ? kind : 0, anchor);
        }
    }

    static void Letters(SKCanvas c, string word, SKColor[] colors)
    {
        // Centres the word on x 288: four letters start at 108, three at 153.
        float w = 90, x0 = 288 - w * word.Length / 2;
        for (int i = 0; i < word.Length; i++)
        {
            var box = new SKRect(x0 + i * w, 110 + (i % 2) * 16, x0 + (i + 1) * w, 230 + (i % 2) * 16);
            var color = colors[i % 2];
            // This paint draws nothing itself; it only holds the foil gradient that Fit receives,
            // so it must live until that call returns.
            using var p = new SKPaint();
            p.Shader = SKShader.CreateLinearGradient(P(box.Left, box.Top), P(box.Right, box.Bottom), new[] { Ink.Lighter(color, 0.5f), color, Ink.Darker(color, 0.2f), Ink.Lighter(color, 0.3f) }, null, SKShaderTileMode.Clamp);
            Lettering.Fit(c, word[i].ToString(), box, Lettering.Rounded, color, Ink.Outline(color), 130, 0.12f, p.Shader);
            Shade.Line(c, P(box.MidX, box.Bottom + 4), P(box.MidX + 6, box.Bottom + 80), Ink.Hex(0xB9A9C9), 1);
        }
    }

    static void Arch(SKCanvas c, SKColor[] colors, bool hearts)
    {
        for (int i = 0; i <= 16; i++)
        {
            // Runs from pi to two pi, where the sine is negative and so points up on screen: from
            // (38, 420) over the top at (288, 90) to (538, 420).
            float a = MathF.PI * (1 + i / 16f);
            var at = P(288 + MathF.Cos(a) * 250, 420 + MathF.Sin(a) * 330);
            float r = 24 + (i % 2) * 5;
            // Picks positions 2, 6, 10 and 14 of the 17, spreading four hearts evenly.
            if (hearts && i % 4 == 2) Heart(c, at, r, colors[0]);
            else
            {
                using var b = new SKPath();
                b.AddCircle(at.X, at.Y, r);
                Shade.Fill(c, b, colors[i % colors.Length], outline: 1.2f, gloss: 1.5f);
                Shade.Glow(c, P(at.X - r * 0.35f, at.Y - r * 0.4f), r * 0.3f, SKColors.White.WithAlpha(200));
            }
        }
    }
}
