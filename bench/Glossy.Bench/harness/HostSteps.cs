using System.Diagnostics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Bench;

/// <summary>Stepping a game host from a benchmark: one frame timed, or frames until something holds.</summary>
public static class HostSteps
{
    /// <summary>Milliseconds of one frame.</summary>
    public static double Timed(IHost host) => Measure.Ms(() => host.Step());

    /// <summary>The 99th percentile in milliseconds of <paramref name="frames"/> frames in which nothing is asked of the game.</summary>
    public static double IdleP99(IHost host, int frames) => Idle(host, frames).P99;

    /// <summary><paramref name="frames"/> frames in which nothing is asked of the game, in milliseconds: their 99th
    /// percentile and their longest (the longest over the percentile is how far a frame strays on its own), and the
    /// 99th percentile of their time less the wait for their pixels to be made and shown, where the profile measures it.</summary>
    public static (double P99, double Longest, double EngineP99) Idle(IHost host, int frames)
    {
        var wall = new double[frames];
        var engine = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            wall[i] = Timed(host);
            engine[i] = wall[i] - host.Engine.Profile.PixelsMs;
        }
        Array.Sort(wall);
        Array.Sort(engine);
        int p99 = (int)(frames * 0.99);
        return (wall[p99], wall[^1], engine[p99]);
    }

    /// <summary>Frames until the save the game asked for is written, so its worker is done with the data folder
    /// before the benchmark takes the folder away.</summary>
    public static void UntilSaved(IHost host) => Until(host, () => !AutoSave.Busy, 120, "The save");

    /// <summary>Frames until <paramref name="condition"/> holds; past <paramref name="seconds"/> of real time the
    /// benchmark fails, saying what never came.</summary>
    public static void Until(IHost host, Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new InvalidOperationException($"{what} never came");
            host.Step();
        }
    }

    /// <summary>Frames until the game shows its cover with the start-up gone, then a second more.</summary>
    public static void UntilCover(IHost host)
    {
        Until(host, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.IsProgressTransitionOn, 120, "The cover");
        host.Step(60);
    }
}
