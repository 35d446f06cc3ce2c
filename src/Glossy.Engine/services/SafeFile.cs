namespace Glossy.Engine;

/// <summary>File steps for the data folder that never act through whatever someone left at a name: a link planted
/// where a temporary file goes is removed, not written through, and a name already taken is never reused.</summary>
public static class SafeFile
{
    static long _mainThreadWrites;

    /// <summary>Files opened for writing on the engine's main thread since the start: a frame that writes waits on
    /// the disk, so during play this stays where it was (the game writes on workers).</summary>
    public static long MainThreadWrites => Interlocked.Read(ref _mainThreadWrites);

    /// <summary>A new, empty file at <paramref name="path"/>, open for writing. A file or link already there is removed
    /// first (a link, not what it points at); a folder there, or anything that reappears meanwhile, is refused with
    /// an <see cref="IOException"/>.</summary>
    public static FileStream CreateFresh(string path)
    {
        if (Engine.TryCurrent?.IsMainThread == true) Interlocked.Increment(ref _mainThreadWrites);
        if (IsLink(path) || File.Exists(path)) File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Nothing stands at <paramref name="path"/>: no file, no folder, no link (not even one to nothing).</summary>
    public static bool IsFree(string path) => !File.Exists(path) && !Directory.Exists(path) && !IsLink(path);

    /// <summary>Removes the file or link at <paramref name="path"/> when there is one; a failure is let be.</summary>
    public static void TryRemove(string path)
    {
        try
        {
            if (IsLink(path) || File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Moves <paramref name="path"/> to the first free name of <paramref name="suffix"/>, "-2", "-3"... after
    /// it, so an earlier one is kept; the name used, or null (with a log line) when it could not be moved.</summary>
    public static string? SetAside(string path, string suffix)
    {
        var aside = path + suffix;
        for (int n = 2; !IsFree(aside); n++) aside = $"{path}{suffix}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move '{path}' aside: {e.Message}");
            return null;
        }
    }
}
