using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The words of the round icon buttons, by the names the screens give them: a mouse player reads them in
/// the tooltip, as the buttons carry only a picture.</summary>
static class ButtonHints
{
    static readonly Dictionary<string, (string Text, string? WhenDisabled)> Words = new()
    {
        ["Back"] = ("Back", null), ["Settings"] = ("Settings", null), ["SnapShot"] = ("Take a photo", "Three photos taken"),
        ["Change"] = ("Change collection", null), ["Reset"] = ("Start over", "Nothing to start over yet"),
        ["Flip"] = ("Turn her around", null), ["Delete"] = ("Delete", null), ["Rate"] = ("Rate the game", null),
        ["MoreApps"] = ("More games", null), ["DailyRewards"] = ("Daily gift", null), ["Tasks"] = ("Tasks", null),
        ["Undo"] = ("Undo", "Nothing to undo"), ["Redo"] = ("Redo", "Nothing to redo"), ["Surprise"] = ("Surprise me", null),
        ["Previous"] = ("Previous", null), ["Next"] = ("Next", null), ["Up"] = ("Up", null), ["Down"] = ("Down", null),
        ["CloseBtn"] = ("Close", null), ["CloseButton"] = ("Close", null), ["Play"] = ("Play", null),
        ["Privacy"] = ("Privacy", null), ["Skip"] = ("Skip", null), ["Done"] = ("Done", "Take three photos first"), // round only on the podium
    };

    /// <summary>The button's tooltip when its name is one of the icon buttons'; otherwise the node as it was.</summary>
    public static Node Hinted(this Node button, string name) =>
        Words.TryGetValue(name, out var words) ? button.Hint(words.Text, words.WhenDisabled) : button;
}
