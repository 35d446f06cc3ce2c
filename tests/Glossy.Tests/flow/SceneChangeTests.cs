/*
 * Checks the order and timing of scene changes made through SceneChangingManager, together with
 * the Counter that times delays and the overlay of TransitionManager. A change waits for both its
 * load and its delay, calls back when ready, swaps the scene, and calls back again once the
 * overlay is down. The tests start from the scene "Start", advance game time to just before and
 * just after a moment of interest, and compare the active scene, recorded times and log.
 */
using Glossy.Engine;
using Scene = Glossy.Flow.SceneChangingManager.Scene;
using Glossy.Flow;
using static Glossy.Flow.SceneChangingManager;

namespace Glossy.Tests.flow;

public sealed class SceneChangeTests
{
    /// <summary>
    /// The tolerance for timings: time moves in steps, so an event can come up to one frame after
    /// the moment it was due.
    /// </summary>
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.4f, 2.0)] // ready 0.5 s after the call: the two-second minimum holds it back
    [InlineData(2.9f, 3.0)] // ready at 3 s: shown as soon as it is ready
    public void A_change_shows_the_scene_when_both_the_load_and_the_delay_are_done(float buildSeconds, double shownAt)
    {
        using var host = FlowHost.Started(FlowHost.Slow("DressUp", buildSeconds));
        // Times are counted from the call, and -1 stands for "has not happened", which no expected
        // range accepts.
        double start = host.Now, readyAt = -1, activeAt = -1, overlayDownAt = -1, completeAt = -1;
        // Both flags start at the opposite of what is expected, so a callback that never runs
        // fails the test.
        bool overlayUpAtComplete = true, oldSceneAtReady = false;
        host.Scenes.SceneLoaded += _ => activeAt = host.Now - start;
        TransitionManager.Instance!.OnClassicTransitionStop += () => overlayDownAt = host.Now - start;

        TransitionManager.Instance!.StartClasicTransition();
        Instance!.ChangeScene(Scene.DressUp, 2, true,
            () => { readyAt = host.Now - start; oldSceneAtReady = host.Scenes.ActiveScene.Name == "Start"; },
            () => { completeAt = host.Now - start; overlayUpAtComplete = TransitionManager.Instance!.IsClassicTransitionOn; });

        host.Advance((float)shownAt - 0.1f);
        Assert.Equal("Start", host.Scenes.ActiveScene.Name);
        Assert.True(TransitionManager.Instance!.IsClassicTransitionOn);
        // Reaches 1.4 s past the expected moment, beyond the second for which the overlay stays
        // up.
        host.Advance(1.5f);

        Assert.Equal("DressUp", host.Scenes.ActiveScene.Name);
        Assert.InRange(activeAt, shownAt - 1e-3, shownAt + Frame + 1e-3);
        // Ready and shown fall in the same frame, and the ready callback comes first, since it
        // still saw the old scene.
        Assert.Equal(activeAt, readyAt);
        Assert.True(oldSceneAtReady);
        // The overlay stays one more second, and the completion runs only once it is gone.
        Assert.InRange(overlayDownAt - activeAt, 1.0 - 1e-3, 1.0 + Frame);
        Assert.Equal(overlayDownAt, completeAt);
        Assert.False(overlayUpAtComplete);
        Assert.False(TransitionManager.Instance!.IsClassicTransitionOn);
    }

    [Fact]
    public void Model_views_are_destroyed_before_the_load_and_a_build_index_change_skips_that()
    {
        using var host = FlowHost.Started(FlowHost.Slow("DressUp", 0));
        int cleanUps = 0;
        void Count() => cleanUps++;
        // The event is static, so the handler is taken off again in the finally block and cannot
        // count for later tests.
        BeforeSceneLoad += Count;
        try
        {
            Instance!.ChangeScene(Scene.DressUp, 2, true);
            // Already 1 without a step: the event is raised inside the ChangeScene call and not
            // when the scene is shown.
            Assert.Equal(1, cleanUps);
            host.Advance(3.5f);
            // Index 0 is "Start", because FlowHost.Started registers it ahead of the scenes passed
            // in.
            Instance!.ChangeScene(0, 0.5f, true);
            host.Advance(1);
            Assert.Equal(1, cleanUps);
            Assert.Equal("Start", host.Scenes.ActiveScene.Name);
        }
        finally { BeforeSceneLoad -= Count; }
    }

    [Fact]
    public void A_second_count_is_dropped_and_the_first_runs_to_its_end()
    {
        using var host = FlowHost.Started();
        double first = -1; bool second = false;
        double start = host.Now;
        Counter.Instance!.StartCounting(() => first = host.Now - start, 1);
        host.Advance(0.5f);
        Counter.Instance!.StartCounting(() => second = true, 0.1f);

        Assert.True(host.Contains("The counter is still counting!!!"));
        // About 0.5 s of the first count is left; had the second replaced it, this would be 0.1 s
        // at most.
        Assert.InRange(Counter.Instance!.RemainingTime(), 0.45f, 0.55f);
        host.Advance(1);
        Assert.InRange(first, 1.0 - 1e-3, 1.0 + 1e-3);
        Assert.False(second);
        Assert.False(Counter.Instance!.IsCounting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_with_no_counter_free_to_time_its_delay_still_shows_the_scene_after_the_delay(bool counterBusy)
    {
        using var host = FlowHost.Started(FlowHost.Slow("DressUp", 0));
        // A count of 60 s outlasts the test. In the other case a step follows Destroy, so that the
        // counter is gone before the change is asked for.
        if (counterBusy) Counter.Instance!.StartCounting(() => { }, 60);
        else { GameObject.Destroy(Counter.Instance); host.Step(); }
        double start = host.Now;
        Instance!.ChangeScene(Scene.DressUp, 2, true);

        // 1.9 s falls short of the 2 s delay, and the next advance reaches 2.4 s.
        host.Advance(1.9f);
        Assert.Equal("Start", host.Scenes.ActiveScene.Name);
        host.Advance(0.5f);
        Assert.Equal("DressUp", host.Scenes.ActiveScene.Name);
        Assert.True(host.Contains("No free counter times the change to 'DressUp'; its 2 s delay is timed without one"));
    }

    [Fact]
    public void A_change_without_delay_loads_at_once_after_its_delay_and_bad_targets_are_logged()
    {
        using var host = FlowHost.Started(FlowHost.Slow("Podium", 0));
        bool ready = false;
        Instance!.ChangeScene("Podium", 0.5f, false, () => ready = true);
        host.Advance(0.4f);
        Assert.Equal("Start", host.Scenes.ActiveScene.Name);
        host.Advance(0.2f);
        Assert.True(ready);
        Assert.Equal("Podium", host.Scenes.ActiveScene.Name);

        // An empty name counts as no target at all and gets a message different from that for an
        // unknown scene.
        Instance!.ChangeScene("", 0, false);
        host.Step();
        Assert.True(host.Contains("There was no scene name nor was a build index"));
        Instance!.ChangeScene("Nowhere", 2, true);
        Instance!.ChangeScene(42, 2, true);
        // Outlasts the 2 s delay of both changes, so the last check also rules out a late switch
        // of scene.
        host.Advance(3);
        Assert.True(host.Contains("Scene 'Nowhere' is not in the build list"));
        Assert.True(host.Contains("Scene index 42 is not in the build list"));
        Assert.Equal("Podium", host.Scenes.ActiveScene.Name);
    }
}
