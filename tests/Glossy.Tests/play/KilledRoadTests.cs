using System.Diagnostics;
using Glossy.Engine;
using Glossy.Tests.data;
using Xunit.Abstractions;

namespace Glossy.Tests.play;

/// <summary>The real game, headless, playing the road of one play and killed at moments along it: every next start
/// finds what was saved up to the kill, and all of it agrees.</summary>
public sealed class KilledRoadTests(ITestOutputHelper output)
{
    const int Kills = 100;
    const int Lanes = 4;

    /// <summary>The moments a kill is aimed at, in the order the road meets them, with what the next start must hold
    /// once the save after it was written.</summary>
    static readonly (string Moment, Func<Save, bool> Holds)[] Moments =
    [
        ("gift claimed", s => s.GiftsClaimed == 1),
        ("purchase", s => s.Unlocked.Count == 1),
        ("done in the studio", s => s.Player.DressUsed == 1),
        ("done on the podium", s => DataManager.SceneData![3].HasBeenPlayed),
        // The cover itself may be deleted later on; the model that made it stays counted.
        ("cover saved", s => s.Player.ModelsUsedToCreateMagazines.Contains(0)),
        ("tasks paid", s => s.TasksPaid > 0),
        ("cover deleted", s => s.Covers == 0 && s.TasksPaid > 0),
    ];

