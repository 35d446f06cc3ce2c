using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Glossy.PopUps;
using Glossy.Screens;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>The game in its window, screen by screen once it has settled: the managed bytes a frame allocates, its
/// draw calls, its time, that time over a replay of the same draw list through plain Raylib calls, and what the
/// GPU's copies of the textures take; for the
/// start-up screen, the frames it shows while it holds its full bar. And the longest frame of the busiest moments
/// (the model select's sweep from the last model to the first, the day's gift opening over it, the studio's strip
/// sliding in with a zoom and then an item's burst, a snapshot on the stage) against the 99th percentile of the idle
/// frames of the screen it happens on, and the engine's own longest frame in it (less the wait for its pixels), the
/// median of three rounds. Needs a display.</summary>
public sealed class ScreensBenchmark : IBenchmark
{
    const int Frames = 120, Warmup = 30, IdleFrames = 300;
    /// <summary>Rounds of each busy moment; a stage holds three photos.</summary>
    const int Repeats = 3;
    const string Play = "CoverLS/Design/Cover/CoverMenu/Play";

    public string Name => "screens";

    public void Run(Figures figures)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-screens-{Guid.NewGuid():N}");
        var options = new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() };
        try
        {
            var window = WindowSize();
            float artScale = ArtScale.ForWindow((int)window.Y);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# window {window.X}x{window.Y}, art at {artScale}x"));
            using var host = new WindowHost(options, window, frameCap: 0, vsync: false);
            host.Engine.Profile.Enabled = true;
            host.UseInstalledFonts();
            // A player who has given her age: no gate over the cover.
            host.Engine.Preferences.SetInt(PopUps.AgeData.ageKey, 20);
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (progress, ct) => ArtPreparation.Prepare(artScale, progress, ct) });
            using var player = new Automation(host);
            StartUp(host, figures);
            HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.PercentageTransition!.ActiveSelf, 120, "The cover");
            host.Advance(2);

            Steady(host, figures, "cover");
            var sweeps = new List<Round>();
            var gifts = new List<Round>();
            for (int round = 0; round < Repeats; round++)
            {
                if (round > 0) BackToCover(host);
                // The day's gift, which would open half a second into the sweep, is a moment of its own, measured below.
                host.Engine.Preferences.SetInt(DailyReward.LastOpenedDay, host.Engine.Clock.Now.Day);
                double play = Measure.Ms(() => player.Tap(Play));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# the tap on Play and the frame after it: {play:0.00} ms"));
                var sweep = Longest(host, () => !UIManager.BlockUserInput && CoverLSManager.Instance?.CharactersSnap?.CurrentPage == 0);
                host.Advance(2);
                if (round == 0) Steady(host, figures, "model_select");
                var idle = Idle(host);
                sweeps.Add(Round.Of(sweep, idle));
                gifts.Add(Round.Of(Gift(host, player), idle));
            }
            Report(figures, "sweep", sweeps);
            Report(figures, "gift", gifts);

            foreach (var scene in new[] { Scene.DressUp, Scene.Podium, Scene.Revista, Scene.MyMagazines })
            {
                Change(host, scene);
                Steady(host, figures, scene.ToString().ToLowerInvariant());
                if (scene == Scene.DressUp) StudioMoment(host, player, figures);
                if (scene == Scene.Podium) Snapshot(host, player, figures);
            }
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    /// <summary>The design size, or the window GLOSSY_BENCH_WINDOW names (WIDTHxHEIGHT), to see what a large screen costs.</summary>
    static Vector2 WindowSize()
    {
        var asked = Environment.GetEnvironmentVariable("GLOSSY_BENCH_WINDOW");
        if (string.IsNullOrEmpty(asked)) return new Vector2(576, 1024);
        var wh = asked.Split('x');
        if (wh.Length == 2 && int.TryParse(wh[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(wh[1], CultureInfo.InvariantCulture, out var h) && w >= 64 && h >= 64)
            return new Vector2(w, h);
        Console.Error.WriteLine($"GLOSSY_BENCH_WINDOW wants WIDTHxHEIGHT, not '{asked}'; the design size it is");
        return new Vector2(576, 1024);
    }

    /// <summary>The start-up screen from its first frame until the cover takes over: its busiest frame's draw calls,
    /// and the bytes and time of the frames it holds a full bar (the loading done), its only still moment.</summary>
    static void StartUp(WindowHost host, Figures figures)
    {
        int calls = 0, held = 0;
        long bytes = 0;
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        while (host.Engine.Scenes.ActiveScene.Name != "CoverLS")
        {
            if (clock.Elapsed.TotalSeconds > 120) throw new InvalidOperationException("The start-up did not end in time");
            bool full = TransitionManager.Instance?.PercentageProgressBar is { FillAmount: >= 1 } && !host.Engine.Assets.IsLoading;
            long before = GC.GetAllocatedBytesForCurrentThread();
            double ms = Measure.Ms(() => host.Step());
            if (full && host.Engine.Scenes.ActiveScene.Name != "CoverLS")
            {
                // The first full frames still settle the bar's last step.
                if (++held > 10) { bytes += GC.GetAllocatedBytesForCurrentThread() - before; times.Add(ms); }
            }
            calls = Math.Max(calls, host.Renderer.LastBatchCount);
        }
        figures.Report("screens_startup_draw_calls", calls, "calls");
        if (times.Count == 0) return;
        times.Sort();
        figures.Report("screens_startup_bytes_per_frame", bytes / (double)times.Count, "bytes");
        figures.Report("screens_startup_frame_ms", times[times.Count / 2], "ms");
    }

    static void Steady(WindowHost host, Figures figures, string name)
    {
        void Frame() => host.Step();
        // Profiled frames wait for their pixels before they show them; the replay's do not.
        host.Engine.Profile.Enabled = false;
        try
        {
            figures.Report($"screens_{name}_bytes_per_frame", Measure.AllocatedBytesPerCall(Frame, Frames, Warmup), "bytes");
            figures.Report($"screens_{name}_draw_calls", host.Renderer.LastBatchCount, "calls");
            double engine = Measure.MedianMs(Frame, Frames, 5);
            var replay = new PlainReplay(host.Engine.Rendering.Frame);
            double plain = Measure.MedianMs(replay.DrawFrame, Frames, 5);
            figures.Report($"screens_{name}_frame_ms", engine, "ms");
            figures.Report($"screens_{name}_replay_ratio", engine / plain, "x");
            figures.Report($"screens_{name}_texture_mb", host.Renderer.TextureBytes / (1024.0 * 1024), "MB");
        }
        finally { host.Engine.Profile.Enabled = true; }
    }

    /// <summary>Shoes, purses, shoes: the camera comes close to them while their strip slides in; then an item goes
    /// on with its burst. Each round against the idle frames just before it; the median round.</summary>
    static void StudioMoment(WindowHost host, Automation player, Figures figures)
    {
        const string Page1 = "DressUp/Design/CategoryBar/Bar/Viewport/Content/Page1/";
        TapIfShown(player, "DressUp/Design/CategoryBar/Bar/Next");
        host.Advance(1);
        var rounds = new List<Round>();
        foreach (int category in new[] { 7, 8, 7 })
        {
            var idle = Idle(host);
            if (!TapIfShown(player, Page1 + "Category" + category)) continue;
            var longest = Longest(host, seconds: 1.2f);
            host.Advance(1);
            if (FreeItem(player) is { } item && TapIfShown(player, item)) longest = FrameTime.Max(longest, Longest(host, seconds: 0.8f));
            else Console.WriteLine($"# studio: no free item to put on in category {category}");
            rounds.Add(Round.Of(longest, idle));
            host.Advance(2);
        }
        if (rounds.Count == 0) { Console.WriteLine("# studio: no category to open"); return; }
        Report(figures, "studio_strip", rounds);
    }

    /// <summary>The strip's first item that goes on at a tap: not locked (that offers itself for sale) and not worn
    /// (that comes off, with no burst).</summary>
    static string? FreeItem(Automation player)
    {
        int scene = GlobalManager.DressupSceneIndexSelected, category = MainButtonsLoader.CurrentButtonSelected;
        int worn = scene >= 0 && scene < CharacterDataClass.TemporaryDressupData.Count && category >= 0 ? CharacterDataClass.TemporaryDressupData[scene][category] : -1;
        var page = player.Find("DressUp/Design/StripHolder/Strip/List/Content/0");
        return page?.GetComponentsInChildren<ItemButton>()
            .FirstOrDefault(b => b.GameObject.Name != $"Item{worn}" && b.LockBadge is { GameObject.ActiveSelf: false })?.GameObject.Path;
    }

    /// <summary>The day's gift offered on the model select, as on coming back on a new day: from the push to the
    /// panel settled after its wobble; then put off, as a player eager to play does.</summary>
    static FrameTime Gift(WindowHost host, Automation player)
    {
        host.Engine.Preferences.DeleteKey(DailyReward.LastOpenedDay);
        PopUpManager.Instance!.PushDailyRewardPopup();
        double opened = host.Engine.Timer.Now + PopUpManager.DailyRewardDelay + 0.5f;
        var longest = Longest(host, () => host.Engine.Timer.Now >= opened);
        TapIfShown(player, "PopUps/DailyRewards/Panel/CloseButton");
        host.Advance(1);
        return longest;
    }

    /// <summary>The cover again, as on the first visit after a game reset: its pages' pictures sent up while it
    /// waits, as they are on a start.</summary>
    static void BackToCover(WindowHost host)
    {
        CoverLSManager.IsFirstTime = true;
        Change(host, Scene.CoverLS);
        HostSteps.Until(host, () => CoverLSManager.Instance?.Cover is { ActiveSelf: true }, 60, "The cover again");
        host.Advance(Frames);
    }

    static bool TapIfShown(Automation player, string path) => player.Find(path) is { ActiveInHierarchy: true } && player.Tap(path);

    /// <summary>The stage's three photos, once its first-visit walk is stopped by a touch: each photo's longest frame
    /// against the idle frames just before it; the median photo.</summary>
    static void Snapshot(WindowHost host, Automation player, Figures figures)
    {
        const string Shoot = "**/Shoot/SnapShot";
        TapIfShown(player, "World/Stand/Model/TouchArea");
        host.Advance(1);
        var rounds = new List<Round>();
        for (int round = 0; round < Repeats; round++)
        {
            var idle = Idle(host);
            if (!TapIfShown(player, Shoot)) break;
            rounds.Add(Round.Of(Longest(host, seconds: 1f), idle));
            host.Advance(2);
        }
        if (rounds.Count == 0) { Console.WriteLine("# podium: no snapshot button"); return; }
        Report(figures, "snapshot", rounds);
    }

    /// <summary>A frame's time on the wall clock, and less the wait for its pixels to be made and shown (on software
    /// GL, the rasteriser's time and the copy to the X server: work a GPU does beside the engine's next frame).</summary>
    readonly record struct FrameTime(double Wall, double Engine)
    {
        public static FrameTime Max(FrameTime a, FrameTime b) => new(Math.Max(a.Wall, b.Wall), Math.Max(a.Engine, b.Engine));
    }

    /// <summary>A round of a moment: its longest frame over the idle frames' 99th percentile on the wall clock, and
    /// the engine's own longest frame in milliseconds. Not that over the idle frames' own: a still screen reuses
    /// its draw list, so those are a fraction of a millisecond, and any moving frame would be several times one.</summary>
    readonly record struct Round(double Ratio, double EngineMs)
    {
        public static Round Of(FrameTime longest, double idleP99) => new(longest.Wall / idleP99, longest.Engine);
    }

    /// <summary>The 99th percentile of the idle frames before a moment; how far the longest of them strays on its
    /// own is printed, the noise the moment's longest frame is read against.</summary>
    static double Idle(WindowHost host)
    {
        var idle = HostSteps.Idle(host, IdleFrames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# idle frames: p99 {idle.P99:0.00} ms ({idle.EngineP99:0.00} less the pixels), longest {idle.Longest:0.00} ms ({idle.Longest / idle.P99:0.00}x)"));
        return idle.P99;
    }

    /// <summary>The median round of a moment.</summary>
    static void Report(Figures figures, string moment, List<Round> rounds)
    {
        double Median(IEnumerable<double> values) => values.Order().ElementAt(rounds.Count / 2);
        figures.Report($"screens_{moment}_max_frame_ratio", Median(rounds.Select(r => r.Ratio)), "x");
        figures.Report($"screens_{moment}_engine_max_frame_ms", Median(rounds.Select(r => r.EngineMs)), "ms");
    }

    /// <summary>The longest frame over <paramref name="seconds"/> of the game's time: the moment's animations run
    /// for a time, not a number of frames, and a frame here lasts a few milliseconds.</summary>
    static FrameTime Longest(WindowHost host, float seconds)
    {
        double until = host.Engine.Timer.Now + seconds;
        return Longest(host, () => host.Engine.Timer.Now >= until);
    }

    /// <summary>The longest frame until <paramref name="done"/> holds (at most a minute of frames); where its time
    /// went and the pixels it drew are printed as a comment.</summary>
    static FrameTime Longest(WindowHost host, Func<bool> done)
    {
        double longest = 0, engine = 0;
        string parts = "";
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 60)
        {
            double ms = HostSteps.Timed(host);
            engine = Math.Max(engine, ms - host.Engine.Profile.PixelsMs);
            if (ms <= longest) continue;
            longest = ms;
            parts = host.Engine.Profile.Describe() + "; " + Fill.Describe(host.Engine.Rendering.Frame);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# longest frame {longest:0.00} ms: {parts}; longest less the pixels {engine:0.00} ms"));
        return new FrameTime(longest, engine);
    }

    /// <summary>To <paramref name="next"/> through the classic transition, until its overlay is gone and the scene
    /// change has finished its own work (it lets go of unused pictures a second after).</summary>
    static void Change(WindowHost host, Scene next)
    {
        SceneChangingManager.Instance!.ChangeScene(next, 2, true);
        HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == next.ToString() && !TransitionManager.Instance!.IsClassicTransitionOn, 120, $"The scene {next}");
        host.Advance(2);
    }
}
