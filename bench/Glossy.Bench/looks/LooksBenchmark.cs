using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>My looks opened in the studio with a full wardrobe of 60 looks against one look: the time from the tap
/// until its first page is drawn (median of several openings; only a page is ever drawn, so the two should cost
/// about the same), and the bytes a frame allocates while the panel stands open over what the studio's frames allocate without it.</summary>
public sealed class LooksBenchmark : IBenchmark
{
    const int Runs = 25;
    public string Name => "looks";

    public void Run(Figures figures, RunSize size)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-looks-{Guid.NewGuid():N}");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() });
            host.Engine.Preferences.SetInt(AgeData.ageKey, 20);
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = ArtPreparation.Prepare });
            HostSteps.UntilCover(host);
            GlobalManager.LastDisplayedCharacter = GlobalManager.LastPlayedCharacter = 0;
            GlobalManager.DressupSceneIndexSelected = 0;
            DataManager.CharacterData![0].PrepareTemporaryData();
            SceneChangingManager.Instance!.ChangeScene(Scene.DressUp, 2, true);
            HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "DressUp" && !TransitionManager.Instance!.IsClassicTransitionOn, 120, "The studio");
            host.Advance(2);

            var full = Enumerable.Range(0, Wardrobe.MaxLooks)
                .Select(i => new KeptLook { Collection = 0, Outfit = [i % 24, i % 20, -1, -1, -1, i % 16, -1, i % 24, -1, -1], Number = i + 1 }).ToList();
            var one = full.Take(1).ToList();
            Open(host, full);
            Open(host, one);
            var fullMs = new List<double>();
            var oneMs = new List<double>();
            for (int i = 0, runs = size.Of(Runs, 1); i < runs; i++)
            {
                fullMs.Add(Open(host, full));
                oneMs.Add(Open(host, one));
            }
            figures.Report("looks_open_60_ms", Median(fullMs), "ms");
            figures.Report("looks_open_1_ms", Median(oneMs), "ms");
            figures.Report("looks_open_ratio", Median(fullMs) / Median(oneMs), "x");

            // The studio's own frames are the baseline: what the open panel adds to them.
            double closed = Measure.AllocatedBytesPerCall(() => host.Step(), runs: size.Of(300, 30));
            DataManager.Looks = full;
            PopUpManager.Instance!.MyLooks!.Open();
            double open = Measure.AllocatedBytesPerCall(() => host.Step(), runs: size.Of(300, 30));
            figures.Report("looks_panel_alloc_bytes_per_frame", Math.Max(0, open - closed), "bytes");
            PopUpManager.Instance.ClosePanel();
            HostSteps.UntilSaved(host);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    /// <summary>Milliseconds from opening My looks over <paramref name="looks"/> to the end of the frame that draws it.</summary>
    static double Open(HeadlessHost host, List<KeptLook> looks)
    {
        DataManager.Looks = looks;
        var popUps = PopUpManager.Instance!;
        double ms = Measure.Ms(() =>
        {
            popUps.MyLooks!.Open();
            host.Step();
        });
        popUps.ClosePanel();
        host.Step(2);
        return ms;
    }

    static double Median(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
