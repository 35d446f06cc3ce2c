namespace Glossy.Engine;

/// <summary>Plays every tween once a frame, in <see cref="FramePhase.Animate"/>, and keeps the pools that make
/// starting a tween free of allocation once warm. A tween first moves on the frame after the one it was made in,
/// so a tween of d seconds ends exactly d seconds of game time after its start.</summary>
public sealed class TweenRunner : IFrameSystem
{
    readonly FrameTimer _timer;
    readonly Dictionary<Type, object> _pools = new();
    // Every tween made keeps its slot for good (tweens are pooled, never dropped): its clock and itself.
    TweenClock[] _clocks = new TweenClock[256];
    TweenCore[] _cores = new TweenCore[256];
    int _slots;
    // The slots of the tweens in play, in the order they were started.
    int[] _active = new int[256];
    int _activeCount;
    bool _dropPending;
    // Lane 0 is the tweens that show their values themselves; kinds with lanes of their own add theirs.
    TweenLane[] _lanes = new TweenLane[4];
    int _laneCount = 1;
    readonly Dictionary<Type, int> _laneIndex = new();

    internal TweenRunner(FrameTimer timer)
    {
        _timer = timer;
        _lanes[0] = new OwnLane(this);
    }

    /// <summary>Reduced motion: a tween ends on its first frame, with every callback it would have fired (so what
    /// hangs on its end still happens), and one that loops for ever stays still.</summary>
    public bool AtOnce { get; set; }

