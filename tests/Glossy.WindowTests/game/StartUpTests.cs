using Glossy.Engine;

namespace Glossy.WindowTests.game;

[Collection(WindowCollection.Name)]
public sealed class StartUpTests
{
    const int Width = 450, Height = 800;

    /// <summary>The pixel at a fraction of the width and of the height from the bottom (texture rows go up).</summary>
    static Color At(Texture shot, float x, float y) => shot.GetPixel((int)(x * Width), (int)(y * Height));

    static bool Near(Color c, string hex) => Near(c, Color.FromHex(hex));
    static bool Near(Color c, Color want) =>
        MathF.Abs(c.R - want.R) < 0.06f && MathF.Abs(c.G - want.G) < 0.06f && MathF.Abs(c.B - want.B) < 0.06f;

    static bool Light(Color c) => c.R > 0.7f && c.G > 0.7f && c.B > 0.7f;

    /// <summary>A first start: the art is generated while the bar climbs, then the cover shows.</summary>
    [Fact]
    public void A_first_start_shows_the_bar_part_way_while_the_art_is_made_and_then_the_cover()
    {
        using var play = new ScriptPlay("start");
        // A shot of the bar every half second for ten seconds, so a quick machine and a loaded one both catch it
        // part-way in one of them.
        var bars = Enumerable.Range(1, 20).Select(i => play.Shot($"bar{i}")).ToArray();
        // Then the age gate of a first start is cancelled, and a shot taken a second: the run ends at the first one
        // taken once the cover takes input.
        var script = play.Written(bars.SelectMany(bar => new[] { "wait 0.5", $"shot {bar}" })
            .Concat(["until AgeGate/AgePanel", "tap **/AgePanel/Buttons/CancelBtn"])
            .Concat(Enumerable.Range(1, 80).SelectMany(i => new[] { "wait 1", $"shot {play.Shot($"cover{i}")}" })));
        const string Ready = "Scene 'CoverLS' takes input";
        static string? CoverShot(string log)
        {
            int ready = log.IndexOf(Ready, StringComparison.Ordinal);
            if (ready < 0) return null;
            var written = System.Text.RegularExpressions.Regex.Match(log[ready..], @"Screenshot written to (\S*cover\d+\.png)");
            return written.Success ? written.Groups[1].Value : null;
        }
        var run = play.Run(new Play(script, Width, Height)
        {
            Seconds = 100, StopWhen = log => CoverShot(log) != null, Absent = [], Review = null,
            Environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(play.Dir, "cache") },
        });
        Assert.Contains("Art generated", run.Errors);
        var cover = CoverShot(run.Errors);
        Assert.NotNull(cover);
        var partWay = bars.Where(File.Exists).FirstOrDefault(bar => BarIsPartWay(Texture.LoadPng(File.ReadAllBytes(bar))));
        Assert.True(partWay != null, "no shot of the start-up shows the bar part-way");
        ReviewShots.Keep(partWay!, "start-bar");
        ReviewShots.Keep(cover!, "start-cover");
        var start = Texture.LoadPng(File.ReadAllBytes(partWay!));
        // The backdrop runs from lavender at the bottom to blush at the top.
        Assert.True(Near(At(start, 0.05f, 0.9f), "#FBE2F0") && Near(At(start, 0.05f, 0.05f), "#E7D7F8"), "the start-up background");

        var shot = Texture.LoadPng(File.ReadAllBytes(cover!));
        Assert.True(Light(At(shot, 0.05f, 0.5f)), "the cover's light background");
        var button = At(shot, 0.3f, 0.17f);
        Assert.True(button.R > 0.8f && button.G < 0.6f && button.B > 0.4f, "the pink Play button, low on the cover");
        var colours = new HashSet<uint>();
        for (float y = 0.75f; y < 0.98f; y += 0.01f) colours.Add(At(shot, 0.3f, y).ToRgba32());
        Assert.True(colours.Count > 5, $"the cover's title is missing: {colours.Count} colours down its left half");
    }

    /// <summary>The bar sits at 30% of the height: the pink-to-violet fill on its left, the white of the empty track on
    /// its right, and nothing else between them but an edge pixel of the fill's round end.</summary>
    static bool BarIsPartWay(Texture shot)
    {
        int filled = 0, empty = 0, other = 0, lastFilled = -1, firstEmpty = int.MaxValue, i = 0;
        for (float x = 0.16f; x <= 0.84f; x += 0.01f, i++)
        {
            var c = At(shot, x, 0.3f);
            if (c.G < 0.55f && c.B > 0.55f && c.R > 0.4f) { filled++; lastFilled = i; }
            else if (Near(c, "#FFFFFF")) { empty++; firstEmpty = Math.Min(firstEmpty, i); }
            else other++;
        }
        return filled > 2 && empty > 2 && other <= 1 && lastFilled < firstEmpty;
    }
}
