using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>The diamond counter of the screens that spend diamonds.</summary>
static class DiamondCounter
{
    /// <summary>The diamond balance, top right, on a canvas of its own so it can rise above the pop-ups.</summary>
    public static GameObject Build(Transform panel)
    {
        var skin = GameArt.Sprite("ui", "counter-frame");
        var frame = SceneBuilder.Image(panel, "DiamondCounter", skin == null ? Palette.Violet : Color.White, skin ?? UIShapes.RoundedRect(30))
            .At(new Vector2(1, 1), new Vector2(200, 60), new Vector2(-116, -56));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        // One below the transition overlays, 99 against 100, so they still cover the counter.
        frame.AddComponent<Canvas>().SortingOrder = CrossSceneObjects.OverlaySorting - 1;
        var diamond = GameArt.Sprite("ui", "diamond");
        var icon = SceneBuilder.Image(frame.Transform, "Diamond", diamond == null ? Palette.Gold : Color.White, diamond).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(22, 0));
        // Without a sprite the icon is a plain gold square, which an eighth of a turn stands on
        // its corner as a diamond.
        if (diamond == null) icon.Transform.LocalRotation = 45;
        icon.RaycastTarget = false;
        // The label starts with the balance at build time, or empty when there is no player data.
        var amount = SceneBuilder.Label(frame.Transform, "Amount", DataManager.PlayerData?.Diamonds.ToString() ?? "", 34, Color.White);
        amount.At(new Vector2(0.5f), new Vector2(120, 56), new Vector2(20, 0));
        amount.Alignment = TextAnchor.MiddleCenter;
        var counter = frame.AddComponent<UICurrency>();
        counter.AmountTxt = amount;
        counter.Target = icon.RectTransform;
        return frame.GameObject;
    }
}
