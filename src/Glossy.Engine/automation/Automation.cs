using System.Numerics;

namespace Glossy.Engine;

/// <summary>Drives a running game as a player would, for tests and input scripts: find objects by path, tap and drag
/// them, press keys, let time pass, read the texts and the log, capture pictures. Taps and drags go through the
/// input system like real pointer input, so they hit what a player would hit.</summary>
public sealed class Automation : IDisposable
{
    readonly IHost _host;
    readonly ScriptedInput _input = new();
    readonly IInputSource _previous;

    /// <summary>Takes over the engine's input until disposed (then the window's mouse works again).</summary>
    public Automation(IHost host)
    {
        _host = host;
        _previous = host.Engine.Input.Source;
        host.Engine.Input.Source = _input;
    }

    public void Dispose()
    {
        if (Engine.Input.Source == _input) Engine.Input.Source = _previous;
    }

    public Engine Engine => _host.Engine;

    /// <summary>The object at <paramref name="path"/> from its root. A path that begins with "**/" names the first
    /// active object, from the top of the drawing order, whose path ends with the rest: "**/Panel/YesBtn" is the yes
    /// button of the panel in front, whichever screen holds it.</summary>
    public GameObject? Find(string path) =>
        path.StartsWith(AnyPrefix, StringComparison.Ordinal) ? FindTopmost(path[AnyPrefix.Length..]) : Engine.Scenes.FindByPath(path);

    const string AnyPrefix = "**/";

    GameObject? FindTopmost(string tail)
    {
        bool Matches(GameObject go) => go.ActiveInHierarchy && (go.Name == tail || go.Path.EndsWith("/" + tail, StringComparison.Ordinal));
        var items = Engine.Rendering.ScreenItems();
        for (int i = items.ItemCount - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            if (item.Alpha <= 0) continue; // faded out: not what a player sees
            for (var t = (item.Graphic?.GameObject ?? item.Sprite!.GameObject).Transform; t != null; t = t.Parent)
                if (Matches(t.GameObject)) return t.GameObject;
        }
        // Nothing drawn matches: an object with nothing to draw, in tree order.
        var roots = new List<GameObject>();
        Engine.Scenes.CollectRoots(roots);
        return roots.Select(r => FirstInTree(r.Transform, Matches)).FirstOrDefault(go => go != null);
    }

