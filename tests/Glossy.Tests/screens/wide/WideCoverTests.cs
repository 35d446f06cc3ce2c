/*
 * Boots the game without a display at a chosen window size, walks it through the cover, the model
 * select and their pop-ups, and collects what LayoutRules finds wrong on each. Findings are
 * labelled with the screen they came from and asserted empty at the end, so a run reports them
 * together. The remaining tests change the window in mid-play or tap beside the model in view.
 * Other wide-window tests borrow Windows and Panel, so a new row or a changed opening order
 * reaches them too.
 */
using Glossy.Tests.screens.cover;
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Tests.screens.wide;

/// <summary>The cover, the model select and their pop-ups in every window shape from 9:16 to 21:9.</summary>
public sealed class WideCoverTests
{
    /// <summary>
    /// Width, height and the name of the arrangement expected to be current. Null stands for the
    /// tall design, which has no named arrangement; 1024 by 768 already counts as wide.
    /// </summary>
    public static TheoryData<int, int, string?> Windows => new()
    {
        { 576, 1024, null }, { 720, 1280, null }, { 1024, 768, "wide" }, { 1280, 720, "wide" }, { 1920, 1080, "wide" }, { 2560, 1080, "wide" },
    };

    /// <summary>
    /// The size is set before the boot, so the first layout is already made for this window and no
    /// resize takes part in the test.
    /// </summary>
    static CoverBed Bed(int width, int height) => new(beforeBoot: host =>
    {
        ((HeadlessRenderer)host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);
        // Today's gift already seen, so it does not open by itself.
        host.Engine.Preferences.SetInt(DailyReward.LastOpenedDay, host.Clock.Now.Day);
    });

