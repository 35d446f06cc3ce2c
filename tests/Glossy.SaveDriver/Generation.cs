using Glossy;

/// <summary>A number written into each of the ten records, in a member the load leaves as it was read.</summary>
public static class Generation
{
    public static void Write(int g)
    {
        DataManager.CharacterData![0].Dressup[0] = g % ChoiceCycle;
        DataManager.SettingsData!.MusicVolume = g;
        DataManager.PlayerData!.AddedClicks = g;
        var pictures = DataManager.ScreenShots!;
        if (pictures.Count == 0) pictures.Add(new ScreenShotDataClass { MagazineData = [0, 0, 0, 0] });
        pictures[0].MagazineData![0] = g % ChoiceCycle;
        DataManager.SceneData![0].SceneIndex = g;
        DataManager.Achievements![0].RewardAmount = g % RewardCycle;
        Named(DataManager.DressupScenesLockedItems![0]).Name = "g" + g;
        Named(DataManager.PodiumLockedItems!).Name = "g" + g;
        Named(DataManager.MagazineLockedItems!).Name = "g" + g;
        DataManager.LockedDressupScenes![0].Price = g % PriceCycle;
    }

    // A price or reward beyond any the game asks or pays, or a choice of no item, is repaired at the load: those carry
    // the generation in a cycle, so no count of saves reaches a repair.
    const int RewardCycle = SaveRepairs.MaxReward + 1, PriceCycle = SaveRepairs.MaxPrice + 1;
    const int ChoiceCycle = MagazineDataClass.ItemsPerCategory;
    static readonly int[] Cycles = [ChoiceCycle, int.MaxValue, int.MaxValue, ChoiceCycle, int.MaxValue, RewardCycle, int.MaxValue, int.MaxValue, int.MaxValue, PriceCycle];

    /// <summary>The generation of what was loaded, read where it is kept whole.</summary>
    public static int Of(int[] loaded) => loaded[2];

    /// <summary>Whether the ten files were loaded with one and the same generation.</summary>
    public static bool IsWhole(int[] loaded) => loaded.Select((value, i) => value == Of(loaded) % Cycles[i]).All(same => same);

    /// <summary>The ten generations in the order of writing; a record that never held one reads as 0.</summary>
    public static int[] Read() =>
    [
        DataManager.CharacterData![0].Dressup[0],
        (int)DataManager.SettingsData!.MusicVolume,
        DataManager.PlayerData!.AddedClicks,
        DataManager.ScreenShots!.Count == 0 ? 0 : DataManager.ScreenShots[0].MagazineData![0],
        DataManager.SceneData![0].SceneIndex,
        DataManager.Achievements![0].RewardAmount,
        NameOf(DataManager.DressupScenesLockedItems![0]),
        NameOf(DataManager.PodiumLockedItems!),
        NameOf(DataManager.MagazineLockedItems!),
        DataManager.LockedDressupScenes![0].Price,
    ];

    static DiamondCategoryClass Named(List<DiamondCategoryClass> categories)
    {
        if (categories.Count == 0) categories.Add(new DiamondCategoryClass { Elements = new List<DiamondPriceElementsClass>() });
        return categories[0];
    }

    static int NameOf(List<DiamondCategoryClass> categories) =>
        categories.Count > 0 && categories[0].Name is ['g', .. var n] && int.TryParse(n, out var g) ? g : 0;
}
