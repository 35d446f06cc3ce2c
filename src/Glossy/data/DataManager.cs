using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>The data store: every record that outlives a run lives in its static fields. The first store of a run
/// loads the eleven save files (or their defaults); the store writes them all, with the preferences, after the moments
/// the game tells <see cref="AutoSave"/> of, when the game loses focus and when it quits. Other components change the
/// records in place and never write them themselves.</summary>
public partial class DataManager : Component
{
    static DataManager? _instance;
    public static DataManager? Instance => SceneInstance.Find(ref _instance);

    public readonly FileManager.FileTypes GlobalFileType = FileManager.FileTypes.XML;

    public static List<CharacterDataClass>? CharacterData;
    string characterDataFilePath = "";
    public static List<ScreenShotDataClass>? ScreenShots;
    string screenShotsFilePath = "";
    public static string PrivacyText = "";
    public static string PrivacyTitleText = "";
    string privacyTextPath = "";
    public static SettingsDataClass? SettingsData;
    string settingsDataPath = "";
    public static PlayerData? PlayerData;
    string playerDataPath = "";
    public static List<SceneDataClass>? SceneData;
    string sceneDataPath = "";
    public static List<Achievement>? Achievements;
    string achievementsPath = "";
    public static List<List<DiamondCategoryClass>>? DressupScenesLockedItems;
    string dressupScenesLockedItemsPath = "";
    public static List<DiamondCategoryClass>? PodiumLockedItems;
    string podiumLockedItemsPath = "";
    public static List<DiamondCategoryClass>? MagazineLockedItems;
    string magazineLockedItemsPath = "";
    public static List<DiamondSceneClass>? LockedDressupScenes;
    string _lockedDressupScenesPath = "";
    /// <summary>The wardrobe's kept looks (<see cref="Wardrobe"/>).</summary>
    public static List<KeptLook>? Looks;
    string _looksPath = "";
    /// <summary>The wardrobe through a game reset: the looks outlive the game they were kept in.</summary>
    static List<KeptLook>? _looksThroughReset;
    string _journalPath = "";
    static bool _toldSavingFails;

    /// <summary>Raised after a load of the save files (not when an earlier store of the run already loaded them).</summary>
    public UIEvent OnFinishLoadingData = new();

    const string DataFolderName = "/Data";
    const string LockedItemsFolderName = "/Locked Items";

    protected override void Awake()
    {
        SetDataPaths();
        LoadGameData();
    }

