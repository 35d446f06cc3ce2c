/*
 * Runs the TransitionManager's covers on a headless host: the progress bar, the black fade, the
 * interstitial and classic covers, and the real start-up scene. Host time moves only when a test
 * steps or advances it, so moments can be checked to the frame. The last test also has a worker
 * thread, which it holds back with an event until the bar has been looked at.
 */
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Tests.flow;

public sealed class TransitionTests
{
    /// <summary>
    /// A scene load that reports eighths, from 0.125 to 1, with 0.05 s after each: about 0.4 s in
    /// all, slow enough for the bar to be seen at several values.
    /// </summary>
    static IEnumerable<object?> Climb(Glossy.Engine.Scene scene)
    {
        for (int i = 1; i <= 8; i++)
        {
            yield return i / 8f;
            yield return Wait.Seconds(0.05f);
        }
    }

    [Fact]
    public void The_progress_bar_reads_from_zero_to_a_hundred_percent_and_holds_it_a_second()
    {
        using var host = FlowHost.Started(new SceneDefinition("CoverLS", Climb));
        var t = TransitionManager.Instance!;
        var seen = new List<string>();
        t.StartProgressTransition(Scene.CoverLS);
        // Kept from the start, because the manager lets go of the overlay when the scene changes
        // and the loop still reads the text and bar after that step.
        var (text, bar, overlay) = (t.ProgressText!, t.PercentageProgressBar!, t.PercentageTransition!);
        Assert.Equal("0%", text.Content);
        Assert.Equal(0, bar.FillAmount);
        Assert.True(overlay.ActiveSelf);

        double? fullAt = null;
        // The 5 s limit lets a stuck load fail at the scene check below instead of looping for
        // ever.
        while (host.Now < 5 && host.Scenes.ActiveScene.Name != "CoverLS")
        {
            host.Step();
            if (seen.Count == 0 || seen[^1] != text.Content) seen.Add(text.Content);
            // Keeps the first moment only, as the text stays at 100% for many frames.
            if (text.Content == "100%") fullAt ??= host.Now;
            // The fill follows the shown whole percent, not the raw progress: at 0.125 the text
            // cannot say 12.5%, and the bar must match the text.
            Assert.Equal(int.Parse(text.Content.TrimEnd('%')) / 100f, bar.FillAmount, 4);
        }

        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);
        Assert.Equal("100%", seen[^1]);
        Assert.True(seen.Count >= 5, string.Join(" ", seen));
        // Sorted as numbers, since as text "100%" would come before "20%". An equal order means
        // the bar never went back.
        Assert.Equal(seen.OrderBy(s => int.Parse(s.TrimEnd('%'))), seen);
        // One second, less a hair for rounding and plus up to two frames of 1/60 s.
        Assert.InRange(host.Now - fullAt!.Value, 1.0 - 1e-3, 1.0 + 2 / 60.0);
        // Once over, the overlay goes with its pictures; a later progress bar builds it again.
        Assert.Null(t.PercentageTransition);
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void The_black_fade_calls_each_listener_once_at_full_black_and_at_the_end()
    {
        using var host = FlowHost.Started();
        var t = TransitionManager.Instance!;
        int full = 0, done = 0;
        float alphaAtFull = -1;
        // The alpha is read inside the callback, because the fade has begun to clear again by the
        // time Advance returns.
        t.StartBlackTransition(() => { full++; alphaAtFull = t.BlackTransition!.GetComponent<Image>()!.Color.A; }, () => done++);
        Assert.True(t.IsBlackTransitionOn);
        // Duration is the time of one way. The extra 0.05 s carries the clock just past full
        // black, and another Duration then takes it past the end.
        host.Advance(t.BlackTransition!.Duration + 0.05f);
        Assert.Equal((1, 0), (full, done));
        Assert.Equal(1f, alphaAtFull);
        host.Advance(t.BlackTransition.Duration);
        Assert.Equal((1, 1), (full, done));
        Assert.False(t.IsBlackTransitionOn);

        // Null listeners are allowed, and those of the first fade must not be called again by the
        // second.
        t.StartBlackTransition(null, null);
        host.Advance(1);
        Assert.Equal((1, 1), (full, done));
    }

    [Fact]
    public void The_interstitial_and_classic_covers_switch_on_and_off()
    {
        using var host = FlowHost.Started();
        var t = TransitionManager.Instance!;
        int stops = 0;
        t.OnClassicTransitionStop += () => stops++;
        t.InterstitialBlack(true);
        t.StartClasicTransition();
        Assert.True(t.IsInterstitialBlackTransitionOn && t.IsClassicTransitionOn);
        t.InterstitialBlack(false);
        t.StopClasingTransition();
        t.StopClasingTransition();
        Assert.False(t.IsInterstitialBlackTransitionOn || t.IsClassicTransitionOn);
        Assert.Equal(1, stops); // the listeners are dropped once raised
    }

    [Fact]
    public void The_game_starts_in_the_start_up_scene_and_reaches_the_cover_while_the_art_is_prepared_even_when_it_is_missing()
    {
        using var host = new FlowHost();
        BuildList.Register(host.Scenes);
        // The order must match as well as the names: LoadScene(0) below goes by position and has
        // to open PreLoading.
        Assert.Equal(Enum.GetNames<Scene>(), host.Scenes.BuildList.Select(d => d.Name));
        using var release = new ManualResetEventSlim();
        var missingArt = Path.Combine(host.DataPath, "no-art-here");
        // Set before the first scene loads, as that scene is what calls it. The wait has a limit,
        // so a failed check cannot leave the worker blocked for good.
        GameArt.PrepareArt = (progress, _) =>
        {
            progress.Report(0.5f);
            release.Wait(Until.Limit);
            return Task.FromResult<string?>(missingArt);
        };
        host.Scenes.LoadScene(0);
        var t = TransitionManager.Instance!;
        // The art is prepared on a worker thread.
        Until.Holds(() => t.PercentageProgressBar!.FillAmount > 0, "the bar shows the art's progress", () => host.Step());
        Assert.Equal("PreLoading", host.Scenes.ActiveScene.Name);
        Assert.True(t.PercentageTransition!.ActiveSelf);
        // The report of 0.5 need not put the bar at 0.5; it only has to be partly filled, neither
        // near empty nor near full.
        Assert.InRange(t.PercentageProgressBar!.FillAmount, 0.2f, 0.6f);
        release.Set();
        host.StepUntilCover();
        host.Step();
        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);
        // The root is still set to the missing folder; the failure shows in the log alone, and the
        // game goes on to the cover.
        Assert.Equal(missingArt, GameArt.Root);
        Assert.True(host.Contains("Loading the art failed"));
        Assert.Null(t.PercentageTransition);
        Assert.Equal("Ver. " + host.Engine.App.Version, GameObject.Find("CoverLS/Design/LS/VersionTxt")!.GetComponent<Text>()!.Content);
    }
}
