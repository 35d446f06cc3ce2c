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
/// median of three rounds. The screens are measured in a tall window and two wide ones, the moments in the tall one
/// and a wide one. Needs a display large enough for a 1920 x 1080 window.</summary>
public sealed class ScreensBenchmark : IBenchmark
{
    /// <summary>Frames of a settled screen, its warm-up frames, idle frames before a moment, and rounds of each busy
    /// moment (a stage holds three photos): a smoke run takes few of each.</summary>
    int _frames, _warmup, _idleFrames, _repeats;
    JitLog? _jitLog;
    const string Play = "CoverLS/Design/Cover/CoverMenu/Play";
    const int GalleryCovers = 500;

    public string Name => "screens";

    public void Run(Figures figures, RunSize size)
    {
        (_frames, _warmup, _idleFrames, _repeats) = (size.Of(120, 5), size.Of(30, 2), size.Of(300, 30), size.Of(3, 1));
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-screens-{Guid.NewGuid():N}");
        var options = new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() };
        try
        {
            using var jitLog = _jitLog = new JitLog();
            var window = StartWindow();
            float artScale = ArtScale.ForWindow((int)window.Y);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# window {window.X}x{window.Y}, art at {artScale}x"));
            using var host = new WindowHost(options, window, frameCap: 0, vsync: false) { FixedFrameTime = 1 / 60f };
            host.Engine.Profile.Enabled = true;
            host.UseInstalledFonts();
            // A player who has given her age: no gate over the cover.
            host.Engine.Preferences.SetInt(PopUps.AgeData.ageKey, 20);
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (progress, ct) => ArtPreparation.Prepare(artScale, progress, ct) });
            using var player = new Automation(host);
            StartUp(host, figures);
            HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.IsProgressTransitionOn, 120, "The cover");
            host.Advance(2);

            Steady(host, figures, "cover");
            InBothShapes(host, at => SweepAndGift(host, player, figures, at, steady: at == ""));

            foreach (var scene in new[] { Scene.DressUp, Scene.Podium, Scene.Revista, Scene.MyMagazines })
            {
                // A gallery of many covers, the first with a look to be saved as a picture.
                if (scene == Scene.MyMagazines) DataManager.ScreenShots = [ExportBenchmark.LookedCover(), .. GalleryBenchmark.Covers(data, size.Of(GalleryCovers, 20) - 1)];
                Change(host, scene);
                Steady(host, figures, scene.ToString().ToLowerInvariant());
                if (scene == Scene.DressUp)
                {
                    TapIfShown(player, "DressUp/Design/CategoryBar/Bar/Next");
                    host.Advance(1);
                    InBothShapes(host, at => StudioMoment(host, player, figures, at));
                }
                if (scene == Scene.Podium)
                {
                    // Its first-visit walk stopped by a touch.
                    TapIfShown(player, "World/Stand/Model/TouchArea");
                    host.Advance(1);
                    InBothShapes(host, at => Snapshot(host, player, figures, at));
                }
                if (scene == Scene.Revista) InBothShapes(host, at => Done(host, figures, at));
                if (scene == Scene.MyMagazines)
                {
                    InBothShapes(host, at => SavePicture(host, figures, at));
                    InBothShapes(host, at => PageTurn(host, player, figures, at));
                }
            }
            HostSteps.UntilSaved(host);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    /// <summary>Play's sweep and the day's gift over the model select, each round from the cover again.</summary>
    void SweepAndGift(WindowHost host, Automation player, Figures figures, string at, bool steady)
    {
        var sweeps = new List<Round>();
        var gifts = new List<Round>();
        var sweepCounts = new MomentCounts(host, _jitLog);
        var giftCounts = new MomentCounts(host, _jitLog);
        for (int round = 0; round < _repeats; round++)
        {
            if (round > 0 || at != "") BackToCover(host);
            // The day's gift, which would open half a second into the sweep, is a moment of its own, measured below.
            host.Engine.Preferences.SetInt(DailyReward.LastOpenedDay, host.Engine.Clock.Now.Day);
            sweepCounts.BeginRound();
            double play = Measure.Ms(() => { player.Tap(Play, frames: 0); sweepCounts.Step(); sweepCounts.Step(); });
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# the tap on Play and the frame after it: {play:0.00} ms"));
            var sweep = Longest(sweepCounts, () => !UIManager.BlockUserInput && CoverLSManager.Instance?.CharactersSnap?.CurrentPage == 0);
            host.Advance(2);
            if (round == 0 && steady) Steady(host, figures, "model_select");
            var idle = Idle(host);
            sweeps.Add(Round.Of(sweep, idle));
            gifts.Add(Round.Of(Gift(giftCounts, player), idle));
        }
        Report(figures, at + "sweep", sweeps, sweepCounts);
        Report(figures, at + "gift", gifts, giftCounts);
    }

    /// <summary>"Done" in the cover editor: the photo saved and the model select brought in through the transition,
    /// each round from the editor opened afresh over three podium photos.</summary>
    void Done(WindowHost host, Figures figures, string at)
    {
        var rounds = new List<Round>();
        var counts = new MomentCounts(host, _jitLog);
        for (int round = 0; round < _repeats; round++)
        {
            MagazineDoneBenchmark.OpenEditor(host);
            var idle = Idle(host);
            var menu = host.Engine.Scenes.FindComponents<MenuButtonsManager>().First(m => m.DoneButton != null);
            counts.BeginRound();
            counts.Act(() => menu.MenuButtonsDelegates("Done"));
            var longest = Longest(counts, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.IsClassicTransitionOn);
            // And a second more: the last of the work a worker hands back lands in the same frames on any machine.
            rounds.Add(Round.Of(FrameTime.Max(longest, Longest(counts, seconds: 1f)), idle));
        }
        Report(figures, at + "done", rounds, counts);
    }

    /// <summary>"Save picture" of the gallery's first cover, which remembers its look: until the file is on disk.</summary>
    void SavePicture(WindowHost host, Figures figures, string at)
    {
        var export = host.Engine.Scenes.FindComponent<CoverExport>()!;
        var rounds = new List<Round>();
        var counts = new MomentCounts(host, _jitLog);
        for (int round = 0; round < _repeats; round++)
        {
            var idle = Idle(host);
            counts.BeginRound();
            counts.Act(() => export.SaveButton!.OnClick.Invoke());
            var longest = Longest(counts, () => !export.IsBusy);
            if (export.LastPath == null) Console.WriteLine("# save picture: the cover could not be exported");
            // And a second more, in which its toast comes in.
            rounds.Add(Round.Of(FrameTime.Max(longest, Longest(counts, seconds: 1f)), idle));
        }
        Report(figures, at + "save_picture", rounds, counts);
    }

    /// <summary>A tap on the gallery's next arrow: the page slides over and the photo of the page beyond is read.</summary>
    void PageTurn(WindowHost host, Automation player, Figures figures, string at)
    {
        var next = MyMagazineManager.Instance?.Snap?.NextButton;
        if (next == null) { Console.WriteLine("# gallery: no next arrow"); return; }
        var rounds = new List<Round>();
        var counts = new MomentCounts(host, _jitLog);
        for (int round = 0; round < _repeats; round++)
        {
            var idle = Idle(host);
            counts.BeginRound();
            if (!TapIfShown(player, next.Path, frames: 0)) break;
            rounds.Add(Round.Of(Longest(counts, seconds: 1f), idle));
            host.Advance(1);
        }
        if (rounds.Count == 0) { Console.WriteLine("# gallery: the next arrow is not shown"); return; }
        Report(figures, at + "page_turn", rounds, counts);
    }

    /// <summary>The design size, or the window GLOSSY_BENCH_WINDOW names (WIDTHxHEIGHT), to see what a large screen costs.</summary>
    static Vector2 StartWindow()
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

    /// <summary>The settled screen in the tall window, then in each wide one (those figures named by the size), and
    /// back in the tall one.</summary>
    void Steady(WindowHost host, Figures figures, string name)
    {
        Settled(host, figures, name);
        foreach (var wide in WideSizes)
        {
            WindowSize.Set(host, wide);
            Settled(host, figures, WindowSize.Prefix(wide) + name);
        }
        WindowSize.Set(host, WindowSize.Tall);
    }

    void Settled(WindowHost host, Figures figures, string name)
    {
        void Frame() => host.Step();
        // Profiled frames wait for their pixels before they show them; the replay's do not.
        host.Engine.Profile.Enabled = false;
        try
        {
            figures.Report($"screens_{name}_bytes_per_frame", Measure.AllocatedBytesPerCall(Frame, _frames, _warmup), "bytes");
            figures.Report($"screens_{name}_draw_calls", host.Renderer.LastBatchCount, "calls");
            var frame = host.Engine.Rendering.Frame;
            figures.Report($"screens_{name}_drawn_share", Fill.DrawnShare(frame), "share");
            figures.Report($"screens_{name}_fill_screens", Fill.Screens(frame), "screens");
            double engine = Measure.MedianMs(Frame, _frames, 5);
            var replay = new PlainReplay(frame);
            double plain = Measure.MedianMs(replay.DrawFrame, _frames, 5);
            figures.Report($"screens_{name}_frame_ms", engine, "ms");
            figures.Report($"screens_{name}_replay_ratio", engine / plain, "x");
            figures.Report($"screens_{name}_texture_mb", host.Renderer.TextureBytes / (1024.0 * 1024), "MB");
        }
        finally { host.Engine.Profile.Enabled = true; }
    }

    /// <summary>The wide windows every settled screen is measured in, besides the tall one.</summary>
    static readonly (int Width, int Height)[] WideSizes = [(1280, 720), (1920, 1080)];

    /// <summary>The wide window the moments are measured in again.</summary>
    static readonly (int Width, int Height) MomentWide = (1280, 720);

    /// <summary>A moment in the tall window (its figures named as they always were), then in the wide one (named by
    /// its size), and the tall window again.</summary>
    static void InBothShapes(WindowHost host, Action<string> measure)
    {
        measure("");
        WindowSize.Set(host, MomentWide);
        measure(WindowSize.Prefix(MomentWide));
        WindowSize.Set(host, WindowSize.Tall);
    }

    /// <summary>Shoes, purses, shoes: the camera comes close to them while their strip slides in; then an item goes
    /// on with its burst. Each round against the idle frames just before it; the median round.</summary>
    void StudioMoment(WindowHost host, Automation player, Figures figures, string at)
    {
        const string Page1 = "DressUp/Design/CategoryBar/Bar/Viewport/Content/Page1/";
        var rounds = new List<Round>();
        var counts = new MomentCounts(host, _jitLog);
        // Each round opens a category other than the one open.
        foreach (int category in (at == "" ? new[] { 7, 8, 7 } : [8, 7, 8]).Take(_repeats))
        {
            var idle = Idle(host);
            counts.BeginRound();
            if (!TapIfShown(player, Page1 + "Category" + category, frames: 0)) continue;
            var longest = Longest(counts, seconds: 1.2f);
            host.Advance(1);
            if (FreeItem(player) is { } item && TapIfShown(player, item, frames: 0)) longest = FrameTime.Max(longest, Longest(counts, seconds: 0.8f));
            else Console.WriteLine($"# studio: no free item to put on in category {category}");
            rounds.Add(Round.Of(longest, idle));
            host.Advance(2);
        }
        if (rounds.Count == 0) { Console.WriteLine("# studio: no category to open"); return; }
        Report(figures, at + "studio_strip", rounds, counts);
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
    static FrameTime Gift(MomentCounts counts, Automation player)
    {
        var host = counts.Host;
        host.Engine.Preferences.DeleteKey(DailyReward.LastOpenedDay);
        counts.BeginRound();
        counts.Act(() => PopUpManager.Instance!.PushDailyRewardPopup());
        double opened = host.Engine.Timer.Now + PopUpManager.DailyRewardDelay + 0.5f;
        var longest = Longest(counts, () => host.Engine.Timer.Now >= opened);
        TapIfShown(player, "PopUps/DailyRewards/Panel/CloseButton");
        host.Advance(1);
        return longest;
    }

    /// <summary>The cover again, as on the first visit after a game reset: its pages' pictures sent up while it
    /// waits, as they are on a start.</summary>
    void BackToCover(WindowHost host)
    {
        CoverLSManager.IsFirstTime = true;
        Change(host, Scene.CoverLS);
        HostSteps.Until(host, () => CoverLSManager.Instance?.Cover is { ActiveSelf: true }, 60, "The cover again");
        host.Advance(_frames);
    }

    /// <summary>A tap when <paramref name="path"/> is shown, then <paramref name="frames"/> frames; none for a
    /// moment's tap, whose frames the moment counts.</summary>
    static bool TapIfShown(Automation player, string path, int frames = 2) => player.Find(path) is { ActiveInHierarchy: true } && player.Tap(path, frames);

    /// <summary>The stage's three photos, once its first-visit walk is stopped by a touch: each photo's longest frame
    /// against the idle frames just before it; the median photo.</summary>
    void Snapshot(WindowHost host, Automation player, Figures figures, string at)
    {
        const string Shoot = "**/Shoot/SnapShot";
        // Room on the stage for three more.
        foreach (var slot in PodiumManager.Instance!.Snapshots)
        {
            slot.DeleteButton!.OnClick.Invoke();
            host.Advance(0.5f);
        }
        var rounds = new List<Round>();
        var counts = new MomentCounts(host, _jitLog);
        for (int round = 0; round < _repeats; round++)
        {
            var idle = Idle(host);
            counts.BeginRound();
            if (!TapIfShown(player, Shoot, frames: 0)) break;
            rounds.Add(Round.Of(Longest(counts, seconds: 1f), idle));
            host.Advance(2);
        }
        if (rounds.Count == 0) { Console.WriteLine("# podium: no snapshot button"); return; }
        Report(figures, at + "snapshot", rounds, counts);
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
    double Idle(WindowHost host)
    {
        var idle = HostSteps.Idle(host, _idleFrames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# idle frames: p99 {idle.P99:0.00} ms ({idle.EngineP99:0.00} less the pixels), longest {idle.Longest:0.00} ms ({idle.Longest / idle.P99:0.00}x)"));
        return idle.P99;
    }

    /// <summary>The median round of a moment on the clocks, and its counts.</summary>
    static void Report(Figures figures, string moment, List<Round> rounds, MomentCounts counts)
    {
        counts.Report(figures, moment);
        double Median(IEnumerable<double> values) => values.Order().ElementAt(rounds.Count / 2);
        figures.Report($"screens_{moment}_max_frame_ratio", Median(rounds.Select(r => r.Ratio)), "x");
        figures.Report($"screens_{moment}_engine_max_frame_ms", Median(rounds.Select(r => r.EngineMs)), "ms");
    }

    /// <summary>The longest frame over <paramref name="seconds"/> of the game's time: the moment's animations run
    /// for a time, not a number of frames, and a frame here lasts a few milliseconds.</summary>
    static FrameTime Longest(MomentCounts counts, float seconds)
    {
        var timer = counts.Host.Engine.Timer;
        double until = timer.Now + seconds;
        return Longest(counts, () => timer.Now >= until);
    }

    /// <summary>The longest frame until <paramref name="done"/> holds (at most a minute of frames); where its time
    /// went and the pixels it drew are printed as a comment.</summary>
    static FrameTime Longest(MomentCounts counts, Func<bool> done)
    {
        var host = counts.Host;
        double longest = 0, engine = 0;
        string parts = "";
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 60)
        {
            double ms = Measure.Ms(counts.Step);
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
