namespace Glossy.Art;

/// <summary>
/// The generated set on disk, reused while the generator and the settings stay the same. A stamp file holding
/// the set's key is written last (atomically), so a set is either complete and stamped or regenerated.
/// </summary>
public static class ArtCache
{
    public const string StampFile = "stamp.txt";

    public static string DefaultRoot
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
            return Path.Combine(baseDir, "app.glossy.dressup", "art");
        }
    }

    /// <summary>The folder of the set drawn at <paramref name="scale"/>: the default scale's is <see cref="DefaultRoot"/>,
    /// each other scale has one beside it, so sets of several scales stay made side by side.</summary>
    public static string RootFor(float scale) => scale == ArtSettings.Default.Scale
        ? DefaultRoot
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{DefaultRoot}-{scale}x");

    public static bool IsReady(string root) => IsReady(root, ArtSettings.Default);

    public static bool IsReady(string root, ArtSettings settings)
    {
        try
        {
            var stamp = Path.Combine(root, StampFile);
            return File.Exists(stamp) && File.ReadAllText(stamp) == settings.Key;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>Generates the set into <paramref name="root"/> unless it is already there; returns whether it generated.</summary>
    public static bool Ensure(string root, ArtSettings settings, IProgress<float>? progress = null, CancellationToken ct = default)
    {
        if (IsReady(root, settings)) { progress?.Report(1); return false; }
        root = Path.GetFullPath(root);
        var parent = Path.GetDirectoryName(root)!;
        Directory.CreateDirectory(parent);
        RemoveLeftovers(parent, Path.GetFileName(root));
        var work = Path.Combine(parent, $".{Path.GetFileName(root)}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Generator.Run(work, settings, progress, ct);
            WriteStamp(work, settings);
            if (Directory.Exists(root))
            {
                var old = work + "-old";
                Directory.Move(root, old);
                Directory.Move(work, root);
                Directory.Delete(old, true);
            }
            else Directory.Move(work, root);
        }
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, true);
        }
        return true;
    }

    /// <summary>Work folders of runs that were killed; an hour old means no live run still writes there.</summary>
    static void RemoveLeftovers(string parent, string name)
    {
        foreach (var dir in Directory.EnumerateDirectories(parent, $".{name}-*"))
            try
            {
                if (Directory.GetLastWriteTimeUtc(dir) < DateTime.UtcNow.AddHours(-1)) Directory.Delete(dir, true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
    }

    public static void WriteStamp(string root, ArtSettings settings)
    {
        var tmp = Path.Combine(root, StampFile + ".tmp");
        File.WriteAllText(tmp, settings.Key);
        File.Move(tmp, Path.Combine(root, StampFile), overwrite: true);
    }
}
