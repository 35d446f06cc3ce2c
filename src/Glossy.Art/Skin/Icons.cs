/*
 * Draws a named glyph onto a Skia canvas out of lines, arcs and simple filled shapes. Draw picks
 * the shapes by name and works with two paints of the requested colour, a round-ended pen for
 * strokes and a fill for solid areas; undo and redo share one helper. SkinPlan makes a white
 * sprite from each listed name, and Cards and SkinPlan also draw glyphs straight into larger
 * pictures, moving or scaling the canvas first because the glyph starts at its origin.
 */
using Glossy.Art.Clothes;
using Glossy.Art.Drawing;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>Interface icons as vector shapes in a 48 × 48 box, white with a soft edge so they sit on any button.</summary>
public static class Icons
{
    /// <summary>
    /// SkinPlan makes one sprite per entry, named icon- plus the name. A new icon needs an entry
    /// here and a case in Draw; without the case it comes out as a star, with no error.
    /// </summary>
    public static readonly string[] Names =
    {
        "back", "home", "next", "prev", "close", "done", "reset", "camera", "settings", "sound", "music", "gallery", "flip", "trash",
        "play", "gift", "trophy", "plus", "info", "save", "share", "lock", "heart", "star", "undo", "redo", "surprise",
    };

    /// <summary>
    /// Pen and fill are new for each call, so a case can change the pen's width without setting it
    /// back. Inner details such as the lens or the ribbon are painted on top in a darker tone of
    /// the same colour, not cut out, so the button behind doesn't show through them.
    /// </summary>
    public static void Draw(SKCanvas c, string name, SKColor color)
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        switch (name)
        {
            case "back":
                // A return arrow: the shaft leaves leftwards and turns back down on the right.
                using (var shaft = new SKPath())
                {
                    shaft.MoveTo(17, 17);
                    shaft.LineTo(27, 17);
                    // Skia counts angles clockwise from the right, so the arc starts at the top of
                    // the circle and ends at its bottom, (28, 39). Passing false joins it to the
                    // line before instead of starting a new contour.
                    shaft.ArcTo(new SKRect(17, 17, 39, 39), 270, 180, false);
                    shaft.LineTo(18, 39);
                    pen.StrokeWidth = 4.5f;
                    c.DrawPath(shaft, pen);
                }
                using (var head = Poly(P(5, 17), P(19, 7), P(19, 27))) c.DrawPath(head, fill);
                break;
            case "prev": using (var p = Open(P(30, 10), P(16, 24), P(30, 38))) c.DrawPath(p, pen); break;
            case "next": case "play":
                if (name == "play") { using var t = Poly(P(16, 10), P(38, 24), P(16, 38)); c.DrawPath(t, fill); }
                else { using var p = Open(P(18, 10), P(32, 24), P(18, 38)); c.DrawPath(p, pen); }
                break;
            case "home":
                using (var roof = Open(P(8, 24), P(24, 10), P(40, 24))) c.DrawPath(roof, pen);
                using (var house = Poly(P(13, 24), P(35, 24), P(35, 40), P(13, 40))) c.DrawPath(house, fill);
                break;
            case "close": c.DrawLine(13, 13, 35, 35, pen); c.DrawLine(35, 13, 13, 35, pen); break;
            case "done": using (var p = Open(P(10, 25), P(20, 35), P(38, 13))) c.DrawPath(p, pen); break;
            case "reset":
                // Starting at 300 degrees and sweeping 290 leaves a 70-degree gap near the top.
                // The start, at about (31, 12), lies under the arrowhead.
                c.DrawArc(new SKRect(10, 10, 38, 38), 300, 290, false, pen);
                using (var t = Poly(P(31, 4), P(40, 14), P(28, 17))) c.DrawPath(t, fill);
                break;
            case "camera":
                c.DrawRoundRect(new SKRect(6, 14, 42, 38), 6, 6, fill);
                c.DrawRect(17, 9, 14, 7, fill);
                using (var lens = new SKPaint { IsAntialias = true, Color = Ink.Darker(color, 0.45f) }) c.DrawCircle(24, 26, 7, lens);
                break;
            case "settings":
                // One tooth turned eight times about the centre. Save and Restore keep the turns
                // from adding up: without them the third tooth would stand at 135 degrees, not 90.
                // The disc, painted next, overlaps the teeth by 2 units, so no gap shows.
                for (int i = 0; i < 8; i++) { c.Save(); c.RotateDegrees(i * 45, 24, 24); c.DrawRoundRect(new SKRect(20, 5, 28, 14), 2, 2, fill); c.Restore(); }
                c.DrawCircle(24, 24, 12, fill);
                using (var hole = new SKPaint { IsAntialias = true, Color = Ink.Darker(color, 0.45f) }) c.DrawCircle(24, 24, 5, hole);
                break;
            case "sound":
                using (var p = Poly(P(8, 19), P(16, 19), P(26, 10), P(26, 38), P(16, 29), P(8, 29))) c.DrawPath(p, fill);
                pen.StrokeWidth = 3.5f; c.DrawArc(new SKRect(22, 14, 38, 34), -50, 100, false, pen);
                break;
            case "music":
                c.DrawCircle(15, 36, 6, fill); c.DrawCircle(35, 32, 6, fill);
                pen.StrokeWidth = 4; c.DrawLine(20, 36, 20, 10, pen); c.DrawLine(40, 32, 40, 7, pen); c.DrawLine(20, 10, 40, 7, pen);
                break;
            case "gallery":
                c.DrawRoundRect(new SKRect(6, 10, 42, 38), 5, 5, fill);
                using (var inner = new SKPaint { IsAntialias = true, Color = Ink.Darker(color, 0.45f) })
                using (var hill = Poly(P(10, 34), P(20, 22), P(28, 30), P(32, 26), P(38, 34))) c.DrawPath(hill, inner);
                break;
            case "flip":
                using (var l = Poly(P(22, 8), P(22, 40), P(6, 40))) c.DrawPath(l, fill);
                using (var r = Poly(P(26, 8), P(26, 40), P(42, 40))) { pen.StrokeWidth = 3; c.DrawPath(r, pen); }
                break;
            case "trash":
                c.DrawRoundRect(new SKRect(12, 16, 36, 42), 3, 3, fill);
                c.DrawRoundRect(new SKRect(8, 9, 40, 14), 2, 2, fill);
                c.DrawRect(19, 5, 10, 5, fill);
                break;
            case "gift":
                c.DrawRoundRect(new SKRect(7, 20, 41, 42), 3, 3, fill);
                c.DrawRoundRect(new SKRect(5, 14, 43, 22), 3, 3, fill);
                using (var ribbon = new SKPaint { IsAntialias = true, Color = Ink.Darker(color, 0.4f) }) c.DrawRect(21, 14, 6, 28, ribbon);
                pen.StrokeWidth = 3.5f; c.DrawOval(18, 10, 6, 4, pen); c.DrawOval(30, 10, 6, 4, pen);
                break;
            case "trophy":
                using (var cup = Closed(0.7f, P(12, 8), P(36, 8), P(34, 24), P(24, 30), P(14, 24))) c.DrawPath(cup, fill);
                c.DrawRect(21, 28, 6, 8, fill); c.DrawRoundRect(new SKRect(14, 36, 34, 42), 2, 2, fill);
                pen.StrokeWidth = 3; c.DrawArc(new SKRect(4, 10, 16, 22), 90, 180, false, pen); c.DrawArc(new SKRect(32, 10, 44, 22), 270, 180, false, pen);
                break;
            case "plus": c.DrawLine(24, 10, 24, 38, pen); c.DrawLine(10, 24, 38, 24, pen); break;
            case "info":
                c.DrawCircle(24, 12, 4, fill);
                pen.StrokeWidth = 6; c.DrawLine(24, 21, 24, 38, pen);
                break;
            case "save":
                c.DrawRoundRect(new SKRect(8, 8, 40, 40), 4, 4, fill);
                using (var slot = new SKPaint { IsAntialias = true, Color = Ink.Darker(color, 0.45f) }) { c.DrawRect(15, 8, 18, 10, slot); c.DrawRect(14, 26, 20, 12, slot); }
                break;
            case "share":
                c.DrawCircle(12, 24, 5, fill); c.DrawCircle(35, 12, 5, fill); c.DrawCircle(35, 36, 5, fill);
                pen.StrokeWidth = 3; c.DrawLine(12, 24, 35, 12, pen); c.DrawLine(12, 24, 35, 36, pen);
                break;
            case "lock":
                c.DrawRoundRect(new SKRect(10, 21, 38, 42), 4, 4, fill);
                // The shackle is the upper half of an oval that ends at y = 18.5; the two short
                // lines carry it down into the body, which starts at 21.
                pen.StrokeWidth = 5; c.DrawArc(new SKRect(15, 7, 33, 30), 180, 180, false, pen);
                c.DrawLine(15, 18, 15, 22, pen); c.DrawLine(33, 18, 33, 22, pen);
                break;
            case "undo": Undo(c, pen, fill); break;
            // Scaling x by -1 about x = 24 turns x into 48 - x, so the arrowhead moves from 3 to
            // 21 over to 27 to 45.
            case "redo":
                // The undo arrow turned the other way.
                c.Save(); c.Scale(-1, 1, 24, 24); Undo(c, pen, fill); c.Restore();
                break;
            case "surprise":
                // A magic wand with a star at its tip and two sparkles.
                pen.StrokeWidth = 5.5f; c.DrawLine(8, 41, 25, 24, pen);
                StagePainter.Star(c, P(30, 18), 13, color, 0);
                StagePainter.Star(c, P(41, 33), 5, color, 0);
                StagePainter.Star(c, P(12, 12), 5, color, 0);
                break;
            case "heart": Blouses.Heart(c, P(24, 26), 15, color); break;
            // The name star has no case of its own and lands here with the unknown names, so this
            // branch has to stay a star.
            default: StagePainter.Star(c, P(24, 25), 19, color, 0); break;
        }
    }

    /// <summary>An arc over the top, bent back from right to left, with its head pointing down on the left.</summary>
    static void Undo(SKCanvas c, SKPaint pen, SKPaint fill)
    {
        pen.StrokeWidth = 5;
        // Centre (25, 26), radius 14: the arc starts at 190 degrees, about (11, 24), just above
        // the base of the arrowhead, and ends on the right at (39, 26).
        c.DrawArc(new SKRect(11, 12, 39, 40), 190, 170, false, pen);
        using var head = Poly(P(3, 25), P(21, 25), P(12, 37));
        c.DrawPath(head, fill);
    }
}
