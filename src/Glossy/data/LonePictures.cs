using Glossy.Engine;

namespace Glossy;

/// <summary>Covers' pictures that no record names: a crash came between writing the picture and saving its record.
/// Such a picture is never deleted; it is taken in as a cover without layers. Only the empty file that held a
/// picture's name while it was being written goes, when the crash came before the picture.</summary>
public static class LonePictures
{
    /// <summary>Appends a record for every picture of the game's folder that <paramref name="records"/> lacks, oldest
    /// first, each with a log line. A deleted cover's picture, set aside while the save without it was written, is
    /// put back when the save still names it and goes when it does not.</summary>
    public static void Adopt(List<ScreenShotDataClass>? records)
    {
        if (records == null || string.IsNullOrEmpty(Glossy.Engine.Engine.Current.App.DataPath)) return;
        var folder = ScreenShotDataClass.GetDirectoryPath();
        if (!Directory.Exists(folder)) return;
        string[] pictures, setAside;
        try
        {
            setAside = Directory.GetFiles(folder, "*.png" + ScreenShotManager.DeletingSuffix);
            pictures = Directory.GetFiles(folder, "*.png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved pictures in '{folder}' could not be listed: {e.Message}");
            return;
        }
        var named = new HashSet<string>(records.Select(r => FullPath(r.path)).OfType<string>());
        foreach (var deleting in setAside)
        {
            var picture = deleting[..^ScreenShotManager.DeletingSuffix.Length];
            if (!named.Contains(FullPath(picture)!)) SafeFile.TryRemove(deleting);
            else if (!File.Exists(picture))
            {
                ScreenShotManager.PutBack(picture);
                Log.Warning($"The picture '{picture}' was being deleted when the game stopped; its cover is still saved, so it is put back");
            }
        }
        foreach (var picture in pictures.Order(StringComparer.Ordinal))
        {
            if (named.Contains(FullPath(picture)!) || !ScreenShotManager.IsInPictureFolder(picture)) continue;
            // The name held for a picture that was never written: no picture to keep, and no write of this run comes for it.
            if (new FileInfo(picture).Length == 0)
            {
                Log.Warning($"The picture '{picture}' was never written and has no record; its empty file is removed");
                SafeFile.TryRemove(picture);
                continue;
            }
            records.Add(new ScreenShotDataClass { path = picture, MagazineData = [-1, -1, -1, -1] });
            Log.Warning($"The picture '{picture}' had no record; it is kept as a cover without layers");
        }
    }

    static string? FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
