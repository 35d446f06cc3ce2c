/*
 * Checks how a Sequence places tweens, intervals, callbacks and other sequences on one timeline,
 * and how it loops, completes, restarts and dies. Each test builds a sequence, moves the
 * HeadlessHost forward by frames of 1/60 s and then reads transforms, counters or the log. The
 * host is created per test and must be disposed after it. Tests that care about timing turn
 * seconds into frames, so 0.5 s is 30 frames. Tween.ActiveCount at zero shows that neither the
 * sequence nor its steps were left running.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.motion;

public sealed class SequenceTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = new();
    public void Dispose() => _host.Dispose();

    static Transform Make(string name) => new GameObject(name).Transform;

    /// <summary>
    /// Returns a callback that reads the frame count when it runs, not when it is made, so each log
    /// entry carries the frame on which the sequence fired it.
    /// </summary>
    Action Note(string what) => () => _log.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void Steps_run_in_order_joined_steps_overlap_and_callbacks_fire_at_their_place()
    {
        var a = Make("a"); var b = Make("b"); var c = Make("c");
        // The cursor after each append gives the frames: a fills 0 to 0.5 s, b runs from 0.5 to 1
        // s with c joined at b's start, and the interval moves the callback to 1.25 s, frame 75.
        // Insert takes a time from the start of the sequence, so d begins at 0.25 s, frame 15,
        // without moving the other steps.
        Sequence.Create()
            .Append(a.TweenLocalPositionX(1, 0.5f).OnStart(Note("a.start")).OnComplete(Note("a.end")))
            .Append(b.TweenLocalPositionX(1, 0.5f).OnStart(Note("b.start")).OnComplete(Note("b.end")))
            .Join(c.TweenLocalPositionX(1, 0.25f).OnStart(Note("c.start")).OnComplete(Note("c.end")))
            .AppendInterval(0.25f)
            .AppendCallback(Note("callback"))
            .Insert(0.25f, Make("d").TweenScale(2, 0.1f).OnStart(Note("d.start")))
            .OnComplete(Note("seq.end"));
        _host.Advance(2);

        // The order within a frame matters too: on frame 30 the finished step reports its end
        // before the next steps report their start, and on frame 75 the callback comes before the
        // sequence's own completion.
        Assert.Equal(new[]
        {
            "a.start@1", "d.start@15", "a.end@30", "b.start@30", "c.start@30", "c.end@45", "b.end@60", "callback@75", "seq.end@75",
        }, _log);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_step_starts_from_where_the_step_before_left_the_object()
    {
        var t = Make("t");
        // The third step shows when start values are read. Y is 0 while the sequence is built, so
        // a value read then would make that step go from 0 to 0; it has to start from the 25 left
        // by the first step.
        Sequence.Create()
            .Append(t.TweenLocalPositionY(25, 0.5f))
            .Append(t.TweenLocalPositionX(-50, 0.5f))
            .Append(t.TweenLocalPositionY(0, 0.5f));
        _host.Step(30);
        Assert.Equal(new Vector2(0, 25), t.LocalPosition);
        _host.Step(30);
        Assert.Equal(new Vector2(-50, 25), t.LocalPosition);
        _host.Step(30);
        Assert.Equal(new Vector2(-50, 0), t.LocalPosition);
    }

    [Fact]
    public void Complete_with_callbacks_runs_every_pending_callback_once_and_without_runs_none()
    {
        int withCalls = 0, withoutCalls = 0;
        var t1 = Make("t1"); var t2 = Make("t2");
        // Three callbacks sit at different levels: the step's own completion, the appended
        // callback and the completion of the sequence. All are pending when Complete is called on
        // frame 10.
        var with = Sequence.Create().Append(t1.TweenScale(2, 1).OnComplete(() => withCalls++)).AppendCallback(() => withCalls++).OnComplete(() => withCalls++);
        var without = Sequence.Create().Append(t2.TweenScale(2, 1).OnComplete(() => withoutCalls++)).AppendCallback(() => withoutCalls++).OnComplete(() => withoutCalls++);
        _host.Step(10);

        with.Complete(withCallbacks: true);
        without.Complete(withCallbacks: false);
        // Runs well past the natural end at frame 60, so a callback that fired a second time or
        // late would show in the counts.
        _host.Step(120);

        Assert.Equal(3, withCalls);
        Assert.Equal(0, withoutCalls);
        Assert.Equal(new Vector2(2), t1.LocalScale);
        Assert.Equal(new Vector2(2), t2.LocalScale);
        Assert.False(with.IsActive());
    }

    [Fact]
    public void A_sequence_looping_forever_replays_its_steps_from_their_start_values()
    {
        var t = Make("t");
        int rounds = 0;
        var seq = Sequence.Create()
            .Append(t.TweenLocalPositionY(25, 0.25f).SetEase(Ease.Linear))
            .Append(t.TweenLocalPositionX(50, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => rounds++)
            .SetLoops(-1);
        // One round lasts 0.5 s, so 30 s hold exactly 60 rounds and leave the sequence at the
        // start of the next.
        _host.Advance(30);
        Assert.True(seq.IsPlaying());
        Assert.Equal(60, rounds);
        _host.Step(5); // a third of the way up again, with x back at its start
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.Equal(25f / 3, t.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var t = Make("t");
        Sequence.Create()
            .Append(t.TweenLocalPositionX(10, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalPositionY(10, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // 60 frames finish the forward loop. The way back runs the steps in reverse order, so Y
        // returns to 0 first while X stays at 10, and X follows in the last 30 frames.
        _host.Step(60);
        Assert.Equal(new Vector2(10, 10), t.LocalPosition);
        _host.Step(30);
        Assert.Equal(new Vector2(10, 0), t.LocalPosition);
        _host.Step(30);
        Assert.Equal(Vector2.Zero, t.LocalPosition);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_steps()
    {
        var t = Make("t");
        bool stepDone = false;
        var seq = Sequence.Create().Append(t.TweenLocalPositionX(10, 1).OnComplete(() => stepDone = true));
        _host.Step(30);
        // Remembers wherever the default ease has brought X, so the test doesn't depend on that
        // ease's shape.
        float x = t.LocalPosition.X;
        seq.Kill();
        _host.Step(60);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.False(stepDone);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parent_with_a_delay()
    {
        var t = Make("t");
        var inner = Sequence.Create().Append(t.TweenScale(2, 0.5f)).Append(t.TweenScale(1, 0.5f));
        // The delay and the interval add up to 1 s, so the inner sequence starts at frame 60. Its
        // first step peaks at frame 90 and its second ends at frame 120, together with the parent.
        Sequence.Create().AppendInterval(0.5f).Append(inner).OnComplete(Note("end")).SetDelay(0.5f);
        _host.Step(90);
        Assert.Equal(new Vector2(2), t.LocalScale);
        _host.Step(30);
        Assert.Equal(Vector2.One, t.LocalScale);
        Assert.Equal(new[] { "end@120" }, _log);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_sequence_cannot_be_placed_inside_itself_or_its_own_steps()
    {
        var outer = Sequence.Create();
        var inner = Sequence.Create().Append(Make("t").TweenScale(2, 0.5f));
        outer.Append(inner);
        // Both this call and the next would close a loop of sequences containing each other. They
        // must leave outer as it was, 0.5 s long, so that it ends within the 40 frames below.
        inner.Append(outer);
        outer.Append(outer);
        _host.Step(40);
        Assert.False(outer.IsActive());
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Restarting_a_kept_sequence_puts_every_step_back_and_replays_its_callbacks()
    {
        var t = Make("t");
        int calls = 0, completions = 0;
        // SetAutoKill(false) keeps the finished sequence alive, so that the same handle can be
        // restarted after frame 60.
        var seq = Sequence.Create()
            .Append(t.TweenLocalPositionX(10, 0.5f))
            .AppendCallback(() => calls++)
            .Append(t.TweenScale(2, 0.5f))
            .SetAutoKill(false)
            .OnComplete(() => completions++);
        _host.Step(60);
        Assert.Equal((1, 1), (calls, completions));

        // The reset happens inside the call: position and scale are read back before another frame
        // runs.
        seq.Restart();
        Assert.Equal(Vector2.Zero, t.LocalPosition);
        Assert.Equal(Vector2.One, t.LocalScale);
        // 45 frames are past the callback at frame 30 but short of the end at frame 60, so calls
        // has grown and completions hasn't.
        _host.Step(45);
        Assert.Equal((2, 1), (calls, completions));
        Assert.Equal(10f, t.LocalPosition.X);
        _host.Step(15);
        Assert.Equal((2, 2), (calls, completions));
        Assert.Equal(new Vector2(2), t.LocalScale);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void Completing_a_looping_sequence_plays_out_only_what_is_left_and_ends_where_its_last_loop_would(LoopType type, float endX)
    {
        var t = Make("t");
        int calls = 0, steps = 0, completions = 0;
        var seq = Sequence.Create()
            .Append(t.TweenLocalPositionX(10, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(4, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completions++);
        _host.Step(10);
        seq.Complete();
        // Complete comes in the first of four loops, yet the loop callbacks run once rather than
        // four times. The end position still counts all loops: with Yoyo, X goes 10, 0, 10, 0, so
        // it ends at 0, while Restart ends at 10.
        Assert.Equal((1, 1, 1), (calls, steps, completions));
        Assert.Equal(endX, t.LocalPosition.X);
        Assert.False(seq.IsActive());
    }
}
