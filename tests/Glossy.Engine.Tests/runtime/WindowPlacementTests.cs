namespace Glossy.Engine.Tests.runtime;

public sealed class WindowPlacementTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // Landscape monitors: a 16:9 window of 80 % of the width, centred...
    [InlineData(0, 0, 1920, 1080, 192, 108, 1536, 864)]
    [InlineData(1920, 0, 2560, 1440, 2176, 144, 2048, 1152)]
    // ...or of 80 % of the height where the monitor is wider than 16:9.
    [InlineData(0, 0, 3440, 1440, 696, 144, 2048, 1152)]
    // A portrait monitor: the tallest 9:16 window that leaves room for the panels.
    [InlineData(0, 0, 1080, 1920, 65, 115, 950, 1689)]
    // A tiny screen still gets the smallest window.
    [InlineData(0, 0, 200, 150, 10, -85, 180, 320)]
    public void The_first_start_opens_the_window_the_monitors_shape_calls_for(int mx, int my, int mw, int mh, int x, int y, int w, int h)
    {
        Assert.Equal(new WindowPlacement(x, y, w, h, false), WindowPlacement.For(mx, my, mw, mh));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1800, 100, true)]    // its left part still on the monitor
    [InlineData(1880, 100, false)]   // too little of it left to grab
    [InlineData(100, 1060, false)]   // its title below the monitor
    [InlineData(-3000, 100, false)]  // on a monitor that has gone
    public void A_kept_window_is_put_back_only_where_it_can_be_grabbed(int x, int y, bool shown)
    {
        Assert.Equal(shown, new WindowPlacement(x, y, 800, 600, false).IsOn(0, 0, 1920, 1080));
    }

    [Fact]
    public void The_placement_goes_through_the_preferences_and_a_size_no_window_has_is_logged_and_dropped()
    {
        var preferences = _host.Engine.Preferences;
        Assert.Null(WindowPlacement.Read(preferences));
        var kept = new WindowPlacement(-40, 30, 1280, 720, true);
        kept.Write(preferences);
        Assert.Equal(kept, WindowPlacement.Read(preferences));

        preferences.SetInt("WindowHeight", -5);
        Assert.Null(WindowPlacement.Read(preferences));
        Assert.True(_host.Engine.Log.Contains("no window's", LogLevel.Warning));
    }
}
