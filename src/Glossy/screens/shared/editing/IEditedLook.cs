namespace Glossy.Screens;

/// <summary>A screen whose working copy the edit buttons change: the studio's outfit, the podium's stage, the
/// cover's layers.</summary>
public interface IEditedLook
{
    /// <summary>The working-copy array the screen shows now.</summary>
    int[]? WorkingCopy { get; }

    /// <summary>An array that changes with it and is undone with it (the outfit's colours); none by default.</summary>
    int[]? WorkingColours => null;

    /// <summary>Whether the player may change it now (the cover editor waits for its photo).</summary>
    bool CanEdit { get; }

    /// <summary>A random look of free items, drawn with <paramref name="pick"/> (a random index in [0, n)).</summary>
    int[] Surprise(Func<int, int> pick);

    /// <summary>Shows the working copy after an undo, a redo or a surprise as a tap would leave it, with a tap's
    /// sound and burst; <paramref name="before"/> holds the values it replaced.</summary>
    void ShowChange(int[] before);
}
