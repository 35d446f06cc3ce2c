using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>After loading, brings records that break their shape (lengths of arrays and lists, indices out of range)
/// back to the nearest valid value, so no screen meets an impossible record and no list grows past what the game
/// reads back; each repair is logged.</summary>
internal static class SaveRepairs
{
    /// <summary>Far more magazines than anyone makes; the newest are kept.</summary>
    public const int MaxPictures = 10_000;
    /// <summary>Far more lockable items than any category holds.</summary>
    public const int MaxLockedItemsPerCategory = 1_000;

    public static void Run()
    {
        RepairCharacters(DataManager.CharacterData!);
        RepairSettings(DataManager.SettingsData!);
        RepairPlayer(DataManager.PlayerData!);
        RepairScreenShots(DataManager.ScreenShots!);
        RepairScenes(DataManager.SceneData!);
        RepairAchievements(DataManager.Achievements!);
        RepairLockedScenes(DataManager.LockedDressupScenes!);
        RepairLockedLists(DataManager.DressupScenesLockedItems!);
        RepairCategories(DataManager.PodiumLockedItems!, PodiumDataClass.DistinctElementCount, "Podium locked items",
            () => DataManager.ShippedLockedItems(CharacterDataClass.SceneType.Podium, -1));
        RepairCategories(DataManager.MagazineLockedItems!, MagazineDataClass.DistinctElementCount, "Magazine locked items",
            () => DataManager.ShippedLockedItems(CharacterDataClass.SceneType.Magazine, -1));
        RepairLooks(DataManager.Looks!);
    }

    static void Repaired(string what) => Log.Warning("Repaired save: " + what);

    static void FitCount<T>(List<T> list, int count, Func<int, T> make, string what)
    {
        for (int i = 0; i < list.Count && i < count; i++)
            if (list[i] == null) { list[i] = make(i); Repaired($"{what} {i} was empty"); }
        if (list.Count > count) { Repaired($"{what}: {list.Count} entries, {count} kept"); list.RemoveRange(count, list.Count - count); }
        if (list.Count < count) Repaired($"{what}: {list.Count} entries, {count - list.Count} added");
        while (list.Count < count) list.Add(make(list.Count));
    }

    /// <summary>A choice array of <paramref name="shape"/>: missing positions are none, surplus ones go, and a
    /// value that is no item of its category becomes none.</summary>
    static int[] FitChoices(int[]? values, ChoiceShape shape, string what)
    {
        var fitted = Enumerable.Repeat(-1, shape.Length).ToArray();
        if (values != null) Array.Copy(values, fitted, Math.Min(values.Length, shape.Length));
        if (values?.Length != shape.Length) Repaired($"{what} ({values?.Length ?? 0} values)");
        for (int i = 0; i < shape.Length; i++)
        {
            if (shape.Fits(i, fitted[i])) continue;
            Repaired($"{what}: choice {i} is no item ({fitted[i]}), now none");
            fitted[i] = -1;
        }
        return fitted;
    }

