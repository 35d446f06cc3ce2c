using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The game's building blocks for screens: canvases, the 9:16 design, pictures, labels and buttons that
/// name their skin roles. They return <see cref="Node"/>s, placed and extended like any other.</summary>
public static class Ui
{
    public static readonly Vector2 DesignSize = new(576, 1024);

    /// <summary>The object wears <paramref name="role"/>: dressed as it is built, and again by <see cref="Skin.Dress(GameObject)"/>.</summary>
    public static Node Role(this Node node, SkinRole role)
    {
        // The dressed component is there from the start, so slots can take it.
        if (role.Dresses == typeof(Image)) node.With<Image>();
        else if (role.Dresses == typeof(Text)) node.With<Text>();
        else if (role.Dresses == typeof(AspectRatioFitter)) node.With<AspectRatioFitter>();
        return node.With<Skinned>(skinned =>
        {
            skinned.Role = role;
            Skin.Dress(skinned);
        });
    }

    /// <summary>The scene's camera; its background shows where nothing is drawn.</summary>
    public static Node Camera(Color background) => Node.Plain("Main Camera").With<Camera>(camera => camera.Background = background);

    /// <summary>A canvas drawn in <paramref name="sortingOrder"/> (higher over lower).</summary>
    public static Node Canvas(string name, int sortingOrder = 0) => new Node(name).Canvas(sortingOrder).At(Anchor.Center, DesignSize);

    /// <summary>The part of a canvas or full-screen overlay that keeps the 9:16 design in any window: a wider window
    /// shows it centred, with what lies under it (or the bars of <paramref name="bars"/>) beside it.</summary>
    public static Node Design(SkinRole? bars = null)
    {
        var design = new Node("Design").Stretch().With<AspectRatioFitter>();
        return bars == null ? design : design.Role(bars);
    }

    /// <summary>The screen's backdrop "<paramref name="name"/>" over the whole design; where an arrangement makes it
    /// wide it wears the wide picture (<see cref="Wide.Backdrop"/>).</summary>
    public static Node Backdrop(string name, Color plain)
    {
        var tall = Skin.Background(name, plain);
        return Picture("Background", tall).Stretch().With<Backdrop>(b => { b.Tall = tall; b.Wide = Skin.WideBackground(name, plain); });
    }

    /// <summary>An image of <paramref name="role"/>.</summary>
    public static Node Picture(string name, SkinRole role) => new Node(name).Role(role);

    /// <summary>A text in the style of <paramref name="role"/>; it lets taps through.</summary>
    public static Node Label(string name, string content, SkinRole role, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new Node(name).Text(content, 0, Color.White, alignment).Role(role);

    /// <summary>A button of <paramref name="role"/> with its label stretched over it (in the style of <paramref name="labelRole"/>,
    /// white button letters without one).</summary>
    public static Node Button(string name, SkinRole role, string label, Action? onClick = null, SkinRole? labelRole = null) =>
        new Node(name).Role(role).Button(onClick).Children(Label("Label", label, labelRole ?? Skin.ButtonLabel).Stretch());
}
