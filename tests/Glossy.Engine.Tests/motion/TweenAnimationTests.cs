/*
 * Checks TweenAnimation, the component that builds a tween from its own fields and ties it to the
 * life of its GameObject. Make configures a component on an inactive object and then activates it,
 * which is the moment autoplay begins. The tests then step the HeadlessHost at 60 frames per
 * second and follow restarts, loops, hiding, destruction and copying.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.motion;

public sealed class TweenAnimationTests : IDisposable
{
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object stays inactive while setup runs. Autoplay starts on enable, so on an active
    /// object the tween could start before its type, end value and duration are set.
    /// </summary>
    static TweenAnimation Make(Action<TweenAnimation> setup)
    {
        var go = new GameObject("animated");
        go.SetActive(false);
        var a = go.AddComponent<TweenAnimation>();
        setup(a);
        go.SetActive(true);
        return a;
    }

    [Fact]
    public void Restarting_mid_play_returns_to_the_start_and_plays_the_whole_animation_again()
    {
        int completed = 0;
        var a = Make(a => { a.Type = TweenAnimationType.PunchScale; a.EndValue = new Vector2(0.2f); a.Duration = 0.2f; a.Vibrato = 1; });
        a.Completed += () => completed++;
        // A full punch takes 0.2 s, or 12 frames, and each round plays 4 of them. Without a true
        // restart the 20 frames would add up to more than one completion.
        for (int i = 0; i < 5; i++) { _host.Step(4); a.Restart(); } // restarted faster than it can finish
        Assert.Equal(Vector2.One, a.Transform.LocalScale);
        Assert.Equal(0, completed);
        // Halfway through the 12 frames the scale must be away from 1, which shows that the last
        // restart really plays.
        _host.Step(6);
        Assert.NotEqual(Vector2.One, a.Transform.LocalScale);
        _host.Step(6);
        Assert.Equal(Vector2.One, a.Transform.LocalScale);
        Assert.Equal(1, completed);
        a.Restart();
        _host.Step(12);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_yoyo_animation_reports_its_first_step_then_its_end()
    {
        var canvas = GameObject.CreateUI("canvas");
        var img = GameObject.CreateUI("cover", canvas.Transform).AddComponent<Image>();
        img.Color = Color.Black.WithAlpha(0);
        var events = new List<string>();
        // The component sits on its own object and fades the image through Target. Hiding the
        // component's object therefore tests the component's pause, with the image still active.
        var a = Make(a =>
        {
            a.Type = TweenAnimationType.Alpha; a.Target = img.GameObject; a.EndValue = new Vector2(1); a.Duration = 0.5f;
            a.Loops = 2; a.LoopType = LoopType.Yoyo; a.AutoPlay = false; a.Ease = Ease.Linear;
        });
        a.StepCompleted += () => events.Add($"step {img.Color.A}");
        a.Completed += () => events.Add($"done {img.Color.A}");
        _host.Step(10);
        Assert.Empty(events); // no autoplay
        a.Restart();
        _host.Step(15);
        a.GameObject.SetActive(false); // hidden for a while: it holds still, then goes on
        _host.Step(30);
        Assert.Equal(0.5f, img.Color.A, 3);
        a.GameObject.SetActive(true);
        // Together with the 15 frames before hiding this makes 60, two loops of 30. The 30 hidden
        // frames don't count.
        _host.Step(45);
        // The second loop reports both events, its step before the end, and the alpha in each
        // entry shows that the value was written before the callback ran.
        Assert.Equal(new[] { "step 1", "step 0", "done 0" }, events);
    }

    [Fact]
    public void Autoplay_starts_on_enable_and_destroying_the_object_ends_the_tween()
    {
        // With endless loops the tween can't finish by itself, so an active count of zero below
        // has to come from destroying the object.
        var a = Make(a => { a.Type = TweenAnimationType.LocalRotation; a.EndValue = new Vector2(90); a.Duration = 1; a.Loops = -1; });
        _host.Step(30);
        Assert.True(a.IsPlaying);
        Assert.NotEqual(0f, a.Transform.LocalRotation);
        GameObject.Destroy(a.GameObject);
        _host.Step();
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// Keeps tween handles in public fields, to see what Instantiate leaves in the fields of a
    /// copy.
    /// </summary>
    sealed class Holder : Component { public Sequence Pulse; public Tween Move; }

    [Fact]
    public void A_copy_of_an_animated_object_has_its_own_tweens()
    {
        var a = Make(a => { a.Type = TweenAnimationType.Scale; a.EndValue = new Vector2(2); a.Duration = 1; a.Loops = -1; });
        var holder = a.GameObject.AddComponent<Holder>();
        holder.Pulse = Sequence.Create().Append(a.Transform.TweenLocalRotation(30, 1)).SetLoops(-1);
        holder.Move = a.Transform.TweenLocalPositionX(10, 1);
        _host.Step(10);

        var copy = GameObject.Instantiate(a.GameObject);
        var copyHolder = copy.GetComponent<Holder>()!;
        // The handles in the copy must not reach the original's running tweens; otherwise killing
        // through the copy would stop the original.
        Assert.False(copyHolder.Pulse.IsActive());
        Assert.False(copyHolder.Move.IsActive());
        Assert.NotEqual(a.Tween, copy.GetComponent<TweenAnimation>()!.Tween);
        // Kills the copy's tween and then checks the original's, which would have stopped too if
        // both components shared one.
        copy.GetComponent<TweenAnimation>()!.Kill();
        Assert.True(a.IsPlaying);
        Assert.True(holder.Pulse.IsPlaying());
    }
}
