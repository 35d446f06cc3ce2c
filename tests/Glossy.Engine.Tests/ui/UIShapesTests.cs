/*
 * Checks generated shape textures by reading single pixels at places where the expected colour or
 * opacity is known. No engine or canvas is needed, so the class stands apart from the UI fixture.
 * Rounded rectangles are tested for their slicing borders, outline and gradient, and the sparkle
 * for its outline. Sample points stay clear of soft edges, or the colour is compared with a
 * tolerance.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class UIShapesTests
{
    static readonly Color Pink = Color.FromHex("#F06EAA"), Violet = Color.FromHex("#7A4FC9");

    /// <summary>
    /// Compares all four channels, alpha included, so a matching colour with the wrong opacity
    /// fails.
    /// </summary>
    static bool Near(Color a, Color b, float tolerance = 0.02f) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance && MathF.Abs(a.A - b.A) < tolerance;

    public static TheoryData<string> RoundedShapes => new() { "plain", "outlined", "gradient" };

    /// <summary>
    /// The theory passes names and the sprite is built here, which keeps the test cases readable.
    /// The last arm takes "gradient" and any other name.
    /// </summary>
    static Sprite Rounded(string kind) => kind switch
    {
        "plain" => UIShapes.RoundedRect(10),
        "outlined" => UIShapes.OutlinedRoundedRect(10, Color.White, Pink, 2),
        _ => UIShapes.GradientRoundedRect(10, Pink, Violet, shine: 0.4f),
    };

    [Theory]
    [MemberData(nameof(RoundedShapes))]
    public void Rounded_shapes_slice_at_their_radius_and_are_clear_only_beyond_the_arcs(string kind)
    {
        var sprite = Rounded(kind);
        var t = sprite.Texture;
        Assert.Equal(new Vector4(20), sprite.Border); // 10 units at 2 pixels a unit
        // Two 20-pixel borders and 2 pixels between them for the stretching middle.
        Assert.Equal(42, t.Height);
        foreach (var (x, y) in new[] { (0, 0), (t.Width - 1, 0), (0, t.Height - 1), (t.Width - 1, t.Height - 1) })
            Assert.Equal(0, t.GetPixel(x, y).A);
        // The middle of each side and the centre must be opaque right up to the outermost pixel.
        foreach (var (x, y) in new[] { (t.Width / 2, 0), (t.Width / 2, t.Height - 1), (0, t.Height / 2), (t.Width - 1, t.Height / 2), (t.Width / 2, t.Height / 2) })
            Assert.True(t.GetPixel(x, y).A > 0.99f, $"{kind} at {x},{y}");
    }

    [Fact]
    public void An_outlined_rounded_rect_has_its_rim_colour_at_the_edge_and_its_fill_inside()
    {
        var fill = Color.White.WithAlpha(0.8f);
        var t = UIShapes.OutlinedRoundedRect(10, fill, Pink, 2).Texture;
        int mid = t.Height / 2;
        Assert.True(Near(t.GetPixel(1, mid), Pink));
        Assert.True(Near(t.GetPixel(t.Width / 2, t.Height - 2), Pink));
        Assert.True(Near(t.GetPixel(t.Width / 2, mid), fill));
        Assert.True(Near(t.GetPixel(6, mid), fill)); // 4 pixels of rim at 2 pixels a unit, then the fill
    }

    [Fact]
    public void A_gradient_rounded_rect_runs_across_its_stretching_middle_with_a_highlight_in_its_upper_part()
    {
        var t = UIShapes.GradientRoundedRect(10, Pink, Violet, shine: 0.5f).Texture;
        int low = 4;
        // Column 10 lies inside the 20-pixel left border, which does not stretch and so keeps the
        // pure start colour; the mirrored column keeps the end colour.
        Assert.True(Near(t.GetPixel(10, low), Pink));
        Assert.True(Near(t.GetPixel(t.Width - 11, low), Violet));
        var middle = t.GetPixel(t.Width / 2, low);
        Assert.True(Near(middle, Color.Lerp(Pink, Violet, 0.5f), 0.03f), middle.ToString());
        var highlight = t.GetPixel(10, (int)(t.Height * 0.7f));
        // Green is measured because this pink has little of it (110 of 255), which leaves room to
        // rise, while its red is almost full.
        Assert.True(highlight.G > Pink.G + 0.15f && highlight.A > 0.99f, highlight.ToString());
        // The same pixel without shine stays pink, so the brightening comes from the highlight.
        var plain = UIShapes.GradientRoundedRect(10, Pink, Violet).Texture;
        Assert.True(Near(plain.GetPixel(10, (int)(t.Height * 0.7f)), Pink));
    }

    [Fact]
    public void A_sparkle_is_solid_at_its_heart_and_points_and_clear_at_its_corners()
    {
        var t = UIShapes.Sparkle(64).Texture;
        Assert.Equal(1f, t.GetPixel(32, 32).A);
        foreach (var (x, y) in new[] { (32, 8), (32, 55), (8, 32), (55, 32) }) Assert.True(t.GetPixel(x, y).A > 0.5f, $"point at {x},{y}");
        // Between the points only the faint glow shows, and nothing at the corners.
        Assert.InRange(t.GetPixel(44, 44).A, 0f, 0.2f);
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(0, t.GetPixel(63, 63).A);
    }
}
