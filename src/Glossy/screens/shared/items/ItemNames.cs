using System.Globalization;

namespace Glossy.Screens;

/// <summary>What a player calls the items of each strip, for their tooltips: the kind and the item's number.</summary>
public static class ItemNames
{
    static readonly Dictionary<string, string> Kinds = new()
    {
        ["coafuri"] = "Hairstyle", ["rochii"] = "Dress", ["bluze"] = "Blouse", ["fuste"] = "Skirt", ["pantaloni"] = "Trousers",
        ["coliere"] = "Necklace", ["jachete"] = "Jacket", ["colanti"] = "Leggings", ["pantofi"] = "Shoes", ["posete"] = "Purse",
        ["coronite"] = "Tiara", ["pereti"] = "Wall", ["podele"] = "Floor", ["lumini"] = "Lights", ["confetti"] = "Confetti",
        ["baloane"] = "Balloons",
    };

    /// <summary>The cover editor's layers, in category order.</summary>
    public static readonly string[] CoverLayers = ["Frame", "Title", "Line", "Filter"];

    /// <summary>The kind of a category by its folder name; an unknown one is simply an item.</summary>
    public static string KindOf(string folderName) => Kinds.GetValueOrDefault(folderName, "Item");

    /// <summary>The cover layer of category <paramref name="category"/>.</summary>
    public static string CoverLayer(int category) => category >= 0 && category < CoverLayers.Length ? CoverLayers[category] : "Item";

    /// <summary>Item <paramref name="index"/> (from 0) of a kind, as the tooltip says it.</summary>
    public static string Numbered(string kind, int index) => $"{kind} {(index + 1).ToString(CultureInfo.InvariantCulture)}";

    /// <summary>An item's tooltip: its name, and its price while it is locked (a price of 0 or more).</summary>
    public static string Tooltip(string name, int price) =>
        price >= 0 ? $"{name}: {price.ToString(CultureInfo.InvariantCulture)} diamonds" : name;
}
