using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

// Prices, purchases and the two questions the achievements ask about locked items.
public partial class DataManager
{
    /// <summary>The locked-item list of the screen being played, or none outside DressUp, Podium and Revista.</summary>
    static List<DiamondCategoryClass>? ActiveLockedItems()
    {
        switch (GameEngine.TryCurrent?.Scenes.ActiveScene.Name)
        {
            case "DressUp":
                int scene = GlobalManager.DressupSceneIndexSelected;
                return DressupScenesLockedItems is { } lists && scene >= 0 && scene < lists.Count ? lists[scene] : null;
            case "Podium":
                return PodiumLockedItems;
            case "Revista":
                return MagazineLockedItems;
            default:
                return null;
        }
    }

    static DiamondCategoryClass? ActiveCategory(int category)
    {
        var list = ActiveLockedItems();
        return list != null && category >= 0 && category < list.Count ? list[category] : null;
    }

    /// <summary>0 or more: locked (or <paramref name="forced"/>) at that price; -2: bought; -1: never lockable.
    /// -1 for <paramref name="category"/> or <paramref name="element"/> means the current selection.</summary>
    public static int GetLockedElementPrice(int category, int element, bool forced)
    {
        if (category == -1) category = DiamondCategoryClass.CategoryElementSelected;
        if (element == -1) element = DiamondCategoryClass.IndexElementSelected;
        if (GameEngine.TryCurrent?.Scenes.ActiveScene.Name == "Revista")
            Log.Debug($"Magazine category {category} of {MagazineDataClass.DistinctElementCount}");
        var entry = ActiveCategory(category);
        return entry == null ? -1 : FindLockedElement(entry, element, forced);
    }

    static int FindLockedElement(DiamondCategoryClass elements, int index, bool forced)
    {
        foreach (var (group, item) in elements.Items())
            if (item.Index == index) return item.IsLocked || forced ? group.Price : -2;
        return -1;
    }

    /// <summary>Whether item <paramref name="item"/> (counted from 0, as the choices hold it) of
    /// <paramref name="category"/> is locked now, in the list of <paramref name="type"/>'s screen (for the studio, of
    /// dress-up collection <paramref name="collection"/>).</summary>
    public static bool IsItemLocked(CharacterDataClass.SceneType type, int collection, int category, int item)
    {
        var list = type switch
        {
            CharacterDataClass.SceneType.Dressup => DressupScenesLockedItems is { } lists && collection >= 0 && collection < lists.Count ? lists[collection] : null,
            CharacterDataClass.SceneType.Podium => PodiumLockedItems,
            _ => MagazineLockedItems,
        };
        var entry = list != null && category >= 0 && category < list.Count ? list[category] : null;
        // The lists count their items from 1.
        return entry != null && FindLockedElement(entry, item + 1, false) >= 0;
    }

    /// <summary>Clears the item's lock when the balance covers its price; the caller's spend animation takes the diamonds.</summary>
    public static bool UnlockCurrentLockedElement(int category, int element)
    {
        if (category == -1) category = DiamondCategoryClass.CategoryElementSelected;
        if (element == -1) element = DiamondCategoryClass.IndexElementSelected;
        if (PlayerData == null || PlayerData.Diamonds < GetLockedElementPrice(category, element, false)) return false;
        var entry = ActiveCategory(category);
        if (entry == null) return false;
        foreach (var (_, item) in entry.Items())
        {
            if (item.Index != element || !item.IsLocked) continue;
            item.IsLocked = false;
            return true;
        }
        return false;
    }

    /// <summary>True when nothing is locked in any collection: over every category for -1, else over the dresses.</summary>
    public static bool IsDressupCategoryUnlocked(int cat)
    {
        if (DressupScenesLockedItems == null) return false;
        foreach (var list in DressupScenesLockedItems)
            foreach (var category in list)
                if ((cat == -1 || category.Name == DressupDataClass.Dresses.FolderName) && category.HasLockedItem()) return false;
        return true;
    }

    /// <summary>True when some collection has nothing locked left.</summary>
    public static bool IsAnyFashionCollectionUnlocked() =>
        DressupScenesLockedItems != null && DressupScenesLockedItems.Exists(list => list.TrueForAll(c => !c.HasLockedItem()));
}
