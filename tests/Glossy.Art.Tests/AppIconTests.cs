/*
 * Decodes the generated icon at two sizes and samples a corner and the centre pixel, so a fully
 * opaque or fully empty picture fails.
 */
using Glossy.Art.Skin;
using SkiaSharp;

namespace Glossy.Art.Tests;

public sealed class AppIconTests
{
    [Theory]
    [InlineData(256)]
    [InlineData(48)]
    public void The_icon_is_a_square_png_with_clear_corners_and_a_solid_middle(int size)
    {
        using var icon = SKBitmap.Decode(AppIcon.Png(size));
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
    }
}
