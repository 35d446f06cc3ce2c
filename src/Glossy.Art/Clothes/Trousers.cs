/*
 * Paints trousers and shorts for a collection and item. Dealt holds each collection's looks, dealt
 * on first use by Looks.Deal, which gets Pick as its source and a test for pairs that look alike.
 * Painter reads a look, adds the fabric, waist and accent, and returns an action that calls Draw.
 * Draw fills the joined legs first, then lays the waistband, seams and the cut's own details over
 * them. Lengths are y values that grow downwards, and the hem decides which finish a leg gets.
 */
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;
using T = Glossy.Art.Figure.BodyTemplate;

namespace Glossy.Art.Clothes;

public enum LegCut { Skinny, Straight, Wide, Flare, Cargo, Jogger, Paperbag }

/// <summary>Trousers, jeans and shorts. The long ones reach over the ankles; the rest stop short of the feet.</summary>
public static class Trousers
{
    static readonly LegCut[] LongCuts = { LegCut.Skinny, LegCut.Wide, LegCut.Flare, LegCut.Straight, LegCut.Cargo, LegCut.Paperbag, LegCut.Jogger };
    static readonly (LegCut Cut, float Hem)[] ShortCuts =
    {
        (LegCut.Straight, 276), (LegCut.Skinny, 392), (LegCut.Wide, 355), (LegCut.Cargo, 305), (LegCut.Paperbag, 282),
        (LegCut.Straight, 372), (LegCut.Wide, 300), (LegCut.Skinny, 288), (LegCut.Flare, 380),
    };

    /// <summary>Mid, light, dark rinse, black, white, grey, ice and pink denim.</summary>
    static readonly SKColor[] DenimShades =
    {
        Ink.Hex(0x41689E), Ink.Hex(0x6F95C6), Ink.Hex(0x2E4A7A), Ink.Hex(0x3B3F4A), Ink.Hex(0xE4E1D8), Ink.Hex(0x8E939C), Ink.Hex(0xA8C4E2), Ink.Hex(0xE59AB5),
    };

    readonly record struct Look(LegCut Cut, float Hem, SKColor Color, Weave Weave);

    /// <summary>
    /// Pairs are alike when their hems are less than 60 apart, their colours are near, and they
    /// share a cut or a weave or both have quiet fabrics. A plain Straight at 276 clashes with a
    /// knit Cargo at 305 in a near colour, but not with one at 372.
    /// </summary>
    static readonly Lazy<Look[]>[] Dealt = Enumerable.Range(0, Collections.Count)
        .Select(col => new Lazy<Look[]>(() => Looks.Deal(Collections.CountOf(col, "pantaloni"), (item, attempt) => Pick(col, item, attempt),
            (a, b) => Math.Abs(a.Hem - b.Hem) < 60 && Looks.Near(a.Color, b.Color) && (a.Cut == b.Cut || a.Weave == b.Weave || Quiet(a.Weave) && Quiet(b.Weave))))).ToArray();

    /// <summary>Fabrics that read as a plain colour at button size: two pairs in them differ only by colour, whatever the cut.</summary>
    static bool Quiet(Weave w) => w is Weave.Plain or Weave.Knit or Weave.Denim or Weave.Satin or Weave.Metallic;

