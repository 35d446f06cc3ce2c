using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class TooltipPlacementTests
{
    static readonly Vector2 Size = new(180, 36);
    static readonly Rect Window = new(0, 0, 576, 1024);

    public static TheoryData<string, float, float, float, float> Controls => new()
    {
        { "top left corner", 0, 0, 72, 72 },
        { "top right corner", 504, 0, 72, 72 },
        { "bottom left corner", 0, 952, 72, 72 },
        { "bottom right corner", 504, 952, 72, 72 },
        { "middle", 250, 500, 76, 40 },
        { "a full-height strip at the left", 0, 0, 100, 1024 },
        { "a full-height strip at the right", 476, 0, 100, 1024 },
    };

    [Theory, MemberData(nameof(Controls))]
    public void A_tooltip_stays_inside_the_window_and_off_its_control(string where, float x, float y, float w, float h)
    {
        var control = new Rect(x, y, w, h);
        var place = TooltipPlacement.Place(control, Size, Window, 6);
        Assert.True(place.X >= 0 && place.Y >= 0 && place.XMax <= Window.XMax && place.YMax <= Window.YMax, $"{where}: {place} leaves the window");
        Assert.False(place.Overlaps(control), $"{where}: {place} covers the control");
        Assert.Equal(Size, place.Size);
    }

    [Fact]
    public void In_a_letterboxed_area_a_tooltip_keeps_to_the_area()
    {
        var area = new Rect(512, 0, 576, 1024); // the design in the middle of a wide window
        var place = TooltipPlacement.Place(new Rect(1010, 90, 76, 40), Size, area, 6);
        Assert.Equal(area.XMax, place.XMax, 3);
        Assert.False(place.Overlaps(new Rect(1010, 90, 76, 40)));
    }

    [Fact]
    public void A_tooltip_goes_above_its_control_when_there_is_room()
    {
        var place = TooltipPlacement.Place(new Rect(250, 500, 76, 40), Size, Window, 6);
        Assert.Equal(500 - 6 - Size.Y, place.Y, 3);
        Assert.Equal(288, place.Center.X, 3);
    }

    public static TheoryData<string, Rect[], Rect> Neighbourhoods => new()
    {
        // A column of round buttons: above and below are the next buttons, so beside it.
        { "a column of buttons", [new Rect(90, 410, 72, 72), new Rect(90, 590, 72, 72)], new Rect(168, 518, 180, 36) },
        // A row across the middle with a button above it as well: below is free.
        { "a row under another button", [new Rect(10, 500, 72, 72), new Rect(170, 500, 72, 72), new Rect(90, 410, 72, 72)], new Rect(36, 578, 180, 36) },
        // Buttons on every side: above, though it covers one.
        { "buttons all round", [new Rect(90, 410, 72, 72), new Rect(90, 590, 72, 72), new Rect(170, 500, 72, 72), new Rect(10, 500, 72, 72)], new Rect(36, 458, 180, 36) },
        // A wide bar just above, a button beside, a small badge just below: below, which covers least.
        { "covering the least", [new Rect(0, 400, 576, 90), new Rect(170, 500, 72, 72), new Rect(100, 610, 20, 20)], new Rect(36, 578, 180, 36) },
    };

    [Theory, MemberData(nameof(Neighbourhoods))]
    public void A_tooltip_keeps_off_the_neighbouring_controls_when_it_can(string where, Rect[] neighbours, Rect expected)
    {
        var control = new Rect(90, 500, 72, 72);
        var place = TooltipPlacement.Place(control, Size, Window, 6, neighbours);
        Assert.True(place == expected, $"{where}: {place}, not {expected}");
        Assert.False(place.Overlaps(control), $"{where}: {place} covers the control");
    }
}
