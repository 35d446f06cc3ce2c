/*
 * Checks that AspectRatioFitter keeps its element at a fixed aspect inside or over its parent, and
 * that bars fill the space left at the sides. The tests resize the Window parent and read the
 * sizes back directly, stepping a frame only before the bar objects are first looked up. No ratio
 * is set, so the expected numbers rest on the fitter's default, which works out at 576 to 1024.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.ui;

public sealed class AspectRatioFitterTests : UiFixture
{
    // A stand-in for the window's area, at the canvas's bottom-left corner so its points are easy to read.
    readonly GameObject Window;

    public AspectRatioFitterTests()
    {
        Window = GameObject.CreateUI("Window", Root.Transform);
        Window.RectTransform.Place(Vector2.Zero, new Vector2(576, 1024), pivot: Vector2.Zero);
    }

    [Fact]
    public void A_wide_parent_shows_the_design_centred_between_two_bars_and_switching_off_fills_it_again()
    {
        Window.RectTransform.SizeDelta = new Vector2(1000, 1024);
        var design = GameObject.CreateUI("Design", Window.Transform);
        design.RectTransform.Stretch();
        var bars = new Texture(2, 2, name: "bars");
        var fitter = design.AddComponent<AspectRatioFitter>();
        fitter.BarTexture = bars;
        fitter.ShowBars = true;
        GameObject.CreateUI("Later", Window.Transform);

        // The height is the limit: at 1024 high the design is 576 wide, which leaves 1000 - 576 =
        // 424, or 212 on each side.
        Assert.Equal(new Vector2(576, 1024), design.RectTransform.Size);
        Assert.Equal(new Vector2(500, 512), design.RectTransform.WorldRect.Center - Window.RectTransform.WorldRect.Min);
        Assert.Equal(212, fitter.BarSize, 3);
        Host.Step();
        var left = GameObject.Find("Canvas/Window/Design Bar A")!.GetComponent<RawImage>()!;
        var right = GameObject.Find("Canvas/Window/Design Bar B")!.GetComponent<RawImage>()!;
        Assert.Same(bars, left.Texture);
        var origin = Window.RectTransform.WorldRect.Min;
        Assert.Equal(new Rect(origin.X, origin.Y, 212, 1024), left.RectTransform.WorldRect);
        // The right bar starts where the design ends, at 212 + 576 = 788.
        Assert.Equal(new Rect(origin.X + 788, origin.Y, 212, 1024), right.RectTransform.WorldRect);

        Window.RectTransform.SizeDelta = new Vector2(576, 1024);
        Assert.Equal(0, fitter.BarSize, 3);
        // With nothing left over the bar is switched off, not just shrunk to zero width.
        Assert.False(left.GameObject.ActiveSelf);

        Window.RectTransform.SizeDelta = new Vector2(800, 1024);
        fitter.Enabled = false;
        // Without the fitter the stretch set at the start applies again. Switching it back on
        // leaves (800 - 576) / 2 = 112 on each side.
        Assert.Equal(new Vector2(800, 1024), design.RectTransform.Size);
        Assert.False(right.GameObject.ActiveSelf);
        fitter.Enabled = true;
        Assert.Equal(new Vector2(576, 1024), design.RectTransform.Size);
        Assert.Equal(112, fitter.BarSize, 3);
    }

    /// <summary>
    /// In a parent 500 wide, fitting is limited by the width: 500 * 1024 / 576 = 888.889 high.
    /// Enveloping has to cover the height of 1024, so it is 576 wide and overhangs by 76 in all.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 500, 888.889f)]
    [InlineData(AspectMode.EnvelopeParent, 576, 1024)]
    public void A_narrow_parent_is_fitted_inside_or_covered(AspectMode mode, float width, float height)
    {
        Window.RectTransform.SizeDelta = new Vector2(500, 1024);
        var design = GameObject.CreateUI("Design", Window.Transform);
        design.AddComponent<AspectRatioFitter>().Mode = mode;
        Assert.Equal(width, design.RectTransform.Size.X, 2);
        Assert.Equal(height, design.RectTransform.Size.Y, 2);
    }
}
