using System.Numerics;

namespace Glossy.Engine;

/// <summary>A view that the player drags to move its content: the content glides on after a release (inertia),
/// may be pulled past its ends and springs back (elasticity), and stops when code calls <see cref="StopMovement"/>.
/// The content is a child of the viewport (by default this object's own rect).</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 _pointerStart, _contentStart, _previousPosition;
    bool _dragging, _hasPrevious;
    RectTransform? _viewport;
    ScrollRect? _passedTo;

    public RectTransform? Content { get; set; }
    public RectTransform Viewport { get => _viewport ?? RectTransform; set => _viewport = value; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Design units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    /// <summary>Units per second of the content.</summary>
    public Vector2 Velocity { get; set; }
    public bool Dragging => _dragging;

    /// <summary>The content moved; the value is <see cref="NormalizedPosition"/>.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();
    public UIEvent<PointerEventData> OnDragStarted { get; private set; } = new();
    public UIEvent<PointerEventData> OnDragEnded { get; private set; } = new();
    /// <summary>Takes the wheel instead of scrolling (a paged list turns pages with it).</summary>
    public Action<PointerEventData>? WheelOverride { get; set; }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        // A drag across a one-way view belongs to the view around it that moves that way (a pager in a list).
        _passedTo = Across(e.Position - e.PressPosition) ? Outer(e.Position - e.PressPosition) : null;
        if (_passedTo != null) { _passedTo.OnBeginDrag(e); return; }
        _dragging = true;
        Velocity = Vector2.Zero;
        _pointerStart = UISpace.ScreenToLocal(Viewport, e.Position);
        _contentStart = Content.AnchoredPosition;
        OnDragStarted.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (_passedTo != null) { _passedTo.OnDrag(e); return; }
        if (!_dragging || !IsActiveAndEnabled || Content == null) return;
        var delta = UISpace.ScreenToLocal(Viewport, e.Position) - _pointerStart;
        var position = _contentStart + delta;
        var offset = BoundsOffset(position - Content.AnchoredPosition);
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds().Size;
            if (offset.X != 0) position.X += offset.X - RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y += offset.Y - RubberDelta(offset.Y, view.Y);
        }
        else if (MovementType == MovementType.Clamped) position += offset;
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_passedTo != null) { _passedTo.OnEndDrag(e); _passedTo = null; return; }
        if (!_dragging) return;
        _dragging = false;
        OnDragEnded.Invoke(e);
    }

    bool Across(Vector2 move) => Horizontal != Vertical && (Horizontal ? MathF.Abs(move.Y) > MathF.Abs(move.X) : MathF.Abs(move.X) > MathF.Abs(move.Y));

    ScrollRect? Outer(Vector2 move)
    {
        bool sideways = MathF.Abs(move.X) > MathF.Abs(move.Y);
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } outer && (sideways ? outer.Horizontal : outer.Vertical)) return outer;
        return null;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        if (WheelOverride != null) { WheelOverride(e); return; }
        // Wheel up shows what lies above (or to the left).
        var d = e.ScrollDelta;
        if (Vertical && !Horizontal && d.Y == 0) d.Y = d.X;
        if (Horizontal && !Vertical && d.X == 0) d.X = -d.Y;
        var position = Content.AnchoredPosition + new Vector2(-d.X, -d.Y) * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += BoundsOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = BoundsOffset(Vector2.Zero);
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float vel = axis == 0 ? v.X : v.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                    p = SmoothDamp(p, p + o, ref vel, Elasticity, dt);
                else if (Inertia && vel != 0)
                {
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1) vel = 0;
                    p += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { position.X = p; v.X = vel; } else { position.Y = p; v.Y = vel; }
            }
            Velocity = v;
            if (MovementType == MovementType.Clamped) position += BoundsOffset(position - Content.AnchoredPosition);
            if (position != Content.AnchoredPosition) SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0 && _hasPrevious)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        _hasPrevious = true;
    }

    /// <summary>0..1 per axis: 0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var c = ContentBounds(); var v = ViewBounds();
            float Axis(float cMin, float cSize, float vMin, float vSize) => cSize <= vSize ? 0 : (vMin - cMin) / (cSize - vSize);
            return new Vector2(Axis(c.X, c.Width, v.X, v.Width), Axis(c.Y, c.Height, v.Y, v.Height));
        }
        set
        {
            if (Content == null) return;
            var c = ContentBounds(); var v = ViewBounds();
            var pos = Content.AnchoredPosition;
            if (c.Width > v.Width) pos.X += (v.X - c.X) - value.X * (c.Width - v.Width);
            if (c.Height > v.Height) pos.Y += (v.Y - c.Y) - value.Y * (c.Height - v.Height);
            StopMovement();
            SetContentPosition(pos, bothAxes: true);
        }
    }

    /// <summary>Moves the content at once, as little as it takes, so that <paramref name="child"/> lies in the view.</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (Content == null) return;
        var r = InView(child);
        var v = ViewBounds();
        float Shift(float min, float max, float vMin, float vMax) => max > vMax ? vMax - max : min < vMin ? vMin - min : 0;
        MoveBy(new Vector2(Shift(r.X, r.XMax, v.X, v.XMax), Shift(r.Y, r.YMax, v.Y, v.YMax)));
    }

    /// <summary>Moves the content at once by a view's length along its axis, on down (or right) for a positive
    /// <paramref name="direction"/>; false when it is at that end already.</summary>
    public bool Page(int direction)
    {
        if (Content == null) return false;
        var v = ViewBounds();
        var before = Content.AnchoredPosition;
        MoveBy(Vertical ? new Vector2(0, direction * v.Height) : new Vector2(-direction * v.Width, 0));
        return Content.AnchoredPosition != before;
    }

    void MoveBy(Vector2 delta)
    {
        StopMovement();
        var position = Content!.AnchoredPosition + delta;
        position += BoundsOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    // A rectangle's bounds in the viewport's space.
    Rect InView(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var a = Viewport.InverseTransformPoint(corners[0]);
        var b = Viewport.InverseTransformPoint(corners[2]);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    void SetContentPosition(Vector2 position, bool bothAxes = false)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal && !bothAxes) position.X = current.X;
        if (!Vertical && !bothAxes) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    Rect ViewBounds() => Viewport.Rect;

    // The content's bounds in the viewport's space.
    Rect ContentBounds() => Content == null ? default : InView(Content);

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside its limits.
    /// Content smaller than the view keeps to the left and to the top.</summary>
    Vector2 BoundsOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var c = ContentBounds(); var v = ViewBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = c.X + delta.X, max = c.XMax + delta.X;
            if (c.Width <= v.Width) offset.X = v.X - min;
            else if (min > v.X) offset.X = v.X - min;
            else if (max < v.XMax) offset.X = v.XMax - max;
        }
        if (Vertical)
        {
            float min = c.Y + delta.Y, max = c.YMax + delta.Y;
            if (c.Height <= v.Height) offset.Y = v.YMax - max;
            else if (max < v.YMax) offset.Y = v.YMax - max;
            else if (min > v.Y) offset.Y = v.Y - min;
        }
        return offset;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target.
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
        return result;
    }
}