    [Fact]
    public void The_game_killed_anywhere_along_one_play_starts_again_with_all_it_saved_and_all_of_it_agreeing()
    {
        // Made once before the lanes, so no kill lands while the art is being generated.
        Assert.NotNull(Glossy.Desktop.ArtPreparation.Prepare(new Progress<float>(), CancellationToken.None).Result);
        var script = KillScript();
        var tally = new int[Moments.Length];
        int beforeSave = 0, adopted = 0;
        var gate = new object();
        // Each lane plays and kills apart; the checks read the save through the game's own statics, one at a time.
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var random = new Random(31 + lane);
            for (int kill = lane; kill < Kills; kill += Lanes)
            {
                int aim = random.Next(Moments.Length);
                bool beforeItsSave = random.Next(4) == 0;
                var data = Path.Combine(Path.GetTempPath(), $"glossy-killed-{Guid.NewGuid():N}");
                try
                {
                    var saved = PlayAndKill(script, data, Moments[aim].Moment, beforeItsSave, random.Next(0, 300));
                    lock (gate)
                    {
                        var where = $"kill {kill} at '{Moments[aim].Moment}'{(beforeItsSave ? " before its save" : "")}, saved: {string.Join(", ", saved)}";
                        var save = Save.Read(data, out bool took);
                        Assert.True(save.Agrees(out var why), $"{where}: {why}");
                        foreach (var (moment, holds) in Moments.Where(m => saved.Contains(m.Moment)))
                            Assert.True(holds(save), $"{where}: '{moment}' was saved before the kill, not found after it");
                        tally[aim]++;
                        if (beforeItsSave) beforeSave++;
                        if (took) adopted++;
                    }
                }
                finally
                {
                    lock (gate) GameState.ForgetAll();
                    try { Directory.Delete(data, recursive: true); } catch (IOException) { }
                }
            }
        });
        Assert.Equal(Kills, tally.Sum());
        output.WriteLine($"killed {Kills} times: " + string.Join(", ", Moments.Select((m, i) => $"{m.Moment} {tally[i]}"))
            + $"; {beforeSave} before the moment's save; {adopted} starts took in a picture without a record");
    }

    /// <summary>The road with no screenshots and no close: after the gallery the cover is deleted, then the game waits to be killed.</summary>
    static string KillScript()
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", RoadOfOnePlay.ScriptName))
            .Where(l => !l.StartsWith("shot ", StringComparison.Ordinal) && l != "quit")
            .Concat(["tap Controls/Design/Menu/Delete", "wait 0.6", "tap PopUps/DeletePhotoPopup/Panel/Buttons/YesBtn", "wait 600"]);
        var path = Path.Combine(Path.GetTempPath(), $"glossy-kill-road-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>Starts the game on <paramref name="data"/> and kills it once <paramref name="moment"/> was met (and, unless
    /// <paramref name="beforeItsSave"/>, saved), <paramref name="lateMs"/> later. The moments saved before the kill.</summary>
    static HashSet<string> PlayAndKill(string script, string data, string moment, bool beforeItsSave, int lateMs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glossy.Desktop.dll"));
        foreach (var a in new[] { "--headless", "--mute", "--seed", "1", "--size", "144x256", "--data-dir", data, "--script", script }) info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        var saved = new HashSet<string>();
        // A game that stops talking is ended too: its output then ends and the test says where it stood. Only a hang
        // guard: a loaded machine takes minutes over a road it plays in seconds when idle.
        using var stuck = new Timer(_ =>
        {
            try { game.Kill(); } catch (InvalidOperationException) { }
        }, null, TimeSpan.FromMinutes(10), Timeout.InfiniteTimeSpan);
        try
        {
            bool met = false;
            while (game.StandardError.ReadLine() is { } line)
            {
                Assert.DoesNotContain("Script:", line);
                if (line.Contains("Moment to save: " + moment, StringComparison.Ordinal)) met = true;
                if (line.IndexOf("Game saved: ", StringComparison.Ordinal) is var at and >= 0)
                    foreach (var m in line[(at + "Game saved: ".Length)..].Split(", ")) saved.Add(m);
                if (met && (beforeItsSave || saved.Contains(moment))) break;
            }
            Assert.True(met, $"the game ended before '{moment}'");
            Thread.Sleep(lateMs);
            // Lines written meanwhile still tell of saves that landed before the kill; a save under way may land or not.
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        return saved;
    }

    /// <summary>What a next start finds in a data folder, read as the game reads it.</summary>
    sealed class Save
    {
        public required PlayerData Player;
        public required Preferences Preferences;
        public int GiftsClaimed;
        public int TasksPaid;
        public int Covers;
        public required List<int> Unlocked;
        public required string DataPath;

        public static Save Read(string data, out bool adoptedAPicture)
        {
            GameState.ForgetAll();
            using var host = new HeadlessHost(new EngineOptions
            {
                App = GameInfo.App(data), Clock = new ManualClock(DataTestBed.Start), Seed = 1,
                PreferencesFile = Path.Combine(data, "preferences.json"),
            });
            Screens.BuildList.Register(host.Engine.Scenes);
            new GameObject("DataManager").AddComponent<DataManager>();
            adoptedAPicture = host.Engine.Log.Contains("had no record");
            var prefs = host.Engine.Preferences;
            var unlocked = DataManager.DressupScenesLockedItems!.SelectMany(l => l).Concat(DataManager.PodiumLockedItems!).Concat(DataManager.MagazineLockedItems!)
                .SelectMany(c => c.Elements ?? []).SelectMany(g => (g.ElementsIndex ?? []).Where(e => !e.IsLocked).Select(_ => g.Price))
                .Concat(DataManager.CharacterData!.Where(c => !c.isLocked).Select(c => c.DiamondPrice))
                .Concat(DataManager.LockedDressupScenes!.Where(s => !s.IsLocked).Select(s => s.Price))
                .Where(price => price > 0).ToList();
            return new Save
            {
                DataPath = data,
                Player = DataManager.PlayerData!,
                Preferences = prefs,
                GiftsClaimed = prefs.HasKey(PopUps.DailyReward.LastRewardedGift) ? prefs.GetInt(PopUps.DailyReward.LastRewardedGift) + 1 : 0,
                TasksPaid = DataManager.Achievements!.Count(a => a.IsAchieved),
                Covers = DataManager.ScreenShots!.Count,
                Unlocked = unlocked,
            };
        }

        /// <summary>The balance is the story of the gifts, tasks and purchases saved; each cover has its picture and each
        /// picture its cover; nothing was set aside as damaged.</summary>
        public bool Agrees(out string why)
        {
            int gifts = PopUps.DailyRewardPanel.Week.Take(GiftsClaimed).Sum();
            int rewards = DataManager.Achievements!.Where(a => a.IsAchieved).Sum(a => a.RewardAmount / 5 * 5);
            int balance = PlayerData.Jan2022UpdateDiamondPackageAmount + gifts + rewards - Unlocked.Sum();
            var pictures = Directory.Exists(Path.Combine(DataPath, "ScreenShots"))
                ? Directory.GetFiles(Path.Combine(DataPath, "ScreenShots"), "*.png").Select(Path.GetFullPath).Order().ToArray() : [];
            var recorded = DataManager.ScreenShots!.Select(r => Path.GetFullPath(r.path)).Order().ToArray();
            why = Player.Diamonds != balance ? $"{Player.Diamonds} diamonds, the story saved says {balance} ({GiftsClaimed} gifts, {rewards} in tasks, bought {string.Join("+", Unlocked)})"
                : !pictures.SequenceEqual(recorded) ? $"pictures {string.Join(' ', pictures)} against records {string.Join(' ', recorded)}"
                : pictures.FirstOrDefault(p => new FileInfo(p).Length == 0) is { } empty ? $"the cover '{empty}' has an empty picture"
                : Directory.EnumerateFiles(DataPath, "*" + SaveFileLoader.DamagedSuffix + "*", SearchOption.AllDirectories).FirstOrDefault() is { } damaged ? $"'{damaged}' was set aside"
                : "";
            return why.Length == 0;
        }
    }
}
