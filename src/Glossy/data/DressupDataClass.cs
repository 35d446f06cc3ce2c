namespace Glossy;

/// <summary>The dress-up categories: eleven distinct ones, ten per collection, in the collection's own order.</summary>
public abstract class DressupDataClass : DataClass
{
    /// <summary>
    /// DataManager makes one default locked-item list per collection from this count, so it has to
    /// match the rows of Categories.
    /// </summary>
    public const int ScenesCount = 4;
    public const int IndividualCategoryElementCount = 10;
    public const int DistinctElementCount = 11;

    public static readonly Element Hairstyles = new("coafuri", "coafura");
    /// <summary>
    /// IsDressupCategoryUnlocked matches this folder name against the locked-item lists; without a
    /// match its dresses-only check returns true.
    /// </summary>
    public static readonly Element Dresses = new("rochii", "rochie");
    public static readonly Element Blouses = new("bluze", "bluza");
    public static readonly Element Skirts = new("fuste", "fusta");
    public static readonly Element Trousers = new("pantaloni", "pantaloni");
    public static readonly Element Necklaces = new("coliere", "colier");
    public static readonly Element Jackets = new("jachete", "jacheta");
    public static readonly Element Leggings = new("colanti", "colanti");
    public static readonly Element Shoes = new("pantofi", "pantofi");
    public static readonly Element Purses = new("posete", "poseta");
    public static readonly Element Tiaras = new("coronite", "coronita");

    public static IReadOnlyList<Element> DistinctElements { get; } =
        [Hairstyles, Dresses, Blouses, Skirts, Trousers, Necklaces, Jackets, Leggings, Shoes, Purses, Tiaras];

    /// <summary>
    /// A position means nothing without its row: 6 is leggings in collections 0 and 1 but jackets
    /// in 2 and 3. Static initialisers run in textual order, so above the elements this would copy
    /// null names.
    /// </summary>
    static readonly Element[][] Categories =
    [
        [Hairstyles, Dresses, Blouses, Skirts, Trousers, Necklaces, Leggings, Shoes, Purses, Tiaras],
        [Hairstyles, Dresses, Blouses, Skirts, Trousers, Necklaces, Leggings, Shoes, Purses, Tiaras],
        [Hairstyles, Dresses, Blouses, Skirts, Trousers, Necklaces, Jackets, Shoes, Purses, Leggings],
        [Hairstyles, Dresses, Blouses, Skirts, Trousers, Necklaces, Jackets, Shoes, Purses, Tiaras],
    ];

    /// <summary>How many items each category of each collection holds, in category order: the art draws as many.</summary>
    static readonly int[][] ItemCounts =
    [
        [24, 20, 24, 16, 48, 16, 12, 24, 16, 12],
        [12, 8, 12, 12, 12, 8, 8, 12, 8, 8],
        [12, 12, 12, 8, 12, 8, 8, 12, 8, 8],
        [12, 12, 12, 12, 12, 8, 8, 12, 8, 8],
    ];

    /// <summary>The items of <paramref name="category"/> in dress-up scene <paramref name="dressupScene"/> (0 to 3).</summary>
    public static int ItemCount(int dressupScene, int category) => ItemCounts[dressupScene][category];

    /// <summary>The collections' names as the player reads them.</summary>
    public static readonly string[] CollectionNames = ["All you need & more", "Blooming Blossom", "Disco Fever", "Honey & Gold"];

    /// <summary>The ten categories of a dress-up scene (0 to 3), in category order.</summary>
    public static IReadOnlyList<Element> CategoriesOf(int dressupScene) => Categories[dressupScene];
}
