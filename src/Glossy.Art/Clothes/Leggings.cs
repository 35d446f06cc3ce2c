/*
 * Draws hosiery on both lower legs from a table of cuts. Painter picks the cut, colours and
 * pattern once; its action then handles each leg in turn, filling the outline from LegShape before
 * adding folds and a top band over it. Body template positions describe the leg to the right of x
 * = 140, and the other leg is mirrored from them as 280 - x.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

/// <summary>
/// Hosiery drawn over the lower legs only (stockings, knee socks, ankle socks, leg warmers), since this layer sits
/// above skirts and dresses and must not hide them.
/// </summary>
public static class Leggings
{
    /// <summary>
    /// Top is the y where the hosiery starts, so a larger value means a shorter piece: 300 reaches
    /// highest and 398 is an ankle sock.
    /// </summary>
    static readonly (float Top, Weave Weave, bool Band, bool Sheer)[] Cuts =
    {
        (300, Weave.Plain, true, true), (336, Weave.Stripes, true, false), (300, Weave.Lace, true, true), (398, Weave.Plain, true, false),
        (300, Weave.Dots, true, true), (336, Weave.Knit, true, false), (300, Weave.Gingham, false, true), (352, Weave.Knit, true, false),
        (300, Weave.Sequins, false, true), (336, Weave.Plaid, true, false), (398, Weave.Lace, true, false), (300, Weave.Metallic, true, false),
    };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        // A step of 5 shares no factor with the 12 cuts, so twelve items in a row use each cut
        // once, and the collection shifts the start. In collection 0, items 0, 1 and 2 take cuts
        // 0, 5 and 10. Changing the table to a multiple of 5 would make items repeat early.
        var cut = Cuts[(item * 5 + collection) % Cuts.Length];
        var color = theme.Color(item * 7 + 6);
        var accent = theme.Accent(item + 2);
        var pattern = theme.Pattern(cut.Weave, color, item, seed);
        bool warmers = collection == 2 && item % 3 == 0;
        return c =>
        {
            for (int side = 0; side < 2; side++)
            {
                using var leg = LegShape(side, cut.Top, warmers ? 2.8f : 0.7f, warmers);
                var fill = cut.Sheer ? Ink.Alpha(color, 0.78f) : color;
                Shade.Fill(c, leg, fill, pattern, outline: 0.7f, gloss: 1.2f);
                // Folds sag 2.5 in the middle and come every 12 units. From a top of 300 they run
                // from 312 to 408, nine in all, ending above the warmer's lower edge at 420.
                if (warmers)
                    for (float y = cut.Top + 12; y < 410; y += 12)
                    {
                        float x0 = side == 0 ? 280 - T.LegOuter(y) - 3 : T.LegInner(y) - 1.5f, x1 = side == 0 ? 280 - T.LegInner(y) + 1.5f : T.LegOuter(y) + 3;
                        using var fold = Garment.Seam(color, 0.7f);
                        using var line = Open(P(x0, y), P((x0 + x1) / 2, y + 2.5f), P(x1, y));
                        c.DrawPath(line, fold);
                    }
                if (cut.Band)
                {
                    float x0 = side == 0 ? 280 - T.LegOuter(cut.Top) - 1.2f : T.LegInner(cut.Top) - 1.2f;
                    float x1 = side == 0 ? 280 - T.LegInner(cut.Top) + 1.2f : T.LegOuter(cut.Top) + 1.2f;
                    using var band = new SKPath();
                    band.AddRoundRect(new SKRect(x0, cut.Top - 1, x1, cut.Top + 5), 2, 2);
                    Shade.Fill(c, band, cut.Weave == Weave.Lace ? Ink.Lighter(color, 0.3f) : accent, outline: 0.6f);
                    if (item % 4 == 0) Garment.Bow(c, P((x0 + x1) / 2, cut.Top + 1), 3, accent);
                }
            }
        };
    }

    /// <summary>
    /// Samples the outer and inner edges downwards, then reverses the inner list so the joined
    /// points run down one side and back up the other; without that the outline would cross itself.
    /// Ease pushes both edges away from the leg. The caller disposes the path.
    /// </summary>
    static SKPath LegShape(int side, float top, float ease, bool warmers)
    {
        float s = side == 0 ? -1 : 1;
        SKPoint Q(float x, float y) => P(140 + s * (x - 140), y);
        float bottom = warmers ? 420 : T.SoleY - 0.5f;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (float y = top; y <= Math.Min(bottom, 414); y += 12)
        {
            outer.Add(Q(T.LegOuter(y) + ease, y));
            inner.Add(Q(T.LegInner(y) - ease, y));
        }
        // Sampling stops at 414 at the latest. Socks and stockings continue with fixed points
        // around the foot, while warmers close at y = 420 and leave the foot bare.
        if (!warmers)
        {
            outer.Add(Q(153.8f, 428)); outer.Add(Q(151.2f, 441)); inner.Add(Q(145, 428)); inner.Add(Q(147.5f, 441));
        }
        else { outer.Add(Q(T.LegOuter(bottom) + ease, bottom)); inner.Add(Q(T.LegInner(bottom) - ease, bottom)); }
        inner.Reverse();
        outer.AddRange(inner);
        return Closed(0.8f, outer.ToArray());
    }
}
