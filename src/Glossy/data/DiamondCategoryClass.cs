namespace Glossy;

/// <summary>One lockable category of a list: its name as the shipped list writes it, and its price groups.</summary>
public class DiamondCategoryClass
{
    /// <summary>The locked item a screen is about to offer: position in the active list, item number; -1 none.</summary>
    public static int CategoryElementSelected = -1;
    public static int IndexElementSelected = -1;

    public string? Name;
    public List<DiamondPriceElementsClass>? Elements;

    /// <summary>Every item of the category, group by group, in file order.</summary>
    internal IEnumerable<(DiamondPriceElementsClass Group, DiamondElementClass Item)> Items()
    {
        if (Elements == null) yield break;
        foreach (var group in Elements)
        {
            if (group?.ElementsIndex == null) continue;
            foreach (var item in group.ElementsIndex)
                if (item != null) yield return (group, item);
        }
    }

    internal bool HasLockedItem() => Items().Any(e => e.Item.IsLocked);
}
