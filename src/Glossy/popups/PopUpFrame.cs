using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The pieces of the reward panels, as descriptions: the framed "Panel" with its title ribbon, the close
/// button on its corner and round icon buttons.</summary>
static class PopUpFrame
{
    public const float TitleHeight = 80;

    /// <summary>The panel's visible content, "Panel", centred, with <paramref name="title"/> on a ribbon across its top.</summary>
    public static Node Node(string title, float width, float height) =>
        new Node("Panel").At(Anchor.Center, width, height).Role(Skin.PopupFrame).Children(
            new Node("Title").At(Anchor.Top, MathF.Min(width - 40, 380), TitleHeight, 0, -8).Role(Skin.PopupRibbon).Children(
                Ui.Label("Label", title, Skin.Title).Stretch().Position(0, 3).Wire(go => go.GetComponent<Text>()!.FontSize = 38)));

    /// <summary>The close button on the frame's upper right corner.</summary>
    public static Node Close(string name) => RoundIcon(name, Skin.PinkRound, "close").At(Anchor.TopRight, 76, 76, -22, -22);

    public static Node RoundIcon(string name, SkinRole role, string icon) =>
        new Node(name).Role(role).Button().Hinted(name).Children(Ui.Picture("Icon", Skin.Icon(icon)).At(Anchor.Center, 44, 44));

    /// <summary>A paged list whose pages are the children of its "Content" (given, or added later through
    /// <paramref name="content"/>), its previous and next buttons usable only where they lead.</summary>
    public static Node PagedList<TSnap>(string name, Slot<RectTransform> content, Slot<TSnap> snap, IEnumerable<Node>? pages = null)
        where TSnap : ScrollSnap, new() =>
        new Node(name)
            .Image(Color.Clear) // takes the swipes between the pages' contents
            .With<Mask>()
            .With<ScrollRect>(s => s.Content = content)
            .With<TSnap>().Into(snap)
            .With<ToggleNavigationButtons>()
            .Children(new Node("Content").Into(content).Children(pages ?? []));

    /// <summary>A text that wraps at its width, in <paramref name="size"/> points.</summary>
    public static Node Wrapped(this Node label, float size) => label.Wire(go =>
    {
        var text = go.GetComponent<Text>()!;
        text.Wrap = true;
        text.FontSize = size;
    });
}
