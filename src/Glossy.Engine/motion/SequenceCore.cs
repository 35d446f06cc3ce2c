/*
 * Builds a timeline while the sequence has not begun, then turns each position on it into local
 * times for its steps. The placing methods only append to one list and grow Duration; Begin
 * measures the length again, and Apply, PlayOut and FinishLoop move the steps. The list stays in
 * placement order, not time order, so where steps overlap the later placed one acts last going
 * forward. ReleaseSteps has to run before Reset, which empties the list.
 */
namespace Glossy.Engine;

/// <summary>The pooled state behind a <see cref="Sequence"/>: a timeline of tweens and callbacks placed at times.</summary>
sealed class SequenceCore : TweenCore
{
    struct Entry
    {
        public TweenCore? Tween;
        /// <summary>
        /// The tween's Id when placed; once it differs, the pooled object no longer stands for this
        /// step and is left alone.
        /// </summary>
        public int TweenId;
        public Action? Callback;
        public float At;
        public bool Fired;
    }

    readonly List<Entry> _steps = new(8);
    float _lastStart;

    public SequenceCore() : base(isTimeline: true) { }

    /// <summary>
    /// With plain tweens, appending 2 s and then inserting 1 s at 0.5 leaves Duration at 2, so the
    /// next Append starts at 2 but the next Join at 0.5.
    /// </summary>
    internal void Append(TweenCore tween) => Place(Duration, tween);
    internal void Join(TweenCore tween) => Place(_lastStart, tween);
    internal void Insert(float at, TweenCore tween) => Place(Math.Max(0f, at), tween);
    internal void AppendInterval(float seconds) => Duration += Math.Max(0f, seconds);
    internal void PrependInterval(float seconds)
    {
        float s = Math.Max(0f, seconds);
        for (int i = 0; i < _steps.Count; i++) { var st = _steps[i]; st.At += s; _steps[i] = st; }
        Duration += s;
        _lastStart += s;
    }

    internal void InsertCallback(float at, Action callback)
    {
        at = Math.Max(0f, at);
        // _lastStart is left as it is, so a Join after a callback still lines up with the last
        // placed tween.
        _steps.Add(new Entry { Callback = callback, At = at });
        Duration = Math.Max(Duration, at);
    }

    internal void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    void Place(float at, TweenCore tween)
    {
        if (tween.Killed || tween.Parent != null) return;
        for (SequenceCore? s = this; s != null; s = s.Parent) if (s == tween) return; // a sequence never holds itself
        tween.Parent = this;
        if (tween.Loops < 0) tween.Loops = 1; // a timeline needs an end
        _steps.Add(new Entry { Tween = tween, TweenId = tween.Id, At = at });
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.SpanInSequence);
    }

    protected override void Begin()
    {
        // Steps may have been given delays or loops after they were placed.
        float length = Duration;
        // Only the total grows: a step that became longer overlaps those after it, whose start
        // times stay put.
        foreach (var s in _steps)
            if (s.Tween != null) length = Math.Max(length, s.At + s.Tween.SpanInSequence);
        Duration = length;
    }

    protected override void Apply(int loop, float position)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        // With Duration 3, position 1 of an odd yoyo loop shows the timeline at 2.
        if (backwards) SeekBack(Duration - position);
        else PlayForward(position);
    }

    protected override void PlayOut(int loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) SeekBack(0f);
        else PlayForward(Duration + 1e-4f);
    }

    protected override void FinishLoop(int loop)
    {
        PlayOut(loop);
        // Rewinding re-arms the callbacks for the next round; a yoyo needs none, as its backward
        // loop re-arms them in SeekBack.
        if (LoopType == LoopType.Restart) RewindSteps();
    }

    protected override void ShowStart() => RewindSteps();

    void PlayForward(float p)
    {
        for (int i = 0; i < _steps.Count && !Killed; i++)
        {
            var s = _steps[i];
            if (p < s.At) continue;
            if (s.Callback != null)
            {
                if (s.Fired) continue;
                s.Fired = true;
                // Entry is a struct, so the mark must be written back, and before the call, since
                // the callback may drive or kill this sequence.
                _steps[i] = s;
                Fire(s.Callback);
            }
            else if (Alive(s)) s.Tween!.Goto(p - s.At);
        }
    }

    void SeekBack(float p)
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var s = _steps[i];
            // Callbacks are not called going backwards, only re-armed once the position is at or
            // before them.
            if (s.Callback != null) { if (p <= s.At && s.Fired) { s.Fired = false; _steps[i] = s; } }
            else if (Alive(s)) s.Tween!.Seek(Math.Clamp(p - s.At, 0f, s.Tween.SpanInSequence));
        }
    }

    void RewindSteps()
    {
        // Last to first, so that of several steps on one value the first placed has the final say.
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var s = _steps[i];
            if (s.Callback != null) { s.Fired = false; _steps[i] = s; }
            else if (Alive(s)) s.Tween!.Rewind();
        }
    }

    static bool Alive(in Entry s) => s.Tween != null && s.Tween.Id == s.TweenId && !s.Tween.Killed;

    internal override void ReturnTo(TweenRunner runner) => runner.Pool<SequenceCore>().Push(this);

    internal override void Reset()
    {
        base.Reset();
        _steps.Clear();
        Duration = 0;
        _lastStart = 0;
    }

    /// <summary>The steps' tweens, for the pool to take back with the sequence.</summary>
    internal void ReleaseSteps(TweenRunner runner)
    {
        foreach (var s in _steps)
            if (s.Tween != null && s.Tween.Id == s.TweenId) runner.Recycle(s.Tween);
    }
}
