/*
 * Supplies the drawing code for the four kinds of cover layer. Painter maps a category word and
 * item number to a callback, and each callback paints straight into the same 480 by 740 space, so
 * layers line up when stacked. The item number alone picks shape, colour, typeface and text
 * through division and remainders; only some filters use random numbers, seeded from the item and
 * the set's seed.
 */
using Glossy.Art.Drawing;
using Glossy.Art.Generation;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Magazine;

/// <summary>The magazine cover's layers in the 480 × 740 cover frame: frames, mastheads, cover lines and filters.</summary>
public static class CoverPainter
{
    public static readonly (float W, float H) Frame = (480, 740);
    static readonly SKRect Cover = new(0, 0, 480, 740);

    /// <summary>
    /// Indexed directly by item, as is Lines, so titles and subtitles accept only 0 to 11.
    /// </summary>
    static readonly string[] Titles = { "GLOSSY", "DAZZLE", "RUNWAY", "FLAIR", "SPARKLE", "LUXE", "BELLA", "STARLET", "CHÉRIE", "GLITZ", "POP CHIC", "TRENDY" };
    static readonly string[] Lines =
    {
        "The Style Issue", "100 Looks To Love", "Spring Trends", "Party Ready!", "Glow Up Secrets", "Star Of The Show",
        "Pretty In Pink", "Gold Rush", "Weekend Chic", "Dream Wardrobe", "Shine Bright", "Best Dressed",
    };

    /// <summary>Share of the set's scale a layer is drawn at: frames and filters span the whole cover with soft or
    /// plain shapes; the lettering stays sharp.</summary>
    public static float Detail(string word) => word is "rame" or "filtru" ? 0.5f : 1f;

    /// <summary>
    /// Nothing is drawn until the returned callback runs. The filter's generator is created inside
    /// the callback, so drawing it again restarts the sequence and repeats the same picture. A word
    /// that matches no case is treated as a filter.
    /// </summary>
    public static Action<SKCanvas> Painter(string word, int item, int seed) => word switch
    {
        "rame" => c => Frames(c, item),
        "titlu" => c => Title(c, item),
        "subtitlu" => c => Subtitle(c, item),
        _ => c => Filter(c, item, Stable.Rng("filter" + item, seed)),
    };

    static readonly SKColor Pink = Ink.Hex(0xE91E7A), Gold = Ink.Hex(0xE2B84B), Violet = Ink.Hex(0x7B3FE4), Cream = Ink.Hex(0xFFF8EE);

