/*
 * Builds garment outlines on the body template and draws the small trimmings that go on them.
 * Bodice and Skirt list points for the right half only, from the centre line x = 140 outwards and
 * back to it, and mirror them; Leg builds a whole leg and flips it for the other side. Paths are
 * handed to the caller, who disposes them, except that Union consumes its inputs. Bow, Ruffle and
 * Buttons draw straight onto the canvas, so they are called after the fabric is filled.
 */
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

public enum Neck { Crew, V, Scoop, Square, Sweetheart, Strapless, OffShoulder, Halter, Turtle, Boat }
public enum Sleeve { None, Straps, Cap, Short, Puff, ThreeQuarter, Long, Bell }

/// <summary>Shapes cut to the body template: bodices by neckline, sleeves along the arms, skirts and trouser legs.</summary>
public static class Garment
{
    /// <summary>The right half of a neckline, from the centre front out to where the side seam starts.</summary>
    static SKPoint[] NeckHalf(Neck n) => n switch
    {
        Neck.Crew => new[] { P(140, 109.5f), P(148, 107), P(152, 105.5f), P(162, 110), P(171.5f, 116), P(167.5f, 133) },
        Neck.V => new[] { P(140, 134), P(147, 120), P(153, 106), P(162, 110), P(171.5f, 116), P(167.5f, 133) },
        Neck.Scoop => new[] { P(140, 126), P(150, 121), P(155, 107), P(163, 110.5f), P(171.5f, 116), P(167.5f, 133) },
        Neck.Square => new[] { P(140, 127), P(152, 127), P(154, 108), P(163, 110.5f), P(171.5f, 116), P(167.5f, 133) },
        Neck.Boat => new[] { P(140, 112), P(156, 109), P(166, 112), P(172, 117), P(167.5f, 133) },
        Neck.Sweetheart => new[] { P(140, 140), P(146, 133), P(155, 131), P(163, 134), P(168, 139) },
        Neck.Strapless => new[] { P(140, 136), P(155, 134), P(168, 137) },
        Neck.OffShoulder => new[] { P(140, 131), P(160, 127), P(168, 129) },
        Neck.Halter => new[] { P(140, 127), P(145, 112), P(147.5f, 104), P(151, 105), P(156, 125), P(165, 140) },
        Neck.Turtle => new[] { P(140, 89), P(148, 90), P(149.5f, 104), P(162, 110), P(171.5f, 116), P(167.5f, 133) },
        _ => new[] { P(140, 110), P(167.5f, 133) },
    };

    /// <summary>A torso piece from the neckline down to <paramref name="bottom"/>, with <paramref name="ease"/> of room.</summary>
    public static SKPath Bodice(Neck neck, float bottom, float ease, float hemFlare = 0)
    {
        // The last neckline point only tells where the side begins. It is dropped and the torso's
        // own side points, starting one unit lower, take its place: a crew neck's 133 gives 134.
        var half = new List<SKPoint>(NeckHalf(neck));
        float sideTop = half[^1].Y + 1;
        half.RemoveAt(half.Count - 1);
        // The flare is nothing at the armhole and full at the hem, eased in between so the side
        // has no kink. The Max keeps the division valid for a very short piece.
        foreach (var p in T.TorsoSide(sideTop, bottom, ease, 7)) half.Add(P(p.X + hemFlare * Smooth((p.Y - sideTop) / Math.Max(1, bottom - sideTop)), p.Y));
        // The hem sags slightly, 1 unit halfway in and 1.5 at the centre, which gives it a rounded
        // look.
        half.Add(P(140 + (T.TorsoHalf(bottom) + ease + hemFlare) * 0.5f, bottom + 1));
        half.Add(P(140, bottom + 1.5f));
        return Closed(0.8f, Mirror(half, 140));
    }

