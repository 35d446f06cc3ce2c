using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy;

/// <summary>Captures the camera's view as a 480 × 740 picture and saves pictures: magazine covers into the game's
/// picture folder, copies into the player's photo album.</summary>
public class ScreenShotManager : Component
{
    static ScreenShotManager? _instance;
    internal static void ForgetState()
    {
        _instance = null;
        WritesHeld = Task.CompletedTask;
    }
    public static ScreenShotManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>What the main camera sees, or none (with a log line) when the scene has no camera; drawn into
    /// <paramref name="into"/>, a blank of the picture's size, when one is given.</summary>
    public static Texture? GetScreenShotTexture(Texture? into = null)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Error("No camera to capture");
            return null;
        }
        return into != null ? camera.RenderOnce(into) : camera.RenderOnce(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
    }

    /// <summary>Writes the picture as a PNG in the picture folder; its path, or none when it could not be written
    /// (so no record points at a missing file).</summary>
    public static string? SaveToAlbum(Texture texture)
    {
        var path = SaveToAlbumInBackground(texture, out var written);
        return path != null && written.Result ? path : null;
    }

    /// <summary>Takes the picture's name and makes the folder now, and leaves the encoding and the writing to a worker,
    /// so the frame is not held up by them. Until the picture is in place it is kept here, in memory, where
    /// <see cref="BeingWritten"/> finds it. The path, or none (with a log line) when the folder could not be made;
    /// <paramref name="written"/> tells whether the picture then reached the disk.</summary>
    public static string? SaveToAlbumInBackground(Texture texture, out Task<bool> written)
    {
        written = Task.FromResult(false);
        var folder = ScreenShotDataClass.GetDirectoryPath();
        try
        {
            Directory.CreateDirectory(folder);
            // The gallery reads and deletes only what lies in the game's own folder, never through a link.
            if (SafeFile.IsLink(folder)) throw new IOException("the picture folder is a link");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture in '{folder}': {e.Message}");
            return null;
        }
        var path = ScreenShotDataClass.GetNewScreenShotPath();
        var copy = Copy(texture);
        lock (Writing) Writing[path] = copy;
        var saving = SaveInBackground(copy, folder, [Path.GetFileName(path)], handOver: true);
        written = saving.ContinueWith(t =>
        {
            lock (Writing) Writing.Remove(path);
            return t.Result != null;
        }, TaskContinuationOptions.ExecuteSynchronously);
        // The save that records it, or drops it again, waits for it first.
        AutoSave.WaitForPicture(written);
        return path;
    }

    /// <summary>Encodes and writes the picture on a worker into <paramref name="folder"/>, under the first of
    /// <paramref name="names"/> that is free (<see cref="PictureFile"/>); the path written, or none with a log line.
    /// With <paramref name="handOver"/> the worker takes the texture itself, which nothing may touch any more.</summary>
    public static Task<string?> SaveInBackground(Texture texture, string folder, IEnumerable<string> names, bool handOver = false)
    {
        // Unless handed over, the worker gets a copy: the texture stays the main thread's.
        var picture = handOver ? texture : Copy(texture);
        var held = WritesHeld;
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Not a background thread: a game closed meanwhile still finishes the picture.
        new Thread(() =>
        {
            held.Wait();
            done.SetResult(Write(picture, folder, names));
        }) { Name = "Picture save", Priority = ThreadPriority.BelowNormal }.Start();
        return done.Task;
    }

    static string? Write(Texture picture, string folder, IEnumerable<string> names)
    {
        try
        {
            return PictureFile.Write(folder, names, picture.EncodeToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture in '{folder}': {e.Message}");
            return null;
        }
    }

    static Texture Copy(Texture texture) => new(texture.Width, texture.Height, texture.Pixels.ToArray(), texture.Name);

    // Pictures on their way to the disk, by path; the workers finish them, so it is only touched under its lock.
    // A cover deleted meanwhile loses its picture in the next save, which waits for the picture first.
    static readonly Dictionary<string, Texture> Writing = new();

    /// <summary>While the worker of <see cref="SaveToAlbumInBackground"/> is still writing <paramref name="path"/>: a
    /// new texture of the picture it writes, so a reader never meets a file that is not there yet; none otherwise.</summary>
    public static Texture? BeingWritten(string path)
    {
        Texture? picture;
        lock (Writing) Writing.TryGetValue(path, out picture);
        return picture == null ? null : Copy(picture);
    }

    public static bool IsBeingWritten(string path)
    {
        lock (Writing) return Writing.ContainsKey(path);
    }

    /// <summary>The writers wait for this before they write (tests hold it to keep a picture on its way).</summary>
    internal static Task WritesHeld = Task.CompletedTask;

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
