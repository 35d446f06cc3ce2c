using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The studio's wardrobe buttons, a part of its menu: "Save look" and "My looks" at the lower left, over the floor
/// beside her, last in reading order before the category bar, with the note of a look kept beside them.</summary>
static class LooksButtonsView
{
    const float Size = 64, X = 54, SaveY = 254;

    public static Node AddTo(Node menu)
    {
        Slot<Button> save = new(), open = new();
        Slot<Text> note = new();
        Slot<GameObject> full = new(), noteFrame = new();
        return menu
            .With<SaveLookButton>(b =>
            {
                b.Save = save;
                b.Open = open;
                b.Note = note;
                b.NoteFrame = noteFrame;
                b.FullMark = full;
            })
            .Children(
                PanelKit.Round("SaveLook", "save", Skin.GoldRound, Size).Hint("Save look", SaveLookButton.FullWords)
                    .At(Anchor.BottomLeft, Size, Size, X, SaveY).Into(save).Children(
                        Ui.Picture("Full", Skin.LockBadge).At(Anchor.Bottom, 64, 26, y: -4).Inactive().Into(full).Children(
                            Ui.Label("Label", "Full", Skin.Small).Stretch())),
                PanelKit.Round("MyLooks", "gallery", Skin.GoldRound, Size).Hint("My looks")
                    .At(Anchor.BottomLeft, Size, Size, X, SaveY - Size - 20).Into(open),
                // Narrow enough to stay clear of the colour column: a long name takes two lines.
                Ui.Picture("LookKept", Skin.Panel).At(Anchor.BottomLeft, 220, 64, X + Size / 2 + 118, SaveY).Inactive().Into(noteFrame)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false).Children(
                        Ui.Label("Label", "", Skin.Small).Stretch(8).Into(note)
                            .Wire(go => go.GetComponent<Text>()!.Wrap = true)));
    }
}
