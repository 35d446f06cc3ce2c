using Glossy.Testing;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.PopUps;
using Xunit.Abstractions;

namespace Glossy.Tests.data;

/// <summary>Saves that follow the play: joined when they come close together, written from copies on a worker, the
/// preferences with the records, a picture's record after the picture.</summary>
public sealed class AutoSaveTests : IDisposable
{
    readonly DataTestBed _bed = new(preferences: true);
    readonly ITestOutputHelper _output;

    public AutoSaveTests(ITestOutputHelper output)
    {
        _output = output;
        MarkedSave.RegisterScenes(_bed);
    }

    public void Dispose() => _bed.Dispose();

    double Now => _bed.Engine.Timer.RealNow;

    /// <summary>Steps frames until no save waits or is being written.</summary>
    void Settle() => Until.Holds(() => !AutoSave.Busy, "the save finished", () => _bed.Host.Step());

    static void WaitForTheWorker() => Until.Holds(() => !AutoSave.Writing, "the save was written");

    string Profile => File.ReadAllText(_bed.FileOf("/Data/Player Data"));

    [Theory]
    [InlineData(1, 0.0, 1)]
    [InlineData(10, 0.0, 1)]
    [InlineData(10, 0.1, 2)]
    [InlineData(10, 0.5, 4)]
    [InlineData(30, 0.25, 5)]
    [InlineData(3, 3.0, 3)]
    public void A_burst_of_purchases_is_joined_into_a_save_every_two_seconds_none_later_than_two_seconds_after_its_moment(
        int purchases, double apart, int writes)
    {
        _bed.NewStore();
        var player = DataManager.PlayerData!;
        var asked = new List<double>();
        var started = new List<double>();
        double next = Now;
        int bought = 0;
        while (bought < purchases || AutoSave.Busy)
        {
            // Every purchase is asked for at its time, then the frame runs and the store starts what is due.
            while (bought < purchases && Now >= next - 1e-9)
            {
                player.Diamonds -= 1;
                AutoSave.Request("purchase");
                asked.Add(Now);
                bought++;
                next += apart;
            }
            int before = AutoSave.Started;
            _bed.Host.Step();
            if (AutoSave.Started == before) continue;
            started.Add(Now);
            // The game's clock waits for the disk here, so how many saves are joined is not a matter of the machine's speed.
            WaitForTheWorker();
            Assert.True(Now < 60, "the burst never ended");
        }
        _output.WriteLine($"{purchases} purchases {apart:0.00} s apart over {asked[^1] - asked[0]:0.00} s: {started.Count} writes, at {string.Join(", ", started.Select(t => (t - asked[0]).ToString("0.00")))} s");
        Assert.Equal(writes, started.Count);
        Assert.All(started.Zip(started.Skip(1)), pair => Assert.True(pair.Second - pair.First >= AutoSave.Spacing - 1e-6, $"two saves {pair.Second - pair.First:0.00} s apart"));
        // A frame after its time at the latest.
        foreach (var moment in asked)
            Assert.True(started.Any(t => t >= moment - 1e-6 && t <= moment + AutoSave.Spacing + _bed.Host.FrameTime + 1e-6), $"the purchase at {moment:0.00} s waited longer");
        Assert.Contains($"<Diamonds>{player.Diamonds}</Diamonds>", Profile);
    }

    [Fact]
    public void A_save_is_written_from_copies_so_what_changes_while_it_is_written_waits_for_the_next()
    {
        _bed.NewStore();
        DataManager.PlayerData!.Diamonds = 10;
        AutoSave.Request("purchase");
        _bed.Host.Step();
        // Changed after the copy was taken, while the worker may still be writing it: not in this save.
        DataManager.PlayerData.Diamonds = 20;
        DataManager.CharacterData![0].Dressup[0] = 7;
        Settle();
        string Outfits() => File.ReadAllText(_bed.FileOf("/Data/Character Data"));
        Assert.Contains("<Diamonds>10</Diamonds>", Profile);
        Assert.DoesNotContain("<int>7</int>", Outfits());
        AutoSave.Request("purchase");
        Settle();
        Assert.Contains("<Diamonds>20</Diamonds>", Profile);
        Assert.Contains("<int>7</int>", Outfits());
    }

    [Fact]
    public void The_days_gift_and_the_diamonds_still_in_the_air_are_saved_together_without_cutting_the_flight_short()
    {
        _bed.NewStore();
        var owner = new GameObject("Flight").AddComponent<Owner>();
        var prefs = _bed.Engine.Preferences;
        prefs.SetInt(DailyReward.LastRewardedGift, 0);
        var flight = DiamondFlight.Open(owner, 50);
        flight.Land(5);
        AutoSave.Request("gift claimed");
        Settle();
        Assert.Contains("<Diamonds>1550</Diamonds>", Profile);
        Assert.Contains("\"LAST_REWARDED_GIFT\":0", File.ReadAllText(_bed.DataPath + "/preferences.json"));
        // On screen the pieces still land one by one.
        Assert.Equal((1505, 45), (DataManager.PlayerData!.Diamonds, flight.Pending));
    }

