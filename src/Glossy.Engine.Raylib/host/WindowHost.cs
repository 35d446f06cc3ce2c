using System.Numerics;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The desktop window: resizable, titled with the product name; unless a size is given it opens where the
/// preferences kept it (its size, place and full screen), else at the first start's size for the monitor
/// (<see cref="WindowPlacement.For"/>); vsync and a frame cap; F11 toggles full screen; losing focus and closing
/// are reported to the game. Frame time is the measured one, clamped by the engine.</summary>
public sealed class WindowHost : IHost
{
    readonly RaylibRenderer _renderer = new();
    bool _focused = true;
    /// <summary>The window's last place and size out of full screen, which full screen is left for.</summary>
    WindowPlacement _windowed;

    /// <param name="frameCap">Frames per second at most; 0 leaves them unlimited (with <paramref name="vsync"/> off too, for benchmarks).</param>
    public WindowHost(EngineOptions options, Vector2? size = null, int frameCap = 60, bool vsync = true)
        : this(options.App.ProductName, () => new Engine(options), size, frameCap, vsync) { }

    /// <summary>Opens the window titled <paramref name="title"/> on this thread while <paramref name="makeEngine"/>
    /// builds the engine, and whatever should be ready for the first frame, on a worker: opening a window takes
    /// most of a start-up, and it needs none of that. <paramref name="iconFile"/>, a PNG, becomes the window's icon. The engine draws with the window's renderer from the first
    /// frame on; until then it sees the headless one, so nothing in <paramref name="makeEngine"/> may call the window.</summary>
    public WindowHost(string title, Func<Engine> makeEngine, Vector2? size = null, int frameCap = 60, bool vsync = true, string? iconFile = null)
    {
        // A thread of its own: the thread pool would first have to start up on this one.
        var building = Task.Factory.StartNew(makeEngine, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try { Open(title, size, frameCap, vsync); }
        catch
        {
            // No window, no game: the engine is let go once it is built, and the window's failure is what is told.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            if (building.IsCompletedSuccessfully) building.Result.Dispose();
            throw;
        }
        StartupTimeline.Mark("window open");
        Engine = building.GetAwaiter().GetResult();
        Engine.Rendering.Renderer = _renderer;
        _renderer.Profile = Engine.Profile;
        Engine.Input.Source = new RaylibInputSource();
        Engine.Input.FullScreenToggleRequested += Raylib_cs.Raylib.ToggleBorderlessWindowed;
        Engine.Input.CursorChanged += ShowCursor;
        if (iconFile != null) ShowIcon(iconFile);
        // The preferences are read with the engine, after the window opened at its first size.
        if (size == null && WindowPlacement.Read(Engine.Preferences) is { } kept) PutBack(kept);
        _windowed = Current();
    }

    /// <summary>Where the window is now; its place and size out of full screen while it fills the monitor.</summary>
    public WindowPlacement Placement => IsFullScreen ? _windowed with { FullScreen = true } : Current();

    static bool IsFullScreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    static WindowPlacement Current()
    {
        var at = Raylib_cs.Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), IsFullScreen);
    }

    /// <summary>The kept placement, if the window would show on the monitor it is on now.</summary>
    static void PutBack(WindowPlacement kept)
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var at = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor), mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0 && !kept.IsOn((int)at.X, (int)at.Y, mw, mh))
        {
            Log.Info($"The kept window at ({kept.X}, {kept.Y}) is off this monitor; it opens at its first place");
            return;
        }
        Raylib_cs.Raylib.SetWindowSize(kept.Width, kept.Height);
        Raylib_cs.Raylib.SetWindowPosition(kept.X, kept.Y);
        if (kept.FullScreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    static void ShowCursor(CursorShape shape) => Raylib_cs.Raylib.SetMouseCursor(shape switch
    {
        CursorShape.Hand => MouseCursor.PointingHand,
        CursorShape.Grab => MouseCursor.ResizeAll,
        _ => MouseCursor.Default,
    });

    /// <summary>A missing or unreadable icon leaves the desktop's default one, with a log line.</summary>
    static void ShowIcon(string file)
    {
        if (!File.Exists(file)) { Log.Warning($"No window icon at '{file}'"); return; }
        var image = Raylib_cs.Raylib.LoadImage(file);
        if (image.Width <= 0 || image.Height <= 0) { Log.Warning($"The window icon '{file}' could not be read"); return; }
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // the only format windows take
        Raylib_cs.Raylib.SetWindowIcon(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    static void Open(string title, Vector2? size, int frameCap, bool vsync)
    {
        var start = size ?? new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) * 0.75f;
        if (!_windowOpen)
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
            Raylib_cs.Raylib.InitWindow((int)start.X, (int)start.Y, title);
            if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened");
            _windowOpen = true;
        }
        else
        {
            Raylib_cs.Raylib.SetWindowTitle(title);
            Raylib_cs.Raylib.SetWindowSize((int)start.X, (int)start.Y);
        }
        if (size == null) FitMonitor();
        Raylib_cs.Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib_cs.Raylib.SetTargetFPS(frameCap);
    }

    /// <summary>Loads the machine's font for text (the choice is logged, so attach the log's sink first).</summary>
    public void UseInstalledFonts() => Engine.Fonts.UseInstalledFonts(new RaylibFontLoader());

    /// <summary>Picks and rasterises the machine's font on a worker, starting from the one remembered in
    /// <paramref name="memory"/>; it needs no window, so it can run while the window opens.</summary>
    public static Task<FontChoice> BeginLoadingFonts(string memory) => Task.Run(() => FontLibrary.Choose(new RaylibFontLoader(), memory));

    /// <summary>The first start's window for the monitor it opened on.</summary>
    static void FitMonitor()
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor), mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var at = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        var first = WindowPlacement.For((int)at.X, (int)at.Y, mw, mh);
        Raylib_cs.Raylib.SetWindowSize(first.Width, first.Height);
        Raylib_cs.Raylib.SetWindowPosition(first.X, first.Y);
    }

    public Engine Engine { get; }
    public RaylibRenderer Renderer => _renderer;
    public bool CloseRequested { get; private set; }
    /// <summary>When set, each frame moves the game on by this many seconds whatever the wall clock says, so a stretch
    /// of game time is the same frames on any machine (for benchmarks that count what frames do).</summary>
    public float? FixedFrameTime { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !CloseRequested; i++)
        {
            if (!IsFullScreen) _windowed = Current();
            bool focused = Raylib_cs.Raylib.IsWindowFocused();
            if (focused != _focused) { _focused = focused; Engine.NotifyFocus(focused); }
            Engine.Step(FixedFrameTime ?? Raylib_cs.Raylib.GetFrameTime());
            if (Raylib_cs.Raylib.WindowShouldClose()) CloseRequested = true;
        }
    }

    public void Advance(float seconds)
    {
        double until = Engine.Timer.Now + seconds - 1e-6;
        while (Engine.Timer.Now < until && !CloseRequested) Step();
    }

    /// <summary>Keeps the window open when a host is disposed, for the next host of the process to take over or for
    /// the process exit to tear down: closing a window (and reopening one) now and then crashes inside the GL driver.</summary>
    public static bool ReuseWindow { get; set; }
    static bool _windowOpen;

    /// <summary>Closes a window kept open by <see cref="ReuseWindow"/>.</summary>
    public static void CloseReusedWindow()
    {
        if (!_windowOpen) return;
        Raylib_cs.Raylib.CloseWindow();
        _windowOpen = false;
    }

    public void Dispose()
    {
        Engine.Dispose();
        _renderer.Dispose();
        if (!ReuseWindow) CloseReusedWindow();
    }
}
