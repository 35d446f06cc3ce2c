/*
 * Turns a collection and an item number into an action that paints a pair of shoes. Painter takes
 * the item's look from Dealt, where each collection is dealt once, on first use, through
 * Looks.Deal and Pick. The action it returns calls Draw for one foot and then the other. Draw
 * paints from back to front: heel or thick sole first, then a boot, a sneaker or a low shoe. The
 * boot and sneaker branches return early, so what follows them applies to low shoes alone.
 */
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

public enum ShoeKind { Pump, Sandal, AnkleBoot, KneeBoot, Sneaker, Platform, MaryJane, Flat, Mule, Wedge, GoGo, Gladiator }

/// <summary>Shoes on both feet of the template, seen from the front with the feet pointed.</summary>
public static class Shoes
{
    /// <summary>
    /// Rows are indexed by collection number and may differ in length, since Pick wraps the item
    /// over its own row: in the first row, with twelve kinds, item 12 starts again at Sneaker.
    /// </summary>
    static readonly ShoeKind[][] ByCollection =
    {
        new[] { ShoeKind.Sneaker, ShoeKind.Pump, ShoeKind.AnkleBoot, ShoeKind.Flat, ShoeKind.Sandal, ShoeKind.KneeBoot, ShoeKind.MaryJane, ShoeKind.Mule, ShoeKind.Wedge, ShoeKind.Gladiator, ShoeKind.Platform, ShoeKind.GoGo },
        new[] { ShoeKind.Flat, ShoeKind.Wedge, ShoeKind.Sandal, ShoeKind.MaryJane, ShoeKind.Mule, ShoeKind.Pump },
        new[] { ShoeKind.Platform, ShoeKind.GoGo, ShoeKind.KneeBoot, ShoeKind.Sneaker, ShoeKind.Pump, ShoeKind.Sandal },
        new[] { ShoeKind.Pump, ShoeKind.Gladiator, ShoeKind.KneeBoot, ShoeKind.Mule, ShoeKind.Sandal, ShoeKind.AnkleBoot },
    };

    readonly record struct Look(ShoeKind Kind, SKColor Color, SKColor Accent, Weave Weave);

    /// <summary>
    /// Two looks count as alike when the kind is the same and Looks.Near accepts their main
    /// colours; accent and weave play no part in the test.
    /// </summary>
    static readonly Lazy<Look[]>[] Dealt = Enumerable.Range(0, Collections.Count)
        .Select(col => new Lazy<Look[]>(() => Looks.Deal(Collections.CountOf(col, "pantofi"), (item, attempt) => Pick(col, item, attempt),
            (a, b) => a.Kind == b.Kind && Looks.Near(a.Color, b.Color)))).ToArray();

