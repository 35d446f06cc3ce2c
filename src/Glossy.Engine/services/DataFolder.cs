namespace Glossy.Engine;

/// <summary>Finds the writable per-application data folder: the one asked for, else the user's data directory's
/// folder for <c>identifier</c>.</summary>
public static class DataFolder
{
    /// <summary>Null with an error message when the folder is refused.</summary>
    public static string? Resolve(string? chosen, string identifier, out string? error)
    {
        if (string.IsNullOrWhiteSpace(chosen)) chosen = Path.Combine(UserDataRoot(), identifier);
        var full = Path.GetFullPath(chosen);
        // Save paths are built by cutting at the first dot; with exactly one they would collide.
        if (full.Count(ch => ch == '.') == 1)
        {
            error = $"The data folder '{full}' holds exactly one dot; save files would collide there. Choose a folder with no dot or with two or more.";
            return null;
        }
        error = null;
        return full;
    }

    static string UserDataRoot()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>The album where copies of captures go: the user's pictures directory + "/" + product name.</summary>
    public static string PhotoAlbum(string productName) => Path.Combine(PicturesRoot(), productName);

    /// <summary>$XDG_PICTURES_DIR, else the pictures entry of the user's user-dirs.dirs (what xdg-user-dir reads),
    /// else ~/Pictures.</summary>
    static string PicturesRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var dirs = Path.Combine(string.IsNullOrEmpty(config) ? Path.Combine(home, ".config") : config, "user-dirs.dirs");
        string[] lines = [];
        try { if (File.Exists(dirs)) lines = File.ReadAllLines(dirs); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not read '{dirs}': {e.Message}"); }
        return UserDirsEntry(lines, "XDG_PICTURES_DIR", home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The folder a user-dirs.dirs line gives <paramref name="key"/>: "$HOME/..." or an absolute path in
    /// quotes; null when there is none, or it is the home folder itself (the entry switched off).</summary>
    public static string? UserDirsEntry(IEnumerable<string> lines, string key, string home)
    {
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(key + "=", StringComparison.Ordinal)) continue;
            var value = line[(key.Length + 1)..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            else if (!Path.IsPathRooted(value)) return null;
            value = value.TrimEnd('/');
            return value.Length == 0 || value == home.TrimEnd('/') ? null : value;
        }
        return null;
    }
}
