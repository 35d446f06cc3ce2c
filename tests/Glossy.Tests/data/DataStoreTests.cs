/*
 * Follows the game's data store from its first start through saving, restarting and resetting, and
 * checks the file helpers beneath it. The records are static, so the first store of a run loads or
 * makes them and later stores only share them. NewStore on the test bed makes a store, and Restart
 * brings up one that reads the disk again, which is how a test sees what was really written. Files
 * are planted or spoiled between those two calls. The last tests cover text parsing, file names,
 * single-record saves, asynchronous reads and a data folder that cannot be used.
 */
using Glossy.Engine;

namespace Glossy.Tests.data;

public sealed class DataStoreTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    [Fact]
    public void First_start_makes_every_default_gives_the_gift_and_writes_nothing_until_saved()
    {
        var announced = new List<int>();
        // Attached before the store exists, because the balances are announced while it loads.
        PlayerData.OnCurrencyChange.AddListener(announced.Add);
        var store = _bed.NewStore();

        Assert.Equal(12, DataManager.CharacterData!.Count);
        Assert.Equal(new[] { 5, 7, 9, 10, 11 }, DataManager.CharacterData.Select((c, i) => (c, i)).Where(x => x.c.isLocked).Select(x => x.i));
        Assert.Equal(1500, DataManager.PlayerData!.Diamonds);
        // The gift records the balance it was added to, which is 0 for a new profile.
        Assert.Equal(0, DataManager.PlayerData.LastDiamodsValue);
        Assert.True(DataManager.PlayerData.Jan2022UpdateDiamondPackageReceived);
        // Two announcements: the new profile's empty balance, then the same profile after the gift
        // of 1500.
        Assert.Equal(new[] { 0, 1500 }, announced);
        Assert.Equal((1f, 1f), (DataManager.SettingsData!.MusicVolume, DataManager.SettingsData.EffectsVolume));
        Assert.Equal(15, DataManager.Achievements!.Count);
        Assert.Empty(DataManager.ScreenShots!);
        Assert.Equal(4, DataManager.DressupScenesLockedItems!.Count);
        Assert.All(DataManager.DressupScenesLockedItems, list => Assert.Equal(10, list.Count));
        Assert.Equal(5, DataManager.PodiumLockedItems!.Count);
        Assert.Equal(new[] { "rame", "filtru" }, DataManager.MagazineLockedItems!.Select(c => c.Name));
        Assert.Equal(new[] { (1, 130, true), (2, 150, true), (3, 170, true) }, DataManager.LockedDressupScenes!.Select(s => (s.SceneIndex, s.Price, s.IsLocked)));
        Assert.Equal("\nPrivacy", DataManager.PrivacyTitleText);
        Assert.Contains("https://", DataManager.PrivacyText);

        // Loading makes the folders but no file; the files appear only with the save further down.
        Assert.True(Directory.Exists(_bed.DataPath + "/Data") && Directory.Exists(_bed.DataPath + "/Locked Items"));
        Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories));
        Assert.True(_bed.Logged("Char Data Path: " + _bed.FileOf("/Data/Character Data")));

        store.SaveGameData();
        Assert.Equal(11, Directory.EnumerateFiles(_bed.DataPath, "*.xml", SearchOption.AllDirectories).Count());
    }

    [Fact]
    public void Scene_records_follow_the_build_list()
    {
        // The order of registration gives each scene its index, and it has to be done before the
        // store loads, since the records are made then.
        foreach (var name in new[] { "PreLoading", "CoverLS", "DressUp" })
            _bed.Engine.Scenes.Register(new SceneDefinition(name, _ => []));
        _bed.NewStore();
        Assert.Equal(new[] { ("PreLoading", 0), ("CoverLS", 1), ("DressUp", 2) }, DataManager.SceneData!.Select(s => (s.SceneName, s.SceneIndex)));
        Assert.All(DataManager.SceneData!, s => Assert.False(s.HasBeenPlayed || s.CanShowDoneBtn()));
    }

    /// <summary>
    /// A missing flag counts as false, so an old profile gets 40 + 1500 = 1540 and remembers 40 as
    /// its last value. With the flag true the balance stays at 40 and nothing is recorded, so the
    /// last value is 0.
    /// </summary>
    [Theory]
    [InlineData("<Diamonds>40</Diamonds>", 1540, 40)]
    [InlineData("<Diamonds>40</Diamonds><Jan2022UpdateDiamondPackageReceived>false</Jan2022UpdateDiamondPackageReceived>", 1540, 40)]
    [InlineData("<Diamonds>40</Diamonds><Jan2022UpdateDiamondPackageReceived>true</Jan2022UpdateDiamondPackageReceived>", 40, 0)]
    public void The_gift_comes_once_to_a_profile_that_has_not_had_it(string members, int balance, int last)
    {
        // Run first only to create the data folder; it writes no profile, so the one planted next
        // is what the restart reads.
        _bed.NewStore();
        File.WriteAllText(_bed.FileOf("/Data/Player Data"), $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<PlayerData>{members}</PlayerData>");

        var store = _bed.Restart();
        Assert.Equal((balance, last), (DataManager.PlayerData!.Diamonds, DataManager.PlayerData.LastDiamodsValue));
        // The flag has to reach the disk: without it the start below would add the gift again and
        // give 3040 instead of 1540.
        store.SaveGameData();
        Assert.Contains("<Jan2022UpdateDiamondPackageReceived>true</Jan2022UpdateDiamondPackageReceived>", File.ReadAllText(_bed.FileOf("/Data/Player Data")));

        _bed.Restart();
        Assert.Equal(balance, DataManager.PlayerData!.Diamonds);
    }

    [Fact]
    public void A_later_store_of_the_same_run_reads_nothing_and_announces_nothing()
    {
        _bed.NewStore();
        var profile = DataManager.PlayerData;
        // Bait: if the later store read this file, it would replace the profile or report the
        // damage on screen, and the checks below would see it.
        File.WriteAllText(_bed.FileOf("/Data/Player Data"), "not even xml");
        int finished = 0;
        var go = new GameObject("Later");
        // Inactive until the listener is on, so a finishing event raised during waking would be
        // counted.
        go.SetActive(false);
        go.AddComponent<DataManager>().OnFinishLoadingData.AddListener(() => finished++);
        go.SetActive(true);
        Assert.Equal(0, finished);
        Assert.Same(profile, DataManager.PlayerData);
        Assert.Empty(OnScreenLog.Lines);
    }

    [Fact]
    public void Saving_follows_focus_loss_and_quit_but_not_focus_gain()
    {
        _bed.NewStore();
        var profile = _bed.FileOf("/Data/Player Data");
        // Gaining focus comes first, while no profile exists, so a save made by mistake would show
        // as a file.
        _bed.Engine.NotifyFocus(true);
        Assert.False(File.Exists(profile));
        _bed.Engine.NotifyFocus(false);
        Assert.True(File.Exists(profile));
        // Changed after the focus save, so finding 3 in the file shows that quitting wrote again.
        DataManager.PlayerData!.Diamonds = 3;
        _bed.Engine.NotifyQuit();
        Assert.Contains("<Diamonds>3</Diamonds>", File.ReadAllText(profile));
    }

    [Fact]
    public void Reset_deletes_the_save_and_the_first_scene_makes_every_default_again()
    {
        int builds = 0;
        // Stands in for the game's first scene and makes its own store, because the reset loads
        // that scene and relies on it to bring the data back.
        _bed.Engine.Scenes.Register(new SceneDefinition("PreLoading", _ => { builds++; new GameObject("DataManager").AddComponent<DataManager>(); return []; }));
        var store = _bed.NewStore();
        DataManager.PlayerData!.Diamonds = 3;
        store.SaveGameData();

        // Deletes the files, drops the records and loads the first scene, all before it returns:
        // the checks follow without stepping a frame.
        DataManager.ResetData();

        Assert.Equal(1, builds);
        // The store made by the scene writes nothing on its own, so the folder stays empty after
        // the reset.
        Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories));
        Assert.Equal(1500, DataManager.PlayerData!.Diamonds);
        Assert.Equal(12, DataManager.CharacterData!.Count);
    }

    /// <summary>
    /// The first line becomes the title with a line feed before it. The body opens with a line
    /// feed, and each further line gets a tab before and a line feed after. The split is at the
    /// line feed alone, so a carriage return stays with its line, and a final line feed leaves one
    /// more empty line: "Title\r\nLine\r\n" ends in a lone tab.
    /// </summary>
    [Theory]
    [InlineData("A\nB\nC", "\nA", "\n\tB\n\tC\n")]
    [InlineData("Title\r\nLine\r\n", "\nTitle\r", "\n\tLine\r\n\t\n")]
    [InlineData("Only", "\nOnly", "\n")]
    [InlineData("", "\n", "\n")]
    [InlineData("A\n\nB", "\nA", "\n\t\n\tB\n")]
    public void The_privacy_text_splits_into_a_title_and_tabbed_lines(string text, string title, string body)
    {
        Assert.Equal(body, DataManager.privacyTextParser(text, out var gotTitle));
        Assert.Equal(title, gotTitle);
    }

    [Fact]
    public void A_missing_privacy_text_gives_a_line_feed_for_title_and_body()
    {
        // The class already has a bed, so the static state is cleared before a second one is set
        // up with an asset folder that does not exist.
        GameState.ForgetAll();
        using var bed = new DataTestBed(assetPath: Path.Combine(Path.GetTempPath(), "no-assets-here"));
        bed.NewStore();
        // The same pair that an empty text gives: a failed read is parsed as if the text were
        // empty.
        Assert.Equal(("\n", "\n"), (DataManager.PrivacyTitleText, DataManager.PrivacyText));
        Assert.True(bed.Logged("Could not read the asset"));
    }

    /// <summary>
    /// The dots are counted in the whole path, not just in the file name. None appends the
    /// extension, one replaces what follows it, and two or more leave the path alone: the folder
    /// names in the second case hold three dots, so it gets no extension. An unknown type has an
    /// empty extension, so "notes" stays and "notes.old" loses its ending.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/Data/Character Data", FileManager.FileTypes.XML, "/home/ana/Data/Character Data.xml")]
    [InlineData("/home/ana/.local/share/app.glossy.dressup/Data/Character Data", FileManager.FileTypes.XML, "/home/ana/.local/share/app.glossy.dressup/Data/Character Data")]
    [InlineData("LockedItems/Podium", FileManager.FileTypes.TXT, "LockedItems/Podium.txt")]
    [InlineData("a.b", FileManager.FileTypes.TXT, "a.txt")]
    [InlineData("a.b.c", FileManager.FileTypes.TXT, "a.b.c")]
    [InlineData("notes", FileManager.FileTypes.JSON, "notes.json")]
    [InlineData("notes", (FileManager.FileTypes)7, "notes")]
    [InlineData("notes.old", (FileManager.FileTypes)7, "notes")]
    public void AddExtension_appends_replaces_or_leaves_by_the_number_of_dots(string path, FileManager.FileTypes type, string expected) =>
        Assert.Equal(expected, FileManager.AddExtension(path, type));

    [Fact]
    public void Text_is_no_save_kind()
    {
        var path = _bed.DataPath + "/record";
        Assert.False(FileManager.SaveData(new SettingsDataClass(), path, FileManager.FileTypes.TXT));
        Assert.False(File.Exists(path));
        // The file now exists, so the null that follows comes from the unsupported kind and not
        // from a missing file.
        File.WriteAllText(path, "<SettingsDataClass />");
        Assert.Null(FileManager.LoadData<SettingsDataClass>(path, FileManager.FileTypes.TXT));
        Assert.True(_bed.Logged("This file type is not supported"));
        Assert.Null(FileManager.LoadData<SettingsDataClass>(path + "-missing", FileManager.FileTypes.XML));
        Assert.True(_bed.Logged("File not found: " + path + "-missing"));
    }

    [Theory]
    [InlineData(FileManager.FileTypes.XML)]
    [InlineData(FileManager.FileTypes.JSON)]
    public void A_single_record_saves_and_loads_in_either_kind_keeping_the_previous_file(FileManager.FileTypes type)
    {
        var path = _bed.DataPath + "/one";
        Assert.True(FileManager.SaveData(new SettingsDataClass(0.5f, 0.25f), path, type));
        // The second save moves the first file to the backup name, so 0.75 is read from the
        // current file and 0.5 from the backup.
        Assert.True(FileManager.SaveData(new SettingsDataClass(0.75f, 1f), path, type));
        Assert.Equal(0.75f, FileManager.LoadData<SettingsDataClass>(path, type)!.MusicVolume);
        Assert.Equal(0.5f, FileManager.LoadData<SettingsDataClass>(path + ".bak", type)!.MusicVolume);
    }

    [Fact]
    public void The_asynchronous_text_read_answers_in_a_later_frame_and_never_for_a_missing_file()
    {
        new GameObject("Files").AddComponent<FileManager>();
        var got = new List<string>();
        FileManager.LoadData("LockedItems/Podium.txt", FileManager.FileTypes.TXT, got.Add);
        FileManager.LoadData("LockedItems/Nothing.txt", FileManager.FileTypes.TXT, got.Add);
        // Even a read that is already done is not handed over inside the call; the callback waits
        // for a frame.
        Assert.Empty(got);
        // The reads run on worker threads; frames go on until both have come back.
        Until.Holds(() => got.Count > 0 && _bed.Logged("Nothing.txt"), "both reads back", () => _bed.Host.Step());
        // One answer, equal to what the synchronous read gives. The missing file never calls back
        // and is known only by its log line, so a caller must not wait for it.
        Assert.Equal(FileManager.LoadData("LockedItems/Podium.txt", FileManager.FileTypes.TXT), Assert.Single(got));
        Assert.True(_bed.Logged("Could not read the asset 'LockedItems/Nothing.txt'"));
    }

    [Fact]
    public void The_privacy_policy_resource_is_shipped() =>
        Assert.Contains("https://", FileManager.LoadTextResource("Privacy Policy"));

    [Fact]
    public void An_unusable_data_folder_still_starts_the_game_and_says_once_it_will_not_save()
    {
        // A plain file where the data folder should be, so no folder can be created at that path.
        var blocked = Path.Combine(_bed.DataPath, "blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        GameState.ForgetAll();
        using var host = new HeadlessHost(new EngineOptions { App = GameInfo.App(blocked), Clock = _bed.Clock, Seed = 1 });
        var store = new GameObject("DataManager").AddComponent<DataManager>();
        Assert.Equal(1500, DataManager.PlayerData!.Diamonds);
        // A second store in the same run, and a save from each: the failure must still be on
        // screen only once, from the first load.
        var next = new GameObject("Next scene's DataManager").AddComponent<DataManager>();
        store.SaveGameData();
        next.SaveGameData();
        Assert.StartsWith("Loading game data: the data folder", Assert.Single(OnScreenLog.Lines));
        Assert.EndsWith("progress cannot be saved", OnScreenLog.Lines[0]);
        // The file in the way is left as it was, neither deleted nor overwritten.
        Assert.Equal("a file, not a folder", File.ReadAllText(blocked));
    }
}
