/*
 * Checks EditHistory, which reads its working arrays through delegates and compares them whenever
 * Notice is called. The first Notice sets the starting state, and a later one returns true only if
 * it recorded a step. Undo and Redo then write the neighbouring state back into those same arrays.
 */
using Glossy.Screens;

namespace Glossy.Tests.screens.shared.editing;

public sealed class EditHistoryTests
{
    [Fact]
    public void Only_a_change_makes_a_step_and_a_new_working_array_starts_a_new_history()
    {
        int[] working = [-1, -1, -1];
        var history = new EditHistory(() => working);
        history.Notice();
        Assert.False(history.Notice());

        // Two slots change before one Notice, so a single Undo reverts both.
        working[0] = 4;
        working[2] = 1;
        Assert.True(history.Notice());
        Assert.False(history.Notice());
        // Undo returns the items as they stood before it ran, while the working array already
        // holds the restored ones; Redo does likewise.
        Assert.Equal([4, -1, 1], history.Undo()!);
        Assert.Equal([-1, -1, -1], working);
        Assert.Equal([-1, -1, -1], history.Redo()!);
        Assert.Equal([4, -1, 1], working);
        Assert.Null(history.Redo());

        // A reset puts a fresh array in place: nothing of the old one can be undone into it.
        working = [-1, -1, -1];
        Assert.False(history.Notice());
        Assert.False(history.CanUndo);
        Assert.Null(history.Undo());
        Assert.Equal([-1, -1, -1], working);
    }
}

public sealed class ColourHistoryTests
{
    [Fact]
    public void Colour_changes_are_steps_of_their_own_and_come_back_with_the_items_they_were_made_with()
    {
        int[] outfit = [-1, -1, -1], colours = [-1, -1, -1];
        var history = new EditHistory(() => outfit, () => colours);
        history.Notice();

        outfit[1] = 2;
        history.Notice();
        colours[1] = 0xC0306A;
        Assert.True(history.Notice());
        colours[1] = 0x2E8B57;
        Assert.True(history.Notice());

        Assert.Equal([-1, 2, -1], history.Undo()!);    // only the outfit's part comes back to the screen
        Assert.Equal([-1, 2, -1, -1, 0xC0306A, -1], [.. outfit, .. colours]);
        history.Undo();
        history.Undo();
        Assert.Equal([-1, -1, -1, -1, -1, -1], [.. outfit, .. colours]);
        history.Redo();
        history.Redo();
        history.Redo();
        Assert.Equal([-1, 2, -1, -1, 0x2E8B57, -1], [.. outfit, .. colours]);

        // Fresh colours (a reset) start a new history as fresh items do.
        colours = [-1, -1, -1];
        // The outfit still holds item 2, so replacing just one of the two arrays is enough to drop
        // the steps.
        Assert.False(history.Notice());
        Assert.False(history.CanUndo);
    }
}
