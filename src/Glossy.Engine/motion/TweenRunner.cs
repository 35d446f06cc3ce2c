namespace Glossy.Engine;

/// <summary>Plays every tween once a frame, in <see cref="FramePhase.Animate"/>, and keeps the pools that make
/// starting a tween free of allocation once warm. A tween first moves on the frame after the one it was made in,
/// so a tween of d seconds ends exactly d seconds of game time after its start.</summary>
public sealed class TweenRunner : IFrameSystem
{
    readonly FrameTimer _timer;
    readonly List<TweenCore> _active = new(256);
    readonly Dictionary<Type, object> _pools = new();

    internal TweenRunner(FrameTimer timer) { _timer = timer; }

    /// <summary>Tweens playing or waiting on their own (steps inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (!t.Killed && t.Parent == null) n++;
            return n;
        }
    }

    internal ValueTween RentValue() => Rent<ValueTween>();
    internal SequenceCore RentSequence() => Rent<SequenceCore>();

    internal T Rent<T>() where T : TweenCore, new()
    {
        var pool = Pool<T>();
        return Enlist(pool.Count > 0 ? pool.Pop() : new T());
    }

    internal Stack<T> Pool<T>() where T : TweenCore
    {
        if (!_pools.TryGetValue(typeof(T), out var pool)) _pools[typeof(T)] = pool = new Stack<T>();
        return (Stack<T>)pool;
    }

    T Enlist<T>(T tween) where T : TweenCore
    {
        tween.CreatedFrame = _timer.FrameCount;
        tween.Listed = true;
        _active.Add(tween);
        return tween;
    }

    public void Tick()
    {
        float scaled = _timer.DeltaTime, unscaled = _timer.UnscaledDeltaTime;
        long frame = _timer.FrameCount;
        // Tweens started by callbacks join the list during the walk and wait for the next frame anyway, so the
        // walk covers the list as it was (the span stays valid even if the list grows into a new array).
        foreach (var t in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_active))
        {
            if (t.Killed || t.Parent != null || t.Paused || t.CreatedFrame == frame) continue;
            t.Step(t.Unscaled ? unscaled : scaled);
        }
        Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.Parent != null) { t.Listed = false; continue; }
            if (t.Killed) { t.Listed = false; Recycle(t); continue; }
            _active[write++] = t;
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    internal void Recycle(TweenCore tween)
    {
        if (tween is SequenceCore s) s.ReleaseSteps(this);
        if (tween.Listed)
        {
            // Still in the list: it goes back to the pool when the list drops it.
            tween.Killed = true;
            tween.Parent = null;
            return;
        }
        tween.Reset();
        tween.ReturnTo(this);
    }

    /// <summary>Kills (or completes, with callbacks) every tween whose target or linked object is
    /// <paramref name="target"/>; answers how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0, count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Killed || t.Parent != null || !Matches(t, target)) continue;
            n++;
            if (complete) t.Complete(withCallbacks: true);
            t.Kill();
        }
        return n;
    }

    /// <summary>Completes, with callbacks, every tween of <paramref name="target"/>; they end at their end values.</summary>
    public int Complete(object target)
    {
        int n = 0, count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Killed || t.Parent != null || t.Completed || !Matches(t, target)) continue;
            n++;
            t.Complete(withCallbacks: true);
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _active)
            if (!t.Killed && t.Parent == null && !t.Completed && Matches(t, target)) return true;
        return false;
    }

    public void KillAll()
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++) if (_active[i].Parent == null) _active[i].Kill();
    }

    static bool Matches(TweenCore t, object target) =>
        ReferenceEquals(t.Owner, target) || (t is ValueTween v && ReferenceEquals(v.Target, target));
}