    protected override void Update() => AutoSave.Tick(this);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveGameData();
    }

    protected override void OnApplicationQuit() => SaveGameData();

    void SetDataPaths()
    {
        var data = GameEngine.Current.App.DataPath;
        privacyTextPath = Path.Combine(GameEngine.Current.App.AssetPath, "Privacy/Privacy.txt");
        if (string.IsNullOrEmpty(data))
        {
            Log.Error("No data folder is set: the game starts afresh and is not saved");
            return;
        }
        try
        {
            Directory.CreateDirectory(data + DataFolderName);
            Directory.CreateDirectory(data + LockedItemsFolderName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = $"the data folder '{data}' cannot be used ({e.Message}); the game starts afresh and progress cannot be saved";
            // Every scene's store looks again; the player hears of it once, from the store that loads.
            if (CharacterData == null) SaveFileLoader.Report(problem);
            else Log.Warning(problem);
            return;
        }
        string SavePath(string name) => FileManager.AddExtension(data + name, GlobalFileType);
        characterDataFilePath = SavePath("/Data/Character Data");
        settingsDataPath = SavePath("/Data/Settings");
        playerDataPath = SavePath("/Data/Player Data");
        screenShotsFilePath = SavePath("/Data/Screenshots Data");
        sceneDataPath = SavePath("/Data/Scene Data");
        achievementsPath = SavePath("/Data/Achievements");
        dressupScenesLockedItemsPath = SavePath("/Locked Items/Dressup Scene Locked Items");
        podiumLockedItemsPath = SavePath("/Locked Items/Podium Locked Items");
        magazineLockedItemsPath = SavePath("/Locked Items/Magazine Locked Items");
        _lockedDressupScenesPath = SavePath("/Locked Items/Locked Dressup Scenes");
        _looksPath = SavePath("/Data/Looks");
        _journalPath = data + "/Data/Save In Progress";
        Log.Debug("Char Data Path: " + characterDataFilePath);
    }

    void LoadGameData()
    {
        if (CharacterData != null) return;
        if (_journalPath.Length > 0 && File.Exists(_journalPath))
        {
            if (SaveSet.Recover(_journalPath, SavePaths) is { } unfinished) SaveFileLoader.Report(unfinished);
            // Read before the save was finished: the preferences on disk now agree with the records.
            GameEngine.Current.Preferences.Reload();
        }
        CharacterData = SaveFileLoader.LoadList(characterDataFilePath, createCharacterData);
        SettingsData = SaveFileLoader.Load(settingsDataPath, () => new SettingsDataClass(1f, 1f));
        SettingsData.ApplyMotion();
        LockedDressupScenes = SaveFileLoader.LoadList(_lockedDressupScenesPath, DefaultLockedDressupScenes);
        PlayerData = SaveFileLoader.Load(playerDataPath, () => new PlayerData());
        SaveRepairs.RepairBalance(PlayerData);
        if (!PlayerData.Jan2022UpdateDiamondPackageReceived)
        {
            PlayerData.AddDiamonds(PlayerData.Jan2022UpdateDiamondPackageAmount);
            PlayerData.Jan2022UpdateDiamondPackageReceived = true;
        }
        ScreenShots = SaveFileLoader.LoadList(screenShotsFilePath, () => new List<ScreenShotDataClass>(), nameof(ScreenShotDataClass.Look));
        PrivacyText = privacyTextParser(FileManager.LoadData(privacyTextPath, FileManager.FileTypes.TXT), out PrivacyTitleText);
        SceneData = SaveFileLoader.LoadList(sceneDataPath, CreateSceneData);
        Achievements = SaveFileLoader.LoadList(achievementsPath, AchievementsManager.CreateAchievements);
        DressupScenesLockedItems = SaveFileLoader.LoadList(dressupScenesLockedItemsPath,
            () => Enumerable.Range(0, DressupDataClass.ScenesCount).Select(i => ShippedLockedItems(CharacterDataClass.SceneType.Dressup, i)).ToList());
        PodiumLockedItems = SaveFileLoader.LoadList(podiumLockedItemsPath, () => ShippedLockedItems(CharacterDataClass.SceneType.Podium, -1));
        MagazineLockedItems = SaveFileLoader.LoadList(magazineLockedItemsPath, () => ShippedLockedItems(CharacterDataClass.SceneType.Magazine, -1));
        // No file yet is a wardrobe with no looks.
        Looks = _looksThroughReset ?? SaveFileLoader.LoadList(_looksPath, () => new List<KeptLook>());
        _looksThroughReset = null;
        SaveRepairs.Run();
        LonePictures.Adopt(ScreenShots);
        StartupTimeline.Mark("save read");
        OnFinishLoadingData.Invoke();
    }

    /// <summary>Writes the eleven files and the preferences as one set, now, after any save still being written: all
    /// or none of them change.</summary>
    public void SaveGameData()
    {
        // Diamonds still in the air count as landed: the save holds every flight's whole result.
        Currency.DiamondFlight.SettleAll();
        AutoSave.SaveNow(this);
    }

    internal bool SaveGameData(SaveSet set)
    {
        if (!StageGameData(set)) return false;
        bool saved = set.Commit();
        Told(saved ? null : set.Failure ?? "");
        return saved;
    }

    /// <summary>Whether there is a data folder to save into.</summary>
    internal bool CanSave => _journalPath.Length > 0;

    /// <summary>A set over copies of the records as they stand now, for a worker to write while play goes on.</summary>
    internal SaveSet Snapshot()
    {
        var set = new SaveSet(_journalPath);
        StageGameData(set);
        return set;
    }

    /// <summary>Hears how a save went: null when it was written, else why not. Every later save of the run would
    /// fail alike, so the player hears of a failure once.</summary>
    internal void Told(string? failure)
    {
        if (failure == null || _toldSavingFails) return;
        OnScreenLog.Append("Saving game data: progress cannot be saved: " + failure);
        _toldSavingFails = true;
    }

    /// <summary>The eleven save files in the order of writing, then the preferences when they live in a file.</summary>
    string[] SavePaths =>
    [
        characterDataFilePath, settingsDataPath, playerDataPath, screenShotsFilePath, sceneDataPath, achievementsPath,
        dressupScenesLockedItemsPath, podiumLockedItemsPath, magazineLockedItemsPath, _lockedDressupScenesPath, _looksPath,
        .. GameEngine.Current.Preferences.File is { } preferences ? [preferences] : Array.Empty<string>(),
    ];

    /// <summary>Hands copies of the eleven records to <paramref name="set"/> in the order of writing, and the preferences
    /// with them, so a gift and the diamonds it paid are written together; false before any load.</summary>
    internal bool StageGameData(SaveSet set)
    {
        if (CharacterData == null)
        {
            Log.Warning("The save files were never loaded; nothing is written");
            return false;
        }
        Stage(set, CharacterData, characterDataFilePath);
        Stage(set, SettingsData, settingsDataPath);
        // Diamonds still in the air are counted as landed, without cutting their flight short.
        Stage(set, PlayerData?.WithFlightsLanded(Currency.DiamondFlight.PendingAll), playerDataPath);
        Stage(set, ScreenShots, screenShotsFilePath);
        Stage(set, SceneData, sceneDataPath);
        Stage(set, Achievements, achievementsPath);
        Stage(set, DressupScenesLockedItems, dressupScenesLockedItemsPath);
        Stage(set, PodiumLockedItems, podiumLockedItemsPath);
        Stage(set, MagazineLockedItems, magazineLockedItemsPath);
        Stage(set, LockedDressupScenes, _lockedDressupScenesPath);
        Stage(set, Looks, _looksPath);
        var preferences = GameEngine.Current.Preferences;
        if (preferences.File is { } file)
        {
            var pairs = preferences.Snapshot();
            set.Stage(file, stream => Preferences.Write(pairs, stream));
        }
        return true;
    }

    void Stage<T>(SaveSet set, T? record, string path) where T : class
    {
        if (record == null)
        {
            Log.Error($"'{Path.GetFileName(path)}' has no record to write; its file is left as it was");
            return;
        }
        set.Stage(path, FileManager.Writer(RecordCopy.Of(record), GlobalFileType));
    }

    /// <summary>Deletes the save and starts the game again from its first scene, where every default is made anew.</summary>
    public static void ResetData()
    {
        // A save being written would put files back into the folders deleted here.
        AutoSave.WaitForWrite(Instance);
        var data = GameEngine.Current.App.DataPath;
        if (!string.IsNullOrEmpty(data))
        {
            foreach (var folder in new[] { data + DataFolderName, data + LockedItemsFolderName })
            {
                try
                {
                    if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Could not delete '{folder}': {e.Message}");
                }
            }
        }
        var looks = Looks;
        GameState.ForgetProgress();
        _looksThroughReset = looks;
        // The new game's defaults are saved as soon as they are made.
        AutoSave.Request("game reset");
        if (GameEngine.Current.Scenes.BuildList.Count > 0) GameEngine.Current.Scenes.LoadScene(0);
    }

    static List<CharacterDataClass> createCharacterData() =>
        Enumerable.Range(0, CharacterDataClass.CharactersAmount).Select(i => new CharacterDataClass(CharacterDataClass.Prices[i], i)).ToList();

    static List<SceneDataClass> CreateSceneData() =>
        GameEngine.Current.Scenes.BuildList.Select((scene, i) => new SceneDataClass(scene.Name, i, 0, false)).ToList();

    public static void CreateLockedDressupSceneData() => LockedDressupScenes = DefaultLockedDressupScenes();

    internal static List<DiamondSceneClass> DefaultLockedDressupScenes() =>
    [
        new() { SceneIndex = 1, Price = 130, IsLocked = true },
        new() { SceneIndex = 2, Price = 150, IsLocked = true },
        new() { SceneIndex = 3, Price = 170, IsLocked = true },
    ];

    /// <summary>A shipped list; a damaged one is reported and gives no locks rather than no game.</summary>
    internal static List<DiamondCategoryClass> ShippedLockedItems(CharacterDataClass.SceneType type, int sceneIndex)
    {
        try
        {
            return LockedItemsReader.ReadLockedItems(type, sceneIndex) ?? new List<DiamondCategoryClass>();
        }
        catch (FormatException e)
        {
            SaveFileLoader.Report(e.Message);
            return new List<DiamondCategoryClass>();
        }
    }

    /// <summary>Splits the privacy text: its first line is the title (after a line feed), every further line
    /// becomes a line feed, a tab and the line; a final line feed closes the body.</summary>
    public static string privacyTextParser(string text, out string title)
    {
        var pieces = text.Split('\n');
        title = "\n" + pieces[0];
        var body = new System.Text.StringBuilder();
        for (int i = 1; i < pieces.Length; i++) body.Append('\n').Append('\t').Append(pieces[i]);
        body.Append('\n');
        return body.ToString();
    }

    internal static void ForgetState()
    {
        _instance = null;
        _toldSavingFails = false;
        _looksThroughReset = null;
    }

    /// <summary>Forgets the records read from the save (the next store to wake reads them again).</summary>
    internal static void ForgetRecords()
    {
        CharacterData = null;
        ScreenShots = null;
        SettingsData = null;
        PlayerData = null;
        SceneData = null;
        Achievements = null;
        DressupScenesLockedItems = null;
        PodiumLockedItems = null;
        MagazineLockedItems = null;
        LockedDressupScenes = null;
        Looks = null;
        PrivacyText = "";
        PrivacyTitleText = "";
    }
}
