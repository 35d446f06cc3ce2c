using System.Collections.Concurrent;
using Glossy.Engine;

namespace Glossy;

/// <summary>Writes a set of files so that a crash or a full disk leaves either the old set or the new one: every
/// file goes to a temporary file beside it and is flushed to disk; only when all are written does a journal
/// naming them appear, then each temporary file is renamed over its file, the previous one kept as ".bak".
/// A journal found at the next start means the renames were cut short; <see cref="Recover"/> finishes them.</summary>
public sealed class SaveSet
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    readonly string? _journal;
    readonly Func<string, Stream> _openTemp;
    readonly List<(string Path, Action<Stream> Write)> _files = new();

    /// <param name="journal">Where the journal goes; null for a single file, whose rename is atomic by itself.</param>
    public SaveSet(string? journal) : this(journal, p => OpenTemp(p)) { }

    internal SaveSet(string? journal, Func<string, Stream> openTemp)
    {
        _journal = journal;
        _openTemp = openTemp;
    }

    public void Stage(string path, Action<Stream> write) => _files.Add((path, write));

    /// <summary>False, with the old files untouched and a log line, when any file could not be written.</summary>
    public bool Commit() => Prepare() && Finish();

    /// <summary>Writes every temporary file and, when all are on disk, the journal. The files are independent,
    /// so they are written side by side; the caller waits, and nothing changes the records meanwhile.</summary>
    internal bool Prepare()
    {
        var failures = new ConcurrentQueue<(string Path, Exception Error)>();
        Parallel.ForEach(_files, file =>
        {
            try
            {
                using var stream = _openTemp(file.Path + TempSuffix);
                file.Write(stream);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
            }
            catch (Exception e) when (IsSaveFailure(e))
            {
                failures.Enqueue((file.Path, e));
            }
        });
        if (failures.IsEmpty && _journal != null)
        {
            try { WriteJournal(_journal, _files.Select(f => f.Path)); }
            catch (Exception e) when (IsSaveFailure(e)) { failures.Enqueue((_journal, e)); }
        }
        if (failures.TryPeek(out var failure))
        {
            Log.Error($"Saving stopped at '{failure.Path}': {failure.Error.Message}; the previous save is kept");
            foreach (var (path, _) in _files) TryDelete(path + TempSuffix);
            return false;
        }
        return true;
    }

    static bool IsSaveFailure(Exception e) => e is IOException or UnauthorizedAccessException or InvalidOperationException;

    bool Finish()
    {
        try
        {
            foreach (var (path, _) in _files) Promote(path);
            if (_journal != null) File.Delete(_journal);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The journal is still there: the next start finishes the renames.
            Log.Error($"Saving could not put the new files in place: {e.Message}");
            return false;
        }
    }

    /// <summary>Finishes the renames of a save that was cut short after its files were all written.</summary>
    public static void Recover(string journal)
    {
        if (!File.Exists(journal)) return;
        try
        {
            var paths = File.ReadAllLines(journal);
            foreach (var path in paths)
                if (File.Exists(path + TempSuffix)) Promote(path);
            File.Delete(journal);
            Log.Warning($"The last save was cut short; finished putting its {paths.Length} files in place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not finish the interrupted save: {e.Message}");
        }
    }

    static void Promote(string path)
    {
        if (File.Exists(path)) File.Move(path, path + BackupSuffix, overwrite: true);
        File.Move(path + TempSuffix, path);
    }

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

    static FileStream OpenTemp(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
