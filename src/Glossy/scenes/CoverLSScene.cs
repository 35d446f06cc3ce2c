using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The cover and the model select. The scene loads the models, the skin and only the element atlases
/// that the cover's showcase looks and the saved looks wear.</summary>
static class CoverLSScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        var worn = WornAtlases();
        foreach (var step in GameArt.Prepare(name => IsModelAtlas(name) || GameArt.IsSkinAtlas(name) || worn.Contains(name)))
            yield return step is float f ? f * 0.9f : step;
        SceneBuilder.Camera(Palette.Blush);
        ArtworkHolder();
        var design = SceneBuilder.Design(SceneBuilder.Canvas("CoverLS", 0).Transform);
        var manager = design.GameObject.AddComponent<CoverLSManager>();
        manager.LS = ModelSelectPanel.Build(design, manager);
        manager.Cover = CoverPanel.Build(design);
        PopUpLayer.Add(PopUp.Rate, PopUp.PrivacyPolicy, PopUp.ResetGame, PopUp.Achievements, PopUp.DailyRewards,
            PopUp.FashionCollections, PopUp.UnlockModel);
        AgeGate.Add();
        yield return 1f;
    }

    static string AtlasName(int model) => $"pers{model + 1}";

    /// <summary>The atlases of the twelve models: "pers1" to "pers12".</summary>
    static bool IsModelAtlas(string name) => name.StartsWith("pers", StringComparison.Ordinal);

    /// <summary>The element atlases of every category that a showcase look or a saved look has an item in.</summary>
    static HashSet<string> WornAtlases()
    {
        var worn = new HashSet<string>(StringComparer.Ordinal);
        var looks = ShowcaseLooks.All().Concat(DataManager.CharacterData ?? []);
        foreach (var look in looks)
        {
            int s = look.DressupSceneIndex;
            if (s < 0 || s >= DressupDataClass.ScenesCount) continue;
            var categories = DressupDataClass.CategoriesOf(s);
            for (int c = 0; c < categories.Count && c < look.Dressup.Length; c++)
                if (look.Dressup[c] != -1) worn.Add(categories[c].AtlasName("E", s));
        }
        return worn;
    }

    /// <summary>The holder of the models' pictures, over whichever of their atlases are loaded.</summary>
    static void ArtworkHolder()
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
