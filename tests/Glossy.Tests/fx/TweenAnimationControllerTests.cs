/*
 * Checks how a TweenAnimationController plays the TweenAnimationData steps on its object. A step
 * marked as waiting starts when the earlier one is over; the others run alongside it. Each test
 * builds its controller with the Controller helper, starts it by a call or by enabling it, then
 * advances the host by hand and reads positions and scales. Moves all aim at one shared target at
 * (100, 0), so that position means arrived.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;
using T = Glossy.Fx.TweenAnimationData.AnimationType;

namespace Glossy.Tests.fx;

public sealed class TweenAnimationControllerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the engine is there when the target
    /// object is created.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly GameObject _target;

    public TweenAnimationControllerTests()
    {
        _target = GameObject.CreateUI("Target");
        _target.Transform.Position = new Vector2(100, 0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A controller whose object carries the steps, created inactive so everything is set before it wakes.</summary>
    TweenAnimationController Controller(SpawnData.StartOption moment, float delay, params (T type, bool waits, float duration, float value)[] steps)
    {
        var go = GameObject.CreateUI("Animated");
        go.SetActive(false);
        // The components are added in the order given, and that is the order in which the steps
        // play.
        foreach (var (type, waits, duration, value) in steps)
        {
            var d = go.AddComponent<TweenAnimationData>();
            d.Animation = type;
            d.WaitForPreviousAnimationToFinish = waits;
            d.Duration = duration;
            d.Value = value;
            d.Delay = delay;
            // A straight curve on every step, so a move that follows the default ease instead can
            // be told from one that follows the step.
            d.Curve = AnimationCurve.Linear(0, 0, 1, 1);
            d.Target = _target.RectTransform;
        }
        var controller = go.AddComponent<TweenAnimationController>();
        controller.Moment = moment;
        // Must stay last: with WhenEnabled this starts the timeline, which needs the steps, the
        // target and the moment in place.
        go.SetActive(true);
        return controller;
    }

    [Fact]
    public void A_group_flies_then_wobbles_with_the_scale_alongside_and_completes_after_the_scale_once_its_run_object_is_gone()
    {
        // The move takes 0 to 0.2 s, the wobble 0.2 to 0.3 s, and the scale starts beside the
        // wobble and lasts until 0.6 s. The checks fall at 0.1, 0.25, 0.55 and 0.7 s.
        var controller = Controller(SpawnData.StartOption.Custom, 0f, (T.MoveToPosition, true, 0.2f, 1), (T.Wobble, true, 0.1f, 1.5f), (T.Scale, false, 0.4f, 3f));
        var elements = Enumerable.Range(0, 3).Select(i => GameObject.CreateUI("E" + i)).ToList();
        int done = 0;

        controller.StartToAnimateMultipleObjs(elements, () => done++);
        // The child named TweeningSystem lives as long as the run, so finding it or not tells
        // whether the run is still going.
        Assert.NotNull(controller.Transform.Find("TweeningSystem"));

        _host.Advance(0.1f);
        Assert.All(elements, e => Assert.Equal(Vector2.One, e.Transform.LocalScale)); // still flying
        _host.Advance(0.15f);
        Assert.All(elements, e => Assert.Equal(new Vector2(100, 0), e.Transform.Position));
        Assert.All(elements, e => Assert.True(e.Transform.LocalScale.X > 1.1f)); // wobble and scale both under way
        // At 0.55 s the wobble is over but the scale is not, so the callback must still be
        // waiting.
        _host.Advance(0.3f);
        Assert.Equal(0, done);
        Assert.NotNull(controller.Transform.Find("TweeningSystem"));
        _host.Advance(0.15f);
        Assert.Equal(1, done);
        Assert.Null(controller.Transform.Find("TweeningSystem"));
        // The scale ends on its own value of 3, with nothing of the wobble left in it.
        Assert.All(elements, e => Assert.Equal(3f, e.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void A_single_object_ignores_delay_and_curve_moving_at_once_with_the_default_ease_and_ends_at_its_scale()
    {
        // The delay of 0.3 s and the straight curve are there to be ignored.
        var controller = Controller(SpawnData.StartOption.Custom, 0.3f, (T.MoveToPosition, true, 1f, 1), (T.Scale, true, 0.2f, 0.5f));
        var obj = GameObject.CreateUI("Single");

        controller.StartToAnimate(obj);
        _host.Advance(0.5f);
        // Half of the 1 s move has passed. With the delay kept, only 0.2 s of it would have. The
        // position is compared to the whole unit.
        Assert.Equal(100f * Easing.Evaluate(Easing.Default, 0.5f), obj.Transform.Position.X, 0);

        // Now at 1.3 s, past the move's 1 s and the 0.2 s scale that waits for it.
        _host.Advance(0.8f);
        Assert.Equal(new Vector2(100, 0), obj.Transform.Position);
        Assert.Equal(new Vector2(0.5f), obj.Transform.LocalScale);
    }

    [Fact]
    public void When_enabled_the_timeline_replays_from_the_first_step_at_every_enable()
    {
        // The helper's last act enables the object, so the first run is already under way here.
        var controller = Controller(SpawnData.StartOption.WhenEnabled, 0f, (T.MoveToPosition, true, 0.1f, 1));
        _host.Advance(0.2f);
        Assert.Equal(new Vector2(100, 0), controller.Transform.Position);

        controller.GameObject.SetActive(false);
        // Moved back while switched off, so that being at (100, 0) again can only come from a
        // second run.
        controller.Transform.Position = Vector2.Zero;
        controller.GameObject.SetActive(true);
        _host.Advance(0.2f);
        Assert.Equal(new Vector2(100, 0), controller.Transform.Position);
    }

    /// <summary>A controller that has woken, and one whose object was never active (a row under a panel not yet shown).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Targets_are_set_on_every_step_whether_or_not_the_controller_has_woken(bool woken)
    {
        var controller = Controller(SpawnData.StartOption.Custom, 0f, (T.MoveToPosition, true, 0.1f, 1), (T.Wobble, false, 0.1f, 1));
        if (!woken)
        {
            // Never activated, so the controller has had no chance to gather its steps on waking;
            // setting the targets must find them anyway.
            var asleep = GameObject.CreateUI("Asleep");
            asleep.SetActive(false);
            asleep.AddComponent<TweenAnimationData>().Animation = T.MoveToPosition;
            controller = asleep.AddComponent<TweenAnimationController>();
        }
        var other = GameObject.CreateUI("Other").RectTransform;

        controller.UpdateAnimationsTarget(other);

        var steps = new List<TweenAnimationData>();
        // Read from the object and not from the controller, so a step the controller missed would
        // show.
        controller.GameObject.GetComponents(steps);
        // Assert.All passes on an empty list, so the list must first be shown to have steps.
        Assert.NotEmpty(steps);
        Assert.All(steps, d => Assert.Same(other, d.Target));
        Assert.DoesNotContain(_host.Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
