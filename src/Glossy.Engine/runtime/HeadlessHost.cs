namespace Glossy.Engine;

/// <summary>Runs the engine with no window at a fixed frame time: the test and automation host.</summary>
public class HeadlessHost : IHost
{
    public HeadlessHost(EngineOptions? options = null, float frameTime = 1f / 60f)
    {
        options ??= new EngineOptions { Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)), Seed = 1 };
        Links = options.App.Links as RecordingLinkOpener
            ?? throw new InvalidOperationException($"A headless host starts no browser: its {nameof(AppInfo)}.{nameof(AppInfo.Links)} must be a {nameof(RecordingLinkOpener)}");
        Engine = new Engine(options);
        FrameTime = frameTime;
        Engine.Input.CursorChanged += CursorsShown.Add;
    }

    /// <summary>The pointer's looks as the window would have shown them, in order.</summary>
    public List<CursorShape> CursorsShown { get; } = new();

    public Engine Engine { get; }
    /// <summary>The links the game asked to open, in order.</summary>
    public RecordingLinkOpener Links { get; }
    public float FrameTime { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-4);
        Step(Math.Max(frames, 0));
    }

    public bool CloseRequested => false;

    public virtual void Dispose() => Engine.Dispose();
}
