using Glossy.Engine;

namespace Glossy;

/// <summary>The looks kept with "Save look", oldest first as the save holds them. Keeping and deleting ask for a
/// save; putting one on changes only the studio's working copy.</summary>
public static class Wardrobe
{
    public const int MaxLooks = 60;

    static List<KeptLook> Looks => DataManager.Looks ??= new List<KeptLook>();

    public static bool IsFull => Looks.Count >= MaxLooks;

    /// <summary>The looks of <paramref name="collection"/>, newest first.</summary>
    public static List<KeptLook> Of(int collection)
    {
        var found = new List<KeptLook>();
        for (int i = Looks.Count - 1; i >= 0; i--)
            if (Looks[i].Collection == collection) found.Add(Looks[i]);
        return found;
    }

    /// <summary>Keeps the outfit as a look, or finds the one that holds it already (<paramref name="isNew"/> false);
    /// none when the wardrobe is full.</summary>
    public static KeptLook? Keep(int collection, int[] outfit, int[]? colours, out bool isNew)
    {
        var stored = OutfitColours.ToStored(colours);
        isNew = false;
        if (Looks.Find(l => l.Wears(collection, outfit, stored)) is { } twin) return twin;
        if (IsFull) return null;
        int number = 1 + Looks.Where(l => l.Collection == collection).Select(l => l.Number).DefaultIfEmpty(0).Max();
        var look = new KeptLook { Collection = collection, Outfit = (int[])outfit.Clone(), Colours = stored, Number = number };
        Looks.Add(look);
        isNew = true;
        AutoSave.Request("look kept");
        return look;
    }

    public static void Delete(KeptLook look)
    {
        if (Looks.Remove(look)) AutoSave.Request("look deleted");
    }

    /// <summary>The categories of <paramref name="look"/> whose item is locked now.</summary>
    public static bool[] LockedIn(KeptLook look) =>
        look.Outfit.Select((item, category) => item >= 0
            && DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, look.Collection, category, item)).ToArray();

    /// <summary>Dresses <paramref name="outfit"/> and <paramref name="colours"/> (the working copy) in the look; a
    /// category whose item is locked now is left empty, so nothing comes free.</summary>
    public static void PutOn(KeptLook look, int[] outfit, int[] colours)
    {
        var locked = LockedIn(look);
        var own = OutfitColours.FromStored(look.Colours, look.Outfit, look.Name);
        for (int c = 0; c < outfit.Length; c++)
        {
            bool wears = c < look.Outfit.Length && !locked[c];
            outfit[c] = wears ? look.Outfit[c] : -1;
            if (c < colours.Length) colours[c] = wears && c < own.Length ? own[c] : OutfitColours.None;
        }
        if (locked.Contains(true)) Log.Info($"{look.Name}: {locked.Count(l => l)} locked items left off");
    }
}
