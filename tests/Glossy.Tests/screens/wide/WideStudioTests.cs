using System.Numerics;
using Glossy.Engine;

namespace Glossy.Tests.screens.wide;

public sealed class WideStudioTests
{
    /// <summary>The wide shapes: the tall studio is today's, its bar's last arrow a hair past the edge.</summary>
    public static TheoryData<int, int> WideWindows => new() { { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(WideWindows))]
    public void The_studio_keeps_its_controls_inside_the_window_apart_and_big_enough_and_the_backdrop_covers_the_cameras_view(int width, int height)
    {
        using var bed = new StudioBed(new Vector2(width, height));
        bed.Open();
        bed.OpenCategory(4);
        Assert.Equal("wide", GameObject.Find("DressUp/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        var problems = new List<string>();
        void Judge(string what) => problems.AddRange(LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280).Select(p => $"{what}: {p}"));
        Judge("studio");
        foreach (var panel in new[] { PopUps.PopUpManager.PopUp.BackButtonConfirm, PopUps.PopUpManager.PopUp.ScreenShotFrame, PopUps.PopUpManager.PopUp.UnlockItem })
            WideCoverTests.Panel(bed.Host, panel, Judge);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The room runs past both sides of what the camera sees.
        var camera = Camera.Main!;
        float halfWidth = camera.OrthographicSize * width / height;
        var room = GameObject.Find("World/Background")!.RectTransform.WorldRect;
        Assert.True(room.X <= camera.Transform.Position.X - halfWidth && room.XMax >= camera.Transform.Position.X + halfWidth, $"{room} for a view {2 * halfWidth} wide");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void My_looks_keeps_its_page_of_looks_inside_the_window_apart_and_its_names_in_their_cards(int width, int height)
    {
        using var bed = new StudioBed(new Vector2(width, height));
        bed.Open();
        // A full page and one more, so the page arrows are in reach too.
        for (int i = 0; i <= Screens.MyLooks.PageSize; i++) Glossy.Wardrobe.Keep(0, [i, i % 3, -1, -1, -1, -1, -1, -1, -1, -1], null, out _);
        PopUps.PopUpManager.Instance!.MyLooks!.Open();
        bed.Host.Advance(1);
        var problems = LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280);
        var reached = bed.Host.Engine.Focus.Reachable().Select(c => c.GameObject.Name).ToList();
        Assert.All(Enumerable.Range(0, Screens.MyLooks.PageSize), i => Assert.Contains($"Look{i}", reached));
        Assert.Contains("Next", reached);
        // Each picture stands inside its card.
        foreach (var card in PopUps.PopUpManager.Instance.MyLooks.Cards)
        {
            Rect shown = card.Figure.Body!.RectTransform.WorldRect, frame = card.Button.RectTransform.WorldRect;
            if (!(frame.Contains(shown.Min) && frame.Contains(shown.Max))) problems.Add($"{card.Figure.GameObject.Path} {shown} stands out of its card {frame}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_resize_while_the_strip_slides_in_lets_it_land_shown_and_the_category_bar_turns_with_the_window()
    {
        using var bed = new StudioBed(new Vector2(720, 1280));
        bed.Open();
        bed.OpenCategory(4, settle: 0.1f);
        ((HeadlessRenderer)bed.Host.Engine.Rendering.Renderer).ScreenSize = new Vector2(1920, 1080);
        bed.Host.Advance(1.6f);
        var strip = GameObject.Find("DressUp/Design/StripHolder/Strip")!;
        Assert.Equal(1, strip.GetComponent<CanvasGroup>()!.Alpha, 3);
        // Shown, the strip's items lie inside the window at its right edge.
        var canvas = GameObject.Find("DressUp")!.RectTransform.WorldRect;
        Assert.InRange(GameObject.Find("DressUp/Design/StripHolder/Strip/List")!.RectTransform.WorldRect.XMax, canvas.XMax - 60, canvas.XMax);
        // The bar stands as a column: its first two buttons one above the other.
        Rect Button(int i) => GameObject.Find($"{StudioBed.Bar}/Page0/Category{i}")!.RectTransform.WorldRect;
        Assert.Equal(Button(0).Center.X, Button(1).Center.X, 1);
        Assert.True(Button(0).Y > Button(1).YMax);
    }
}
