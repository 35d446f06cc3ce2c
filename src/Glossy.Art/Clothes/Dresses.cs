/*
 * Paints dresses from a table of cuts and supplies the skirt shapes they use. Painter asks
 * Collections whether the item is long, picks a cut from the matching table and returns the
 * drawing action. Draw merges bodice and skirt into one outline, fills it, then lays folds, waist
 * seam and trimmings over it. HemHalf is the shared measure: the skirt's outline, its folds and
 * the hem ruffle all take their width from it, so they stay aligned when a formula changes.
 */
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

public enum SkirtKind { Pencil, ALine, Flare, Ball, Mermaid, Tiered, Bubble, Wrap, Pleated, Tulle }

/// <summary>One dress cut: neckline, sleeves, where the waist seam sits and how the skirt falls.</summary>
public sealed record DressCut(Neck Neck, Sleeve Sleeve, float Waist, SkirtKind Skirt, float Hem, bool Belt = false, bool Bow = false, bool Ruffle = false, bool Buttons = false);

public static class Dresses
{
    /// <summary>
    /// Hem height shared by the cuts in the Long table; y grows downwards, so a larger hem is a
    /// longer skirt.
    /// </summary>
    const float Maxi = 437;

    static readonly DressCut[] Long =
    {
        new(Neck.Sweetheart, Sleeve.None, T.WaistY, SkirtKind.Ball, Maxi, Bow: true),
        new(Neck.V, Sleeve.Straps, T.WaistY, SkirtKind.Flare, Maxi, Belt: true),
        new(Neck.OffShoulder, Sleeve.Puff, T.WaistY, SkirtKind.Tiered, Maxi, Ruffle: true),
        new(Neck.Halter, Sleeve.None, 150, SkirtKind.Mermaid, Maxi),
        new(Neck.Square, Sleeve.Long, T.WaistY, SkirtKind.ALine, Maxi, Buttons: true),
        new(Neck.Strapless, Sleeve.None, T.WaistY, SkirtKind.Tulle, Maxi),
        new(Neck.Scoop, Sleeve.Bell, 150, SkirtKind.Flare, Maxi),
    };

