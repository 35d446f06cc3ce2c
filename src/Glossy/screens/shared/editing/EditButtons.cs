using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The edit buttons of the studio, the podium and the cover editor: two small ones that undo and redo,
/// greyed while there is nothing to take back or do again, and "Surprise me" beside them, a little larger.</summary>
static class EditButtons
{
    public const float SmallSize = 60, SurpriseSize = 68;
    const float Spacing = 12;
    /// <summary>The buttons' length in a row or a column.</summary>
    public const float Length = 2 * SmallSize + SurpriseSize + 2 * Spacing;

    /// <summary>The buttons in a row (or a column) centred on (<paramref name="x"/>, <paramref name="y"/>) from
    /// <paramref name="anchor"/>, editing what <paramref name="screen"/> gives.</summary>
    public static Node Describe(System.Numerics.Vector2 anchor, float x, float y, bool column, Func<IEditedLook?> screen)
    {
        Slot<Button> undo = new(), redo = new(), surprise = new();
        var edit = new Node("Edit").At(anchor, column ? SurpriseSize : Length, column ? Length : SurpriseSize, x, y);
        edit = column ? edit.With<VerticalLayoutGroup>(Arrange) : edit.With<HorizontalLayoutGroup>(Arrange);
        return edit
            .With<EditControls>(controls =>
            {
                controls.UndoButton = undo;
                controls.RedoButton = redo;
                controls.SurpriseButton = surprise;
                controls.Screen = screen;
            })
            .Children(
                PanelKit.Round("Undo", "undo", Skin.VioletRound, SmallSize).Into(undo),
                PanelKit.Round("Redo", "redo", Skin.VioletRound, SmallSize).Into(redo),
                PanelKit.Round("Surprise", "surprise", Skin.PinkRound, SurpriseSize).Into(surprise));
    }

    static void Arrange(HorizontalOrVerticalLayoutGroup group)
    {
        group.Spacing = Spacing;
        group.ChildAlignment = TextAnchor.MiddleCenter;
    }
}
