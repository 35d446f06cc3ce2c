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
            Directory.CreateDirectory(AlbumFolder);
            var stem = Path.GetFileNameWithoutExtension(fileName);
            var ext = Path.GetExtension(fileName);
            var path = Path.Combine(AlbumFolder, fileName);
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(AlbumFolder, $"{stem} ({n}){ext}");
            File.WriteAllBytes(path, png);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture to the album '{AlbumFolder}': {e.Message}");
            return null;
        }
    }
}
