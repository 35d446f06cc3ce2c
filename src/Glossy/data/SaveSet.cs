using System.Collections.Concurrent;
using Glossy.Engine;

namespace Glossy;

/// <summary>Writes a set of files so that a crash, a full disk or a file that cannot be replaced leaves either the
/// old set or the new one: every file goes to a temporary file beside it and is flushed to disk; only when all are
/// written does a journal naming them appear, then each temporary file is renamed over its file, the previous one
/// kept as ".bak" (and the backup before that as ".bak.old" until every rename is done, so the set can be put back
/// exactly). A journal found at the next start means the renames were cut short; <see cref="Recover"/> finishes
/// them, or puts the set back when one of them cannot be done.</summary>
public sealed class SaveSet
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string OldBackupSuffix = ".bak.old";

    readonly string? _journal;
    readonly Func<string, Stream> _openTemp;
    readonly Action<string, string> _move;
    readonly List<(string Path, Action<Stream> Write)> _files = new();

    /// <param name="journal">Where the journal goes; null for a single file, whose rename is atomic by itself.</param>
    public SaveSet(string? journal) : this(journal, null) { }

    /// <param name="openTemp">Opens a temporary file for writing; <paramref name="move"/> renames, replacing the
    /// target. Tests hand in disks that fail.</param>
    internal SaveSet(string? journal, Func<string, Stream>? openTemp = null, Action<string, string>? move = null)
    {
        _journal = journal;
        _openTemp = openTemp ?? OpenTemp;
        _move = move ?? Move;
    }

    /// <summary>Why the last <see cref="Commit"/> failed, in a few words; null when it did not.</summary>
    public string? Failure { get; private set; }

    public void Stage(string path, Action<Stream> write) => _files.Add((path, write));

    /// <summary>False, with the old files as they were, <see cref="Failure"/> and a log line, when any file could
    /// not be written or put in place.</summary>
    public bool Commit()
    {
        Failure = null;
        return Prepare() && Finish();
    }

    /// <summary>Writes every temporary file and, when all are on disk, the journal. The files are independent,
    /// so they are written side by side; the caller waits, and nothing changes the records meanwhile.</summary>
    internal bool Prepare()
    {
        var failures = new ConcurrentQueue<(string Path, string Error)>();
        Parallel.ForEach(_files, file =>
        {
            try
            {
                using var stream = _openTemp(file.Path + TempSuffix);
                file.Write(stream);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                // A file the next start would refuse to read must not replace one it can.
                if (stream.Length > SaveFileLoader.MaxFileBytes) failures.Enqueue((file.Path, $"it would hold {stream.Length} bytes, more than is ever read back"));
            }
            catch (Exception e) when (IsSaveFailure(e))
            {
                failures.Enqueue((file.Path, e.Message));
            }
        });
        if (failures.IsEmpty && _journal != null)
        {
            try { WriteJournal(_journal, _files.Select(f => f.Path)); }
            catch (Exception e) when (IsSaveFailure(e)) { failures.Enqueue((_journal, e.Message)); }
        }
        if (failures.TryPeek(out var failure))
        {
            Failure = $"'{Path.GetFileName(failure.Path)}' could not be written ({failure.Error})";
            Log.Error($"Saving stopped at '{failure.Path}': {failure.Error}; the previous save is kept");
            foreach (var (path, _) in _files) SafeFile.TryRemove(path + TempSuffix);
            return false;
        }
        return true;
    }

    static bool IsSaveFailure(Exception e) => e is IOException or UnauthorizedAccessException or InvalidOperationException;

    bool Finish()
    {
        Failure = PutInPlace(_files.Select(f => f.Path).ToList(), [], _journal, _move);
        return Failure == null;
    }

    /// <summary>Finishes the renames of a save that was cut short after its files were all written, acting only on
    /// <paramref name="savePaths"/>: any other line of the journal is logged and left alone. When a rename cannot
    /// be done, the set is put back as it was before that save. Null when the journal was finished or absent,
    /// else what happened, for the player.</summary>
    public static string? Recover(string journal, IReadOnlyCollection<string> savePaths) => Recover(journal, savePaths, Move);

    internal static string? Recover(string journal, IReadOnlyCollection<string> savePaths, Action<string, string> move)
    {
        if (!File.Exists(journal)) return null;
        List<string> listed;
        try
        {
            listed = new List<string>();
            foreach (var line in File.ReadLines(journal))
            {
                if (line.Length == 0 || listed.Contains(line)) continue;
                if (savePaths.Contains(line)) listed.Add(line);
                else Log.Warning($"The save journal names '{line}', which is no save file of this data folder; left alone");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the journal of the interrupted save: {e.Message}");
            return $"the last save was cut short and its journal cannot be read ({e.Message})";
        }
        // Only a file the save wrote: a link planted at a temporary name would become the save file itself.
        foreach (var link in listed.Where(p => SafeFile.IsLink(p + TempSuffix)))
            Log.Warning($"'{link}{TempSuffix}' is a link, not a file the save wrote; left alone");
        var pending = listed.Where(p => File.Exists(p + TempSuffix) && !SafeFile.IsLink(p + TempSuffix)).ToList();
        var done = listed.Except(pending).ToList();
        try
        {
            // A file whose renames were cut off half-way goes back to where it started, then all go on alike.
            foreach (var path in pending) Undo(new Step(path, MayRestore: true), move);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not finish the interrupted save: {e.Message}");
            return $"the last save was cut short and could not be finished ({e.Message})";
        }
        var failure = PutInPlace(pending, done, journal, move);
        if (failure != null) return $"the last save was cut short and could not be finished ({failure}); the save before it is kept";
        if (pending.Count > 0) Log.Warning($"The last save was cut short; finished putting its {pending.Count} remaining files in place");
        return null;
    }

    /// <summary>Renames each pending temporary file over its file. When one cannot be (a folder in its place, a
    /// file locked against changes), every rename done, with the files of <paramref name="done"/> put in place
    /// earlier, is undone so that the set is wholly as it was. The journal goes once the set is whole again, old or
    /// new. Null, or why the new set is not in place.</summary>
    static string? PutInPlace(IReadOnlyList<string> pending, IReadOnlyList<string> done, string? journal, Action<string, string> move)
    {
        var undo = done.Select(p => new Step(p, MayRestore: true) { InPlace = true }).ToList();
        var failure = pending.Select(Obstacle).FirstOrDefault(o => o != null);
        if (failure == null)
        {
            string current = "";
            try
            {
                foreach (var path in pending)
                {
                    current = path;
                    var step = new Step(path, MayRestore: !SafeFile.IsFree(path));
                    undo.Add(step);
                    if (step.MayRestore)
                    {
                        if (!SafeFile.IsFree(path + BackupSuffix)) move(path + BackupSuffix, path + OldBackupSuffix);
                        move(path, path + BackupSuffix);
                    }
                    move(path + TempSuffix, path);
                    step.InPlace = true;
                }
                foreach (var path in pending.Concat(done)) SafeFile.TryRemove(path + OldBackupSuffix);
                // Left behind, the journal only names files already in place: the next start just removes it.
                if (journal != null) SafeFile.TryRemove(journal);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"'{Path.GetFileName(current)}' cannot be replaced ({e.Message})";
            }
        }
        try
        {
            for (int i = undo.Count - 1; i >= 0; i--) Undo(undo[i], move);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The journal stays: the next start tries again.
            Log.Error($"Saving could not put the new files in place ({failure}) nor the old ones back ({e.Message})");
            return failure;
        }
        foreach (var path in pending.Concat(done)) SafeFile.TryRemove(path + TempSuffix);
        if (journal != null) SafeFile.TryRemove(journal);
        Log.Error($"Saving could not put the new files in place ({failure}); the files are as they were");
        return failure;
    }

    /// <summary>A file of the set whose rename is under way.</summary>
    sealed record Step(string Path, bool MayRestore)
    {
        public bool InPlace;
    }

    /// <summary>Puts one file back: the new file returns to its temporary name, the previous one and its backup
    /// to theirs. Each move is made only where the disk shows it was done, so a half-done rename undoes too.</summary>
    static void Undo(Step step, Action<string, string> move)
    {
        var path = step.Path;
        if (step.InPlace) move(path, path + TempSuffix);
        if (step.MayRestore && SafeFile.IsFree(path) && !SafeFile.IsFree(path + BackupSuffix)) move(path + BackupSuffix, path);
        if (SafeFile.IsFree(path + BackupSuffix) && !SafeFile.IsFree(path + OldBackupSuffix)) move(path + OldBackupSuffix, path + BackupSuffix);
    }

    /// <summary>What stops the renames of <paramref name="path"/>, seen before the first one is made.</summary>
    static string? Obstacle(string path)
    {
        foreach (var name in new[] { path, path + BackupSuffix, path + OldBackupSuffix })
            if (Directory.Exists(name)) return $"'{Path.GetFileName(name)}' cannot be replaced: a folder stands in its place";
        return null;
    }

    static void Move(string from, string to) => File.Move(from, to, overwrite: true);

    static void WriteJournal(string journal, IEnumerable<string> paths)
    {
        var temp = journal + TempSuffix;
        using (var stream = OpenTemp(temp))
        using (var writer = new StreamWriter(stream))
        {
            foreach (var p in paths) writer.WriteLine(p);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, journal, overwrite: true);
    }

    /// <summary>A fresh temporary file: never one a link at that name points at.</summary>
    static FileStream OpenTemp(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return SafeFile.CreateFresh(path);
    }
}