    static GameObject? FirstInTree(Transform t, Func<GameObject, bool> matches)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (matches(t.GameObject)) return t.GameObject;
        foreach (var child in t.Children)
            if (FirstInTree(child, matches) is { } found) return found;
        return null;
    }

    public GameObject Require(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'");

    /// <summary>The centre of the object on the screen (its rect, its sprite, or its position), in pixels, y down.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        Vector2 local = go.GetComponent<SpriteRenderer>() is { Sprite: not null } s ? s.LocalBounds.Center
            : go.Transform is RectTransform rt ? rt.Rect.Center : Vector2.Zero;
        return Vector2.Transform(go.Transform.TransformPoint(local), Engine.Rendering.WorldToScreen(go));
    }

    /// <summary>Presses and releases over the object, then runs <paramref name="frames"/> frames (none: the caller
    /// runs them); false (and a log line) when something else is on top there.</summary>
    public bool Tap(string path, int frames = 2)
    {
        var go = Require(path);
        var at = ScreenPointOf(go);
        bool onTop = IsOnTop(go, at);
        _input.Press(at);
        _input.Release(at);
        _host.Step(frames);
        return onTop;
    }

    /// <summary>Presses and releases at a point of the screen (pixels, y down): a word of a text, say.</summary>
    public void TapAt(Vector2 screen)
    {
        _input.Press(screen);
        _input.Release(screen);
        _host.Step(2);
    }

    /// <summary>Presses on the object, moves by (<paramref name="dx"/>, <paramref name="dy"/>) screen pixels (y down)
    /// over <paramref name="frames"/> frames and releases.</summary>
    public bool Drag(string path, float dx, float dy, int frames = 10)
    {
        var go = Require(path);
        var from = ScreenPointOf(go);
        bool onTop = IsOnTop(go, from);
        DragAt(from, new Vector2(dx, dy), frames);
        return onTop;
    }

    /// <summary>Presses at a point of the screen, moves by <paramref name="by"/> over <paramref name="frames"/> frames and releases.</summary>
    public void DragAt(Vector2 from, Vector2 by, int frames = 10)
    {
        _input.Press(from);
        for (int i = 1; i <= frames; i++) _input.Move(from + by * (i / (float)frames), true);
        _input.Release(from + by);
        _host.Step(frames + 2);
    }

    /// <summary>Turns the wheel over a point of the screen by <paramref name="wheel"/> notches.</summary>
    public void Scroll(Vector2 at, Vector2 wheel)
    {
        _input.Scroll(at, wheel);
        _host.Step();
    }

    /// <summary>Rests the pointer over the object, no button pressed, as a mouse does before a click.</summary>
    public bool Hover(string path)
    {
        var go = Require(path);
        var at = ScreenPointOf(go);
        bool onTop = IsOnTop(go, at);
        _input.Move(at, false);
        _host.Step(2);
        return onTop;
    }

    /// <summary>Turns the wheel over the object by <paramref name="notches"/> (negative: towards the player, as to
    /// read on down a list).</summary>
    public bool Wheel(string path, float notches)
    {
        var go = Require(path);
        var at = ScreenPointOf(go);
        bool onTop = IsOnTop(go, at);
        _input.Scroll(at, new Vector2(0, notches));
        _host.Step(2);
        return onTop;
    }

    bool IsOnTop(GameObject go, Vector2 at)
    {
        var hit = Engine.Input.Raycast(at, out _);
        if (hit != null && hit.Transform.IsChildOf(go.Transform)) return true;
        Log.Warning($"Automation: '{go.Path}' is not on top at ({at.X:0}, {at.Y:0}); '{hit?.Path ?? "nothing"}' is");
        return false;
    }

    /// <summary>The back key (Escape).</summary>
    public void Back() => Press(Key.Escape);

    public void Press(Key key)
    {
        _input.PressKey(key);
        _host.Step();
    }

    public void Advance(float seconds) => _host.Advance(seconds);

    /// <summary>Steps frames until the object at <paramref name="path"/> is shown, for at most
    /// <paramref name="realSeconds"/> of real time (loading runs on workers, at their own pace); false, with a log
    /// line, when it never showed.</summary>
    public bool WaitFor(string path, float realSeconds = 120)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Find(path) is not { ActiveInHierarchy: true })
        {
            if (clock.Elapsed.TotalSeconds >= realSeconds || Engine.App.QuitRequested)
            {
                Log.Warning($"Automation: '{path}' did not show within {realSeconds:0} s");
                return false;
            }
            _host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
    public void Step(int frames = 1) => _host.Step(frames);

    /// <summary>Every active text with its object's path, in tree order.</summary>
    public IReadOnlyList<(string Path, string Text)> Texts() =>
        Engine.Scenes.FindComponents<Text>().Where(t => t.IsActiveAndEnabled).Select(t => (t.GameObject.Path, t.Content)).ToList();

    public string? TextAt(string path) => Find(path)?.GetComponent<Text>()?.Content;

    public IReadOnlyList<LogEntry> LogEntries => Engine.Log.Entries;

    /// <summary>What the main camera sees, at the size of the game's photos.</summary>
    public Texture Capture(int width = 480, int height = 740) =>
        (Camera.Main ?? throw new InvalidOperationException("No camera to capture")).RenderOnce(width, height);

    /// <summary>The whole screen as last drawn.</summary>
    public Texture Screenshot() => Engine.Rendering.ReadScreen();
}
