using System.Diagnostics;
using Glossy.Engine;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The generated art of the game: located (and, on a first start, generated) once per run while the
/// first scene after the start-up builds, so the start-up bar climbs with it. Atlases load when a scene first
/// needs them: the whole set would take seconds and most of a gigabyte.</summary>
public static class GameArt
{
    /// <summary>Locates the art cache, generating it when missing or out of date, and gives its folder (null when
    /// it could not be made). Runs on a worker thread; progress 0..1 is reported while generating.</summary>
    public static Func<IProgress<float>, CancellationToken, Task<string?>>? PrepareArt { get; set; }
    public static string? Root { get; internal set; }
    /// <summary>The set a window of that many rows wants (see <see cref="FollowWindow"/>); null: one set for all.</summary>
    public static Func<float, ArtSet>? ArtForRows { get; set; }
    public static bool IsPrepared { get; private set; }

    static Task<string?>? _preparing;
    static float _reported;
    static AtlasLoader? _startUpLook;
    static float _makingScale = float.NaN;
    /// <summary>Atlases loaded from the set before the window's: loaded again from its set when a scene needs them.</summary>
    static readonly HashSet<string> _fromOtherSet = new();
    static string? _startUpLookRoot;

    /// <summary>Starts locating (or making) the art on a worker ahead of the first scene that needs it.</summary>
    public static void BeginPreparing()
    {
        if (_preparing != null || PrepareArt == null) return;
        var prepare = PrepareArt;
        var progress = new Progress(p => Volatile.Write(ref _reported, p));
        _preparing = Task.Run(() => prepare(progress, CancellationToken.None));
    }

    /// <summary>Share of the bar taken by generation when it happens; loading takes the rest.</summary>
    const float GenerationShare = 0.85f;

    /// <summary>Build steps for a scene: the art located or made, the sounds loaded, then the atlases that
    /// <paramref name="atlases"/> names and that are not loaded yet. Yields progress 0..1.</summary>
    public static IEnumerable<object?> Prepare(Func<string, bool>? atlases = null)
    {
        float done = 0;
        if (!IsPrepared)
        {
            BeginPreparing();
            if (_preparing is { } task)
            {
                while (!task.IsCompleted)
                {
                    done = Volatile.Read(ref _reported) * GenerationShare;
                    yield return done;
                    yield return new Breather();
                }
                if (task.IsFaulted) Log.Error($"Preparing the art failed: {task.Exception?.GetBaseException().Message}");
                else Root = task.Result;
            }
            IsPrepared = true;
            StartupTimeline.Mark("art located");
        }
        FollowWindow(Engine.Current.Rendering.ScreenSize.Y);
        if (Root == null) yield break;
        var assets = Engine.Current.Assets;
        bool sounds = assets.Clips.Count == 0;
        Func<string, bool> missing = name => atlases != null && atlases(name) && (_fromOtherSet.Contains(name) || assets.Atlases.All(a => a.Name != name));
        var loader = assets.LoadArt(Root, missing, sounds);
        while (!loader.IsDone)
        {
            yield return done + (1 - done) * loader.Progress;
            yield return new Breather();
        }
        StartupTimeline.Mark("art loaded");
        if (loader.Error != null) Log.Error($"Loading the art failed: {loader.Error}");
        else
        {
            if (atlases != null) _fromOtherSet.RemoveWhere(name => atlases(name));
            CrossSceneObjects.DressWithArt();
        }
        yield return 1f;
    }

    /// <summary>Has the scene being loaded take its atlases from the set the window's height wants now, when that set
    /// is made; when it is not, has it made on a worker for a later load, the window showing the set it has until
    /// then. Either way the change lands in a scene load, where the player waits.</summary>
    internal static void FollowWindow(float rows)
    {
        if (ArtForRows == null || Root == null || rows <= 0) return;
        var set = ArtForRows(rows);
        if (set.Root == Root) return;
        if (!set.IsMade())
        {
            // Made once per run; a set that could not be made is not tried again.
            if (set.Scale == _makingScale) return;
            _makingScale = set.Scale;
            Log.Info($"Art at {set.Scale}x is being made for a window of {rows} rows; it shows from a later screen");
            _ = Task.Run(() => set.Prepare(new Progress(_ => { }), CancellationToken.None));
            return;
        }
        Log.Info($"Art at {set.Scale}x for a window of {rows} rows, from {set.Root}");
        Root = set.Root;
        foreach (var atlas in Engine.Current.Assets.Atlases) _fromOtherSet.Add(atlas.Name);
    }

    /// <summary>The interface skin every screen draws with: widgets, backgrounds, transitions, icons, the pictures of
    /// the reward panels (gift days, tasks, flying diamonds), and the start-up screen's pictures (when the start-up
    /// had to make the art first).</summary>
    public static bool IsSkinAtlas(string name) =>
        name is "ui" or "backgrounds" or "transitions" or "icons" or "daily" or "achievements" or "particles" or StartUpScreen.Atlas;

    /// <summary>Starts decoding the start-up screen's atlas when <paramref name="madeArt"/> is the folder of art
    /// already made (a warm start); <see cref="LoadStartUpLook"/> finishes it.</summary>
    public static void BeginLoadingStartUpLook(string? madeArt)
    {
        if (madeArt == null || _startUpLook != null) return;
        _startUpLookRoot = madeArt;
        _startUpLook = Assets.BeginLoadingArt(madeArt, name => name == StartUpScreen.Atlas);
    }

    /// <summary>Has the start-up screen's atlas loaded before returning on a warm start (begun here unless begun
    /// earlier), so the first frame shows its pictures instead of swapping them in later.</summary>
    public static void LoadStartUpLook(string? madeArt)
    {
        BeginLoadingStartUpLook(madeArt);
        if (_startUpLook is not { } load) return;
        Root = _startUpLookRoot;
        Engine.Current.Assets.FinishLoading(load);
        if (load.Error != null) Log.Error($"Loading the start-up's pictures failed: {load.Error}");
    }

    /// <summary>Whether the atlas is loaded (asking for a sprite of one that is not logs it).</summary>
    public static bool HasAtlas(string name) => Root != null && Engine.Current.Assets.Atlases.Any(a => a.Name == name);

    /// <summary>A copy of a sprite of the loaded art; none (and no complaint) in a run without art.</summary>
    public static Sprite? Sprite(string atlas, string name) => Root == null ? null : Engine.Current.Assets.GetSprite(atlas, name);

    /// <summary>Tests start each run without art.</summary>
    internal static void Forget()
    {
        PrepareArt = null;
        ArtForRows = null;
        _preparing = null;
        _makingScale = float.NaN;
        _fromOtherSet.Clear();
        _startUpLook = null;
        _startUpLookRoot = null;
        _reported = 0;
        Root = null;
        IsPrepared = false;
    }

    sealed class Progress(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }

    /// <summary>Gives the rest of the frame back: done at the next frame, or after a moment of real time when
    /// an immediate load spins without frames.</summary>
    sealed class Breather : IWait
    {
        readonly long _frame = Time.FrameCount;
        readonly Stopwatch _watch = Stopwatch.StartNew();
        public bool IsDone => Time.FrameCount > _frame || _watch.ElapsedMilliseconds >= 15;
    }
}
