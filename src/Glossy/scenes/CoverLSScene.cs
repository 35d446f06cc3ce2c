using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The cover scene as it stands until the cover screen is built: the title, three of the models, the
/// diamond counter and the version.</summary>
static class CoverLSScene
{
    /// <summary>The frame every model layer is drawn in, in design units.</summary>
    static readonly Vector2 ModelFrame = new(280, 460);

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in GameArt.Prepare(name => IsModelAtlas(name) || GameArt.IsSkinAtlas(name))) yield return step is float f ? f * 0.9f : step;
        SceneBuilder.Camera(Palette.Blush);
        var design = SceneBuilder.Design(SceneBuilder.Canvas("CoverLS", 0).Transform);
        var background = GameArt.Sprite("backgrounds", "bg-cover");
        SceneBuilder.Cover(design, "Background", background == null ? Palette.Blush : Color.White, background);
        if (background == null) SceneBuilder.Image(design, "Stage", Palette.Pink).At(new Vector2(0.5f, 0), new Vector2(576, 230), new Vector2(0, 115));
        SceneBuilder.Title(design, Palette.DeepPink).At(new Vector2(0.5f, 1), new Vector2(520, 240), new Vector2(0, -200));
        if (GameArt.Root != null)
        {
            Model(design, 2, new Vector2(-150, 150), 0.95f);
            Model(design, 3, new Vector2(150, 150), 0.95f);
            Model(design, 1, new Vector2(0, 110), 1.2f);
        }
        DiamondCounter(design);
        MenuRow.Build(design, Anchor.TopLeft, 208, -50, "Rate", "Settings", "Privacy", "DailyRewards");
        MenuRow.Build(design, "TasksMenu", Anchor.TopRight, -64, -130, "Tasks");
        SceneBuilder.Label(design, "Version", "Ver. " + Engine.Current.App.Version, 22, Color.White)
            .At(new Vector2(0.5f, 0), new Vector2(300, 40), new Vector2(0, 30));
        PopUpLayer.Add(PopUp.Rate, PopUp.PrivacyPolicy, PopUp.ResetGame, PopUp.DailyRewards);
        AgeGate.Add();
        yield return 1f;
    }

    /// <summary>The atlases of the twelve models: "pers1" to "pers12".</summary>
    static bool IsModelAtlas(string name) => name.StartsWith("pers", StringComparison.Ordinal);

    /// <summary>A model standing with her feet at <paramref name="feet"/> (from the bottom centre), body, hair and hand.</summary>
    static void Model(Transform parent, int n, Vector2 feet, float scale)
    {
        var model = GameObject.CreateUI("Model" + n, parent);
        model.RectTransform.Place(new Vector2(0.5f, 0), ModelFrame, feet, new Vector2(0.5f, 0));
        model.Transform.LocalScale = new Vector2(scale);
        foreach (var layer in new[] { $"pers{n}", $"pers{n}-coafura0", $"mana-pers{n}" })
            if (GameArt.Sprite($"pers{n}", layer) is { } picture) // a damaged atlas leaves the layer out
                SceneBuilder.Cover(model.Transform, layer, Color.White, picture).RaycastTarget = false;
    }

    static void DiamondCounter(Transform parent)
    {
        var skin = GameArt.Sprite("ui", "counter-frame");
        var frame = SceneBuilder.Image(parent, "DiamondCounter", skin == null ? Palette.Violet : Color.White, skin).At(new Vector2(1, 1), new Vector2(200, 60), new Vector2(-120, -50));
        frame.Type = ImageType.Sliced;
        var diamond = GameArt.Sprite("ui", "diamond");
        var icon = SceneBuilder.Image(frame.Transform, "Diamond", diamond == null ? Palette.Gold : Color.White, diamond).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(22, 0));
        if (diamond == null) icon.Transform.LocalRotation = 45;
        var amount = SceneBuilder.Label(frame.Transform, "Amount", DataManager.PlayerData?.Diamonds.ToString() ?? "", 34, Color.White);
        amount.At(new Vector2(0.5f), new Vector2(120, 56), new Vector2(20, 0));
        // A canvas of its own: lifted over the pop-ups while a panel that pays or takes diamonds is open.
        frame.AddComponent<Canvas>().SortingOrder = PopUpLayer.Sorting + 1;
        var counter = frame.AddComponent<UICurrency>();
        counter.AmountTxt = amount;
        counter.Target = frame.RectTransform;
    }
}
