using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The models' pictures as a scene loads them: the model atlases, and the holder that turns whichever of
/// them and of the element atlases the scene loaded into the tables the model views draw from.</summary>
static class ModelArt
{
    /// <summary>Model <paramref name="model"/>'s atlas: "pers1" to "pers12".</summary>
    public static string AtlasName(int model) => $"pers{model + 1}";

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

    /// <summary>The holder of the models' pictures, over whichever of their atlases are loaded.</summary>
    public static void AddHolder()
    {
        var assets = Engine.Current.Assets;
        var go = new GameObject("CharacterArtworkHolder");
        go.SetActive(false);
        var holder = go.AddComponent<CharacterArtworkHolder>();
        holder._characters = Enumerable.Range(0, CharacterDataClass.CharactersAmount).Select(i => Loaded(assets, AtlasName(i))).ToList();
        var collections = new[] { holder._completari, holder._l1, holder._l2, holder._l3 };
        for (int s = 0; s < collections.Length; s++)
            foreach (var category in DressupDataClass.CategoriesOf(s)) collections[s].Add(Loaded(assets, category.AtlasName("E", s)));
        go.SetActive(true);
    }

    public static SpriteAtlas? Loaded(Assets assets, string name) => GameArt.HasAtlas(name) ? assets.GetAtlas(name) : null;
}