    /// <summary>Tweens playing or waiting on their own (steps inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _activeCount; i++)
                if ((_clocks[_active[i]].Flags & (TweenFlags.Killed | TweenFlags.Nested)) == 0) n++;
            return n;
        }
    }

    internal ValueTween RentValue() => Rent<ValueTween>();
    internal SequenceCore RentSequence() => Rent<SequenceCore>();

    internal T Rent<T>() where T : TweenCore, new()
    {
        var pool = Pool<T>();
        return Enlist(pool.Count > 0 ? pool.Pop() : Make<T>());
    }

    T Make<T>() where T : TweenCore, new()
    {
        var t = new T();
        t.Attach(this);
        return t;
    }

    internal Stack<T> Pool<T>() where T : TweenCore
    {
        if (!_pools.TryGetValue(typeof(T), out var pool)) _pools[typeof(T)] = pool = new Stack<T>();
        return (Stack<T>)pool;
    }

    internal ref TweenClock ClockAt(int slot) => ref _clocks[slot];

    internal int AddClock(TweenCore tween, TweenFlags flags)
    {
        if (_slots == _clocks.Length)
        {
            Array.Resize(ref _clocks, _slots * 2);
            Array.Resize(ref _cores, _slots * 2);
        }
        int slot = _slots++;
        _cores[slot] = tween;
        _clocks[slot] = new TweenClock { Ease = Easing.Default, Flags = flags, LaneSlot = slot };
        return slot;
    }

    /// <summary>The runner's one lane of kind <typeparamref name="TLane"/>, and its number.</summary>
    internal TLane Lane<TLane>(out int index) where TLane : TweenLane, new()
    {
        if (!_laneIndex.TryGetValue(typeof(TLane), out index))
        {
            if (_laneCount == _lanes.Length) Array.Resize(ref _lanes, _laneCount * 2);
            index = _laneCount++;
            _lanes[index] = new TLane();
            _laneIndex[typeof(TLane)] = index;
        }
        return (TLane)_lanes[index];
    }

    /// <summary>A tween in the list was killed or placed in a sequence: the list lets it go after this frame's walk.</summary>
    internal void DropPending() => _dropPending = true;

    T Enlist<T>(T tween) where T : TweenCore
    {
        tween.CreatedFrame = _timer.FrameCount;
        tween.Listed = true;
        tween.Fresh = true;
        if (_activeCount == _active.Length) Array.Resize(ref _active, _activeCount * 2);
        _active[_activeCount++] = tween.Slot;
        return tween;
    }

    public void Tick()
    {
        float scaled = _timer.DeltaTime, unscaled = _timer.UnscaledDeltaTime;
        long frame = _timer.FrameCount;
        // Tweens started by callbacks join the list during the walk and wait for the next frame anyway, so the
        // walk covers the list as it was. The middle of a first loop, by far the common case, only moves the
        // value: it is played here from the clock alone; everything else goes the long way.
        int count = _activeCount;
        var active = _active;
        for (int i = 0; i < count; i++)
        {
            int slot = active[i];
            // Read afresh each time: a callback may have made a tween, and the clocks may have moved.
            ref var c = ref _clocks[slot];
            var flags = c.Flags;
            if (AtOnce)
            {
                if ((flags & (TweenFlags.Killed | TweenFlags.Nested | TweenFlags.Paused | TweenFlags.Completed)) == 0)
                    PlayAtOnce(_cores[slot], frame);
                continue;
            }
            float dt = (flags & TweenFlags.Unscaled) != 0 ? unscaled : scaled;
            if ((flags & ~(TweenFlags.Unscaled | TweenFlags.Curved)) == TweenFlags.Begun)
            {
                double u = c.Elapsed + dt - c.Delay;
                if (u > TweenCore.Epsilon && u + TweenCore.Epsilon < c.Duration)
                {
                    c.Elapsed += dt;
                    float t = (float)u / c.Duration;
                    float eased = (flags & TweenFlags.Curved) == 0 ? Easing.Evaluate(c.Ease, t) : _cores[slot].Curve!.Evaluate(t);
                    _lanes[c.Lane].Show(c.LaneSlot, eased);
                    continue;
                }
            }
            if ((flags & (TweenFlags.Killed | TweenFlags.Nested | TweenFlags.Paused | TweenFlags.Completed)) == 0)
                PlayAside(_cores[slot], dt, frame);
        }
        Compact();
    }

    /// <summary>The long way, out of the walk's way: starts, loop ends, completions and callbacks.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void PlayAside(TweenCore tween, float dt, long frame)
    {
        if (tween.Fresh)
        {
            if (tween.CreatedFrame == frame) return;
            tween.Fresh = false;
        }
        tween.Advance(dt);
    }

    static void PlayAtOnce(TweenCore tween, long frame)
    {
        if (tween.Fresh)
        {
            if (tween.CreatedFrame == frame) return;
            tween.Fresh = false;
        }
        if (tween.Loops >= 0) tween.Complete(withCallbacks: true);
    }

    void Compact()
    {
        if (!_dropPending) return;
        // Tweens let go of during this pass (a sequence's steps) are looked at again next frame.
        _dropPending = false;
        int write = 0;
        for (int read = 0; read < _activeCount; read++)
        {
            int slot = _active[read];
            if ((_clocks[slot].Flags & (TweenFlags.Killed | TweenFlags.Nested)) != 0)
            {
                var t = _cores[slot];
                if (t.Parent != null) { t.Listed = false; continue; }
                t.Listed = false;
                Recycle(t);
                continue;
            }
            _active[write++] = slot;
        }
        _activeCount = write;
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
        int n = 0, count = _activeCount;
        for (int i = 0; i < count; i++)
        {
            var t = _cores[_active[i]];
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
        int n = 0, count = _activeCount;
        for (int i = 0; i < count; i++)
        {
            var t = _cores[_active[i]];
            if (t.Killed || t.Parent != null || t.Completed || !Matches(t, target)) continue;
            n++;
            t.Complete(withCallbacks: true);
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _activeCount; i++)
        {
            var t = _cores[_active[i]];
            if (!t.Killed && t.Parent == null && !t.Completed && Matches(t, target)) return true;
        }
        return false;
    }

    public void KillAll()
    {
        int count = _activeCount;
        for (int i = 0; i < count; i++)
        {
            var t = _cores[_active[i]];
            if (t.Parent == null) t.Kill();
        }
    }

    static bool Matches(TweenCore t, object target) =>
        ReferenceEquals(t.Owner, target) || (t is ValueTween v && ReferenceEquals(v.Target, target));

    /// <summary>The lane of tweens that show their values themselves (the slot is the tween's own).</summary>
    sealed class OwnLane(TweenRunner runner) : TweenLane
    {
        internal override void Show(int slot, float eased) => runner._cores[slot].Show(eased);
    }
}
