using Glossy.Engine;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

/// <summary>The cover and the model select. The scene loads the models, the skin and, of the clothes, only the atlases
/// that the cover's showcase looks and the saved looks wear.</summary>
static class CoverLSScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        var worn = WornAtlases();
        foreach (var step in GameArt.Prepare(name => ModelArt.IsModelAtlas(name) || GameArt.IsSkinAtlas(name) || worn.Contains(name) || name == FashionCollectionsPanel.Atlas))
            yield return step is float f ? f * 0.9f : step;
        Node.BuildAll(null, Ui.Camera(Palette.Blush), ModelArt.Holder(), Describe());
        PopUpLayer.Add(PopUp.Rate, PopUp.PrivacyPolicy, PopUp.ResetGame, PopUp.Achievements, PopUp.DailyRewards,
            PopUp.FashionCollections, PopUp.UnlockModel, PopUp.UnlockLevel, PopUp.NotEnoughDiamonds);
        PurchaseFlight.Add();
        AgeGate.Add();
        yield return 1f;
    }

    static Node Describe()
    {
        var ls = new ModelSelectPanel.Parts();
        var cover = new Slot<GameObject>();
        return Ui.Canvas("CoverLS").Children(
            Ui.Design()
                .Arranged(ModelSelectPanel.Arrange(CoverPanel.Arrange(Wide.Arrangement())))
                .With<CoverLSManager>(manager =>
                {
                    manager.Cover = cover;
                    manager.LS = ls.Panel;
                    manager.CharacterTemplate = ModelSelectEntry.Template;
                    manager.CharctersParent = ls.Content;
                    manager.CharactersSnap = ls.List;
                    manager.LSMenuButtons = ls.Menu;
                    manager.MyMagazines = ls.MyMagazines;
                    manager.VersionTxt = ls.Version;
                })
                .Children(ModelSelectPanel.Describe(ls), CoverPanel.Describe(cover)));
    }

    /// <summary>The element atlases of every category that a showcase look or a saved look has an item in.</summary>
    static HashSet<string> WornAtlases() =>
        ModelArt.WornAtlases(ShowcaseLooks.All().Concat(DataManager.CharacterData ?? []).Select(look => (look.DressupSceneIndex, look.Dressup)));
}
