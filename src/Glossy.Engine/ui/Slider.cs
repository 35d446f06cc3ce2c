using System.Numerics;

namespace Glossy.Engine;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the player sets by pressing or
/// dragging along the track. The fill grows from the start of the track to the value, the handle sits on it.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _value, _min, _max = 1;
    bool _whole;
    RectTransform? _fill, _handle;

    public RectTransform? FillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    // The handle lifts, not the track: a lifted track would stretch under the pointer and move the value.
    protected override Transform? LiftTarget => _handle;
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }
    public float Value { get => _value; set => Set(value, true); }
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. Swapped bounds still work: from 10
        // to 0, a value of 2.5 gives -7.5 / -10 = 0.75.
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (_whole) v = MathF.Round(v);
        // An unchanged value still redraws because a bound may have moved: 5 in 0..10 sits
        // halfway, and raising the maximum to 20 puts it at a quarter, without an event.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>The arrows along the track move the handle a tenth of it (a whole number at least).</summary>
    public override bool OnMoveKey(int x, int y)
    {
        int along = Vertical ? y : x;
        if (along == 0 || !IsInteractable()) return false;
        float step = (Reversed ? -along : along) * 0.1f * (_max - _min);
        // A range of 0..5 gives a step of 0.5, which rounds to 0 and would leave the handle stuck;
        // the floor of 1 prevents that, and CopySign restores the direction.
        if (_whole) step = MathF.CopySign(MathF.Max(1, MathF.Round(MathF.Abs(step))), step);
        Value = _value + step;
        return true;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable()) FollowPointer(e);
    }

    // The track is the area the handle (or else the fill) moves in.
    RectTransform Track => (_handle?.Parent ?? _fill?.Parent) as RectTransform ?? RectTransform;

    void FollowPointer(PointerEventData e)
    {
        var track = Track;
        var r = track.Rect;
        var local = UISpace.ScreenToLocal(track, e.Position);
        // A track without length yields 0 instead of dividing by zero.
        float t = Vertical ? (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fill != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) Component(ref min, axis) = 1 - t; else Component(ref max, axis) = t;
            _fill.AnchorMin = min; _fill.AnchorMax = max;
        }
        if (_handle != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors meet at one point along the track, so the handle keeps its own length
            // there.
            Component(ref min, axis) = Component(ref max, axis) = Reversed ? 1 - t : t;
            _handle.AnchorMin = min; _handle.AnchorMax = max;
            var p = _handle.AnchoredPosition;
            Component(ref p, axis) = 0;
            _handle.AnchoredPosition = p;
        }
    }

    /// <summary>
    /// Returns a reference, so assigning to the call writes into the caller's vector.
    /// </summary>
    static ref float Component(ref Vector2 v, int axis)
    {
        if (axis == 0) return ref v.X;
        return ref v.Y;
    }
}
