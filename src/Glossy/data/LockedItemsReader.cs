using System.Globalization;
using Glossy.Engine;

namespace Glossy;

/// <summary>Reads the shipped lists of locked items. A list is a category line (any line with ":", the name being the
/// line less its last three characters) followed by price groups such as "5-3,7,12": one digit of price, then the
/// item numbers (item index + 1).</summary>
public static class LockedItemsReader
{
    public const string FolderName = "LockedItems";
    public static readonly string[] DressupFilesName =
        ["Setul 1 \u200BAll you need & more", "Setul 2 Shiny Shine", "Setul 3 Glitzy Glam", "Setul 4 Plush & Fluffiness"];
    public const string PodiumFileName = "Podium";
    public const string MagazineFileName = "Revista";

    /// <summary>Null for a dress-up list without a valid scene index; a malformed list throws <see cref="FormatException"/>.</summary>
    public static List<DiamondCategoryClass>? ReadLockedItems(CharacterDataClass.SceneType sceneName, int sceneIndex)
    {
        string file;
        switch (sceneName)
        {
            case CharacterDataClass.SceneType.Magazine: file = MagazineFileName; break;
            case CharacterDataClass.SceneType.Podium: file = PodiumFileName; break;
            default:
                if (sceneIndex < 0 || sceneIndex >= DressupFilesName.Length)
                {
                    Log.Error("For dressup scenes please input a scene index (0-3)");
                    return null;
                }
                file = DressupFilesName[sceneIndex];
                break;
        }
        var path = FileManager.AddExtension(FolderName + "/" + file, FileManager.FileTypes.TXT);
        return Parse(FileManager.LoadData(path, FileManager.FileTypes.TXT), path);
    }

    internal static List<DiamondCategoryClass> Parse(string text, string source)
    {
        var lines = text.Split('\n');
        // Editors like to end a file with a line feed; that last empty piece is not a line.
        int count = lines.Length > 1 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        var list = new List<DiamondCategoryClass>();
        DiamondCategoryClass? current = null;
        bool dropping = false;
        for (int i = 0; i < count; i++)
        {
            var line = lines[i];
            FormatException Bad(string why) => new($"{source} line {i + 1} ('{line.TrimEnd('\r')}'): {why}");
            if (line.Contains(':'))
            {
                if (line.Length < 3) throw Bad("a category line needs a name");
                var name = line[..^3];
                dropping = list.Count > 0 && list[^1].Name == name;
                current = new DiamondCategoryClass { Name = name, Elements = new List<DiamondPriceElementsClass>() };
                if (!dropping) list.Add(current);
                continue;
            }
            if (current == null) throw Bad("the first line must name a category");
            if (line.Length == 0 || line[0] is < '0' or > '9') throw Bad("a price group starts with a one-digit price");
            var parts = line.Split('-');
            if (parts.Length < 2) throw Bad("a price group needs '-' before its items");
            var group = new DiamondPriceElementsClass { Price = line[0] - '0', ElementsIndex = new List<DiamondElementClass>() };
            foreach (var number in parts[1].Split(','))
            {
                if (!int.TryParse(number.Trim(' ', '\r', '\t'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                    throw Bad($"'{number.Trim()}' is not an item number");
                group.ElementsIndex.Add(new DiamondElementClass { Index = index, IsLocked = true });
            }
            if (!dropping) current.Elements!.Add(group);
        }
        return list;
    }
}
