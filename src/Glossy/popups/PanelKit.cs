using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The pieces every pop-up panel is made of: the framed panel with its title ribbon, whose height follows
/// what it holds, the question, a row of buttons, pill and round buttons.</summary>
static class PanelKit
{
    public const float TitleHeight = 80;
    public const float PillWidth = 200, PillHeight = 76, RoundSize = 76;
    /// <summary>Room inside the frame: below the ribbon on top, the rim at the sides and the bottom.</summary>
    static readonly RectOffset Inside = new(40, 40, TitleHeight + 44, 48);

    /// <summary>The panel's visible content, "Panel", centred on the screen: <paramref name="body"/> stacked from the
    /// top under the title ribbon, the frame as tall as they need.</summary>
    public static Node Frame(string title, float width, params Node?[] body) => Frame("Panel", title, null, width, body);

    public static Node Frame(string name, string title, float width, params Node?[] body) => Frame(name, title, null, width, body);

    /// <summary>With the title's text handed out in <paramref name="titleText"/>, for a panel that sets it.</summary>
    public static Node Frame(string name, string title, Slot<Text>? titleText, float width, params Node?[] body) =>
        new Node(name).Role(Skin.PopupFrame).At(Anchor.Center, width, 0)
            .With<VerticalLayoutGroup>(column =>
            {
                column.Padding = Inside;
                column.Spacing = 28;
                column.ChildAlignment = TextAnchor.UpperCenter;
                column.ChildControlWidth = true;
                column.ChildControlHeight = true;
                column.ChildForceExpandWidth = true;
            })
            .With<ContentSizeFitter>(fit => fit.VerticalFit = FitMode.PreferredSize)
            .Children(Ribbon(title, titleText, width))
            .Children(body);

    /// <summary>The title on its ribbon across the top of the frame.</summary>
    static Node Ribbon(string title, Slot<Text>? titleText, float frameWidth)
    {
        var label = Ui.Label("Label", title, Skin.PopupTitle).Stretch().Position(0, 3);
        if (titleText != null) label.Into(titleText);
        return Decor(new Node("Title").Role(Skin.PopupRibbon).At(Anchor.Top, MathF.Min(frameWidth - 40, 380), TitleHeight, 0, -8)).Children(label);
    }

    /// <summary>The question in words a player understands, wrapped to the frame's width.</summary>
    public static Node Question(string text, string name = "Question") =>
        Ui.Label(name, text, Skin.Question).Wire(go => go.GetComponent<Text>()!.Wrap = true);

    /// <summary>Buttons side by side, centred.</summary>
    public static Node Row(string name, params Node[] buttons) =>
        new Node(name)
            .With<HorizontalLayoutGroup>(row => { row.Spacing = 28; row.ChildAlignment = TextAnchor.MiddleCenter; })
            .With<LayoutElement>(e => e.PreferredHeight = PillHeight)
            .Children(buttons);

    /// <summary>A pill button with a label.</summary>
    public static Node Pill(string name, string label, SkinRole colour, float width = PillWidth, Action? onClick = null) =>
        Ui.Button(name, colour, label, onClick).At(Anchor.Center, width, PillHeight);

    /// <summary>A round button showing one of the skin's icons.</summary>
    public static Node Round(string name, string icon, SkinRole colour, float size = RoundSize) =>
        new Node(name).Role(colour).Button().Hinted(name).At(Anchor.Center, size, size)
            .Children(new Node("Icon").Role(Skin.Icon(icon)).At(Anchor.Center, size * IconShare, size * IconShare));

    /// <summary>How much of a round button its icon fills.</summary>
    const float IconShare = 44f / RoundSize;

    /// <summary>The close button on the frame's upper right corner.</summary>
    public static Node CloseButton(string name = "CloseBtn") =>
        Decor(Round(name, "close", Skin.PinkRound).At(Anchor.TopRight, RoundSize, RoundSize, -22, -22));

    /// <summary>Something placed on the frame by hand, outside the stacked body.</summary>
    public static Node Decor(Node node) => node.With<LayoutElement>(e => e.IgnoreLayout = true);
}