    /// <summary>
    /// The kind and weave depend on the item alone, so another attempt changes only the colours.
    /// For item 2, attempt 0 asks the theme for colour 17 and attempt 1 for colour 22.
    /// </summary>
    static Look Pick(int collection, int item, int attempt)
    {
        var theme = Theme.All[collection];
        var kinds = ByCollection[collection];
        var weave = collection == 2 && item % 2 == 0 ? Weave.Sequins : collection == 3 && item % 3 == 0 ? Weave.Metallic : Weave.Plain;
        return new Look(kinds[item % kinds.Length], theme.Color(item * 7 + 3 + attempt * 5), theme.Accent(item + 1 + attempt), weave);
    }

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var (kind, color, accent, weave) = Dealt[collection].Value[item];
        var pattern = Theme.All[collection].Pattern(weave, color, item, seed);
        // The pattern is made once, outside the action, so both feet and every repaint share it.
        return c => { for (int side = 0; side < 2; side++) Draw(c, side, kind, color, accent, pattern); };
    }

    static void Draw(SKCanvas c, int side, ShoeKind kind, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern)
    {
        // Side 0 is mirrored about x = 140, which lets one set of offsets serve both feet.
        float s = side == 0 ? -1 : 1;
        // The offset dx counts from the foot's centre line, 9.5 away from the body's axis, and
        // grows outwards. Q(6, y) lands at x = 155.5 for side 1 and 124.5 for side 0.
        SKPoint Q(float dx, float y) => P(140 + s * (149.5f - 140 + dx), y);
        var sole = Ink.Darker(color, 0.35f);
        bool heel = kind is ShoeKind.Pump or ShoeKind.Sandal or ShoeKind.MaryJane or ShoeKind.KneeBoot or ShoeKind.AnkleBoot or ShoeKind.Mule or ShoeKind.GoGo or ShoeKind.Gladiator;
        // The heel is drawn before the shoe so that the shoe covers its upper end.
        if (heel)
        {
            using var h = Poly(Q(3, 430), Q(6.2f, 430), Q(5.4f, 447), Q(4.4f, 447));
            Shade.Fill(c, h, sole, outline: 0.5f);
        }
        if (kind is ShoeKind.Platform or ShoeKind.Wedge)
        {
            using var base_ = kind == ShoeKind.Platform
                ? Closed(0.6f, Q(-6, 436), Q(6, 436), Q(6.8f, 448), Q(-6.8f, 448))
                : Closed(0.5f, Q(-5, 428), Q(6.5f, 424), Q(6.5f, 447), Q(-5.5f, 447));
            Shade.Fill(c, base_, kind == ShoeKind.Wedge ? Ink.Hex(0xD9B27C) : Ink.Lighter(color, 0.15f), kind == ShoeKind.Wedge ? Fabric.Of(Weave.Knit, Ink.Hex(0xD9B27C), 0, 0) : null, outline: 0.7f);
        }
        // Zero marks the kinds without a shaft, which skip the boot branch.
        float shaftTop = kind switch { ShoeKind.KneeBoot => 334, ShoeKind.GoGo => 360, ShoeKind.AnkleBoot => 396, _ => 0 };
        if (shaftTop > 0)
        {
            var pts = new List<SKPoint>();
            // The outline runs down the outer edge of the leg, round the toe and back up the inner
            // edge; the points must keep this order or the shape crosses itself. The 1.8 on each
            // side keeps the boot wider than the leg.
            for (float y = shaftTop; y <= 414; y += 10) pts.Add(P(140 + s * (T.LegOuter(y) + 1.8f - 140), y));
            pts.Add(Q(5.6f, 432)); pts.Add(Q(2, 443.5f)); pts.Add(Q(-2, 443.5f)); pts.Add(Q(-5.4f, 432));
            for (float y = 414; y >= shaftTop; y -= 10) pts.Add(P(140 + s * (T.LegInner(y) - 1.8f - 140), y));
            using var boot = Closed(0.8f, pts.ToArray());
            Shade.Fill(c, boot, color, pattern, outline: 0.8f, gloss: 1.3f);
            using var cuff = new SKPath();
            // Mirroring puts a to the left of b on side 0, so the rectangle below sorts the two
            // with Min and Max.
            float a = 140 + s * (T.LegOuter(shaftTop) + 2.4f - 140), b = 140 + s * (T.LegInner(shaftTop) - 2.4f - 140);
            cuff.AddRoundRect(new SKRect(Math.Min(a, b), shaftTop - 1, Math.Max(a, b), shaftTop + 4), 1.5f, 1.5f);
            Shade.Fill(c, cuff, kind == ShoeKind.GoGo ? accent : Ink.Darker(color, 0.1f), outline: 0.6f);
            if (kind == ShoeKind.AnkleBoot) Shade.Line(c, Q(-3.6f, 400), Q(-3.6f, 420), Ink.Hex(0xC9CED6), 0.8f);
            return;
        }
        if (kind == ShoeKind.Sneaker)
        {
            using var upper = Closed(0.8f, Q(-6, 421), Q(6, 421), Q(7.2f, 436), Q(3, 446), Q(-3, 446), Q(-7.2f, 436));
            Shade.Fill(c, upper, Ink.Hex(0xFAFAFA), outline: 0.8f);
            using var toe = Closed(0.8f, Q(-6.4f, 436), Q(6.4f, 436), Q(3, 446), Q(-3, 446));
            Shade.Fill(c, toe, color, outline: 0.6f);
            using var soleBand = new SKPath();
            var l = Q(-7.4f, 443); var r = Q(7.4f, 447.5f);
            soleBand.AddRoundRect(new SKRect(Math.Min(l.X, r.X), l.Y, Math.Max(l.X, r.X), r.Y), 2, 2);
            Shade.Fill(c, soleBand, Ink.Hex(0xEDEDF2), outline: 0.6f);
            for (int i = 0; i < 3; i++) Shade.Line(c, Q(-3, 424 + i * 3.5f), Q(3, 424 + i * 3.5f), accent, 0.9f);
            return;
        }
        // Since y grows downwards, a larger value lowers the opening: 436 for sandals bares more
        // of the foot than 426 for a pump.
        float vamp = kind switch { ShoeKind.Flat => 431, ShoeKind.Mule => 428, ShoeKind.Sandal or ShoeKind.Gladiator => 436, _ => 426 };
        float toeY = kind is ShoeKind.Platform ? 439 : kind == ShoeKind.Flat ? 443 : 442.5f;
        using (var shoe = Closed(0.8f, Q(-5, vamp + 0.5f), Q(0, vamp + 2), Q(5.2f, vamp), Q(5.9f, 434), Q(2.2f, toeY + 1), Q(-2.2f, toeY + 1), Q(-5.6f, 434)))
            Shade.Fill(c, shoe, color, pattern, outline: 0.8f, gloss: 1.4f);
        if (kind is ShoeKind.Sandal or ShoeKind.Gladiator)
        {
            float top = kind == ShoeKind.Gladiator ? 372 : 414;
            // Gladiators get seven straps, from 372 to 426 in steps of 9; sandals get two, at 414
            // and 426.
            for (float y = top; y <= 426; y += kind == ShoeKind.Gladiator ? 9 : 12)
            {
                using var strap = new SKPath();
                // The outer edge is capped at 152.5 before the margin is added, so a strap reaches
                // at most 14 from the axis on that side.
                float a = 140 + s * (Math.Min(T.LegOuter(y), 152.5f) + 1.5f - 140), b = 140 + s * (T.LegInner(y) - 1.5f - 140);
                strap.AddRoundRect(new SKRect(Math.Min(a, b), y - 1.3f, Math.Max(a, b), y + 1.3f), 1, 1);
                Shade.Fill(c, strap, color, outline: 0.5f);
            }
            if (kind == ShoeKind.Gladiator) Shade.Line(c, Q(0, 372), Q(0, 430), color, 1.4f);
        }
        if (kind == ShoeKind.MaryJane) Shade.Line(c, Q(-5.2f, 424), Q(5.2f, 423), color, 1.6f);
        if (kind == ShoeKind.Flat) Garment.Bow(c, Q(0, vamp + 2), 2.4f, accent);
        if (kind is ShoeKind.Pump or ShoeKind.Platform) Shade.Bead(c, Q(0, vamp + 3), 1.2f, accent);
        if (kind == ShoeKind.Mule) { Shade.Line(c, Q(-4.5f, 430), Q(4.5f, 430), accent, 1.2f); }
    }
}
