using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The podium's three photo slots, one under the other at the right: each a white mount with its number
/// until a photo fills it, then the photo with a delete button on its corner.</summary>
static class PodiumPhotos
{
    /// <summary>A photo's shape on the screen: the capture's 480 × 740 at a fifth.</summary>
    const float Width = 96, Height = 148, Mount = 5, Spacing = 14;
    public const int Count = 3;

    public static Node Column(Slot<PodiumSnapshoptClass>[] slots) =>
        new Node("Photos").At(Anchor.TopRight, Width + 2 * Mount, ColumnHeight, -62, -360)
            .With<VerticalLayoutGroup>(column =>
            {
                column.Spacing = Spacing;
                column.ChildAlignment = TextAnchor.MiddleCenter;
            })
            .Children(slots.Select((slot, i) => Photo(i + 1, slot)));

    /// <summary>In a wide window the photos stand larger down the right edge: a landscape window is shorter, and
    /// there is room beside the stage.</summary>
    public static Arrangement Arrange(Arrangement wide) =>
        wide.Place("Photos", Placement.At(Anchor.Right, Width + 2 * Mount, ColumnHeight, x: -(Width / 2 + Mount) * WideScale - 40, y: -20).Scaled(WideScale));

    const float WideScale = 1.5f;
    const float ColumnHeight = Count * (Height + 2 * Mount) + (Count - 1) * Spacing;

    static Node Photo(int number, Slot<PodiumSnapshoptClass> slot)
    {
        Slot<RawImage> photo = new();
        Slot<Button> delete = new();
        Slot<GameObject> placeholder = new();
        return Ui.Picture($"Photo{number}", Skin.PhotoMount).Size(Width + 2 * Mount, Height + 2 * Mount)
            .With<PodiumSnapshoptClass>(s =>
            {
                s.Texture = photo;
                s.DeleteButton = delete;
                s.Number = placeholder;
            })
            .Into(slot)
            .Children(
                new Node("Texture").Stretch(Mount).With<RawImage>(r => r.Color = Color.Clear).Into(photo),
                Ui.Picture("Number", Skin.PhotoSlot(number)).Stretch(Mount).Into(placeholder)
                    .Wire(go => go.GetComponent<Image>()!.PreserveAspect = true),
                new Node("Delete").Role(Skin.PinkRound).Button().Hint("Delete photo").At(Anchor.TopRight, 40, 40, -26, -26).Inactive().Into(delete)
                    .Children(new Node("Icon").Role(Skin.Icon("trash")).At(Anchor.Center, 26, 26)));
    }
}
