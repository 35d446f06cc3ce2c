namespace Glossy.Engine;

/// <summary>The pooled state behind a <see cref="Tween"/> handle: loops, callbacks and control. Its timing lives
/// in the runner's <see cref="TweenClock"/> for it, read and written through the properties here.
/// Subclasses say what one point in time looks like.</summary>
abstract class TweenCore : IOwnedWork
{
    // Float sums of a fixed frame time land a hair short of a boundary; this keeps them on the right frame.
    internal const double Epsilon = 1e-5;

    TweenRunner _runner = null!;
    /// <summary>This tween's clock in the runner, for the tween's whole life (pooled turns included).</summary>
    internal int Slot { get; private set; }
    internal int Id;
    SequenceCore? _parent;
    internal GameObject? Owner;
    internal int Loops = 1;
    internal LoopType LoopType;
    AnimationCurve? _curve;
    internal bool AutoKill = true;
    internal int CompletedLoops;
    internal long CreatedFrame;
    /// <summary>Held in the runner's list; the pool takes it back only once the list let it go.</summary>
    internal bool Listed;
    bool _silent;
    readonly bool _isTimeline;
    // By event, made on the first callback given (most tweens have none); pooled with the tween.
    Action?[]? _callbacks;

    protected TweenCore(bool isTimeline = false) { _isTimeline = isTimeline; }

    /// <summary>Takes a clock in <paramref name="runner"/>; a tween is made once and pooled after.</summary>
    internal virtual void Attach(TweenRunner runner)
    {
        _runner = runner;
        Slot = runner.AddClock(this, _isTimeline ? TweenFlags.Timeline : TweenFlags.None);
    }

    /// <summary>Says which lane of the runner shows this tween's value (by default the tween itself does).</summary>
    protected void ShowThrough(int lane, int laneSlot)
    {
        ref var c = ref Clock;
        c.Lane = lane;
        c.LaneSlot = laneSlot;
    }

    // Never held across a callback: one may make a tween, and the runner's clocks may move.
    ref TweenClock Clock => ref _runner.ClockAt(Slot);

    bool Has(TweenFlags f) => (Clock.Flags & f) != 0;

    void Set(TweenFlags f, bool on)
    {
        ref var c = ref Clock;
        c.Flags = on ? c.Flags | f : c.Flags & ~f;
    }

    internal double Elapsed { get => Clock.Elapsed; set => Clock.Elapsed = value; }
    internal float Delay { get => Clock.Delay; set => Clock.Delay = value; }
    /// <summary>Length of one loop, delay excluded.</summary>
    internal float Duration { get => Clock.Duration; set => Clock.Duration = value; }
    internal Ease Ease { get => Clock.Ease; set => Clock.Ease = value; }
    internal bool Begun { get => Has(TweenFlags.Begun); set => Set(TweenFlags.Begun, value); }
    internal bool Paused { get => Has(TweenFlags.Paused); set => Set(TweenFlags.Paused, value); }
    internal bool Completed { get => Has(TweenFlags.Completed); set => Set(TweenFlags.Completed, value); }
    internal bool Unscaled { get => Has(TweenFlags.Unscaled); set => Set(TweenFlags.Unscaled, value); }
    internal bool Fresh { get => Has(TweenFlags.Fresh); set => Set(TweenFlags.Fresh, value); }

    internal bool Killed
    {
        get => Has(TweenFlags.Killed);
        set
        {
            Set(TweenFlags.Killed, value);
            if (value && Listed) _runner.DropPending();
        }
    }

    internal SequenceCore? Parent
    {
        get => _parent;
        set
        {
            _parent = value;
            Set(TweenFlags.Nested, value != null);
            if (value != null && Listed) _runner.DropPending();
        }
    }

    internal AnimationCurve? Curve
    {
        get => _curve;
        set { _curve = value; Set(TweenFlags.Curved, value != null); }
    }

    internal void SetCallback(TweenEvent e, Action? callback)
    {
        if (callback == null && _callbacks == null) return;
        (_callbacks ??= new Action?[(int)TweenEvent.Kill + 1])[(int)e] = callback;
        if (e == TweenEvent.Update) Set(TweenFlags.Watched, callback != null);
    }

    /// <summary>Delay plus every loop; infinite loops count once (the length a sequence gives the tween).</summary>
    internal float SpanInSequence => Delay + Duration * Math.Max(1, Loops);

    internal bool Silent => _silent || (Parent?.Silent ?? false);

    /// <summary>The tween is starting to play (after its delay): it reads its start values here.</summary>
    protected abstract void Begin();
    /// <summary>Shows the tween at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    protected virtual void Apply(int loop, float position) => Show(EasedProgress(loop, position));
    /// <summary>Shows the eased progress (0 at the start value, 1 at the end) of a tween of one value.</summary>
    internal virtual void Show(float eased) { }
    /// <summary>Loop <paramref name="loop"/> has just ended and the next one starts: its end is shown first.</summary>
    protected virtual void FinishLoop(int loop) => PlayOut(loop);
    /// <summary>Plays what is left of loop <paramref name="loop"/>.</summary>
    protected virtual void PlayOut(int loop) => Apply(loop, Duration);
    /// <summary>Puts the target back where the tween began.</summary>
    protected abstract void ShowStart();

    internal void Link(GameObject? owner)
    {
        if (owner == Owner) return;
        Owner?.Disown(this);
        Owner = owner;
        if (owner == null) return;
        if (owner.IsDestroyed) { EndWithOwner(); return; }
        owner.Own(this);
    }

