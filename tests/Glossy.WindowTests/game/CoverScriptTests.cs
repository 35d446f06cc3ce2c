using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's script of the cover and the model select in a real window with the mouse, and
/// checks what its screenshots show, measured from the middle of the window: the model in view stands there in every shape.</summary>
[Collection(WindowCollection.Name)]
public sealed class CoverScriptTests
{
    static readonly string[] Shots = ["cover", "sweep", "cloud", "unlocked", "locked"];

    /// <summary>The pixel at design point (<paramref name="x"/>, <paramref name="y"/>), y up from the design's bottom.</summary>
    static Color At(Texture shot, float x, float y)
    {
        float scale = shot.Height / 1024f, left = (shot.Width - 576 * scale) / 2;
        return shot.GetPixel((int)(left + x * scale), (int)(y * scale));
    }

    /// <summary>Share of the near-white pixels in a design rectangle centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    static float WhiteShare(Texture shot, float x, float y, float w, float h)
    {
        int white = 0, all = 0;
        for (float dy = -h / 2; dy < h / 2; dy += 6)
            for (float dx = -w / 2; dx < w / 2; dx += 6, all++)
                if (At(shot, x + dx, y + dy) is { R: > 0.9f, G: > 0.85f, B: > 0.88f }) white++;
        return white / (float)all;
    }

    static bool Pink(Color c) => c.R > 0.8f && c.G < 0.6f && c.B > 0.45f;
    static bool Violet(Color c) => c.B > c.R + 0.15f && c.B > c.G + 0.3f;

    /// <param name="playX">"Play"'s centre from the middle of the window, in design units: the wide cover has its
    /// menu on the left.</param>
    [Theory]
    [InlineData(576, 1024, 0, 178)]
    [InlineData(1600, 900, -600, 424)]
    public void The_cover_leads_to_the_model_select_and_its_models_greet_and_show_their_locks(int width, int height, float playX, float playY)
    {
        using var play = new ScriptPlay("cover");
        // Today's gift counts as seen: it would open by itself over the model select half a second after the black.
        play.Prefer($$"""{ "LAST_OPENED_DAY": {{DateTime.Now.Day}} }""");
        play.Run(new Play(play.Kept("cover.txt"), width, height)
        {
            Seconds = 240, Shots = Shots, EndAtLastShot = true, Absent = ["is not on top"], Review = $"cover-{width}x{height}-",
        });
        var shots = play.Load(Shots);

        Assert.True(Pink(At(shots["cover"], 288 + playX, playY)), "the cover's pink Play button");
        foreach (var name in Shots[1..]) Assert.True(Pink(At(shots[name], 288, 1024 - 170)), $"{name}: the model select's ribbon");
        // The first model's cloud by her face, gone five seconds later.
        Assert.True(WhiteShare(shots["cloud"], 437, 714, 120, 60) > 0.3f, "the cloud");
        Assert.True(WhiteShare(shots["unlocked"], 437, 714, 120, 60) < 0.1f, "the cloud has gone");
        // The sixth model's lock at her knees; the first has none.
        Assert.True(Violet(At(shots["locked"], 288, 356)), "the lock of a locked model");
        Assert.False(Violet(At(shots["unlocked"], 288, 356)), "no lock on an unlocked model");
    }
}
