using System.Collections;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.PopUps;

using GameEngine = Glossy.Engine.Engine;

/// <summary>The tasks, three to a page of a vertical paged list, and the announcing of the tasks earned: the panel
/// opens, scrolls to each earned task in turn and flies its reward to the diamond counter, 5 diamonds a piece.
/// Rows are made from the last task to the first, so row k shows task <c>count - 1 - k</c>.</summary>
public sealed class AchievementsPopup : PopUpClass, IClosablePanel
{
    const int DiamondsPerPiece = 5;

    static AchievementsPopup? _instance;
    readonly int _elementsCountOnPage = 3;
    List<AchievementUIElement>? _spawnedAchievements;
    /// <summary>One row: an <see cref="AchievementUIElement"/> with its spawning system and flight.</summary>
    public GameObject? AchievementUIElementTemplate;
    public GameObject? PageElementTemplate;
    /// <summary>The paged list's content.</summary>
    public Transform? AchievementsParent;
    public VerticalScrollSnap? Snap;
    public Button? CloseButton;
    /// <summary>The tasks of the sequence in progress; none between sequences.</summary>
    List<int>? _unlocking;

    public static AchievementsPopup? Instance => SceneInstance.Find(ref _instance);

    Button? IClosablePanel.CloseButton => CloseButton;

    /// <summary>The rows in creation order; none before the panel was first shown.</summary>
    public IReadOnlyList<AchievementUIElement>? SpawnedAchievements => _spawnedAchievements;

    public void Initialize(Action closeBtn) => CloseButton?.OnClick.AddListener(closeBtn);

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable() => GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    // Tasks earned on the way here are announced once the transition has uncovered the new scene.
    void OnSceneLoaded(Scene scene)
    {
        if (AchievementsManager.AchievementsToUnlock.Count == 0 || TransitionManager.Instance is not { } transitions) return;
        transitions.OnClassicTransitionStop += DoDiamondAnimation;
    }

    public override void TogglePanel(bool isOn)
    {
        base.TogglePanel(isOn);
        UICurrencyManager.Instance?.ChangeSortingOrder(isOn, UICurrencyManager.CurrencyType.Basic);
        if (_spawnedAchievements == null) SpawnAchivements();
    }

    /// <summary>Opens the panel and pays the queued tasks.</summary>
    public void DoDiamondAnimation()
    {
        if (_unlocking != null)
        {
            Log.Warning("The tasks are already being announced");
            return;
        }
        PopUpManager.Instance?.ActivatePanel(PopUpManager.PopUp.Achievements);
        // Another panel kept this one closed: the rows are made all the same, so the tasks are still paid.
        if (_spawnedAchievements == null) SpawnAchivements();
        StartRoutine(AfterFrame(() => StartToUnlockAchievements(AchievementsManager.AchievementsToUnlock)));
    }

    public void StartToUnlockAchievements(List<int> achievements)
    {
        UIManager.BlockUserInput = true;
        UIManager.Instance?.AddListenerToBlockButton(() => Log.Info("End current animation"));
        var all = DataManager.Achievements;
        var rows = _spawnedAchievements;
        var list = new List<int>();
        foreach (int a in achievements)
        {
            if (all != null && rows != null && a >= 0 && a < all.Count && a < rows.Count) list.Add(a);
            else Log.Error($"Task {a} cannot be announced: there is no such task or row");
        }
        foreach (int a in list) all![a].IsAchieved = true;
        _unlocking = list;
        var flight = DiamondFlight.Open(this, list.Sum(a => all![a].RewardAmount / DiamondsPerPiece * DiamondsPerPiece));
        // Marked done and paid in one save: the rewards in the air count as landed.
        if (list.Count > 0) AutoSave.Request("tasks paid");
        UnlockFrom(0, flight);
    }

    void UnlockFrom(int position, DiamondFlight flight)
    {
        var list = _unlocking!;
        if (position == list.Count)
        {
            flight.Settle();
            _unlocking = null;
            UIManager.BlockUserInput = false;
            AchievementsManager.AchievementsToUnlock = new List<int>();
            return;
        }
        var achievement = DataManager.Achievements![list[position]];
        var row = _spawnedAchievements![_spawnedAchievements.Count - 1 - list[position]];
        void Pay() => row.UnlockAchievement(achievement.RewardAmount / DiamondsPerPiece, () => UnlockFrom(position + 1, flight),
            () => flight.Land(DiamondsPerPiece));
        if (Snap == null)
        {
            Pay();
            return;
        }
        Snap.OnChangeEnded.AddListener(_ =>
        {
            Snap.OnChangeEnded.RemoveAllListeners();
            Pay();
        });
        Snap.GoToScreen(row.Transform.Parent?.GetSiblingIndex() ?? 0);
    }

    /// <summary>Fills every row again from the data store (after the tasks were reset).</summary>
    public void ForceUpdate()
    {
        if (_spawnedAchievements == null || DataManager.Achievements is not { } all) return;
        for (int k = 0; k < _spawnedAchievements.Count && k < all.Count; k++) _spawnedAchievements[k].Initialize(all[all.Count - 1 - k]);
    }

    void SpawnAchivements()
    {
        var all = DataManager.Achievements;
        if (all == null)
        {
            Log.Error("No achievements found");
            return;
        }
        if (AchievementUIElementTemplate == null || PageElementTemplate == null || AchievementsParent == null)
        {
            Log.Error("The achievements panel has no row or page template, or no list to put them in");
            return;
        }
        _spawnedAchievements = new List<AchievementUIElement>();
        var page = NewPage();
        int left = _elementsCountOnPage;
        for (int a = all.Count - 1; a >= 0; a--)
        {
            if (left == 0)
            {
                Reorder(page);
                page = NewPage();
                left = _elementsCountOnPage;
            }
            var row = GameObject.Instantiate(AchievementUIElementTemplate, page).GetComponent<AchievementUIElement>();
            if (row == null)
            {
                Log.Error("The achievement row template has no AchievementUIElement");
                return;
            }
            _spawnedAchievements.Add(row);
            row.Initialize(all[a]);
            left--;
        }
        Reorder(page);
        StartRoutine(AfterFrame(() => Snap?.GoToScreen(Snap.PageCount - 1)));
    }

    Transform NewPage()
    {
        var page = GameObject.Instantiate(PageElementTemplate!, AchievementsParent);
        Snap?.AddChild(page);
        return page.Transform;
    }

    /// <summary>Rows made in the order a, a - 1, a - 2 end up as a - 2, a - 1, a.</summary>
    static void Reorder(Transform page)
    {
        for (int i = 0; i < page.ChildCount - 1; i++) page.GetChild(page.ChildCount - 1).SetSiblingIndex(i);
    }

    static IEnumerator AfterFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    // Leaving the scene mid-announcement: the tasks are marked already, so they are paid in full and leave the queue.
    protected override void OnDestroy()
    {
        if (_unlocking != null) AchievementsManager.AchievementsToUnlock = new List<int>();
        DiamondFlight.SettleFlightsOf(this);
    }

    internal static void ForgetState() => _instance = null;
}
