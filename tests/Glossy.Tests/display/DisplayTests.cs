/*
 * Checks how the design is fitted to screens of different shapes, and how ObjectsToToggle switches
 * a list of objects. The constructor clears the game state and opens a headless host, on which
 * Setup builds a camera, a canvas and two components whose names differ by one letter:
 * AspectRatioFitter sits on the design, AspectRationFitter on an object of its own. FitAllCanvases
 * is static, and its results are read partly from static fields and partly from the fitter that
 * Setup returns.
 */
using System.Numerics;
using Glossy.Display;
using Glossy.Engine;

namespace Glossy.Tests.display;

public sealed class DisplayTests : IDisposable
{
    readonly HeadlessHost _host;

    public DisplayTests()
    {
        GameState.ForgetAll();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameState.ForgetAll();
    }

    /// <summary>A screen of the given size with the main camera, a canvas whose design content fits at 9:16, and the bars' component.</summary>
    AspectRatioFitter Setup(float width, float height, bool withPicture = true)
    {
        ((HeadlessRenderer)_host.Engine.Rendering.Renderer).ScreenSize = new Vector2(width, height);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 512;
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var design = GameObject.CreateUI("Design", canvas.Transform);
        design.RectTransform.Stretch();
        var fitter = design.AddComponent<AspectRatioFitter>();
        fitter.AspectRatio = 576f / 1024f;
        // Off at the start, so that a test can tell whether FitAllCanvases switched it on.
        fitter.Enabled = false;
        var bars = new GameObject("AspectRationFitter").AddComponent<AspectRationFitter>();
        if (withPicture) bars.Texture = new Texture(1, 1, name: "bars");
        return fitter;
    }

    /// <summary>
    /// A bar is half of what the fitted design leaves free: at 1024 x 1024 the design is 1024 * 576
    /// / 1024 = 576 wide, so (1024 - 576) / 2 = 224.
    /// </summary>
    [Theory]
    [InlineData(576, 1024, 0f)]     // the design ratio: fitted, with bars of width 0
    [InlineData(1024, 1024, 224f)]  // wider: the design is centred between two bars
    [InlineData(2048, 2048, 448f)]  // bars are screen pixels, however the canvas is scaled
    public void Screens_at_least_as_wide_as_the_design_are_fitted_and_their_bars_measured(int width, int height, float bar)
    {
        var fitter = Setup(width, height);

        AspectRationFitter.FitAllCanvases(true);

        Assert.True(fitter.Enabled);
        Assert.Equal(bar, AspectRationFitter._blackBarsWidth, 2);
        Assert.Equal(576f * height / 1024f, AspectRationFitter._canvasFittedSize, 2);
        // BarSize is in design units, 1024 to the screen's height, so a screen 2048 high doubles
        // 224 to 448 pixels.
        Assert.Equal(bar, fitter.BarSize * height / 1024f, 2);
        Assert.Same(fitter.BarTexture, GameObject.Find("AspectRationFitter")!.GetComponent<AspectRationFitter>()!.Texture);
        Assert.False(_host.Engine.Log.Contains("Assign a Texture in the inspector."));
    }

    [Fact]
    public void A_screen_narrower_than_the_design_is_left_alone_and_the_bars_keep_their_width()
    {
        // 576 / 1280 is 0.45, below the design's 0.5625.
        var fitter = Setup(576, 1280);

        AspectRationFitter.FitAllCanvases(true);

        Assert.False(fitter.Enabled);
        Assert.Equal(0f, AspectRationFitter._blackBarsWidth);
    }

    [Fact]
    public void Without_a_picture_the_error_is_logged_and_no_bars_are_drawn()
    {
        var fitter = Setup(1024, 1024, withPicture: false);

        AspectRationFitter.FitAllCanvases(true);

        Assert.True(_host.Engine.Log.Contains("Assign a Texture in the inspector.", LogLevel.Error));
        Assert.False(fitter.ShowBars);
        // The width is still measured; the missing picture only keeps the bars from being drawn.
        Assert.Equal(224f, AspectRationFitter._blackBarsWidth, 2);
    }

    [Fact]
    public void Toggling_sets_every_listed_object_and_an_empty_list_does_nothing()
    {
        var toggle = new GameObject("Toggles").AddComponent<ObjectsToToggle>();
        // The list is still empty here, and the call passes by not throwing.
        toggle.Toggle(false);

        var menu = new GameObject("Menu");
        var bar = new GameObject("Bar");
        toggle.GOs.AddRange(new[] { menu, bar });
        toggle.Toggle(false);
        Assert.Equal((false, false), (menu.ActiveSelf, bar.ActiveSelf));
        toggle.Toggle(true);
        Assert.Equal((true, true), (menu.ActiveSelf, bar.ActiveSelf));
    }
}
