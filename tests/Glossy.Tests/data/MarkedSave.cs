/*
 * Gives persistence tests one recognisable change per save file, so they can tell which files
 * really came back from a load. MarkAll applies the first change to the live DataManager data, and
 * after a save and reload Unmarked names the files whose change is missing. AlterAll then makes a
 * second change, so that a later save differs from the first. A store must be loaded before any of
 * this, and RegisterScenes must run before that store is made, because the marks touch scene
 * records 0 and 1.
 */
namespace Glossy.Tests.data;

/// <summary>For each of the eleven save files, a change that only a load of that very file brings back, and a second
/// one (Alter) that gives the file other contents again.</summary>
static class MarkedSave
{
    /// <summary>
    /// The lambdas look up DataManager when they are called, so after a reload IsMarked tests the
    /// new objects and not those that were marked. A mark must be false on a new store, or a lost
    /// file would go unnoticed. Some alterations undo the mark (777 diamonds become 1, one picture
    /// becomes two), while others change a neighbouring record and leave it standing.
    /// </summary>
    public static readonly (string File, Action Mark, Func<bool> IsMarked, Action Alter)[] Files =
    [
        ("/Data/Character Data", () => DataManager.CharacterData![3].Dressup[0] = 5, () => DataManager.CharacterData![3].Dressup[0] == 5,
            () => DataManager.CharacterData![3].Dressup[0] = 6),
        ("/Data/Settings", () => DataManager.SettingsData!.MusicVolume = 0.25f, () => DataManager.SettingsData!.MusicVolume == 0.25f,
            () => DataManager.SettingsData!.MusicVolume = 0.75f),
        ("/Data/Player Data", () => DataManager.PlayerData!.Diamonds = 777, () => DataManager.PlayerData!.Diamonds == 777,
            () => DataManager.PlayerData!.Diamonds = 1),
        ("/Data/Screenshots Data", () => DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "/p.png", MagazineData = [1, 2, 3, 4] }), () => DataManager.ScreenShots!.Count == 1,
            () => DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "/q.png", MagazineData = [4, 3, 2, 1] })),
        ("/Data/Scene Data", () => DataManager.SceneData![1].HasBeenPlayed = true, () => DataManager.SceneData![1].HasBeenPlayed,
            () => DataManager.SceneData![0].HasBeenPlayed = true),
        ("/Data/Achievements", () => DataManager.Achievements![2].IsAchieved = true, () => DataManager.Achievements![2].IsAchieved,
            () => DataManager.Achievements![3].IsAchieved = true),
        ("/Locked Items/Dressup Scene Locked Items", () => FirstItem(DataManager.DressupScenesLockedItems![2][1]).IsLocked = false, () => !FirstItem(DataManager.DressupScenesLockedItems![2][1]).IsLocked,
            () => SecondItem(DataManager.DressupScenesLockedItems![2][1]).IsLocked = false),
        ("/Locked Items/Podium Locked Items", () => FirstItem(DataManager.PodiumLockedItems![4]).IsLocked = false, () => !FirstItem(DataManager.PodiumLockedItems![4]).IsLocked,
            () => SecondItem(DataManager.PodiumLockedItems![4]).IsLocked = false),
        ("/Locked Items/Magazine Locked Items", () => FirstItem(DataManager.MagazineLockedItems![1]).IsLocked = false, () => !FirstItem(DataManager.MagazineLockedItems![1]).IsLocked,
            () => SecondItem(DataManager.MagazineLockedItems![1]).IsLocked = false),
        ("/Locked Items/Locked Dressup Scenes", () => DataManager.LockedDressupScenes![0].IsLocked = false, () => !DataManager.LockedDressupScenes![0].IsLocked,
            () => DataManager.LockedDressupScenes![1].IsLocked = false),
        ("/Data/Looks", () => DataManager.Looks!.Add(new KeptLook { Collection = 2, Outfit = [3, -1, -1, -1, -1, -1, -1, -1, -1, -1], Colours = ["#112233"], Number = 1 }),
            () => DataManager.Looks!.Count == 1,
            () => DataManager.Looks!.Add(new KeptLook { Collection = 1, Outfit = [1, -1, -1, -1, -1, -1, -1, -1, -1, -1], Number = 1 })),
    ];

    /// <summary>
    /// Mark unlocks the first item of a category's first price group and Alter the second, so that
    /// group must hold at least two items.
    /// </summary>
    static DiamondElementClass FirstItem(DiamondCategoryClass c) => c.Elements![0].ElementsIndex![0];
    static DiamondElementClass SecondItem(DiamondCategoryClass c) => c.Elements![0].ElementsIndex![1];

    /// <summary>Scene records follow the build list, so the bed needs one (before its first store).</summary>
    public static void RegisterScenes(DataTestBed bed)
    {
        // Two scenes are the least that will do, since the scene file's Mark writes record 1 and
        // its Alter record 0.
        foreach (var name in new[] { "PreLoading", "CoverLS" }) bed.Engine.Scenes.Register(new Glossy.Engine.SceneDefinition(name, _ => []));
    }

    public static void MarkAll()
    {
        foreach (var file in Files) file.Mark();
    }

    /// <summary>What a play after the marks changes: every file gets other contents.</summary>
    public static void AlterAll()
    {
        foreach (var file in Files) file.Alter();
    }

    /// <summary>
    /// The query runs when it is enumerated, not when it is called, so it reports the data loaded
    /// at that moment. An empty result means that every file kept its mark.
    /// </summary>
    public static IEnumerable<string> Unmarked() => Files.Where(f => !f.IsMarked()).Select(f => f.File);
}
