using System.Numerics;

namespace Glossy.Engine;

/// <summary>A tween set up in a scene: what to animate, how, and whether it plays by itself when enabled.
/// Code restarts it (<see cref="Restart"/>) to replay it from the beginning, as often as it likes; the tween stays
/// between plays, so restarting allocates nothing. Scalar kinds (rotation, alpha) use <c>EndValue.X</c>.</summary>
public sealed class TweenAnimation : Component
{
    public TweenAnimationType Type = TweenAnimationType.Scale;
    /// <summary>The object animated; none: this component's own.</summary>
    public GameObject? Target;
    public Vector2 EndValue = Vector2.One;
    /// <summary>When set, every play starts from <see cref="StartValue"/>; otherwise from the value at the first play.</summary>
    public bool UseStartValue;
    public Vector2 StartValue;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Easing.Default;
    /// <summary>When set, eases by this curve instead of <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve;
    public int Loops = 1;
    public LoopType LoopType = LoopType.Restart;
    public int Vibrato = 10;
    public float Elasticity = 1f;
    public bool AutoPlay = true;
    public bool UnscaledTime;

    /// <summary>After every loop (the first "step" of a there-and-back yoyo, say).</summary>
    public event Action? StepCompleted;
    public event Action? Completed;

    Tween _tween;
    bool _pausedByDisable;
    Action? _stepDone, _done;

    public Tween Tween => _tween;
    public bool IsPlaying => _tween.IsPlaying();

    protected internal override void Awake()
    {
        _pausedByDisable = false; // a copy of a live template starts afresh
        _stepDone = () => StepCompleted?.Invoke();
        _done = () => Completed?.Invoke();
    }

    protected internal override void OnEnable()
    {
        if (AutoPlay) Restart();
        else if (_pausedByDisable) _tween.Play();
        _pausedByDisable = false;
    }

    protected internal override void OnDisable()
    {
        _pausedByDisable = _tween.IsPlaying();
        _tween.Pause();
    }
    protected internal override void OnDestroy() => _tween.Kill();

    /// <summary>Plays from the beginning (start value, delay and all), whatever it was doing.</summary>
    public void Restart()
    {
        if (!_tween.IsActive()) _tween = Build();
        else _tween.Restart();
        if (UseStartValue) ShowStartValue();
    }

    /// <summary>Plays on from where it is; starts it when it never played.</summary>
    public void Play()
    {
        if (!_tween.IsActive()) _tween = Build();
        else _tween.Play();
    }

    public void Pause() => _tween.Pause();
    public void Complete(bool withCallbacks = true) => _tween.Complete(withCallbacks);
    public void Rewind() => _tween.Rewind();
    public void Kill() { _tween.Kill(); _tween = default; }

    GameObject Animated => Target ?? GameObject;

    Tween Build()
    {
        var target = Animated;
        var tr = target.Transform;
        if (UseStartValue) ShowStartValue();
        Tween t = Type switch
        {
            TweenAnimationType.LocalPosition => tr.TweenLocalPosition(EndValue, Duration),
            TweenAnimationType.AnchoredPosition => target.RectTransform.TweenAnchoredPosition(EndValue, Duration),
            TweenAnimationType.Position => tr.TweenPosition(EndValue, Duration),
            TweenAnimationType.LocalRotation => tr.TweenLocalRotation(EndValue.X, Duration),
            TweenAnimationType.Scale => tr.TweenScale(EndValue, Duration),
            TweenAnimationType.Alpha => target.GetComponent<Graphic>() is { } g ? g.TweenAlpha(EndValue.X, Duration)
                : target.GetComponent<CanvasGroup>() is { } cg ? cg.TweenAlpha(EndValue.X, Duration) : default,
            TweenAnimationType.PunchScale => tr.PunchScale(EndValue, Duration, Vibrato, Elasticity),
            TweenAnimationType.PunchRotation => tr.PunchRotation(EndValue.X, Duration, Vibrato, Elasticity),
            TweenAnimationType.PunchPosition => tr.PunchLocalPosition(EndValue, Duration, Vibrato, Elasticity),
            _ => default,
        };
        if (!t.IsActive()) Log.Warning($"TweenAnimation on '{Name}' has nothing to animate ({Type})");
        t.SetDelay(Delay).SetLoops(Loops, LoopType).SetAutoKill(false).SetUpdate(UnscaledTime)
            .SetEase(Ease).SetEase(Curve).OnStepComplete(_stepDone).OnComplete(_done);
        return t;
    }

    void ShowStartValue()
    {
        var target = Animated;
        var tr = target.Transform;
        switch (Type)
        {
            case TweenAnimationType.LocalPosition: tr.LocalPosition = StartValue; break;
            case TweenAnimationType.AnchoredPosition: target.RectTransform.AnchoredPosition = StartValue; break;
            case TweenAnimationType.Position: tr.Position = StartValue; break;
            case TweenAnimationType.LocalRotation: tr.LocalRotation = StartValue.X; break;
            case TweenAnimationType.Scale: tr.LocalScale = StartValue; break;
            case TweenAnimationType.Alpha:
                if (target.GetComponent<Graphic>() is { } g) g.Color = g.Color.WithAlpha(StartValue.X);
                else if (target.GetComponent<CanvasGroup>() is { } cg) cg.Alpha = StartValue.X;
                break;
        }
    }
}
