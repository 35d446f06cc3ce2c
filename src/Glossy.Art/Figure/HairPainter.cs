/*
 * Paints a haircut in layers over a body that shares the BodyTemplate frame. Draw runs from back
 * to front: back mass, rear tails, the shadow on the face, cap, side locks, strands, bangs and
 * front tails. Hair that belongs behind the body has the body silhouette cut out of it, so it
 * looks hidden even when the body is already on the canvas. Shapes are built as paths by small
 * helpers and painted through Shade.Fill, with a scalloped edge for curly hair. The order of the
 * calls in Draw decides what covers what.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Figure;

/// <summary>Draws a haircut in the body frame: the back mass shows only around the body, the crown and fringe sit on the head.</summary>
public static class HairPainter
{
    /// <summary>
    /// Built on first use and shared by later draws, so it must not be changed or disposed. Path
    /// operations on it return new paths.
    /// </summary>
    static readonly Lazy<SKPath> Body = new(BodyTemplate.Silhouette);

    public static void Draw(SKCanvas c, HairCut cut, SKColor color, SKColor? accent = null)
    {
        float v = cut.Volume;
        var tie = accent ?? Ink.Hex(0xFF6FA8);
        var silhouette = Body.Value;

        // Only the part outside the body is painted. No back hair, or a failed path operation,
        // skips this layer.
        using (var back = BackMass(cut))
            if (back != null)
                using (var visible = back.Op(silhouette, SKPathOp.Difference))
                    if (visible != null)
                    {
                        Fill(c, visible, color, cut.Curly);
                        // An afro can have a back mass with zero length, and then gets no long
                        // strokes.
                        if (cut.BackLength > 0) Flow(c, visible, cut, color);
                    }
        DrawTailsBehind(c, cut, color, tie, silhouette);

        // The shadow goes down before the cap and bangs, which then cover all but the sliver that
        // falls below them.
        FringeShadow(c, cut);
        using (var cap = Cap(cut)) Fill(c, cap, color, cut.Curly);
        // Side locks stop at y 124 however long the cut asks for, and are never scalloped, even on
        // curly hair.
        if (cut.Locks > 0)
            for (int side = 0; side < 2; side++)
                using (var lockPath = Lock(side, Math.Min(cut.Locks, 124), v, cut.Wave)) Fill(c, lockPath, color, false);
        Strands(c, cut, color);
        DrawBangs(c, cut, color);
        DrawTailsFront(c, cut, color, tie);
    }

    /// <summary>Long strokes down the back hair, darker and lighter, so it reads as strands rather than a sheet.</summary>
    static void Flow(SKCanvas c, SKPath visible, HairCut cut, SKColor color)
    {
        c.Save();
        // The outermost strands aim slightly past the hair's half-width (1.04 of it at the tip),
        // so the clip trims them at the edge.
        c.ClipPath(visible, SKClipOperation.Intersect, true);
        using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.7f, Color = Ink.Alpha(Ink.Darker(color, 0.3f), 0.45f), StrokeCap = SKStrokeCap.Round };
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.1f, Color = SKColors.White.WithAlpha(45), StrokeCap = SKStrokeCap.Round };
        // The floors keep the strokes spread and long enough on short or narrow cuts, where the
        // clip hides the excess.
        float w = Math.Max(cut.BackWidth, 26), len = Math.Max(cut.BackLength, 90);
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 5; k++)
            {
                float spread = 0.35f + k * 0.16f;
                // Strands leave the crown close together and fan out toward the hem. For length
                // 200 they bend at y 150 and end at 196, and the wave pushes even and odd strands
                // to opposite sides.
                using var strand = Open(P(140 + side * 18, 40), P(140 + side * (24 + k * 2), 80), P(140 + side * w * spread + cut.Wave * 3 * (k % 2 == 0 ? 1 : -1), (len + 100) / 2), P(140 + side * w * (spread + 0.05f), len - 4));
                c.DrawPath(strand, k % 2 == 0 ? dark : light);
            }
        c.Restore();
    }

    /// <summary>
    /// Curly hair swaps the smooth edge for bumps before the same shading, so both kinds share one
    /// outline and gloss.
    /// </summary>
    static void Fill(SKCanvas c, SKPath path, SKColor color, bool curly)
    {
        if (curly)
        {
            using var bumpy = Scallop(path, 2.4f, 5.5f);
            Shade.Fill(c, bumpy, color, outline: 0.9f, gloss: 0.7f);
        }
        else Shade.Fill(c, path, color, outline: 0.9f, gloss: 0.7f);
    }

    /// <summary>
    /// Returns null when there is nothing behind the head; otherwise the caller disposes the path.
    /// The afro is a fixed circle of radius 44 that ignores length, width and volume.
    /// </summary>
    static SKPath? BackMass(HairCut cut)
    {
        float v = cut.Volume;
        if (cut.Tail == Tail.Afro)
        {
            var p = new SKPath();
            p.AddOval(new SKRect(140 - 44, 6, 140 + 44, 94));
            return p;
        }
        if (cut.BackLength <= 0) return null;
        float len = cut.BackLength, w = cut.BackWidth;
        // Lists the right half from the crown down to the bottom centre. Both ends lie on x 140,
        // the mirror line, so the halves join.
        var half = new List<SKPoint> { P(140, BodyTemplate.Scalp - v - 1), P(158 + v * 0.6f, 33 - v * 0.5f), P(165 + v, 52), P(165 + v * 0.7f, 72) };
        // Hair ending above y 120 gets a simple hem that tucks inward; longer hair gets separate
        // tips.
        if (len < 120)
        {
            half.Add(P(140 + w, len - 10));
            half.Add(P(140 + w - 4, len));
            half.Add(P(152, len - 6));
        }
        else
        {
            // Long hair narrows to 0.72 of its width near the neck, then reaches full width lower
            // down, at y 150 for length 200.
            half.Add(P(140 + w * 0.72f, 108));
            half.Add(P(140 + w, Math.Min(150, len - 30)));
            float wave = cut.Wave * 6;
            half.Add(P(140 + w - 2 + wave, len - 18));
            // The ends fall in locks: tips and notches along the hem of the hair.
            for (int k = 0; k < 4; k++)
            {
                // Tips step inward by 0.24 of the width: at width 40 they fall at 176.8, 167.2,
                // 157.6 and 148, each followed by a notch 4.8 further in. Odd tips sit 3 higher,
                // so the hem looks uneven.
                float x = 140 + w * (0.92f - k * 0.24f);
                half.Add(P(x, len - (k % 2) * 3));
                half.Add(P(x - w * 0.12f, len - 9 - wave * 0.5f));
            }
        }
        half.Add(P(140, len - 10));
        return Closed(0.95f, Mirror(half, 140));
    }

    /// <summary>
    /// The points run over the crown from left temple to right, then back along the hairline.
    /// Volume moves only the outer edge, so fuller hair never creeps down the face, while the part
    /// shifts the middle of the hairline sideways.
    /// </summary>
    static SKPath Cap(HairCut cut)
    {
        float v = cut.Volume, part = cut.Part;
        var pts = new[]
        {
            P(116.5f - v * 0.3f, 70), P(115.5f - v * 0.7f, 50), P(123 - v * 0.5f, 35 - v * 0.5f), P(140, 28.5f - v), P(157 + v * 0.5f, 35 - v * 0.5f),
            P(164.5f + v * 0.7f, 50), P(163.5f + v * 0.3f, 70),
            P(160.5f, 67), P(159.5f, 52), P(152 + part * 6, 42.5f), P(140 + part * 9, 39), P(128 + part * 6, 42.5f), P(120.5f, 52), P(119.5f, 67),
        };
        return Closed(0.85f, pts);
    }

    static SKPath Lock(int side, float end, float v, float wave)
    {
        float s = side == 0 ? -1 : 1;
        // Offsets are measured from the centre line and flipped for side 0: an offset of 25 gives
        // 115 on the left and 165 on the right.
        SKPoint Q(float dx, float y) => P(140 + s * dx, y);
        return Closed(0.9f, Q(19.5f, 50), Q(25 + v * 0.5f, 62), Q(26 + v * 0.6f + wave * 2, 86), Q(28 + v * 0.5f, end - 10), Q(24 + wave * 3, end),
            Q(20.5f, end - 14), Q(19.5f, 88), Q(19.5f, 68));
    }

    static void DrawBangs(SKCanvas c, HairCut cut, SKColor color)
    {
        // Painted without the curly edge, so the fringe stays smooth on any cut. Null means the
        // cut has no fringe.
        using var bangs = BangsPath(cut);
        if (bangs == null) return;
        Shade.Fill(c, bangs, color, outline: 0.8f, gloss: 0.8f);
    }

    /// <summary>The soft shadow the hair casts on the forehead and temples, which sets it on the head rather than on top of it.</summary>
    static void FringeShadow(SKCanvas c, HairCut cut)
    {
        using var head = BodyTemplate.Head();
        using var cap = Cap(cut);
        using var bangs = BangsPath(cut);
        // The fallback and the case without bangs use a copy, because the offset below would
        // otherwise move the cap itself and both names would dispose one path.
        using var cast = bangs == null ? new SKPath(cap) : cap.Op(bangs, SKPathOp.Union) ?? new SKPath(cap);
        cast.Offset(0.6f, 2.2f);
        c.Save();
        // Clipping to the head keeps the shadow on the face, off the backdrop and the neck below
        // the chin.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using var p = new SKPaint { IsAntialias = true, Color = Ink.Hex(0x5A2036, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f) };
        c.DrawPath(cast, p);
        c.Restore();
    }

    /// <summary>
    /// Builds a new path on each call, which the caller disposes. It runs twice per haircut, for
    /// the shadow and for the fringe, so both follow the same shape. The part affects only the side
    /// style.
    /// </summary>
    static SKPath? BangsPath(HairCut cut)
    {
        return cut.Bangs switch
        {
            Bangs.Side => Closed(0.9f, P(121, 48), P(124, 39), P(140 + cut.Part * 4, 36), P(158, 41), P(161, 52), P(155, 47), P(145, 46), P(133, 50), P(124, 56)),
            Bangs.Blunt => Closed(0.8f, P(119.5f, 56), P(121, 40), P(140, 35), P(159, 40), P(160.5f, 56), P(155, 52.5f), P(148, 53.5f), P(140, 52.5f), P(132, 53.5f), P(125, 52.5f)),
            Bangs.Curtain => Closed(0.9f, P(119.5f, 60), P(124, 41), P(140, 37), P(156, 41), P(160.5f, 60), P(155, 50), P(145, 42.5f), P(140, 41.5f), P(135, 42.5f), P(125, 50)),
            Bangs.Wispy => Closed(0.9f, P(121, 52), P(125, 40), P(140, 36.5f), P(155, 40), P(159, 52), P(153, 46), P(148, 50), P(142, 45.5f), P(136, 50), P(130, 46), P(125, 51)),
            _ => null,
        };
    }

    static void DrawTailsBehind(SKCanvas c, HairCut cut, SKColor color, SKColor tie, SKPath silhouette)
    {
        // These styles hang behind the body; DrawTailsFront handles those drawn over it. A new
        // tail style needs a case in one of the two, or it draws nothing.
        SKPath? tail = cut.Tail switch
        {
            Tail.HighPony => Closed(0.9f, P(146, 20), P(165, 26), P(178, 52), P(180, 100), P(174, 142), P(168, 110), P(166, 70), P(152, 34)),
            Tail.LowPony => Closed(0.9f, P(156, 84), P(171, 96), P(178, 130), P(176, 182), P(168, 196), P(165, 150), P(160, 108)),
            Tail.Chignon => Circle(164, 84, 11),
            _ => null,
        };
        if (tail == null) return;
        using (tail)
        using (var visible = tail.Op(silhouette, SKPathOp.Difference))
            if (visible != null) Fill(c, visible, color, cut.Curly);
        // The band is not cut by the silhouette, but the cap is painted later and covers any part
        // it overlaps.
        if (cut.Tail == Tail.HighPony) Band(c, new SKPoint(149, 23), 4.5f, tie);
    }

    static void DrawTailsFront(SKCanvas c, HairCut cut, SKColor color, SKColor tie)
    {
        switch (cut.Tail)
        {
            case Tail.TopBun: Bun(c, 140, 19, 13, color); Band(c, new SKPoint(140, 30), 6, tie); break;
            case Tail.HalfUpBun: Bun(c, 140, 24, 8.5f, color); break;
            case Tail.SpaceBuns: Bun(c, 120, 28, 10.5f, color); Bun(c, 160, 28, 10.5f, color); break;
            case Tail.Pigtails:
                // One set of offsets serves both pigtails, with s flipping the side. Shade.Fill is
                // called directly, so curls do not change them.
                for (int s = -1; s <= 1; s += 2)
                {
                    using var t = Closed(0.9f, P(140 + s * 24, 44), P(140 + s * 38, 50), P(140 + s * 44, 80), P(140 + s * 40, 118), P(140 + s * 34, 96), P(140 + s * 29, 62));
                    Shade.Fill(c, t, color, outline: 0.9f, gloss: 0.7f);
                    Band(c, new SKPoint(140 + s * 26, 47), 4.5f, tie);
                }
                break;
            case Tail.TwoBraids:
                Braid(c, new SKPoint(121, 64), new SKPoint(113, 150), color, tie);
                Braid(c, new SKPoint(159, 64), new SKPoint(167, 150), color, tie);
                break;
            case Tail.SideBraid: Braid(c, new SKPoint(160, 66), new SKPoint(168, 160), color, tie); break;
        }
    }

    static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    static void Bun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Circle(x, y, r);
        Shade.Fill(c, p, color, outline: 0.9f, gloss: 0.9f);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.7f, Color = Ink.Alpha(Ink.Darker(color, 0.3f), 0.7f) };
        // Three arcs at 0.8, 0.6 and 0.4 of the radius, each starting 40° further round, suggest
        // coiled hair. For radius 13 they are 10.4, 7.8 and 5.2.
        for (int i = 0; i < 3; i++) c.DrawArc(new SKRect(x - r * (0.8f - i * 0.2f), y - r * (0.8f - i * 0.2f), x + r * (0.8f - i * 0.2f), y + r * (0.8f - i * 0.2f)), 200 + i * 40, 120, false, pen);
    }

    static void Band(SKCanvas c, SKPoint at, float r, SKColor tie)
    {
        using var p = new SKPath();
        // The radius sets only the half-width; the band is 4.4 tall at any size.
        p.AddRoundRect(new SKRect(at.X - r, at.Y - 2.2f, at.X + r, at.Y + 2.2f), 2, 2);
        Shade.Fill(c, p, tie, outline: 0.6f);
    }

    static void Braid(SKCanvas c, SKPoint from, SKPoint to, SKColor color, SKColor tie)
    {
        const int n = 8;
        for (int i = 0; i < n; i++)
        {
            // The cast matters: integer division would give zero and stack all the segments at the
            // start.
            var a = Lerp(from, to, i / (float)n);
            float r = 5.2f - i * 0.25f;
            using var seg = new SKPath();
            // Each oval is taller than its step, so it overlaps the next one, which is painted
            // over it: from y 64 to 150 the step is 10.75 and the overlap 5. Radii taper from 5.2
            // to 3.45.
            seg.AddOval(new SKRect(a.X - r, a.Y - 2, a.X + r, a.Y + (to.Y - from.Y) / n + 3));
            Shade.Fill(c, seg, color, outline: 0.7f, shadow: 0.6f, gloss: 0.6f);
        }
        Band(c, new SKPoint(to.X, to.Y + 2), 3.5f, tie);
        // The tuft starts inside the band and is drawn after it, so no gap shows between them.
        using var tuft = Closed(P(to.X - 3, to.Y + 3), P(to.X + 3, to.Y + 3), P(to.X + 2, to.Y + 12), P(to.X, to.Y + 9), P(to.X - 2, to.Y + 12));
        Shade.Fill(c, tuft, color, outline: 0.6f);
    }

    static void Strands(SKCanvas c, HairCut cut, SKColor color)
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.5f, Color = Ink.Alpha(Ink.Darker(color, 0.3f), 0.4f), StrokeCap = SKStrokeCap.Round };
        // Uses the same shift of 9 per unit of part as the middle of the cap's hairline, so
        // strands fan out from where the hair divides.
        float part = 140 + cut.Part * 9;
        for (int i = -2; i <= 2; i++)
        {
            // The middle strand would run along the parting itself, so only two on each side are
            // drawn.
            if (i == 0) continue;
            using var s = Open(P(part, 33 - cut.Volume * 0.5f), P(part + i * 8, 38 - cut.Volume * 0.2f), P(140 + i * 11.5f, 50));
            c.DrawPath(s, pen);
        }
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = SKColors.White.WithAlpha(70), StrokeCap = SKStrokeCap.Round };
        // The arc covers 205° to 250°, the upper left of the crown, matching the light in
        // Shade.Fill.
        c.DrawArc(new SKRect(122 - cut.Volume * 0.5f, 32 - cut.Volume * 0.6f, 158 + cut.Volume * 0.5f, 60), 205, 45, false, shine);
    }

    /// <summary>Turns an outline into a row of round bumps: curls.</summary>
    public static SKPath Scallop(SKPath path, float amp, float step)
    {
        using var measure = new SKPathMeasure(path, true);
        float len = measure.Length;
        // The step sets the number of points: an outline 220 long at 5.5 gives 40. At least six
        // are kept, so a tiny path still forms a closed shape.
        int n = Math.Max(6, (int)(len / step));
        var pts = new List<SKPoint>();
        for (int i = 0; i < n; i++)
        {
            measure.GetPositionAndTangent(len * i / n, out var pos, out var tan);
            float bump = i % 2 == 0 ? amp : -amp * 0.2f;
            // Moves the point at right angles to the outline. On a path running clockwise on
            // screen the tangent at the top is (1, 0), so a positive bump goes up and outward by
            // 2.4, and every other point dips in by 0.48.
            pts.Add(new SKPoint(pos.X + tan.Y * bump, pos.Y - tan.X * bump));
        }
        return Closed(1f, pts.ToArray());
    }
}
