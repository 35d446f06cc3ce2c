using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>A row of round menu buttons named as the scene menu knows them ("Done", "Back", ...), under the
/// <see cref="MenuButtonsManager"/> that binds them by those names.</summary>
static class MenuRow
{
    const float Spacing = 96;

    /// <summary>The picture of each menu button's icon.</summary>
    static readonly Dictionary<string, (string Icon, string Colour, string Glyph)> Looks = new()
    {
        ["Rate"] = ("star", "gold", "*"), ["Settings"] = ("settings", "violet", "S"), ["Play"] = ("play", "pink", ">"),
        ["Privacy"] = ("info", "violet", "i"), ["MoreApps"] = ("plus", "violet", "+"), ["Reset"] = ("reset", "violet", "R"),
        ["Skip"] = ("next", "violet", ">>"), ["Done"] = ("done", "pink", "OK"), ["Back"] = ("back", "violet", "<"),
        ["SnapShot"] = ("camera", "gold", "C"), ["DailyRewards"] = ("gift", "gold", "G"), ["Tasks"] = ("trophy", "gold", "T"),
        ["Change"] = ("heart", "pink", "H"), ["Flip"] = ("flip", "violet", "F"), ["Delete"] = ("trash", "pink", "D"),
    };

    /// <summary>The buttons <paramref name="names"/> side by side, centred on <paramref name="centre"/> from
    /// <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static MenuButtonsManager Build(Transform parent, Vector2 anchor, Vector2 centre, params string[] names)
    {
        var row = GameObject.CreateUI("Menu", parent);
        row.RectTransform.Place(anchor, new Vector2(names.Length * Spacing, PanelKit.RoundSize.Y), centre);
        row.SetActive(false); // the manager binds its buttons as it wakes
        for (int i = 0; i < names.Length; i++)
        {
            var (icon, colour, glyph) = Looks[names[i]];
            PanelKit.Round(row.Transform, names[i], icon, colour, new Vector2(0, 0.5f), new Vector2(Spacing * (i + 0.5f), 0), glyph);
        }
        var menu = row.AddComponent<MenuButtonsManager>();
        menu.CanRewardSprite = GameArt.Sprite("ui", "button-round-gold");
        menu.RewardedSprite = GameArt.Sprite("ui", "button-round-grey");
        row.SetActive(true);
        return menu;
    }
}
