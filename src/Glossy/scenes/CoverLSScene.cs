using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The cover scene as it stands until the cover screen is built: the title, three of the models, the
/// diamond counter and the version.</summary>
static class CoverLSScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in GameArt.Prepare(name => IsModelAtlas(name) || GameArt.IsSkinAtlas(name))) yield return step is float f ? f * 0.9f : step;
        Node.BuildAll(null, Ui.Camera(Palette.Blush), Describe());
        yield return 1f;
    }

    static Node Describe()
    {
        var amount = new Slot<Text>();
        var frame = new Slot<RectTransform>();
        bool models = GameArt.Root != null;
        var background = Skin.Background("cover", Palette.Blush);
        return Ui.Canvas("CoverLS").Children(
            Ui.Design().Children(
                Ui.Picture("Background", background).Stretch(),
                background.Art != null ? null : new Node("Stage").At(Anchor.Bottom, 576, 230, y: 115).Image(Palette.Pink),
                new Node("Title").At(Anchor.Top, 520, 240, y: -200).Text("Glossy", 110, Palette.DeepPink).Role(Skin.TitleLetters),
                Ui.Picture("Logo", Skin.TitleLogo).At(Anchor.Top, 520, 240, y: -200),
                models ? Model(2, new Vector2(-150, 150), 0.95f) : null,
                models ? Model(3, new Vector2(150, 150), 0.95f) : null,
                models ? Model(1, new Vector2(0, 110), 1.2f) : null,
                Ui.Picture("DiamondCounter", Skin.CounterFrame).At(Anchor.TopRight, 200, 60, x: -120, y: -50).Into(frame)
                    .With<UICurrency>(counter => { counter.AmountTxt = amount; counter.Target = frame; })
                    .Children(
                        Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Left, 64, 64, x: 22),
                        Ui.Label("Amount", DataManager.PlayerData?.Diamonds.ToString() ?? "", Skin.Amount).At(Anchor.Center, 120, 56, x: 20).Into(amount)),
                new Node("Version").At(Anchor.Bottom, 300, 40, y: 30).Text("Ver. " + Engine.Current.App.Version, 22, Color.White)));
    }

    /// <summary>The atlases of the twelve models: "pers1" to "pers12".</summary>
    static bool IsModelAtlas(string name) => name.StartsWith("pers", StringComparison.Ordinal);

    /// <summary>A model standing with her feet at <paramref name="feet"/> (from the bottom centre), body, hair and
    /// hand, each drawn in the same 280 × 460 frame.</summary>
    static Node Model(int n, Vector2 feet, float scale) =>
        new Node("Model" + n).At(Anchor.Bottom, 280, 460, feet.X, feet.Y).Pivot(Anchor.Bottom).Scale(scale).Children(
            new[] { $"pers{n}", $"pers{n}-coafura0", $"mana-pers{n}" }.Select(layer =>
                GameArt.Sprite($"pers{n}", layer) is { } picture // a damaged atlas leaves the layer out
                    ? new Node(layer).Stretch().Image(Color.White, picture).With<Image>(i => i.RaycastTarget = false)
                    : null));
}
