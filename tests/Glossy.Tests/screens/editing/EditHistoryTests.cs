/*
 * Checks EditHistory on a plain array: Notice records a step when the values have changed, and
 * Undo and Redo write the values back into that array.
 */
using Glossy.Screens;

namespace Glossy.Tests.screens.editing;

public sealed class EditHistoryTests
{
    [Fact]
    public void Only_a_change_makes_a_step_and_a_new_working_array_starts_a_new_history()
    {
        int[] working = [-1, -1, -1];
        // The lambda reads the variable at each call, so the history sees the new array assigned
        // further down.
        var history = new EditHistory(() => working);
        history.Notice();
        Assert.False(history.Notice());

        working[0] = 4;
        working[2] = 1;
        Assert.True(history.Notice());
        Assert.False(history.Notice());
        // Undo returns the values it has just replaced, not those it restores.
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
