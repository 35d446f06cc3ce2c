using Glossy.Engine;

namespace Glossy.Flow;

using Engine = Glossy.Engine.Engine;

/// <summary>Actions for testing the game by hand, bound to the controls of the debug panel. None of them saves:
/// the changes reach the save files at the next loss of focus or quit.</summary>
public sealed class CheatsManager : Component
{
    public void AddDiamonds(int amount)
    {
        if (DataManager.PlayerData is { } player) player.AddDiamonds(amount);
    }

    public void ResetDiamonds(int value)
    {
        if (DataManager.PlayerData is { } player) player.Diamonds = value;
    }

    public void ResetGame() => DataManager.ResetData();

    /// <summary>Shows the scene's next pop-up in their numbering after the one open (the first after the last), so
    /// every panel can be looked at, those the game opens by itself or never too.</summary>
    public void ShowNextPopUp()
    {
        if (PopUps.PopUpManager.Instance is not { } popUps) return;
        var all = Enum.GetValues<PopUps.PopUpManager.PopUp>().Where(p => popUps.PanelOf(p) != null).ToList();
        if (all.Count == 0) return;
        var next = all.FirstOrDefault(p => p > popUps.CurrentActivePopUp, all[0]);
        popUps.queuePopUps.Clear();
        popUps.ClosePanel();
        popUps.ActivatePanel(next);
    }

    public void ShowFilePaths(Text textComponent) => textComponent.Content = Engine.Current.App.DataPath + "/Data/Character Data   ";

    public void UnlockAllElementsButOneInCurrentCategory()
    {
        bool first = true;
        foreach (var item in CurrentSceneItems())
        {
            item.IsLocked = first;
            first = false;
        }
    }

    public void ResetAllElementsInCurrentCategory()
    {
        foreach (var item in CurrentSceneItems()) item.IsLocked = true;
    }

    public void ResetTasks()
    {
        foreach (var achievement in DataManager.Achievements ?? new()) achievement.IsAchieved = false;
        PopUps.AchievementsPopup.Instance?.ForceUpdate();
    }

    /// <summary>Every item of every category of the selected collection's locked-item list; none outside DressUp.</summary>
    static IEnumerable<DiamondElementClass> CurrentSceneItems()
    {
        if (Engine.Current.Scenes.ActiveScene.Name != nameof(SceneChangingManager.Scene.DressUp)) yield break;
        var lists = DataManager.DressupScenesLockedItems;
        int selected = GlobalManager.DressupSceneIndexSelected;
        if (lists == null || selected < 0 || selected >= lists.Count || lists[selected] == null) yield break;
        foreach (var category in lists[selected])
            foreach (var (_, item) in category.Items())
                yield return item;
    }
}
