/*
 * Yields the interface's atlases one by one, each a list of named, sized sprites with a delegate
 * that draws them later. Atlases sets the order and takes the larger sets from Ui, Categories and
 * StartUpLook, while the pictures themselves come from Widgets, Cards, Icons and Backgrounds. The
 * seed reaches only the backdrops and transitions. Some sprites are yielded into two atlases under
 * one name, so a name identifies a sprite only together with its atlas.
 */
using Glossy.Art.Atlas;
using Glossy.Art.Catalogue;
using Glossy.Art.Drawing;
using Glossy.Art.Stage;
using SkiaSharp;
using static Glossy.Art.Drawing.Curves;

namespace Glossy.Art.Skin;

/// <summary>The interface skin's atlases; names are listed in the generator's README.</summary>
public static class SkinPlan
{
    static SpriteRecipe S(string name, float w, float h, Action<SKCanvas> draw, Insets border = default) => new(name, w, h, draw) { Border = border };

    /// <summary>
    /// A lazy iterator: nothing is built until the caller enumerates it, and a second enumeration
    /// builds new recipes.
    /// </summary>
    public static IEnumerable<AtlasRecipe> Atlases(int seed)
    {
        yield return new AtlasRecipe("ui", Ui().ToList());
        yield return new AtlasRecipe("icons", Icons.Names.Select(n => S("icon-" + n, 48, 48, c => Icons.Draw(c, n, Palette.White))).ToList());
        yield return new AtlasRecipe("categories", Categories().ToList());
        // Names count from 1 but Cards.Collection counts from 0, so collection1 is drawn with 0.
        // The 4 is written out here, not read from Collections.Count.
        yield return new AtlasRecipe("collections", Enumerable.Range(0, 4).Select(i => S($"collection{i + 1}", 200, 260, c => Cards.Collection(c, i))).ToList());
        yield return new AtlasRecipe("achievements", Enumerable.Range(1, 15).Select(i => S(i.ToString(), 96, 96, c => Cards.Achievement(c, i))).ToList());
        // The first flag of Cards.Day marks a claimable day and the second a big one; the claimed
        // picture has no big variant.
        yield return new AtlasRecipe("daily", new[]
        {
            S("day-reached", 130, 170, c => Cards.Day(c, false, false)), S("day-claimable", 130, 170, c => Cards.Day(c, true, false)),
            S("day-big-reached", 130, 170, c => Cards.Day(c, false, true)), S("day-big-claimable", 130, 170, c => Cards.Day(c, true, true)),
            S("day-claimed", 130, 170, Cards.DayClaimed),
        });
        yield return new AtlasRecipe("particles", new[]
        {
            S("particle-sparkle", 32, 32, c => Confetti.Sparkle(c, P(16, 16), 13, Palette.White)),
            S("particle-heart", 32, 32, c => StagePainter.Heart(c, P(16, 17), 11, Palette.PinkLight)),
            S("particle-star", 32, 32, c => StagePainter.Star(c, P(16, 17), 13, Palette.Gold, 1)),
            S("particle-diamond", 32, 32, c => Widgets.Diamond(c, new SKRect(2, 2, 30, 30))),
            S("particle-dot", 32, 32, c => Shade.Glow(c, P(16, 16), 15, Palette.White)),
        });
        // Holds the seven tall backdrops and five wide ones. podium has no wide version, and the
        // wide loading backdrop is only in the loading atlas, though the tall one is in both.
        yield return new AtlasRecipe("backgrounds", Backgrounds.Names.Select(n => S("bg-" + n, 576, 1024, c => Backgrounds.Draw(c, n, seed)))
                .Concat(Backgrounds.WideNames.Select(n => S($"bg-{n}-wide", Backgrounds.WideWidth, 1024, c => Backgrounds.Draw(c, n, seed, Backgrounds.WideWidth)))).ToList())
            { Detail = Backgrounds.Detail };
        // Drawn at the backdrops' detail: about one texture pixel per design pixel, which the title and bars take well.
        yield return new AtlasRecipe("loading", StartUpLook()
                .Append(S("bg-loading", 576, 1024, c => Backgrounds.Draw(c, "loading", seed)))
                .Append(S("bg-loading-wide", Backgrounds.WideWidth, 1024, c => Backgrounds.Draw(c, "loading", seed, Backgrounds.WideWidth)))
                .Append(BlackBars()).ToList())
            { Detail = Backgrounds.Detail };
        // Both widths use the same seed, so the wide overlay repeats the tall one's 30 sparkles in
        // its middle, shifted right by (2432 - 576) / 2 = 928.
        yield return new AtlasRecipe("transitions", new[]
        {
            S("transition-classic", 576, 1024, c => Backgrounds.Transition(c, seed)),
            S("transition-classic-wide", Backgrounds.WideWidth, 1024, c => Backgrounds.Transition(c, seed, Backgrounds.WideWidth)),
            BlackBars(),
        }) { Detail = Backgrounds.Detail };
    }

