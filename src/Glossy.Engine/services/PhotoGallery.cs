namespace Glossy.Engine;

/// <summary>The player's photo album: copies of captures go there. On the desktop the permission is always
/// granted and there is no settings page to open.</summary>
public sealed class PhotoGallery
{
    public PhotoGallery(string albumFolder) { AlbumFolder = albumFolder; }

    /// <summary>The user's pictures directory + the product name, unless the host chose another folder.</summary>
    public string AlbumFolder { get; }

    public GalleryPermission CheckPermission() => GalleryPermission.Granted;
    public GalleryPermission RequestPermission() => GalleryPermission.Granted;
    public bool CanOpenSettings => false;
    public void OpenSettings() { }

    /// <summary>Writes <paramref name="png"/> as <paramref name="fileName"/> in the album (a numbered name when one
    /// is taken); the path written, or null with a log line when the album cannot be written.</summary>
    public string? SaveImage(byte[] png, string fileName)
    {
        try
        {
            return PictureFile.Write(AlbumFolder, NumberedNames(fileName), png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture to the album '{AlbumFolder}': {e.Message}");
            return null;
        }
    }

    /// <summary>"NAME.png", then "NAME (2).png", "NAME (3).png" and on.</summary>
    public static IEnumerable<string> NumberedNames(string fileName)
    {
        yield return fileName;
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var ext = Path.GetExtension(fileName);
        for (int n = 2; n <= 10_000; n++) yield return $"{stem} ({n}){ext}";
    }
}
