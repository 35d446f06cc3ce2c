namespace Glossy.WindowTests;

/// <summary>A run the tests start never opens a browser, headless or in a window: "More games" on the cover is
/// logged as a link written down.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopLinkTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"glossy-links-{Guid.NewGuid():N}");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("--headless")]
    [InlineData("--mute")]
    public void More_games_is_recorded_and_logged_not_opened(string host)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "Age": 25 }""");
        var script = Path.Combine(_dir, "links.txt");
        File.WriteAllLines(script, ["until CoverLS/Design/Cover/CoverMenu/MoreApps", "wait 1.5", "tap CoverLS/Design/Cover/CoverMenu/MoreApps", "quit"]);

        var run = DesktopProcess.Run(host, "--data-dir", data, "--script", script, "--seconds", "60");
        Assert.True(run.ExitCode == 0, run.Report);
        Assert.Contains("Link recorded, not opened: https://glossy.example/more-games", run.Errors);
        Assert.DoesNotContain("Could not open", run.Errors);
    }
}
