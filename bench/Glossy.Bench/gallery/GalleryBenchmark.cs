using System.Diagnostics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Bench;

/// <summary>Opening the My Magazines gallery with 500 and with 5,000 saved covers against opening it with 5: the time
/// from the request until the cover in view shows its photo (median of several openings, art loaded; goal within
/// 1.5 times the 5's), and the managed memory the gallery holds with them over with 5 (goal within 64 MB).</summary>
public sealed class GalleryBenchmark : IBenchmark
{
    const int Few = 5, Runs = 9;
    static readonly int[] Many = [500, 5000];
    public string Name => "gallery";

    public void Run(Figures figures, RunSize size)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-gallery-{Guid.NewGuid():N}");
        try
        {
            using var host = new HeadlessHost(new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() });
            GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = ArtPreparation.Prepare });
            var clock = Stopwatch.StartNew();
            while (host.Engine.Scenes.ActiveScene.Name != "CoverLS" || TransitionManager.Instance!.IsProgressTransitionOn)
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(120)) throw new InvalidOperationException("The game did not reach the cover");
                Thread.Sleep(1);
                host.Step();
            }
            int[] counts = size.Smoke ? [50] : Many;
            var all = Covers(data, counts.Max());
            var few = all.Take(Few).ToList();
            // Every opening pays the same: the first ones also pay for loading the layers' art and compiling.
            Open(host, all);
            long withFew = Held(host, few);
            foreach (int count in counts)
            {
                var many = all.Take(count).ToList();
                var manyMs = new List<double>();
                var fewMs = new List<double>();
                for (int i = 0; i < size.Of(Runs, 1); i++)
                {
                    manyMs.Add(Open(host, many));
                    fewMs.Add(Open(host, few));
                }
                figures.Report($"gallery_open_{count}_ms", Median(manyMs), "ms");
                // The openings with 5 are timed in turns with these, so a busy spell of the machine weighs on both alike.
                figures.Report($"gallery_open_{Few}_beside_{count}_ms", Median(fewMs), "ms");
                figures.Report($"gallery_open_ratio_{count}", Median(manyMs) / Median(fewMs), "x");
                figures.Report($"gallery_extra_mb_{count}", (Held(host, many) - withFew) / (1024.0 * 1024.0), "MB");
            }
            HostSteps.UntilSaved(host);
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

    /// <summary>A photo as the podium takes them: opaque, of a saved cover's size.</summary>
    internal static Texture Photo()
    {
        var photo = new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
        for (int y = 0; y < photo.Height; y++)
            for (int x = 0; x < photo.Width; x++)
                photo.SetPixel(x, y, new Color(x / (float)photo.Width, y / (float)photo.Height, 0.6f));
        return photo;
    }

    /// <summary>Saved covers on disk: one photo written once and copied, each with its own layer choices.</summary>
    internal static List<ScreenShotDataClass> Covers(string data, int count)
    {
        var folder = Path.Combine(data, "ScreenShots");
        Directory.CreateDirectory(folder);
        var png = Photo().EncodeToPng();
        var covers = new List<ScreenShotDataClass>();
        for (int i = 0; i < count; i++)
        {
            var path = Path.Combine(folder, $"cover-{i:0000}.png");
            File.WriteAllBytes(path, png);
            covers.Add(new ScreenShotDataClass { path = path, MagazineData = [i % 12, (i + 3) % 12, i % 2 == 0 ? -1 : i % 12, (i + 5) % 12], IsPerfectMagazine = i % 3 == 0 });
        }
        return covers;
    }

    /// <summary>The managed bytes held with the gallery open over <paramref name="covers"/>.</summary>
    static long Held(HeadlessHost host, List<ScreenShotDataClass> covers)
    {
        Open(host, covers);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static double Median(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
