namespace Glossy.Engine;

/// <summary>Settings, callbacks and controls of tweens and sequences, chained fluently:
/// <c>t.TweenLocalPosition(to, 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done)</c>.
/// Settings take effect when given before the tween begins to play (the frame after it was made).
/// Every call on a handle whose tween has ended does nothing.</summary>
public static class TweenControl
{
    public static T SetEase<T>(this T h, Ease ease) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) { t.Ease = ease; t.Curve = null; }
        return h;
    }

    /// <summary>Eases by a curve over 0..1: its value at each moment's fraction of the duration is the progress.</summary>
    public static T SetEase<T>(this T h, AnimationCurve? curve) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Curve = curve;
        return h;
    }

    public static T SetDelay<T>(this T h, float seconds) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Delay = Math.Max(0f, seconds);
        return h;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 loops forever.</summary>
    public static T SetLoops<T>(this T h, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) { t.Loops = loops < 0 ? -1 : Math.Max(1, loops); t.LoopType = type; }
        return h;
    }

    /// <summary>With false the tween stays after it completes, so it can be restarted, until killed or its object goes.</summary>
    public static T SetAutoKill<T>(this T h, bool autoKill) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.AutoKill = autoKill;
        return h;
    }

    /// <summary>With true the tween runs on unscaled time (it ignores <see cref="Time.TimeScale"/>).</summary>
    public static T SetUpdate<T>(this T h, bool unscaledTime) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Unscaled = unscaledTime;
        return h;
    }

    /// <summary>Ties the tween to an object: it dies silently when the object is destroyed.</summary>
    public static T SetLink<T>(this T h, GameObject owner) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Link(owner);
        return h;
    }

    public static T OnStart<T>(this T h, Action? callback) where T : struct, ITweenHandle => On(h, TweenEvent.Start, callback);

    public static T OnUpdate<T>(this T h, Action? callback) where T : struct, ITweenHandle => On(h, TweenEvent.Update, callback);

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T h, Action? callback) where T : struct, ITweenHandle => On(h, TweenEvent.StepComplete, callback);

    public static T OnComplete<T>(this T h, Action? callback) where T : struct, ITweenHandle => On(h, TweenEvent.Complete, callback);

    public static T OnKill<T>(this T h, Action? callback) where T : struct, ITweenHandle => On(h, TweenEvent.Kill, callback);

    static T On<T>(T h, TweenEvent e, Action? callback) where T : struct, ITweenHandle
    {
        h.Live?.SetCallback(e, callback);
        return h;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end, callbacks included.</summary>
    public static void Kill<T>(this T h, bool complete = false) where T : struct, ITweenHandle
    {
        if (h.Live is not { } t) return;
        if (complete) t.Complete(withCallbacks: true);
        t.Kill();
    }

    /// <summary>Jumps to the end at once. With callbacks, the completion callbacks (and those of a sequence's steps)
    /// run once; without, none runs. A tween that loops forever ends at the end of its current loop.</summary>
    public static void Complete<T>(this T h, bool withCallbacks = true) where T : struct, ITweenHandle
    {
        if (h.Live is { Killed: false } t) t.Complete(withCallbacks);
    }

    /// <summary>Back to the start and plays again, from the delay unless <paramref name="includeDelay"/> is false.</summary>
    public static void Restart<T>(this T h, bool includeDelay = true) where T : struct, ITweenHandle
    {
        if (h.Live is { Killed: false } t) t.Restart(includeDelay);
    }

    /// <summary>Back to the start, paused.</summary>
    public static void Rewind<T>(this T h) where T : struct, ITweenHandle
    {
        if (h.Live is not { Killed: false } t) return;
        t.Rewind();
        t.Paused = true;
    }

    public static void Pause<T>(this T h) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Paused = true;
    }

    public static void Play<T>(this T h) where T : struct, ITweenHandle
    {
        if (h.Live is { } t) t.Paused = false;
    }

    /// <summary>True until the tween is killed (or completes, when it kills itself then).</summary>
    public static bool IsActive<T>(this T h) where T : struct, ITweenHandle => h.Live is { Killed: false };
    public static bool IsPlaying<T>(this T h) where T : struct, ITweenHandle => h.Live is { Killed: false, Paused: false, Completed: false };
    public static bool IsComplete<T>(this T h) where T : struct, ITweenHandle => h.Live is { Killed: false, Completed: true };

    /// <summary>Seconds of one loop, or of all loops (infinite when looping forever); delay excluded.</summary>
    public static float Duration<T>(this T h, bool includeLoops = true) where T : struct, ITweenHandle
    {
        if (h.Live is not { } t) return 0f;
        if (!includeLoops) return t.Duration;
        return t.Loops < 0 ? float.PositiveInfinity : t.Duration * t.Loops;
    }

    /// <summary>A wait for routines: done once the tween has completed or was killed.</summary>
    public static IWait WaitForCompletion<T>(this T h) where T : struct, ITweenHandle => new CompletionWait(h);

    sealed class CompletionWait(ITweenHandle handle) : IWait
    {
        readonly TweenCore? _core = handle.Live;
        readonly int _id = handle.Live?.Id ?? 0;
        public bool IsDone => _core == null || _core.Id != _id || _core.Killed || _core.Completed;
    }
}
