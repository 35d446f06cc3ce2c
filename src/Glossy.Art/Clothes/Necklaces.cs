/*
 * Turns a collection and item number into an action that draws one necklace. Painter chooses the
 * kind and metal, GemOf finds a stone colour that stands out, and Draw lays out the piece. Most
 * layouts start from the U of points that Chain returns, which Line strokes as a chain and
 * BeadsAlong threads with beads. When a collection's kinds come round again, a flag asks Draw for
 * the alternative layout where the kind has one. Flower and MirrorBall also decorate the handbags.
 */
using Glossy.Art.Drawing;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Clothes;

/// <summary>
/// Draw has no default case, so a kind added here and to ByCollection without a case of its own
/// would draw nothing.
/// </summary>
public enum NecklaceKind { Pendant, Pearls, Choker, Layered, Bib, Beads, Lariat, BowChoker, Flowers, MirrorBall, ChunkyChain, Coins }

/// <summary>Necklaces hang on a U around the neck; depth, chain and centrepiece vary.</summary>
public static class Necklaces
{
    /// <summary>
    /// Each row is indexed by item modulo its length, so its order decides which item gets which
    /// kind. With eight kinds, items 0 and 8 share one and item 8 is the second version.
    /// </summary>
    static readonly NecklaceKind[][] ByCollection =
    {
        new[] { NecklaceKind.Pendant, NecklaceKind.Pearls, NecklaceKind.Choker, NecklaceKind.Layered, NecklaceKind.Beads, NecklaceKind.Lariat, NecklaceKind.BowChoker, NecklaceKind.Bib },
        new[] { NecklaceKind.Flowers, NecklaceKind.Pearls, NecklaceKind.BowChoker, NecklaceKind.Pendant, NecklaceKind.Beads, NecklaceKind.Layered, NecklaceKind.Lariat, NecklaceKind.Choker },
        new[] { NecklaceKind.MirrorBall, NecklaceKind.ChunkyChain, NecklaceKind.Choker, NecklaceKind.Bib, NecklaceKind.Beads, NecklaceKind.Layered, NecklaceKind.Pendant, NecklaceKind.Lariat },
        new[] { NecklaceKind.Coins, NecklaceKind.ChunkyChain, NecklaceKind.Bib, NecklaceKind.Pearls, NecklaceKind.Pendant, NecklaceKind.Layered, NecklaceKind.Choker, NecklaceKind.Lariat },
    };

    public static Action<SKCanvas> Painter(int collection, int item, int seed)
    {
        var theme = Theme.All[collection];
        var kinds = ByCollection[collection];
        var kind = kinds[item % kinds.Length];
        bool second = item >= kinds.Length;
        // The second round switches to a fixed gold so repeats differ in metal too, except in
        // collection 3, which keeps its theme metal throughout.
        var metal = second && collection != 3 ? Ink.Hex(0xE2B84B) : theme.Metal;
        return c => Draw(c, kind, metal, GemOf(collection, item, metal), second);
    }

    /// <summary>The stone colour: never lost on white or on its own metal, and new when a kind comes round again.</summary>
    static SKColor GemOf(int collection, int item, SKColor metal)
    {
        var theme = Theme.All[collection];
        int kinds = ByCollection[collection].Length;
        // Works out the stone of the item one round earlier by calling itself. Items of the first
        // round are drawn in the theme metal, so passing that metal gives the same stone they
        // show. The recursion ends once the item number falls below the number of kinds.
        var earlier = item >= kinds ? GemOf(collection, item - kinds, theme.Metal) : (SKColor?)null;
        for (int attempt = 0; ; attempt++)
        {
            var gem = theme.Accent(item + (item >= kinds ? 3 : 0) + attempt);
            // Accents with red and green both above 240 count as too pale and are swapped for a
            // theme colour.
            if (gem.Red > 240 && gem.Green > 240) gem = theme.Color(item + attempt * 5);
            // Near adds up the three channel differences and calls a sum under 60 too close.
            // Against metal (226, 184, 75), a stone of (240, 200, 90) differs by 14 + 16 + 15 = 45
            // and is rejected.
            bool lost = Looks.Near(gem, metal) || earlier is { } e && Looks.Near(gem, e);
            // The tenth candidate is returned whatever it looks like, so the loop ends even when a
            // theme has no distinct colour to offer.
            if (!lost || attempt > 8) return gem;
        }
    }

