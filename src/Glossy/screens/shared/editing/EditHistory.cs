namespace Glossy.Screens;

/// <summary>Undo and redo over one working-copy array (an outfit, a stage, a cover). Every change seen between two
/// looks is one step, whatever made it, so a tap and the items the conflict rules took off with it come back
/// together. A new array in its place (a reset, another collection) starts a new history: its steps would not fit.
/// A companion array (the outfit's colours) joins every step: its changes are steps too, undone with the rest.</summary>
public sealed class EditHistory(Func<int[]?> workingCopy, Func<int[]?>? companion = null)
{
    readonly Stack<int[]> _undo = new(), _redo = new();
    int[]? _watched, _partner;
    int[] _seen = [];

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Looks at the working copy: a change since the last look becomes a step and ends what could be
    /// redone. True when a step was added.</summary>
    public bool Notice()
    {
        var now = workingCopy();
        if (!ReferenceEquals(now, _watched) || now != null && !ReferenceEquals(companion?.Invoke(), _partner))
        {
            Forget(now);
            return false;
        }
        if (now == null || Snapshot().AsSpan().SequenceEqual(_seen)) return false;
        _undo.Push(_seen);
        _redo.Clear();
        _seen = Snapshot();
        return true;
    }

    /// <summary>The working copy and its companion's values, one after the other.</summary>
    int[] Snapshot() => _watched == null ? [] : [.. _watched, .. _partner ?? []];

    /// <summary>Takes back the last step. The working copy's values it replaced, or none when there was nothing to undo.</summary>
    public int[]? Undo() => Step(_undo, _redo);

    /// <summary>Does again the last step undone. The values it replaced, or none when there was nothing to redo.</summary>
    public int[]? Redo() => Step(_redo, _undo);

    /// <summary>Starts over from the working copy as it is now.</summary>
    public void Forget() => Forget(workingCopy());

    /// <summary>The category whose new item a change's burst shows: the open one when the change put something on
    /// there, else the first that got something new; -1 when it only took things off.</summary>
    public static int FirstPutOn(int[] before, int[] after, int open)
    {
        bool PutOn(int c) => c >= 0 && c < after.Length && after[c] >= 0 && (c >= before.Length || before[c] != after[c]);
        if (PutOn(open)) return open;
        for (int c = 0; c < after.Length; c++) if (PutOn(c)) return c;
        return -1;
    }

    int[]? Step(Stack<int[]> from, Stack<int[]> to)
    {
        Notice();
        if (_watched == null || from.Count == 0) return null;
        var before = _seen;
        var after = from.Pop();
        to.Push(before);
        Array.Copy(after, _watched, Math.Min(after.Length, _watched.Length));
        if (_partner != null && after.Length > _watched.Length)
            Array.Copy(after, _watched.Length, _partner, 0, Math.Min(after.Length - _watched.Length, _partner.Length));
        _seen = Snapshot();
        return before[..Math.Min(before.Length, _watched.Length)];
    }

    void Forget(int[]? now)
    {
        _undo.Clear();
        _redo.Clear();
        _watched = now;
        _partner = now == null ? null : companion?.Invoke();
        _seen = Snapshot();
    }
}