    static void RepairCharacters(List<CharacterDataClass> models)
    {
        FitCount(models, CharacterDataClass.CharactersAmount, i => new CharacterDataClass(CharacterDataClass.Prices[i], i), "Model");
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            string who = $"model {i}";
            // The outfit's items are those of its collection, so the collection comes first.
            if (m.DressupSceneIndex < 0 || m.DressupSceneIndex >= DressupDataClass.ScenesCount)
            {
                Repaired($"{who} collection {m.DressupSceneIndex}");
                m.DressupSceneIndex = 0;
            }
            m.Dressup = FitChoices(m.Dressup, ChoiceShape.Outfit(m.DressupSceneIndex), who + " outfit");
            m.Podium = FitChoices(m.Podium, ChoiceShape.Stage, who + " podium");
            m.Magazine = FitChoices(m.Magazine, ChoiceShape.Cover, who + " magazine");
            if (m.DiamondPrice is < 0 or > MaxPrice)
            {
                Repaired($"{who} price {m.DiamondPrice}, now {CharacterDataClass.Prices[i]}");
                m.DiamondPrice = CharacterDataClass.Prices[i];
            }
            m.DressupSceneDoneBtn ??= new List<bool>();
            FitCount(m.DressupSceneDoneBtn, DressupDataClass.ScenesCount, _ => false, who + " done buttons");
            if (m.RestoreIdentity(i)) Repaired($"{who} picture names");
        }
    }

    static void RepairSettings(SettingsDataClass settings)
    {
        if (!float.IsFinite(settings.MusicVolume)) { Repaired("music volume"); settings.MusicVolume = 1f; }
        if (!float.IsFinite(settings.EffectsVolume)) { Repaired("effects volume"); settings.EffectsVolume = 1f; }
    }

    /// <summary>A balance the counter can show, from 0 to <see cref="PlayerData.MaxDiamonds"/>; run as soon as the
    /// profile is read, before the one-time gift is added to it.</summary>
    public static void RepairBalance(PlayerData player)
    {
        int balance = Math.Clamp(player.Diamonds, 0, PlayerData.MaxDiamonds);
        if (balance == player.Diamonds) return;
        Repaired($"diamond balance {player.Diamonds}, now {balance}");
        player.Diamonds = balance;
        player.LastDiamodsValue = balance;
    }

    static void RepairPlayer(PlayerData player)
    {
        var models = player.ModelsUsedToCreateMagazines ??= new List<int>();
        var valid = models.Where(m => m >= 0 && m < CharacterDataClass.CharactersAmount).Distinct().ToList();
        if (valid.Count == models.Count) return;
        Repaired("models that made magazines");
        models.Clear();
        models.AddRange(valid);
    }

    static void RepairScreenShots(List<ScreenShotDataClass> pictures)
    {
        if (pictures.RemoveAll(p => p == null) > 0) Repaired("empty picture records dropped");
        if (pictures.Count > MaxPictures)
        {
            Repaired($"picture records: {pictures.Count}, the newest {MaxPictures} kept");
            pictures.RemoveRange(0, pictures.Count - MaxPictures);
        }
        for (int i = 0; i < pictures.Count; i++)
        {
            pictures[i].path ??= "";
            if (pictures[i].MagazineData is { } data) pictures[i].MagazineData = FitChoices(data, ChoiceShape.Cover, $"picture {i} choices");
            if (pictures[i].Look is { } look) pictures[i].Look = RepairLook(look, $"picture {i} look");
        }
        MovedPictures.Find(pictures);
    }

    /// <summary>A look of no model or no collection cannot be dressed again and goes (the cover stays, as one without
    /// a look); choices of the wrong length or of no item are fitted, a position that is no number goes to the middle.</summary>
    static PhotoLook? RepairLook(PhotoLook look, string what)
    {
        if (look.Character is < 0 or >= CharacterDataClass.CharactersAmount || look.Collection is < 0 or >= DressupDataClass.ScenesCount)
        {
            Repaired($"{what} of model {look.Character}, collection {look.Collection} dropped");
            return null;
        }
        look.Outfit = FitChoices(look.Outfit, ChoiceShape.Outfit(look.Collection), what + " outfit");
        look.Stage = FitChoices(look.Stage, ChoiceShape.Stage, what + " stage");
        if (!float.IsFinite(look.X) || !float.IsFinite(look.Y))
        {
            Repaired($"{what} position");
            look.X = float.IsFinite(look.X) ? look.X : 0;
            look.Y = float.IsFinite(look.Y) ? look.Y : 0;
        }
        return look;
    }

    /// <summary>Looks of no collection go; the newest <see cref="Wardrobe.MaxLooks"/> stay, their choices fitted
    /// and numbered from 1.</summary>
    static void RepairLooks(List<KeptLook> looks)
    {
        int strays = looks.RemoveAll(l => l == null || l.Collection is < 0 or >= DressupDataClass.ScenesCount);
        if (strays > 0) Repaired($"looks: {strays} empty or of no collection dropped");
        if (looks.Count > Wardrobe.MaxLooks)
        {
            Repaired($"looks: {looks.Count}, the newest {Wardrobe.MaxLooks} kept");
            looks.RemoveRange(0, looks.Count - Wardrobe.MaxLooks);
        }
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            look.Outfit = FitChoices(look.Outfit, ChoiceShape.Outfit(look.Collection), $"look {i} outfit");
            if (look.Number < 1) { Repaired($"look {i} number {look.Number}, now 1"); look.Number = 1; }
        }
    }

    static void RepairScenes(List<SceneDataClass> scenes)
    {
        var build = GameEngine.Current.Scenes.BuildList;
        FitCount(scenes, build.Count, i => new SceneDataClass(build[i].Name, i, 0, false), "Scene record");
    }

    /// <summary>Far more than anything costs: a price below 0 would pay the buyer, and a huge one flies as that many
    /// pieces.</summary>
    public const int MaxPrice = 1_000;

    /// <summary>Far more than any task pays: each five of a reward fly as one piece on the screen.</summary>
    public const int MaxReward = 1_000;

    static void RepairAchievements(List<Achievement> achievements)
    {
        var defaults = AchievementsManager.CreateAchievements();
        FitCount(achievements, AchievementsManager.AchievementsCount, i => defaults[i], "Achievement");
        for (int i = 0; i < achievements.Count; i++)
        {
            if (achievements[i].RewardAmount is >= 0 and <= MaxReward) continue;
            Repaired($"task {i} reward {achievements[i].RewardAmount}, now {defaults[i].RewardAmount}");
            achievements[i].RewardAmount = defaults[i].RewardAmount;
        }
    }

    static void RepairLockedScenes(List<DiamondSceneClass> scenes)
    {
        if (scenes.RemoveAll(s => s == null) > 0) Repaired("empty collection records dropped");
        var seen = new HashSet<int>();
        int strays = scenes.RemoveAll(s => s.SceneIndex < 0 || s.SceneIndex >= DressupDataClass.ScenesCount || !seen.Add(s.SceneIndex));
        if (strays > 0) Repaired($"collection records: {strays} repeated or of no collection dropped");
        var shipped = DataManager.DefaultLockedDressupScenes();
        foreach (var scene in scenes.Where(s => s.Price is < 0 or > MaxPrice))
        {
            int price = shipped.Find(s => s.SceneIndex == scene.SceneIndex)?.Price ?? 0;
            Repaired($"collection {scene.SceneIndex} price {scene.Price}, now {price}");
            scene.Price = price;
        }
        foreach (var missing in shipped)
        {
            if (scenes.Exists(s => s.SceneIndex == missing.SceneIndex)) continue;
            Repaired($"collection {missing.SceneIndex} had no record");
            scenes.Add(missing);
        }
    }

    static void RepairLockedLists(List<List<DiamondCategoryClass>> lists)
    {
        FitCount(lists, DressupDataClass.ScenesCount, i => DataManager.ShippedLockedItems(CharacterDataClass.SceneType.Dressup, i), "Collection locked items");
        for (int i = 0; i < lists.Count; i++)
        {
            int collection = i;
            RepairCategories(lists[i], DressupDataClass.IndividualCategoryElementCount, $"Collection {i} locked items",
                () => DataManager.ShippedLockedItems(CharacterDataClass.SceneType.Dressup, collection));
        }
    }

    /// <summary>At most one entry per category of the screen, and in each an item number only once (the first is the
    /// one every lookup finds), up to a bound; price groups left empty go. A category that could not be read is
    /// <paramref name="shipped"/>'s, locked as shipped: losing it never gives its items away.</summary>
    static void RepairCategories(List<DiamondCategoryClass> categories, int count, string what, Func<List<DiamondCategoryClass>> shipped)
    {
        if (categories.Count > count)
        {
            Repaired($"{what}: {categories.Count} categories, {count} kept");
            categories.RemoveRange(count, categories.Count - count);
        }
        for (int i = 0; i < categories.Count; i++)
        {
            if (categories[i] == null)
            {
                Repaired($"{what}: category {i} was empty, now as shipped");
                var defaults = shipped();
                categories[i] = i < defaults.Count ? defaults[i] : new DiamondCategoryClass { Elements = new List<DiamondPriceElementsClass>() };
            }
            if (categories[i].Elements is { } groups) RepairItems(groups, $"{what}: category {i}");
        }
    }

    static void RepairItems(List<DiamondPriceElementsClass> groups, string what)
    {
        var seen = new HashSet<int>();
        int dropped = 0;
        foreach (var group in groups)
        {
            if (group?.ElementsIndex is not { } items) continue;
            if (group.Price is < 0 or > MaxPrice)
            {
                Repaired($"{what}: price {group.Price}, now {Math.Clamp(group.Price, 0, MaxPrice)}");
                group.Price = Math.Clamp(group.Price, 0, MaxPrice);
            }
            dropped += items.RemoveAll(item => item == null || seen.Count >= MaxLockedItemsPerCategory || !seen.Add(item.Index));
        }
        dropped += groups.RemoveAll(g => g?.ElementsIndex is not { Count: > 0 });
        if (dropped > 0) Repaired($"{what}: {dropped} repeated, surplus or empty entries dropped");
    }
}
