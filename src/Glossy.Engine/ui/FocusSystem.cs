using System.Numerics;

namespace Glossy.Engine;

/// <summary>Keyboard play: Tab and Shift+Tab, or the arrow keys, move a focus ring over the controls a player can
/// reach now, in reading order (rows top to bottom, each left to right); Enter or Space presses the focused one;
/// Page Up and Page Down turn the paged list it sits in, or the one on show. A control counts only while it is drawn,
/// interactable and on top at its centre, so the controls under an open panel (behind its shade) are left out. The
/// ring shows from the first navigation key; a press of the pointer hides it and forgets the focus.</summary>
public sealed class FocusSystem : IFrameSystem
{
    readonly Engine _engine;
    GameObject? _ring;

    public FocusSystem(Engine engine) { _engine = engine; }

    public Selectable? Focused { get; private set; }
    public bool RingShown => _ring is { IsDestroyed: false, ActiveSelf: true };
    /// <summary>Describes the ring; it is stretched a little past the focused control and takes no hits.</summary>
    public Func<Node> Ring { get; set; } = () => new Node("FocusRing").Image(Color.White, UIShapes.OutlinedRoundedRect(16, Color.Clear, new Color(1f, 0.3f, 0.6f), 4), ImageType.Sliced);
    /// <summary>How far the ring stands out around the control, in its units.</summary>
    public float RingOutset { get; set; } = 6;

    public void Tick()
    {
        if (Focused is { } f && (f.IsDestroyed || !f.IsActiveAndEnabled)) Focused = null;
        // A click, or a panel opening over the focused control, ends the focus: the next Tab starts from the first
        // control in reach, and Enter never presses what lies under a panel.
        if (Input.PointerPressed || (RingShown && Focused != null && !OnTop(Focused))) { HideRing(); Focused = null; }
        var keys = _engine.Input.Current.Keys;
        if ((keys & Key.Control) != 0) return; // shortcuts are the screens' own
        bool back = (keys & Key.Shift) != 0;
        if ((keys & Key.Tab) != 0) Move(back ? -1 : 1);
        else if ((keys & (Key.Right | Key.Down)) != 0) Move(1);
        else if ((keys & (Key.Left | Key.Up)) != 0) Move(-1);
        else if ((keys & (Key.Enter | Key.Space)) != 0 && RingShown && Focused != null) Press(Focused);
        if ((keys & Key.PageDown) != 0) TurnPage(1);
        else if ((keys & Key.PageUp) != 0) TurnPage(-1);
    }

    /// <summary>The controls a player can reach now, in reading order.</summary>
    public List<Selectable> Reachable()
    {
        var found = new List<(Selectable Control, Rect Screen)>();
        var items = _engine.Rendering.ScreenItems();
        for (int i = items.ItemCount - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (!item.Blocks || !item.Interactable || item.Alpha <= 0) continue;
            if (item.Graphic is { RaycastTarget: false }) continue;
            var control = ControlOf(item.Graphic?.GameObject ?? item.Sprite!.GameObject);
            if (control == null || found.Exists(f => f.Control == control) || !control.IsInteractable()) continue;
            var screen = ScreenRect(control.GameObject);
            if (OnTop(control, screen)) found.Add((control, screen));
        }
        return ReadingOrder(found);
    }

    bool OnTop(Selectable control) => OnTop(control, ScreenRect(control.GameObject));

    bool OnTop(Selectable control, Rect screen)
    {
        var hit = _engine.Input.Raycast(screen.Center, out bool reacts);
        return hit != null && reacts && hit.Transform.IsChildOf(control.Transform);
    }

