using System.Text.RegularExpressions;
using Glossy.Art;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The daily gifts and the tasks in the real window, played from the script kept beside the tests.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardTests : IDisposable
{
    const int Width = 576, Height = 1024;
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"glossy-rewards-{Guid.NewGuid():N}");

    public RewardTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        // A known age: the age gate stays away.
        File.WriteAllText(Path.Combine(_dir, "data", "preferences.json"), """{ "Age": 25 }""");
        // The art made before the start, so the script's first wait covers a warm start only.
        ArtCache.Ensure(Path.Combine(_dir, "cache", "app.glossy.dressup", "art"), ArtSettings.Default);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    ChildProcess.Result Run(string script, params string[] args)
    {
        var run = DesktopProcess.Run(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(_dir, "cache") }, null,
            ["--size", $"{Width}x{Height}", "--mute", "--data-dir", Path.Combine(_dir, "data"), "--script", script, .. args]);
        Assert.True(run.ExitCode == 0, run.Report);
        return run;
    }

    /// <summary>The script kept in the repository, its screenshots written into the test's folder.</summary>
    string KeptScript()
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", "rewards.txt"))
            .Select(line => line.StartsWith("shot ", StringComparison.Ordinal) ? "shot " + Path.Combine(_dir, line[5..]) : line);
        var script = Path.Combine(_dir, "rewards.txt");
        File.WriteAllLines(script, lines);
        return script;
    }

    string Script(params string[] lines)
    {
        var script = Path.Combine(_dir, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllLines(script, lines);
        return script;
    }

    int SavedDiamonds()
    {
        var save = File.ReadAllText(Path.Combine(_dir, "data", "Data", "Player Data.xml"));
        return int.Parse(Regex.Match(save, @"<Diamonds>(\d+)</Diamonds>").Groups[1].Value);
    }

    Texture Shot(string name) => Texture.LoadPng(File.ReadAllBytes(Path.Combine(_dir, name)));

    /// <summary>The pixel at a fraction of the width and of the height from the top.</summary>
    static Color At(Texture shot, float x, float y) => shot.GetPixel((int)(x * Width), (int)((1 - y) * Height));

    static bool Blue(Color c) => c.B > 0.7f && c.B > c.R + 0.25f;
    static bool Pink(Color c) => c.R > 0.8f && c.G < 0.6f && c.B > 0.45f;

    static int BlueIn(Texture shot, float left, float top, float right, float bottom)
    {
        int n = 0;
        for (float y = top; y < bottom; y += 0.005f)
            for (float x = left; x < right; x += 0.005f)
                if (Blue(At(shot, x, y))) n++;
        return n;
    }

    [Fact]
    public void The_kept_script_pays_a_task_and_a_days_gift_and_browses_the_tasks()
    {
        var run = Run(KeptScript(), "--cheats");
        Assert.DoesNotContain("Script:", run.Errors); // every step found its object
        foreach (var name in new[] { "task-being-paid", "daily-first-day", "daily-claim-in-flight", "tasks-first-page" })
            ReviewShots.Keep(Path.Combine(_dir, name + ".png"), $"rewards-{name}");

        // The frames are pink; the first day's card is pink, the second white; the task rows are bright cards.
        var daily = Shot("daily-first-day.png");
        Assert.True(Pink(At(daily, 0.05f, 0.3f)), "the daily panel's frame");
        Assert.True(Pink(At(daily, 0.16f, 0.51f)) && !Pink(At(daily, 0.42f, 0.51f)), "day 1 is the one to claim");
        Assert.True(Pink(At(Shot("tasks-first-page.png"), 0.05f, 0.3f)), "the tasks panel's frame");
        // Diamonds in the air above the cards, between the day and the counter.
        Assert.True(BlueIn(Shot("daily-claim-in-flight.png"), 0.2f, 0.1f, 0.6f, 0.42f) > 20, "no diamonds fly from the claimed day");
        Assert.Equal(1500 + 5 + 50, SavedDiamonds());
    }

    [Fact]
    public void Closing_the_game_while_a_gift_flies_saves_the_whole_gift_and_the_next_start_keeps_it()
    {
        // "Play" leads to the model select, where the gift due today opens by itself; the game is closed 0.8 s after
        // the claim, the first pieces landed and most in the air.
        const string Play = "CoverLS/Design/Cover/CoverMenu/Play";
        Run(Script($"until {Play}", "wait 1.5", $"tap {Play}", "until PopUps/DailyRewards/Panel", "wait 0.5",
            "tap PopUps/DailyRewards/Panel/Days/Content/Page1/Day1/Card/ClaimButton", "wait 0.8", "quit"));
        Assert.Equal(1550, SavedDiamonds());

        var again = Run(Script($"until {Play}", "wait 1.5", $"tap {Play}", "wait 4", "tap **/LSMenu/DailyRewards", "wait 0.8",
            $"shot {Path.Combine(_dir, "after.png")}", "quit"));
        Assert.DoesNotContain("Script:", again.Errors);
        ReviewShots.Keep(Path.Combine(_dir, "after.png"), "rewards-daily-after-restart");
        Assert.Equal(1550, SavedDiamonds());
        var check = At(Shot("after.png"), 0.24f, 0.51f); // the green of the check, under its tick
        Assert.True(check.G > check.R + 0.2f, "day 1 shows its check mark on the next start");
    }
}