    /// <summary>
    /// Eases 0 to 1 with flat ends: 0.25 gives 0.156, 0.5 gives 0.5. It doesn't clamp, so t has to
    /// lie within that range.
    /// </summary>
    static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Both sleeves of a kind; empty for sleeveless.</summary>
    public static IEnumerable<SKPath> Sleeves(Sleeve s, float ease = 1.2f)
    {
        // Paths are made one at a time as the caller loops, and the caller disposes each. Side 0
        // is the one with the smaller x. Sleeve.None matches no case and yields nothing.
        for (int side = 0; side < 2; side++)
        {
            var arm = T.Arms[side];
            switch (s)
            {
                case Sleeve.Cap: yield return Tube(arm, 8.8f + ease, 7.8f + ease, 0, 0.16f); break;
                case Sleeve.Short: yield return Tube(arm, 8.6f + ease, 7f + ease, 0, 0.3f); break;
                case Sleeve.Puff:
                    var top = At(arm, 0.1f);
                    var puff = new SKPath();
                    puff.AddOval(new SKRect(top.X - 12 - ease, top.Y - 10, top.X + 12 + ease, top.Y + 17));
                    yield return puff; break;
                case Sleeve.ThreeQuarter: yield return Tube(arm, 8.4f + ease, 5.8f + ease, 0, 0.66f); break;
                case Sleeve.Long: yield return Tube(arm, 8.4f + ease, 4.9f + ease, 0, T.Wrist + 0.01f); break;
                case Sleeve.Bell:
                    // A bell is two overlapping paths, a fitted tube to 0.55 of the arm and a
                    // flared cuff from 0.5, so a caller can get four paths in all.
                    yield return Tube(arm, 8.2f + ease, 5.4f + ease, 0, 0.55f);
                    var a = At(arm, 0.5f); var b = At(arm, T.Wrist - 0.04f);
                    yield return Closed(0.8f, P(a.X - 6, a.Y), P(a.X + 6, a.Y), P(b.X + 11, b.Y), P(b.X, b.Y + 4), P(b.X - 11, b.Y));
                    break;
                case Sleeve.Straps:
                    var from = side == 0 ? P(127, 131) : P(153, 131);
                    var to = side == 0 ? P(122, 107) : P(158, 107);
                    yield return Tube(new[] { from, to }, 1.3f, 1.3f);
                    break;
            }
        }
    }

    /// <summary>A skirt from the waist to the hem; <paramref name="hemHalf"/> is half the hem's width, <paramref name="fit"/> how closely it follows the hips.</summary>
    public static SKPath Skirt(float waist, float hem, float hemHalf, float ease = 2, float kneeFit = 0, float hemDip = 2)
    {
        var half = new List<SKPoint> { P(140, waist - 0.5f), P(140 + T.TorsoHalf(waist) + ease, waist) };
        // On a skirt that ends near or above the hips the hip point moves up, to stay 10 units
        // clear of the hem.
        float hip = Math.Min(T.HipY, hem - 10);
        // Takes the wider of the body plus ease and the straight line from waist to hem, so the
        // skirt neither cuts into the hips nor caves in. With half widths of 20 at the waist and
        // 60 at the hem, a hip a quarter of the way down needs at least 30.
        float hipHalf = Math.Max(T.TorsoHalf(hip) + ease, Lerp(P(T.TorsoHalf(waist), 0), P(hemHalf, 0), (hip - waist) / Math.Max(1, hem - waist)).X);
        if (hip > waist + 8) half.Add(P(140 + hipHalf, hip));
        // Pulls the outline in at the knee before it widens to the hem, but only if the hem is
        // over 20 units below the knee; otherwise these points would crowd or pass it.
        if (kneeFit > 0 && hem > T.KneeY + 20)
        {
            half.Add(P(140 + hipHalf - 3, T.KneeY - 30));
            half.Add(P(140 + 21 + kneeFit, T.KneeY + 5));
        }
        half.Add(P(140 + hemHalf, hem));
        half.Add(P(140 + hemHalf * 0.5f, hem + hemDip * 0.7f));
        half.Add(P(140, hem + hemDip));
        return Closed(0.75f, Mirror(half, 140));
    }

    /// <summary>One trouser leg (side 0 viewer's left): <paramref name="hemHalf"/> is half the hem's width, <paramref name="flareFrom"/> where a flare starts (0 none).</summary>
    public static SKPath Leg(int side, float waist, float hem, float ease, float hemHalf, float flareFrom = 0)
    {
        float s = side == 0 ? -1 : 1;
        // Points are written for the leg with the larger x and reflected about 140 for side 0: x =
        // 170 becomes 110.
        SKPoint Q(float x, float y) => P(140 + s * (x - 140), y);
        var pts = new List<SKPoint> { Q(140, waist), Q(140 + T.TorsoHalf(waist) + ease, waist) };
        // The outline runs down the outer side, across the hem and up the inner side, and the
        // points must keep that order. Rows too near the waist or hem are left out, as those have
        // points of their own.
        for (float y = T.HipY; y < hem - 6; y += 22)
        {
            if (y < waist + 6) continue;
            float outer = y < T.CrotchY ? 140 + T.TorsoHalf(y) + ease : T.LegOuter(y) + ease;
            // The flare grows evenly to hemHalf - 9 at the hem: from 300 to a hem at 400 with
            // hemHalf 19, y = 350 adds 5. The loop ends above the hem, so the divisor is positive
            // whenever this runs.
            if (flareFrom > 0 && y > flareFrom) outer += (y - flareFrom) / (hem - flareFrom) * (hemHalf - 9) ;
            pts.Add(Q(outer, y));
        }
        // Each leg keeps to its own side below the crotch, so shorts never read as a skirt.
        const float Gap = 141.8f;
        float centre = (T.LegOuter(hem) + T.LegInner(hem)) / 2;
        pts.Add(Q(centre + hemHalf, hem));
        pts.Add(Q(centre, hem + 1));
        pts.Add(Q(Math.Max(centre - hemHalf, Gap), hem));
        for (float y = hem - 22; y > T.CrotchY + 6; y -= 26)
        {
            float inner = T.LegInner(y) - ease * 0.6f;
            // The inner side flares by the same amount as the outer, until the gap limit below
            // stops it at the centre.
            if (flareFrom > 0 && y > flareFrom) inner -= (y - flareFrom) / (hem - flareFrom) * (hemHalf - 9);
            pts.Add(Q(Math.Max(inner, Gap), y));
        }
        pts.Add(Q(140.6f, T.CrotchY + ease * 0.5f));
        return Closed(0.8f, pts.ToArray());
    }

