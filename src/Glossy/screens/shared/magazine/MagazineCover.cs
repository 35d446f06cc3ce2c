using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>A magazine cover as the editor and the gallery show it: the photo in a white mount, and over it one
/// picture per layer. Every layer is drawn in the photo's 480 × 740 frame, so the pictures line up with it.</summary>
static class MagazineCover
{
    public static readonly Vector2 Size = new(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
    const float Mount = 8;

    /// <summary>The layers in the catalogue's order (frame, title, subtitle, filter), by the names of their objects.</summary>
    public static readonly string[] LayerNames = ["Frame", "Title", "Subtitle", "Filter"];
    /// <summary>Drawn bottom to top: the filter tints the photo only; the frame and the cover lines sit over it.</summary>
    static readonly int[] DrawOrder = [3, 0, 1, 2];

    /// <summary>The atlases of the cover layers' pictures, in the catalogue's order.</summary>
    public static IEnumerable<string> ElementAtlases => MagazineDataClass.Categories.Select(c => c.AtlasName("E"));

    /// <summary>A cover at <paramref name="scale"/>; <paramref name="layers"/> (one slot per layer, in the catalogue's
    /// order) take the layer images. <paramref name="empty"/> shows on the mount while there is no photo over it.</summary>
    public static Node Describe(string name, float scale, Slot<RawImage> photo, IReadOnlyList<Slot<Image>> layers, Node? empty = null) =>
        new Node(name).At(Anchor.Center, Size).Scale(scale).Children(
            new Node("Mount").Role(Skin.PhotoMount).Stretch(-Mount),
            empty,
            new Node("Photo").Stretch().With<RawImage>(image => image.RaycastTarget = false).Into(photo),
            new Node("Layers").Stretch().Children(DrawOrder.Select(c =>
                new Node(LayerNames[c]).Stretch().With<Image>(image => image.RaycastTarget = false).Into(layers[c]).Inactive())));

    /// <summary>One empty slot per layer.</summary>
    public static Slot<Image>[] LayerSlots() => Enumerable.Range(0, MagazineDataClass.DistinctElementCount).Select(_ => new Slot<Image>()).ToArray();
}
