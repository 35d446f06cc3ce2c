using System.Text.RegularExpressions;
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;

namespace Glossy.Tests.play;

/// <summary>One whole play from a first start to a saved cover, and the next start on what it saved.</summary>
public sealed class RoadTests
{
    /// <summary>Every screenshot of the road, with the scene the player is in there.</summary>
    static readonly (string Shot, string Scene)[] Steps =
    [
        ("road-01-age-gate", "CoverLS"), ("road-02-age-given", "CoverLS"), ("road-03-cover", "CoverLS"), ("road-04-sweep", "CoverLS"),
        ("road-05-gift-claimed", "CoverLS"), ("road-06-collection", "CoverLS"), ("road-07-studio", "DressUp"), ("road-08-item-offer", "DressUp"),
        ("road-09-dressed", "DressUp"), ("road-10-podium", "Podium"), ("road-11-decorated", "Podium"), ("road-12-photos", "Podium"),
        ("road-13-editor", "Revista"), ("road-14-cover-made", "Revista"), ("road-15-tasks", "CoverLS"), ("road-16-model-select", "CoverLS"),
        ("road-17-gallery", "MyMagazines"),
    ];

    /// <summary>The studio's look: hairstyle 1, dress 3 (bought on the way), purse 0.</summary>
    static readonly (int Category, int Item)[] Look = [(0, 1), (1, 3), (8, 0)];
    static readonly int[] Stage = [3, 0, 0, 1, 3];
    static readonly int[] Cover = [0, 1, 3, 0];

