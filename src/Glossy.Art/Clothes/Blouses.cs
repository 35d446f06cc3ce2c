/*
 * Paints a top for a given collection and item. Painter makes the choices up front (cut, colour,
 * accent, pattern) and returns an action that only draws, so the same arguments pick the same cut
 * each time. Draw then layers the garment from back to front: sleeves, bodice, the cut's one
 * detail, and for some items a hem ruffle. The outlines come from Garment, in the body template's
 * coordinates with the centre line at x = 140.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

public enum TopDetail { None, Collar, Buttons, NeckBow, Peplum, TieFront, Graphic, Ruffles, Corset, Ribbed }

/// <summary>Blouses and tops: neckline, sleeves, length (cropped or tucked) and one signature detail.</summary>
public static class Blouses
{
    static readonly (Neck Neck, Sleeve Sleeve, float Hem, TopDetail Detail)[] Cuts =
    {
        (Neck.Crew, Sleeve.Short, 205, TopDetail.Graphic), (Neck.V, Sleeve.Long, 205, TopDetail.Buttons), (Neck.Scoop, Sleeve.None, 166, TopDetail.None),
        (Neck.OffShoulder, Sleeve.Puff, 180, TopDetail.Ruffles), (Neck.Turtle, Sleeve.Long, 208, TopDetail.Ribbed), (Neck.Square, Sleeve.Puff, 170, TopDetail.TieFront),
        (Neck.Crew, Sleeve.Long, 205, TopDetail.Collar), (Neck.Strapless, Sleeve.None, 172, TopDetail.Corset), (Neck.V, Sleeve.Bell, 200, TopDetail.NeckBow),
        (Neck.Halter, Sleeve.None, 178, TopDetail.None), (Neck.Boat, Sleeve.ThreeQuarter, 205, TopDetail.Ribbed), (Neck.Sweetheart, Sleeve.Straps, 196, TopDetail.Peplum),
        (Neck.Scoop, Sleeve.Cap, 205, TopDetail.Graphic), (Neck.Crew, Sleeve.Short, 168, TopDetail.None),
    };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        // Steps of 5 share no factor with the 14 cuts, so 14 items in a row use each cut once.
        // Item 3 of collection 1 gives (15 + 3) % 14 = 4, the turtleneck. Adding or removing a cut
        // changes which one most items get, and a count divisible by 5 would leave cuts out.
        var cut = Cuts[(item * 5 + collection * 3) % Cuts.Length];
        var color = theme.Color(item * 7 + 4 + collection);
        var weave = theme.WeaveAt(item + 2);
        var accent = theme.Accent(item + 1);
        // Ribbed cuts are knitted whatever weave the theme deals for this item.
        var pattern = theme.Pattern(cut.Detail == TopDetail.Ribbed ? Weave.Knit : weave, color, item, seed);
        return c => Draw(c, cut.Neck, cut.Sleeve, cut.Hem, cut.Detail, color, accent, pattern, item);
    }

    static void Draw(SKCanvas c, Neck neck, Sleeve sleeve, float hem, TopDetail detail, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern, int item)
    {
        // Sleeves go first so that the bodice covers their shoulder ends. Each path belongs to
        // this loop and is disposed once drawn.
        foreach (var s in Garment.Sleeves(sleeve, 1.6f)) using (s) Shade.Fill(c, s, color, pattern, outline: 0.8f);
        // A peplum widens by 9 units a side at the hem, other cuts by 1.5.
        using var body = Garment.Bodice(neck, hem, 2.2f, detail == TopDetail.Peplum ? 9 : 1.5f);
        Shade.Fill(c, body, color, pattern, outline: 0.9f);
        using var seam = Garment.Seam(color);
        switch (detail)
        {
            case TopDetail.Collar:
                foreach (var s in new[] { -1f, 1f })
                {
                    // The sign s mirrors the flap about the centre line: its outer corner lies at
                    // x = 127 or 153.
                    using var flap = Closed(0.6f, P(140, 110), P(140 + s * 10, 106), P(140 + s * 13, 116), P(140 + s * 4, 119));
                    Shade.Fill(c, flap, Ink.Lighter(color, 0.25f), outline: 0.6f);
                }
                Garment.Buttons(c, 140, 124, hem - 10, 4, Ink.Lighter(color, 0.5f));
                break;
            case TopDetail.Buttons:
                c.DrawLine(140, 134, 140, hem, seam);
                Garment.Buttons(c, 140, 140, hem - 8, 4, accent);
                break;
            case TopDetail.NeckBow: Garment.Bow(c, P(140, 126), 6, accent); break;
            case TopDetail.TieFront:
                using (var knot = Closed(P(136, hem - 6), P(144, hem - 6), P(146, hem + 10), P(140, hem + 4), P(134, hem + 10))) Shade.Fill(c, knot, color, outline: 0.7f);
                break;
            case TopDetail.Graphic: Heart(c, P(140, 150), 7, accent); break;
            case TopDetail.Ruffles: Garment.Ruffle(c, 108, 172, 131, 4, Ink.Lighter(color, 0.1f)); break;
            case TopDetail.Corset:
                // Four strokes falling to the right here and four falling to the left below cross
                // into laces, one pair every 7 units.
                for (int i = 0; i < 4; i++) c.DrawLine(136, 142 + i * 7, 144, 146 + i * 7, seam);
                for (int i = 0; i < 4; i++) c.DrawLine(144, 142 + i * 7, 136, 146 + i * 7, seam);
                break;
            case TopDetail.Ribbed:
                using (var band = new SKPath())
                {
                    float w = T.TorsoHalf(hem) + 2.5f;
                    band.AddRoundRect(new SKRect(140 - w, hem - 5, 140 + w, hem + 1), 2, 2);
                    Shade.Fill(c, band, Ink.Darker(color, 0.06f), Fabric.Of(Weave.Stripes, color, Ink.Darker(color, 0.2f), 0), outline: 0.6f);
                }
                break;
            case TopDetail.Peplum:
                using (var line = Open(P(140 - T.TorsoHalf(T.WaistY) - 2, T.WaistY + 2), P(140, T.WaistY + 4), P(140 + T.TorsoHalf(T.WaistY) + 2, T.WaistY + 2))) c.DrawPath(line, seam);
                break;
        }
        // Items 5, 11, 17 and so on get a ruffle on top of whatever detail the cut has, drawn last
        // so it covers the hem.
        if (item % 6 == 5) Garment.Ruffle(c, 140 - T.TorsoHalf(hem) - 2, 140 + T.TorsoHalf(hem) + 2, hem, 3, color);
    }

    public static void Heart(SKCanvas c, SKPoint at, float s, SKColor color)
    {
        // Starts at the bottom tip, curves up the left side to the notch and back down the right.
        // For s = 7 at y = 150 the tip is at 156.3 and the notch at 146.85.
        using var p = new SKPath();
        p.MoveTo(at.X, at.Y + s * 0.9f);
        p.CubicTo(at.X - s * 1.4f, at.Y - s * 0.1f, at.X - s * 0.7f, at.Y - s * 1.2f, at.X, at.Y - s * 0.45f);
        p.CubicTo(at.X + s * 0.7f, at.Y - s * 1.2f, at.X + s * 1.4f, at.Y - s * 0.1f, at.X, at.Y + s * 0.9f);
        p.Close();
        Shade.Fill(c, p, color, outline: 0.6f);
    }
}
