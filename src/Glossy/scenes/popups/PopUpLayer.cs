using Glossy.Engine;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

/// <summary>A scene's pop-ups: one canvas over the scene's screens ("PopUps") with the dimming screen and the
/// panels the scene names, and the <see cref="PopUpManager"/> that opens them. A scene adds it with one line:
/// <c>PopUpLayer.Add(PopUp.Exit, PopUp.Settings, ...)</c>.</summary>
public static class PopUpLayer
{
    public const string Name = "PopUps";
    /// <summary>Over the screens, under the diamond counter when it is lifted and under the transitions.</summary>
    public const int Sorting = 20;

    /// <summary>How each panel is built; a panel made by another screen adds its builder here.</summary>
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
    };

    /// <summary>The panels every scene has: the back key's quit question, the settings, and the tasks, which announce
    /// the tasks earned on the way to any scene.</summary>
    public static readonly PopUp[] Common = [PopUp.Exit, PopUp.Settings, PopUp.Achievements];

    /// <summary>Builds the scene's pop-up layer with <paramref name="panels"/> (and the <see cref="Common"/> ones); a
    /// panel that no screen builds yet is logged and left out.</summary>
    public static PopUpManager Add(params PopUp[] panels)
    {
        var canvas = SceneBuilder.Canvas(Name, Sorting);
        canvas.SetActive(false); // the manager wakes up with its panels in place
        var manager = canvas.AddComponent<PopUpManager>();
        var dim = PanelKit.Skinned(canvas.Transform, "BlackAlphaScreen", "dim", Palette.Ink.WithAlpha(0.6f), 0);
        dim.RectTransform.Stretch();
        dim.Type = ImageType.Simple;
        dim.GameObject.SetActive(false);
        manager.BlackAlphaScreen = dim.GameObject;
        foreach (var panel in Common.Concat(panels).Distinct())
        {
            if (Builders.TryGetValue(panel, out var build)) manager.SetPanel(panel, build(canvas.Transform));
            else ScreenGaps.Missing($"the {panel} pop-up");
        }
        if (manager.ScreenShotFrame != null) canvas.AddComponent<ScreenShotManager>();
        canvas.SetActive(true);
        return manager;
    }

    /// <summary>The object of one panel, named after it and spread over the screen; its content goes in "Panel".</summary>
    public static GameObject PanelObject(Transform layer, string name)
    {
        var popUp = GameObject.CreateUI(name, layer);
        popUp.RectTransform.Stretch();
        return popUp;
    }

    /// <summary>Where the panels of a scene are: under the pop-up canvas, named after their <see cref="PopUp"/>.</summary>
    public static string PathOf(PopUp panel) => $"{Name}/{panel}";
}
