using System.Diagnostics;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>The game in its window, changing scenes the way the screens do: the longest frame of each change
/// against the idle frames' 99th percentile, and when the new scene shows after the request. Needs a display.</summary>
public sealed class SceneChangeBenchmark : IBenchmark
{
    const int IdleFrames = 300;
    static readonly Scene[] Route = { Scene.DressUp, Scene.Podium, Scene.Revista, Scene.CoverLS, Scene.DressUp, Scene.CoverLS };

    public string Name => "scenechange";

    public void Run(Figures figures, RunSize size) => GameWindow.Run("scenes", null, host =>
    {
        HostSteps.UntilCover(host);

        var idle = new double[size.Of(IdleFrames, 30)];
        for (int i = 0; i < idle.Length; i++) idle[i] = HostSteps.Timed(host);
        Array.Sort(idle);
        double p99 = idle[(int)(idle.Length * 0.99)], median = idle[idle.Length / 2];

        // The first round also pays for first-time work (code compiled, pictures sent to the GPU the first time).
        var (firstFrame, firstShow) = Round(host);
        var (worstFrame, latestShow) = size.Smoke ? (firstFrame, firstShow) : Round(host);
        figures.Report("scene_change_idle_p99_ms", p99, "ms");
        figures.Report("scene_change_max_frame_ratio", worstFrame / p99, "x");
        figures.Report("scene_change_show_s", latestShow, "s");
        figures.Report("scene_change_first_round_max_frame_ratio", firstFrame / p99, "x");
        figures.Report("scene_change_first_round_show_s", firstShow, "s");
        // The scene shows at the first frame that ends 2 s or more after the request: late by less than one frame.
        figures.Report("scene_change_show_late_frames", (latestShow - 2) * 1000 / median, "frames");
    });

    /// <summary>Every change of the route: the longest frame of any, and the latest showing.</summary>
    static (double longestMs, double latestShowS) Round(WindowHost host)
    {
        double worstFrame = 0, latestShow = 0;
        foreach (var next in Route)
        {
            var (frame, shown) = Change(host, next);
            worstFrame = Math.Max(worstFrame, frame);
            latestShow = Math.Max(latestShow, shown);
        }
        return (worstFrame, latestShow);
    }

    /// <summary>One ordinary change: the longest frame until the overlay is gone, and the seconds from the request to
    /// the end of the frame that shows the new scene.</summary>
    static (double longestMs, double shownS) Change(WindowHost host, Scene next)
    {
        bool shown = false;
        double shownAt = 0, longest = 0;
        var clock = Stopwatch.StartNew();
        void OnLoaded(Glossy.Engine.Scene _) => shown = true;
        host.Engine.Scenes.SceneLoaded += OnLoaded;
        TransitionManager.Instance!.StartClasicTransition();
        SceneChangingManager.Instance!.ChangeScene(next, 2, true);
        while (!shown || TransitionManager.Instance.IsClassicTransitionOn)
        {
            bool before = shown;
            longest = Math.Max(longest, HostSteps.Timed(host));
            if (shown && !before) shownAt = clock.Elapsed.TotalSeconds;
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException($"The change to {next} did not finish");
        }
        host.Engine.Scenes.SceneLoaded -= OnLoaded;
        host.Step(30);
        return (longest, shownAt);
    }
}
