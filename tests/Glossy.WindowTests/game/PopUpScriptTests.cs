using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's script of the age gate and the pop-ups in a real window, with the mouse alone
/// (the back key only to open the quit question), and checks what its screenshots show.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopUpScriptTests
{

    static readonly string[] Shots =
    [
        "age-gate", "age-gate-missing", "age-gate-years", "age-gate-filled", "cover", "settings", "settings-privacy", "rate",
        "exit", "privacy-policy", "reset-game", "back-confirm", "photo-frame", "photo-saved", "delete-confirm",
    ];

    static bool Light(Color c) => c.R > 0.85f && c.G > 0.8f && c.B > 0.8f;
    /// <summary>Most of a 40 × 40 square around the point is light: a frame, with some letters on it.</summary>
    static bool MostlyLight(Texture shot, int x, int y)
    {
        int light = 0;
        for (int dy = -20; dy < 20; dy += 4)
            for (int dx = -20; dx < 20; dx += 4) if (Light(shot.GetPixel(x + dx, y + dy))) light++;
        return light > 60;
    }

    static bool Dark(Color c) => c.R < 0.5f && c.G < 0.45f && c.B < 0.5f;

    [Theory]
    [InlineData(576, 1024)]
    [InlineData(1600, 900)]
    public void Every_panel_opens_over_its_screen_and_answers_the_mouse(int width, int height)
    {
        using var play = new ScriptPlay("popups");
        var pictures = Path.Combine(play.Dir, "pictures");
        play.Run(new Play(play.Kept("popups.txt"), width, height)
        {
            Seconds = 240, Args = ["--cheats"], Shots = Shots, EndAtLastShot = true, Absent = ["Script:", "is not on top"],
            Review = $"popups-{width}x{height}-", Environment = new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures },
        });

        // A panel shows its pale frame in the middle, over the dimmed screen.
        foreach (var name in new[] { "age-gate", "settings", "rate", "exit", "back-confirm", "delete-confirm" })
        {
            var shot = play.Load(name);
            Assert.True(MostlyLight(shot, width / 2, height / 2), $"{name}: the frame's middle");
            Assert.True(Dark(shot.GetPixel(width / 2, height / 40)), $"{name}: the dimmed screen above the frame");
        }
        Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Glossy"), "*.png"));
    }
}
