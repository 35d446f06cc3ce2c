using Glossy.Tests.screens.cover;
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Tests.screens.wide;

/// <summary>The cover, the model select and their pop-ups in every window shape from 9:16 to 21:9.</summary>
public sealed class WideCoverTests
{
    public static TheoryData<int, int, string?> Windows => new()
    {
        { 576, 1024, null }, { 720, 1280, null }, { 1024, 768, "wide" }, { 1280, 720, "wide" }, { 1920, 1080, "wide" }, { 2560, 1080, "wide" },
    };

    static CoverBed Bed(int width, int height) => new(beforeBoot: host =>
    {
        ((HeadlessRenderer)host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);
        // Today's gift already seen, so it does not open by itself.
        host.Engine.Preferences.SetInt(DailyReward.LastOpenedDay, host.Clock.Now.Day);
    });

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
            bed.Host.Step();
            problems.AddRange(LayoutRules.Check(bed.Host.Engine, window, judgeSize: width == 1280).Select(p => $"{what}: {p}"));
        }
        Assert.Equal(arrangement, GameObject.Find("CoverLS/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        Judge("cover");
        foreach (var panel in new[] { PopUpManager.PopUp.Settings, PopUpManager.PopUp.Rate, PopUpManager.PopUp.PrivacyPolicy, PopUpManager.PopUp.Exit })
            Panel(bed.Host, panel, Judge);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        bed.Host.Advance(4);
        Judge("model select");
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
        host.Advance(1);
        judge(panel.ToString());
        // The dimming covers the whole window, whatever its shape.
        var dim = PopUpManager.Instance.BlackAlphaScreen!.RectTransform;
        var canvas = dim.Parent as RectTransform;
        Assert.Equal(canvas!.Size, dim.Size);
        PopUpManager.Instance.ClosePanel(panel);
        host.Advance(1);
    }

    /// <summary>From one window to another: tall to wide and back, and between wide shapes.</summary>
    public static TheoryData<int, int, int, int> Resizes => new()
    {
        { 576, 1024, 1920, 1080 }, { 1920, 1080, 576, 1024 }, { 1280, 720, 2560, 1080 }, { 2560, 1080, 1024, 768 },
    };

    static Rect Page(int i) => GameObject.Find($"CoverLS/Design/LS/Characters/Content/{i}")!.RectTransform.WorldRect;
    static Rect Window => GameObject.Find("CoverLS")!.RectTransform.WorldRect;

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_resize_in_the_middle_of_the_sweep_lets_it_land_on_the_first_model_in_the_new_shape(int width, int height, int newWidth, int newHeight)
    {
        using var bed = Bed(width, height);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        bed.Host.Advance(1.6f);
        float halfway = CoverBed.List.PagePosition;
        Assert.InRange(halfway, 0.5f, 10.5f);
        Resize(bed, newWidth, newHeight);
        bool wide = newWidth > newHeight;
        Assert.Equal(wide ? "wide" : null, GameObject.Find("CoverLS/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        Assert.InRange(CoverBed.List.PagePosition, 0.3f, halfway);
        // A wide window shows the sweep passing across the models beside the one in the middle too.
        if (wide) Assert.True(Enumerable.Range(0, 12).Count(i => Window.Overlaps(Page(i))) >= 3, "the sweep in view");
        bed.Host.Advance(2);
        Assert.Equal(0, CoverBed.List.CurrentPage);
        Assert.Equal(0f, CoverBed.List.PagePosition, 3);
        // The first model's page stands in the middle of the window; wide, her neighbour beside her, and a model
        // further on has hers at both sides.
        Assert.Equal(Window.Center.X, Page(0).Center.X, 1);
        if (!wide) return;
        Assert.True(Window.Overlaps(Page(1)));
        CoverBed.List.GoToScreen(5, immediate: true);
        bed.Host.Step();
        Assert.True(Window.Overlaps(Page(4)) && Window.Overlaps(Page(6)), "both neighbours of the sixth model");
    }

    /// <summary>A panel open through a resize, caught early in its opening: it stays open with the control in focus, and
    /// lands where it shows when opened in the new window.</summary>
    public static TheoryData<PopUpManager.PopUp, int, int, int, int> PanelResizes => new()
    {
        { PopUpManager.PopUp.Settings, 720, 1280, 2560, 1080 },
        { PopUpManager.PopUp.Settings, 2560, 1080, 720, 1280 },
        { PopUpManager.PopUp.DailyRewards, 576, 1024, 1280, 720 },
        { PopUpManager.PopUp.FashionCollections, 1920, 1080, 576, 1024 },
        { PopUpManager.PopUp.Achievements, 1280, 720, 1024, 768 },
        { PopUpManager.PopUp.PrivacyPolicy, 1024, 768, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(PanelResizes))]
    public void An_open_panel_and_the_focused_control_stay_through_a_resize_and_land_as_opened_there(PopUpManager.PopUp panel,
        int width, int height, int newWidth, int newHeight)
    {
        using var bed = Bed(width, height);
        var frame = $"PopUps/{panel}/Panel";
        Rect Shown()
        {
            bed.Host.Advance(1);
            Assert.True(GameObject.Find(frame)!.ActiveInHierarchy, $"{panel} open");
            return bed.Host.Engine.Rendering.ScreenRectOf(GameObject.Find(frame)!);
        }
        PopUpManager.Instance!.ActivatePanel(panel);
        bed.Host.Advance(0.1f);
        var focused = bed.Host.Engine.Focus.Reachable().Last();
        bed.Host.Engine.Focus.Focus(focused);
        Resize(bed, newWidth, newHeight);
        var resized = Shown();
        Assert.Same(focused, bed.Host.Engine.Focus.Focused);
        PopUpManager.Instance.ClosePanel(panel);
        bed.Host.Advance(1);
        PopUpManager.Instance.ActivatePanel(panel);
        var opened = Shown();
        foreach (var (got, want) in new[] { (resized.X, opened.X), (resized.Y, opened.Y), (resized.Width, opened.Width), (resized.Height, opened.Height) })
            Assert.True(MathF.Abs(got - want) < 1, $"{panel} after the resize at {resized}, opened there at {opened}");
    }

    [Fact]
    public void A_tap_on_a_neighbour_brings_her_to_the_middle_and_only_a_tap_on_the_model_in_view_opens_her_offer()
    {
        using var bed = Bed(1920, 1080);
        Assert.True(bed.Player.Tap(CoverBed.Play));
        bed.Host.Advance(4);
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/1/Stage/SelectButton"));
        bed.Host.Advance(1);
        Assert.Equal(1, CoverBed.List.CurrentPage);
        Assert.False(GameObject.Find("PopUps/FashionCollections/Panel")?.ActiveInHierarchy ?? false);
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/1/Stage/SelectButton"));
        bed.Host.Advance(1);
        Assert.True(GameObject.Find("PopUps/FashionCollections/Panel")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_the_first_model_as_the_sweep_brings_her_to_the_middle_opens_her_offer()
    {
        // The day's gift opens over the sweep; closing it gives the hands back before the sweep lands.
        using var bed = new CoverBed(beforeBoot: host => ((HeadlessRenderer)host.Engine.Rendering.Renderer).ScreenSize = new Vector2(1280, 720));
        Assert.True(bed.Player.Tap(CoverBed.Play));
        Until.Holds(() => GameObject.Find("PopUps/DailyRewards/Panel")?.ActiveInHierarchy ?? false, "the day's gift", () => bed.Host.Step());
        bed.Host.Advance(0.6f);
        Assert.True(bed.Player.Tap("PopUps/DailyRewards/Panel/CloseButton"));
        Until.Holds(() => CoverBed.List.PagePosition is > 0.05f and < 0.45f, "the first model nearly in the middle", () => bed.Host.Step());
        Assert.NotEqual(0, CoverBed.List.CurrentPage);
        Assert.True(bed.Player.Tap("CoverLS/Design/LS/Characters/Content/0/Stage/SelectButton"));
        bed.Host.Advance(1);
        Assert.True(GameObject.Find("PopUps/FashionCollections/Panel")?.ActiveInHierarchy ?? false);
    }
}