    /// <summary>Complaints of the player's hands: a step whose object was missing, covered or never showed.</summary>
    static string[] MissedSteps(RoadOfOnePlay road) =>
        road.Complaints().Where(m => m.StartsWith("Automation:", StringComparison.Ordinal) || m.StartsWith("Script:", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_first_play_to_a_saved_cover_is_all_there_on_the_next_start()
    {
        using var road = new RoadOfOnePlay();
        int price = 0;
        int[]? look = null, stage = null, cover = null;
        int photos = 0;
        var seen = road.Play(shot =>
        {
            switch (shot)
            {
                case "road-08-item-offer": price = int.Parse(road.Player.TextAt("PopUps/UnlockItem/Panel/Cost/Price")!); break;
                case "road-09-dressed": look = [.. CharacterDataClass.TemporaryDressupData[0]]; break;
                case "road-12-photos":
                    stage = [.. CharacterDataClass.TemporaryPodiumData];
                    photos = CharacterDataClass.TemporaryPodiumSnapshots.Count(p => p != null);
                    break;
                case "road-14-cover-made": cover = [.. CharacterDataClass.TemporaryMagazineData]; break;
                case "road-17-gallery":
                    road.SettlePictures();
                    var page = Assert.Single(road.Player.Require("MyMagazines/Design/Magazines/Content").Transform.Children).GameObject.GetComponent<MagazineLoader>()!;
                    Assert.NotNull(page.ShownPhoto);
                    Assert.All(page.MagazineCategories, layer => Assert.True(layer.GameObject.ActiveSelf));
                    break;
            }
        });
        Assert.Empty(MissedSteps(road));
        Assert.Equal(Steps, Steps.Select(s => (s.Shot, seen.GetValueOrDefault(s.Shot)?.Scene ?? "never reached")));

        // What each screen was left with, as the player chose it: born on 5 April 2002, 23 on the first of January 2026.
        Assert.Equal(23, road.Host.Engine.Preferences.GetInt(AgeData.ageKey));
        Assert.True(price > 0, "the dress was offered at a price");
        Assert.Equal(Look, Look.Select(l => (l.Category, look![l.Category])));
        Assert.Equal(Stage, stage);
        Assert.Equal(3, photos);
        Assert.Equal(Cover, cover);

        // The gift of the first start, the day's gift, the tasks paid; the dress's price taken.
        int day = Glossy.PopUps.DailyRewardPanel.Week[0];
        Assert.Equal(PlayerData.Jan2022UpdateDiamondPackageAmount + day, seen["road-05-gift-claimed"].Diamonds);
        Assert.Equal(seen["road-08-item-offer"].Diamonds - price, seen["road-09-dressed"].Diamonds);
        var paid = DataManager.Achievements!.Where(a => a.IsAchieved).ToList();
        Assert.NotEmpty(paid);
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        int balance = PlayerData.Jan2022UpdateDiamondPackageAmount + day + paid.Sum(a => a.RewardAmount) - price;
        Assert.Equal(balance, seen["road-16-model-select"].Diamonds);

        // Closed: the ten files and the cover's picture, nothing set aside.
        var closed = road.Files();
        Assert.Equal(11, closed.Keys.Count(f => f.EndsWith(".xml", StringComparison.Ordinal)));
        Assert.Single(closed.Keys, f => f.StartsWith("ScreenShots", StringComparison.Ordinal) && f.EndsWith(".png", StringComparison.Ordinal));
        Assert.DoesNotContain(closed.Keys, f => f.Contains(SaveFileLoader.DamagedSuffix, StringComparison.Ordinal));

        road.StartAgain();
        // Read back and written again at once, every file is what the close wrote.
        DataManager.Instance!.SaveGameData();
        var again = road.Files();
        foreach (var file in closed.Keys.Where(f => f.EndsWith(".xml", StringComparison.Ordinal)))
            Assert.Equal(Comparable(closed[file], road.DataPath), Comparable(again[file], road.DataPath));
        Assert.Equal(balance, DataManager.PlayerData!.Diamonds);

        // The model select shows the first model in her look; the gallery shows the cover with its four layers.
        road.Host.Advance(1.5f); // the overlay of the scene change lifts
        Assert.True(road.Player.Tap("CoverLS/Design/Cover/CoverMenu/Play"));
        Assert.True(road.Player.WaitFor("CoverLS/Design/LS/MyMagazines"));
        road.Host.Advance(3);
        var model = CoverLSManager.Instance!.Characters[0];
        var categories = DressupDataClass.CategoriesOf(0);
        Assert.Equal(Look.Select(l => $"E-{categories[l.Category].ElementName}{l.Item + 1}(Clone)"),
            Look.Select(l => model.Dressup[l.Category].Sprite?.Name));
        Assert.True(road.Player.Tap("CoverLS/Design/LS/MyMagazines"));
        Assert.True(road.Player.WaitFor("MyMagazines/Design/Magazines/Content/Magazine 0"));
        road.SettlePictures();
        var kept = road.Player.Require("MyMagazines/Design/Magazines/Content/Magazine 0").GetComponent<MagazineLoader>()!;
        Assert.NotNull(kept.ShownPhoto);
        var record = DataManager.ScreenShots!.Single();
        Assert.Equal(Cover, record.MagazineData);
        // Dragged into the stage's far corner, she stood there for the photo.
        Assert.Equal((100f, 50f), (record.Look!.X, record.Look.Y));
        Assert.Equal(Stage, record.Look.Stage);
        Assert.All(kept.MagazineCategories, layer => Assert.True(layer.GameObject.ActiveSelf));
        Assert.Empty(MissedSteps(road));
    }

    [Fact]
    public void With_reduced_motion_the_same_play_ends_with_the_same_records()
    {
        var (moving, movingSeen) = Played(reduced: false);
        var (still, stillSeen) = Played(reduced: true);
        Assert.Equal(movingSeen["road-16-model-select"].Diamonds, stillSeen["road-16-model-select"].Diamonds);
        Assert.Equal(moving.Keys.Order(), still.Keys.Order());
        foreach (var file in moving.Keys) Assert.Equal(moving[file], still[file]);
    }

    /// <summary>The road played to its close, reduced motion switched on in the cover's settings when asked; returns
    /// the data folder's files comparable across runs (the switch itself left out) and what was seen.</summary>
    static (Dictionary<string, string> Files, Dictionary<string, RoadOfOnePlay.Moment> Seen) Played(bool reduced)
    {
        using var road = new RoadOfOnePlay();
        var seen = road.Play(shot =>
        {
            if (!reduced || shot != "road-03-cover") return;
            Assert.True(road.Player.Tap("CoverLS/Design/Cover/CoverMenu/Settings"));
            road.Host.Advance(0.5f);
            Assert.True(road.Player.Tap("**/SettingsPage/ReducedMotion/Switch"));
            Assert.True(road.Player.Tap("**/Settings/Panel/CloseBtn"));
            road.Host.Advance(0.5f);
        });
        Assert.Empty(MissedSteps(road));
        Assert.Equal((reduced, reduced), (DataManager.SettingsData!.ReducedMotion, road.Host.Engine.Tweens.AtOnce));
        var files = road.Files().Where(f => !f.Key.EndsWith(".png", StringComparison.Ordinal))
            .ToDictionary(f => f.Key, f => Regex.Replace(Comparable(f.Value, road.DataPath), "<ReducedMotion>\\w+</ReducedMotion>", ""));
        return (files, seen);
    }

    /// <summary>A save file's text with what may differ between two honest runs made equal: the data folder's place,
    /// and the balance before its last change, which a load starts at 0.</summary>
    static string Comparable(byte[] file, string dataPath) =>
        Regex.Replace(System.Text.Encoding.UTF8.GetString(file).Replace(dataPath, "DATA"), "<LastDiamodsValue>-?\\d+</LastDiamodsValue>", "");
}
