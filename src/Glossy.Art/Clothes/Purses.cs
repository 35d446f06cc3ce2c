/*
 * Makes the drawing action for a bag from a collection, an item number and a pattern seed. Painter
 * picks the kind, colours and pattern, and its action branches to ShoulderBag for collection 0 or
 * HandBag for the others. Both place everything relative to a fixed centre and work in the same
 * order: strap or handle, body, then the details of the kind. The body path is kept until the end
 * because quilting and beading clip to it, and is then disposed.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Clothes;

/// <summary>
/// Quilted and Round occur both as shoulder bags and as handbags, so each drawing method has its
/// own version of them. A kind without a shape of its own becomes a rounded box in either method.
/// </summary>
public enum BagKind { Satchel, Saddle, Bucket, Quilted, Hobo, Tote, Camera, Round, Basket, Box, Heart, Clutch, MirrorBall, Beaded, Frame }

/// <summary>Shoulder bags at the model's side in the first collection; handbags hanging from her free hand in the others.</summary>
public static class Purses
{
    static readonly BagKind[] Shoulder = { BagKind.Satchel, BagKind.Saddle, BagKind.Bucket, BagKind.Quilted, BagKind.Hobo, BagKind.Tote, BagKind.Camera, BagKind.Round };
    /// <summary>
    /// Row 0 is empty because collection 0 reads from Shoulder; it is there only to keep the
    /// collection number usable as the index.
    /// </summary>
    static readonly BagKind[][] Hand =
    {
        Array.Empty<BagKind>(),
        new[] { BagKind.Basket, BagKind.Heart, BagKind.Box, BagKind.Round, BagKind.Quilted, BagKind.Frame, BagKind.Beaded, BagKind.Clutch },
        new[] { BagKind.MirrorBall, BagKind.Clutch, BagKind.Box, BagKind.Heart, BagKind.Beaded, BagKind.Round, BagKind.Quilted, BagKind.Frame },
        new[] { BagKind.Frame, BagKind.Box, BagKind.Clutch, BagKind.Round, BagKind.Beaded, BagKind.Heart, BagKind.Basket, BagKind.Quilted },
    };

    /// <summary>Centre of the bag body: right side at waist height, or below the free hand.</summary>
    public static readonly SKPoint ShoulderBagAt = P(189, 198), HandBagAt = P(95, 283);

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var kind = collection == 0 ? Shoulder[item % Shoulder.Length] : Hand[collection][item % Hand[collection].Length];
        var color = theme.Color(item * 7 + 5);
        var accent = theme.Accent(item + 3);
        // The order of the tests matters. From item 8 on, collection 0 takes its weave by item
        // number even for a quilted bag: item 3 is quilted and plain, item 11 is quilted with
        // WeaveAt(11). Elsewhere quilted bags stay plain, so the stitching is not lost in a
        // pattern.
        var weave = collection == 0 && item >= 8 ? theme.WeaveAt(item) : kind == BagKind.Quilted ? Weave.Plain : theme.WeaveAt(item * 3 + 2);
        var pattern = theme.Pattern(weave, color, item, seed);
        return c =>
        {
            if (collection == 0) ShoulderBag(c, kind, color, accent, pattern, item % 3 == 2);
            else HandBag(c, kind, color, accent, pattern, theme.Metal);
        };
    }

    static void Strap(SKCanvas c, SKPoint[] pts, SKColor color, float w = 1.6f)
    {
        using var path = Open(pts);
        Shade.Stroke(c, path, Ink.Outline(color), w + 0.8f);
        Shade.Stroke(c, path, color, w);
    }

    static void ShoulderBag(SKCanvas c, BagKind kind, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern, bool crossBody)
    {
        var o = ShoulderBagAt;
        var strapColor = kind == BagKind.Quilted ? Ink.Hex(0xE2B84B) : Ink.Darker(color, 0.15f);
        // Every third item, starting with item 2, is worn across the body: a single strap runs
        // from the far shoulder to the bag. Otherwise the strap goes up over the near shoulder and
        // back down. The body is drawn afterwards and covers the strap's ends.
        if (crossBody) Strap(c, new[] { P(122, 110), P(150, 140), P(o.X - 8, o.Y - 10) }, strapColor);
        else Strap(c, new[] { P(o.X - 10, o.Y - 8), P(166, 112), P(174, 113), P(o.X + 8, o.Y - 8) }, strapColor, kind == BagKind.Tote ? 2.6f : 1.5f);
        SKPath body = kind switch
        {
            BagKind.Saddle => Closed(0.8f, P(o.X - 12, o.Y - 9), P(o.X + 12, o.Y - 9), P(o.X + 12, o.Y + 3), P(o.X, o.Y + 13), P(o.X - 12, o.Y + 3)),
            BagKind.Bucket => Closed(0.7f, P(o.X - 9, o.Y - 11), P(o.X + 9, o.Y - 11), P(o.X + 12, o.Y + 11), P(o.X - 12, o.Y + 11)),
            BagKind.Hobo => Closed(0.9f, P(o.X - 13, o.Y - 8), P(o.X, o.Y - 3), P(o.X + 13, o.Y - 8), P(o.X + 10, o.Y + 9), P(o.X - 10, o.Y + 9)),
            BagKind.Tote => Poly(P(o.X - 14, o.Y - 12), P(o.X + 14, o.Y - 12), P(o.X + 16, o.Y + 15), P(o.X - 16, o.Y + 15)),
            BagKind.Camera => RoundRect(o, 11, 8, 3),
            BagKind.Round => Circle(o, 11),
            _ => RoundRect(o, 13, 10, 3),
        };
        Shade.Fill(c, body, color, pattern, outline: 0.8f, gloss: 1.2f);
        using var seam = Garment.Seam(color, 0.6f, dashed: true);
        switch (kind)
        {
            case BagKind.Satchel:
                using (var flap = Closed(0.7f, P(o.X - 13, o.Y - 10), P(o.X + 13, o.Y - 10), P(o.X + 13, o.Y + 1), P(o.X, o.Y + 4), P(o.X - 13, o.Y + 1)))
                    Shade.Fill(c, flap, Ink.Darker(color, 0.06f), outline: 0.7f);
                Shade.Bead(c, P(o.X, o.Y + 3), 1.8f, Ink.Hex(0xE2B84B));
                break;
            case BagKind.Bucket:
                Strap(c, new[] { P(o.X - 9, o.Y - 8), P(o.X, o.Y - 6), P(o.X + 9, o.Y - 8) }, accent, 0.8f);
                break;
            case BagKind.Quilted:
                // Quilting goes on before the clasp so that the lines do not run across the bead.
                Quilt(c, body, color);
                Shade.Bead(c, P(o.X, o.Y - 4), 2, Ink.Hex(0xE2B84B));
                break;
            case BagKind.Camera:
                Shade.Line(c, P(o.X - 11, o.Y - 2), P(o.X + 11, o.Y - 2), accent, 2);
                break;
            case BagKind.Round:
                c.DrawCircle(o.X, o.Y, 7.5f, seam);
                Shade.Bead(c, o, 2, accent);
                break;
            // Saddle, hobo and tote bags get just a line of stitching.
            default:
                c.DrawLine(o.X - 10, o.Y - 4, o.X + 10, o.Y - 4, seam);
                break;
        }
        body.Dispose();
    }

    static void HandBag(SKCanvas c, BagKind kind, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern, SKColor metal)
    {
        var o = HandBagAt;
        // The clutch has no handle and is held directly, so it has its own centre 25 above the
        // usual one and returns before any handle is drawn.
        if (kind == BagKind.Clutch)
        {
            var at = P(96, 258);
            using var clutch = RoundRect(at, 13, 7, 2.5f);
            Shade.Fill(c, clutch, color, pattern, outline: 0.8f, gloss: 1.4f);
            using var flap = Closed(0.6f, P(at.X - 13, at.Y - 7), P(at.X + 13, at.Y - 7), P(at.X, at.Y + 1.5f));
            Shade.Fill(c, flap, Ink.Darker(color, 0.06f), outline: 0.6f);
            Shade.Bead(c, P(at.X, at.Y + 0.5f), 1.6f, accent);
            return;
        }
        // Height of the handle's ends, which start one unit below it. The mirror ball reaches
        // higher than most of the other bodies, so its handle starts 2 higher.
        float top = kind == BagKind.MirrorBall ? o.Y - 11 : o.Y - 9;
        var handle = kind == BagKind.Basket ? Ink.Hex(0xC98E4A) : kind == BagKind.Frame ? metal : Ink.Darker(color, 0.12f);
        Strap(c, new[] { P(o.X - 8, top + 1), P(o.X - 5, 250), P(o.X - 1, 246), P(o.X + 3, 250), P(o.X + 7, top + 1) }, handle, kind == BagKind.Frame ? 1.2f : 1.7f);
        // Built for the mirror ball as well, although that one is painted by Necklaces.MirrorBall,
        // so the disposal at the end holds for every kind.
        SKPath body = kind switch
        {
            BagKind.Basket => Closed(0.7f, P(o.X - 13, o.Y - 9), P(o.X + 13, o.Y - 9), P(o.X + 10, o.Y + 11), P(o.X - 10, o.Y + 11)),
            BagKind.Round => Circle(o, 12),
            BagKind.MirrorBall => Circle(o, 12),
            BagKind.Heart => HeartPath(o, 12),
            BagKind.Beaded => Closed(0.9f, P(o.X - 8, o.Y - 9), P(o.X + 8, o.Y - 9), P(o.X + 12, o.Y + 6), P(o.X, o.Y + 12), P(o.X - 12, o.Y + 6)),
            BagKind.Frame => Closed(0.8f, P(o.X - 10, o.Y - 8), P(o.X + 10, o.Y - 8), P(o.X + 13, o.Y + 6), P(o.X + 7, o.Y + 11), P(o.X - 7, o.Y + 11), P(o.X - 13, o.Y + 6)),
            _ => RoundRect(o, 13, 10, 2.5f),
        };
        if (kind == BagKind.MirrorBall) Necklaces.MirrorBall(c, o, 12);
        else Shade.Fill(c, body, kind == BagKind.Basket ? Ink.Hex(0xE3B878) : color, kind == BagKind.Basket ? Fabric.Of(Weave.Knit, Ink.Hex(0xE3B878), 0, 0) : pattern, outline: 0.8f, gloss: 1.3f);
        // Heart and mirror ball have no case here because their shape is finished by the fill
        // above.
        switch (kind)
        {
            case BagKind.Basket:
                Necklaces.Flower(c, P(o.X - 5, o.Y - 4), 3.4f, color);
                Necklaces.Flower(c, P(o.X + 3, o.Y - 5), 2.6f, accent);
                break;
            case BagKind.Box:
                using (var flap = Closed(0.6f, P(o.X - 13, o.Y - 10), P(o.X + 13, o.Y - 10), P(o.X + 13, o.Y - 1), P(o.X - 13, o.Y - 1)))
                    Shade.Fill(c, flap, Ink.Darker(color, 0.06f), outline: 0.6f);
                Shade.Bead(c, P(o.X, o.Y - 1), 1.9f, metal);
                break;
            case BagKind.Frame:
                Shade.Line(c, P(o.X - 10, o.Y - 8), P(o.X + 10, o.Y - 8), metal, 2);
                Shade.Bead(c, P(o.X - 1.8f, o.Y - 10), 1.4f, metal); Shade.Bead(c, P(o.X + 1.8f, o.Y - 10), 1.4f, metal);
                break;
            case BagKind.Beaded:
                c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
                for (float y = o.Y - 8; y < o.Y + 12; y += 2.6f)
                    for (float x = o.X - 12 + (int)(y) % 2; x < o.X + 12; x += 2.6f) Shade.Dot(c, P(x, y), 0.9f, Ink.Lighter(color, 0.4f));
                c.Restore();
                break;
            case BagKind.Round:
                Shade.Bead(c, o, 2.2f, accent);
                break;
            case BagKind.Quilted:
                Quilt(c, body, color);
                Shade.Line(c, P(o.X - 5, o.Y - 6), P(o.X + 5, o.Y - 6), metal, 1.6f);
                break;
        }
        body.Dispose();
    }

    /// <summary>
    /// Crosses two sets of stripes at 45 and -45 degrees into diamonds. They cover the bounding
    /// box, so the clip keeps them inside the bag, and Restore lifts it before the clasp is drawn.
    /// </summary>
    static void Quilt(SKCanvas c, SKPath body, SKColor color)
    {
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        Fabric.Stripes(c, body.Bounds, Ink.Alpha(Ink.Darker(color, 0.3f), 0.7f), 5, 0.6f, 45);
        Fabric.Stripes(c, body.Bounds, Ink.Alpha(Ink.Darker(color, 0.3f), 0.7f), 5, 0.6f, -45);
        c.Restore();
    }

    /// <summary>
    /// Takes half the width and height, so 13 and 10 give a box 26 by 20 centred on the point. As
    /// with the other shape helpers here, the caller owns the path and must dispose it.
    /// </summary>
    static SKPath RoundRect(SKPoint o, float hw, float hh, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(o.X - hw, o.Y - hh, o.X + hw, o.Y + hh), r, r);
        return p;
    }

    static SKPath Circle(SKPoint o, float r)
    {
        var p = new SKPath();
        p.AddCircle(o.X, o.Y, r);
        return p;
    }

    /// <summary>
    /// Starts at the lower tip, s below the centre, curves up one side to the notch at 0.4 s above
    /// it, and returns by the mirrored curve. With s = 12 the tip is 12 below and the notch 4.8
    /// above. The control points reach 1.5 s sideways, but the curve itself stays well within them.
    /// </summary>
    static SKPath HeartPath(SKPoint at, float s)
    {
        var p = new SKPath();
        p.MoveTo(at.X, at.Y + s);
        p.CubicTo(at.X - s * 1.5f, at.Y, at.X - s * 0.8f, at.Y - s * 1.1f, at.X, at.Y - s * 0.4f);
        p.CubicTo(at.X + s * 0.8f, at.Y - s * 1.1f, at.X + s * 1.5f, at.Y, at.X, at.Y + s);
        p.Close();
        return p;
    }
}