    /// <summary>
    /// Cut and hem follow from the item alone; another attempt changes only the colour and fabric.
    /// </summary>
    static Look Pick(int collection, int item, int attempt)
    {
        var theme = Theme.All[collection];
        var (isLong, rank) = Collections.Length(collection, "pantaloni", item);
        // The steps of 3 over seven long cuts and 2 over nine short ones share no factor with
        // those lengths, so successive ranks visit every entry. Changing a list's length can break
        // this.
        var (cut, hem) = isLong ? (LongCuts[(rank * 3 + collection) % LongCuts.Length], 434f) : ShortCuts[(rank * 2 + collection) % ShortCuts.Length];
        // Every third pair of the basics is denim, unless every wash is taken at its length; the others go round all
        // the colours and fabrics of the theme.
        bool denim = collection == 0 && item % 3 == 0 && attempt < DenimShades.Length;
        // Attempts 0 to 7 go through all eight washes once, starting one further on for each new
        // pair of jeans: item 3 starts at the second shade.
        if (denim) return new Look(cut, hem, DenimShades[(item / 3 + attempt) % DenimShades.Length], Weave.Denim);
        // Numbers the pairs that are not denim without gaps, so the theme's colours are taken in
        // turn: items 1, 2, 4 and 5 become 0, 1, 2 and 3.
        int dyed = collection == 0 ? item - item / 3 - 1 : item;
        var weave = theme.WeaveAt(dyed * 3 + 2 + attempt);
        // Theme colours are not meant for jeans, so a denim weave found here becomes plain; denim
        // comes only from the branch above, with its own washes.
        if (weave == Weave.Denim) weave = Weave.Plain;
        return new Look(cut, hem, theme.Color(dyed * 7 + collection * 2 + 1 + attempt * 5), weave);
    }

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var (cut, hem, color, weave) = Dealt[collection].Value[item];
        var pattern = theme.Pattern(weave, color, item, seed);
        // A smaller value sits higher on the body: Paperbag rises to 178, while other cuts
        // alternate between 192 and 200.
        float waist = cut == LegCut.Paperbag ? 178 : item % 2 == 0 ? 192 : 200;
        return c => Draw(c, cut, waist, hem, color, pattern, weave == Weave.Denim, theme.Accent(item));
    }

    static void Draw(SKCanvas c, LegCut cut, float waist, float hem, SKColor color, Action<SKCanvas, SKRect>? pattern, bool denim, SKColor accent)
    {
        // The long cuts end at 434 and the longest short one at 392, so 420 parts the two groups.
        bool longLeg = hem > 420;
        float ease = cut switch { LegCut.Skinny => 1.2f, LegCut.Straight => 3, LegCut.Wide => 7, LegCut.Cargo => 4, LegCut.Paperbag => 5, LegCut.Jogger => 4, _ => 1.5f };
        // Half the width of one leg at its hem. A short Skinny gets 15 when it ends above the
        // knee, where the leg is wider, and 10 below it.
        float hemHalf = cut switch
        {
            LegCut.Skinny => longLeg ? 8.5f : 9 + (T.KneeY > hem ? 6 : 1), LegCut.Straight => 13, LegCut.Wide => 22, LegCut.Flare => longLeg ? 21 : 15,
            LegCut.Cargo => 14, LegCut.Jogger => 9, LegCut.Paperbag => 17, _ => 12,
        };
        // Shorts get at least 14, so a Straight at 276 widens from 13.
        if (!longLeg && hem < 300) hemHalf = Math.Max(hemHalf, 14);
        // The legs are joined before filling, so outline and fabric treat them as one shape.
        using var legs = Garment.Union(new[]
        {
            Garment.Leg(0, waist, hem, ease, hemHalf, cut == LegCut.Flare ? T.KneeY - 10 : cut == LegCut.Wide ? T.CrotchY : 0),
            Garment.Leg(1, waist, hem, ease, hemHalf, cut == LegCut.Flare ? T.KneeY - 10 : cut == LegCut.Wide ? T.CrotchY : 0),
        });
        Shade.Fill(c, legs, color, pattern, outline: 0.9f);
        using var seam = Garment.Seam(color, 0.6f, denim);
        float w = T.TorsoHalf(waist) + ease;
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(140 - w, waist - 2.5f, 140 + w, waist + 4), 1.5f, 1.5f);
        Shade.Fill(c, band, Ink.Darker(color, 0.06f), outline: 0.6f);
        // The front seam is 28 long at most and stops 8 above the crotch.
        c.DrawLine(140, waist + 4, 140, Math.Min(T.CrotchY - 8, waist + 32), seam);
        using (var pocketL = Open(P(140 - w + 2, waist + 5), P(140 - w + 9, waist + 14), P(140 - w + 14, waist + 4))) c.DrawPath(pocketL, seam);
        using (var pocketR = Open(P(140 + w - 2, waist + 5), P(140 + w - 9, waist + 14), P(140 + w - 14, waist + 4))) c.DrawPath(pocketR, seam);
        if (denim) Shade.Bead(c, P(140, waist + 0.8f), 1.6f, Ink.Hex(0xD9B45A));
        if (cut == LegCut.Paperbag)
        {
            Garment.Bow(c, P(140, waist + 1), 5, color);
            Garment.Ruffle(c, 140 - w - 1, 140 + w + 1, waist - 3, 3, color);
        }
        if (cut == LegCut.Cargo)
            foreach (var s in new[] { -1f, 1f })
            {
                // Pockets sit at 290 but stay 30 above the hem, so the pair ending at 305 has them
                // at 275.
                float x = 140 + s * 23, y = Math.Min(hem - 30, 290);
                using var pocket = new SKPath();
                pocket.AddRoundRect(new SKRect(x - 6, y - 8, x + 6, y + 8), 1.5f, 1.5f);
                Shade.Fill(c, pocket, Ink.Darker(color, 0.05f), outline: 0.6f);
            }
        // Joggers and cropped pairs with a hem between 340 and 420 end in a cuff, centred on the
        // leg's midpoint at that height and mirrored by s.
        if (cut == LegCut.Jogger || (!longLeg && hem > 340))
            foreach (var s in new[] { -1f, 1f })
            {
                float centre = 140 + s * ((T.LegOuter(hem) + T.LegInner(hem)) / 2 - 140);
                using var cuff = new SKPath();
                cuff.AddRoundRect(new SKRect(centre - hemHalf - 0.5f, hem - 5, centre + hemHalf + 0.5f, hem + 1), 2, 2);
                Shade.Fill(c, cuff, Ink.Darker(color, 0.08f), outline: 0.6f);
            }
        // Short shorts get a stitched line just above the hem; the other lengths get a pressed
        // crease instead.
        if (!longLeg && hem < 300)
            foreach (var s in new[] { -1f, 1f })
            {
                float centre = 140 + s * ((T.LegOuter(hem) + T.LegInner(hem)) / 2 - 140);
                c.DrawLine(centre - hemHalf + 1, hem - 4, centre + hemHalf - 1, hem - 4, seam);
            }
        else
            foreach (var s in new[] { -1f, 1f })
            {
                using var crease = Open(P(140 + s * 13, waist + 40), P(140 + s * 11.5f, T.KneeY), P(140 + s * 9, hem - 4));
                using var fold = Garment.Seam(color, 0.5f);
                // Each leg makes its own paint, so fading it leaves the shared seam paint as it
                // was.
                fold.Color = Ink.Alpha(fold.Color, 0.4f);
                c.DrawPath(crease, fold);
            }
    }
}
