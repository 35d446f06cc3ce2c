/*
 * Builds the model select screen under the design and hands the parts that stay in use to a
 * CoverLSManager. Build lays down the backdrop first and the list, header, menu and other controls
 * after it, storing references in the manager along the way. The list gets an empty content object
 * and the manager a separate inactive page template, so no model is on a page when Build returns.
 * Positions rest on a fixed split of the height into header, list and bottom row. Missing art
 * falls back to plain coloured shapes.
 */
using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The model select: a runway backdrop, a paged list with one model a page and arrows beside it, the tasks,
/// daily gift and diamonds along the top, and the settings, My Magazines and the reset along the bottom.</summary>
static class ModelSelectPanel
{
    /// <summary>The list's viewport: between the header and the bottom row.</summary>
    const float ListTop = 200, ListBottom = 126;

    /// <summary>
    /// Returns the panel inactive, so the caller has to switch it on. The manager's references are
    /// complete only after the last assignment here, and one of them, the content parent, is set
    /// inside List.
    /// </summary>
    public static GameObject Build(Transform design, CoverLSManager manager)
    {
        var panel = GameObject.CreateUI("LS", design);
        panel.RectTransform.Stretch();
        var background = GameArt.Sprite("backgrounds", "bg-models");
        SceneBuilder.Cover(panel.Transform, "Background", background == null ? Palette.Blush : Color.White, background);

        var snap = List(panel.Transform, manager);
        Header(panel.Transform);
        manager.LSMenuButtons = Menu(panel.Transform);
        manager.MyMagazines = MyMagazines(panel.Transform);
        var version = SceneBuilder.Label(panel.Transform, "VersionTxt", "", 18, Color.White.WithAlpha(0.85f));
        version.At(new Vector2(0.5f, 0), new Vector2(200, 24), new Vector2(0, 14));
        version.Alignment = TextAnchor.MiddleCenter;
        manager.VersionTxt = version;
        manager.CharactersSnap = snap;
        // The template hangs on the panel, not in the list's content, so it does not count as a
        // page there.
        manager.CharacterTemplate = ModelSelectEntry.Build(panel.Transform);
        panel.SetActive(false);
        return panel;
    }

    static HorizontalScrollSnap List(Transform panel, CoverLSManager manager)
    {
        var viewport = GameObject.CreateUI("Characters", panel);
        var rect = viewport.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on all four edges, the size delta is what is taken off the parent's
        // height: 200 + 126 = 326. The shift of (126 - 200) / 2 = -37 then leaves 200 free above
        // and 126 below. On a parent 1152 high the list is 826 high and runs from 126 to 952.
        // Change both values through the constants, or the margins drift apart.
        rect.SizeDelta = new Vector2(0, -(ListTop + ListBottom));
        rect.AnchoredPosition = new Vector2(0, (ListBottom - ListTop) / 2);
        // Takes drags between and around the models too.
        SceneBuilder.Image(viewport.Transform, "Touch", Color.Clear).RectTransform.Stretch();
        viewport.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", viewport.Transform);
        viewport.AddComponent<ScrollRect>().Content = content.RectTransform;
        var snap = viewport.AddComponent<HorizontalScrollSnap>();
        manager.CharctersParent = content.Transform;
        // The arrows are children of the panel, not of the viewport, so the mask does not clip
        // them and they stay put while the pages slide.
        snap.PrevButton = Arrow(panel, "Previous", "prev", -1).GameObject;
        snap.NextButton = Arrow(panel, "Next", "next", 1).GameObject;
        viewport.AddComponent<ToggleNavigationButtons>();
        return snap;
    }

    static Button Arrow(Transform panel, string name, string icon, int side)
    {
        var arrow = SkinButtons.Round(panel, name, icon, "pink");
        // Replaces the default button size with 64. The height follows the list's centre, 40 below
        // it: -37 - 40 = -77. At 244 from the middle an arrow reaches 276, inside the 288 of a
        // design 576 wide.
        arrow.RectTransform.Place(new Vector2(0.5f), new Vector2(64), new Vector2(side * 244, (ListBottom - ListTop) / 2 - 40));
        return arrow;
    }

