using System.Diagnostics;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>The main thread's part of a save during play, on the save a first play leaves (a bought dress, a few
/// covers with their looks, the preferences): the copy of the records and the hand-over to the worker. Goals: at
/// most 64 KB allocated, no file written by the main thread.</summary>
public sealed class AutoSaveBenchmark : IBenchmark
{
    public string Name => "autosave";

    const int Runs = 60, Warmup = 10;

    public void Run(Figures figures, RunSize size)
    {
        var root = Path.Combine(Path.GetTempPath(), "glossy-bench-autosave-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new EngineOptions
            {
                App = GameInfo.App(root), Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 1,
                PreferencesFile = Path.Combine(root, "preferences.json"),
            });
            Glossy.Screens.BuildList.Register(host.Engine.Scenes);
            new GameObject("DataManager").AddComponent<DataManager>();
            FirstPlay();
            long allocated = 0, writes = 0;
            double ms = 0;
            int runs = size.Of(Runs, 1), warmup = size.Of(Warmup, 1);
            for (int i = 0; i < warmup + runs; i++)
            {
                DataManager.PlayerData!.Diamonds -= 1;
                long bytes = GC.GetAllocatedBytesForCurrentThread(), written = SafeFile.MainThreadWrites, t0 = Stopwatch.GetTimestamp();
                AutoSave.Request("purchase");
                host.Step(); // the store copies the records and hands them to the worker
                double took = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (i >= warmup)
                {
                    allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                    writes += SafeFile.MainThreadWrites - written;
                    ms += took;
                }
                if (!AutoSave.Writing && AutoSave.Started == 0) throw new InvalidOperationException("No save started");
                while (AutoSave.Writing) Thread.Sleep(1);
                host.Advance((float)AutoSave.Spacing); // the next one is due at once
            }
            figures.Report("autosave_main_alloc_kb", allocated / 1024.0 / runs, "KB");
            figures.Report("autosave_main_ms", ms / runs, "ms");
            figures.Report("autosave_main_thread_file_writes", writes, "files");
        }
        finally
        {
            GameState.ForgetAll();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>What a first play leaves: the gift claimed, a dress bought, the model dressed, three covers made.</summary>
    static void FirstPlay()
    {
        var prefs = Glossy.Engine.Engine.Current.Preferences;
        prefs.SetInt("Age", 23);
        prefs.SetInt(PopUps.DailyReward.LastRewardedGift, 0);
        DataManager.DressupScenesLockedItems![0][1].Elements![0].ElementsIndex![0].IsLocked = false;
        var model = DataManager.CharacterData![0];
        model.Dressup = [1, 3, -1, -1, -1, -1, -1, -1, 0, -1];
        model.Podium = [3, 0, 0, 1, 3];
        for (int i = 0; i < 3; i++)
            DataManager.ScreenShots!.Add(new ScreenShotDataClass
            {
                path = $"/home/player/.local/share/app.glossy.dressup/ScreenShots/2026-01-01_12-00-0{i}.png", MagazineData = [0, 1, 3, 0],
                Look = new PhotoLook { Character = 0, Outfit = [.. model.Dressup], Stage = [.. model.Podium], X = 100, Y = 50 },
            });
    }
}
