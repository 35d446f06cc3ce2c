using System.Diagnostics;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Bench;

/// <summary>The podium in its window, its three photos taken and deleted again and again: what the GPU's copies of
/// the textures take after one round and after a hundred. A deleted photo gives its texture back, so the two are
/// the same (goal: within 5 MB). Needs a display.</summary>
public sealed class PodiumSnapshotBenchmark : IBenchmark
{
    const int Rounds = 100;
    const double MB = 1024 * 1024;

    public string Name => "podium";

    public void Run(Figures figures, RunSize size) => GameWindow.Run("podium", "Podium", host =>
    {
        var clock = Stopwatch.StartNew();
        while (!(host.Engine.Scenes.ActiveScene.Name == "Podium" && PodiumTouchCharacterTutorial.Instance is { IsTutorialActive: true }
            && TransitionManager.Instance is { IsClassicTransitionOn: false }))
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(3)) throw new InvalidOperationException("The podium did not open");
            host.Step();
        }
        PodiumTouchCharacterTutorial.Instance.StopTutorial();
        host.Step(60);

        var gpu = host.Renderer;
        double before = gpu.TextureBytes / MB;
        Round(host);
        double once = gpu.TextureBytes / MB;
        for (int i = 1; i < size.Of(Rounds, 3); i++) Round(host);
        double hundred = gpu.TextureBytes / MB;
        figures.Report("podium_snapshot_texture_mb_before", before, "MB");
        figures.Report("podium_snapshot_texture_mb_one_cycle", once, "MB");
        figures.Report("podium_snapshot_texture_mb", hundred, "MB");
        figures.Report("podium_snapshot_texture_mb_growth", hundred - once, "MB");
    });

    /// <summary>Three photos, each shown in its slot, then each deleted with its slot's button.</summary>
    static void Round(WindowHost host)
    {
        var podium = PodiumManager.Instance!;
        for (int i = 0; i < 3; i++)
        {
            podium.TakeSnapshot();
            host.Step();
        }
        foreach (var slot in podium.Snapshots)
        {
            slot.DeleteButton!.OnClick.Invoke();
            host.Step();
        }
    }
}
