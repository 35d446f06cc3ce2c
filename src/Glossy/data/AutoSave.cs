using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy;

/// <summary>Writes the save set after every moment a player would miss (a purchase, a gift, a "Done", a cover...),
/// so a crash costs at most the last two seconds. Moments close together share one save: at most one starts every
/// <see cref="Spacing"/> seconds of the engine's clock, and none later than that after its moment. The records are
/// copied on the main thread; a worker encodes and writes them. A save still writing when the next is due is
/// followed by one more, never run beside it.</summary>
public static class AutoSave
{
    public const double Spacing = 2;

    static double? _due;
    static double _lastStart = double.NegativeInfinity;
    static Task<string?>? _writing;
    static readonly List<string> _moments = new();
    /// <summary>Covers taken out: their pictures go once a save without their records is in place.</summary>
    static readonly List<string> _picturesToDelete = new();
    /// <summary>Pictures still being written; a save that records them waits for them first.</summary>
    static readonly List<Task> _picturesWriting = new();

    static double Now => GameEngine.Current.Timer.RealNow;

    /// <summary>Saves started in this run; tests and benchmarks count with it.</summary>
    public static int Started { get; private set; }

    /// <summary>Whether a worker is writing a save now.</summary>
    public static bool Writing => _writing is { IsCompleted: false };

    /// <summary>Whether a save is waiting for its time or still being written.</summary>
    public static bool Busy => _due != null || _writing != null;

    /// <summary>A moment worth keeping: the save that holds it starts within <see cref="Spacing"/> seconds.</summary>
    public static void Request(string moment)
    {
        // Once for each kind of moment a save holds: a dragged slider asks many times.
        if (!_moments.Contains(moment))
        {
            _moments.Add(moment);
            Log.Info("Moment to save: " + moment);
        }
        var due = Math.Max(Now, _lastStart + Spacing);
        if (_due is not { } earlier || due < earlier) _due = due;
    }

    /// <summary>The cover's picture of a record just made: the save that records it is written after it.</summary>
    public static void WaitForPicture(Task written) => _picturesWriting.Add(written);

    /// <summary>The picture of a cover taken out; deleted once the records on disk no longer name it, so a crash
    /// never leaves a record without its picture.</summary>
    public static void DeleteAfterSave(string picture) => _picturesToDelete.Add(picture);

    /// <summary>Once a frame: hears of the save that finished and starts the one that is due.</summary>
    internal static void Tick(DataManager store)
    {
        if (_writing is { IsCompleted: true } done)
        {
            _writing = null;
            store.Told(done.Result);
        }
        if (_due is not { } due || Now < due - 1e-9 || _writing != null || DataManager.CharacterData == null) return;
        Start(store);
    }

    static void Start(DataManager store)
    {
        if (Take(store) is { } save) _writing = Task.Run(save);
    }

    /// <summary>The save of all asked for so far, as the records stand now, for a worker to run; none without a data folder.</summary>
    static Func<string?>? Take(DataManager store)
    {
        _due = null;
        _lastStart = Now;
        if (!store.CanSave) return null;
        var set = store.Snapshot();
        var pictures = _picturesWriting.ToArray();
        _picturesWriting.Clear();
        var deletions = _picturesToDelete.ToArray();
        _picturesToDelete.Clear();
        var moments = _moments.Count > 0 ? string.Join(", ", _moments) : "at once";
        _moments.Clear();
        Started++;
        return () => Write(set, pictures, deletions, moments);
    }

    /// <summary>Null when the set is in place, else why not.</summary>
    static string? Write(SaveSet set, Task[] pictures, string[] deletions, string moments)
    {
        // A record goes to disk only after its picture, and a picture goes only after its record.
        Task.WaitAll(pictures);
        var setAside = deletions.Where(ScreenShotManager.SetAsideForDeletion).ToArray();
        if (!set.Commit())
        {
            // The records on disk still name them.
            foreach (var picture in setAside) ScreenShotManager.PutBack(picture);
            return set.Failure ?? "";
        }
        foreach (var picture in setAside) SafeFile.TryRemove(picture + ScreenShotManager.DeletingSuffix);
        Log.Info("Game saved: " + moments);
        return null;
    }

    /// <summary>Waits for the save being written, if any (the game quits, or the save is about to be deleted).</summary>
    internal static void WaitForWrite(DataManager? store)
    {
        if (_writing is not { } writing) return;
        writing.Wait();
        _writing = null;
        store?.Told(writing.Result);
    }

    /// <summary>Saves now on the caller's thread, after the one being written; what was due is part of it.</summary>
    internal static bool SaveNow(DataManager store)
    {
        WaitForWrite(store);
        if (Take(store) is not { } save) return false;
        var failure = save();
        store.Told(failure);
        return failure == null;
    }

    /// <summary>A new game: the save being written ends first, and nothing waits any more.</summary>
    internal static void Forget()
    {
        _writing?.Wait();
        _writing = null;
        _due = null;
        _lastStart = double.NegativeInfinity;
        _moments.Clear();
        _picturesToDelete.Clear();
        _picturesWriting.Clear();
        Started = 0;
    }
}
