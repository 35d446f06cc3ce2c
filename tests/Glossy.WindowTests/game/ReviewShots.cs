namespace Glossy.WindowTests.game;

/// <summary>Where the window tests leave their screenshots for a person to look at: one folder for every run,
/// each picture over the last run's.</summary>
static class ReviewShots
{
    static string Folder()
    {
        var review = Path.Combine(Path.GetTempPath(), "glossy-review");
        Directory.CreateDirectory(review);
        return review;
    }

    /// <summary>Keeps <paramref name="file"/> as <paramref name="name"/>.png.</summary>
    public static void Keep(string file, string name) => File.Copy(file, Path.Combine(Folder(), name + ".png"), overwrite: true);

    /// <summary>Keeps the shots NAME.png of <paramref name="dir"/> as PREFIXNAME.png.</summary>
    public static void Keep(string dir, IEnumerable<string> names, string prefix = "")
    {
        foreach (var name in names) Keep(Path.Combine(dir, name + ".png"), prefix + name);
    }
}
