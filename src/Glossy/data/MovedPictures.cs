using Glossy.Engine;

namespace Glossy;

/// <summary>A picture record keeps the full path its photo had when it was saved, so a data folder restored from a
/// backup, copied to another computer or opened at another place names photos where they no longer are, though
/// each still lies in the picture folder under its own name. Such a record is pointed at that file instead.</summary>
internal static class MovedPictures
{
    /// <summary>Each record naming a place outside the picture folder takes the file of the same name inside it,
    /// when that is a file of the folder (no link) and no other record names it already; the next save writes the
    /// path found.</summary>
    public static void Find(List<ScreenShotDataClass> pictures)
    {
        var named = pictures.Where(p => ScreenShotManager.IsInPictureFolder(p.path)).Select(p => Path.GetFullPath(p.path)).ToHashSet();
        foreach (var picture in pictures)
        {
            if (ScreenShotManager.IsInPictureFolder(picture.path)) continue;
            if (SameNameInFolder(picture.path) is not { } found || !File.Exists(found) || !named.Add(Path.GetFullPath(found))) continue;
            Log.Warning($"The picture '{picture.path}' is found in the game's picture folder as '{found}'");
            picture.path = found;
        }
    }

    static string? SameNameInFolder(string path)
    {
        // A path saved on another system may part its folders with the other slash.
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name is "" or "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var candidate = ScreenShotDataClass.GetDirectoryPath() + "/" + name;
        return ScreenShotManager.IsInPictureFolder(candidate) ? candidate : null;
    }
}