    /// <summary>
    /// Unlike setting the size alone, this also runs a step, so a caller can assert on the new
    /// shape straight away.
    /// </summary>
    static void Resize(CoverBed bed, int width, int height)
    {
        ((HeadlessRenderer)bed.Host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);
        bed.Host.Step();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_and_panel_keeps_its_controls_inside_the_window_apart_and_big_enough_with_their_texts_in_their_boxes(int width, int height, string? arrangement)
    {
        using var bed = Bed(width, height);
        var window = new Vector2(width, height);
        var problems = new List<string>();
        void Judge(string what)
        {
            // A step first, so the layout judged is that of the state just set.
            bed.Host.Step();
            // Control sizes are judged in one row of the table, 1280 by 720; the tall 720 by 1280
            // has width 720 and is left out.
            problems.AddRange(LayoutRules.Check(bed.Host.Engine, window, judgeSize: width == 1280).Select(p => $"{what}: {p}"));
        }
        Assert.Equal(arrangement, GameObject.Find("CoverLS/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        Judge("cover");
        foreach (var panel in new[] { PopUpManager.PopUp.Settings, PopUpManager.PopUp.Rate, PopUpManager.PopUp.PrivacyPolicy, PopUpManager.PopUp.Exit })
            Panel(bed.Host, panel, Judge);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        // After Play the list sweeps through the models and is still moving at 1.6, as the resize
        // test below shows; 4 lets it come to rest before it is judged.
        bed.Host.Advance(4);
        Judge("model select");
        // Immediate, so the page is in place at once and the check does not catch it between two
        // models.
        CoverBed.List.GoToScreen(5, immediate: true);
        Judge("model select, a locked model");
        foreach (var panel in new[] { PopUpManager.PopUp.DailyRewards, PopUpManager.PopUp.Achievements, PopUpManager.PopUp.ResetGame,
            PopUpManager.PopUp.FashionCollections, PopUpManager.PopUp.UnlockModel, PopUpManager.PopUp.UnlockLevel, PopUpManager.PopUp.NotEnoughDiamonds })
            Panel(bed.Host, panel, Judge);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Opens <paramref name="panel"/>, has it judged, and closes it again.</summary>
    internal static void Panel(HeadlessHost host, PopUpManager.PopUp panel, Action<string> judge)
    {
        PopUpManager.Instance!.ActivatePanel(panel);
        // Time for the panel to finish opening; judged earlier, it could be measured in the middle
        // of its movement.
        host.Advance(1);
        judge(panel.ToString());
        // The dimming covers the whole window, whatever its shape.
        var dim = PopUpManager.Instance.BlackAlphaScreen!.RectTransform;
        // Both sizes are local to the canvas, so they can be compared without knowing the window.
        // A parent that is not a RectTransform gives null here and fails the test on the next
        // line.
        var canvas = dim.Parent as RectTransform;
        Assert.Equal(canvas!.Size, dim.Size);
        PopUpManager.Instance.ClosePanel(panel);
        // Time to close, so the next panel in a caller's loop opens without this one still on
        // screen.
        host.Advance(1);
    }

    [Fact]
    public void A_resize_in_the_middle_of_the_sweep_lets_it_land_on_the_first_model_in_the_new_shape()
    {
        using var bed = Bed(576, 1024);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        bed.Host.Advance(1.6f);
        float halfway = CoverBed.List.PagePosition;
        // Proves that the sweep is really under way; if it had already landed on page 0, the
        // resize below would test nothing.
        Assert.InRange(halfway, 0.5f, 10.5f);
        Resize(bed, 1920, 1080);
        Assert.Equal("wide", GameObject.Find("CoverLS/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        // The sweep runs down towards page 0. One step after the resize it may have moved on a
        // little, but must neither have jumped to the end (below 0.3) nor gone back towards its
        // start (above halfway).
        Assert.InRange(CoverBed.List.PagePosition, 0.3f, halfway);
        bed.Host.Advance(2);
        Assert.Equal(0, CoverBed.List.CurrentPage);
        Assert.Equal(0f, CoverBed.List.PagePosition, 3);
        // The first model's page stands in the middle of the window, her neighbour beside her.
        var view = CoverBed.List.RectTransform.WorldRect;
        Assert.Equal(view.Center.X, GameObject.Find("CoverLS/Design/LS/Characters/Content/0")!.RectTransform.WorldRect.Center.X, 1);
        Assert.True(view.Overlaps(GameObject.Find("CoverLS/Design/LS/Characters/Content/1")!.RectTransform.WorldRect));
    }

    [Fact]
    public void An_open_panel_and_the_focused_control_stay_through_a_switch_to_wide_and_back()
    {
        using var bed = Bed(720, 1280);
        PopUpManager.Instance!.ActivatePanel(PopUpManager.PopUp.Settings);
        bed.Host.Advance(1);
        // Held as an object, so that Assert.Same below fails if a switch of shape rebuilds the
        // button instead of moving it.
        var close = GameObject.Find("PopUps/Settings/Panel/CloseBtn")!.GetComponent<Button>()!;
        bed.Host.Engine.Focus.Focus(close);
        // To wide, then back to the size the test began with, so both directions of the switch are
        // covered.
        foreach (var (w, h) in new[] { (2560, 1080), (720, 1280) })
        {
            Resize(bed, w, h);
            Assert.True(GameObject.Find("PopUps/Settings/Panel")!.ActiveInHierarchy);
            Assert.Same(close, bed.Host.Engine.Focus.Focused);
        }
        Assert.True(bed.Player.Tap("PopUps/Settings/Panel/CloseBtn"));
        bed.Host.Advance(1);
        // A panel that cannot be found and one that is inactive both count as closed.
        Assert.False(GameObject.Find("PopUps/Settings/Panel")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_tap_on_a_neighbour_brings_her_to_the_middle_and_only_a_tap_on_the_model_in_view_opens_her_offer()
    {
        using var bed = Bed(1920, 1080);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        bed.Host.Advance(4);
        // Model 0 is in view, so this tap on model 1 should only scroll. The same path is tapped
        // again below, when page 1 is current, and then opens the offer.
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/1/Stage/SelectButton"));
        bed.Host.Advance(1);
        Assert.Equal(1, CoverBed.List.CurrentPage);
        Assert.False(GameObject.Find("PopUps/FashionCollections/Panel")?.ActiveInHierarchy ?? false);
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/1/Stage/SelectButton"));
        bed.Host.Advance(1);
        Assert.True(GameObject.Find("PopUps/FashionCollections/Panel")!.ActiveInHierarchy);
    }
}
