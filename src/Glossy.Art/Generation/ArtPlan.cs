/*
 * Assembles the game's drawing list from one seed: atlas recipes whose sprites carry draw
 * delegates, and button atlases whose items point back at those sprites. Build adds the models,
 * the wardrobe, the podium and magazine layers through AddDecor, the default stage and last the
 * skin. Buttons stay in a list of their own because ItemButtons needs an element's drawn bounds
 * before it can frame it.
 */
using Glossy.Art.Atlas;
using Glossy.Art.Catalogue;
using Glossy.Art.Clothes;
using Glossy.Art.Figure;
using Glossy.Art.Magazine;
using Glossy.Art.Skin;
using Glossy.Art.Stage;

namespace Glossy.Art.Generation;

/// <summary>How a button shows its element: a garment on its own (hair on a head, shoes on legs), a stage layer
/// filling the card, a prop (balloons) whole on the stage's dark, a cover layer over a small photo, lettering alone.</summary>
public enum ButtonKind { Wardrobe, Hair, Legs, Backdrop, Prop, Cover, Lettering }

/// <summary>A button picture made from an element once the element's drawn bounds are known.</summary>
public sealed record ButtonItem(string Name, SpriteRecipe Element, ButtonKind Kind)
{
    /// <summary>Where the button looks when the element spreads wider than its subject (a bag's long strap).</summary>
    public SkiaSharp.SKRect? Focus { get; init; }
}

public sealed record ButtonAtlas(string Name, IReadOnlyList<ButtonItem> Items);

/// <summary>Every atlas of the game and what each sprite is drawn with, in item order.</summary>
public sealed class ArtPlan
{
    public List<AtlasRecipe> Atlases { get; } = new();
    public List<ButtonAtlas> Buttons { get; } = new();

    public const float BodyW = BodyTemplate.W, BodyH = BodyTemplate.H;

    public static ArtPlan Build(int seed)
    {
        var plan = new ArtPlan();
        // n counts from 1 because it goes into the names (pers1, pers2); Model subtracts 1 to
        // index ModelLook.All.
        for (int n = 1; n <= ModelLook.All.Length; n++) plan.Atlases.Add(Model(n));
        for (int col = 0; col < Collections.Count; col++)
            foreach (var category in Collections.Categories(col))
            {
                // ToList runs the Select once. Left lazy, it would make new recipes on each pass,
                // and the atlas and the buttons below would no longer share the same objects.
                var elements = Enumerable.Range(0, category.Count).Select(i =>
                    Body(Collections.ElementSprite(col, category, i), Wardrobe.Painter(col, category.Word, i, seed))).ToList();
                plan.Atlases.Add(new AtlasRecipe(Collections.ElementAtlas(col, category), elements));
                var kind = category.Word switch { "coafuri" => ButtonKind.Hair, "pantofi" or "colanti" => ButtonKind.Legs, _ => ButtonKind.Wardrobe };
                // Only posete get a focus, in body-frame units: collection 0 looks right of the
                // centre line at x 140 (164 to 214), the others left of it (72 to 120). Framing
                // ignores a focus unless it overlaps the drawn bounds by more than 1 unit both
                // ways.
                SkiaSharp.SKRect? focus = category.Word != "posete" ? null : col == 0 ? new(164, 160, 214, 218) : new(72, 236, 120, 300);
                plan.Buttons.Add(new ButtonAtlas(Collections.ButtonAtlas(col, category),
                    elements.Select((e, i) => new ButtonItem(Collections.ButtonSprite(col, category, i), e, kind) { Focus = focus }).ToList()));
            }
        // baloane are fitted whole inside the card's margin, while the other podium layers are
        // cropped to their top square and fill the card.
        AddDecor(plan, Decor.Podium, StagePainter.Frame, StagePainter.Painter, _ => StagePainter.Detail,
            word => word == "baloane" ? ButtonKind.Prop : ButtonKind.Backdrop, seed);
        AddDecor(plan, Decor.Magazine, CoverPainter.Frame, CoverPainter.Painter, CoverPainter.Detail,
            word => word is "titlu" or "subtitlu" ? ButtonKind.Lettering : ButtonKind.Cover, seed);
        plan.Atlases.Add(new AtlasRecipe("stage", new[]
        {
            new SpriteRecipe("wall-default", StagePainter.Frame.W, StagePainter.Frame.H, StagePainter.DefaultWall),
            new SpriteRecipe("floor-default", StagePainter.Frame.W, StagePainter.Frame.H, StagePainter.DefaultFloor),
        }) { Detail = StagePainter.Detail });
        plan.Atlases.AddRange(SkinPlan.Atlases(seed));
        return plan;
    }

    /// <summary>
    /// painter gets the category's word, the item index from 0 and the seed; detail is asked once
    /// per atlas, kindOf once per button.
    /// </summary>
    static void AddDecor(ArtPlan plan, IEnumerable<Category> categories, (float W, float H) frame,
        Func<string, int, int, Action<SkiaSharp.SKCanvas>> painter, Func<string, float> detail, Func<string, ButtonKind> kindOf, int seed)
    {
        foreach (var category in categories)
        {
            var elements = Enumerable.Range(0, category.Count).Select(i =>
                new SpriteRecipe(Decor.ElementSprite(category, i), frame.W, frame.H, painter(category.Word, i, seed))).ToList();
            plan.Atlases.Add(new AtlasRecipe(Decor.ElementAtlas(category), elements) { Detail = detail(category.Word) });
            plan.Buttons.Add(new ButtonAtlas(Decor.ButtonAtlas(category),
                elements.Select((e, i) => new ButtonItem(Decor.ButtonSprite(category, i), e, kindOf(category.Word))).ToList()));
        }
    }


    /// <summary>
    /// Sprites made here share the full 280 × 460 frame and one pivot, with x on the centre line
    /// (0.5 × 280 = 140), so layers placed at the same point line up.
    /// </summary>
    static SpriteRecipe Body(string name, Action<SkiaSharp.SKCanvas> draw) => new(name, BodyW, BodyH, draw) { PivotX = 0.5f, PivotY = 0 };

    static AtlasRecipe Model(int n)
    {
        var m = ModelLook.All[n - 1];
        var cut = HairCut.Of(m.Hair);
        // nor and text carry no model number, so the same names recur in each model's atlas and
        // only the atlas tells them apart.
        return new AtlasRecipe($"pers{n}", new[]
        {
            Body($"pers{n}", c => ModelPainter.Body(c, m)),
            Body($"pers{n}-coafura0", c => HairPainter.Draw(c, cut, m.HairColor)),
            Body($"mana-pers{n}", c => ModelPainter.HandLayer(c, m)),
            Body($"pers{n}-wink", c => ModelPainter.Lids(c, m, 1, wink: true)),
            Body($"pers{n}-clipit1", c => ModelPainter.Lids(c, m, 0.5f, wink: false)),
            Body($"pers{n}-clipit2", c => ModelPainter.Lids(c, m, 1, wink: false)),
            new SpriteRecipe("nor", Greeting.CloudW, Greeting.CloudH, Greeting.Cloud),
            new SpriteRecipe("text", Greeting.TextW, Greeting.TextH, c => Greeting.Caption(c, m.Greeting)),
        });
    }
}
