using System.Text.RegularExpressions;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The daily gifts and the tasks in the real window, played from the script kept beside the tests.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardTests : IDisposable
{
    const int Width = 576, Height = 1024;
    readonly ScriptPlay _play = new("rewards");

    public RewardTests()
    {
        // A known age: the age gate stays away.
        _play.Prefer("""{ "Age": 25 }""");
        // The art made before the start, so the script's first wait covers a warm start only.
        _play.PrepareArt();
    }

    public void Dispose() => _play.Dispose();

    int SavedDiamonds()
    {
        var save = File.ReadAllText(Path.Combine(_play.Data, "Data", "Player Data.xml"));
        return int.Parse(Regex.Match(save, @"<Diamonds>(\d+)</Diamonds>").Groups[1].Value);
    }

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
        _play.Run(new Play(_play.Kept("rewards.txt"))
        {
            Args = ["--cheats"], Shots = ["task-being-paid", "daily-first-day", "daily-claim-in-flight", "tasks-first-page"], Review = "rewards-",
        });

        // The frames are pink; the first day's card is pink, the second white; the task rows are bright cards.
        var daily = _play.Load("daily-first-day");
        Assert.True(Pink(At(daily, 0.05f, 0.3f)), "the daily panel's frame");
        Assert.True(Pink(At(daily, 0.16f, 0.51f)) && !Pink(At(daily, 0.42f, 0.51f)), "day 1 is the one to claim");
        Assert.True(Pink(At(_play.Load("tasks-first-page"), 0.05f, 0.3f)), "the tasks panel's frame");
        // Diamonds in the air above the cards, between the day and the counter.
        Assert.True(BlueIn(_play.Load("daily-claim-in-flight"), 0.2f, 0.1f, 0.6f, 0.42f) > 20, "no diamonds fly from the claimed day");
        Assert.Equal(1500 + 5 + 50, SavedDiamonds());
    }

    [Fact]
    public void Closing_the_game_while_a_gift_flies_saves_the_whole_gift_and_the_next_start_keeps_it()
    {
        // "Play" leads to the model select, where the gift due today opens by itself; the game is closed 0.8 s after
        // the claim, the first pieces landed and most in the air.
        const string Play = "CoverLS/Design/Cover/CoverMenu/Play";
        _play.Run(new Play(_play.Written([$"until {Play}", "wait 1.5", $"tap {Play}", "until PopUps/DailyRewards/Panel", "wait 0.5",
            "tap PopUps/DailyRewards/Panel/Days/Content/Page1/Day1/Card/ClaimButton", "wait 0.8", "quit"])) { Absent = [] });
        Assert.Equal(1550, SavedDiamonds());

        _play.Run(new Play(_play.Written([$"until {Play}", "wait 1.5", $"tap {Play}", "wait 4", "tap **/LSMenu/DailyRewards", "wait 0.8",
            $"shot {_play.Shot("after")}", "quit"])) { Shots = ["after"], Review = null });
        ReviewShots.Keep(_play.Shot("after"), "rewards-daily-after-restart");
        Assert.Equal(1550, SavedDiamonds());
        var check = At(_play.Load("after"), 0.24f, 0.51f); // the green of the check, under its tick
        Assert.True(check.G > check.R + 0.2f, "day 1 shows its check mark on the next start");
    }
}
