using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The art of the models that a scene showing them loads: the model atlases, the element atlases of the
/// looks it shows, and the holder that turns whichever of them are loaded into the view's picture tables.</summary>
static class ModelArt
{
    public static string AtlasName(int model) => $"pers{model + 1}";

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

    /// <summary>The holder of the models' pictures, over whichever of their atlases are loaded.</summary>
    public static void AddArtworkHolder()
    {
        var assets = Engine.Current.Assets;
        var go = new GameObject("CharacterArtworkHolder");
        go.SetActive(false);
        var holder = go.AddComponent<CharacterArtworkHolder>();
        holder._characters = Enumerable.Range(0, CharacterDataClass.CharactersAmount).Select(i => GameArt.HasAtlas(AtlasName(i)) ? assets.GetAtlas(AtlasName(i)) : null).ToList();
        var collections = new[] { holder._completari, holder._l1, holder._l2, holder._l3 };
        for (int s = 0; s < collections.Length; s++)
            foreach (var category in DressupDataClass.CategoriesOf(s))
            {
                var name = category.AtlasName("E", s);
                collections[s].Add(GameArt.HasAtlas(name) ? assets.GetAtlas(name) : null);
            }
        go.SetActive(true);
    }
}
