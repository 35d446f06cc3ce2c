/*
 * Paints the interface's illustrated sprites onto a Skia canvas, with coordinates laid out for the
 * sprite sizes that SkinPlan registers. SkinPlan passes the public methods on as draw callbacks,
 * and each call paints one sprite from back to front, so the order of calls decides what covers
 * what. Garments come from Wardrobe's painters and glyphs from Icons, while Decor, CollectionTheme
 * and Gift fill in part of a card. The static tables are only read, and a method that clips or
 * moves the canvas restores it before returning.
 */
using Glossy.Art.Catalogue;
using Glossy.Art.Clothes;
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>Pictures with content: category looks, collection cards, achievements, gift days, badges and prompts.</summary>
public static class Cards
{
    /// <summary>
    /// The area of the figure that each garment icon shows, in the figure's own coordinates.
    /// Category scales the area to fit the card, so a smaller rectangle gives a closer view. A word
    /// missing here is drawn by Decor instead.
    /// </summary>
    static readonly Dictionary<string, SKRect> Focus = new()
    {
        ["coafuri"] = new(98, 4, 182, 124), ["rochii"] = new(60, 95, 220, 345), ["bluze"] = new(86, 92, 194, 215), ["fuste"] = new(88, 168, 192, 318),
        ["pantaloni"] = new(70, 180, 210, 445), ["coliere"] = new(118, 88, 162, 140), ["jachete"] = new(80, 92, 200, 242), ["colanti"] = new(60, 290, 220, 445),
        ["pantofi"] = new(118, 392, 162, 452), ["posete"] = new(158, 104, 214, 216), ["coronite"] = new(106, 14, 174, 56),
    };

    /// <summary>
    /// Draws one 88 × 88 category button: a garment cropped from the figure when the word is in
    /// Focus, otherwise a symbol from Decor. When on, the card turns pink, so a Decor symbol
    /// switches from pink to white to stay visible; a garment looks the same in both states.
    /// </summary>
    public static void Category(SKCanvas c, string word, bool on)
    {
        var card = new SKRect(4, 4, 84, 84);
        if (on) { Shade.Glow(c, P(44, 44), 44, Palette.Gold.WithAlpha(200)); Widgets.Candy(c, card, 22, Palette.Pink); }
        else Widgets.Candy(c, card, 22, Palette.White);
        // The garment is not cut to its focus area and may spill past it. This clip, x 9 to 79 and
        // y 11 to 77, keeps it off the card's rim.
        using var clip = Widgets.Rounded(SKRect.Inflate(card, -5, -7), 18);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        if (Focus.TryGetValue(word, out var focus))
        {
            int collection = word == "jachete" ? 2 : 0;
            var inner = SKRect.Inflate(card, -12, -12);
            // The smaller ratio keeps the whole area in view without distortion. For rochii, 160 ×
            // 250 into 56 × 56 gives min(0.35, 0.224) = 0.224, so the height decides.
            float k = Math.Min(inner.Width / focus.Width, inner.Height / focus.Height);
            // The last call acts on the drawing first: the focus centre moves to the origin, is
            // scaled there, then lands on the card's centre (44, 44). In another order the garment
            // would end up off centre.
            c.Translate(inner.MidX, inner.MidY); c.Scale(k); c.Translate(-focus.MidX, -focus.MidY);
            if (word == "coafuri") using (var head = BodyTemplate.Head()) Shade.Fill(c, head, Ink.Hex(0xF3E4EC), outline: 1.2f);
            Wardrobe.Painter(collection, word, 0, 1)(c);
        }
        else Decor(c, word, on ? Palette.White : Palette.Pink);
        c.Restore();
    }

