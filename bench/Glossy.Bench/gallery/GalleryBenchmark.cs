using System.Diagnostics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Bench;

/// <summary>Opening the My Magazines gallery with 500 saved covers against opening it with 5: the time from the
/// request until the cover in view shows its photo (median of several openings, art loaded), and the managed memory
/// the 500 covers hold over the same scene without any.</summary>
public sealed class GalleryBenchmark : IBenchmark
{
    const int Many = 500, Few = 5, Runs = 9;
    public string Name => "gallery";

    public void Run(Figures figures)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-gallery-{Guid.NewGuid():N}");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() });
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = ArtPreparation.Prepare });
            var clock = Stopwatch.StartNew();
            while (host.Engine.Scenes.ActiveScene.Name != "CoverLS" || TransitionManager.Instance!.PercentageTransition!.ActiveSelf)
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(120)) throw new InvalidOperationException("The game did not reach the cover");
                Thread.Sleep(1);
                host.Step();
            }
            var many = Covers(data, Many);
            var few = many.Take(Few).ToList();

            // Every opening pays the same: the first ones also pay for loading the layers' art and compiling.
            Open(host, many);
            Open(host, few);
            var manyMs = new List<double>();
            var fewMs = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                manyMs.Add(Open(host, many));
                fewMs.Add(Open(host, few));
            }
            figures.Report("gallery_open_500_ms", Median(manyMs), "ms");
            figures.Report("gallery_open_5_ms", Median(fewMs), "ms");
            figures.Report("gallery_open_ratio", Median(manyMs) / Median(fewMs), "x");

            Open(host, []);
            long empty = GC.GetTotalMemory(forceFullCollection: true);
            Open(host, many);
            long full = GC.GetTotalMemory(forceFullCollection: true);
            figures.Report("gallery_extra_mb_500", (full - empty) / (1024.0 * 1024.0), "MB");
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    /// <summary>Milliseconds from loading the gallery over <paramref name="covers"/> until the cover in view has its photo.</summary>
    static double Open(HeadlessHost host, List<ScreenShotDataClass> covers)
    {
        DataManager.ScreenShots = covers.ToList();
        long t0 = Stopwatch.GetTimestamp();
        // As a scene change loads it: built over frames within the loading budget.
        var loading = host.Engine.Scenes.LoadSceneAsync("MyMagazines");
        MagazineLoader? first = null;
        while (!loading.IsDone || (covers.Count > 0 && first?.ShownPhoto == null))
        {
            if (Stopwatch.GetElapsedTime(t0) > TimeSpan.FromSeconds(20)) throw new InvalidOperationException("The gallery did not open with its first photo");
            host.Step();
            if (loading.IsDone && covers.Count > 0) first ??= GameObject.Find("MyMagazines/Design/Magazines/Content/Magazine 0")?.GetComponent<MagazineLoader>();
        }
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>Saved covers on disk: one photo written once and copied, each with its own layer choices.</summary>
    static List<ScreenShotDataClass> Covers(string data, int count)
    {
        var folder = Path.Combine(data, "ScreenShots");
        Directory.CreateDirectory(folder);
        var photo = new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
        for (int y = 0; y < photo.Height; y++)
            for (int x = 0; x < photo.Width; x++)
                photo.SetPixel(x, y, new Color(x / (float)photo.Width, y / (float)photo.Height, 0.6f));
        var png = photo.EncodeToPng();
        var covers = new List<ScreenShotDataClass>();
        for (int i = 0; i < count; i++)
        {
            var path = Path.Combine(folder, $"cover-{i:000}.png");
            File.WriteAllBytes(path, png);
            covers.Add(new ScreenShotDataClass { path = path, MagazineData = [i % 12, (i + 3) % 12, i % 2 == 0 ? -1 : i % 12, (i + 5) % 12], IsPerfectMagazine = i % 3 == 0 });
        }
        return covers;
    }

    static double Median(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
