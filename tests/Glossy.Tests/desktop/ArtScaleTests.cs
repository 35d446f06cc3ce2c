using Glossy.Art;
using Glossy.Desktop;

namespace Glossy.Tests.desktop;

public sealed class ArtScaleTests
{
    [Theory]
    [InlineData(576, 1024, 2f)]     // the design size
    [InlineData(432, 768, 2f)]      // smaller than it
    [InlineData(1080, 1920, 2f)]    // a tall window on a full HD screen
    [InlineData(2560, 1440, 2f)]    // wide: 1.4 px per unit
    [InlineData(3840, 2160, 2f)]    // a full 4K screen: 2.1 px per unit, close enough to the standard set
    [InlineData(1265, 2250, 2f)]    // 2.197 px per unit, just inside the standard's reach
    [InlineData(1270, 2260, 3f)]    // 2.207, just past it
    [InlineData(5120, 2880, 3f)]    // a full 5K screen
    [InlineData(7680, 4320, 3f)]    // 8K
    public void The_set_is_drawn_at_the_scale_the_windows_height_needs(int width, int height, float scale)
    {
        _ = width; // a wide arrangement keeps the design's height, so the width never counts
        Assert.Equal(scale, ArtScale.ForWindow(height));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(-5)]
    public void Without_a_window_size_asked_for_the_standard_set_is_used(int? height) =>
        Assert.Equal(ArtScale.Standard, ArtScale.ForWindow(height));

    [Fact]
    public void Each_scale_has_a_cache_folder_and_key_of_its_own_and_the_standard_keeps_the_usual_ones()
    {
        Assert.Equal(ArtCache.DefaultRoot, ArtCache.RootFor(ArtScale.Standard));
        Assert.Equal(ArtSettings.Default.Key, ArtScale.Settings(ArtScale.Standard).Key);
        Assert.NotEqual(ArtCache.RootFor(ArtScale.Standard), ArtCache.RootFor(ArtScale.Large));
        Assert.Equal(Path.GetDirectoryName(ArtCache.DefaultRoot), Path.GetDirectoryName(ArtCache.RootFor(ArtScale.Large)));
        Assert.NotEqual(ArtSettings.Default.Key, ArtScale.Settings(ArtScale.Large).Key);
    }
}
