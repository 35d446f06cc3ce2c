using System.Numerics;

namespace Glossy.Engine.Tests.ui;

/// <summary>A headless engine with one screen canvas, driven like a player drives it: taps and drags through the
/// automation API, so events take the real input routing (raycast, handler lookup, drag threshold).</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly Automation Automation;
    protected readonly GameObject Root;

    protected UiFixture()
    {
        Automation = new Automation(Host);
        Root = GameObject.CreateUI("Canvas");
        Root.AddComponent<Canvas>();
    }

    public void Dispose() => Host.Dispose();

    protected static GameObject Make(string name, Transform parent, Vector2 size, Vector2? position = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(new Vector2(0.5f), size, position ?? Vector2.Zero);
        return go;
    }

    protected Vector2 Screen(Vector2 world) => UISpace.WorldToScreen(Root, world);
    protected static Vector2 CenterOf(GameObject go) => go.RectTransform.WorldRect.Center;

    protected void Tap(GameObject go) => Automation.Tap(go.Path);

    /// <summary>Presses on <paramref name="go"/>'s centre, moves by <paramref name="worldDelta"/> over
    /// <paramref name="frames"/> frames and releases.</summary>
    protected void Drag(GameObject go, Vector2 worldDelta, int frames)
    {
        var start = CenterOf(go);
        var d = Screen(start + worldDelta) - Screen(start);
        Automation.Drag(go.Path, d.X, d.Y, frames);
    }

    /// <summary>A tap at a point rather than at an object's centre.</summary>
    protected void TapAt(Vector2 world) => WithInput(input =>
    {
        input.Press(Screen(world));
        input.Release(Screen(world));
    }, 2);

    protected void Wheel(GameObject go, float notches) => WithInput(input =>
    {
        input.Scroll(Screen(CenterOf(go)), new Vector2(0, notches));
        input.Scroll(Screen(CenterOf(go)), Vector2.Zero);
    }, 2);

    void WithInput(Action<ScriptedInput> script, int frames)
    {
        var saved = Host.Engine.Input.Source;
        var input = new ScriptedInput();
        Host.Engine.Input.Source = input;
        script(input);
        Host.Step(frames);
        Host.Engine.Input.Source = saved;
    }
}
