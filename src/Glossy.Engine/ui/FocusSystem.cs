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
    // The control a panel covers, and where it stood.
    (Selectable Control, Rect Place)? _covered;
    // A paged list turning under the focus, and which end of its new page the focus goes to once it has settled.
    (ScrollSnap List, bool Last, int Frames)? _turning;
    // Where the ring was last frame, and where a control that vanished under it (or scrolled out of view) stood.
    Rect? _shownAt;
    (Rect Place, int Frames)? _lost;

    public FocusSystem(Engine engine)
    {
        _engine = engine;
        engine.Scenes.SceneLoaded += _ => _lost = null;
    }

    public Selectable? Focused { get; private set; }
    public bool RingShown => _ring is { IsDestroyed: false, ActiveSelf: true };
    /// <summary>Describes the ring; it is stretched a little past the focused control and takes no hits.</summary>
    public Func<Node> Ring { get; set; } = () => new Node("FocusRing").Image(Color.White, UIShapes.OutlinedRoundedRect(16, Color.Clear, new Color(1f, 0.3f, 0.6f), 4), ImageType.Sliced);
    /// <summary>How far the ring stands out around the control, in its units.</summary>
    public float RingOutset { get; set; } = 6;

    public void Tick()
    {
        if (Focused is { } f && (f.IsDestroyed || !f.IsActiveAndEnabled))
        {
            if (_shownAt is { } place) _lost = (place, 0);
            Focused = null;
        }
        if (_covered is { Control.IsDestroyed: true }) _covered = null;
        if (_covered is { } under && ScrolledAway(under.Control)) { _lost = (under.Place, 0); _covered = null; }
        if (Input.PointerPressed) { HideRing(); Focused = null; _covered = null; _turning = null; _lost = null; }
        else if (_turning != null) SettleTurn();
        else if (RingShown && Focused != null && !OnTop(Focused))
        {
            // A panel opening over the focused control takes the focus away, so Enter never presses what lies under
            // a panel; once it is on top again (the panel closed) the focus comes back to it.
            if (ScrolledAway(Focused)) _lost = (_engine.Rendering.ScreenRectOf(Focused.GameObject), 0);
            else _covered = (Focused, _engine.Rendering.ScreenRectOf(Focused.GameObject));
            HideRing();
            Focused = null;
        }
        else if (Focused == null && _covered is { Control: { IsActiveAndEnabled: true } back } && OnTop(back)) { _covered = null; Focus(back); }
        else if (Focused == null && _covered == null && _lost != null) Refind();
        _shownAt = RingShown && Focused != null ? _engine.Rendering.ScreenRectOf(Focused.GameObject) : null;
        var keys = _engine.Input.Current.Keys;
        if ((keys & Key.Control) != 0) return; // shortcuts are the screens' own
        bool shift = (keys & Key.Shift) != 0;
        int x = (keys & Key.Right) != 0 ? 1 : (keys & Key.Left) != 0 ? -1 : 0;
        int y = (keys & Key.Up) != 0 ? 1 : (keys & Key.Down) != 0 ? -1 : 0;
        if ((keys & Key.Tab) != 0) Move(shift ? -1 : 1, arrow: false);
        else if ((x != 0 || y != 0) && !(RingShown && Focused != null && Focused.OnMoveKey(x, y))) Move(x - y > 0 ? 1 : -1, arrow: true);
        else if ((keys & (Key.Enter | Key.Space)) != 0 && RingShown && Focused != null) Press(Focused);
        if ((keys & Key.PageDown) != 0) TurnPage(1);
        else if ((keys & Key.PageUp) != 0) TurnPage(-1);
    }

    /// <summary>The controls a player can reach now, in reading order.</summary>
    public List<Selectable> Reachable() => ReadingOrder(Found());

    List<(Selectable Control, Rect Screen)> Found()
    {
        var found = new List<(Selectable Control, Rect Screen)>();
        var items = _engine.Rendering.ScreenItems();
        for (int i = items.ItemCount - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (!item.Blocks || !item.Interactable || item.Alpha <= 0) continue;
            if (item.Graphic is { RaycastTarget: false }) continue;
            var control = InputSystem.ControlOf(item.Graphic?.GameObject ?? item.Sprite!.GameObject);
            if (control == null || !control.Navigable || found.Exists(f => f.Control == control) || !control.IsInteractable()) continue;
            var screen = _engine.Rendering.ScreenRectOf(control.GameObject);
            if (OnTop(control, screen)) found.Add((control, screen));
        }
        return found;
    }

    /// <summary>Whether nothing covers the control's centre; a control that turned unusable in place is still on
    /// top, so the ring stays on it and the keys go on from there.</summary>
    bool OnTop(Selectable control)
    {
        var hit = _engine.Input.Raycast(_engine.Rendering.ScreenRectOf(control.GameObject).Center, out _);
        return hit != null && hit.Transform.IsChildOf(control.Transform);
    }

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

    /// <summary>Moves the focus <paramref name="step"/> places on, round the ends; shows the ring. Past the end of
    /// what a scrolled list shows, the focus goes on into the list: an arrow turns a paged list to its next page,
    /// and any step scrolls a free list (an open drop-down's) to the next control.</summary>
    public void Move(int step, bool arrow = false)
    {
        var found = Found();
        // A focused control that can no longer be pressed still marks the place the focus moves on from.
        if (Focused != null && !found.Exists(f => f.Control == Focused)) found.Add((Focused, _engine.Rendering.ScreenRectOf(Focused.GameObject)));
        var reachable = ReadingOrder(found);
        if (reachable.Count == 0 || reachable.Count == 1 && reachable[0] == Focused && !Focused.IsInteractable()) { HideRing(); return; }
        int at = Focused == null ? -1 : reachable.IndexOf(Focused);
        if (at >= 0 && _covered is { } under && OnTop(under.Control)) _covered = null; // the player moved on from it
        if (at >= 0 && IntoList(reachable, at, step, arrow)) return;
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : ((at + step) % reachable.Count + reachable.Count) % reachable.Count;
        Focus(reachable[next]);
    }

    bool IntoList(List<Selectable> reachable, int at, int step, bool arrow)
    {
        var focused = reachable[at];
        int next = at + step;
        if (ScrollerAround(focused) is not { } scroller) return false;
        if (next >= 0 && next < reachable.Count && reachable[next].Transform.IsChildOf(scroller.Transform)) return false;
        if (scroller.GetComponent<ScrollSnap>() is { IsActiveAndEnabled: true } paged)
            return arrow && Turn(paged, step, last: step < 0);
        var members = scroller.Content!.GameObject.GetComponentsInChildren<Selectable>()
            .Where(c => c.IsActiveAndEnabled && c.Navigable && c.IsInteractable()).ToList();
        int i = members.IndexOf(focused) + step;
        if (i < 0 || i >= members.Count || members.IndexOf(focused) < 0) return false;
        scroller.ScrollIntoView(members[i].RectTransform);
        Focus(members[i]);
        return true;
    }

    /// <summary>Turns the list a page on (down or right for a positive <paramref name="direction"/>); the focus,
    /// when it is in the list, follows to the first (or <paramref name="last"/>) control of the new page.</summary>
    bool Turn(ScrollSnap list, int direction, bool last)
    {
        int page = list.CurrentPage;
        // Page Down shows what lies further down (or right): the earlier pages of a list laid out the other way.
        if (list.ReverseOrder ? direction < 0 : direction > 0) list.NextScreen();
        else list.PreviousScreen();
        if (list.CurrentPage == page) return false;
        if (Focused != null && Focused.Transform.IsChildOf(list.Transform)) _turning = (list, last, 0);
        return true;
    }

    void SettleTurn()
    {
        var (list, last, frames) = _turning!.Value;
        if (list.IsDestroyed || frames > TurnFrames) { _turning = null; return; }
        if (list.IsSettling) { _turning = (list, last, frames + 1); return; }
        _turning = null;
        var shown = Reachable().Where(c => c.Transform.IsChildOf(list.Transform)).ToList();
        if (shown.Count > 0) Focus(last ? shown[^1] : shown[0]);
    }

    const int TurnFrames = 180;

    /// <summary>A control that went from under the focus (a strip filled anew, a page rebuilt) hands it to the
    /// control that comes to stand in its place, if one does soon.</summary>
    void Refind()
    {
        var (place, frames) = _lost!.Value;
        float reach = MathF.Max(place.Width, place.Height);
        var near = Reachable().Select(c => (Control: c, Distance: Vector2.Distance(_engine.Rendering.ScreenRectOf(c.GameObject).Center, place.Center)))
            .Where(c => c.Distance <= reach).OrderBy(c => c.Distance).FirstOrDefault().Control;
        if (near != null) { _lost = null; Focus(near); }
        else _lost = frames < LostFrames ? (place, frames + 1) : null;
    }

    // Long enough for a strip to slide out and back with its new items.
    const int LostFrames = 120;

    bool ScrolledAway(Selectable control) => ScrollerAround(control) is { } list && !InsideView(list, control);

    /// <summary>Puts the ring on <paramref name="control"/>; the focus goes to <paramref name="returnTo"/> once the
    /// control is gone and that one is in reach.</summary>
    public void Focus(Selectable control, Selectable? returnTo = null)
    {
        Focused = control;
        if (returnTo != null) _covered = (returnTo, _engine.Rendering.ScreenRectOf(returnTo.GameObject));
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
        var data = new PointerEventData { Position = _engine.Rendering.ScreenRectOf(control.GameObject).Center, PressTarget = control.GameObject };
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
        if (ScrollerAround(Focused) is { } free && free.GetComponent<ScrollSnap>() is not { IsActiveAndEnabled: true })
        {
            if (!free.Page(direction)) return;
            // The focus stays in the list, on the first control of the part that came into view.
            var shown = free.Content!.GameObject.GetComponentsInChildren<Selectable>()
                .Where(c => c.IsActiveAndEnabled && c.Navigable && c.IsInteractable() && InsideView(free, c)).ToList();
            if (shown.Count > 0) Focus(shown[0]);
            return;
        }
        var list = ListAround(Focused) ?? Reachable().Select(ListAround).FirstOrDefault(l => l != null) ?? ListOnShow();
        if (list != null) Turn(list, direction, last: false);
    }

    bool InsideView(ScrollRect list, Selectable control)
    {
        var view = _engine.Rendering.ScreenRectOf(list.Viewport.GameObject);
        var c = _engine.Rendering.ScreenRectOf(control.GameObject).Center;
        return c.X >= view.X && c.X <= view.XMax && c.Y >= view.Y && c.Y <= view.YMax;
    }

    static ScrollSnap? ListAround(Selectable? control)
    {
        for (var t = control?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollSnap>() is { IsActiveAndEnabled: true } list) return list;
        return null;
    }

    /// <summary>The nearest scrolled list (paged or free) the control sits in.</summary>
    static ScrollRect? ScrollerAround(Selectable? control)
    {
        for (var t = control?.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Content: not null } list) return list;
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
                var hit = _engine.Input.Raycast(_engine.Rendering.ScreenRectOf(list.GameObject).Center, out _);
                if (hit != null && hit.Transform.IsChildOf(list.Transform)) return list;
                break;
            }
        }
        return null;
    }
}