    static void Frames(SKCanvas c, int item)
    {
        var colors = new[] { Pink, Gold, Violet, Ink.Hex(0xFFFFFF), Ink.Hex(0x1C1A1F), Ink.Hex(0xFF8FB8) };
        // Shape changes every two items and colour cycles through six, so the two items sharing a
        // shape differ in colour. Item 8 gets shape 8 / 2 = 4 and colour 8 % 6 = 2, violet.
        var color = colors[item % colors.Length];
        using var border = new SKPath();
        switch (item / 2)
        {
            case 0:
                // Under the even-odd rule the area inside both rectangles counts as outside, which
                // leaves a hollow band 14 units wide.
                border.AddRect(Cover); border.AddRect(SKRect.Inflate(Cover, -14, -14)); border.FillType = SKPathFillType.EvenOdd;
                Shade.Fill(c, border, color, outline: 1, gloss: 0.6f);
                break;
            case 1:
                border.AddRect(new SKRect(0, 0, 480, 30)); border.AddRect(new SKRect(0, 690, 480, 740));
                Shade.Fill(c, border, color, outline: 1);
                // The line's top and bottom edges, at y = 22 and 718, run within the two strips,
                // so mainly its sides show as separate strokes.
                using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = color }) c.DrawRect(SKRect.Inflate(Cover, -22, -22), line);
                break;
            case 2:
                // The bits of k choose the corner: even is left, odd is right, below 2 is top.
                // From each corner, shapes of radius 9, 7 and 5 run inwards along both edges.
                for (int k = 0; k < 4; k++)
                {
                    float x = k % 2 == 0 ? 30 : 450, y = k < 2 ? 30 : 710;
                    for (int i = 0; i < 3; i++) Blouse(c, P(x + (k % 2 == 0 ? i * 22 : -i * 22), y), 9 - i * 2, color);
                    // Starts at 1 because the loop above has already drawn the corner shape.
                    for (int i = 1; i < 3; i++) Blouse(c, P(x, y + (k < 2 ? i * 22 : -i * 22)), 9 - i * 2, color);
                }
                using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = color, PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0) }) c.DrawRect(SKRect.Inflate(Cover, -12, -12), line);
                break;
            case 3:
                // The window stops at y = 640, leaving a 100-unit panel at the bottom against 24
                // units on the other sides. This shape ignores the colour cycle and uses its own
                // pair.
                border.AddRect(Cover); border.AddRoundRect(new SKRect(24, 24, 456, 640), 18, 18); border.FillType = SKPathFillType.EvenOdd;
                Shade.Fill(c, border, item % 2 == 0 ? Cream : Ink.Hex(0x2A2633), outline: 1.4f, gloss: 0.5f);
                break;
            case 4:
                // The right column sits 18 units lower, half the spacing, so the stars alternate
                // from side to side.
                for (float y = 10; y < 740; y += 36) { StagePainter.Star(c, P(14, y), 8, color, 1); StagePainter.Star(c, P(466, y + 18), 8, color, 1); }
                break;
            default:
                // The blurred wide stroke goes down first so that the thin, lighter one lies on
                // top of it like a lit tube. Items 10 and above end up here.
                using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = color.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
                    c.DrawRoundRect(SKRect.Inflate(Cover, -18, -18), 30, 30, glow);
                using (var tube = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Ink.Lighter(color, 0.4f) })
                    c.DrawRoundRect(SKRect.Inflate(Cover, -18, -18), 30, 30, tube);
                break;
        }
    }

    static void Blouse(SKCanvas c, SKPoint at, float r, SKColor color) => Clothes.Blouses.Heart(c, at, r, color);

    static void Title(SKCanvas c, int item)
    {
        var faces = new[] { Lettering.Serif, Lettering.Rounded, Lettering.SerifItalic, Lettering.Condensed };
        var fills = new[] { Pink, Ink.Hex(0xFFFFFF), Gold, Violet, Ink.Hex(0x1C1A1F), Ink.Hex(0xFF5FA2) };
        // Four faces and six fills only come round together after 12 items, so no title repeats
        // another's pairing.
        var fill = fills[item % fills.Length];
        // Picks an outline that contrasts with the fill. White sums to 765 and gets pink; gold
        // sums to 226 + 184 + 75 = 485 and gets white. Of the fills listed, only white passes 600.
        var outline = fill.Red + fill.Green + fill.Blue > 600 ? Pink : Ink.Hex(0xFFFFFF);
        var box = new SKRect(24, 30, 456, 150);
        // Items 2, 5, 8 and 11 get a gradient spanning the text box from top to bottom; the others
        // pass null, which the using statement accepts.
        using var shader = item % 3 == 2
            ? SKShader.CreateLinearGradient(P(0, box.Top), P(0, box.Bottom), new[] { Ink.Lighter(fill, 0.4f), fill, Ink.Darker(fill, 0.2f) }, null, SKShaderTileMode.Clamp)
            : null;
        Lettering.Fit(c, Titles[item], box, faces[item % faces.Length], fill, outline, 130, 0.07f, shader, item % 4 == 3 ? 0.06f : 0);
        if (item % 4 == 1) Clothes.Blouses.Heart(c, P(440, 48), 12, Gold);
        if (item % 4 == 2) Confetti.Sparkle(c, P(446, 44), 14, Gold);
    }

    static void Subtitle(SKCanvas c, int item)
    {
        string text = Lines[item];
        // Four layouts take turns, each with its own place on the cover, so item 5 uses the same
        // disc as item 1.
        switch (item % 4)
        {
            case 0:
                using (var band = new SKPath())
                {
                    band.AddRoundRect(new SKRect(30, 600, 300, 650), 25, 25);
                    Shade.Fill(c, band, Pink, outline: 1.5f);
                }
                Lettering.Fit(c, text, new SKRect(44, 604, 286, 646), Lettering.Rounded, Ink.Hex(0xFFFFFF), null, 30);
                break;
            case 1:
                using (var disc = new SKPath())
                {
                    disc.AddCircle(390, 540, 64);
                    Shade.Fill(c, disc, Gold, outline: 2, gloss: 1.4f);
                }
                // Splits at the first space only: "100 Looks To Love" becomes "100" above "Looks
                // To Love". A single word would leave the lower row empty.
                var words = text.Split(' ', 2);
                Lettering.Fit(c, words[0], new SKRect(340, 498, 440, 546), Lettering.Serif, Ink.Hex(0x5A0A2E), null, 44);
                if (words.Length > 1) Lettering.Fit(c, words[1], new SKRect(336, 546, 444, 580), Lettering.Rounded, Ink.Hex(0x5A0A2E), null, 22);
                break;
            case 2:
                Lettering.Fit(c, text, new SKRect(30, 170, 300, 215), Lettering.SerifItalic, Ink.Hex(0xFFFFFF), Pink, 40, 0.12f);
                Shade.Line(c, P(34, 222), P(180, 222), Gold, 3);
                break;
            default:
                // The point at x = 310 cuts a notch into the right end, and the text box stops at
                // 300 to stay clear of it.
                using (var ribbon = Poly(P(0, 660), P(330, 660), P(310, 685), P(330, 710), P(0, 710)))
                    Shade.Fill(c, ribbon, Violet, outline: 1.5f);
                Lettering.Fit(c, text, new SKRect(16, 664, 300, 706), Lettering.Condensed, Ink.Hex(0xFFFFFF), null, 32);
                break;
        }
    }

    /// <summary>
    /// These layers are laid over the picture beneath, so their colours must stay translucent. Only
    /// cases 6, 7 and the default draw from rng.
    /// </summary>
    static void Filter(SKCanvas c, int item, Random rng)
    {
        switch (item)
        {
            case 0: Tint(c, Ink.Hex(0xFFB347, 60)); break;
            case 1: Tint(c, Ink.Hex(0x5FA8FF, 60)); break;
            case 2: Tint(c, Ink.Hex(0x9C6B3A, 90)); break;
            case 3: Tint(c, Ink.Hex(0xFF7AA8, 64)); break;
            // Clear in the middle and dark towards the edges, so the centre of the photo stays
            // untouched.
            case 4: StagePainter.Radial(c, P(240, 370), 470, Ink.Hex(0x000000, 0), Ink.Hex(0x1A0A1E, 200), Cover); break;
            case 5:
                StagePainter.Radial(c, P(20, 40), 360, Ink.Hex(0xFFB347, 170), Ink.Hex(0xFF5FA2, 0), Cover);
                StagePainter.Radial(c, P(470, 720), 260, Ink.Hex(0xFF5FA2, 120), Ink.Hex(0xFF5FA2, 0), Cover);
                break;
            case 6:
                Tint(c, Ink.Hex(0xFFFFFF, 18));
                // The order of the random draws, x, y, then size, is part of the result:
                // reordering them or adding one changes the picture for every seed.
                for (int i = 0; i < 160; i++) Confetti.Sparkle(c, P((float)rng.NextDouble() * 480, (float)rng.NextDouble() * 740), 2 + (float)rng.NextDouble() * 5, Ink.Hex(0xFFF3C4, 230));
                break;
            case 7:
                Tint(c, Ink.Hex(0x808080, 20));
                for (int i = 0; i < 5000; i++)
                {
                    byte v = (byte)rng.Next(256);
                    // The low alpha lets the grey specks read as film grain instead of covering
                    // the picture.
                    using var p = new SKPaint { Color = new SKColor(v, v, v, 45) };
                    c.DrawRect((float)rng.NextDouble() * 480, (float)rng.NextDouble() * 740, 1.2f, 1.2f, p);
                }
                break;
            case 8: Duotone(c, Ink.Hex(0x7B2FF7, 90), Ink.Hex(0x22D3EE, 80)); break;
            case 9:
                // The radius nearly equals the distance from centre to corner, about 441, so full
                // strength is reached only at the corners.
                StagePainter.Radial(c, P(240, 370), 440, Ink.Hex(0xFFFFFF, 0), Ink.Hex(0xFFFFFF, 190), Cover);
                break;
            case 10: Duotone(c, Ink.Hex(0xFF5E3A, 80), Ink.Hex(0xFFD23F, 60)); break;
            default:
                for (int i = 0; i < 26; i++)
                {
                    var at = P((float)rng.NextDouble() * 480, (float)rng.NextDouble() * 740);
                    // Radii run from 14 up to 44, and the spots may hang over the cover's edge.
                    float r = 14 + (float)rng.NextDouble() * 30;
                    Shade.Glow(c, at, r, Ink.Hex(i % 2 == 0 ? 0xFFD1E4u : 0xFFF3C4u, 150));
                }
                break;
        }
    }

    static void Tint(SKCanvas c, SKColor color)
    {
        using var p = new SKPaint { Color = color };
        c.DrawRect(Cover, p);
    }

    static void Duotone(SKCanvas c, SKColor top, SKColor bottom) => StagePainter.Gradient(c, Cover, top, bottom);
}