    /// <summary>
    /// Seven points, mirrored about x = 140, from one side of the neck to the other. The lowest
    /// lies at y = 104 + depth, so depth 18 reaches 122; the cases in Draw place their stones by
    /// that figure. Spread moves the ends outwards so that layered strands do not coincide.
    /// </summary>
    static SKPoint[] Chain(float depth, float spread = 0) =>
        new[] { P(129 - spread, 99), P(127 - spread, 107), P(133 - spread * 0.5f, 100 + depth * 0.8f), P(140, 104 + depth), P(147 + spread * 0.5f, 100 + depth * 0.8f), P(153 + spread, 107), P(151 + spread, 99) };

    /// <summary>
    /// Three strokes on one path, widest first: a dark edge showing 0.35 on each side, the metal
    /// itself, then thin white dashes that suggest links catching light.
    /// </summary>
    static void Line(SKCanvas c, SKPoint[] pts, SKColor color, float width)
    {
        using var path = Open(pts);
        Shade.Stroke(c, path, Ink.Outline(color), width + 0.7f);
        Shade.Stroke(c, path, color, width);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.35f, Color = SKColors.White.WithAlpha(150), PathEffect = SKPathEffect.CreateDash(new[] { 1.5f, 2.5f }, 0) };
        c.DrawPath(path, shine);
    }

    /// <summary>
    /// Measures distance along the curve, so beads are evenly spaced even where it bends. Gap must
    /// be above zero or the loop would not end. A gap below twice the radius makes beads overlap:
    /// radius 1.9 and gap 3.4 overlap by 0.4.
    /// </summary>
    static void BeadsAlong(SKCanvas c, SKPoint[] pts, float r, SKColor color, float gap)
    {
        using var path = Open(pts);
        using var m = new SKPathMeasure(path);
        for (float d = 0; d <= m.Length; d += gap)
            if (m.GetPosition(d, out var p)) Shade.Bead(c, p, r, color);
    }

    static void Draw(SKCanvas c, NecklaceKind kind, SKColor metal, SKColor gem, bool alt)
    {
        switch (kind)
        {
            case NecklaceKind.Pendant:
                Line(c, Chain(alt ? 26 : 18), metal, 0.8f);
                // The offset 108 is the chain's own 104 plus 4, so a stone of radius 4 touches the
                // lowest point of the chain with its tip.
                var at = P(140, (alt ? 26 : 18) + 108);
                if (alt) Blouses.Heart(c, at, 4.5f, gem); else Gem(c, at, 4, gem, metal);
                break;
            case NecklaceKind.Pearls: BeadsAlong(c, Chain(alt ? 24 : 14), 1.9f, Ink.Hex(0xFBF3EA), 3.4f); if (alt) BeadsAlong(c, Chain(34, 3), 1.7f, Ink.Hex(0xFBF3EA), 3.2f); break;
            case NecklaceKind.Choker:
                using (var band = Open(P(133, 95), P(140, 97.5f), P(147, 95))) { Shade.Stroke(c, band, Ink.Outline(gem), alt ? 3 : 4.4f); Shade.Stroke(c, band, gem, alt ? 2.2f : 3.6f); }
                if (!alt) { Gem(c, P(140, 100.5f), 2.2f, metal, metal); break; }
                // A thin band with three drops.
                for (int i = -1; i <= 1; i++)
                {
                    float x = 140 + i * 4.5f, y = 103.5f - Math.Abs(i) * 1.5f;
                    Line(c, new[] { P(x, 97.5f - Math.Abs(i) * 0.6f), P(x, y - 1.8f) }, metal, 0.5f);
                    Gem(c, P(x, y), 1.6f, gem, metal);
                }
                break;
            // The guarded case has to stand before the plain one for the same kind, which takes
            // what the guard lets through.
            case NecklaceKind.Layered when alt:
                // A chain over a strand of pearls, a drop stone at the bottom.
                Line(c, Chain(10), metal, 0.7f);
                BeadsAlong(c, Chain(24, 3), 1.4f, Ink.Hex(0xFBF3EA), 2.9f);
                Line(c, new[] { P(140, 129), P(140, 134) }, metal, 0.6f);
                Gem(c, P(140, 137), 2.6f, gem, metal);
                break;
            case NecklaceKind.Layered:
                Line(c, Chain(8), metal, 0.7f); Line(c, Chain(18, 2), metal, 0.7f); Line(c, Chain(30, 4), metal, 0.7f);
                Gem(c, P(140, 112), 1.6f, gem, metal); Blouses.Heart(c, P(140, 135), 3, gem);
                break;
            case NecklaceKind.Bib when alt:
                // A collar of beads in rows, growing towards the middle.
                for (int row = 0; row < 3; row++)
                    BeadsAlong(c, Chain(10 + row * 5, row * 1.5f), 1.5f + row * 0.3f, row % 2 == 0 ? gem : metal, 3.2f + row * 0.4f);
                break;
            case NecklaceKind.Bib:
                Line(c, Chain(10), metal, 0.8f);
                // The row sinks towards the middle, from y = 113 at the ends to 121.4 at the
                // centre, while the stones grow from 2.0 to 2.6.
                for (int i = -3; i <= 3; i++) Gem(c, P(140 + i * 4.8f, 113 + (3 - Math.Abs(i)) * 2.8f), 2.6f - Math.Abs(i) * 0.2f, i % 2 == 0 ? gem : Ink.Lighter(gem, 0.3f), metal);
                for (int i = -2; i <= 2; i++) Gem(c, P(140 + i * 4.5f, 122 + (2 - Math.Abs(i)) * 2.5f), 1.8f, gem, metal);
                break;
            case NecklaceKind.Beads: BeadsAlong(c, Chain(alt ? 28 : 20), 2.2f, gem, 4.2f); Gem(c, P(140, 126 + (alt ? 8 : 0)), 3, metal, metal); break;
            case NecklaceKind.Lariat:
                Line(c, Chain(alt ? 18 : 12), metal, 0.7f);
                // The knot heights equal the lowest points of the two chains, 104 + 18 and 104 +
                // 12, so they must change together with the depths above.
                float knot = alt ? 122 : 116, end = alt ? 158 : 146;
                Line(c, new[] { P(140, knot), P(140, (knot + end) / 2), P(140.5f, end) }, metal, 0.7f);
                Gem(c, P(140, knot), 2.2f, gem, metal);
                if (alt) Blouses.Heart(c, P(140.5f, end + 2.5f), 3.4f, gem); else Gem(c, P(140.5f, end + 2), 2.6f, gem, metal);
                break;
            case NecklaceKind.BowChoker:
                using (var band = Open(P(133, 95), P(140, 97.5f), P(147, 95))) { Shade.Stroke(c, band, Ink.Outline(gem), 3.6f); Shade.Stroke(c, band, gem, 2.8f); }
                Garment.Bow(c, P(140, 98), alt ? 3.6f : 4.5f, gem);
                if (alt) { Line(c, new[] { P(140, 101), P(140, 106) }, metal, 0.5f); Shade.Bead(c, P(140, 108.5f), 2.3f, Ink.Hex(0xFBF3EA)); }
                break;
            case NecklaceKind.Flowers:
                using (var path = Open(Chain(16)))
                using (var m = new SKPathMeasure(path))
                    for (float d = 0; d <= m.Length; d += 6.5f)
                        if (m.GetPosition(d, out var p)) Flower(c, p, 2.6f, (int)(d / 6.5f) % 2 == 0 ? gem : Ink.Hex(0xFFFFFF));
                break;
            case NecklaceKind.MirrorBall:
                Line(c, Chain(22), metal, 0.8f);
                MirrorBall(c, P(140, 133), 6.5f);
                break;
            case NecklaceKind.ChunkyChain:
                using (var path = Open(Chain(alt ? 22 : 14)))
                using (var m = new SKPathMeasure(path))
                    for (float d = 0; d <= m.Length; d += 3.4f)
                        if (m.GetPosition(d, out var p))
                        {
                            using var link = new SKPath();
                            // Links are 4.4 wide but only 3.4 apart, so each overlaps the one
                            // before and they read as joined.
                            link.AddOval(new SKRect(p.X - 2.2f, p.Y - 1.6f, p.X + 2.2f, p.Y + 1.6f));
                            Shade.Fill(c, link, metal, outline: 0.5f, shadow: 0.5f, gloss: 1.4f);
                        }
                break;
            case NecklaceKind.Coins:
                Line(c, Chain(16), metal, 0.8f);
                using (var path = Open(Chain(16)))
                using (var m = new SKPathMeasure(path))
                    for (float d = m.Length * 0.2f; d <= m.Length * 0.81f; d += m.Length * 0.1f)
                        if (m.GetPosition(d, out var p)) Shade.Bead(c, P(p.X, p.Y + 3), 2.3f, metal);
                break;
        }
    }

    public static void Gem(SKCanvas c, SKPoint at, float r, SKColor color, SKColor setting)
    {
        using var rim = new SKPath();
        rim.AddCircle(at.X, at.Y, r + 0.8f);
        Shade.Fill(c, rim, setting, outline: 0.4f, shadow: 0.5f);
        using var stone = Poly(P(at.X, at.Y - r), P(at.X + r, at.Y), P(at.X, at.Y + r), P(at.X - r, at.Y));
        Shade.Fill(c, stone, color, outline: 0.4f, gloss: 1.5f);
        Shade.Dot(c, P(at.X - r * 0.3f, at.Y - r * 0.35f), r * 0.25f, SKColors.White.WithAlpha(230));
    }

    /// <summary>
    /// Petal centres sit at 0.75 r and each petal has radius 0.6 r, so the flower reaches 1.35 r,
    /// more than the radius passed in. The first petal points up, and the centre bead comes last to
    /// cover where they meet.
    /// </summary>
    public static void Flower(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5 - MathF.PI / 2;
            using var petal = new SKPath();
            petal.AddCircle(at.X + MathF.Cos(a) * r * 0.75f, at.Y + MathF.Sin(a) * r * 0.75f, r * 0.6f);
            Shade.Fill(c, petal, color, outline: 0.35f, shadow: 0.3f);
        }
        Shade.Bead(c, at, r * 0.4f, Ink.Hex(0xFFD36F));
    }

    public static void MirrorBall(SKCanvas c, SKPoint at, float r)
    {
        using var ball = new SKPath();
        ball.AddCircle(at.X, at.Y, r);
        Shade.Fill(c, ball, Ink.Hex(0xC8CEDC), outline: 0.5f, gloss: 1.5f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // A fixed seed, created anew on each call, gives the same tiles on every redraw, so the
        // ball does not flicker.
        var rng = new Random(5);
        // The diameter is 6.4 steps, so about seven tiles fit each way at any radius. They form a
        // square grid and depend on the clip to look round.
        float step = r / 3.2f;
        for (float y = at.Y - r; y < at.Y + r; y += step)
            for (float x = at.X - r; x < at.X + r; x += step)
            {
                var shade = (byte)(150 + rng.Next(100));
                using var p = new SKPaint { Color = new SKColor(shade, shade, (byte)Math.Min(255, shade + 20)) };
                c.DrawRect(x + 0.2f, y + 0.2f, step - 0.4f, step - 0.4f, p);
            }
        // The clip has to end here so that the glow can spread past the ball's edge and later
        // drawing is not cut off.
        c.Restore();
        Shade.Dot(c, P(at.X - r * 0.35f, at.Y - r * 0.4f), r * 0.22f, SKColors.White);
        Shade.Glow(c, P(at.X + r * 0.3f, at.Y + r * 0.2f), r * 0.7f, SKColors.White.WithAlpha(120));
    }
}
