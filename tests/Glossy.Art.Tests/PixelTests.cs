/*
 * Checks the drawn art against the body it is worn on: hem length, frame margins, eyelids and the
 * place of purses. Each test takes sprite views from the shared art set by atlas and sprite name,
 * then compares their opacity or drawn bounds with landmarks in BodyTemplate or with fixed points.
 * Positions are in the 280 x 460 body frame, y down. The table of long items is kept by hand, so
 * it has to change together with the art.
 */
using Glossy.Art.Figure;
using SkiaSharp;

namespace Glossy.Art.Tests;

[Collection("art set")]
public sealed class PixelTests(ArtSetFixture set)
{
    /// <summary>Items that reach the ankles, per collection: dresses, skirts, trousers (item indices).</summary>
    static readonly int[][][] Long =
    {
        new[] { new[] { 5, 6, 10, 15, 19 }, new[] { 2, 12 }, new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 26, 28, 30, 34, 36, 40, 42, 44, 46 } },
        new[] { new[] { 4, 5 }, new[] { 10 }, new[] { 0, 2, 4, 5, 6, 9, 10, 11 } },
        new[] { Array.Empty<int>(), Array.Empty<int>(), new[] { 0, 2, 4, 5, 6, 8, 9, 10 } },
        new[] { new[] { 6, 8 }, new[] { 8 }, new[] { 5, 9, 11 } },
    };

    /// <summary>
    /// Word names the atlas and Stem its sprites. The order matches the middle level of Long,
    /// because k indexes both.
    /// </summary>
    static readonly (string Word, string Stem)[] Lengthy = { ("rochii", "rochie"), ("fuste", "fusta"), ("pantaloni", "pantaloni") };

    [Fact]
    public void Long_items_cover_the_ankle_line_and_the_others_leave_the_feet_bare()
    {
        var failures = new List<string>();
        for (int col = 0; col < 4; col++)
            for (int k = 0; k < 3; k++)
            {
                var (word, stem) = Lengthy[k];
                string infix = col == 0 ? "" : $"L{col}-";
                var names = set.AtlasNames[$"E-{infix}{word}"];
                for (int item = 0; item < names.Length; item++)
                {
                    // Long counts from zero and sprite names from one: index 5 in collection 0 is
                    // E-rochie6, index 4 in collection 1 is E-L1-rochie5.
                    var view = set.Sprite($"E-{infix}{word}", $"E-{infix}{stem}{item + 1}");
                    bool isLong = Long[col][k].Contains(item);
                    if (isLong)
                    {
                        // Three points per ankle must be nearly opaque, so a hem that covers just
                        // the ankle's middle still fails. Failures are collected to let one run
                        // list them all.
                        foreach (var ankle in BodyTemplate.Ankles)
                            foreach (var dx in new[] { -3f, 0, 3f })
                                if (view.AlphaAt(ankle.X + dx, ankle.Y) < 200) failures.Add($"{infix}{stem}{item + 1} leaves the ankle at x {ankle.X + dx} bare");
                    }
                    else if (BodyTemplate.Feet.Any(f => view.MaxAlpha(f) > 10)) failures.Add($"{infix}{stem}{item + 1} hides a foot");
                }
            }
        Assert.Empty(failures);
    }

    /// <summary>
    /// xUnit reads member data from a static member, which cannot reach the fixture instance, so
    /// the item atlas names come from ManifestTests.
    /// </summary>
    public static IEnumerable<object[]> BodyAtlases() =>
        ManifestTests.ItemAtlases().Where(a => a.Atlas.StartsWith("E-") && !IsDecor(a.Atlas))
            .Select(a => a.Atlas).Distinct().Concat(Enumerable.Range(1, 12).Select(n => $"pers{n}")).Select(a => new object[] { a });

    static bool IsDecor(string atlas) => new[] { "pereti", "podele", "lumini", "confetti", "baloane", "rame", "titlu", "subtitlu", "filtru" }.Any(w => atlas == "E-" + w);

    [Theory]
    [MemberData(nameof(BodyAtlases))]
    public void Elements_are_drawn_on_the_body_frame_and_never_cut_by_its_edge(string atlas)
    {
        foreach (var name in set.AtlasNames[atlas].Where(n => n is not ("nor" or "text")))
        {
            var view = set.Sprite(atlas, name);
            Assert.Equal((280f, 460f), (view.FrameW, view.FrameH));
            Assert.Equal((0.5f, 0f), (view.PivotX, view.PivotY));
            var b = view.Bounds;
            // Art cut off by the frame would have bounds that reach its edge, hence the clear
            // margin of one pixel on each side.
            Assert.True(b.Left >= 1 && b.Top >= 1 && b.Right <= 279 && b.Bottom <= 459, $"{name} touches the frame edge: {b}");
            Assert.True(b.Width > 1 && b.Height > 1, $"{name} is empty");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    public void Blinks_and_the_wink_change_only_the_eyes(int n)
    {
        var eyes = BodyTemplate.EyeRegion;
        foreach (var lid in new[] { $"pers{n}-clipit1", $"pers{n}-clipit2", $"pers{n}-wink" })
        {
            var b = set.Sprite($"pers{n}", lid).Bounds;
            Assert.True(eyes.Contains(b), $"{lid} reaches outside the eyes: {b}");
            Assert.True(b.Width > 4 && b.Height > 2, $"{lid} draws nothing");
        }
        var wink = set.Sprite($"pers{n}", $"pers{n}-wink").Bounds;
        // All that the wink draws lies right of the centre line, so the eye on the left stays
        // open.
        Assert.True(wink.Left > BodyTemplate.CX, "the wink closes one eye only");
        var full = set.Sprite($"pers{n}", $"pers{n}-clipit2");
        foreach (var x in new[] { BodyTemplate.LeftEyeX, BodyTemplate.RightEyeX })
            Assert.True(full.AlphaAt(x, BodyTemplate.EyeY) > 200, "the closed frame covers both eyes");
    }

    [Fact]
    public void Purses_hang_where_the_dress_up_camera_looks()
    {
        // Zoom targets in the body frame: the world's (171, 329) and (87, 270) less the frame origin (124 - 140, 65), y down.
        var shoulder = new SKPoint(171 - 124 + 140, 460 - (329 - 65));
        // Worked out, the shoulder is at (187, 196) and the hand at (103, 255).
        var hand = new SKPoint(87 - 124 + 140, 460 - (270 - 65));
        foreach (var (atlas, target) in new[] { ("E-posete", shoulder), ("E-L1-posete", hand), ("E-L2-posete", hand), ("E-L3-posete", hand) })
            foreach (var name in set.AtlasNames[atlas])
            {
                var b = set.Sprite(atlas, name).Bounds;
                var centre = new SKPoint(b.MidX, b.MidY);
                Assert.True(SKPoint.Distance(centre, target) < 60, $"{name} hangs at {centre}, far from {target}");
            }
    }
}
