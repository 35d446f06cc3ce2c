using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

/// <summary>The cover and the model select. The scene loads the models, the skin and only the element atlases
/// that the cover's showcase looks and the saved looks wear.</summary>
static class CoverLSScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        var worn = WornAtlases();
        foreach (var step in GameArt.Prepare(name => ModelArt.IsModelAtlas(name) || GameArt.IsSkinAtlas(name) || worn.Contains(name) || name == FashionCollectionsPanel.Atlas))
            yield return step is float f ? f * 0.9f : step;
        SceneBuilder.Camera(Palette.Blush);
        ModelArt.AddHolder();
        var design = SceneBuilder.Design(SceneBuilder.Canvas("CoverLS", 0).Transform);
        var manager = design.GameObject.AddComponent<CoverLSManager>();
        manager.LS = ModelSelectPanel.Build(design, manager);
        manager.Cover = CoverPanel.Build(design);
        PopUpLayer.Add(PopUp.Rate, PopUp.PrivacyPolicy, PopUp.ResetGame, PopUp.DailyRewards,
            PopUp.UnlockModel, PopUp.FashionCollections, PopUp.UnlockLevel, PopUp.NotEnoughDiamonds);
        PurchaseFlight.Add();
        AgeGate.Add();
        yield return 1f;
    }

    /// <summary>The element atlases of every category that a showcase look or a saved look has an item in.</summary>
    static HashSet<string> WornAtlases() =>
        ModelArt.WornAtlases(ShowcaseLooks.All().Concat(DataManager.CharacterData ?? []).Select(look => (look.DressupSceneIndex, look.Dressup)));
}
