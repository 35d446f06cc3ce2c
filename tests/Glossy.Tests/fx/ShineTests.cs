/*
 * Tests Shine, which moves a band of light over an image by changing the shader parameters of a
 * material it puts there. Make builds the button and enables it last, and the tests then step the
 * host at 60 frames a second and read the parameters back. Timing, easing and width are therefore
 * pinned frame by frame, so a change to the curve or the durations needs new numbers here.
 */
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Tests.fx;

public sealed class ShineTests : IDisposable
{
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    (Shine shine, Image image) Make(Action<Shine>? setup = null)
    {
        var go = GameObject.CreateUI("Button");
        // Inactive until setup has run, because enabling the shine starts its first sweep at once
        // with whatever settings it then has.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var shine = go.AddComponent<Shine>();
        setup?.Invoke(shine);
        go.SetActive(true);
        return (shine, image);
    }

    static float Progress(Image image) => image.Material!.GetFloat("_Progress");

    [Theory]
    [InlineData(250f, -250f)]
    [InlineData(-250f, 250f)]
    public void The_band_sweeps_from_250_to_minus_250_in_two_seconds_then_rests_two_seconds_and_sweeps_again(float from, float to)
    {
        // Both rows expect the same numbers: with the two positions swapped, the sweep still goes
        // from the larger to the smaller.
        var (_, image) = Make(s => { s.startingPos = from; s.endingPos = to; });
        Assert.Equal("Custom/HighlightShader", image.Material!.Shader);

        var sweep = new List<float> { Progress(image) }; // the first step runs as the shine is enabled
        int revision = image.Revision;
        // 120 frames are two seconds. With the sample taken before the loop, sweep[n] is the state
        // after n frames.
        for (int frame = 0; frame < 120; frame++) { _host.Step(); sweep.Add(Progress(image)); }

        Assert.Equal(250f, sweep[0]);
        // Cubic ease-out at half time is 1 - 0.5^3 = 0.875, so the band stands at 250 - 437.5 =
        // -187.5.
        Assert.Equal(250f - 500f * (1f - 0.125f), sweep[60], 1); // one second in, eased out: 7/8 of the way
        Assert.True(sweep.Zip(sweep.Skip(1)).All(p => p.Second < p.First), "the band only moves one way");
        Assert.InRange(sweep[^1], -250.01f, -249f);
        Assert.Equal(revision, image.Revision); // only shader parameters move: the image is never rebuilt

        _host.Step(2); // the frame that reaches the end is drawn, then the band goes home
        Assert.Equal(250f, Progress(image));
        Assert.Equal(140f, image.Material.GetFloat("_Width"));
        // Still resting at 1.9 s; the next 0.2 s pass the end of the two-second rest, and the band
        // has left 250 again.
        _host.Advance(1.9f);
        Assert.Equal(250f, Progress(image));
        _host.Advance(0.2f);
        Assert.InRange(Progress(image), 0f, 249.9f);
    }

    [Fact]
    public void The_band_widens_to_the_eighty_percent_mark_then_narrows()
    {
        var (_, image) = Make();
        var widths = new List<float>();
        for (int frame = 0; frame < 119; frame++) { widths.Add(image.Material!.GetFloat("_Width")); _host.Step(); }

        int peak = widths.IndexOf(widths.Max());
        // 0.8 of 120 frames is frame 96; two indexes are accepted because rounding may put that
        // frame on either side of the mark.
        Assert.InRange(peak, 95, 96); // the last frame with t under 0.8
        // The width grows from 140 to at most 1.8 times that, 252.
        Assert.InRange(widths[peak], 140f * 1.79f, 140f * 1.8f + 0.01f);
        Assert.True(widths.Take(peak).Zip(widths.Skip(1).Take(peak)).All(p => p.Second > p.First));
        Assert.True(widths[^1] < widths[peak]);
    }

    [Fact]
    public void A_single_sweep_ends_after_its_pause_and_disabling_restores_the_plain_image()
    {
        // Without the automatic run the material is set up but idle, with its progress at -200.
        var (shine, image) = Make(s => s.RunOnEnable = false);
        Assert.Equal(-200f, Progress(image));

        var routine = shine.StartRoutine(shine.MoveHighlight(1));
        // One sweep, its rest and a small margin: the routine counts as done only after the rest.
        _host.Advance(2f + 2f + 0.1f);
        Assert.True(routine.IsDone);
        Assert.Equal(250f, Progress(image));

        shine.GameObject.SetActive(false);
        Assert.Null(image.Material);
    }

    [Fact]
    public void The_tint_follows_the_chosen_colour()
    {
        var (_, white) = Make(s => s.selectedColor = Shine.tintColor.White);
        // Left at the default tint, which the check below expects to be black.
        var (_, green) = Make();
        Assert.Equal(new Color(1, 1, 1, 1), white.Material!.GetColor("_TintColor"));
        Assert.Equal(new Color(0, 0, 0, 1), green.Material!.GetColor("_TintColor"));
        Assert.Equal(0.145f, green.Material.GetFloat("_Intensity"));
        Assert.Equal(-257f, green.Material.GetFloat("_Direction"));
    }
}
