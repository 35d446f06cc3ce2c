/*
 * Opens the studio at a given window size and checks it in three ways. The layout rules run over
 * the studio, its colours, its pop-ups and a full page of kept looks. Each zoom is then tested by
 * projecting her face and feet to the screen and comparing them with whatever is drawn above.
 * Last, the window is resized while something is sliding or open, and the strip, the bar and the
 * focus order have to end where the new shape wants them.
 */
using Glossy.Tests.screens.dressup;
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.wide;

/// <summary>The studio in every window shape from 9:16 to 21:9.</summary>
public sealed class WideStudioTests
{
    const string Design = "DressUp/Design/";

    public static TheoryData<int, int, string?> Windows => new()
    {
        { 576, 1024, null }, { 720, 1280, null }, { 1024, 768, "wide" }, { 1280, 720, "wide" }, { 1920, 1080, "wide" }, { 2560, 1080, "wide" },
    };

    /// <summary>
    /// Sets the size alone; the caller's next Advance carries the change through.
    /// </summary>
    static void Resize(StudioBed bed, Vector2 window) => ((HeadlessRenderer)bed.Host.Engine.Rendering.Renderer).ScreenSize = window;

    /// <summary>
    /// Gives a rectangle in screen pixels, so it can be compared with the window's width and
    /// height, unlike the WorldRect used elsewhere here. The object has to exist, or the call
    /// throws.
    /// </summary>
    static Rect ScreenRect(string path) => Glossy.Engine.Engine.Current.Rendering.ScreenRectOf(GameObject.Find(path)!);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_studio_and_its_panels_keep_their_controls_inside_the_window_apart_and_big_enough_with_their_texts_in_their_boxes(int width, int height, string? arrangement)
    {
        using var bed = new StudioBed(new Vector2(width, height));
        bed.Open();
        Assert.Equal(arrangement, GameObject.Find("DressUp/Design")!.GetComponent<Arrangements>()!.Current?.Name);
        var problems = new List<string>();
        void Judge(string what)
        {
            bed.Host.Step();
            problems.AddRange(LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280).Select(p => $"{what}: {p}"));
        }
        Judge("studio");
        bed.OpenCategory(1);
        // The swatches judged next belong to a dress that is on, so one is put on first.
        Assert.True(bed.TapItem(0));
        bed.Host.Advance(1);
        Assert.True(GameObject.Find(Design + "Colours/Swatches")!.ActiveInHierarchy);
        Judge("a dress on, with its colours");
        Assert.True(bed.Automation.Tap(Design + "Colours/Swatches/Custom"));
        bed.Host.Advance(0.5f);
        Judge("the custom colour");
        Assert.True(bed.Automation.Tap(Design + "Colours/Swatches/Custom"));
        bed.Host.Advance(0.5f);
        foreach (var panel in new[] { PopUp.BackButtonConfirm, PopUp.ScreenShotFrame, PopUp.UnlockItem, PopUp.MyLooks })
            WideCoverTests.Panel(bed.Host, panel, Judge);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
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
        // The looks were put straight into the wardrobe, one more than PageSize, each with a
        // different first number so that none equals another. The panel is opened after that, so
        // its first page is full and has a next one.
        PopUps.PopUpManager.Instance!.MyLooks!.Open();
        bed.Host.Advance(1);
        var problems = LayoutRules.Check(bed.Host.Engine, new Vector2(width, height), judgeSize: width == 1280);
        // Names alone are enough to tell whether each card and the arrow can be reached by focus.
        var reached = bed.Host.Engine.Focus.Reachable().Select(c => c.GameObject.Name).ToList();
        Assert.All(Enumerable.Range(0, Screens.MyLooks.PageSize), i => Assert.Contains($"Look{i}", reached));
        Assert.Contains("Next", reached);
        // Each picture stands inside its card.
        foreach (var card in PopUps.PopUpManager.Instance.MyLooks.Cards)
        {
            Rect shown = card.Figure.Body!.RectTransform.WorldRect, frame = card.Button.RectTransform.WorldRect;
            // The lowest and highest corners inside the frame mean the whole upright rectangle is
            // inside. A failure joins the layout problems, so both kinds are reported together.
            if (!(frame.Contains(shown.Min) && frame.Contains(shown.Max))) problems.Add($"{card.Figure.GameObject.Path} {shown} stands out of its card {frame}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The whole view and each zoom, in the first collection and in one whose purses hang lower.</summary>
    public static TheoryData<int, int, int, int> Zooms()
    {
        var zooms = new TheoryData<int, int, int, int>();
        // Five windows with five views each make 25 cases. A category of -1 opens none and leaves
        // the whole view.
        foreach (var (width, height) in new[] { (576, 1024), (720, 1280), (1024, 768), (1280, 720), (2560, 1080) })
            foreach (var (collection, category) in new[] { (0, -1), (0, 0), (0, 7), (0, 8), (2, 8) })
                zooms.Add(width, height, collection, category);
        return zooms;
    }

    [Theory]
    [MemberData(nameof(Zooms))]
    public void Every_zoom_keeps_her_face_and_feet_clear_of_the_menu_the_bars_and_the_strip_and_the_room_fills_the_view(int width, int height, int collection, int category)
    {
        using var bed = new StudioBed(new Vector2(width, height));
        bed.Open(collection);
        // The longer settle lets the camera finish its zoom; the projections below would otherwise
        // be taken on the way.
        if (category >= 0) bed.OpenCategory(category, settle: 2);
        bed.Host.Step();
        var camera = StudioBed.TheCamera;
        var window = new Rect(0, 0, width, height);
        // Whatever is drawn over her: every control, and the panels they stand on.
        var covers = bed.Host.Engine.Focus.Reachable().Select(c => (c.GameObject.Path, Rect: ScreenRect(c.GameObject.Path)))
            .Concat(new[] { "CategoryBar", "CollectionName", "StripHolder/Strip", "Colours/Swatches" }
                .Where(part => GameObject.Find(Design + part) is { ActiveInHierarchy: true } go && CanvasGroup.EffectiveAlpha(go) > 0)
                .Select(part => (Path: Design + part, Rect: ScreenRect(Design + part))))
            .ToList();
        foreach (var (part, world) in new[] { ("face", DressUpScene.Face), ("feet", DressUpScene.Feet) })
        {
            var a = camera.WorldToScreenPoint(world.Min);
            var b = camera.WorldToScreenPoint(world.Max);
            // Projection may swap which corner is lower on the screen, so the rectangle is rebuilt
            // from the smaller coordinates and the absolute differences. Corners at Y 700 and 500
            // give a top of 500 and a height of 200.
            var seen = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            // A zoom may leave the face or the feet out of the window altogether; such a part has
            // nothing to be covered or cut.
            if (!seen.Overlaps(window)) continue;
            // Only the upper and lower edges are held to here, not the sides.
            Assert.True(seen.Y >= 0 && seen.YMax <= height, $"her {part} is cut by the window's edge: {seen}");
            foreach (var (path, rect) in covers)
                Assert.False(rect.Overlaps(seen), $"{path} covers her {part}: {rect} over {seen}");
        }
        var room = GameObject.Find("World/Background")!.RectTransform.WorldRect;
        var view = camera.WorldView;
        // The room has to reach past the view on all four sides, with half a world unit of slack
        // at its lower Y.
        Assert.True(room.X <= view.X && room.XMax >= view.XMax && room.Y <= view.Y + 0.5f && room.YMax >= view.YMax, $"{room} for a view of {view}");
    }

    /// <summary>What is open as the window changes shape, and how far it has gone.</summary>
    public static TheoryData<int, int, int, int, string> Resizes => new()
    {
        { 720, 1280, 1920, 1080, "sliding" },
        { 1920, 1080, 576, 1024, "sliding" },
        { 1280, 720, 720, 1280, "in" },
        { 576, 1024, 2560, 1080, "custom colour" },
        { 1920, 1080, 720, 1280, "custom colour" },
        { 720, 1280, 1280, 720, "my looks" },
        { 2560, 1080, 576, 1024, "my looks" },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_resize_lets_a_slide_land_and_keeps_what_is_open_open_where_the_new_shape_puts_it(int fromWidth, int fromHeight, int toWidth, int toHeight, string moment)
    {
        using var bed = new StudioBed(new Vector2(fromWidth, fromHeight));
        bed.Open();
        // The short settle leaves the strip still sliding when the window changes; the longer one
        // lets it arrive first.
        bed.OpenCategory(1, settle: moment == "sliding" ? 0.3f : 1.6f);
        // In the sliding case no item is tapped, since the strip is still on its way.
        if (moment != "sliding")
        {
            Assert.True(bed.TapItem(0));
            bed.Host.Advance(0.5f);
        }
        if (moment == "custom colour") Assert.True(bed.Automation.Tap(Design + "Colours/Swatches/Custom"));
        if (moment == "my looks") bed.PopUps.ActivatePanel(PopUp.MyLooks);
        bed.Host.Advance(0.3f);
        Resize(bed, new Vector2(toWidth, toHeight));
        // Long enough for a slide interrupted by the resize to land, so what follows judges the
        // end state.
        bed.Host.Advance(1.6f);

        // The strip is in, whole, at the window's right edge, and the bar and its items take taps.
        var strip = GameObject.Find(Design + "StripHolder/Strip")!;
        Assert.Equal(1, strip.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.True(GameObject.Find(Design + "CategoryBar")!.GetComponent<CanvasGroup>()!.Interactable);
        var room = ScreenRect(Design + "StripHolder");
        Assert.Equal(toWidth, room.XMax, 1);
        // The holder marks where the strip belongs. Equal left edges mean it has come in fully and
        // is not stuck part of the way.
        Assert.Equal(room.X, ScreenRect(Design + "StripHolder/Strip").X, 1);
        // Four items on the page shown, inside the window: down the strip when tall, two by two when wide.
        var items = Enumerable.Range(0, 4).Select(i => ScreenRect(StudioBed.Items.Buttons[i].GameObject.Path)).ToArray();
        Assert.All(items, item => Assert.True(item.X >= room.X && item.XMax <= toWidth, $"{item} outside {room}"));
        // Counts the different centres across the four items: one when they are stacked, two when
        // they stand two by two. Rounding keeps fractions of a pixel from counting as another
        // column.
        int columns = items.Select(i => MathF.Round(i.Center.X)).Distinct().Count();
        Assert.Equal(toWidth > toHeight ? 2 : 1, columns);
        // The ring reads them in item order in either shape (under a panel, it keeps to the panel).
        var page = StudioBed.Items.Buttons.Take(4).Select(b => b.GameObject).ToList();
        var ring = bed.Host.Engine.Focus.Reachable().Select(c => c.GameObject).Where(page.Contains);
        // The order counts as well as the members. With the wardrobe open the expected list is
        // empty, because focus stays within the panel.
        Assert.Equal(moment == "my looks" ? [] : page, ring);
        // The bar stands as a column in a wide window, as a row in a tall one.
        Rect Button(int i) => ScreenRect($"{StudioBed.Bar}/Page0/Category{i}");
        // Two buttons with nearly the same centre across stand one above the other. The comparison
        // also fails a tall window whose bar is still a column.
        Assert.Equal(toWidth > toHeight, MathF.Abs(Button(0).Center.X - Button(1).Center.X) < 1);

        if (moment == "custom colour") Assert.True(GameObject.Find(Design + "Colours/Swatches/Picker")!.ActiveInHierarchy);
        if (moment == "my looks") Assert.True(bed.Shows(PopUp.MyLooks));
        // Item 0 was tapped in the cases other than sliding, so its frame is asked for in those.
        if (moment != "sliding") Assert.True(StudioBed.Framed(0));
    }
}
