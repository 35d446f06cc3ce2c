namespace Glossy;

/// <summary>What a choice array may hold: <see cref="Length"/> positions, each -1 (none) or one of the items its
/// category holds. The load fits saved choices to it, and the monkey's checks hold every play to it.</summary>
internal readonly record struct ChoiceShape(int Length, Func<int, int> ItemsAt)
{
    public static ChoiceShape Outfit(int collection) =>
        new(DressupDataClass.IndividualCategoryElementCount, c => DressupDataClass.ItemCount(collection, c));

    public static ChoiceShape Stage { get; } = new(PodiumDataClass.DistinctElementCount, _ => PodiumDataClass.ItemsPerCategory);

    public static ChoiceShape Cover { get; } = new(MagazineDataClass.DistinctElementCount, _ => MagazineDataClass.ItemsPerCategory);

    public bool Fits(int position, int choice) => choice >= -1 && choice < ItemsAt(position);

    /// <summary>Null when <paramref name="choices"/> has this shape, else the first thing wrong with it.</summary>
    public string? Problem(int[]? choices)
    {
        if (choices == null || choices.Length != Length) return $"{choices?.Length ?? 0} choices, not {Length}";
        for (int i = 0; i < Length; i++)
            if (!Fits(i, choices[i])) return $"choice {i} is {choices[i]}, not an item of the {ItemsAt(i)}";
        return null;
    }
}
