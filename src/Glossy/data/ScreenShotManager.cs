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
        var path = ScreenShotDataClass.GetNewScreenShotPath();
        try
        {
            Directory.CreateDirectory(ScreenShotDataClass.GetDirectoryPath());
            File.WriteAllBytes(path, texture.EncodeToPng());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture '{path}': {e.Message}");
            return null;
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
