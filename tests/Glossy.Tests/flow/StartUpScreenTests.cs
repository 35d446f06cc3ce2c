/*
 * Covers the start-up overlay in both its looks: drawn from shapes while no art is loaded, and
 * dressed with pictures once an art folder is. Tests of the drawn look use FlowHost.Started(); the
 * others write a small folder with LoadingArt, boot through GameBoot.Start and read the overlay,
 * which has to be built again after the cover is reached. The helpers find parts by object path
 * under the overlay's Design, so renaming an object in the screen breaks them.
 */
using System.Numerics;
using Glossy.Display;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Tests.flow;

public sealed class StartUpScreenTests
{
    /// <summary>
    /// Relative luminance from 0 for black to 1 for white, as the three weights add up to 1. Alpha
    /// is left out, so a see-through colour counts as if it were solid.
    /// </summary>
    static double Luminance(Color c)
    {
        // Undoes the sRGB curve, because the weights below hold for linear light only: a channel
        // of 0.5 becomes about 0.214.
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    /// <summary>
    /// Contrast ratio from 1 for equal colours to 21 for black on white (1.05 / 0.05). The lighter
    /// colour goes on top, so the order of the arguments does not matter.
    /// </summary>
    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Works only while the overlay exists: the manager's PercentageTransition is null once the
    /// start-up is over, until AddProgressOverlay builds it again.
    /// </summary>
    static Transform Design(TransitionManager t) => t.PercentageTransition!.Transform.Find("Design")!;
    /// <summary>
    /// The path starts below Design and goes down a level at each slash, as in "ProgressBar/Fill".
    /// </summary>
    static T Part<T>(TransitionManager t, string path) where T : Component => Design(t).Find(path)!.GameObject.GetComponent<T>()!;
    static GameObject Backdrop(TransitionManager t) => t.PercentageTransition!.Transform.Find("Backdrop")!.GameObject;

    [Fact]
    public void Without_art_the_start_up_is_drawn_from_shapes_with_a_round_ended_fill_and_readable_texts()
    {
        using var host = FlowHost.Started();
        var t = TransitionManager.Instance!;
        var backdrop = Backdrop(t).GetComponent<Image>()!.Sprite!.Texture;
        // Row 0 of the texture is its bottom one, so the Top colour is looked for in the last row.
        Assert.Equal(StartUpScreen.Top, backdrop.GetPixel(0, backdrop.Height - 1));
        Assert.Equal(StartUpScreen.Bottom, backdrop.GetPixel(0, 0));

        var bar = Part<Image>(t, "ProgressBar");
        Assert.Equal(ImageType.Sliced, bar.Type);
        Assert.NotEqual(Vector4.Zero, bar.Sprite!.Border);
        // A bordered sprite stays sliced while filled: the fill keeps its round ends at any amount.
        Assert.Same(Part<Image>(t, "ProgressBar/Fill"), t.PercentageProgressBar);
        Assert.Equal(ImageType.Filled, t.PercentageProgressBar!.Type);
        Assert.NotEqual(Vector4.Zero, t.PercentageProgressBar.Sprite!.Border);

        var title = Design(t).Find("Title")!;
        // The title is the same word drawn several times over. Later children are drawn on top,
        // which is why the letters must come last.
        Assert.All(title.Children, c => Assert.Equal("<b>Glossy</b>", c.GameObject.GetComponent<Text>()!.Content));
        Assert.Equal("Letters", title.Children.Last().GameObject.Name); // drawn over its rim and shadow

        // Each text against what is behind it: the backdrop at the bar's height, the badge under its label.
        var behindBar = Color.Lerp(StartUpScreen.Bottom, StartUpScreen.Top, 0.3f);
        var badge = Part<Image>(t, "Subtitle");
        // The order counts: the badge's label is read back below as texts[2].
        var texts = new (Text Text, Color Behind)[]
        {
            (t.ProgressText!, behindBar),
            (Part<Text>(t, "Loading"), behindBar),
            (Part<Text>(t, "Subtitle/Label"), badge.Color),
        };
        Assert.Equal("Dress Up Studio", texts[2].Text.Content);
        // 4.5 is the least contrast the WCAG guidelines accept at level AA for normal-sized text.
        Assert.All(texts, x => Assert.True(Contrast(x.Text.Color, x.Behind) >= 4.5, $"{x.Text.Content}: {Contrast(x.Text.Color, x.Behind):0.00}"));
    }

    [Fact]
    public void The_sparkles_twinkle_while_the_screen_shows_and_stop_when_it_hides()
    {
        using var host = FlowHost.Started();
        var t = TransitionManager.Instance!;
        var sparkle = Design(t).Find("Sparkles")!.Children.First(c => c.GameObject.Name == "Sparkle 1");
        t.PercentageTransition!.SetActive(true);
        // From its full size the sparkle has shrunk below 0.7 after 0.45 s and is back above 0.9
        // after 0.9 s.
        host.Advance(0.45f);
        Assert.True(sparkle.LocalScale.X < 0.7f, sparkle.LocalScale.ToString());
        host.Advance(0.45f);
        Assert.True(sparkle.LocalScale.X > 0.9f, sparkle.LocalScale.ToString());

        // Goes a little into the next twinkle, so that hiding catches the sparkle on its way and
        // the return to full size below has something to undo.
        host.Advance(0.2f);
        t.PercentageTransition.SetActive(false);
        var hidden = sparkle.LocalScale;
        host.Advance(0.3f);
        Assert.Equal(hidden, sparkle.LocalScale);
        // The count of tweens killed is 0 only if hiding the screen has already ended them; an
        // unchanged scale alone would not show that.
        Assert.Equal(0, Tween.KillTweensOf(sparkle.GameObject));
        t.PercentageTransition.SetActive(true);
        Assert.Equal(Vector2.One, sparkle.LocalScale); // shown again, it starts whole
    }

    /// <summary>An art folder with the start-up's pictures, the title art of the skin and the transitions only.</summary>
    static string LoadingArt(string root) => TestArt.Write(root, 1,
        ("loading", TestArt.Named("bg-loading", "bg-loading-wide", "title-logo", "progress-back", "progress-fill", "black-bars")),
        ("ui", TestArt.Named("title-logo")),
        ("transitions", TestArt.Named("transition-classic", "transition-classic-wide", "black-bars")));

    /// <summary>
    /// The full look with art, shared by the start that loads art on the way and the one that has
    /// it ready. The overlay must exist when this is called.
    /// </summary>
    static void AssertDressed(TransitionManager t)
    {
        // The picture is taken as Design's first child, so nothing may be put in before it.
        Assert.Equal("bg-loading", Named(Design(t).Children[0].GameObject.GetComponent<Image>()!));
        Assert.False(Design(t).Find("Sparkles")!.GameObject.ActiveSelf);
        Assert.Equal("progress-back", Named(Part<Image>(t, "ProgressBar")));
        Assert.Equal("progress-fill", Named(t.PercentageProgressBar!));
        // The art's fill must keep the Filled type, or FillAmount would no longer change what is
        // drawn.
        Assert.Equal(ImageType.Filled, t.PercentageProgressBar!.Type);
        Assert.False(Design(t).Find("Title")!.GameObject.ActiveSelf);
        // Off too, so no glyphs are made for letters the art carries.
        Assert.All(Design(t).Find("Title")!.GameObject.GetComponentsInChildren<Text>(includeInactive: true), x => Assert.False(x.Enabled));
        var logo = Design(t).Find("Logo")!.GameObject;
        Assert.True(logo.ActiveSelf);
        Assert.Equal("title-logo", Named(logo.GetComponent<Image>()!));
        Assert.False(Design(t).Find("Subtitle")!.GameObject.ActiveSelf); // the title art has its own
    }

    /// <summary>
    /// Takes the clone suffix off a sprite's name, leaving the name written in the atlas. The image
    /// must have a sprite.
    /// </summary>
    static string Named(Image image) => image.Sprite!.Name.Replace(SpriteAtlas.CloneSuffix, "");

    [Fact]
    public void Once_the_art_is_loaded_its_loading_picture_bar_and_title_replace_the_drawn_shapes()
    {
        // A bare host, not FlowHost.Started(), since GameBoot.Start does the starting here. Only
        // PrepareArt is given, so the art arrives during the start-up and not before it.
        using var host = new FlowHost();
        var art = LoadingArt(Path.Combine(host.DataPath, "art"));
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        host.StepUntilCover();
        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);

        var t = TransitionManager.Instance!;
        // The overlay left with the start-up; built again, it wears the art at once.
        Assert.Null(t.PercentageTransition);
        CrossSceneObjects.AddProgressOverlay(t);
        AssertDressed(t);
        // The pictures keep to the 9:16 design, with the bars ready for a window wider than every arrangement.
        foreach (var (design, picture) in new[] { (Design(t), "bg-loading"), (t.ClassicTransition!.Transform.Find("Design")!, "transition-classic") })
        {
            Assert.Equal(picture, Named(design.Children[0].GameObject.GetComponent<Image>()!));
            var fitter = design.GameObject.GetComponent<AspectRatioFitter>()!;
            Assert.True(fitter.ShowBars);
            Assert.Equal("black-bars", fitter.BarTexture!.Name.Replace(SpriteAtlas.CloneSuffix, ""));
        }
        Assert.Equal("black-bars", GameObject.Find(CrossSceneObjects.RootName)!.GetComponent<AspectRationFitter>()!.Texture!.Name.Replace(SpriteAtlas.CloneSuffix, ""));

        // Taken over the manager's whole tree, so the second dressing is checked on the other
        // covers as well as on the progress overlay.
        var looks = Looks(t.GameObject);
        CrossSceneObjects.DressWithArt(); // as every later scene's load does
        Assert.Equal(looks, Looks(t.GameObject));
    }

