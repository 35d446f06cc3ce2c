using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>My looks opened in the studio with a full wardrobe of 60 looks against one look and against one page of
/// six: the time from the tap until its first page is drawn (the medians of many rounds' ratios; only a page is ever
/// drawn, so 60 cost what six do, and one look draws one picture of the six), and the bytes a frame allocates while the panel stands open over what the studio's frames allocate without it.</summary>
public sealed class LooksBenchmark : IBenchmark
{
    const int Runs = 201;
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
            // The newest look and the newest page of the full wardrobe: the same pictures its first page shows.
            var one = full.TakeLast(1).ToList();
            var page = full.TakeLast(Glossy.Screens.MyLooks.PageSize).ToList();
            List<KeptLook>[] wardrobes = [full, one, page];
            for (int i = 0; i < 5; i++) foreach (var looks in wardrobes) Open(host, looks);
            // Each round opens all three, each round in another order, and gives its own ratios: a spell of load from
            // other work on the machine falls on a whole round alike, and the median of the rounds' ratios leaves out
            // the rounds it split.
            var ms = wardrobes.Select(_ => new List<double>()).ToArray();
            var toOne = new List<double>();
            var toPage = new List<double>();
            var round = new double[wardrobes.Length];
            for (int i = 0, runs = size.Of(Runs, 1); i < runs; i++)
            {
                for (int k = 0; k < wardrobes.Length; k++)
                {
                    int w = (i + k) % wardrobes.Length;
                    round[w] = Open(host, wardrobes[w]);
                    ms[w].Add(round[w]);
                }
                toOne.Add(round[0] / round[1]);
                toPage.Add(round[0] / round[2]);
            }
            figures.Report("looks_open_60_ms", Median(ms[0]), "ms");
            figures.Report("looks_open_1_ms", Median(ms[1]), "ms");
            figures.Report("looks_open_6_ms", Median(ms[2]), "ms");
            figures.Report("looks_open_ratio", Median(toOne), "x");
            // 60 looks against one full page: what the wardrobe's size alone adds.
            figures.Report("looks_open_page_ratio", Median(toPage), "x");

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
        // The studio shows the wardrobe it now has (a full one greys "Save look") before the tap.
        host.Step();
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
