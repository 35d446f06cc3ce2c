using System.Text.RegularExpressions;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The repository's script of one whole play, from a first start to the gallery and the close, played in a
/// real window with the mouse; its screenshots show that every step happened.</summary>
[Collection(WindowCollection.Name)]
public sealed class RoadScriptTests
{
    const int Width = 576, Height = 1024;

    static readonly string[] Shots =
    [
        "road-01-age-gate", "road-02-age-given", "road-03-cover", "road-04-sweep", "road-05-gift-claimed", "road-06-collection",
        "road-07-studio", "road-08-item-offer", "road-09-dressed", "road-10-podium", "road-11-decorated", "road-12-photos",
        "road-13-editor", "road-14-cover-made", "road-15-tasks", "road-16-model-select", "road-17-gallery",
    ];

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>) of the window, y down from the top.</summary>
    static Color At(Texture shot, int x, int y) => shot.GetPixel(x, Height - 1 - y);

    static bool Differ(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.3f;

    /// <summary>The share of a 6-pixel grid over the box (left, top, right, bottom; y down) that differs clearly between two shots.</summary>
    static float Changed(Texture before, Texture after, int left, int top, int right, int bottom)
    {
        int changed = 0, all = 0;
        for (int y = top; y < bottom; y += 6)
            for (int x = left; x < right; x += 6, all++)
                if (Differ(At(before, x, y), At(after, x, y))) changed++;
        return changed / (float)all;
    }

    [Fact]
    public void The_kept_script_plays_from_the_age_gate_to_a_saved_cover_in_the_gallery()
    {
        using var play = new ScriptPlay("road");
        play.Run(new Play(play.Kept("road.txt"), Width, Height)
        {
            Seconds = 300, Shots = Shots, Absent = ["is not on top", "Script:", "did not show"],
        });
        var shot = play.Load(Shots);

        // Each pair: a screen before and after a step, and the box where the step shows.
        (string Before, string After, int Left, int Top, int Right, int Bottom, string Step)[] steps =
        [
            ("road-02-age-given", "road-03-cover", 60, 360, 520, 700, "the age gate closed over the cover"),
            ("road-07-studio", "road-09-dressed", 20, 250, 330, 800, "the model dressed in the studio"),
            ("road-10-podium", "road-11-decorated", 130, 100, 440, 700, "the stage decorated"),
            ("road-11-decorated", "road-12-photos", 470, 120, 560, 600, "three photos in their slots"),
            ("road-13-editor", "road-14-cover-made", 200, 220, 480, 650, "the cover made from a photo"),
            ("road-16-model-select", "road-17-gallery", 100, 200, 480, 800, "the cover in the gallery"),
        ];
        foreach (var (before, after, left, top, right, bottom, step) in steps)
            Assert.True(Changed(shot[before], shot[after], left, top, right, bottom) > 0.3f, step);

        // Closed: the cover is saved, one record and its photo as the podium took it.
        var save = File.ReadAllText(Path.Combine(play.Data, "Data", "Screenshots Data.xml"));
        var photo = Assert.Single(Regex.Matches(save, "<path>(.*?)</path>")).Groups[1].Value;
        var made = Texture.LoadPng(File.ReadAllBytes(photo));
        Assert.Equal((480, 740), (made.Width, made.Height));
    }
}
