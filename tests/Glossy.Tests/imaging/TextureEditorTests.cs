/*
 * Checks TextureEditorScript's pixel work: brush strokes, erasing, combining, filling and the
 * percentage filled. Pictures are flat arrays in which pixel (x, y) sits at x + y * width. Brush
 * tests mostly use an 11 by 11 picture painted at its centre and read the result as offsets from
 * there. Other tests check the mapping from screen to picture and the errors logged for arrays
 * that do not fit.
 */
using Glossy.Engine;
using Glossy.Imaging;

namespace Glossy.Tests.imaging;

public sealed class TextureEditorTests : IDisposable
{
    const int W = 11;
    /// <summary>
    /// Index 60, which is column 5 of row 5. A brush of radius up to 5 stays inside the picture
    /// from here.
    /// </summary>
    const int Centre = 5 + 5 * W;
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    static Color32[] Fill(int count, byte alpha) => Enumerable.Repeat(new Color32(10, 20, 30, alpha), count).ToArray();

    /// <summary>
    /// Turns the changed indices into column and row distances from the centre. Index 61, for
    /// example, gives 61 % 11 - 5 = 1 and 61 / 11 - 5 = 0, so (1, 0). The 5s belong to W = 11 and
    /// must change with it.
    /// </summary>
    static HashSet<(int dx, int dy)> Offsets(Color32[] pixels, Func<Color32, bool> changed)
    {
        var set = new HashSet<(int, int)>();
        for (int k = 0; k < pixels.Length; k++)
            if (changed(pixels[k])) set.Add((k % W - 5, k / W - 5));
        return set;
    }