    /// <summary>Rows top to bottom (a control whose centre lies within half the height of a row's first control
    /// joins that row), each row left to right.</summary>
    static List<Selectable> ReadingOrder(List<(Selectable Control, Rect Screen)> found)
    {
        found.Sort((a, b) => a.Screen.Center.Y.CompareTo(b.Screen.Center.Y));
        var ordered = new List<Selectable>(found.Count);
        for (int start = 0; start < found.Count;)
        {
            var first = found[start].Screen;
            int end = start + 1;
            while (end < found.Count && found[end].Screen.Center.Y - first.Center.Y <= first.Height / 2) end++;
            ordered.AddRange(found.GetRange(start, end - start).OrderBy(f => f.Screen.Center.X).Select(f => f.Control));
            start = end;
        }
        return ordered;
    }

    /// <summary>Moves the focus <paramref name="step"/> places on, round the ends; shows the ring.</summary>
    public void Move(int step)
    {
        var reachable = Reachable();
        if (reachable.Count == 0) { HideRing(); return; }
        int at = Focused == null ? -1 : reachable.IndexOf(Focused);
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : ((at + step) % reachable.Count + reachable.Count) % reachable.Count;
        Focus(reachable[next]);
    }

    public void Focus(Selectable control)
    {
        Focused = control;
        if (_ring == null || _ring.IsDestroyed)
        {
            _ring = Ring().Build(control.Transform);
            if (_ring.GetComponent<Graphic>() is { } g) g.RaycastTarget = false;
            (_ring.GetComponent<LayoutElement>() ?? _ring.AddComponent<LayoutElement>()).IgnoreLayout = true;
        }
        else _ring.Transform.SetParent(control.Transform, false);
        _ring.Transform.SetAsLastSibling();
        _ring.RectTransform.Stretch(-RingOutset);
        _ring.SetActive(true);
    }

    void HideRing()
    {
        if (_ring is { IsDestroyed: false }) _ring.SetActive(false);
    }

    /// <summary>Presses the control as a tap would: every click handler on its object hears it.</summary>
    void Press(Selectable control)
    {
        if (!control.IsInteractable()) return;
        var data = new PointerEventData { Position = ScreenRect(control.GameObject).Center, PressTarget = control.GameObject };
        data.PressPosition = data.Position;
        foreach (var c in control.GameObject.Components.ToArray())
        {
            if (c is not IPointerClickHandler h || !c.IsActiveAndEnabled) continue;
            try { h.OnPointerClick(data); }
            catch (Exception e) { Log.Error($"{nameof(IPointerClickHandler)} on '{control.GameObject.Path}' failed: {e}"); }
        }
    }

    void TurnPage(int direction)
    {
        var list = ListAround(Focused) ?? Reachable().Select(ListAround).FirstOrDefault(l => l != null) ?? ListOnShow();
        if (list == null) return;
        // Page Down shows what lies further down (or right): the earlier pages of a list laid out the other way.
        if (list.ReverseOrder) direction = -direction;
        if (direction > 0) list.NextScreen();
        else list.PreviousScreen();
    }

    static ScrollSnap? ListAround(Selectable? control)
    {
        for (var t = control?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollSnap>() is { IsActiveAndEnabled: true } list) return list;
        return null;
    }

    /// <summary>The frontmost paged list that is on top at its centre.</summary>
    ScrollSnap? ListOnShow()
    {
        var items = _engine.Rendering.ScreenItems();
        for (int i = items.ItemCount - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (item.Alpha <= 0) continue;
            for (var t = (item.Graphic?.GameObject ?? item.Sprite!.GameObject).Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<ScrollSnap>() is not { IsActiveAndEnabled: true } list) continue;
                var hit = _engine.Input.Raycast(ScreenRect(list.GameObject).Center, out _);
                if (hit != null && hit.Transform.IsChildOf(list.Transform)) return list;
                break;
            }
        }
        return null;
    }

    static Selectable? ControlOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s) return s;
        return null;
    }

    Rect ScreenRect(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return default;
        var toScreen = _engine.Rendering.WorldToScreen(go);
        var r = rt.Rect;
        var a = Vector2.Transform(go.Transform.TransformPoint(new Vector2(r.X, r.Y)), toScreen);
        var b = Vector2.Transform(go.Transform.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height)), toScreen);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
