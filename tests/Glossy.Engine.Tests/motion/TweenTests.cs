/*
 * Checks single tweens from start to end: timing, end values, punches, loops, handles, callbacks
 * and the order in which they play. Most tests start a tween on a fresh Transform or Box, step the
 * HeadlessHost at 60 frames per second and compare the value with one worked out by hand, using a
 * linear ease where a midpoint matters. The host is created per test and disposed after it.
 * Tween.ActiveCount at zero is the usual sign that finished or killed tweens have left the runner.
 * Several tests step far past the end on purpose, to catch callbacks that fire twice.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.motion;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    static Transform MakeTransform(string name = "t") => new GameObject(name).Transform;

    /// <summary>
    /// The last number is the sum of duration and delay times 60: 1 s and 0.1 s give frame 66. The
    /// last row has no duration, so the value jumps to its end when the delay is over.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 30)]
    [InlineData(0.5f, 0.25f, 45)]
    [InlineData(1f, 0.1f, 66)]
    [InlineData(0f, 0.5f, 30)]
    public void A_tween_ends_on_the_frame_its_delay_plus_duration_is_reached_and_holds_still_during_the_delay(float duration, float delay, int frames)
    {
        var t = MakeTransform();
        int completions = 0;
        t.TweenLocalPositionX(100, duration).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => completions++);

        int delayFrames = (int)MathF.Round(delay * 60);
        // Stops one frame before the delay runs out; Max keeps the count from going negative when
        // there is no delay. For a delay of 0.25 s that is 14 frames, then 45 - 1 - 14 = 30 more
        // lead to the frame before completion.
        int stepped = Math.Max(0, delayFrames - 1);
        _host.Step(stepped);
        Assert.Equal(0f, t.LocalPosition.X);
        _host.Step(frames - 1 - stepped);
        Assert.Equal(0, completions);
        if (duration > 0) Assert.True(t.LocalPosition.X < 100);
        _host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(100f, t.LocalPosition.X);
        _host.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Without_an_ease_a_tween_follows_the_library_default()
    {
        var t = MakeTransform();
        t.TweenScale(3f, 1f);
        _host.Step(30);
        // The scale goes from 1 to 3, a distance of 2, and 30 frames are half of the duration.
        float expected = 1f + 2f * Easing.Evaluate(Easing.Default, 0.5f);
        Assert.Equal(expected, t.LocalScale.X, 4);
        Assert.Equal(expected, t.LocalScale.Y, 4);
    }

    [Fact]
    public void Each_property_reaches_its_end_value()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var canvas = GameObject.CreateUI("canvas");
        var img = GameObject.CreateUI("img", canvas.Transform).AddComponent<Image>();
        var group = canvas.AddComponent<CanvasGroup>();
        var parent = MakeTransform("parent");
        // The parent is moved so that world and local position differ. TweenPosition has to aim at
        // a local (114, 383) for the child to end at (124, 393) in the world.
        parent.LocalPosition = new Vector2(10, 10);
        var child = new GameObject("child", parent).Transform;
        float value = 0;
        var box = new Box();

        cam.TweenOrthographicSize(180, 1);
        img.TweenAlpha(0.2f, 1);
        group.TweenAlpha(0f, 1);
        img.RectTransform.TweenAnchoredPosition(new Vector2(5, 6), 1);
        child.TweenPosition(new Vector2(124, 393), 1);
        child.TweenLocalRotation(45, 1);
        // The next three calls reach a float in different ways: through closures, through a struct
        // with Get and Set, and through static delegates that are handed the target object.
        Tween.To(() => value, v => value = v, 7, 1);
        Tween.To(new BoxValue(box), 3, 1);
        Tween.To(box, static o => ((Box)o).Other, static (o, v) => ((Box)o).Other = v, -2, 1);
        _host.Advance(1);

        Assert.Equal(180f, cam.OrthographicSize);
        Assert.Equal(0.2f, img.Color.A, 5);
        // Fading must replace the alpha alone and keep the colour channels.
        Assert.Equal(1f, img.Color.R);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(5, 6), img.RectTransform.AnchoredPosition);
        Assert.Equal(124f, child.Position.X, 3);
        Assert.Equal(393f, child.Position.Y, 3);
        Assert.Equal(45f, child.LocalRotation);
        Assert.Equal(7f, value);
        Assert.Equal(3f, box.Value);
        Assert.Equal(-2f, box.Other);
    }

    /// <summary>
    /// A class, so that the accessors and the test share one instance and see the same fields.
    /// </summary>
    sealed class Box { public float Value, Other; }

    /// <summary>
    /// Copying this struct copies the reference to the box, so a copy held by a tween still writes
    /// to the test's own Box.
    /// </summary>
    readonly struct BoxValue(Box box) : IFloatAccess
    {
        public float Get() => box.Value;
        public void Set(float value) => box.Value = value;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.1f)]
    [InlineData(10, 1f)]
    public void A_punch_swings_away_and_returns_exactly_to_where_it_began(int vibrato, float elasticity)
    {
        var t = MakeTransform();
        t.LocalScale = new Vector2(1.5f);
        t.LocalRotation = 10;
        t.PunchScale(new Vector2(0.2f), 0.5f, vibrato, elasticity);
        t.PunchRotation(20, 0.5f, vibrato, elasticity);
        float maxScale = 0, maxAngle = 0;
        // 30 frames cover the whole 0.5 s. The peaks are gathered on every frame because the
        // moment of the widest swing depends on vibrato and elasticity.
        for (int i = 0; i < 30; i++)
        {
            _host.Step();
            maxScale = Math.Max(maxScale, t.LocalScale.X);
            maxAngle = Math.Max(maxAngle, t.LocalRotation);
        }
        // Asks for more than half of the punch: 1.5 + 0.1 for the scale, and 10 + 10 for the angle
        // below.
        Assert.True(maxScale > 1.6f, $"scale peaked at {maxScale}");
        Assert.True(maxAngle > 20f, $"angle peaked at {maxAngle}");
        // Compared without tolerance: a punch that ended on a computed value close to the start
        // would let errors build up over repeated punches.
        Assert.Equal(new Vector2(1.5f), t.LocalScale);
        Assert.Equal(10f, t.LocalRotation);
    }

    [Fact]
    public void Kill_stops_at_once_without_completion_and_the_handle_goes_inactive()
    {
        var t = MakeTransform();
        bool completed = false, killed = false;
        var tween = t.TweenLocalPositionX(100, 1).OnComplete(() => completed = true).OnKill(() => killed = true);
        _host.Step(20);
        float x = t.LocalPosition.X;
        tween.Kill();
        // Checked before another frame runs, because Kill must take effect inside the call.
        Assert.False(tween.IsActive());
        _host.Step(60);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.False(completed);
        Assert.True(killed);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        var t = MakeTransform();
        int completed = 0;
        var tween = t.TweenLocalPositionX(100, 1).OnComplete(() => completed++);
        _host.Step(5);
        tween.Kill(complete: true);
        // Goes past frame 60, where the tween would have ended by itself, so a second completion
        // would be counted.
        _host.Step(70);
        Assert.Equal(100f, t.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Restart_replays_from_the_start_value_and_completes_again()
    {
        var t = MakeTransform();
        int completed = 0;
        // Without SetAutoKill(false) the tween would be gone once complete, and Restart needs it
        // alive.
        var tween = t.TweenLocalPositionX(100, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        _host.Step(30);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete());

        tween.Restart();
        Assert.Equal(0f, t.LocalPosition.X);
        _host.Step(15);
        Assert.Equal(50f, t.LocalPosition.X, 3);
        tween.Restart(); // mid-way: back to the start, full duration again
        // Stops one frame short of the full 30 counted from the second restart. If the 15 frames
        // played before it still counted, the tween would have completed already.
        _host.Step(29);
        Assert.Equal(1, completed);
        _host.Step();
        Assert.Equal(2, completed);
        Assert.Equal(100f, t.LocalPosition.X);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_paused_and_play_resumes()
    {
        var t = MakeTransform();
        var tween = t.TweenLocalPositionX(100, 1).SetEase(Ease.Linear);
        _host.Step(30);
        tween.Rewind();
        Assert.Equal(0f, t.LocalPosition.X);
        // Half the duration passes without movement, which shows that Rewind also pauses. Play
        // then needs the full 60 frames.
        _host.Step(30);
        Assert.Equal(0f, t.LocalPosition.X);
        tween.Play();
        _host.Step(60);
        Assert.Equal(100f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void A_tween_looping_forever_keeps_going(LoopType type)
    {
        var t = MakeTransform();
        int steps = 0;
        var tween = t.TweenLocalPositionX(10, 0.1f).SetEase(Ease.Linear).SetLoops(-1, type).OnStepComplete(() => steps++);
        _host.Advance(60);
        Assert.True(tween.IsPlaying());
        // A loop of 0.1 s is 6 frames, so 60 s hold 600 loops. One fewer is accepted because the
        // last boundary falls on the final frame, where rounding can push it to the next.
        Assert.InRange(steps, 599, 600);
        _host.Step(3); // half a loop, either way
        Assert.Equal(5f, t.LocalPosition.X, 2);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_end_at_the_start_after_an_even_count()
    {
        var t = MakeTransform();
        t.TweenLocalPositionX(10, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        _host.Step(30);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        _host.Step(15);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        _host.Step(15);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_ends_silently()
    {
        var t = MakeTransform();
        bool completed = false;
        var tween = t.TweenLocalPositionX(100, 1).OnComplete(() => completed = true);
        // The second step belongs to the object that is about to be destroyed, the first to one
        // that survives. The sequence has to get past the dead step without touching it.
        var seq = Sequence.Create().Append(MakeTransform("other").TweenScale(2, 1)).Append(t.TweenLocalRotation(90, 1));
        _host.Step(10);
        GameObject.Destroy(t.GameObject);
        // 200 frames are more than the 120 the two steps would take.
        _host.Step(200);
        Assert.False(tween.IsActive());
        Assert.False(completed);
        Assert.False(seq.IsActive()); // the rest of the sequence played on
        Assert.Equal(0, Tween.ActiveCount);
        // Losing a target is a normal way for a tween to end, so nothing at warning level or above
        // may be logged.
        Assert.DoesNotContain(_host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_stale_handle_never_touches_the_tween_that_reuses_its_slot()
    {
        var t = MakeTransform();
        var old = t.TweenLocalPositionX(10, 0.1f);
        // The tween lasts 6 frames, so after 10 it has ended and its slot is free for the next
        // one.
        _host.Step(10);
        var fresh = t.TweenLocalPositionY(10, 1f);
        // Both calls go through the old handle. If it were matched by slot alone, Kill would stop
        // the new tween or Complete would send it to its end.
        old.Kill();
        old.Complete();
        Assert.False(old.IsActive());
        Assert.True(fresh.IsActive());
        _host.Step(60);
        Assert.Equal(10f, t.LocalPosition.Y);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.TweenLocalPositionX(1, 1).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time. At half speed, 30 frames give a 0.25 s
        // and b 0.5 s.
        b.TweenLocalPositionX(1, 1).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0.5f;
        _host.Step(30);
        Assert.Equal(0.25f, a.LocalPosition.X, 3);
        Assert.Equal(0.5f, b.LocalPosition.X, 3);
    }

    [Fact]
    public void Kill_tweens_of_an_object_with_complete_ends_them_at_their_targets()
    {
        var t = MakeTransform();
        int completed = 0;
        t.TweenScale(2, 1).OnComplete(() => completed++);
        t.TweenLocalRotation(20, 1).OnComplete(() => completed++);
        _host.Step(3);
        Assert.True(Tween.IsTweening(t.GameObject));
        // KillTweens returns how many tweens it ended. They were started on the Transform but are
        // found through its GameObject.
        Assert.Equal(2, t.GameObject.KillTweens(complete: true));
        Assert.Equal(2, completed);
        Assert.Equal(new Vector2(2), t.LocalScale);
        // Asks with the Transform this time, where the check before the kill used the GameObject.
        Assert.False(Tween.IsTweening(t));
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_time()
    {
        int calls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        // One frame short of 0.5 s, so nothing may have fired. The 40 frames after it leave time
        // for an unwanted second call.
        _host.Step(29);
        Assert.Equal(0, calls);
        _host.Step(40);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var t = MakeTransform();
        var owner = t.GameObject.AddComponent<Host>();
        // Starts at -1, which is no frame number, so a routine that never resumes fails the
        // comparison.
        long doneAt = -1;
        IEnumerator<object?> Body()
        {
            yield return t.TweenLocalPositionX(5, 0.5f).WaitForCompletion();
            doneAt = Time.FrameCount;
        }
        owner.StartRoutine(Body());
        _host.Step(31);
        Assert.Equal(31, doneAt); // tween done in frame 30's animation; the routine resumes the next frame
    }

    sealed class Host : Component { }

    /// <summary>Writes a box's value but always reports 0, so a tween reads the same start whatever ran before it.</summary>
    readonly struct FromZero(Box box) : IFloatAccess
    {
        public float Get() => 0f;
        public void Set(float value) => box.Value = value;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tweens_of_different_kinds_play_in_the_order_they_were_started(bool structFirst)
    {
        // Both tweens write the same field with different signs, so the value left after a frame
        // tells which one ran last.
        var box = new Box();
        var done = new List<string>();
        void Struct() => Tween.To(new FromZero(box), 10, 0.5f).SetEase(Ease.Linear).OnComplete(() => done.Add("struct"));
        void Closure() => Tween.To(() => 0f, v => box.Value = v, -10, 0.5f).SetEase(Ease.Linear).OnComplete(() => done.Add("closure"));
        if (structFirst) { Struct(); Closure(); } else { Closure(); Struct(); }

        _host.Step(15);
        // Halfway, the struct tween writes 5 and the closure tween -5. Playing all tweens of one
        // kind before the other would give the same sign in both cases and fail one of them.
        Assert.Equal(structFirst ? -5f : 5f, box.Value, 4); // the later one writes last
        _host.Step(15);
        Assert.Equal(structFirst ? ["struct", "closure"] : ["closure", "struct"], done);
    }

    [Fact]
    public void Tweens_started_by_a_callback_mid_frame_wait_for_the_next_frame_and_the_rest_play_on_unharmed()
    {
        // Enough new tweens, of both kinds, to outgrow everything the runner made so far.
        var before = Boxes(100);
        var made = Boxes(600);
        var after = Boxes(100);
        var moved = MakeTransform();
        // These tweens, the delayed call and the ones for after are started in that order, so the
        // callback adds its tweens while the runner still has some to play in the same frame.
        foreach (var b in before) Tween.To(new BoxValue(b), 1, 1).SetEase(Ease.Linear);
        Tween.DelayedCall(0.25f, () =>
        {
            foreach (var b in made) Tween.To(new BoxValue(b), 1, 0.5f).SetEase(Ease.Linear);
            // 600 tweens compete for one property. The one started last, with i = 599, has to win.
            for (int i = 0; i < made.Length; i++) moved.TweenLocalPositionX(i, 0.5f);
        });
        foreach (var b in after) Tween.To(new BoxValue(b), 1, 1).SetEase(Ease.Linear);

        _host.Step(15);
        // Frame 15 is when the delayed call fires. The new tweens exist by then but must not have
        // advanced yet.
        Assert.All(made, b => Assert.Equal(0f, b.Value));
        for (int frame = 16; frame <= 45; frame++)
        {
            _host.Step();
            float expected = frame / 60f;
            Assert.All(before, b => Assert.Equal(expected, b.Value, 4));
            Assert.All(after, b => Assert.Equal(expected, b.Value, 4));
            // Frame 15 is the zero point for these tweens and they last 30 frames: frame 16 gives
            // 1/30 and frame 45 gives 1.
            Assert.All(made, b => Assert.Equal((frame - 15) / 30f, b.Value, 4));
        }
        Assert.Equal(made.Length - 1f, moved.LocalPosition.X);
        _host.Step(15);
        Assert.All(before.Concat(after), b => Assert.Equal(1f, b.Value));
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// ToArray makes the boxes once. A lazy query would create new ones on each pass, and the
    /// asserts would look at boxes that no tween writes to.
    /// </summary>
    static Box[] Boxes(int n) => Enumerable.Range(0, n).Select(_ => new Box()).ToArray();

    [Fact]
    public void A_float_tween_through_a_struct_pauses_runs_on_unscaled_time_and_follows_a_curve()
    {
        Box paused = new(), unscaled = new(), curved = new();
        var p = Tween.To(new BoxValue(paused), 1, 1).SetEase(Ease.Linear);
        Tween.To(new BoxValue(unscaled), 1, 1).SetEase(Ease.Linear).SetUpdate(true);
        // The curve rises to 2 instead of 1, so halving the time scale gives 2 * 0.25 after 30
        // frames, where a plain linear tween would give 0.25.
        Tween.To(new BoxValue(curved), 1, 1).SetEase(AnimationCurve.Linear(0, 0, 1, 2));
        Time.TimeScale = 0.5f;

        _host.Step(10);
        p.Pause();
        _host.Step(20);
        // Ten frames at half speed ran before the pause. The 20 frames since then must not be
        // added.
        Assert.Equal(10 * 0.5f / 60, paused.Value, 4);
        Assert.Equal(0.5f, unscaled.Value, 4);
        Assert.Equal(2 * 0.25f, curved.Value, 4);
        p.Play();
        _host.Step(10);
        // Play goes on from where it stopped: 10 + 10 running frames, with the paused ones left
        // out.
        Assert.Equal(20 * 0.5f / 60, paused.Value, 4);
    }

    [Fact]
    public void A_pooled_float_tween_takes_its_new_target_and_start_value()
    {
        var first = new Box();
        var second = new Box { Value = 3 };
        var old = Tween.To(new BoxValue(first), 5, 0.5f);
        // 40 frames are past the 30 the tween needs, so it has ended and can be reused for the
        // second box.
        _host.Step(40);
        Assert.Equal(5f, first.Value);

        Tween.To(new BoxValue(second), 4, 0.5f).SetEase(Ease.Linear);
        old.Kill();
        _host.Step(15);
        // Halfway from 3 to 4. A leftover start value of 0 or end value of 5 would give another
        // number.
        Assert.Equal(3.5f, second.Value, 4);
        Assert.Equal(5f, first.Value);
        _host.Step(15);
        Assert.Equal(4f, second.Value);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void With_reduced_motion_tweens_end_on_their_first_frame_with_their_callbacks_and_endless_ones_stay_still()
    {
        // Set before any tween is made, so the whole test runs in the mode that skips motion.
        _host.Engine.Tweens.AtOnce = true;
        var moved = MakeTransform("moved");
        var pulsing = MakeTransform("pulsing");
        var calls = new List<string>();
        // Delay and duration would normally take 180 frames; in this mode both are skipped.
        moved.TweenLocalPositionX(100, 2f).SetDelay(1f).OnComplete(() => calls.Add("moved"));
        Sequence.Create()
            .Append(moved.TweenScale(2f, 1f))
            .AppendCallback(() => calls.Add("halfway"))
            .Append(moved.TweenScale(3f, 1f))
            .OnComplete(() => calls.Add("sequence"));
        pulsing.TweenScale(1.5f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        _host.Step(2);
        // The callbacks keep their order although the steps between them take no time: the
        // appended one still comes before the completion of the sequence.
        Assert.Equal(new[] { "moved", "halfway", "sequence" }, calls);
        Assert.Equal(100f, moved.LocalPosition.X);
        Assert.Equal(new Vector2(3f), moved.LocalScale);
        _host.Step(30);
        // An endless yoyo has no end to jump to, so it stays at its start value.
        Assert.Equal(Vector2.One, pulsing.LocalScale);
    }
}