    /// <summary>
    /// Symbols for words without a focus area, drawn directly in the card's coordinates. Pen and
    /// fill are made per call, so a case may change the stroke width without affecting the next
    /// symbol. A word with no case gets the drop at the end, not an error.
    /// </summary>
    static void Decor(SKCanvas c, string word, SKColor color)
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        switch (word)
        {
            case "pereti":
                c.DrawRect(18, 20, 52, 6, fill);
                using (var l = Closed(P(20, 26), P(40, 26), P(34, 68), P(20, 68))) c.DrawPath(l, fill);
                using (var r = Closed(P(68, 26), P(48, 26), P(54, 68), P(68, 68))) c.DrawPath(r, fill);
                break;
            case "podele":
                using (var floor = Poly(P(30, 40), P(58, 40), P(72, 68), P(16, 68))) c.DrawPath(floor, pen);
                c.DrawLine(44, 40, 44, 68, pen); c.DrawLine(23, 54, 65, 54, pen);
                break;
            case "lumini":
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    c.DrawLine(44 + MathF.Cos(a) * 20, 40 + MathF.Sin(a) * 20, 44 + MathF.Cos(a) * 28, 40 + MathF.Sin(a) * 28, pen);
                }
                c.DrawCircle(44, 40, 13, fill);
                c.DrawRoundRect(new SKRect(38, 54, 50, 64), 3, 3, fill);
                break;
            case "confetti":
                Confetti.Sparkle(c, P(34, 36), 12, color); Confetti.Sparkle(c, P(58, 54), 9, color); Confetti.Sparkle(c, P(54, 26), 6, color); Confetti.Sparkle(c, P(30, 62), 6, color);
                break;
            case "baloane":
                c.DrawOval(44, 38, 16, 19, fill);
                pen.StrokeWidth = 2; c.DrawLine(44, 57, 48, 74, pen);
                break;
            case "rame": c.DrawRoundRect(new SKRect(22, 16, 66, 72), 4, 4, pen); c.DrawRect(22, 16, 44, 12, fill); break;
            case "titlu": Lettering.Fit(c, "Aa", new SKRect(16, 20, 72, 68), Lettering.Serif, color, null, 44); break;
            case "subtitlu": for (int i = 0; i < 3; i++) c.DrawLine(22, 30 + i * 14, 66 - i * 10, 30 + i * 14, pen); break;
            default:
                using (var drop = Closed(P(44, 16), P(62, 48), P(44, 70), P(26, 48))) c.DrawPath(drop, fill);
                Shade.Dot(c, P(38, 50), 5, SKColors.White.WithAlpha(160));
                break;
        }
    }

    /// <summary>
    /// Gradient ends for each collection, indexed from 0. Collection reads them without a range
    /// check, so a fifth collection needs a fifth pair here or the lookup throws.
    /// </summary>
    static readonly (uint Top, uint Bottom)[] CollectionColors = { (0xFFB3D1, 0x8FB8F0), (0xFFE3EE, 0xB8E6C8), (0x7B2FF7, 0xFF3DB8), (0x3B2A20, 0xE2B84B) };

    public static void Collection(SKCanvas c, int index)
    {
        var r = new SKRect(4, 4, 196, 256);
        using var card = Widgets.Rounded(r, 24);
        using (var p = new SKPaint { IsAntialias = true })
        {
            var (top, bottom) = CollectionColors[index];
            p.Shader = SKShader.CreateLinearGradient(P(0, r.Top), P(0, r.Bottom), new[] { Ink.Hex(top), Ink.Hex(bottom) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(card, p);
        }
        c.Save();
        // The clip holds the glow, motifs and dress inside the rounded corners. The Restore after
        // the dress ends both the clip and the dress's scaling, so the band, name and borders use
        // plain card coordinates.
        c.ClipPath(card, SKClipOperation.Intersect, true);
        Shade.Glow(c, P(100, 110), 90, SKColors.White.WithAlpha(150));
        CollectionTheme(c, index);
        // The same area as the rochii entry in Focus, but a separate copy. At 0.62 its 160 × 250
        // becomes about 99 × 155 around (100, 112), so it ends near y = 190, just above the band
        // at 196.
        var dress = new SKRect(60, 95, 220, 345);
        c.Translate(100, 112); c.Scale(0.62f); c.Translate(-dress.MidX, -dress.MidY);
        Wardrobe.Painter(index, "rochii", index switch { 1 => 2, 2 => 1, _ => 0 }, 1)(c);
        c.Restore();
        using var band = Widgets.Rounded(new SKRect(12, 196, 188, 246), 18);
        Shade.Fill(c, band, Palette.White.WithAlpha(235), outline: 1.2f);
        Lettering.Fit(c, Collections.Names[index], new SKRect(18, 202, 182, 240), Lettering.Rounded, Palette.Plum, null, 22);
        // The borders come after the clip is gone, as it would cut away their outer half. The
        // narrow pink line runs along the middle of the wider white one and leaves white on both
        // sides.
        Shade.Stroke(c, card, Palette.White, 4);
        Shade.Stroke(c, card, Palette.Pink, 1.5f);
    }

    /// <summary>The collection's motif scattered behind its dress: hearts, blossoms, a mirror ball, gold crowns.</summary>
    static void CollectionTheme(SKCanvas c, int index)
    {
        var spots = new[] { P(30, 40), P(170, 34), P(24, 150), P(178, 140), P(150, 186), P(44, 96) };
        for (int i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            float r = i % 2 == 0 ? 12 : 9;
            switch (index)
            {
                case 0: StagePainter.Heart(c, at, r * 0.9f, i % 2 == 0 ? Ink.Hex(0xFFFFFF) : Ink.Hex(0x6F95C6)); break;
                case 1: Necklaces.Flower(c, at, r, i % 3 == 0 ? Ink.Hex(0xFFFFFF) : i % 3 == 1 ? Ink.Hex(0xF7A8C4) : Ink.Hex(0xFFE08A)); break;
                case 2:
                    if (i == 0) Necklaces.MirrorBall(c, P(34, 44), 22);
                    else Confetti.Sparkle(c, at, r, Ink.Hex(0xFFFFFF));
                    break;
                default:
                    if (i % 2 == 0) { using var crown = Tiaras.Star(at, r, r * 0.45f); Shade.Fill(c, crown, Ink.Hex(0xF2C14E), outline: 1); }
                    else Confetti.Sparkle(c, at, r, Ink.Hex(0xFFF1B8));
                    break;
            }
        }
    }

    /// <summary>
    /// Achievement n uses entry n - 1, so the length sets the highest number, 15. The names must
    /// match cases in Icons.Draw, which draws a star for a name it doesn't know.
    /// </summary>
    static readonly string[] AchievementIcons = { "heart", "star", "camera", "gift", "trophy", "gallery", "play", "done", "music", "save", "share", "flip", "home", "settings", "plus" };
    static readonly uint[] AchievementColors = { 0xF0468E, 0x8A4FE0, 0x4FC3F7, 0xF2C14E, 0x5CCB9A, 0xFF8A65 };

    /// <summary>
    /// Paints medal n, counted from 1. Zero, or a number past the icon list, throws on an array
    /// index, while the colours repeat: number 7 gets the first again.
    /// </summary>
    public static void Achievement(SKCanvas c, int n)
    {
        var color = Ink.Hex(AchievementColors[(n - 1) % AchievementColors.Length]);
        using var medal = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8, r = i % 2 == 0 ? 45 : 40;
            if (i == 0) medal.MoveTo(48 + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r);
            else medal.LineTo(48 + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r);
        }
        medal.Close();
        Shade.Fill(c, medal, Palette.Gold, outline: 1.5f, gloss: 1.3f);
        using var disc = new SKPath();
        disc.AddCircle(48, 48, 33);
        Shade.Fill(c, disc, color, outline: 1.5f, gloss: 1.2f);
        c.Save(); c.Translate(24, 22); Icons.Draw(c, AchievementIcons[n - 1], Palette.White); c.Restore();
        // Numbers 1 to 5 get one star, 6 to 10 two, 11 to 15 three. Dividing by 2f keeps the half
        // step that centres the row: n = 6 puts stars at x = 41 and 55, n = 11 at 34, 48 and 62.
        for (int i = 0; i < (n - 1) / 5 + 1; i++) StagePainter.Star(c, P(48 + (i - ((n - 1) / 5) / 2f) * 14, 82), 6, Palette.White, 1);
    }

    /// <summary>A daily gift card, 130 × 170: a band across the top for the day's name and a pill along the bottom for
    /// its diamonds (both lettered by the game), a glossy gift in between. <paramref name="today"/> is the look of
    /// a claimed day and of the day that can be claimed now; the last day of the week (<paramref name="big"/>)
    /// is gold with a heap of diamonds.</summary>
    public static void Day(SKCanvas c, bool today, bool big)
    {
        var card = new SKRect(6, 6, 124, 164);
        var face = big ? (today ? Palette.Gold : Ink.Hex(0xFFF1C9)) : today ? Palette.Pink : Palette.White;
        // The glow is gold except on the big card, which is gold itself when today is set and so
        // gets a white one. The card painted next covers its middle and leaves the rim showing.
        if (today) Shade.Glow(c, P(65, 85), 66, (big ? Palette.White : Palette.Gold).WithAlpha(200));
        Widgets.Candy(c, card, 22, face);
        var band = big ? Ink.Hex(0xD4912A) : today ? Ink.Darker(Palette.Pink, 0.25f) : Palette.Violet;
        using (var header = Widgets.Rounded(new SKRect(14, 12, 116, 44), 14)) Shade.Fill(c, header, band, outline: 1.2f, shadow: 0.3f, gloss: 0.8f);
        using (var pill = Widgets.Rounded(new SKRect(16, 124, 114, 154), 15)) Shade.Fill(c, pill, Palette.Cream, outline: 1.2f, shadow: 0.3f, gloss: 0.4f);
        if (big)
        {
            Widgets.Diamond(c, new SKRect(22, 74, 58, 112));
            Widgets.Diamond(c, new SKRect(72, 74, 108, 112));
            // The large diamond overlaps both small ones, so it is painted after them to lie in
            // front.
            Widgets.Diamond(c, new SKRect(41, 52, 89, 104));
            Confetti.Sparkle(c, P(30, 62), 7, Palette.White);
            Confetti.Sparkle(c, P(102, 58), 6, Palette.White);
        }
        else Gift(c, new SKRect(34, 54, 96, 116), today ? Palette.White : Palette.Pink, today ? Palette.Gold : Palette.Violet);
        if (today) Confetti.Sparkle(c, P(108, 96), 6, Palette.White);
    }

    /// <summary>A gift box in <paramref name="r"/>: lid, body and a crossing ribbon with its bow.</summary>
    static void Gift(SKCanvas c, SKRect r, SKColor box, SKColor ribbon)
    {
        // The parts are fractions of r, so the box keeps its proportions at other sizes. With r 62
        // high and its top at 54, lid is 72.6: the lid spans about 68.9 to 81.3 and the body
        // starts at 77.6, so the lid, painted second, hides the body's top edge.
        float w = r.Width, h = r.Height, lid = r.Top + h * 0.3f, mid = r.MidX;
        using (var body = Widgets.Rounded(new SKRect(r.Left + w * 0.06f, lid + h * 0.08f, r.Right - w * 0.06f, r.Bottom), 5)) Shade.Fill(c, body, box, outline: 1.5f);
        using (var top = Widgets.Rounded(new SKRect(r.Left, lid - h * 0.06f, r.Right, lid + h * 0.14f), 5)) Shade.Fill(c, top, Ink.Lighter(box, 0.08f), outline: 1.5f);
        using (var band = Widgets.Rounded(new SKRect(mid - w * 0.09f, lid - h * 0.06f, mid + w * 0.09f, r.Bottom), 2)) Shade.Fill(c, band, ribbon, outline: 1.2f, shadow: 0.3f);
        using var left = Closed(0.6f, P(mid, lid - h * 0.05f), P(mid - w * 0.34f, r.Top + h * 0.02f), P(mid - w * 0.3f, lid - h * 0.1f));
        using var right = Closed(0.6f, P(mid, lid - h * 0.05f), P(mid + w * 0.34f, r.Top + h * 0.02f), P(mid + w * 0.3f, lid - h * 0.1f));
        Shade.Fill(c, left, ribbon, outline: 1.2f);
        Shade.Fill(c, right, ribbon, outline: 1.2f);
    }

    /// <summary>The claimed mark laid over a day card: a soft veil and a large check.</summary>
    public static void DayClaimed(SKCanvas c)
    {
        // Alpha 120 of 255 lets the day card show through. Day uses the same card rectangle for
        // its four looks, so this one overlay serves them all.
        using (var veil = Widgets.Rounded(new SKRect(6, 6, 124, 160), 22))
        using (var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(120) })
            c.DrawPath(veil, paint);
        c.Save(); c.Translate(31, 51); Widgets.Check(c, 68); c.Restore();
    }

    public static void Perfect(SKCanvas c)
    {
        using var burst = Tiaras.Star(P(85, 85), 82, 64, 14);
        Shade.Fill(c, burst, Palette.Gold, outline: 2, gloss: 1.4f);
        using var disc = new SKPath();
        disc.AddCircle(85, 85, 56);
        Shade.Fill(c, disc, Palette.Pink, outline: 2, gloss: 1.2f);
        Lettering.Fit(c, "PERFECT", new SKRect(36, 66, 134, 100), Lettering.Rounded, Palette.White, Ink.Darker(Palette.Pink, 0.35f), 30, 0.12f);
        // Stars at x = 65, 85 and 105, the outer two 4 units higher, so the row curves like the
        // disc's lower edge.
        for (int i = -1; i <= 1; i++) StagePainter.Star(c, P(85 + i * 20, 116 - Math.Abs(i) * 4), 7, Palette.White, 1);
    }

    public static void PhotoSlot(SKCanvas c, int n)
    {
        using var frame = Widgets.Rounded(new SKRect(4, 4, 146, 196), 10);
        Shade.Fill(c, frame, Palette.White, outline: 2, shadow: 0.5f);
        using var hole = Widgets.Rounded(new SKRect(14, 14, 136, 160), 6);
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Palette.PinkLight, PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) })
        {
            // Fill first, dashes second: the other way round, the fill would cover the inner half
            // of the stroke.
            Shade.Flat(c, hole, Ink.Hex(0xFBEAF3));
            c.DrawPath(hole, dash);
        }
        c.Save(); c.Translate(51, 50); Icons.Draw(c, "camera", Palette.PinkLight); c.Restore();
        Lettering.Fit(c, n.ToString(), new SKRect(55, 162, 95, 194), Lettering.Rounded, Palette.Pink, null, 28);
    }

    /// <summary>
    /// Paints a caption panel of w × h. The insets leave the text w - 60 by h - 34, so both must be
    /// larger than that; at 420 × 110 the text gets 360 × 76.
    /// </summary>
    public static void Prompt(SKCanvas c, float w, float h, string text)
    {
        Widgets.Candy(c, new SKRect(4, 4, w - 4, h - 4), 34, Palette.Violet);
        Lettering.Fit(c, text, new SKRect(30, 14, w - 30, h - 20), Lettering.Rounded, Palette.White, Ink.Darker(Palette.Violet, 0.4f), 44, 0.12f);
        Confetti.Sparkle(c, P(24, 22), 10, Palette.Gold);
        Confetti.Sparkle(c, P(w - 24, h - 28), 8, Palette.Gold);
    }

    public static void Saved(SKCanvas c)
    {
        Shade.Glow(c, P(110, 110), 108, Palette.PinkLight.WithAlpha(200));
        StagePainter.Heart(c, P(110, 116), 70, Palette.Pink);
        c.Save(); c.Translate(80, 80); Widgets.Check(c, 60); c.Restore();
        Confetti.Sparkle(c, P(40, 40), 14, Palette.Gold);
        Confetti.Sparkle(c, P(186, 58), 10, Palette.Gold);
    }

    /// <summary>A pointing hand, fingertip at the top centre, with a pink cuff and a tap sparkle.</summary>
    public static void Finger(SKCanvas c)
    {
        var skin = Ink.Hex(0xFBE0CF);
        // The skin parts share one edge colour, so the overlapping shapes read as one hand. They
        // are painted back to front: curled fingers, the palm over their lower ends, pointing
        // finger, thumb, nail, then the cuff over the bottom of the palm.
        var edge = ModelPainter.SkinEdge(skin);
        foreach (var (x, top) in new[] { (50f, 58f), (60f, 62f), (68f, 68f) })
        {
            using var curled = Widgets.Rounded(new SKRect(x - 6, top, x + 6, top + 22), 6);
            Shade.Fill(c, curled, skin, outline: 1.6f, edge: edge);
        }
        using var palm = Closed(0.8f, P(26, 62), P(52, 60), P(72, 80), P(66, 108), P(34, 110), P(22, 86));
        Shade.Fill(c, palm, skin, outline: 1.8f, edge: edge);
        using var finger = Closed(0.9f, P(31, 70), P(31, 20), P(38, 11), P(45, 20), P(45, 70));
        Shade.Fill(c, finger, skin, outline: 1.8f, edge: edge);
        using var thumb = Closed(0.9f, P(28, 72), P(14, 62), P(10, 68), P(22, 88));
        Shade.Fill(c, thumb, skin, outline: 1.6f, edge: edge);
        using var nail = Closed(P(34, 20), P(38, 14), P(42, 20), P(38, 26));
        Shade.Fill(c, nail, Palette.PinkLight, outline: 0.8f);
        using var cuff = Widgets.Rounded(new SKRect(28, 102, 72, 118), 6);
        Shade.Fill(c, cuff, Palette.Pink, outline: 1.5f);
        Confetti.Sparkle(c, P(60, 12), 8, Palette.Gold);
    }

    public static void Logo(SKCanvas c)
    {
        // With no positions given, the three colours spread evenly: pale pink at y = 40, the
        // palette's pink at 110, dark pink at 180. Clamp extends the pale end upwards, as the text
        // area already starts at y = 20.
        using var shader = SKShader.CreateLinearGradient(P(0, 40), P(0, 180), new[] { Ink.Hex(0xFFD1E6), Palette.Pink, Ink.Hex(0xB0206A) }, null, SKShaderTileMode.Clamp);
        Lettering.Fit(c, "Glossy", new SKRect(20, 20, 500, 180), Lettering.SerifItalic, Palette.Pink, Palette.White, 170, 0.1f, shader);
        using var band = Widgets.Rounded(new SKRect(120, 180, 400, 228), 24);
        Shade.Fill(c, band, Palette.Violet, outline: 1.5f, gloss: 1.2f);
        Lettering.Fit(c, "Dress Up Studio", new SKRect(136, 186, 384, 220), Lettering.Rounded, Palette.White, null, 28);
        Confetti.Sparkle(c, P(480, 40), 18, Palette.Gold);
        Confetti.Sparkle(c, P(40, 170), 12, Palette.Gold);
    }
}
