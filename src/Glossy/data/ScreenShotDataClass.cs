using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>A saved magazine picture: where its PNG lies and the cover choices it was made with.</summary>
public class ScreenShotDataClass
{
    public const int screenShotWidth = 480;
    public const int screenShotHeight = 740;
    private const string folderName = "ScreenShots";

    public string path = "";
    public int[]? MagazineData;
    public bool IsPerfectMagazine;
    /// <summary>The look of the photo the cover was made from; none for covers saved before looks were kept.</summary>
    public PhotoLook? Look;

    public ScreenShotDataClass() { }

    /// <summary>From the third saved picture on, one in three comes out perfect (a random reward).</summary>
    public ScreenShotDataClass(string path, int[] magazineData)
    {
        this.path = path;
        MagazineData = (int[])magazineData.Clone();
        IsPerfectMagazine = (DataManager.ScreenShots?.Count ?? 0) > 1 && GameEngine.Current.Random.Range(0, 3) == 0;
        if (IsPerfectMagazine) AchievementsManager.CountPerfectMagazine();
    }

    /// <summary>A free path named by the local date and time; a second picture in the same second gets a suffix
    /// instead of replacing the first (also while the first is still being written), and so does a name that a
    /// folder or a link holds already.</summary>
    public static string GetNewScreenShotPath()
    {
        var stamp = GameEngine.Current.Clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = string.Format("{0}/{1}/{2}.png", PictureBase, folderName, stamp);
        for (int n = 2; !SafeFile.IsFree(candidate) || ScreenShotManager.IsBeingWritten(candidate); n++) candidate = string.Format("{0}/{1}/{2}-{3}.png", PictureBase, folderName, stamp, n);
        return candidate;
    }

    public static string GetDirectoryPath() => PictureBase + "/" + folderName;

    /// <summary>The data folder: the asset folder next to the build is read-only.</summary>
    static string PictureBase => GameEngine.Current.App.DataPath;
}
