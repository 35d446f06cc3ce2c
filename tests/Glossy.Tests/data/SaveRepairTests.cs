/*
 * Checks that loaded save records which break their rules are brought back to a valid shape: list
 * lengths, counts, balances, rewards, prices and item choices. Most tests go through Load, which
 * starts a store, overwrites one save file with hand-written XML and restarts the bed. Others
 * damage the DataManager lists in memory and save them first. The repaired result is then read
 * from DataManager, often together with the log line that must, or must not, go with it. Tests
 * that count scene records register their scenes before the restart, because those records follow
 * the build list.
 */
namespace Glossy.Tests.data;

/// <summary>Loaded records that break their shape come back to the nearest valid one, with a log line.</summary>
public sealed class SaveRepairTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n";

    /// <summary>
    /// Only the named file is replaced. The others keep what the first store left, so a repair seen
    /// after the restart comes from the given text.
    /// </summary>
    void Load(string file, string xml)
    {
        _bed.NewStore();
        File.WriteAllText(_bed.FileOf(file), Head + xml);
        _bed.Restart();
    }

    [Fact]
    public void Model_records_get_their_lengths_collection_picture_names_and_count_back()
    {
        // The first record breaks several rules at once: a short outfit with a value below -1,
        // collection 9, six podium values and a number that does not fit its place. The second is
        // nil and loads as no record, and the other ten are missing.
        Load("/Data/Character Data", "<ArrayOfCharacterDataClass>" +
            "<CharacterDataClass><Dressup><int>3</int><int>-7</int></Dressup><DressupSceneIndex>9</DressupSceneIndex>" +
            "<Podium><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int></Podium><characterIndex>4</characterIndex></CharacterDataClass>" +
            "<CharacterDataClass xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" />" +
            "</ArrayOfCharacterDataClass>");

        var models = DataManager.CharacterData!;
        Assert.Equal(12, models.Count);
        // The 3 is kept, -7 becomes -1, and the list is filled with -1 up to ten.
        Assert.Equal(new[] { 3, -1, -1, -1, -1, -1, -1, -1, -1, -1 }, models[0].Dressup);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, models[0].Podium);
        // Collection 9 is outside 0 to 3 and falls back to the first.
        Assert.Equal(0, models[0].DressupSceneIndex);
        Assert.Equal(4, models[0].DressupSceneDoneBtn.Count);
        // A model's number follows from its place in the list, so the stored 4 becomes 0. The
        // picture name counts from 1.
        Assert.Equal((0, "pers1"), (models[0].characterIndex, models[0].bodyPath));
        // The nil record is rebuilt as the model that belongs in its place: free for the second,
        // locked for the twelfth.
        Assert.Equal(("pers2", 0), (models[1].bodyPath, models[1].DiamondPrice));
        Assert.Equal(("pers12", true), (models[11].bodyPath, models[11].isLocked));
        Assert.True(_bed.Logged("Repaired save: model 0 outfit"));
        models[0].PrepareTemporaryData(); // a repaired record is safe to play
    }

    [Fact]
    public void Task_lists_and_collection_lists_are_filled_up_to_their_counts()
    {
        _bed.NewStore();
        // The gaps are made in memory and saved, so the restart meets well-formed files with too
        // few entries. Tasks 11 to 15 are the ones missing.
        DataManager.Achievements!.RemoveRange(10, 5);
        DataManager.Achievements[0].IsAchieved = true;
        DataManager.DressupScenesLockedItems!.RemoveAt(3);
        DataManager.LockedDressupScenes!.RemoveAt(1);
        DataManager.PlayerData!.ModelsUsedToCreateMagazines.AddRange([3, 3, 40, -1, 5]);
        DataManager.Instance!.SaveGameData();

        _bed.Restart();

        Assert.Equal(Enumerable.Range(1, 15), DataManager.Achievements!.Select(a => a.Id));
        Assert.True(DataManager.Achievements[0].IsAchieved);
        Assert.Equal(4, DataManager.DressupScenesLockedItems!.Count);
        Assert.Equal(10, DataManager.DressupScenesLockedItems[3].Count);
        // The missing collection is added at the end and not at its old place, which gives 1, 3,
        // 2. Code that needs one of them has to search by SceneIndex.
        Assert.Equal(new[] { 1, 3, 2 }, DataManager.LockedDressupScenes!.Select(s => s.SceneIndex));
        // The second 3 is a repeat, and 40 and -1 are no models, so 3 and 5 remain in their order.
        Assert.Equal(new[] { 3, 5 }, DataManager.PlayerData!.ModelsUsedToCreateMagazines);
    }

    /// <summary>
    /// A float reaches only to about 3.4e38, so 1e39 is treated like infinity. The 0.5 shows that a
    /// usable volume is left alone.
    /// </summary>
    [Theory]
    [InlineData("NaN", 1f)]
    [InlineData("INF", 1f)]
    [InlineData("1e39", 1f)]
    [InlineData("0.5", 0.5f)]
    public void Volumes_that_are_no_number_go_back_to_full(string text, float volume)
    {
        Load("/Data/Settings", $"<SettingsDataClass><MusicVolume>{text}</MusicVolume></SettingsDataClass>");
        Assert.Equal(volume, DataManager.SettingsData!.MusicVolume);
    }

    [Fact]
    public void Picture_records_without_a_record_are_dropped_and_short_choices_filled()
    {
        // A nil picture record is dropped and not rebuilt, because a picture has no default to
        // come back to. The single choice 2 is filled with -1 up to four.
        Load("/Data/Screenshots Data", "<ArrayOfScreenShotDataClass xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">" +
            "<ScreenShotDataClass xsi:nil=\"true\" /><ScreenShotDataClass><path>/a.png</path><MagazineData><int>2</int></MagazineData></ScreenShotDataClass>" +
            "</ArrayOfScreenShotDataClass>");
        var only = Assert.Single(DataManager.ScreenShots!);
        Assert.Equal(new[] { 2, -1, -1, -1 }, only.MagazineData);
    }

    [Fact]
    public void Scene_records_cover_every_scene_of_the_build_list()
    {
        _bed.NewStore();
        // The scenes are registered after the first store and before the restart, so the second
        // load finds five scenes and a file with only one record. The four missing records must be
        // added without losing the first one's played flag.
        foreach (var name in new[] { "PreLoading", "CoverLS", "DressUp", "MyMagazines", "Podium" })
            _bed.Engine.Scenes.Register(new Glossy.Engine.SceneDefinition(name, _ => []));
        File.WriteAllText(_bed.FileOf("/Data/Scene Data"), Head + "<ArrayOfSceneDataClass><SceneDataClass><HasBeenPlayed>true</HasBeenPlayed><SceneName>PreLoading</SceneName><SceneIndex>0</SceneIndex></SceneDataClass></ArrayOfSceneDataClass>");
        _bed.Restart();
        Assert.Equal(5, DataManager.SceneData!.Count);
        Assert.True(DataManager.SceneData[0].HasBeenPlayed);
        Assert.Equal(("Podium", 4), (DataManager.SceneData[4].SceneName, DataManager.SceneData[4].SceneIndex));
    }

    /// <summary>
    /// Wraps count entries in a root element. The callback gets each entry's index from 0, so
    /// entries can differ.
    /// </summary>
    static string Many(string root, int count, Func<int, string> entry) =>
        $"<{root}>" + string.Concat(Enumerable.Range(0, count).Select(entry)) + $"</{root}>";

    /// <summary>
    /// Numbers repeat after items / 2 + 1 entries: 40 items give 0 to 20, so 21 stay once the
    /// repeats are gone, while 2 items give 0 and 1 with no repeat. The second price group is
    /// empty, so it can be seen whether such groups are removed.
    /// </summary>
    static string Category(int items) => "<DiamondCategoryClass><Name>c</Name><Elements><DiamondPriceElementsClass><Price>2</Price>" +
        Many("ElementsIndex", items, i => $"<DiamondElementClass><Index>{i % (items / 2 + 1)}</Index></DiamondElementClass>") +
        "</DiamondPriceElementsClass><DiamondPriceElementsClass><Price>5</Price><ElementsIndex /></DiamondPriceElementsClass></Elements></DiamondCategoryClass>";

    /// <summary>Files with far more entries than the game has things, what counts them, and how many are kept.</summary>
    static readonly Dictionary<string, (string File, Func<string> Xml, Func<int> Count, int Kept)> Unbounded = new()
    {
        ["scene records"] = ("/Data/Scene Data",
            () => Many("ArrayOfSceneDataClass", 20_000, i => $"<SceneDataClass><SceneIndex>{i}</SceneIndex></SceneDataClass>"),
            () => DataManager.SceneData!.Count, 2),
        ["picture records"] = ("/Data/Screenshots Data",
            () => Many("ArrayOfScreenShotDataClass", SaveRepairs.MaxPictures + 500, i => $"<ScreenShotDataClass><path>/{i}.png</path></ScreenShotDataClass>"),
            () => DataManager.ScreenShots!.Count, SaveRepairs.MaxPictures),
        ["locked collections"] = ("/Locked Items/Locked Dressup Scenes",
            () => Many("ArrayOfDiamondSceneClass", 20_000, i => $"<DiamondSceneClass><SceneIndex>{i % 7 - 2}</SceneIndex><Price>9</Price></DiamondSceneClass>"),
            () => DataManager.LockedDressupScenes!.Count, DressupDataClass.ScenesCount),
        ["podium categories"] = ("/Locked Items/Podium Locked Items",
            () => Many("ArrayOfDiamondCategoryClass", 20_000, _ => Category(2)),
            () => DataManager.PodiumLockedItems!.Count, PodiumDataClass.DistinctElementCount),
        ["magazine categories"] = ("/Locked Items/Magazine Locked Items",
            () => Many("ArrayOfDiamondCategoryClass", 20_000, _ => Category(2)),
            () => DataManager.MagazineLockedItems!.Count, MagazineDataClass.DistinctElementCount),
        ["collection categories"] = ("/Locked Items/Dressup Scene Locked Items",
            () => Many("ArrayOfArrayOfDiamondCategoryClass", 6, _ => Many("ArrayOfDiamondCategoryClass", 5_000, _ => Category(2))),
            () => DataManager.DressupScenesLockedItems!.Sum(l => l.Count), DressupDataClass.ScenesCount * DressupDataClass.IndividualCategoryElementCount),
        ["items of a category"] = ("/Locked Items/Podium Locked Items",
            () => Many("ArrayOfDiamondCategoryClass", 1, _ => Category(20_000)),
            () => DataManager.PodiumLockedItems!.Sum(c => c.Items().Count()), SaveRepairs.MaxLockedItemsPerCategory),
        ["repeated items"] = ("/Locked Items/Podium Locked Items",
            () => Many("ArrayOfDiamondCategoryClass", 1, _ => Category(40)),
            () => DataManager.PodiumLockedItems![0].Items().Count(), 21),
        ["empty price groups"] = ("/Locked Items/Podium Locked Items",
            () => Many("ArrayOfDiamondCategoryClass", 1, _ => Category(40)),
            () => DataManager.PodiumLockedItems![0].Elements!.Count, 1),
    };

    /// <summary>
    /// Only the key is handed to the test, because xUnit cannot serialize the delegates of a row.
    /// The test looks the row up again.
    /// </summary>
    public static TheoryData<string> UnboundedCases => new(Unbounded.Keys);

    [Theory]
    [MemberData(nameof(UnboundedCases))]
    public void Lists_are_cut_to_what_the_game_has_so_the_save_never_outgrows_its_read_limit(string kind)
    {
        // This has to come before Load makes its first store. The two scenes registered here are
        // also why just two scene records are kept.
        MarkedSave.RegisterScenes(_bed);
        var (file, xml, count, kept) = Unbounded[kind];
        Load(file, xml());
        // The count is a function, so it reads the lists of the latest load, here and again after
        // the second restart.
        Assert.Equal(kept, count());
        Assert.True(_bed.Logged("Repaired save: "));

        // The cut lists must load again with the same counts, and no file may be set aside as
        // damaged. Otherwise each start would lose a little more.
        DataManager.Instance!.SaveGameData();
        _bed.Restart();
        Assert.Equal(kept, count());
        Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*" + SaveFileLoader.DamagedSuffix + "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_newest_pictures_are_the_ones_kept()
    {
        Load("/Data/Screenshots Data", Unbounded["picture records"].Xml());
        // Pictures are numbered from 0 and there are 500 too many, so numbers 0 to 499 go. New
        // ones are added at the end, which makes the front the oldest.
        Assert.Equal(("/500.png", $"/{SaveRepairs.MaxPictures + 499}.png"), (DataManager.ScreenShots![0].path, DataManager.ScreenShots[^1].path));
    }

    [Fact]
    public void A_record_that_would_be_written_larger_than_is_ever_read_back_keeps_the_file_it_came_from()
    {
        // Escaped on writing, each '&' of the text takes five bytes.
        var text = new string('&', 14_000_000);
        // Inside CDATA each '&' is a single byte, so the file read has about 14 million bytes.
        // Written back as "&amp;" it would take about 70 million.
        Load("/Data/Screenshots Data", $"<ArrayOfScreenShotDataClass><ScreenShotDataClass><path><![CDATA[{text}]]></path></ScreenShotDataClass></ArrayOfScreenShotDataClass>");
        var file = _bed.FileOf("/Data/Screenshots Data");
        // The bytes are taken after loading and before the save, so the comparison shows what the
        // save alone did to the file.
        var before = File.ReadAllBytes(file);

        DataManager.Instance!.SaveGameData();

        Assert.Equal(before, File.ReadAllBytes(file));
        // The save is given up before the old file is replaced, and the player is told on the
        // screen.
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith("Saving game data: progress cannot be saved: ") && l.Contains("more than is ever read back"));
    }

    /// <summary>
    /// A save without the gift flag gets 1500 on loading: 998,000 becomes 999,500. The balance is
    /// brought into range before the gift is added, since -40 ends at 1500 and not 1460. It is
    /// limited again afterwards, so a balance 1000 below the maximum stops at the maximum.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, true, 0)]
    [InlineData(-5, true, 0)]
    [InlineData(int.MaxValue, true, PlayerData.MaxDiamonds)]
    [InlineData(PlayerData.MaxDiamonds + 1, true, PlayerData.MaxDiamonds)]
    [InlineData(PlayerData.MaxDiamonds, true, PlayerData.MaxDiamonds)]
    [InlineData(int.MaxValue, false, PlayerData.MaxDiamonds)]
    [InlineData(PlayerData.MaxDiamonds - 1000, false, PlayerData.MaxDiamonds)]
    [InlineData(998_000, false, 999_500)]
    [InlineData(-40, false, 1500)]
    public void The_balance_is_kept_within_what_the_counter_shows_gift_included(int saved, bool gifted, int balance)
    {
        Load("/Data/Player Data", $"<PlayerData><Jan2022UpdateDiamondPackageReceived>{(gifted ? "true" : "false")}</Jan2022UpdateDiamondPackageReceived>" +
            $"<Diamonds>{saved}</Diamonds></PlayerData>");
        Assert.Equal(balance, DataManager.PlayerData!.Diamonds);
        Assert.InRange(DataManager.PlayerData.LastDiamodsValue, 0, PlayerData.MaxDiamonds);
        // The flag is set after loading in either case, so a later load does not give the diamonds
        // again.
        Assert.True(DataManager.PlayerData.Jan2022UpdateDiamondPackageReceived);
    }

    // A reward read as it stands would fly as a piece per five diamonds: a huge one never ends, a negative one takes.
    [Theory]
    [InlineData(int.MaxValue, 5)]
    [InlineData(SaveRepairs.MaxReward + 1, 5)]
    [InlineData(-5, 5)]
    [InlineData(SaveRepairs.MaxReward, SaveRepairs.MaxReward)]
    [InlineData(0, 0)]
    public void A_task_reward_beyond_any_the_game_pays_goes_back_to_the_task_s_own(int saved, int reward)
    {
        Load("/Data/Achievements", $"<ArrayOfAchievement><Achievement><Id>1</Id><RewardAmount>{saved}</RewardAmount></Achievement></ArrayOfAchievement>");
        // The task's own reward is 5. The maximum and 0 are still allowed and stay, while one
        // above the maximum already falls back.
        Assert.Equal(reward, DataManager.Achievements![0].RewardAmount);
        // A line is logged only when the value was changed.
        Assert.Equal(saved != reward, _bed.Logged("Repaired save: task 0 reward"));
    }

    // A price below 0 pays the buyer; a huge one flies as that many pieces.
    [Theory]
    [InlineData("/Data/Character Data", "<ArrayOfCharacterDataClass><CharacterDataClass><DiamondPrice>{0}</DiamondPrice></CharacterDataClass></ArrayOfCharacterDataClass>")]
    [InlineData("/Locked Items/Locked Dressup Scenes", "<ArrayOfDiamondSceneClass><DiamondSceneClass><SceneIndex>1</SceneIndex><Price>{0}</Price></DiamondSceneClass></ArrayOfDiamondSceneClass>")]
    [InlineData("/Locked Items/Podium Locked Items", "<ArrayOfDiamondCategoryClass><DiamondCategoryClass><Elements><DiamondPriceElementsClass><Price>{0}</Price><ElementsIndex><DiamondElementClass><Index>1</Index></DiamondElementClass></ElementsIndex></DiamondPriceElementsClass></Elements></DiamondCategoryClass></ArrayOfDiamondCategoryClass>")]
    public void Prices_outside_what_anything_costs_are_brought_back(string file, string xml)
    {
        MarkedSave.RegisterScenes(_bed);
        // The three expected numbers belong to a model, a collection and a podium price group. The
        // first two have a price of their own to return to, 0 and 130, whichever way the saved one
        // is wrong. A group has none, so it moves to the nearer limit: 0 from below, MaxPrice from
        // above. A price of 20 is kept by all three.
        foreach (var (price, expected) in new[] { (int.MinValue, new[] { 0, 130, 0 }), (-1, new[] { 0, 130, 0 }), (int.MaxValue, new[] { 0, 130, SaveRepairs.MaxPrice }), (20, new[] { 20, 20, 20 }) })
        {
            Load(file, string.Format(System.Globalization.CultureInfo.InvariantCulture, xml, price));
            // The path decides which expected number applies: "Character" for a model, "Scenes"
            // for a collection, and the podium list for the rest.
            int kind = file.Contains("Character") ? 0 : file.Contains("Scenes") ? 1 : 2;
            int read = kind switch
            {
                0 => DataManager.CharacterData![0].DiamondPrice,
                1 => DataManager.LockedDressupScenes!.Single(s => s.SceneIndex == 1).Price,
                _ => DataManager.PodiumLockedItems![0].Elements![0].Price,
            };
            // Four prices run in one test case, so the message has to say which of them failed.
            Assert.True(expected[kind] == read, $"{file} priced {price} reads {read}");
        }
    }

    /// <summary>
    /// Choices count from 0, so a category of 12 items ends at 11. An outfit is measured by the
    /// collection stored beside it: 12 is no hairstyle in collection 1, though the first collection
    /// has 24.
    /// </summary>
    public static TheoryData<string, int, bool> Choices => new()
    {
        // Where the choice is saved, its value, kept (else none).
        { "outfit", 23, true }, // the last of the first collection's 24 hairstyles
        { "outfit", 24, false },
        { "outfit", 9999, false },
        { "outfit", int.MaxValue, false },
        { "outfit", -2, false },
        { "outfit in collection 1", 12, false }, // that collection has 12 hairstyles
        { "outfit in collection 1", 11, true },
        { "podium", 11, true },
        { "podium", 12, false },
        { "magazine", int.MaxValue, false },
        { "look outfit", 12, false }, // the look's collection is 1
        { "look outfit", 11, true },
        { "look stage", 9999, false },
        { "cover", 12, false },
        { "cover", 11, true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_saved_choice_of_no_item_of_its_category_is_none_once_loaded(string where, int value, bool kept)
    {
        var store = _bed.NewStore();
        DataManager.ScreenShots!.Add(new ScreenShotDataClass
        {
            path = "/a.png",
            MagazineData = [-1, -1, -1, -1],
            Look = new PhotoLook { Character = 3, Collection = 1, Outfit = Enumerable.Repeat(-1, 10).ToArray(), Stage = [-1, -1, -1, -1, -1] },
        });
        // The model's own collection is what limits its outfit, so it is set before the save. The
        // look below the cover stays in collection 1.
        DataManager.CharacterData![3].DressupSceneIndex = where == "outfit in collection 1" ? 1 : 0;
        // A function is needed because the restart replaces the records. Each call returns the
        // live array of the current ones, so writing to its first entry changes what is saved.
        int[] Saved()
        {
            var model = DataManager.CharacterData![3];
            var cover = DataManager.ScreenShots![0];
            return where switch
            {
                "podium" => model.Podium,
                "magazine" => model.Magazine,
                "look outfit" => cover.Look!.Outfit,
                "look stage" => cover.Look!.Stage,
                "cover" => cover.MagazineData!,
                _ => model.Dressup,
            };
        }
        Saved()[0] = value;
        store.SaveGameData();

        _bed.Restart();

        Assert.Equal(kept ? value : -1, Saved()[0]);
        // The log line carries the category and the rejected value, and must be missing when the
        // choice is kept.
        Assert.Equal(!kept, _bed.Logged($"choice 0 is no item ({value}), now none"));
        // A bad choice clears only itself. The look around it stays, unlike one that names an
        // impossible model or collection.
        Assert.NotNull(DataManager.ScreenShots![0].Look);
    }
}