    [Theory]
    [InlineData(0u, "0,0")]
    [InlineData(1u, "0,-1 0,0 0,1 -1,0 1,0")]
    // Column offset 1 reaches rows -2..2 (ceil(sqrt 3) = 2); offset 2 only the centre row.
    [InlineData(2u, "0,-2 0,-1 0,0 0,1 0,2 -1,-2 -1,-1 -1,0 -1,1 -1,2 1,-2 1,-1 1,0 1,1 1,2 -2,0 2,0")]
    public void The_brush_disc_covers_the_columns_and_rows_of_its_radius(uint radius, string expected)
    {
        var source = Fill(W * W, 255);
        var target = Fill(W * W, 0);

        // The source is opaque and the target transparent, so an alpha of 255 in the target marks
        // exactly the pixels copied by the brush.
        TextureEditorScript.PaintPixels(5, 5, radius, source, target, W);

        var want = expected.Split(' ').Select(p => p.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToHashSet();
        Assert.Equal(want, Offsets(target, c => c.A == 255));
    }

    /// <summary>
    /// One visit takes an alpha of 150 down to 50, and a second stops at 0. The nine pixels on the
    /// axes are visited more than once, while the other eight of the radius 2 disc are visited once
    /// and keep 50. The count covers pixels that reached 0, not visits, and the colour channels
    /// stay as they were.
    /// </summary>
    [Fact]
    public void Deleting_by_an_amount_applies_once_per_visit_so_the_axes_clear_and_the_rest_keeps_the_remainder()
    {
        var pixels = Fill(W * W, 150);

        TextureEditorScript.Delete(Centre, 2, pixels, W, out uint deleted, 100);

        var cleared = Offsets(pixels, c => c.A == 0);
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (0, 1), (0, 2), (0, -1), (0, -2), (1, 0), (2, 0), (-1, 0), (-2, 0) }, cleared);
        Assert.Equal(9u, deleted);
        Assert.Equal(8, Offsets(pixels, c => c.A == 50).Count);
        Assert.All(pixels, c => Assert.Equal((10, 20, 30), (c.R, c.G, c.B)));
    }

    [Fact]
    public void Erasing_writes_transparent_white_and_counts_only_pixels_that_were_visible()
    {
        var pixels = Fill(W * W, 200);
        // One of the five pixels in a radius 1 disc is already transparent, so four are counted.
        // It is black so that the last check can tell an untouched pixel from one overwritten with
        // transparent white.
        pixels[Centre + 1] = new Color32(0, 0, 0, 0);

        TextureEditorScript.Erase(Centre, 1, pixels, W, out uint deleted);

        Assert.Equal(4u, deleted);
        Assert.Equal(new Color32(255, 255, 255, 0), pixels[Centre]);
        Assert.Equal(new Color32(0, 0, 0, 0), pixels[Centre + 1]);
    }

    [Fact]
    public void Counting_paint_counts_first_paint_only_and_selective_paint_reports_whether_it_copied()
    {
        var source = Fill(W * W, 255);
        var target = Fill(W * W, 0);

        TextureEditorScript.PaintCounting(Centre, 1, source, target, W, out uint first);
        // The same stroke again finds its five pixels already visible, so it counts none.
        TextureEditorScript.PaintCounting(Centre, 1, source, target, W, out uint second);
        Assert.Equal((5u, 0u), (first, second));

        var empty = Fill(W * W, 0);
        // Source and destination are both transparent here, so there is no visible destination
        // pixel to replace and the flag stays false.
        TextureEditorScript.PaintSelective(Centre, 2, empty, Fill(W * W, 0), W, out bool paintedNothing);
        TextureEditorScript.PaintSelective(Centre, 2, empty, target, W, out bool clearedPainted);
        Assert.False(paintedNothing);
        Assert.True(clearedPainted); // visible destination pixels take the source's, transparent ones included
        Assert.All(target, c => Assert.Equal(0, c.A));
    }

    [Fact]
    public void A_disc_wraps_across_the_side_edges_and_stops_with_an_error_where_it_leaves_the_array()
    {
        var source = Fill(W * 3, 255);
        // The brush sits at index 11, the start of row 1, so its left neighbour is index 10, the
        // end of row 0. Rows 0 and 2 both exist, so no index leaves the array.
        var wrapped = TextureEditorScript.PaintPixels(0, 1, 1, source, Fill(W * 3, 0), W);
        Assert.Equal(255, wrapped[W - 1].A); // the left neighbour of row 1's first pixel ends row 0
        Assert.False(_host.Engine.Log.Contains("The brush left the picture"));

        // From the bottom-left pixel the disc goes up, then down out of the array: it stops there.
        var target = TextureEditorScript.PaintPixels(0, 0, 1, source, Fill(W * 3, 0), W);
        // Indices 0 and 11 are painted before the downward step reaches -11. Index 1, the right
        // neighbour, stays clear because the stop ends the whole disc instead of skipping one
        // pixel.
        Assert.Equal(new[] { 0, W }, Enumerable.Range(0, W * 3).Where(k => target[k].A == 255));
        Assert.True(_host.Engine.Log.Contains("The brush left the picture", LogLevel.Error));
    }

    /// <summary>
    /// An orthographic size of 512 shows 1024 units of height over 1148 picture rows, about 1.121
    /// pixels per unit. The camera's centre maps to 282.5 and 574, and 282.5 rounds to the even
    /// 282. From x = 0, the 288 units to the centre are about 322.9 pixels, which gives column -40.
    /// </summary>
    [Theory]
    [InlineData(288f, 512f, 282, 574)] // the screen's centre is the picture's
    [InlineData(0f, 0f, -40, 0)]       // the picture is wider than the screen: its sides overhang
    public void The_painting_tip_maps_from_the_screen_into_a_picture_that_fills_the_screen_height(float x, float y, int px, int py)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 512;
        camera.Transform.Position = new System.Numerics.Vector2(288, 512);
        new GameObject("Editor").AddComponent<TextureEditorScript>();
        var tip = new GameObject("Tip").Transform;
        tip.Position = new System.Numerics.Vector2(x, y);

        var p = TextureEditorScript.GetPaintingTipPositionInPixels(tip);
        Assert.Equal((px, py), ((int)MathF.Round(p.X), (int)MathF.Round(p.Y)));

        const int w = 565;
        var painted = TextureEditorScript.PaintPixels(tip, 0, Fill(w * 1148, 255), Fill(w * 1148, 0), w);
        // A negative column lies left of the picture and has no pixel of its own to check. Radius
        // 0 paints just the pixel under the tip.
        if (px >= 0) Assert.Equal(255, painted[(int)p.X + (int)p.Y * w].A);
    }

    [Fact]
    public void Combining_lays_visible_pixels_over_and_refuses_different_lengths()
    {
        var bottom = Fill(4, 255);
        // An alpha of 7 is enough for a top pixel to replace the lower one whole, without
        // blending; an alpha of 0 leaves the lower pixel alone.
        var top = new[] { new Color32(1, 1, 1, 0), new Color32(9, 9, 9, 7), new Color32(2, 2, 2, 0), new Color32(8, 8, 8, 255) };

        var combined = TextureEditorScript.CombinePixels(bottom, top);
        Assert.Same(bottom, combined);
        Assert.Equal(new[] { Fill(1, 255)[0], top[1], Fill(1, 255)[0], top[3] }, combined);

        // Combining writes into the first array and returns it, so only a copy taken beforehand
        // can show that the refused call changed nothing.
        var before = (Color32[])bottom.Clone();
        TextureEditorScript.CombinePixels(bottom, Fill(3, 255));
        Assert.Equal(before, bottom);
        Assert.True(_host.Engine.Log.Contains("Different lenghts!! Pixel1:  4  Pixel2:  3", LogLevel.Error));
    }

    /// <summary>
    /// The result is painted count / shape count * 100, so 50 of 200 gives 25 and 150 of 100 gives
    /// 150, with no upper limit. A shape count of 0 cannot be divided by, and any paint then counts
    /// as 100.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 400, 25f)]
    [InlineData(200, 0, 400, 0f)]
    [InlineData(100, 150, 400, 150f)] // paint outside the shape still counts
    [InlineData(0, 10, 400, 100f)]    // no shape: any paint covers it
    public void The_filled_percentage_compares_visible_painted_and_shape_pixels(int shape, int painted, int size, float expected)
    {
        var full = Fill(size, 0);
        var picture = Fill(size, 0);
        for (int i = 0; i < shape; i++) full[i] = full[i] with { A = 255 };
        // Paint is laid from the end of the array and the shape from its start. In the first case
        // they are indices 350 to 399 and 0 to 199, which do not overlap, so only the counts
        // matter. An alpha of 1 already counts as visible.
        for (int i = 0; i < painted; i++) picture[size - 1 - i] = picture[size - 1 - i] with { A = 1 };

        Assert.Equal(expected, TextureEditorScript.GetPercentageAmountFilled(full, picture), 3);
    }

    [Fact]
    public void The_filled_percentage_of_pictures_of_different_sizes_is_zero_with_an_error()
    {
        var full = TextureEditorScript.CreateNewTexture2D(4, 4, new Color32(0, 0, 0, 255));
        // Eight pixels against sixteen, all of them visible, so the 0 comes from the refusal and
        // not from a lack of paint.
        var painted = TextureEditorScript.CreateNewTexture2D(2, 4, new Color32(0, 0, 0, 255));

        Assert.Equal(0f, TextureEditorScript.GetPercentageAmountFilled(full, painted));
        Assert.True(_host.Engine.Log.Contains("Textures are different!!", LogLevel.Error));
    }

    [Fact]
    public void Textures_and_sprites_are_filled_from_colours_and_pixel_arrays_of_the_wrong_size_are_refused()
    {
        var sprite = TextureEditorScript.CreateNewSprite(3, 2, new Color32(1, 2, 3, 4));
        Assert.Equal((new Rect(0, 0, 3, 2), System.Numerics.Vector2.Zero), (sprite.Rect, sprite.Pivot));
        Assert.All(sprite.Texture.GetPixels32(), p => Assert.Equal(new Color32(1, 2, 3, 4), p));

        var source = Fill(6, 9);
        TextureEditorScript.ApplyPixelsToTexture(sprite.Texture, source, out var kept);
        source[0] = new Color32(0, 0, 0, 0);
        Assert.Equal(9, kept[0].A); // the texture's pixels are a copy, not the caller's array
        Assert.Equal(9, sprite.Texture.GetPixels32()[0].A);

        int revision = sprite.Texture.Revision;
        // Without a colour argument the texture is filled with transparent white. The revision
        // must rise so that a change of pixels can be noticed.
        TextureEditorScript.SetTextureColor(sprite.Texture, out var cleared);
        Assert.All(cleared, p => Assert.Equal(new Color32(255, 255, 255, 0), p));
        Assert.True(sprite.Texture.Revision > revision);

        // Five pixels cannot fill 3 * 2 = 6, so the call logs an error and the texture keeps the
        // cleared pixels from the step before.
        TextureEditorScript.ApplyPixelsToTexture(sprite.Texture, Fill(5, 255));
        Assert.True(_host.Engine.Log.Contains("5 pixels do not fit the 3x2 texture", LogLevel.Error));
        Assert.Equal(cleared, sprite.Texture.GetPixels32());
    }
}