    /// <summary>A frame of play for a tween that is not inside a sequence (the runner takes a shorter way through
    /// the middle of a first loop).</summary>
    internal void Advance(float deltaSeconds)
    {
        if (Completed) return;
        Elapsed += deltaSeconds;
        Goto(Elapsed);
        if (Completed && AutoKill && !Killed) Kill();
    }

    /// <summary>Plays forward to <paramref name="time"/> seconds since the start (delay included), firing the
    /// callbacks passed on the way.</summary>
    internal void Goto(double time)
    {
        if (Killed || Completed) return;
        double u = time - Delay;
        if (u < -Epsilon) return;
        if (!Begun)
        {
            Begun = true;
            Begin();
            Fire(TweenEvent.Start);
            if (Killed) return;
        }
        float d = Duration;
        int loop;
        float position;
        bool finished;
        if (d <= 0f)
        {
            loop = 0; position = 0f; finished = true;
        }
        else if (Loops == 1)
        {
            loop = 0;
            finished = u + Epsilon >= d;
            position = finished ? d : u < Epsilon ? 0f : (float)u;
        }
        else
        {
            double k = Math.Floor((Math.Max(u, 0) + Epsilon) / d);
            if (Loops >= 0 && k >= Loops) { loop = Loops - 1; position = d; finished = true; }
            else
            {
                loop = k >= int.MaxValue ? int.MaxValue - 1 : (int)k;
                double into = u - k * d;
                position = into < Epsilon ? 0f : (float)into;
                finished = false;
            }
        }
        while (CompletedLoops < loop)
        {
            FinishLoop(CompletedLoops);
            CompletedLoops++;
            Fire(TweenEvent.StepComplete);
            if (Killed) return;
        }
        Apply(loop, position);
        if (!Killed) Fire(TweenEvent.Update);
        if (!finished || Killed) return;
        Completed = true;
        CompletedLoops = loop + 1;
        Fire(TweenEvent.StepComplete);
        Fire(TweenEvent.Complete);
    }

    /// <summary>Shows <paramref name="time"/> without callbacks; a sequence playing backwards uses it.</summary>
    internal void Seek(double time)
    {
        if (Killed) return;
        double u = time - Delay;
        Completed = false;
        if (u <= 0) { if (Begun) ShowStart(); CompletedLoops = 0; return; }
        if (!Begun) { Begun = true; Begin(); }
        float d = Duration;
        if (d <= 0f) { Apply(0, 0f); return; }
        int loops = Math.Max(1, Loops);
        double k = Math.Min(Math.Floor(u / d), loops - 1);
        CompletedLoops = (int)k;
        double into = u - k * d;
        Apply((int)k, into < Epsilon ? 0f : into > d - Epsilon ? d : (float)into);
    }

    internal void Rewind()
    {
        if (Begun) ShowStart();
        Begun = false;
        Completed = false;
        CompletedLoops = 0;
        Elapsed = 0;
    }

    internal void Restart(bool includeDelay)
    {
        if (Killed) return;
        Rewind();
        Elapsed = includeDelay ? 0 : Delay;
        Paused = false;
        if (!includeDelay) Goto(Elapsed);
    }

    internal void Complete(bool withCallbacks)
    {
        if (Killed || Completed) return;
        bool wasSilent = _silent;
        _silent = !withCallbacks;
        if (!Begun) Goto(Delay);
        if (Loops < 0) Loops = CompletedLoops + 1;
        if (!Killed && CompletedLoops < Loops - 1)
        {
            // What is left of this loop plays out once; then straight to the end of the last, no loop runs again.
            PlayOut(CompletedLoops);
            CompletedLoops = Loops - 1;
        }
        Elapsed = Delay + (double)Duration * Math.Max(1, Loops);
        Goto(Elapsed + Epsilon);
        _silent = wasSilent;
        if (AutoKill && !Killed && Parent == null) Kill();
    }

    internal void Kill()
    {
        if (Killed) return;
        Killed = true;
        Owner?.Disown(this);
        Owner = null;
        Fire(TweenEvent.Kill);
    }

    /// <summary>The linked object was destroyed: the tween ends without a word.</summary>
    public void EndWithOwner()
    {
        _silent = true;
        Owner = null;
        Killed = true;
    }

    void Fire(TweenEvent e)
    {
        if (_callbacks?[(int)e] is { } callback) Fire(callback);
    }

    protected void Fire(Action? callback)
    {
        if (callback == null || Silent) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"Tween callback failed: {e}"); }
    }

    /// <summary>Puts the (reset) tween in its kind's pool.</summary>
    internal abstract void ReturnTo(TweenRunner runner);

    /// <summary>Back to the pool: every reference dropped, the id moved on so old handles go stale.</summary>
    internal virtual void Reset()
    {
        Id++;
        Owner?.Disown(this);
        Owner = null;
        Parent = null;
        Loops = 1; LoopType = LoopType.Restart; Curve = null;
        AutoKill = true; CompletedLoops = 0;
        _silent = false; Listed = false;
        if (_callbacks != null) Array.Clear(_callbacks);
        Clock.Clear();
    }

    protected float EasedProgress(int loop, float position)
    {
        float d = Duration;
        float t = d <= 0f ? 1f : position / d;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        return Curve != null ? Curve.Evaluate(t) : Easing.Evaluate(Ease, t);
    }
}
