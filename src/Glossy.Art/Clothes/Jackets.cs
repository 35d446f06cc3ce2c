/*
 * Builds the drawing action for an open jacket from a collection, an item number and a pattern
 * seed. Painter settles the kind, colours and fabric once, and the returned action hands them to
 * Draw each time it runs. Draw works from back to front: sleeves, then the body with a wedge cut
 * out of its front, then the trimmings of the kind. That wedge is used again to split belts and
 * waistbands, so they stay open along with the body.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

/// <summary>
/// A new kind needs a place in ByCollection, and gets the default hem, long sleeves and plain weave
/// unless the switches in Painter and Draw name it.
/// </summary>
public enum JacketKind { Blazer, Biker, Bomber, Denim, Bolero, FauxFur, Sequin, Cape }

/// <summary>Jackets worn open over the outfit, with sleeves along both arms.</summary>
public static class Jackets
{
    /// <summary>
    /// Indexed by collection, then by item modulo 8. The first two collections have no jackets, so
    /// Painter throws for them. The other two rows must keep exactly eight entries, because the 8
    /// in Painter is a literal and not the row's length.
    /// </summary>
    static readonly JacketKind[][] ByCollection =
    {
        Array.Empty<JacketKind>(), Array.Empty<JacketKind>(),
        new[] { JacketKind.Sequin, JacketKind.Biker, JacketKind.Bomber, JacketKind.Bolero, JacketKind.FauxFur, JacketKind.Blazer, JacketKind.Denim, JacketKind.Cape },
        new[] { JacketKind.Blazer, JacketKind.FauxFur, JacketKind.Bolero, JacketKind.Biker, JacketKind.Cape, JacketKind.Sequin, JacketKind.Bomber, JacketKind.Denim },
    };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var kind = ByCollection[collection][item % 8];
        // Biker, denim and faux fur have fixed colours, so a repeat of those kinds keeps its
        // colour; the other kinds take theirs from the theme by item number.
        var color = kind switch
        {
            JacketKind.Biker => Ink.Hex(0x2B2530), JacketKind.Denim => Ink.Hex(0x4A75B0), JacketKind.FauxFur => collection == 3 ? Ink.Hex(0xF3E6C8) : Ink.Hex(0xFF9AD5),
            _ => theme.Color(item * 7 + 2),
        };
        var weave = kind switch { JacketKind.Sequin => Weave.Sequins, JacketKind.Denim => Weave.Denim, JacketKind.Blazer => collection == 3 ? Weave.Brocade : Weave.Plain, _ => Weave.Plain };
        var pattern = theme.Pattern(weave, color, item, seed);
        var accent = collection == 3 ? Ink.Hex(0xE2B84B) : theme.Accent(item + 1);
        return c => Draw(c, kind, color, accent, pattern);
    }

    static void Draw(SKCanvas c, JacketKind kind, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern)
    {
        float hem = kind switch { JacketKind.Bolero => 150, JacketKind.Bomber or JacketKind.Biker or JacketKind.Denim => 205, JacketKind.Cape => 230, _ => 232 };
        var sleeve = kind switch { JacketKind.Bolero => Sleeve.ThreeQuarter, JacketKind.Cape => Sleeve.None, _ => Sleeve.Long };
        bool fur = kind == JacketKind.FauxFur;
        // Sleeves go down first so that the body panels cover their upper ends. Each path is owned
        // here and disposed after its fill; the unscalloped branch copies it so that both branches
        // yield a separate path to dispose.
        foreach (var s in Garment.Sleeves(sleeve, 3f))
            using (s)
            using (var shape = fur ? Figure.HairPainter.Scallop(s, 1.2f, 3) : new SKPath(s))
                Shade.Fill(c, shape, color, pattern, outline: 0.9f);
        using var body = Garment.Bodice(Neck.Crew, hem, 4.5f, kind == JacketKind.Cape ? 14 : 3);
        float open = kind == JacketKind.Bolero ? 20 : 9;
        // The front opening, symmetrical about the centre line x = 140 and widening downwards.
        // With open = 9 and hem = 232 it is 2.7 to each side at y = 106 and 9 at y = 238. It runs
        // 6 past the hem so that the cut goes right through the lower edge.
        using var gap = Poly(P(140, 105), P(140 + open * 0.3f, 106), P(140 + open, hem + 6), P(140 - open, hem + 6), P(140 - open * 0.3f, 106));
        // Op returns null when the path operation fails; the copy then draws the body uncut
        // instead of crashing.
        using var panels = body.Op(gap, SKPathOp.Difference) ?? new SKPath(body);
        using var shaped = fur ? Figure.HairPainter.Scallop(panels, 1.4f, 3) : new SKPath(panels);
        Shade.Fill(c, shaped, color, pattern, outline: 0.9f);
        using var seam = Garment.Seam(color, 0.6f, kind == JacketKind.Denim);
        if (kind is JacketKind.Blazer or JacketKind.Biker or JacketKind.Sequin)
            foreach (var s in new[] { -1f, 1f })
            {
                using var lapel = Closed(0.4f, P(140 + s * 4, 106), P(140 + s * 14, 110), P(140 + s * 12, 128), P(140 + s * (open + 1), 160), P(140 + s * (open * 0.5f + 1), 120));
                Shade.Fill(c, lapel, kind == JacketKind.Sequin ? Ink.Hex(0x1E1B3A) : Ink.Darker(color, 0.1f), outline: 0.7f);
            }
        if (kind == JacketKind.Biker)
        {
            Shade.Line(c, P(140 + open + 2, 150), P(140 + open + 3, hem - 2), Ink.Hex(0xC9CED6), 0.9f);
            using var belt = new SKPath();
            // The belt is laid out as one bar across the whole torso, 5 wider on each side, and
            // then split by the same gap as the body. It ends above hem + 6, where the gap stops,
            // so the cut passes fully through it.
            belt.AddRect(new SKRect(140 - T.TorsoHalf(hem) - 5, hem - 6, 140 + T.TorsoHalf(hem) + 5, hem - 1));
            using var beltPanels = belt.Op(gap, SKPathOp.Difference) ?? new SKPath(belt);
            Shade.Fill(c, beltPanels, Ink.Darker(color, 0.1f), outline: 0.6f);
        }
        if (kind == JacketKind.Bomber)
        {
            using var band = new SKPath();
            band.AddRect(new SKRect(140 - T.TorsoHalf(hem) - 6, hem - 6, 140 + T.TorsoHalf(hem) + 6, hem + 1));
            using var bandPanels = band.Op(gap, SKPathOp.Difference) ?? new SKPath(band);
            Shade.Fill(c, bandPanels, accent, Fabric.Of(Weave.Stripes, accent, Ink.Darker(accent, 0.2f), 0), outline: 0.6f);
            foreach (var side in new[] { 0, 1 })
            {
                // A point on the arm's line slightly before the wrist, so the cuff follows the arm
                // if the body template changes.
                var w = At(T.Arms[side], T.Wrist - 0.02f);
                using var cuff = new SKPath();
                cuff.AddRoundRect(new SKRect(w.X - 6.5f, w.Y - 6, w.X + 6.5f, w.Y + 1), 2, 2);
                Shade.Fill(c, cuff, accent, outline: 0.6f);
            }
        }
        if (kind == JacketKind.Denim)
            foreach (var s in new[] { -1f, 1f })
            {
                using var pocket = new SKPath();
                pocket.AddRoundRect(new SKRect(140 + s * 20 - 6, 134, 140 + s * 20 + 6, 145), 1.5f, 1.5f);
                c.DrawPath(pocket, seam);
                Shade.Bead(c, P(140 + s * 20, 137), 1.1f, Ink.Hex(0xD9B45A));
            }
        if (kind == JacketKind.Cape) Garment.Bow(c, P(140, 112), 5, accent);
        if (kind == JacketKind.Blazer) { Shade.Bead(c, P(140 + open + 3, 185), 1.6f, accent); Shade.Bead(c, P(140 + open + 3, 200), 1.6f, accent); }
    }
}
