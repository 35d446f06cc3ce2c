using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy;

/// <summary>Captures the camera's view as a 480 × 740 picture and saves pictures: magazine covers into the game's
/// picture folder, copies into the player's photo album.</summary>
public class ScreenShotManager : Component
{
    static ScreenShotManager? _instance;
    internal static void ForgetState() => _instance = null;
    public static ScreenShotManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>What the main camera sees, or none (with a log line) when the scene has no camera.</summary>
    public static Texture? GetScreenShotTexture()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Error("No camera to capture");
            return null;
        }
        return camera.RenderOnce(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
    }

    /// <summary>Writes the picture as a PNG in the picture folder; its path, or none when it could not be written
    /// (so no record points at a missing file).</summary>
    public static string? SaveToAlbum(Texture texture)
    {
        var path = SaveToAlbumInBackground(texture, out var written);
        return path != null && written.Result ? path : null;
    }

    /// <summary>Takes the picture's name and makes the folder now, and leaves the encoding and the writing to a worker,
    /// so the frame is not held up by them. The name is held by an empty file until the picture is renamed into place,
    /// so a second picture never takes it and no half-written picture is ever found under it. The path, or none (with
    /// a log line) when the folder or the name could not be made; <paramref name="written"/> tells whether the picture
    /// then reached the disk.</summary>
    public static string? SaveToAlbumInBackground(Texture texture, out Task<bool> written)
    {
        var path = ScreenShotDataClass.GetNewScreenShotPath();
        return SaveInBackground(texture, ScreenShotDataClass.GetDirectoryPath(), () =>
        {
            SafeFile.CreateFresh(path).Dispose();
            return path;
        }, out written);
    }

    /// <summary>As <see cref="SaveToAlbumInBackground"/>, into <paramref name="folder"/> (made when missing) under the
    /// name <paramref name="reserve"/> takes there (making the empty file that holds it). With
    /// <paramref name="handOver"/> the worker takes the texture itself, which nothing may touch any more.</summary>
    public static string? SaveInBackground(Texture texture, string folder, Func<string> reserve, out Task<bool> written, bool handOver = false)
    {
        written = Task.FromResult(false);
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            if (SafeFile.IsLink(folder)) throw new IOException("the picture folder is a link");
            path = reserve();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture in '{folder}': {e.Message}");
            return null;
        }
        // Unless handed over, the worker gets a copy: the texture stays the main thread's.
        var copy = handOver ? texture : new Texture(texture.Width, texture.Height, texture.Pixels.ToArray(), texture.Name);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Not a background thread: a game closed meanwhile still finishes the picture.
        new Thread(() => done.SetResult(Write(copy, path))) { Name = "Picture save", Priority = ThreadPriority.BelowNormal }.Start();
        written = done.Task;
        return path;
    }

    static bool Write(Texture picture, string path)
    {
        var temporary = path + ".tmp";
        try
        {
            var png = picture.EncodeToPng();
            using (var file = SafeFile.CreateFresh(temporary))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture '{path}': {e.Message}");
            SafeFile.TryRemove(temporary);
            SafeFile.TryRemove(path);
            return false;
        }
    }

    /// <summary>Whether <paramref name="path"/> names a picture of the game's own folder: directly inside it, neither
    /// the folder nor the file a link. Paths read from the save are only ever opened or deleted when it holds.</summary>
    public static bool IsInPictureFolder(string path)
    {
        try
        {
            var folder = Path.GetFullPath(ScreenShotDataClass.GetDirectoryPath());
            var full = Path.GetFullPath(path);
            return Path.GetDirectoryName(full) == folder && !SafeFile.IsLink(folder) && !SafeFile.IsLink(full);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What a deleted cover's picture is renamed to until the save without its record is in place: no
    /// longer a picture of the folder, and still there to put back when that save does not come.</summary>
    public const string DeletingSuffix = ".deleting";

    /// <summary>Takes a saved picture of the game's folder out of the way for its deletion; anything else is left
    /// where it is, with a log line. True when it was moved; a picture already gone is no fault.</summary>
    public static bool SetAsideForDeletion(string path)
    {
        if (!IsInPictureFolder(path))
        {
            Log.Warning($"The picture '{path}' is not in the game's picture folder: its record goes, the file is kept");
            return false;
        }
        try
        {
            if (!File.Exists(path)) return false;
            File.Move(path, path + DeletingSuffix, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the picture '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>The save still names the picture: it goes back to its name.</summary>
    public static void PutBack(string path)
    {
        try
        {
            File.Move(path + DeletingSuffix, path, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not put the picture '{path}' back: {e.Message}");
        }
    }

    /// <summary>Copies the picture into the player's photo album; false when the album refused it.</summary>
    public bool SaveToPhone(Texture texture)
    {
        var gallery = GameEngine.Current.Gallery;
        var permission = gallery.CheckPermission();
        if (permission == GalleryPermission.ShouldAsk) permission = gallery.RequestPermission();
        if (permission != GalleryPermission.Granted)
        {
            if (gallery.CanOpenSettings) gallery.OpenSettings();
            return false;
        }
        var name = GameEngine.Current.Clock.Now.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture) + ".png";
        return gallery.SaveImage(texture.EncodeToPng(), name) != null;
    }
}
