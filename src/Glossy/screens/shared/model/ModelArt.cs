using Glossy.Engine;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The pictures of a scene that shows models: the twelve models' atlases, and the holder that turns them and
/// whichever element atlases the scene has loaded into the tables the model views draw from.</summary>
static class ModelArt
{
    /// <summary>The atlases of the twelve models: "pers1" to "pers12".</summary>
    public static bool IsModelAtlas(string name) => name.StartsWith("pers", StringComparison.Ordinal);

    /// <summary>The element atlases of every category that one of <paramref name="looks"/> (a collection and an item
    /// per category) has an item in.</summary>
    public static HashSet<string> WornAtlases(IEnumerable<(int Collection, int[] Items)> looks)
    {
        var worn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (s, items) in looks)
        {
            if (s < 0 || s >= DressupDataClass.ScenesCount) continue;
            var categories = DressupDataClass.CategoriesOf(s);
            for (int c = 0; c < categories.Count && c < items.Length; c++)
                if (items[c] != -1) worn.Add(categories[c].AtlasName("E", s));
        }
        return worn;
    }

    /// <summary>Model <paramref name="model"/>'s atlas.</summary>
    public static string AtlasName(int model) => $"pers{model + 1}";

    /// <summary>The holder, a root of the scene, over the atlases loaded now.</summary>
    public static Node Holder() => Node.Plain("CharacterArtworkHolder").With<CharacterArtworkHolder>(holder =>
    {
        holder._characters = Enumerable.Range(0, CharacterDataClass.CharactersAmount).Select(i => Loaded(AtlasName(i))).ToList();
        var collections = new[] { holder._completari, holder._l1, holder._l2, holder._l3 };
        for (int s = 0; s < collections.Length; s++)
            collections[s].AddRange(DressupDataClass.CategoriesOf(s).Select(category => Loaded(category.AtlasName("E", s))));
    });

    /// <summary>The atlas when the scene has loaded it.</summary>
    public static SpriteAtlas? Loaded(string atlas) => GameArt.HasAtlas(atlas) ? Engine.Current.Assets.GetAtlas(atlas) : null;
}
