using System.Numerics;

namespace Glossy.Engine;

/// <summary>Reads the <see cref="Source"/> once a frame (FramePhase.Input) and sends pointer events to the topmost
/// object under the pointer that takes hits. Each event goes to the nearest object up the tree that handles it.
/// A press goes to the down handler (or, failing one, the click handler); a click follows when the pointer is
/// released over the same handler without a drag handled elsewhere in between; a drag starts once the pointer
/// moved <see cref="DragThreshold"/> pixels, and its deltas add up to the whole movement since the press. Objects under a canvas group that is not interactable still take the
/// hit (nothing under them is touched) but hear no events.</summary>
public sealed class InputSystem : IFrameSystem
{
    readonly Engine _engine;
    readonly PointerEventData _data = new();
    GameObject? _press, _drag;
    bool _eligibleForClick, _pointerWasDown;

    public InputSystem(Engine engine) { _engine = engine; }

    public IInputSource Source { get; set; } = new ScriptedInput();
    /// <summary>When set, every frame read is appended to it.</summary>
    public InputRecording? Recording { get; set; }
    public float DragThreshold { get; set; } = 10f;
    public InputFrame Current { get; private set; }
    public InputFrame Previous { get; private set; }
    public GameObject? Hovered { get; private set; }
    /// <summary>The pointer's look this frame; the window host shows it.</summary>
    public CursorShape Cursor { get; private set; }
    /// <summary>The pointer's look changed.</summary>
    public event Action<CursorShape>? CursorChanged;
    /// <summary>F11 was pressed: the window host toggles full screen.</summary>
    public event Action? FullScreenToggleRequested;

    public void Tick()
    {
        Previous = Current;
        Current = Source.Read();
        Recording?.Frames.Add(Current);
        if ((Current.Keys & Key.F11) != 0) FullScreenToggleRequested?.Invoke();
        ProcessPointer();
    }

    /// <summary>The topmost object under <paramref name="screen"/> that takes hits, and whether it may react.</summary>
    public GameObject? Raycast(Vector2 screen, out bool interactable)
    {
        var items = _engine.Rendering.ScreenItems();
        int lastEntry = -1;
        Vector2 world = default;
        bool inverted = false;
        for (int i = items.ItemCount - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (!item.Blocks) continue;
            if (item.Graphic is { } g ? !g.RaycastTarget : !item.Sprite!.RaycastTarget) continue;
            if (items.ClipOf(item) is { } clip && !clip.Contains(screen)) continue;
            bool hit;
            if (item.Graphic is { } graphic)
            {
                // Drawables of one canvas share its space: the point is taken into it once.
                if (item.Entry != lastEntry)
                {
                    lastEntry = item.Entry;
                    inverted = Matrix3x2.Invert(items.EntryOf(item).ToTarget, out var toWorld);
                    world = Vector2.Transform(screen, toWorld);
                }
                hit = inverted && graphic.HitTest(world);
            }
            else hit = Matrix3x2.Invert(item.ToTarget, out var toLocal) && item.Sprite!.LocalBounds.Contains(Vector2.Transform(screen, toLocal));
            if (!hit) continue;
            interactable = item.Interactable;
            return item.Graphic?.GameObject ?? item.Sprite!.GameObject;
        }
        interactable = false;
        return null;
    }

    void ProcessPointer()
    {
        var pos = Current.Pointer;
        var target = Raycast(pos, out bool interactable);
        var reacting = interactable ? target : null;
        _data.Delta = pos - Previous.Pointer;
        _data.Position = pos;

        UpdateHover(reacting);

        bool down = Current.PointerDown;
        if (down && !_pointerWasDown) Press(reacting, pos);
        if (down && _pointerWasDown) Move();
        if (!down && _pointerWasDown) Release(reacting);
        _pointerWasDown = down;

        if (Current.Wheel != Vector2.Zero && Handler<IScrollHandler>(reacting) is { } scroll)
        {
            _data.ScrollDelta = Current.Wheel;
            Send<IScrollHandler>(scroll, static (h, e) => h.OnScroll(e));
            _data.ScrollDelta = Vector2.Zero;
        }
        ShowCursor(reacting);
    }

    void ShowCursor(GameObject? target)
    {
        var shape = _drag != null && _data.Dragging ? CursorShape.Grab
            : ControlOf(target) is { ShowsPointer: true } ? CursorShape.Hand
            : CursorShape.Arrow;
        if (shape == Cursor) return;
        Cursor = shape;
        CursorChanged?.Invoke(shape);
    }

    /// <summary>The nearest enabled control from <paramref name="go"/> up to its root.</summary>
    public static Selectable? ControlOf(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control) return control;
        return null;
    }

    void Press(GameObject? target, Vector2 pos)
    {
        _data.PressPosition = pos;
        _data.PressTime = _engine.Timer.RealNow;
        _data.Dragging = false;
        _data.Used = false;
        _press = Handler<IPointerDownHandler>(target);
        if (_press != null) Send<IPointerDownHandler>(_press, static (h, e) => h.OnPointerDown(e));
        else _press = Handler<IPointerClickHandler>(target);
        _drag = Handler<IDragHandler>(target);
        _data.PressTarget = _press;
        _data.DragTarget = _drag;
        _eligibleForClick = true;
    }

    void Move()
    {
        if (_drag == null || !Alive(_drag)) return;
        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Send<IBeginDragHandler>(_drag, static (h, e) => h.OnBeginDrag(e));
            // The first drag step carries the whole way from the press, so the steps add up to the pointer's path.
            _data.Delta = _data.Position - _data.PressPosition;
        }
        if (!_data.Dragging) return;
        if (_press != null && _press != _drag)
        {
            // Another object took the drag: the pressed one lets go and is not clicked.
            Send<IPointerUpHandler>(_press, static (h, e) => h.OnPointerUp(e));
            _eligibleForClick = false;
            _press = null;
            _data.PressTarget = null;
        }
        if (_data.Delta != Vector2.Zero) Send<IDragHandler>(_drag, static (h, e) => h.OnDrag(e));
    }

    void Release(GameObject? target)
    {
        if (_press != null)
        {
            Send<IPointerUpHandler>(_press, static (h, e) => h.OnPointerUp(e));
            if (_eligibleForClick && Handler<IPointerClickHandler>(target) == _press)
                Send<IPointerClickHandler>(_press, static (h, e) => h.OnPointerClick(e));
        }
        if (_drag != null && _data.Dragging) Send<IEndDragHandler>(_drag, static (h, e) => h.OnEndDrag(e));
        _data.Dragging = false;
        _press = _drag = null;
        _data.PressTarget = _data.DragTarget = null;
        _eligibleForClick = false;
    }

    void UpdateHover(GameObject? target)
    {
        var now = Handler<IPointerEnterHandler>(target) ?? Handler<IPointerExitHandler>(target);
        if (now == Hovered) return;
        var before = Hovered;
        Hovered = now;
        if (before != null && Alive(before)) Send<IPointerExitHandler>(before, static (h, e) => h.OnPointerExit(e));
        if (now != null) Send<IPointerEnterHandler>(now, static (h, e) => h.OnPointerEnter(e));
    }

    static bool Alive(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The nearest object from <paramref name="go"/> up to its root with an enabled handler of <typeparamref name="T"/>.</summary>
    static GameObject? Handler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on <paramref name="go"/>; a failing handler is logged.</summary>
    void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (!Alive(go)) return;
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T h || !list[i].IsActiveAndEnabled) continue;
            try { call(h, _data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} on '{go.Path}' failed: {e}"); }
        }
    }
}