    /// <summary>
    /// The shapes run from 1.33 to 2.37 wide for each unit of height. The last, 2560 x 1080, is
    /// only just narrower than the wide pictures' 2.375.
    /// </summary>
    public static TheoryData<int, int> WideWindows => new() { { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(WideWindows))]
    public void In_a_wide_window_the_start_up_and_the_scene_change_cover_it_edge_to_edge_with_their_wide_pictures(int width, int height)
    {
        using var host = new FlowHost();
        var art = LoadingArt(Path.Combine(host.DataPath, "art"));
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        host.StepUntilCover();
        ((HeadlessRenderer)host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);
        var t = TransitionManager.Instance!;
        // The first overlay went when the cover was reached, so a new one is built, now with the
        // wide window already set.
        CrossSceneObjects.AddProgressOverlay(t);
        t.PercentageTransition!.SetActive(true);
        t.StartClasicTransition();
        // The rects are read after a frame, when the layout has run with both covers showing.
        host.Step();
        foreach (var (design, picture) in new[] { (Design(t), "bg-loading-wide"), (t.ClassicTransition!.Transform.Find("Design")!, "transition-classic-wide") })
        {
            // The design's parent fills the window, so its rect stands for the window's edges.
            var window = ((RectTransform)design.Parent!).WorldRect;
            var drawn = design.GameObject.RectTransform.WorldRect;
            Assert.Equal(window.X, drawn.X, 2);
            Assert.Equal(window.Width, drawn.Width, 2);
            Assert.Equal(window.Height, drawn.Height, 2);
            var backdrop = design.Children[0].GameObject;
            Assert.Equal(picture, Named(backdrop.GetComponent<Image>()!));
            // At its own shape, past the window's sides.
            var shown = backdrop.RectTransform.WorldRect;
            // The test sprites are 4 x 4, so this shape comes from the screen's own layout. In the
            // 2560 x 1080 window the picture is 1080 x 2.375 = 2565 wide, about 2.5 past each
            // side.
            Assert.Equal(2432f / 1024, shown.Width / shown.Height, 3);
            Assert.True(shown.X <= window.X && shown.XMax >= window.XMax, $"{shown} in {window}");
        }
    }

