namespace Glossy.Engine;

/// <summary>Base of the controls the player presses: an interactable flag and a look per state. A control reacts
/// only while it is interactable itself and every canvas group above it lets it. Under the pointer it lifts a
/// little, and sinks while pressed, both eased over <see cref="LiftEase"/>; a disabled control does neither.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _pointerInside, _pointerDown;
    SelectionState _shown = (SelectionState)(-1);
    Sprite? _normalSprite;
    Color _fadeFrom, _fadeTo;
    float _fadeTime, _fadeDuration;
    float _hover, _press;

    /// <summary>How much bigger a control stands under the pointer, and how much smaller while pressed.</summary>
    public const float HoverLift = 0.08f, PressSink = 0.1f;
    /// <summary>Seconds the hover and press looks take to come and go.</summary>
    public const float LiftEase = 0.1f;

    public bool Interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; if (!value) _pointerDown = false; Refresh(true); } }
    public Graphic? TargetGraphic { get; set; }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; }
    /// <summary>False keeps the control out of the keyboard's reach, as a click-away backdrop should be.</summary>
    public bool Navigable { get; set; } = true;
    /// <summary>Whether the control answers the pointer with the hover and press looks and the hand: a click-away
    /// backdrop or a control that draws no look of its own does not.</summary>
    public bool ShowsPointer => Navigable && Transition != Transition.None && IsInteractable();
    /// <summary>How far the hover look has come in, 0 to 1.</summary>
    public float HoverAmount => _hover;

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(GameObject);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _normalSprite = (TargetGraphic as Image)?.Sprite;
    }

    protected internal override void OnEnable() => Refresh(true);

    protected internal override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        Refresh(true);
        _hover = _press = 0;
        if (LiftTarget is { } lifted) lifted.Lift = 1;
    }

    // Canvas groups above can change at any time; the look follows them within a frame.
    protected internal override void Update()
    {
        Refresh(false);
        EaseLift();
        if (_fadeTime >= _fadeDuration || TargetGraphic == null) return;
        _fadeTime += Time.UnscaledDeltaTime;
        TargetGraphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, Math.Clamp(_fadeTime / _fadeDuration, 0f, 1f));
    }

    void EaseLift()
    {
        var state = State;
        bool shows = ShowsPointer;
        float hover = shows && state is SelectionState.Highlighted or SelectionState.Pressed ? 1 : 0;
        float press = shows && state == SelectionState.Pressed ? 1 : 0;
        if (!shows) _hover = _press = 0; // a control that turns unusable drops its look at once
        float step = Time.UnscaledDeltaTime / LiftEase;
        _hover = Toward(_hover, hover, step);
        _press = Toward(_press, press, step);
        if (LiftTarget is { } lifted) lifted.Lift = 1 + HoverLift * Easing.Evaluate(Ease.OutQuad, _hover) - PressSink * Easing.Evaluate(Ease.OutQuad, _press);
    }

    /// <summary>What the hover and press looks lift: the control itself, unless lifting it would move what the
    /// pointer aims at (a slider's track).</summary>
    protected virtual Transform? LiftTarget => Transform;

    static float Toward(float from, float to, float step) => from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    /// <summary>An arrow key pressed while the control has the keyboard's focus (x right, y up); true when the
    /// control used it itself, so the focus stays.</summary>
    public virtual bool OnMoveKey(int x, int y) => false;

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) { _pointerDown = true; Refresh(false); } }
    public virtual void OnPointerUp(PointerEventData e) { _pointerDown = false; Refresh(false); }
    public virtual void OnPointerEnter(PointerEventData e) { _pointerInside = true; Refresh(false); }
    public virtual void OnPointerExit(PointerEventData e) { _pointerInside = false; Refresh(false); }

    void Refresh(bool instant)
    {
        if (!IsOn && !instant) return;
        var state = State;
        if (state == _shown && !instant) return;
        _shown = state;
        if (TargetGraphic == null) return;
        switch (Transition)
        {
            case Transition.ColorTint:
                var to = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                _fadeFrom = TargetGraphic.Tint; _fadeTo = to; _fadeTime = 0;
                _fadeDuration = instant ? 0 : Colors.FadeDuration;
                if (_fadeDuration <= 0) TargetGraphic.Tint = to;
                break;
            case Transition.SpriteSwap when TargetGraphic is Image image:
                image.Sprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted,
                    SelectionState.Pressed => SpriteState.Pressed,
                    SelectionState.Disabled => SpriteState.Disabled,
                    _ => null,
                } ?? _normalSprite;
                break;
        }
    }
}
