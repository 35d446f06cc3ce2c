namespace Glossy;

/// <summary>An outfit kept in the wardrobe: the collection it belongs to, its items and their colours. It names no
/// model: any model who can wear the collection can put it on.</summary>
public sealed class KeptLook
{
    /// <summary>The dress-up collection (scene) the outfit belongs to.</summary>
    public int Collection;
    /// <summary>The element index per category, as the studio's working copy holds it (-1 for none).</summary>
    public int[] Outfit = [];
    /// <summary>The outfit's colours (<see cref="OutfitColours"/>); none when nothing is recoloured.</summary>
    public string[]? Colours;
    /// <summary>Its number among the looks of its collection, for its name.</summary>
    public int Number;

    public string Name => $"{DressupDataClass.CollectionNames[Collection]} {Number}";

    /// <summary>The same items in the same colours: keeping it again would keep a twin.</summary>
    public bool Wears(int collection, int[] outfit, string[]? colours) =>
        Collection == collection && Outfit.AsSpan().SequenceEqual(outfit)
        && (Colours ?? []).AsSpan().SequenceEqual(colours ?? []);
}
