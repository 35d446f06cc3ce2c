using System.Numerics;

namespace Glossy.Engine.Tests.ui;

/// <summary>A headless engine with one 576 x 1024 canvas whose world space is the window's pixels (y up),
/// and a pointer that delivers events the way the input system does: to the nearest object up the tree that
/// takes them.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly GameObject Root;

    protected UiFixture()
    {
        UISpace.Reset();
        Root = GameObject.CreateUI("Canvas");
        Root.AddComponent<Canvas>();
        Root.RectTransform.Pivot = Vector2.Zero;
        Root.RectTransform.SizeDelta = new Vector2(576, 1024);
    }

    public void Dispose()
    {
        UISpace.Reset();
        Host.Dispose();
    }

    protected static GameObject Make(string name, Transform parent, Vector2 size, Vector2? position = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(new Vector2(0.5f), size, position ?? Vector2.Zero);
        return go;
    }

    protected static Vector2 Screen(Vector2 world) => new(world.X, UISpace.FallbackScreenHeight - world.Y);
    protected static Vector2 CenterOf(GameObject go) => go.RectTransform.WorldRect.Center;

    static List<T> HandlersFrom<T>(GameObject go) where T : class
    {
        var found = new List<T>();
        for (var t = go.Transform; t != null && found.Count == 0; t = t.Parent) t.GameObject.GetComponents(found);
        return found;
    }

    static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        foreach (var h in HandlersFrom<T>(go)) call(h);
    }

    protected void Tap(GameObject go) => TapAt(go, CenterOf(go));

    protected void TapAt(GameObject go, Vector2 world)
    {
        var e = new PointerEventData { Position = Screen(world), PressPosition = Screen(world), PressTarget = go };
        Send<IPointerDownHandler>(go, h => h.OnPointerDown(e));
        Host.Step();
        Send<IPointerUpHandler>(go, h => h.OnPointerUp(e));
        Send<IPointerClickHandler>(go, h => h.OnPointerClick(e));
        Host.Step();
    }

    /// <summary>Presses on <paramref name="go"/>, moves by <paramref name="worldDelta"/> over <paramref name="frames"/>
    /// frames and releases.</summary>
    protected void Drag(GameObject go, Vector2 worldDelta, int frames, Vector2? from = null)
    {
        var start = from ?? CenterOf(go);
        var e = new PointerEventData { Position = Screen(start), PressPosition = Screen(start), PressTarget = go };
        Send<IPointerDownHandler>(go, h => h.OnPointerDown(e));
        Send<IBeginDragHandler>(go, h => h.OnBeginDrag(e));
        var previous = e.Position;
        for (int i = 1; i <= frames; i++)
        {
            Host.Step();
            e.Position = Screen(start + worldDelta * i / frames);
            e.Delta = e.Position - previous;
            previous = e.Position;
            e.Dragging = true;
            Send<IDragHandler>(go, h => h.OnDrag(e));
        }
        Host.Step();
        Send<IEndDragHandler>(go, h => h.OnEndDrag(e));
        Send<IPointerUpHandler>(go, h => h.OnPointerUp(e));
    }

    protected void Wheel(GameObject go, float notches)
    {
        var e = new PointerEventData { Position = Screen(CenterOf(go)), ScrollDelta = new Vector2(0, notches) };
        Send<IScrollHandler>(go, h => h.OnScroll(e));
    }
}
