using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.PopUps;

/// <summary>A scene's pop-ups: one canvas over the scene's screens ("PopUps") with the dimming screen and the
/// panels the scene names, and the <see cref="PopUpManager"/> that opens them. A scene adds it with one line:
/// <c>PopUpLayer.Add(PopUp.Rate, PopUp.BackButtonConfirm, ...)</c>.</summary>
public static class PopUpLayer
{
    public const string Name = "PopUps";
    /// <summary>Over the screens, under the diamond counter when it is lifted and under the transitions.</summary>
    public const int Sorting = 20;

    /// <summary>How each panel is built under the layer; a panel made by another screen adds its builder here.</summary>
    static readonly Dictionary<PopUp, Func<Transform, PopUpClass>> Builders = new()
    {
        [PopUp.Exit] = QuestionPanel.Exit,
        [PopUp.Settings] = SettingsPanel.Build,
        [PopUp.Rate] = QuestionPanel.Rate,
        [PopUp.ScreenShotFrame] = ScreenShotFramePanel.Build,
        [PopUp.PrivacyPolicy] = PrivacyPolicyPanel.Build,
        [PopUp.ResetGame] = QuestionPanel.ResetGame,
        [PopUp.Achievements] = AchievementsPanel.Build,
        [PopUp.DailyRewards] = DailyRewardPanel.Build,
        [PopUp.DeletePhotoPopup] = QuestionPanel.DeletePhoto,
        [PopUp.BackButtonConfirm] = QuestionPanel.BackConfirm,
        [PopUp.UnlockItem] = PurchasePanel.UnlockItem,
        [PopUp.UnlockModel] = PurchasePanel.UnlockModel,
        [PopUp.UnlockLevel] = PurchasePanel.UnlockLevel,
        [PopUp.NotEnoughDiamonds] = PurchasePanel.NotEnoughDiamonds,
        [PopUp.FashionCollections] = FashionCollectionsPanel.Build,
        [PopUp.MyLooks] = MyLooksPanel.Build,
        [PopUp.DeleteLook] = QuestionPanel.DeleteLook,
    };

    /// <summary>The panels too tall for the usual enlargement in a wide window, and how large they show there.</summary>
    static readonly Dictionary<PopUp, float> Taller = new()
    {
        [PopUp.Achievements] = 1.2f, [PopUp.FashionCollections] = 1.2f,
        // The photo shows at the camera's own size.
        [PopUp.ScreenShotFrame] = 1f,
    };

    /// <summary>The panels every scene has: the back key's quit question, the settings, and the tasks, which announce
    /// the tasks earned on the way to any scene.</summary>
    public static readonly PopUp[] Common = [PopUp.Exit, PopUp.Settings, PopUp.Achievements];

    /// <summary>Builds the scene's pop-up layer with <paramref name="panels"/> (and the <see cref="Common"/> ones); a
    /// panel that no screen builds yet is logged and left out.</summary>
    public static PopUpManager Add(params PopUp[] panels)
    {
        var dim = new Slot<GameObject>();
        var layer = Ui.Canvas(Name, Sorting)
            .With<PopUpManager>(manager => manager.BlackAlphaScreen = dim)
            .Children(Ui.Picture("BlackAlphaScreen", Skin.DimScreen).Stretch().Inactive().Into(dim))
            .Build();
        var manager = layer.GetComponent<PopUpManager>()!;
        foreach (var panel in Common.Concat(panels).Distinct())
        {
            if (Builders.TryGetValue(panel, out var build)) manager.SetPanel(panel, build(layer.Transform));
            else ScreenGaps.Missing($"the {panel} pop-up");
        }
        if (manager.ScreenShotFrame != null) layer.AddComponent<ScreenShotManager>();
        TooltipView.Add(layer);
        // A wide window shows the panels larger, never stretched (the panels' own opening tweens scale what is inside).
        layer.AddComponent<Arrangements>().Choices.Add(Wide.PopUps(Common.Concat(panels).Distinct().Where(Builders.ContainsKey)
            .Select(p => (p.ToString(), Taller.GetValueOrDefault(p, Wide.PopUpScale)))));
        return manager;
    }

    /// <summary>The object of one panel, spread over the screen; its content goes in "Panel", inactive until shown.</summary>
    public static Node Panel(string name) => new Node(name).Stretch();

    /// <summary>Where the panels of a scene are: under the pop-up canvas, named after their <see cref="PopUp"/>.</summary>
    public static string PathOf(PopUp panel) => $"{Name}/{panel}";
}
