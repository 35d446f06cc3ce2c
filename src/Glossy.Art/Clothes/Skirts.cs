/*
 * Paints a skirt for a collection and item. Painter settles shape, hem, waist, colours and fabric
 * at once, and the action it returns only draws. The outline, details and hem width come from
 * Dresses and must be given the same kind, waist and hem to fit together. The waistband goes on
 * after the skirt, and the trims last.
 */
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

/// <summary>Skirts: a waistband and one of the skirt shapes, short enough to show the feet unless listed as long.</summary>
public static class Skirts
{
    /// <summary>
    /// Order matters here, because Painter steps through the list by threes.
    /// </summary>
    static readonly (SkirtKind Kind, float Hem)[] Short =
    {
        (SkirtKind.Pleated, 282), (SkirtKind.Pencil, 330), (SkirtKind.ALine, 300), (SkirtKind.Tulle, 310), (SkirtKind.Wrap, 345),
        (SkirtKind.Bubble, 280), (SkirtKind.Flare, 360), (SkirtKind.Tiered, 300), (SkirtKind.Pencil, 270), (SkirtKind.ALine, 385),
    };

    static readonly SkirtKind[] Long = { SkirtKind.Flare, SkirtKind.Tiered, SkirtKind.Mermaid, SkirtKind.ALine };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var (isLong, rank) = Collections.Length(collection, "fuste", item);
        // Three shares no factor with ten, so ten successive ranks visit all the short entries: in
        // collection 0, ranks 0, 1 and 2 give Pleated, Tulle and Flare.
        var (kind, hem) = isLong ? (Long[(rank + collection) % Long.Length], 437f) : Short[(rank * 3 + collection) % Short.Length];
        float waist = item % 3 == 0 ? 176 : 188;
        var color = theme.Color(item * 7 + 2 + collection);
        var weave = theme.WeaveAt(item * 2 + collection);
        var accent = theme.Accent(item + 3);
        // Pleats never stay plain: a plain weave is swapped for plaid.
        var pattern = theme.Pattern(kind == SkirtKind.Pleated && weave == Weave.Plain ? Weave.Plaid : weave, color, item, seed);
        return c =>
        {
            using var skirt = Dresses.SkirtPath(kind, waist, hem);
            Shade.Fill(c, skirt, color, pattern, outline: 0.9f);
            Dresses.SkirtDetails(c, kind, waist, hem, color);
            float w = T.TorsoHalf(waist) + 2.5f;
            using var band = new SKPath();
            band.AddRoundRect(new SKRect(140 - w, waist - 3, 140 + w, waist + 4), 2, 2);
            Shade.Fill(c, band, Ink.Darker(color, 0.08f), outline: 0.7f);
            // One button per 30 units of length, with at least two: waist 188 and hem 282 give 94
            // / 30, cut down to 3.
            if (item % 4 == 1) Garment.Buttons(c, 140 + w * 0.5f, waist + 10, hem - 14, Math.Max(2, (int)((hem - waist) / 30)), accent);
            if (item % 4 == 2) Garment.Bow(c, P(140 + w - 4, waist + 0.5f), 5, accent);
            if (kind == SkirtKind.Tiered || item % 5 == 3) Garment.Ruffle(c, 140 - Dresses.HemHalf(kind, waist, hem), 140 + Dresses.HemHalf(kind, waist, hem), hem, 4, color);
        };
    }
}
