using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The road of one play in a real window, the game killed at its end instead of closed: the next start
/// shows the same model select (her look, the balance) and the cover in My Magazines.</summary>
[Collection(WindowCollection.Name)]
public sealed class KilledRoadWindowTests : IDisposable
{
    const int Width = 576, Height = 1024;
    readonly ScriptPlay _play = new("killed-window");

    public void Dispose() => _play.Dispose();

    /// <summary>Once the gallery's shot is written, the save that followed the gallery's arrival is on disk.</summary>
    static bool SavedInTheGallery(string log)
    {
        var lines = log.Split('\n');
        int arrived = Array.FindLastIndex(lines, l => l.Contains("Scene 'MyMagazines' takes input", StringComparison.Ordinal));
        return arrived >= 0 && log.Contains("road-17-gallery.png", StringComparison.Ordinal)
            && lines.Skip(arrived).Any(l => l.Contains("Game saved: ", StringComparison.Ordinal) && l.Contains("scene changed", StringComparison.Ordinal));
    }

    [Fact]
    public void Killed_at_the_end_of_the_road_the_next_start_shows_the_dressed_model_the_balance_and_the_cover()
    {
        // Killed once the save that followed the gallery's arrival is on disk, instead of quitting.
        var road = _play.Kept("road.txt");
        File.WriteAllLines(road, File.ReadAllLines(road).Select(l => l == "quit" ? "wait 600" : l));
        var killed = _play.Run(new Play(road, Width, Height) { Seconds = 300, StopWhen = SavedInTheGallery, Review = null });
        Assert.True(SavedInTheGallery(killed.Errors), "the road never reached a saved gallery\n" + killed.Report);

        var again = _play.Written(
        [
            "until CoverLS/Design/Cover/CoverMenu/Play", "wait 1.5", "tap CoverLS/Design/Cover/CoverMenu/Play",
            "until CoverLS/Design/LS/MyMagazines", "wait 3", $"shot {_play.Shot("again-model-select")}",
            "tap CoverLS/Design/LS/MyMagazines", "until MyMagazines/Design/Magazines/Content/Magazine 0", "wait 1.3",
            $"shot {_play.Shot("again-gallery")}", "quit",
        ]);
        _play.Run(new Play(again, Width, Height)
        {
            Seconds = 120, Absent = ["Script:", "did not show"],
            Shots = ["road-16-model-select", "road-17-gallery", "again-model-select", "again-gallery"], Review = "killed-",
        });

        Texture Shot(string name) => _play.Load(name);
        // The same screens as before the kill, but for what moves by itself (a blink, a shine).
        Assert.True(ShotDifference.Share(Shot("road-16-model-select"), Shot("again-model-select"), 6) < 0.1f, "the model select differs from the one left");
        Assert.True(ShotDifference.Share(Shot("road-17-gallery"), Shot("again-gallery"), 6) < 0.1f, "the gallery differs from the one left");
    }
}