    static void Header(Transform panel)
    {
        var ribbonArt = GameArt.Sprite("ui", "popup-ribbon");
        // Centred 152 below the top and 84 high, the ribbon covers 110 to 194. That fits between
        // the top row of buttons, which ends at 98, and the list, which starts at 200.
        var ribbon = SceneBuilder.Image(panel, "Header", ribbonArt == null ? Palette.Pink : Color.White, ribbonArt ?? UIShapes.RoundedRect(30))
            .At(new Vector2(0.5f, 1), new Vector2(380, 84), new Vector2(0, -152));
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var title = SceneBuilder.Label(ribbon.Transform, "Title", "Choose your model", 32, Color.White);
        title.RectTransform.Stretch();
        title.RectTransform.AnchoredPosition = new Vector2(0, 6);
        title.Alignment = TextAnchor.MiddleCenter;
        DiamondCounter(panel);
    }

    static MenuButtonsManager Menu(Transform panel)
    {
        var menu = GameObject.CreateUI("LSMenu", panel);
        menu.RectTransform.Stretch();
        (string Name, string Icon, string Color, Vector2 Anchor, Vector2 At)[] buttons =
        [
            ("Tasks", "trophy", "gold", new(0, 1), new(56, -56)),
            ("DailyRewards", "gift", "pink", new(0, 1), new(150, -56)),
            ("Settings", "settings", "violet", new(0, 0), new(56, 70)),
            ("Reset", "reset", "violet", new(1, 0), new(-56, 70)),
        ];
        // No click is wired here and the manager is handed no button, so the object names are what
        // tells these buttons apart.
        foreach (var b in buttons)
            SkinButtons.Round(menu.Transform, b.Name, b.Icon, b.Color).At(b.Anchor, new Vector2(SkinButtons.RoundSize), b.At);
        return menu.AddComponent<MenuButtonsManager>();
    }

    static Button MyMagazines(Transform panel)
    {
        var button = SkinButtons.Pill(panel, "MyMagazines", "My Magazines", "violet", new Vector2(290, 84), 32);
        // Reaches up to 70 + 42 = 112, below the list's edge at 126, and down to 28, just above
        // the version text.
        button.At(new Vector2(0.5f, 0), new Vector2(290, 84), new Vector2(0, 70));
        return button;
    }

    /// <summary>The diamond balance, top right, on a canvas of its own so it can rise above the pop-ups.</summary>
    static void DiamondCounter(Transform panel)
    {
        var skin = GameArt.Sprite("ui", "counter-frame");
        var frame = SceneBuilder.Image(panel, "DiamondCounter", skin == null ? Palette.Violet : Color.White, skin ?? UIShapes.RoundedRect(30))
            .At(new Vector2(1, 1), new Vector2(200, 60), new Vector2(-116, -56));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        frame.AddComponent<Canvas>().SortingOrder = CrossSceneObjects.OverlaySorting - 1;
        var diamond = GameArt.Sprite("ui", "diamond");
        var icon = SceneBuilder.Image(frame.Transform, "Diamond", diamond == null ? Palette.Gold : Color.White, diamond).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(22, 0));
        // Without the art the icon is a plain gold square, and the turn of 45 degrees stands it on
        // its corner as a diamond.
        if (diamond == null) icon.Transform.LocalRotation = 45;
        icon.RaycastTarget = false;
        // Stays empty while there is no player data.
        var amount = SceneBuilder.Label(frame.Transform, "Amount", DataManager.PlayerData?.Diamonds.ToString() ?? "", 34, Color.White);
        amount.At(new Vector2(0.5f), new Vector2(120, 56), new Vector2(20, 0));
        amount.Alignment = TextAnchor.MiddleCenter;
        var counter = frame.AddComponent<UICurrency>();
        counter.AmountTxt = amount;
        counter.Target = icon.RectTransform;
    }
}