    static readonly DressCut[] Short =
    {
        new(Neck.Sweetheart, Sleeve.Straps, T.WaistY, SkirtKind.Flare, 300, Belt: true),
        new(Neck.Crew, Sleeve.Short, T.WaistY, SkirtKind.ALine, 330, Buttons: true, Belt: true),
        new(Neck.Square, Sleeve.Puff, 150, SkirtKind.Flare, 285, Ruffle: true),
        new(Neck.V, Sleeve.Long, T.WaistY, SkirtKind.Wrap, 350),
        new(Neck.Strapless, Sleeve.None, T.WaistY, SkirtKind.Pencil, 330),
        new(Neck.Halter, Sleeve.None, T.WaistY, SkirtKind.Pleated, 320),
        new(Neck.Boat, Sleeve.ThreeQuarter, T.WaistY, SkirtKind.Pencil, 345, Belt: true),
        new(Neck.OffShoulder, Sleeve.None, T.WaistY, SkirtKind.Tiered, 305, Ruffle: true),
        new(Neck.Scoop, Sleeve.Cap, T.WaistY, SkirtKind.Bubble, 285, Bow: true),
        new(Neck.Turtle, Sleeve.Long, 205, SkirtKind.Pleated, 285),
        new(Neck.V, Sleeve.Straps, 150, SkirtKind.ALine, 385),
        new(Neck.Crew, Sleeve.None, T.WaistY, SkirtKind.Tulle, 300, Bow: true),
    };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var (isLong, rank) = Collections.Length(collection, "rochii", item);
        // The rank counts earlier items of the same length, so neighbours in a length get
        // successive cuts. In collection 1 items 4 and 5 are long: item 5 has rank 1 and takes
        // Long[(1 + 2) % 7], the halter mermaid. Item 6 is short with rank 4 and takes Short[(4 +
        // 3) % 12], the off-shoulder tiered one.
        var cut = isLong ? Long[(rank + collection * 2) % Long.Length] : Short[(rank + collection * 3) % Short.Length];
        var color = theme.Color(item * 7 + collection);
        var weave = theme.WeaveAt(item * 3 + 1);
        var accent = theme.Accent(item);
        // The pattern is built on each draw, inside the action, while cut and colours are fixed
        // beforehand.
        return c => Draw(c, cut, color, accent, theme.Pattern(weave, color, item, seed));
    }

    public static void Draw(SKCanvas c, DressCut cut, SKColor color, SKColor accent, Action<SKCanvas, SKRect>? pattern)
    {
        foreach (var s in Garment.Sleeves(cut.Sleeve))
            using (s) Shade.Fill(c, s, color, pattern, outline: 0.8f);
        // The bodice runs 4 units past the waist so that it overlaps the skirt and the two join
        // without a gap.
        using var bodice = Garment.Bodice(cut.Neck, cut.Waist + 4, 1.2f);
        using var skirt = SkirtPath(cut.Skirt, cut.Waist, cut.Hem);
        // Union disposes the paths it is given, so it gets copies; bodice and skirt are still
        // disposed by their own using declarations.
        using var whole = Garment.Union(new[] { new SKPath(bodice), new SKPath(skirt) });
        // Filling the joined shape once keeps the pattern unbroken and leaves no outline across
        // the waist; the thin seam is added later.
        Shade.Fill(c, whole, color, pattern, outline: 0.9f);
        SkirtDetails(c, cut.Skirt, cut.Waist, cut.Hem, color);
        using var seam = Garment.Seam(color);
        float ww = T.TorsoHalf(cut.Waist) + 1.5f;
        using (var waistLine = Open(P(140 - ww, cut.Waist), P(140, cut.Waist + 1.5f), P(140 + ww, cut.Waist))) c.DrawPath(waistLine, seam);
        if (cut.Belt)
        {
            // The belt covers the waist seam, so it has to be drawn after it, and the buckle bead
            // after the belt.
            using var belt = new SKPath();
            belt.AddRoundRect(new SKRect(140 - ww - 0.5f, cut.Waist - 3, 140 + ww + 0.5f, cut.Waist + 3), 1.5f, 1.5f);
            Shade.Fill(c, belt, accent, outline: 0.6f);
            Shade.Bead(c, P(140, cut.Waist), 2.4f, Ink.Hex(0xF2D27A));
        }
        if (cut.Bow) Garment.Bow(c, P(140, cut.Waist - 1), 6, accent);
        if (cut.Buttons) Garment.Buttons(c, 140, cut.Waist - 40, cut.Waist - 6, 4, accent);
        if (cut.Ruffle)
        {
            float half = HemHalf(cut.Skirt, cut.Waist, cut.Hem);
            Garment.Ruffle(c, 140 - half, 140 + half, cut.Hem, 5, color);
        }
    }

    public static float HemHalf(SkirtKind kind, float waist, float hem)
    {
        float len = hem - waist;
        // Half widths at the hem, mostly growing with skirt length. A ball skirt 200 long gets 50
        // + 44 = 94, and from about 218 on it stays at 98. A pencil skirt follows the hips
        // instead, loses 6 when it ends below the knee, and never goes under 22.
        return kind switch
        {
            SkirtKind.Pencil => Math.Max(T.TorsoHalf(T.HipY) - 2 - (hem > T.KneeY ? 6 : 0), 22),
            SkirtKind.ALine => 32 + len * 0.12f,
            SkirtKind.Flare or SkirtKind.Pleated => 38 + len * 0.16f,
            SkirtKind.Ball => Math.Min(98, 50 + len * 0.22f),
            SkirtKind.Mermaid => 52,
            SkirtKind.Tiered => 36 + len * 0.18f,
            SkirtKind.Bubble => 30,
            SkirtKind.Wrap => 34 + len * 0.1f,
            SkirtKind.Tulle => Math.Min(95, 46 + len * 0.22f),
            _ => 34,
        };
    }

    public static SKPath SkirtPath(SkirtKind kind, float waist, float hem)
    {
        float half = HemHalf(kind, waist, hem);
        // The caller owns the returned path. A bubble's negative dip lifts the middle of the hem
        // above its sides; a wrap is the lopsided one, its right corner 18 units above the hem and
        // its lowest point right of centre.
        return kind switch
        {
            SkirtKind.Mermaid => Garment.Skirt(waist, hem, half, 1.5f, kneeFit: 1),
            SkirtKind.Bubble => Garment.Skirt(waist, hem, half, 6, hemDip: -3),
            SkirtKind.Wrap => Curves.Closed(0.8f, P(140 - T.TorsoHalf(waist) - 2, waist), P(140 + T.TorsoHalf(waist) + 2, waist), P(140 + T.TorsoHalf(T.HipY) + 3, T.HipY),
                P(140 + half, hem - 18), P(140 + half * 0.2f, hem + 2), P(140 - half, hem), P(140 - T.TorsoHalf(T.HipY) - 3, T.HipY)),
            SkirtKind.Tulle => Scalloped(Garment.Skirt(waist, hem, half, 3), 2f),
            _ => Garment.Skirt(waist, hem, half, kind == SkirtKind.Pencil ? 1.2f : 2.5f),
        };
    }

    /// <summary>
    /// Takes over p: it is disposed here and the caller gets the scalloped path in its place.
    /// </summary>
    static SKPath Scalloped(SKPath p, float amp)
    {
        var s = Figure.HairPainter.Scallop(p, amp, 4);
        p.Dispose();
        return s;
    }

    /// <summary>Folds, tiers, pleats and the wrap's overlap line.</summary>
    public static void SkirtDetails(SKCanvas c, SkirtKind kind, float waist, float hem, SKColor color)
    {
        float half = HemHalf(kind, waist, hem);
        using var fold = Garment.Seam(color, 0.55f);
        fold.Color = Ink.Alpha(Ink.Darker(color, 0.3f), 0.45f);
        // The loop starts at 1, so one line fewer is drawn than this number: 8 for pleats, 1 for
        // pencil and bubble, 4 for the rest.
        int folds = kind is SkirtKind.Pleated ? 9 : kind is SkirtKind.Pencil or SkirtKind.Bubble ? 2 : 5;
        for (int i = 1; i < folds; i++)
        {
            // Spreads the folds evenly about the centre: with 5 the values are -0.6, -0.2, 0.2 and
            // 0.6.
            float t = i / (float)folds * 2 - 1;
            // Pleats start just under the waist, other folds 30% of the way down the skirt.
            float top = waist + (kind == SkirtKind.Pleated ? 4 : (hem - waist) * 0.3f);
            using var line = Open(P(140 + t * T.TorsoHalf(top) * 0.9f, top), P(140 + t * half * 0.55f, (top + hem) / 2), P(140 + t * half * 0.9f, hem - 1));
            c.DrawPath(line, fold);
        }
        if (kind == SkirtKind.Tiered)
            for (int k = 1; k <= 2; k++)
            {
                float y = waist + (hem - waist) * k / 3;
                // Tier ruffles sit at one and two thirds of the length. Each is as wide as the
                // body there, held at the hip's width further down, plus the same share of what
                // the hem adds beyond the hips, and 4 units to overhang the edge.
                float w = T.TorsoHalf(Math.Min(y, T.HipY)) + (half - T.TorsoHalf(T.HipY)) * k / 3 + 4;
                Garment.Ruffle(c, 140 - w, 140 + w, y, 3.2f, color);
            }
        if (kind == SkirtKind.Wrap)
        {
            using var seam = Garment.Seam(color, 0.8f);
            // The overlap ends at 0.2 of the half width, where the wrap outline from SkirtPath has
            // its lowest point; move both together.
            using var line = Open(P(140 - T.TorsoHalf(waist) + 2, waist + 1), P(140 + 10, (waist + hem) / 2), P(140 + half * 0.2f, hem + 1));
            c.DrawPath(line, seam);
        }
        if (kind == SkirtKind.Tulle)
        {
            using var sheen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.5f, Color = SKColors.White.WithAlpha(120) };
            for (int i = 0; i < 6; i++)
            {
                // Six threads at -1, -0.6, -0.2, 0.2, 0.6 and 1 fan out from 12 units either side
                // of the centre to 85% of the hem.
                float t = i / 5f * 2 - 1;
                c.DrawLine(140 + t * 12, waist + 10, 140 + t * half * 0.85f, hem - 3, sheen);
            }
        }
    }
}
