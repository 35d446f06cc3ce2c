namespace Glossy;

/// <summary>A dress-up rule: choosing an item in <see cref="Index"/> takes off whatever the categories in
/// <see cref="ConflictIndexes"/> held (a dress replaces blouse, skirt and trousers, and so on).</summary>
public readonly struct ConflictElement(int index, int[] conflictIndexes)
{
    public int Index { get; } = index;
    public int[] ConflictIndexes { get; } = conflictIndexes;
}
