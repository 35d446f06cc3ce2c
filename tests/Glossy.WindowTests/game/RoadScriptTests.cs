using System.Text.RegularExpressions;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The repository's script of one whole play, from a first start to the gallery and the close, played in a
/// real window with the mouse, tall and wide; its screenshots show that every step happened.</summary>
[Collection(WindowCollection.Name)]
public sealed class RoadScriptTests
{
    static readonly string[] Shots =
    [
        "road-01-age-gate", "road-02-age-given", "road-03-cover", "road-04-sweep", "road-05-gift-claimed", "road-06-collection",
        "road-07-studio", "road-08-item-offer", "road-09-dressed", "road-10-podium", "road-11-decorated", "road-12-photos",
        "road-13-editor", "road-14-cover-made", "road-15-tasks", "road-16-model-select", "road-17-gallery",
    ];

    /// <summary>A screen before and after a step, and the box where the step shows (left, top, right, bottom; y down),
    /// in pixels of the arrangement's own window: 576 × 1024 tall, 1280 × 720 wide.</summary>
    static readonly (string Before, string After, int Left, int Top, int Right, int Bottom, string Step)[] TallSteps =
    [
        ("road-02-age-given", "road-03-cover", 60, 360, 520, 700, "the age gate closed over the cover"),
        ("road-07-studio", "road-09-dressed", 20, 250, 330, 800, "the model dressed in the studio"),
        ("road-10-podium", "road-11-decorated", 130, 100, 440, 700, "the stage decorated"),
        ("road-11-decorated", "road-12-photos", 470, 120, 560, 600, "three photos in their slots"),
        ("road-13-editor", "road-14-cover-made", 200, 220, 480, 650, "the cover made from a photo"),
        ("road-16-model-select", "road-17-gallery", 100, 200, 480, 800, "the cover in the gallery"),
    ];

    static readonly (string Before, string After, int Left, int Top, int Right, int Bottom, string Step)[] WideSteps =
    [
        ("road-02-age-given", "road-03-cover", 420, 130, 860, 550, "the age gate closed over the cover"),
        ("road-07-studio", "road-09-dressed", 430, 160, 670, 640, "the model dressed in the studio"),
        ("road-10-podium", "road-11-decorated", 445, 60, 835, 660, "the stage decorated"),
        ("road-11-decorated", "road-12-photos", 1150, 120, 1240, 630, "three photos in their slots"),
        ("road-13-editor", "road-14-cover-made", 425, 125, 745, 625, "the cover made from a photo"),
        ("road-16-model-select", "road-17-gallery", 505, 140, 775, 555, "the cover in the gallery"),
    ];

    static int Points(int from, int to, int step) => (to - from + step - 1) / step;

    [Theory]
    [InlineData(576, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_kept_script_plays_from_the_age_gate_to_a_saved_cover_in_the_gallery(int width, int height)
    {
        bool tall = width < height;
        using var play = new ScriptPlay("road");
        play.Run(new Play(play.Kept("road.txt"), width, height)
        {
            Seconds = 300, Shots = Shots, Absent = ["is not on top", "Script:", "did not show"],
            Review = tall ? "" : $"{width}x{height}-",
        });
        var shot = play.Load(Shots);

        float scale = height / (tall ? 1024f : 720f);
        int At(int pixels) => (int)(pixels * scale);
        foreach (var (before, after, left, top, right, bottom, step) in tall ? TallSteps : WideSteps)
        {
            int grid = At(6), points = Points(At(left), At(right), grid) * Points(At(top), At(bottom), grid);
            int changed = ShotDifference.Count(shot[before], shot[after], At(left), At(top), At(right), At(bottom), grid);
            Assert.True(changed > 0.3f * points, $"{step}: {changed} of {points} points changed");
        }

        // Closed: the cover is saved, one record and its photo as the podium took it.
        var save = File.ReadAllText(Path.Combine(play.Data, "Data", "Screenshots Data.xml"));
        var photo = Assert.Single(Regex.Matches(save, "<path>(.*?)</path>")).Groups[1].Value;
        var made = Texture.LoadPng(File.ReadAllBytes(photo));
        Assert.Equal((480, 740), (made.Width, made.Height));
    }
}
