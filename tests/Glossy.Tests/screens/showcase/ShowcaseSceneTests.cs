/*
 * Plays the widget showcase through an Automation on a headless host and reads the results from
 * captions, pages and button states. The test framework makes a new instance for each test, so
 * every test starts its own engine in the constructor, which opens the showcase directly, and
 * Dispose ends it.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.showcase;

/// <summary>The widget showcase played headless as a person would play it.</summary>
public sealed class ShowcaseSceneTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Automation _player;

    public ShowcaseSceneTests()
    {
        GameBoot.Start(_host.Engine, new LaunchOptions { Scene = ShowcaseScene.Name });
        _player = new Automation(_host);
        // The scene must be up before a test looks for its objects by path.
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Buttons_count_taps_except_the_locked_one()
    {
        Assert.Equal(ShowcaseScene.Name, _host.Engine.Scenes.ActiveScene.Name);
        Assert.True(_player.Tap("Canvas/Design/Buttons/Play"));
        Assert.True(_player.Tap("Canvas/Design/Buttons/Shop"));
        // The result of this tap is left unchecked; what matters is that the count stays at 2.
        _player.Tap("Canvas/Design/Buttons/Locked");
        Assert.Equal("Taps: 2", _player.TextAt("Canvas/Design/Taps"));
    }

    [Fact]
    public void The_looks_turn_by_swipe_and_by_arrow_and_the_arrows_follow_the_page()
    {
        var snap = _player.Require("Canvas/Design/Looks").GetComponent<HorizontalScrollSnap>()!;
        var previous = _player.Require("Canvas/Design/Previous").GetComponent<Button>()!;
        var next = _player.Require("Canvas/Design/Next").GetComponent<Button>()!;
        Assert.False(previous.Interactable);

        // A swipe to the left brings in the next page, so page 0 becomes 1.
        _player.Drag("Canvas/Design/Looks", -150, 0);
        _player.Advance(0.5f);
        Assert.Equal(1, snap.CurrentPage);
        Assert.True(previous.Interactable);
        Assert.Equal(18, _player.Require("Canvas/Design/Dot 1").RectTransform.SizeDelta.X);

        // The second tap comes while the first turn is still running and must count as well: 1 + 2
        // = 3, the last page, where "Next" is disabled.
        _player.Tap("Canvas/Design/Next");
        _player.Tap("Canvas/Design/Next");
        _player.Advance(0.5f);
        Assert.Equal(3, snap.CurrentPage);
        Assert.False(next.Interactable);
    }

    [Fact]
    public void The_month_dropdown_opens_and_takes_a_choice()
    {
        Assert.Equal("Month", _player.TextAt("Canvas/Design/Month/Caption"));
        Assert.True(_player.Tap("Canvas/Design/Month"));
        // The open list hangs under the canvas, not under the dropdown, and is gone once a choice
        // is made.
        Assert.True(_player.Tap("Canvas/Dropdown List/Content/Item 2"));
        Assert.Equal("February", _player.TextAt("Canvas/Design/Month/Caption"));
        Assert.Null(_player.Find("Canvas/Dropdown List"));
    }

    [Fact]
    public void The_volume_slider_follows_a_drag_and_says_its_value()
    {
        // The drag goes well past the left end, so the value has to stop at 0.
        _player.Drag("Canvas/Design/Volume/Handle Area/Handle", -400, 0);
        Assert.Equal("Volume 0", _player.TextAt("Canvas/Design/Volume Value"));
    }
}
