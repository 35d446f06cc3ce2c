using System.Numerics;

namespace Glossy.Engine;

/// <summary>A seeded stream of what a restless player does: taps on the controls on screen and anywhere, drags,
/// wheel turns, the back key, focus lost and regained, window resizes, pauses. After every event the game is
/// asked whether it still holds together; the first event after which it does not ends the run, with its step, so
/// the same seed replays it exactly.</summary>
public sealed class Monkey
{
    readonly IHost _host;
    readonly Automation _player;
    readonly Random _random;
    readonly Func<string?> _check;
    string? _handlerFailure;

    /// <param name="check">The game's own rules, asked after every event: null when they hold, else what broke.</param>
    public Monkey(IHost host, Automation player, int seed, Func<string?> check)
    {
        _host = host;
        _player = player;
        _random = new Random(seed);
        _check = check;
        Seed = seed;
    }

    public int Seed { get; }

    /// <summary>Hears each event as it is done, with its step: a replay's trace.</summary>
    public Action<int, string>? OnEvent { get; set; }

    /// <summary>The scenes that were active after some event, in the order first seen.</summary>
    public IReadOnlyList<string> ScenesSeen => _scenesSeen;
    readonly List<string> _scenesSeen = new();

    /// <summary>Screen sizes the window is switched between: tall, wide, small and the design size.</summary>
    static readonly Vector2[] Sizes = [new(720, 1280), new(1280, 720), new(360, 640), new(Canvas.DesignWidth, Canvas.DesignHeight), new(1000, 1000)];

    /// <summary>Plays <paramref name="events"/> events; the first failure, or null when every check held.</summary>
    public MonkeyFailure? Run(int events)
    {
        void Watch(LogEntry e)
        {
            if (e.Level == LogLevel.Error && e.Message.StartsWith(HandlerFailedPrefix, StringComparison.Ordinal)) _handlerFailure ??= e.Message;
        }
        _host.Engine.Log.Logged += Watch;
        try
        {
            for (int step = 0; step < events; step++)
            {
                string what;
                try
                {
                    what = Act();
                }
                catch (Exception e)
                {
                    return new MonkeyFailure(Seed, step, "an event", "it threw " + e);
                }
                OnEvent?.Invoke(step, what);
                var scene = _host.Engine.Scenes.ActiveScene.Name;
                if (!_scenesSeen.Contains(scene)) _scenesSeen.Add(scene);
                if (_handlerFailure != null) return new MonkeyFailure(Seed, step, what, _handlerFailure);
                if (_check() is { } broken) return new MonkeyFailure(Seed, step, what, broken);
            }
            return null;
        }
        finally
        {
            _host.Engine.Log.Logged -= Watch;
        }
    }

    const string HandlerFailedPrefix = "UI event handler failed";

    string Act()
    {
        int roll = _random.Next(100);
        if (roll < 50) return TapControl();
        if (roll < 62) return TapAnywhere();
        if (roll < 72) return DragSomething();
        if (roll < 78) return Wheel();
        if (roll < 85)
        {
            _player.Back();
            return "back";
        }
        if (roll < 89)
        {
            _host.Engine.NotifyFocus(false);
            _host.Step();
            _host.Engine.NotifyFocus(true);
            return "focus lost";
        }
        if (roll < 92)
        {
            var size = Sizes[_random.Next(Sizes.Length)];
            if (_host.Engine.Rendering.Renderer is HeadlessRenderer headless) headless.ScreenSize = size;
            _host.Step();
            return $"resize to {size.X}x{size.Y}";
        }
        float pause = (float)_random.NextDouble() * 3f;
        _host.Advance(pause);
        return $"pause {pause:0.00} s";
    }

    string TapControl()
    {
        var size = _host.Engine.Rendering.ScreenSize;
        var controls = new List<(GameObject Control, Vector2 At)>();
        foreach (var s in _host.Engine.Scenes.FindComponents<Selectable>())
        {
            if (!s.IsActiveAndEnabled || !s.IsInteractable()) continue;
            var at = _player.ScreenPointOf(s.GameObject);
            if (at.X < 0 || at.Y < 0 || at.X >= size.X || at.Y >= size.Y) continue;
            // Only what a finger there would press: not a control under a pop-up or behind another.
            if (_host.Engine.Input.Raycast(at, out _) is { } hit && hit.Transform.IsChildOf(s.Transform)) controls.Add((s.GameObject, at));
        }
        if (controls.Count == 0) return TapAnywhere();
        var (go, point) = controls[_random.Next(controls.Count)];
        _player.TapAt(point);
        Settle();
        return "tap " + go.Path;
    }

    string TapAnywhere()
    {
        var at = AnyPoint();
        _player.TapAt(at);
        Settle();
        return $"tap at ({at.X:0}, {at.Y:0})";
    }

    string DragSomething()
    {
        var from = AnyPoint();
        var by = new Vector2(_random.Next(-400, 401), _random.Next(-400, 401));
        _player.DragAt(from, by, 2 + _random.Next(20));
        Settle();
        return $"drag from ({from.X:0}, {from.Y:0}) by ({by.X:0}, {by.Y:0})";
    }

    string Wheel()
    {
        var at = AnyPoint();
        var turn = new Vector2(0, _random.Next(-5, 6));
        _player.Scroll(at, turn);
        return $"wheel {turn.Y} at ({at.X:0}, {at.Y:0})";
    }

    Vector2 AnyPoint()
    {
        var size = _host.Engine.Rendering.ScreenSize;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }

    /// <summary>A few frames for what the event set off, sometimes enough for a tween to end.</summary>
    void Settle() => _host.Step(1 + _random.Next(_random.Next(4) == 0 ? 60 : 8));
}
