using System.Diagnostics;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Glossy.Screens;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>The game in its window exporting a cover from the gallery ("Save picture"): a cover that remembers its
/// look, drawn afresh at 960 × 1480 with its four layers and written as a PNG. `cover_export_ms` is the time from the
/// press until the file is on disk; the ratio is the longest frame meanwhile over the gallery's idle frames' 99th
/// percentile (goal at most 1.25). The first round also loads the model's, the outfit's and the stage's pictures; of
/// the later ones the median round is reported, and the worst. Needs a display.</summary>
public sealed class ExportBenchmark : IBenchmark
{
    const int IdleFrames = 300, Rounds = 6;

    public string Name => "export";

    public void Run(Figures figures, RunSize size) => GameWindow.Run("export", null, host =>
    {
        HostSteps.UntilCover(host);
        var export = OpenGallery(host);
        double idleP99 = 0, firstMs = 0, firstRatio = 0;
        var ms = new List<double>();
        var ratios = new List<double>();
        for (int round = 0; round < size.Of(Rounds, 2); round++)
        {
            double p99 = HostSteps.IdleP99(host, size.Of(IdleFrames, 30));
            idleP99 = Math.Max(idleP99, p99);
            var (took, longest) = Export(host, export);
            if (round == 0) (firstMs, firstRatio) = (took, longest / p99);
            else
            {
                ms.Add(took);
                ratios.Add(longest / p99);
            }
        }
        ms.Sort();
        ratios.Sort();
        figures.Report("export_idle_p99_ms", idleP99, "ms");
        figures.Report("cover_export_ms", ms[ms.Count / 2], "ms");
        figures.Report("cover_export_first_ms", firstMs, "ms");
        figures.Report("cover_export_max_frame_ratio", ratios[ratios.Count / 2], "x");
        figures.Report("cover_export_worst_round_max_frame_ratio", ratios[^1], "x");
        figures.Report("cover_export_first_round_max_frame_ratio", firstRatio, "x");
    });

    /// <summary>The gallery over one saved cover with a look (model 3 in a gown on a decorated stage, every layer,
    /// perfect), its page in view.</summary>
    static CoverExport OpenGallery(WindowHost host)
    {
        DataManager.ScreenShots = [LookedCover()];
        TransitionManager.Instance!.StartClasicTransition();
        SceneChangingManager.Instance!.ChangeScene(Scene.MyMagazines, 2, true);
        HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "MyMagazines" && !TransitionManager.Instance.IsClassicTransitionOn
            && MyMagazineManager.Instance?.CurrentRecord != null, 30, "The gallery");
        host.Step(60);
        return host.Engine.Scenes.FindComponent<CoverExport>()!;
    }

    /// <summary>The saved cover with a look, its photo written in the game's picture folder.</summary>
    internal static ScreenShotDataClass LookedCover()
    {
        var photo = Path.Combine(ScreenShotDataClass.GetDirectoryPath(), "bench.png");
        Directory.CreateDirectory(Path.GetDirectoryName(photo)!);
        File.WriteAllBytes(photo, new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight).EncodeToPng());
        return new ScreenShotDataClass
        {
            path = photo,
            MagazineData = [4, 6, 2, 5],
            IsPerfectMagazine = true,
            Look = new PhotoLook { Character = 2, Collection = 0, Outfit = [6, 6, -1, -1, -1, 6, -1, 6, 6, 6], Stage = [3, 1, 0, 1, 4], X = 40, Y = 10, Flipped = true },
        };
    }

    /// <summary>"Save picture", then every frame until the picture is on disk: the time it took and the longest frame.</summary>
    static (double Ms, double Longest) Export(WindowHost host, CoverExport export)
    {
        var clock = Stopwatch.StartNew();
        long t0 = Stopwatch.GetTimestamp();
        export.SaveButton!.OnClick.Invoke();
        double longest = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        while (export.IsBusy)
        {
            longest = Math.Max(longest, HostSteps.Timed(host));
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new InvalidOperationException("The cover was not exported");
        }
        double took = clock.Elapsed.TotalMilliseconds;
        if (export.LastPath == null) throw new InvalidOperationException("The cover could not be exported");
        host.Step(60);
        return (took, longest);
    }
}
