using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>A row of round menu buttons named as the scene menu knows them ("Done", "Back", ...), under the
/// <see cref="MenuButtonsManager"/> that binds them by those names.</summary>
static class MenuRow
{
    const float Spacing = 20;

    /// <summary>The icon and colour of each menu button.</summary>
    static readonly Dictionary<string, (string Icon, SkinRole Colour)> Looks = new()
    {
        ["Rate"] = ("star", Skin.GoldRound), ["Settings"] = ("settings", Skin.VioletRound), ["Play"] = ("play", Skin.PinkRound),
        ["Privacy"] = ("info", Skin.VioletRound), ["MoreApps"] = ("plus", Skin.VioletRound), ["Reset"] = ("reset", Skin.VioletRound),
        ["Skip"] = ("next", Skin.VioletRound), ["Done"] = ("done", Skin.PinkRound), ["Back"] = ("back", Skin.VioletRound),
        ["SnapShot"] = ("camera", Skin.GoldRound), ["DailyRewards"] = ("gift", Skin.PinkRound), ["Tasks"] = ("trophy", Skin.GoldRound),
        ["Change"] = ("heart", Skin.PinkRound), ["Flip"] = ("flip", Skin.VioletRound), ["Delete"] = ("trash", Skin.PinkRound),
    };

    /// <summary>The buttons <paramref name="names"/> side by side, the row centred on (<paramref name="x"/>,
    /// <paramref name="y"/>) from <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static MenuButtonsManager Build(Transform parent, System.Numerics.Vector2 anchor, float x, float y, params string[] names) =>
        Describe(anchor, x, y, names).Build(parent).GetComponent<MenuButtonsManager>()!;

    public static Node Describe(System.Numerics.Vector2 anchor, float x, float y, params string[] names) =>
        Menu(new Node("Menu").At(anchor, Length(names), PanelKit.RoundSize, x, y).With<HorizontalLayoutGroup>(Arrange), names);

    /// <summary>The buttons <paramref name="names"/> one under the other, the column named <paramref name="name"/>
    /// centred on (<paramref name="x"/>, <paramref name="y"/>) from <paramref name="anchor"/>.</summary>
    public static Node Column(string name, System.Numerics.Vector2 anchor, float x, float y, params string[] names) =>
        Menu(new Node(name).At(anchor, PanelKit.RoundSize, Length(names), x, y).With<VerticalLayoutGroup>(Arrange), names);

    static float Length(string[] names) => names.Length * (PanelKit.RoundSize + Spacing);

    static void Arrange(HorizontalOrVerticalLayoutGroup group)
    {
        group.Spacing = Spacing;
        group.ChildAlignment = TextAnchor.MiddleCenter;
    }

    static Node Menu(Node menu, string[] names) =>
        menu.With<MenuButtonsManager>(RewardLooks)
            .Children(names.Select(name => PanelKit.Round(name, Looks[name].Icon, Looks[name].Colour)));

    /// <summary>The daily gift button's two looks, for every menu that may hold one: bright while a gift waits,
    /// grey once today's is taken.</summary>
    public static void RewardLooks(MenuButtonsManager menu)
    {
        menu.CanRewardSprite = GameArt.Sprite("ui", "button-round-pink");
        menu.RewardedSprite = GameArt.Sprite("ui", "button-round-grey");
    }
}