    /// <summary>The start-up screen's pictures: in the skin, and again on a small page of their own (with its
    /// backdrop) that a warm start loads before its first frame.</summary>
    static IEnumerable<SpriteRecipe> StartUpLook()
    {
        yield return S("title-logo", 520, 240, Cards.Logo);
        // Back and fill share size and insets, so they stay aligned when stretched to the same
        // width. The inset of 15 is half the height of 30, which keeps the ends unstretched.
        yield return S("progress-back", 400, 30, c => Widgets.Bar(c, 400, 30, Palette.Pink, false), new Insets(15, 0, 15, 0));
        yield return S("progress-fill", 400, 30, c => Widgets.Bar(c, 400, 30, Palette.Pink, true), new Insets(15, 0, 15, 0));
    }

    /// <summary>
    /// The size must match the 64 × 1024 rectangle that Backgrounds.Bars fills; a larger sprite
    /// would leave part of it without the gradient.
    /// </summary>
    static SpriteRecipe BlackBars() => S("black-bars", 64, 1024, Backgrounds.Bars);

    static IEnumerable<SpriteRecipe> Ui()
    {
        foreach (var s in StartUpLook()) yield return s;
        // Gold here is a deeper shade than Palette.Gold. The loop variables are new on each pass,
        // so each delegate keeps its own colour.
        foreach (var (name, color) in new[] { ("pink", Palette.Pink), ("violet", Palette.Violet), ("gold", Ink.Hex(0xE8A93A)), ("grey", Palette.Grey) })
        {
            // Insets of 38 are half the height of 76, leaving 220 - 76 = 144 in the middle to
            // stretch.
            yield return S($"button-pill-{name}", 220, 76, c => Widgets.Pill(c, 220, 76, color), new Insets(38, 0, 38, 0));
            yield return S($"button-round-{name}", 84, 84, c => Widgets.Round(c, 84, color));
        }
        yield return S("panel", 420, 520, c => Widgets.Panel(c, 420, 520, false), Insets.All(50));
        yield return S("popup-frame", 460, 600, c => Widgets.Panel(c, 460, 600, true), new Insets(50, 50, 50, 90));
        yield return S("popup-ribbon", 360, 80, c => Widgets.Ribbon(c, 360, 80), new Insets(60, 0, 60, 0));
        // One flat colour at alpha 170 of 255, so it can be stretched to any size without insets.
        yield return S("dim", 16, 16, c => { using var p = new SKPaint { Color = Ink.Hex(0x2A0A24, 170) }; c.DrawRect(0, 0, 16, 16, p); });
        yield return S("diamond", 64, 64, c => Widgets.Diamond(c, new SKRect(2, 2, 62, 62)));
        yield return S("counter-frame", 200, 60, c => { Widgets.Candy(c, new SKRect(2, 2, 198, 58), 26, Palette.Plum); }, new Insets(30, 0, 30, 0));
        yield return S("lock-badge", 90, 44, LockBadge, new Insets(22, 0, 22, 0));
        // A 44-unit square with corner radius 22 is a circle. The 48-unit icon at 0.75 is 36 wide,
        // so it spans x 6 to 42, centred on the disc.
        yield return S("lock", 48, 48, c => { using var disc = Widgets.Rounded(new SKRect(2, 2, 46, 46), 22); Shade.Fill(c, disc, Palette.Violet, outline: 1.5f); c.Save(); c.Translate(6, 5); c.Scale(0.75f); Icons.Draw(c, "lock", Palette.White); c.Restore(); });
        yield return S("mark-bought", 130, 46, c => Widgets.Mark(c, 130, 46, "Bought", Palette.Mint));
        yield return S("mark-cost", 130, 46, c => Widgets.Mark(c, 130, 46, "Cost", Palette.Pink));
        // The small white glow goes second, so it lies over the wide one as a brighter core.
        yield return S("glow", 128, 128, c => { Shade.Glow(c, P(64, 64), 62, Ink.Hex(0xFFF3C4)); Shade.Glow(c, P(64, 64), 30, Palette.White); });
        yield return S("highlight-frame", 112, 112, c => Widgets.Frame(c, 112, 112, Palette.Gold, 5), Insets.All(24));
        yield return S("check", 48, 48, c => Widgets.Check(c, 48));
        // Uses the same rectangle, corner radius and fill as the usual card in ItemButtons, so
        // change them together to keep the two matching.
        yield return S("item-card", 100, 100, c => { using var card = Widgets.Rounded(new SKRect(2, 2, 98, 98), 16); Shade.Fill(c, card, Ink.Hex(0xFFF4F9), outline: 2, shadow: 0.5f); }, Insets.All(20));
        yield return S("badge-perfect", 170, 170, Cards.Perfect);
        for (int i = 1; i <= 3; i++)
        {
            // The delegates run later, and a for loop has a single i that ends at 4. Without this
            // copy, a slot drawn after the loop would get 4 instead of its own number.
            int n = i;
            yield return S($"photo-slot{n}", 150, 200, c => Cards.PhotoSlot(c, n));
        }
        yield return S("prompt-pick-photo", 420, 110, c => Cards.Prompt(c, 420, 110, "Pick the best photo!"));
        yield return S("progress-saved", 220, 220, Cards.Saved);
        yield return S("tutorial-finger", 90, 120, Cards.Finger);
        // The glow is drawn first so the ring stays crisp on top; its 7-unit stroke covers radii
        // 46.5 to 53.5, within the half-size of 65.
        yield return S("tutorial-circle", 130, 130, c => { using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Palette.White }; Shade.Glow(c, P(65, 65), 64, Palette.PinkLight.WithAlpha(160)); c.DrawCircle(65, 65, 50, ring); });
        yield return S("speech-tail", 40, 40, c => { using var t = Poly(P(4, 4), P(36, 4), P(10, 36)); Shade.Fill(c, t, Palette.White, outline: 1.5f); });
    }

    static void LockBadge(SKCanvas c)
    {
        Widgets.Candy(c, new SKRect(2, 2, 88, 42), 19, Palette.Violet);
        // Restore must come before the diamond, whose coordinates are in the badge's own units. At
        // 0.55 the lock is 26.4 wide and ends near x 33, clear of the diamond at 62.
        c.Save(); c.Translate(7, 6); c.Scale(0.55f); Icons.Draw(c, "lock", Palette.White); c.Restore();
        Widgets.Diamond(c, new SKRect(62, 10, 84, 32));
    }

    static IEnumerable<SpriteRecipe> Categories()
    {
        // Concat keeps duplicates, and the word is all that separates one category's sprite names
        // from another's, so the three lists must not share a word.
        var words = Collections.Distinct.Select(d => d.Word).Concat(Decor.Podium.Select(p => p.Word)).Concat(Decor.Magazine.Select(m => m.Word));
        foreach (var word in words)
            foreach (var on in new[] { false, true })
                yield return S($"cat-{word}-{(on ? "on" : "off")}", 88, 88, c => Cards.Category(c, word, on));
    }
}