    /// <summary>A crash at each rename of a save: the gift is on disk exactly when its diamonds are, at the next start
    /// too, where the preferences are read again once the cut-short save is finished.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(32)]
    public void A_crash_anywhere_in_a_save_keeps_the_gift_and_its_diamonds_both_or_neither(int renameCut)
    {
        var store = _bed.NewStore();
        store.SaveGameData();
        store.SaveGameData(); // every file has a backup: each rename of the next save can be cut
        _bed.Engine.Preferences.SetInt(DailyReward.LastRewardedGift, 0);
        DataManager.PlayerData!.AddDiamonds(50);
        int n = 0;
        var cut = new SaveSet(_bed.DataPath + "/Data/Save In Progress", move: (from, to) =>
        {
            if (n++ == renameCut) throw new Crash();
            File.Move(from, to, overwrite: true);
        });
        try { store.SaveGameData(cut); } catch (Crash) { }

        // A new process reads the preferences as the crash left them, before the store finishes the save.
        _bed.Engine.Preferences.Reload();
        _bed.Restart();
        bool gift = _bed.Engine.Preferences.HasKey(DailyReward.LastRewardedGift);
        Assert.Equal(gift ? 1550 : 1500, DataManager.PlayerData!.Diamonds);
    }

    sealed class Crash : Exception;

    sealed class Owner : Glossy.Engine.Component;

    [Fact]
    public void Quitting_waits_for_the_save_being_written_and_writes_the_last_moments_too()
    {
        _bed.NewStore();
        AutoSave.Request("purchase");
        _bed.Host.Step();
        DataManager.PlayerData!.Diamonds = 3;
        AutoSave.Request("purchase"); // due in 2 s: the quit comes first
        _bed.Engine.NotifyQuit();
        Assert.False(AutoSave.Busy);
        Assert.Contains("<Diamonds>3</Diamonds>", Profile);
    }

    [Fact]
    public void A_picture_left_without_its_record_is_taken_in_as_a_cover_without_layers_and_a_name_never_written_goes()
    {
        var folder = Directory.CreateDirectory(_bed.DataPath + "/ScreenShots").FullName;
        var lone = Path.Combine(folder, "2024-03-03_14-05-09.png");
        File.WriteAllBytes(lone, new Texture(2, 2).EncodeToPng());
        var kept = Path.Combine(folder, "2024-03-03_14-00-00.png");
        File.WriteAllBytes(kept, new Texture(2, 2).EncodeToPng());
        var empty = Path.Combine(folder, "2024-03-03_14-05-10.png");
        File.WriteAllBytes(empty, []);
        var store = _bed.NewStore();
        DataManager.ScreenShots!.Clear();
        DataManager.ScreenShots.Add(new ScreenShotDataClass { path = kept, MagazineData = [1, 2, 3, 4] });
        store.SaveGameData();

        _bed.Restart();
        Assert.Equal([(kept, new[] { 1, 2, 3, 4 }), (lone, new[] { -1, -1, -1, -1 })], DataManager.ScreenShots!.Select(r => (r.path, r.MagazineData!)));
        Assert.True(_bed.Logged($"The picture '{lone}' had no record; it is kept as a cover without layers"));
        Assert.True(_bed.Logged($"The picture '{empty}' was never written and has no record; its empty file is removed"));
        Assert.True(File.Exists(lone) && File.Exists(kept));
        Assert.False(File.Exists(empty));
    }

    /// <summary>A deleted cover's picture is set aside while the save without its record is written: a crash before
    /// that save is in place finds the cover saved and its picture put back; one after it finds neither.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_while_a_cover_is_deleted_leaves_the_cover_with_its_picture_or_neither(bool savedWithout)
    {
        var store = _bed.NewStore();
        var folder = Directory.CreateDirectory(_bed.DataPath + "/ScreenShots").FullName;
        var picture = Path.Combine(folder, "2024-03-03_14-05-09.png");
        File.WriteAllBytes(picture, new Texture(2, 2).EncodeToPng());
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = picture, MagazineData = [1, 2, 3, 4] });
        store.SaveGameData();
        // Where the crash left it: the picture set aside, and the save without its record written or not.
        Assert.True(ScreenShotManager.SetAsideForDeletion(picture));
        if (savedWithout)
        {
            DataManager.ScreenShots.Clear();
            store.SaveGameData();
        }

        _bed.Restart();
        Assert.Equal(savedWithout ? [] : [picture], DataManager.ScreenShots!.Select(r => r.path));
        Assert.Equal(!savedWithout, File.Exists(picture));
        Assert.False(File.Exists(picture + ScreenShotManager.DeletingSuffix));
    }
}