    /// <summary>
    /// Takes ownership of the parts: the first becomes the result or is disposed, the others are
    /// disposed once merged. If an operation yields null, the shape so far is kept without that
    /// part. No parts give an empty path.
    /// </summary>
    public static SKPath Union(IEnumerable<SKPath> parts)
    {
        SKPath? acc = null;
        foreach (var p in parts)
        {
            if (acc == null) { acc = p; continue; }
            var u = acc.Op(p, SKPathOp.Union);
            if (u != null) { acc.Dispose(); acc = u; }
            p.Dispose();
        }
        return acc ?? new SKPath();
    }

    /// <summary>Stitches, seams and folds: thin lines a shade darker than the fabric.</summary>
    public static SKPaint Seam(SKColor fabric, float width = 0.6f, bool dashed = false) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Ink.Alpha(Ink.Darker(fabric, 0.3f), 0.8f),
        StrokeCap = SKStrokeCap.Round, PathEffect = dashed ? SKPathEffect.CreateDash(new[] { 1.6f, 1.2f }, 0) : null,
    };

    public static void Bow(SKCanvas c, SKPoint at, float size, SKColor color)
    {
        float s = size;
        using var left = Closed(P(at.X, at.Y), P(at.X - s, at.Y - s * 0.7f), P(at.X - s * 1.1f, at.Y + s * 0.6f));
        using var right = Closed(P(at.X, at.Y), P(at.X + s, at.Y - s * 0.7f), P(at.X + s * 1.1f, at.Y + s * 0.6f));
        using var tailL = Closed(P(at.X - 0.5f, at.Y), P(at.X - s * 0.6f, at.Y + s * 1.4f), P(at.X - s * 0.2f, at.Y + s * 1.3f));
        using var tailR = Closed(P(at.X + 0.5f, at.Y), P(at.X + s * 0.6f, at.Y + s * 1.4f), P(at.X + s * 0.2f, at.Y + s * 1.3f));
        // Tails go first so the loops cover their upper ends, and the bead drawn last hides where
        // all four meet.
        foreach (var p in new[] { tailL, tailR, left, right }) Shade.Fill(c, p, color, outline: 0.6f, shadow: 0.6f);
        Shade.Bead(c, at, s * 0.32f, Ink.Darker(color, 0.05f));
    }

    /// <summary>A row of small ruffles along a horizontal hem from x0 to x1.</summary>
    public static void Ruffle(SKCanvas c, float x0, float x1, float y, float depth, SKColor color)
    {
        var pts = new List<SKPoint> { P(x0, y - depth) };
        // About one point per 6 units, with at least 3 steps: a width of 64 gives 10 steps and 11
        // points.
        int n = Math.Max(3, (int)((x1 - x0) / 6));
        for (int i = 0; i <= n; i++)
        {
            float x = x0 + (x1 - x0) * i / n;
            // Even points hang low and odd ones high, which makes the waves: at depth 4 they lie
            // 2.8 and 0.6 below y.
            pts.Add(P(x, y + (i % 2 == 0 ? depth * 0.7f : depth * 0.15f)));
        }
        pts.Add(P(x1, y - depth));
        using var path = Closed(0.9f, pts.ToArray());
        Shade.Fill(c, path, Ink.Lighter(color, 0.08f), outline: 0.6f, shadow: 0.5f);
    }

    public static void Buttons(SKCanvas c, float x, float top, float bottom, int count, SKColor color)
    {
        // Spaces the beads from top to bottom with both ends included: 4 between 100 and 130 sit
        // at 100, 110, 120 and 130. A single button sits at the top, and the Max keeps its
        // division valid.
        for (int i = 0; i < count; i++) Shade.Bead(c, P(x, top + (bottom - top) * i / Math.Max(1, count - 1)), 1.25f, color);
    }
}
