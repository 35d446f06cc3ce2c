/*
 * Times saving and loading of one large generated save kept in a temporary folder. The parent
 * process builds the save, times repeated saves and sums the XML files' sizes, then starts this
 * same assembly once for each cold load. An environment variable hands the folder to the child,
 * whose run takes the early branch, loads once and prints a line that the parent parses. The
 * folder has to outlive the children, so it is deleted last.
 */
using System.Diagnostics;
using System.Globalization;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>Saving and loading a large save (twelve models with outfits, 1,000 picture records, every list):
/// a warm save in this process, and a cold load in fresh processes, where loading the XML classes and
/// compiling the readers is part of the cost a player waits for at start-up.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    /// <summary>
    /// Holds the save's folder in a child and is unset in the parent. Without the early return it
    /// triggers, each child would start children of its own.
    /// </summary>
    const string ColdChild = "GLOSSY_BENCH_SAVE_COLD";
    public string Name => "save";

    public void Run(Figures figures, RunSize size)
    {
        if (Environment.GetEnvironmentVariable(ColdChild) is { Length: > 0 } folder)
        {
            // The parent looks for the "cold " prefix and parses in the invariant culture, so both
            // ends must change together.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cold {LoadOnce(folder):0.###}"));
            return;
        }
        var root = Path.Combine(Path.GetTempPath(), "glossy-bench-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is disposed before the cold loads begin; the children read what the warm
            // saves left on disk.
            using (var host = Host(root))
            {
                var store = BuildLargeSave();
                figures.Report("save_warm_ms", Measure.MedianMs(store.SaveGameData, runs: size.Of(40, 1), warmup: size.Of(5, 0)), "ms");
                figures.Report("save_bytes", Directory.EnumerateFiles(root, "*.xml", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length), "bytes");
            }
            // Runs one child at a time; of seven sorted times, index 3 is the median.
            var cold = Enumerable.Range(0, size.Of(7, 1)).Select(_ => ColdLoad(root)).Order().ToArray();
            figures.Report("load_cold_ms", cold[cold.Length / 2], "ms");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    static HeadlessHost Host(string dataPath) =>
        new(new EngineOptions { App = GameInfo.App(dataPath), Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1 });

    static DataManager BuildLargeSave()
    {
        var store = new GameObject("DataManager").AddComponent<DataManager>();
        for (int m = 0; m < CharacterDataClass.CharactersAmount; m++)
        {
            var model = DataManager.CharacterData![m];
            // Outfit values cycle through 0 to 6, shifted by model: model 5 gets 5, 6, 0, 1, 2, 3,
            // 4, 5, 6, 0.
            model.Dressup = Enumerable.Range(0, 10).Select(c => (m + c) % 7).ToArray();
            model.Podium = [m % 12, 1, 2, 3, 4];
            model.Magazine = [m % 12, 5, 6, 7];
            model.DressupSceneIndex = m % 4;
        }
        // Where the game keeps its pictures: the loader drops records that point anywhere else.
        var pictures = ScreenShotDataClass.GetDirectoryPath();
        // Minutes and seconds come from the index, so each path is distinct: record 61 ends in
        // 01-01, record 999 in 16-39.
        for (int i = 0; i < 1000; i++)
            DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = Path.Combine(pictures, $"2026-01-01_12-{i / 60:00}-{i % 60:00}.png"), MagazineData = [i % 12, (i + 1) % 12, (i + 2) % 12, (i + 3) % 12], IsPerfectMagazine = i % 3 == 0 });
        DataManager.PlayerData!.ModelsUsedToCreateMagazines.AddRange(Enumerable.Range(0, 12));
        return store;
    }

    static double LoadOnce(string folder)
    {
        using var host = Host(folder);
        // Started after the host is built, so engine set-up is not in the figure.
        var watch = Stopwatch.StartNew();
        new GameObject("DataManager").AddComponent<DataManager>();
        double ms = watch.Elapsed.TotalMilliseconds;
        // Must match the number of records BuildLargeSave adds; a load that lost some would give a
        // misleadingly short time.
        if (DataManager.ScreenShots!.Count != 1000) throw new InvalidOperationException("The large save did not load");
        return ms;
    }

    static double ColdLoad(string folder)
    {
        var self = typeof(SaveBenchmark).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(self);
        info.ArgumentList.Add("save");
        info.Environment[ColdChild] = folder;
        using var child = Process.Start(info)!;
        // Read to the end before waiting: a child blocked on a full output pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("cold ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("The cold-load child printed no figure: " + output);
        return double.Parse(line[5..], CultureInfo.InvariantCulture);
    }
}
