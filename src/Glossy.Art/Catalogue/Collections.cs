namespace Glossy.Art.Catalogue;

/// <summary>The dress-up catalogue: four collections of ten categories each, in the game's category order.</summary>
public static class Collections
{
    public const int Count = 4;

    public static readonly string[] Names = { "All you need & more", "Blooming Blossom", "Disco Fever", "Honey & Gold" };

    public static readonly (string Word, string Stem)[] Distinct =
    {
        ("coafuri", "coafura"), ("rochii", "rochie"), ("bluze", "bluza"), ("fuste", "fusta"),
        ("pantaloni", "pantaloni"), ("coliere", "colier"), ("jachete", "jacheta"), ("colanti", "colanti"),
        ("pantofi", "pantofi"), ("posete", "poseta"), ("coronite", "coronita"),
    };

    private static readonly int[][] Counts =
    {
        new[] { 24, 20, 24, 16, 48, 16, 12, 24, 16, 12 },
        new[] { 12, 8, 12, 12, 12, 8, 8, 12, 8, 8 },
        new[] { 12, 12, 12, 8, 12, 8, 8, 12, 8, 8 },
        new[] { 12, 12, 12, 12, 12, 8, 8, 12, 8, 8 },
    };

    /// <summary>Words of categories 6 and 9 differ per collection; the rest are shared.</summary>
    private static readonly string[][] Slots6And9 =
    {
        new[] { "colanti", "coronite" }, new[] { "colanti", "coronite" },
        new[] { "jachete", "colanti" }, new[] { "jachete", "coronite" },
    };

    private static readonly int[][][] LongItems =
    {
        new[]
        {
            new[] { 5, 6, 10, 15, 19 }, new[] { 2, 12 },
            new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 26, 28, 30, 34, 36, 40, 42, 44, 46 },
        },
        new[] { new[] { 4, 5 }, new[] { 10 }, new[] { 0, 2, 4, 5, 6, 9, 10, 11 } },
        new[] { Array.Empty<int>(), Array.Empty<int>(), new[] { 0, 2, 4, 5, 6, 8, 9, 10 } },
        new[] { new[] { 6, 8 }, new[] { 8 }, new[] { 5, 9, 11 } },
    };

    public static IReadOnlyList<Category> Categories(int collection)
    {
        var words = new[] { "coafuri", "rochii", "bluze", "fuste", "pantaloni", "coliere", Slots6And9[collection][0], "pantofi", "posete", Slots6And9[collection][1] };
        return words.Select((w, c) => new Category(w, StemOf(w), Counts[collection][c])).ToArray();
    }

    /// <summary>How many items the collection has of a category word (0 when it has no such category).</summary>
    public static int CountOf(int collection, string word) => Categories(collection).FirstOrDefault(c => c.Word == word)?.Count ?? 0;

    public static string StemOf(string word) => Distinct.First(d => d.Word == word).Stem;

    /// <summary>Whether item <paramref name="item"/> of a dress, skirt or trouser category reaches the ankles.</summary>
    public static bool IsLong(int collection, string word, int item) => word switch
    {
        "rochii" => LongItems[collection][0].Contains(item),
        "fuste" => LongItems[collection][1].Contains(item),
        "pantaloni" => LongItems[collection][2].Contains(item),
        _ => false,
    };

    /// <summary>Whether the item is long, and how many items before it share its length: cuts are dealt out per length.</summary>
    public static (bool IsLong, int Rank) Length(int collection, string word, int item)
    {
        bool isLong = IsLong(collection, word, item);
        return (isLong, Enumerable.Range(0, item).Count(i => IsLong(collection, word, i) == isLong));
    }

    /// <summary>"L1-" for collection 1 and so on; collection 0 has no infix.</summary>
    public static string Infix(int collection) => collection == 0 ? "" : $"L{collection}-";

    public static string ElementAtlas(int collection, Category c) => $"E-{Infix(collection)}{c.Word}";
    public static string ButtonAtlas(int collection, Category c) => $"B-{Infix(collection)}{c.Word}";
    public static string ElementSprite(int collection, Category c, int item) => $"E-{Infix(collection)}{c.Stem}{item + 1}";
    public static string ButtonSprite(int collection, Category c, int item) => $"B-{Infix(collection)}{c.Stem}{item + 1}";
}