    [Fact]
    public void A_warm_start_shows_the_pictures_from_the_first_frame_and_dresses_them_only_once()
    {
        using var host = new FlowHost();
        var art = LoadingArt(Path.Combine(host.DataPath, "art"));
        // MadeArt names a folder that is ready now, so the overlay can be dressed inside Start;
        // PrepareArt alone would bring the art later.
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art), MadeArt = () => art });
        var t = TransitionManager.Instance!;
        AssertDressed(t); // before any frame, bars and all
        Assert.True(Design(t).GameObject.GetComponent<AspectRatioFitter>()!.ShowBars);
        Assert.False(Backdrop(t).ActiveSelf); // all covered: not drawn for nothing
        Assert.DoesNotContain(host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);

        // Only the overlay's own tree is compared, and the run ends at the full bar, because the
        // overlay is dropped soon after.
        var looks = Looks(t.PercentageTransition!);
        // Up to the full bar: the cover's load has dressed the cross-scene objects again by then.
        Until.Holds(() => t.PercentageProgressBar is { FillAmount: >= 1 }, "the bar is full", () => host.Step());
        AssertDressed(t);
        Assert.Equal(looks, Looks(t.PercentageTransition!));
    }

    /// <summary>Every picture of the overlays and whether it shows: dressing again must leave each as it was.</summary>
    static List<(string, Sprite?, bool)> Looks(GameObject tree) =>
        tree.GetComponentsInChildren<Image>(includeInactive: true).Select(i => (i.GameObject.Path, i.Sprite, i.GameObject.ActiveSelf)).ToList();
}
