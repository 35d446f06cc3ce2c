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
    public static string PhotoAlbum(string productName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(root, productName);
    }
}
