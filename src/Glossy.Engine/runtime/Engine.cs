namespace Glossy.Engine;

/// <summary>The running engine: one per process (tests make a fresh one per test). The frame is:
/// input → Start → Update → routines → animation → LateUpdate → scene loading → drawing →
/// end-of-frame routines → destruction.</summary>
public sealed class Engine : IDisposable
{
    static Engine? _current;
    readonly List<IFrameSystem>[] _systems = { new(), new(), new() };

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running: a host creates one first");
    public static Engine? TryCurrent => _current;

    readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Whether the caller runs on the thread that made the engine and steps its frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _current = this;
        App = options.App;
        Clock = options.Clock;
        Random = new RandomSource(options.Seed);
        Preferences = new Preferences(options.PreferencesFile);
        Scenes = new SceneManager();
        Gallery = new PhotoGallery(options.PhotoAlbumFolder ?? DataFolder.PhotoAlbum(App.ProductName));
        Rendering = new RenderSystem(this);
        AddSystem(FramePhase.Render, Rendering);
        Input = new InputSystem(this);
        AddSystem(FramePhase.Input, Input);
        Focus = new FocusSystem(this);
        AddSystem(FramePhase.Input, Focus);
        Tweens = new TweenRunner(Timer);
        AddSystem(FramePhase.Animate, Tweens);
        AddSystem(FramePhase.Animate, Assets);
        Audio = new AudioSystem(options.Audio ?? new SilentAudioDevice());
        AddSystem(FramePhase.Animate, Audio);
    }

    public AppInfo App { get; }
    public IClock Clock { get; }
    public RandomSource Random { get; }
    public Preferences Preferences { get; }
    public PhotoGallery Gallery { get; }
    public LogBook Log { get; } = new();
    public FrameTimer Timer { get; } = new();
    public SceneManager Scenes { get; }
    public RenderSystem Rendering { get; }
    public InputSystem Input { get; }
    /// <summary>Keyboard play: the focus ring over the reachable controls.</summary>
    public FocusSystem Focus { get; }
    public FontLibrary Fonts { get; } = new();
    public Lifecycle Lifecycle { get; } = new();
    /// <summary>Lays out the trees whose layout groups or fitters were marked, before each frame is drawn.</summary>
    public LayoutRebuilder Layout { get; } = new();
    public RoutineScheduler Routines { get; } = new();
    public TweenRunner Tweens { get; }
    /// <summary>Loaded atlases and sounds by name; finishes background loads on the main thread.</summary>
    public Assets Assets { get; } = new();
    public AudioSystem Audio { get; }
    public bool HasFocus { get; private set; } = true;
    /// <summary>Asked once a frame; true keeps every scene and asset load where it is for that frame, as on a busy
    /// machine whose workers finish late. Lets a test walk the orders in which loads and play can interleave.</summary>
    public Func<bool>? LoadsWait { get; set; }
    internal bool LoadsHeld { get; private set; }
    /// <summary>Where the last frame's time went, when switched on.</summary>
    public FrameProfile Profile { get; } = new();
    /// <summary>Bumped by every change of the tree or a transform; caches compare it to skip work.</summary>
    public long TreeVersion { get; internal set; }
    /// <summary>Bumped when any transform moves; moving changes where things are drawn, not what is drawn.</summary>
    public long TransformVersion { get; internal set; }

    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);
    public void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    public T? GetSystem<T>() where T : class
    {
        foreach (var list in _systems) foreach (var s in list) if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (clamped).</summary>
    public void Step(float deltaSeconds)
    {
        Profile.Begin();
        Timer.Advance(deltaSeconds);
        LoadsHeld = LoadsWait?.Invoke() == true;
        Run(FramePhase.Input);
        Profile.Mark(FrameProfile.Part.Input);
        Lifecycle.RunStarts();
        Profile.Mark(FrameProfile.Part.Starts);
        Lifecycle.RunUpdates(late: false);
        Profile.Mark(FrameProfile.Part.Updates);
        Routines.Resume(endOfFrame: false);
        Profile.Mark(FrameProfile.Part.Routines);
        Run(FramePhase.Animate);
        Profile.Mark(FrameProfile.Part.Animation);
        Lifecycle.RunUpdates(late: true);
        Profile.Mark(FrameProfile.Part.LateUpdates);
        Scenes.Tick();
        Profile.Mark(FrameProfile.Part.SceneLoading);
        Run(FramePhase.Render);
        Routines.Resume(endOfFrame: true);
        Profile.Mark(FrameProfile.Part.EndOfFrame);
        Lifecycle.FlushDestroyed();
        Profile.Mark(FrameProfile.Part.Destruction);
        Profile.End();
    }

    void Run(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Tick();
    }

    /// <summary>The window gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus));
    }

    /// <summary>The application is closing: every live component hears it once.</summary>
    public void NotifyQuit()
    {
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        Preferences.Save();
    }

    public void Dispose()
    {
        Audio.Dispose();
        if (_current == this) _current = null;
    }
}
