namespace Glossy;

/// <summary>The vocabulary shared by the three catalogue families: a category is a word (plural, it also names the
/// category's atlases) and a stem (singular, the start of its picture names).</summary>
public abstract class DataClass
{
    public readonly record struct Element(string FolderName, string ElementName)
    {
        /// <summary>The atlas of this category: <paramref name="prefix"/> "E" for the pictures laid on the model,
        /// stage or cover, "B" for the item buttons; dress-up collections 1 to 3 insert "L" and their number.</summary>
        public string AtlasName(string prefix, int dressupScene = 0) =>
            dressupScene > 0 ? $"{prefix}-L{dressupScene}-{FolderName}" : $"{prefix}-{FolderName}";
    }

    private protected DataClass() { }
}
