/*
 * Paints headpieces on the upper arc of the head. Painter derives kind, metal, gem, colour and
 * round from the collection and item, and its action hands them to Draw. Draw places its shapes
 * through Arc, which turns a position from temple to temple and a lift into a point, so moving the
 * arc moves them all. Band strokes the base strip that most kinds start with.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Clothes;

public enum HeadpieceKind { Tiara, Crown, FlowerCrown, Headband, BowBand, PearlBand, Clips, Halo }

/// <summary>Tiaras, crowns and headbands, set on the arc of the crown of the head.</summary>
public static class Tiaras
{
    /// <summary>
    /// The place in this list also decides the metal: Painter tests the index modulo 3, so
    /// reordering changes which kinds are gold.
    /// </summary>
    static readonly HeadpieceKind[] Kinds = { HeadpieceKind.Tiara, HeadpieceKind.FlowerCrown, HeadpieceKind.Crown, HeadpieceKind.Headband, HeadpieceKind.BowBand, HeadpieceKind.PearlBand, HeadpieceKind.Clips, HeadpieceKind.Halo };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        // Each collection starts three kinds further on; collection 2 opens at slot 6, Clips.
        int slot = item + collection * 3;
        // In collection 1 the even items are all flower crowns. Its odd items have even slots, so
        // they land on Tiara, Crown, BowBand or Clips and add no further flower crowns.
        var kind = collection == 1 && item % 2 == 0 ? HeadpieceKind.FlowerCrown : Kinds[slot % Kinds.Length];
        // The second round of a kind swaps silver and gold, so it never comes back with only new stones.
        bool gold = collection == 3 || (slot % Kinds.Length % 3 == 1) != (slot / Kinds.Length % 2 == 1);
        // Outside collection 3, slot 1 comes out gold and slot 9, the same kind a round later,
        // silver.
        var metal = gold ? Ink.Hex(0xE2B84B) : Ink.Hex(0xDCE1EA);
        var gem = theme.Accent(item + 2);
        // A near-white gem is replaced by a pink one. All three channels must exceed 240, so
        // 0xFFF8E7, with a blue of 231, is kept.
        if (gem.Red > 240 && gem.Green > 240 && gem.Blue > 240) gem = Ink.Hex(0xFF6FA8);
        var color = theme.Color(item * 7 + 1);
        // Counts how often the kind has come up before, which selects the flower arrangement. The
        // forced flower crowns sit on every second item, hence item / 2: items 0, 2, 4 and 6 give
        // rounds 0 to 3.
        int round = collection == 1 && item % 2 == 0 ? item / 2 : slot / Kinds.Length;
        return c => Draw(c, kind, metal, gem, color, round);
    }

    /// <summary>A point on the head arc: -1 at the left temple, 0 on top, 1 at the right temple.</summary>
    static SKPoint Arc(float t, float lift = 0)
    {
        // An angle of 1.5 pi points straight up because y grows downwards, so t = 0 gives (140,
        // 25). At t = 1 the angle is 75.6 degrees further on, near (164.2, 45.3). Lift widens the
        // arc by only 0.3 of its value, so ornaments rise more than they spread.
        float a = MathF.PI * (1.5f + t * 0.42f);
        return P(140 + MathF.Cos(a) * (25 + lift * 0.3f), 52 + MathF.Sin(a) * (27 + lift));
    }

    static void Band(SKCanvas c, float width, SKColor color, float lift = 0)
    {
        var pts = Enumerable.Range(0, 11).Select(i => Arc(-1 + i / 5f, lift)).ToArray();
        using var path = Open(pts);
        // The darker stroke goes first and is 0.9 wider, leaving a rim of 0.45 on each side of the
        // band.
        Shade.Stroke(c, path, Ink.Outline(color), width + 0.9f);
        Shade.Stroke(c, path, color, width);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.3f, Color = SKColors.White.WithAlpha(140), StrokeCap = SKStrokeCap.Round };
        // The first six of the eleven points run from the left temple to the top, so only the left
        // half shines.
        using var top = Open(pts.Take(6).ToArray());
        c.DrawPath(top, shine);
    }

    static void Draw(SKCanvas c, HeadpieceKind kind, SKColor metal, SKColor gem, SKColor color, int round)
    {
        switch (kind)
        {
            case HeadpieceKind.Tiara:
            case HeadpieceKind.Crown:
                bool crown = kind == HeadpieceKind.Crown;
                var pts = new List<SKPoint>();
                int peaks = crown ? 5 : 7;
                // Odd steps are peaks and even steps are valleys, which gives 11 points for a
                // crown and 15 for a tiara. Crown peaks are equally high, while tiara peaks fall
                // from 9 in the middle to about 5.1 at the ends.
                for (int i = 0; i <= peaks * 2; i++)
                {
                    float t = -0.75f + 1.5f * i / (peaks * 2);
                    float h = i % 2 == 1 ? (crown ? 13 : 9 - Math.Abs(t) * 6) : 2;
                    pts.Add(Arc(t, h + 4));
                }
                // Walks back along the unlifted arc to close the shape's lower edge.
                for (int i = peaks * 2; i >= 0; i--) pts.Add(Arc(-0.75f + 1.5f * i / (peaks * 2), 0));
                using (var body = Poly(pts.ToArray())) Shade.Fill(c, body, metal, outline: 0.7f, gloss: 1.5f);
                for (int i = 0; i < peaks; i++)
                {
                    // Uses the odd step 2i + 1, so each stone sits under its own peak; the middle
                    // one, at t = 0, keeps the full gem colour.
                    float t = -0.75f + 1.5f * (2 * i + 1) / (peaks * 2);
                    Necklaces.Gem(c, Arc(t, crown ? 9 : 6 - Math.Abs(t) * 3), crown ? 2.2f : 1.8f, i == peaks / 2 ? gem : Ink.Lighter(gem, 0.3f), metal);
                }
                break;
            case HeadpieceKind.FlowerCrown:
                Band(c, 1.2f, Ink.Hex(0x7FB77E), 3);
                // Each crown that comes round again is arranged anew: a full ring, a few big blooms on top, a cluster at one side, a fine wreath.
                var (count, from, to, big) = (round % 4) switch { 1 => (4, -0.45f, 0.45f, 5.2f), 2 => (5, 0.15f, 0.95f, 4.6f), 3 => (13, -0.95f, 0.95f, 2.8f), _ => (8, -0.95f, 0.95f, 4f) };
                // The count is the number of gaps, so 8 draws nine flowers. Sizes alternate and
                // colours repeat every three.
                for (int i = 0; i <= count; i++)
                    Necklaces.Flower(c, Arc(from + i * (to - from) / count, 4), i % 2 == 0 ? big : big * 0.75f, i % 3 == 0 ? gem : i % 3 == 1 ? Ink.Hex(0xFFFFFF) : Ink.Lighter(gem, 0.45f));
                break;
            case HeadpieceKind.Headband:
                Band(c, 5, color, 2);
                break;
            case HeadpieceKind.BowBand:
                Band(c, 3, gem, 2);
                Garment.Bow(c, Arc(0.55f, 5), 7.5f, gem);
                break;
            case HeadpieceKind.PearlBand:
                Band(c, 1.4f, metal, 2);
                for (int i = 0; i <= 14; i++) Shade.Bead(c, Arc(-0.9f + i * 0.1286f, 3), 1.9f, Ink.Hex(0xFBF3EA));
                break;
            case HeadpieceKind.Clips:
                // Here r only tells the two clips apart: 0 takes the gem colour, anything else the
                // metal.
                foreach (var (t, r) in new[] { (0.55f, 0f), (0.72f, 10f) })
                {
                    var at = Arc(t, 1);
                    using var star = Star(at, 4.5f, 2);
                    Shade.Fill(c, star, r == 0 ? gem : metal, outline: 0.6f, gloss: 1.5f);
                }
                break;
            case HeadpieceKind.Halo:
                Band(c, 2, metal, 2);
                for (int i = 0; i <= 12; i++)
                {
                    // Thirteen rays run from -0.85 to 0.85; the even ones are long, so both ends
                    // and the middle stand out.
                    float t = -0.85f + i * 0.1417f;
                    var a = Arc(t, 3); var b = Arc(t, i % 2 == 0 ? 13 : 8);
                    Shade.Line(c, a, b, Ink.Outline(metal), 2.2f);
                    Shade.Line(c, a, b, metal, 1.4f);
                }
                Necklaces.Gem(c, Arc(0, 4), 2.6f, gem, metal);
                break;
        }
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, starting straight up, so five points
    /// need ten corners. The low tension keeps the sides almost straight. The caller disposes of
    /// the path.
    /// </summary>
    public static SKPath Star(SKPoint at, float outer, float inner, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = P(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r);
        }
        return Closed(0.2f, pts);
    }
}
