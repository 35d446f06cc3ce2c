using System.Diagnostics;
using System.Numerics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>The game in its window, screen by screen once it has settled: the managed bytes a frame allocates, its
/// draw calls and its time; and the longest frame of the busiest moments (the model select's sweep, a snapshot)
/// against the idle frames' 99th percentile. Needs a display.</summary>
public sealed class ScreensBenchmark : IBenchmark
{
    const int Frames = 120, Warmup = 30, IdleFrames = 300;
    const string Play = "CoverLS/Design/Cover/CoverMenu/Play";

    public string Name => "screens";

    public void Run(Figures figures)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-screens-{Guid.NewGuid():N}");
        var options = new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() };
        try
        {
            using var host = new WindowHost(options, new Vector2(576, 1024), frameCap: 0, vsync: false);
            host.UseInstalledFonts();
            // A player who has given her age: no gate over the cover.
            host.Engine.Preferences.SetInt(PopUps.AgeData.ageKey, 20);
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = ArtPreparation.Prepare });
            using var player = new Automation(host);
            StepUntil(host, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.PercentageTransition!.ActiveSelf);
            host.Step(60);

            Steady(host, figures, "cover");
            double coverP99 = IdleP99(host);
            player.Tap(Play);
            figures.Report("screens_sweep_max_frame_ratio", Longest(host, 150) / coverP99, "x");
            host.Step(60);
            Steady(host, figures, "model_select");

            foreach (var scene in new[] { Scene.DressUp, Scene.Podium, Scene.Revista, Scene.MyMagazines })
            {
                Change(host, scene);
                Steady(host, figures, scene.ToString().ToLowerInvariant());
            }
            Change(host, Scene.DressUp);
            double dressP99 = IdleP99(host);
            if (player.Find("**/Menu/SnapShot") is { ActiveInHierarchy: true })
            {
                player.Tap("**/Menu/SnapShot");
                figures.Report("screens_snapshot_max_frame_ratio", Longest(host, 60) / dressP99, "x");
            }
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    static void Steady(WindowHost host, Figures figures, string name)
    {
        void Frame() => host.Step();
        figures.Report($"screens_{name}_bytes_per_frame", Measure.AllocatedBytesPerCall(Frame, Frames, Warmup), "bytes");
        figures.Report($"screens_{name}_draw_calls", host.Renderer.LastBatchCount, "calls");
        figures.Report($"screens_{name}_frame_ms", Measure.MedianMs(Frame, Frames, 5), "ms");
    }

    static double IdleP99(WindowHost host)
    {
        var idle = new double[IdleFrames];
        for (int i = 0; i < IdleFrames; i++) idle[i] = TimedStep(host);
        Array.Sort(idle);
        return idle[(int)(IdleFrames * 0.99)];
    }

    static double Longest(WindowHost host, int frames)
    {
        double longest = 0;
        for (int i = 0; i < frames; i++) longest = Math.Max(longest, TimedStep(host));
        return longest;
    }

    static void Change(WindowHost host, Scene next)
    {
        SceneChangingManager.Instance!.ChangeScene(next, 2, true);
        StepUntil(host, () => host.Engine.Scenes.ActiveScene.Name == next.ToString() && !TransitionManager.Instance!.IsClassicTransitionOn);
        host.Step(60);
    }

    static double TimedStep(WindowHost host) => Measure.Ms(() => host.Step());

    static void StepUntil(WindowHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 120) throw new InvalidOperationException("The game did not reach the screen in time");
            host.Step();
        }
    }
}
