using System.Xml;
using Glossy.Engine;

namespace Glossy;

/// <summary>Reads one save file without letting a damaged one cost the rest of the save: a file that cannot be
/// read is moved aside (kept for the player, never deleted), its backup is tried, and failing both the record
/// starts from its default. Every such step is reported on the log console.</summary>
internal static class SaveFileLoader
{
    /// <summary>Far beyond any real save; a bigger file is damage, not data.</summary>
    internal const long MaxFileBytes = 64L * 1024 * 1024;
    public const string DamagedSuffix = ".damaged";

    public static T Load<T>(string path, Func<T> makeDefault) where T : class => Load(path, makeDefault, null);

    /// <summary>As <see cref="Load{T}"/> for a list file, where a record that cannot be read costs that record alone:
    /// it is null in its place, for the repairs to mend or drop, and the file is kept aside as damaged all the same.
    /// A record that reads without its members named in <paramref name="optional"/> loses only them.</summary>
    public static List<TItem> LoadList<TItem>(string path, Func<List<TItem>> makeDefault, params string[] optional) where TItem : class =>
        Load(path, makeDefault, (Stream stream, List<string> lost) => XmlSaveFormat.ReadEach<TItem>(stream, optional, lost));

    static T Load<T>(string path, Func<T> makeDefault, Func<Stream, List<string>, T?>? salvage) where T : class
    {
        string name = Path.GetFileName(path);
        string? problem = null;
        if (File.Exists(path))
        {
            if (TryRead(path, out T? record, out problem)) return record!;
            if (TrySalvage(path, salvage, out record, out var lost))
            {
                Report($"{name}: {lost} could not be read; kept as '{MoveAside(path)}', the rest of it was loaded");
                return record!;
            }
            problem = $"{name} could not be read ({problem}); kept as '{MoveAside(path)}'";
        }
        var backup = path + SaveSet.BackupSuffix;
        if (File.Exists(backup))
        {
            if (TryRead(backup, out T? record, out var backupProblem))
            {
                Report((problem ?? $"{name} was missing") + "; the previous save was loaded");
                return record!;
            }
            if (TrySalvage(backup, salvage, out record, out var lost))
            {
                Report((problem ?? $"{name} was missing") + $"; of the previous save, {lost} could not be read; kept as '{MoveAside(backup)}', the rest of it was loaded");
                return record!;
            }
            problem = (problem ?? $"{name} was missing") + $"; its backup could not be read either ({backupProblem}); kept as '{MoveAside(backup)}'";
        }
        if (problem != null) Report(problem + "; starting it afresh");
        return makeDefault();
    }

    public static void Report(string message)
    {
        Log.Error("Loading game data: " + message);
        OnScreenLog.Append("Loading game data: " + message);
    }

    static bool TryRead<T>(string path, out T? record, out string? problem) where T : class
    {
        record = null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) { problem = "the file is far too large"; return false; }
            record = FileManager.LoadData<T>(path, FileManager.FileTypes.XML);
            problem = record == null ? "it holds no record" : null;
            return record != null;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException)
        {
            problem = e.InnerException == null ? e.Message : $"{e.Message} {e.InnerException.Message}";
            return false;
        }
    }

    /// <summary>What can be read of a file the whole read refused, record by record; false when nothing can.</summary>
    static bool TrySalvage<T>(string path, Func<Stream, List<string>, T?>? salvage, out T? record, out string lost) where T : class
    {
        record = null;
        lost = "";
        if (salvage == null) return false;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) return false;
            var lostParts = new List<string>();
            using (var stream = File.OpenRead(path)) record = salvage(stream, lostParts);
            lost = lostParts.Count > 0 ? string.Join("; ", lostParts) : "the list as a whole";
            return record != null;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Kept under the first free ".damaged" name, so an earlier damaged copy stays too.</summary>
    static string MoveAside(string path) => SafeFile.SetAside(path, DamagedSuffix) ?? path;
}
