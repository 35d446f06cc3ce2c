using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.Screens;

namespace Glossy.PopUps;

using GameEngine = Glossy.Engine.Engine;

/// <summary>The daily gifts: one claim per calendar day, in the order of the list. A missed day within a month starts
/// the list again; a change of month never does. The progress lives in the preferences, not in the save files.</summary>
public sealed class DailyReward : PopUpClass, IDailyRewardPanel
{
    /// <summary>One day of the list.</summary>
    public sealed class DailyRewardConfig
    {
        public string name = "";
        /// <summary>The day's picture; its first child is the claimed mark.</summary>
        public Image? dayImg;
        /// <summary>A day not yet reached.</summary>
        public Sprite? daySprite;
        /// <summary>A claimed day, and the day that can be claimed now.</summary>
        public Sprite? claimDaySprite;
        public int valueToReward = 50;
    }

    public const string LastRewardedCalendarMonth = "LAST_REWARDED_CALENDAR_MONTH";
    public const string LastRewardedCalendarDay = "LAST_REWARDED_CALENDAR_DAY";
    public const string LastRewardedGift = "LAST_REWARDED_GIFT";
    public const string LastOpenedDay = "LAST_OPENED_DAY";

    const int DaysPerPage = 3;
    const int DiamondsPerPiece = 5;
    const int ParticlesPerBurst = 15;

    static DailyReward? _instance;
    internal RectTransform? _claimButton;
    internal Button? _closeButton;
    internal HorizontalScrollSnap? _pagedList;
    internal CanvasGroup? _dailyCanvasGroup;
    public DailyRewardConfig[] dailyRewardConfig = [];
    SpawningSystem? _spawningSystem;
    TweenAnimationController? _animController;

    public static DailyReward? Instance => SceneInstance.Find(ref _instance);

    public Button? CloseButton => _closeButton;

    static Preferences Prefs => GameEngine.Current.Preferences;
    static DateTime Today => GameEngine.Current.Clock.Now;

    protected override void Awake()
    {
        _spawningSystem = GetComponent<SpawningSystem>();
        _animController = GetComponent<TweenAnimationController>();
    }

    public void Initialize(Action closeBtn)
    {
        _closeButton?.OnClick.AddListener(closeBtn);
        _claimButton?.GameObject.GetComponent<Button>()?.OnClick.AddListener(ClaimReward);
    }

    public override void TogglePanel(bool isOn)
    {
        UICurrencyManager.Instance?.ChangeSortingOrder(isOn, UICurrencyManager.CurrencyType.Basic);
        if (_dailyCanvasGroup != null)
        {
            _dailyCanvasGroup.Alpha = isOn ? 1f : 0f;
            _dailyCanvasGroup.BlocksRaycasts = isOn;
        }
        if (isOn)
        {
            Prefs.SetInt(LastOpenedDay, Today.Day);
            UpdateUI();
        }
        // The content stays up (and pulses) when closed too: only the canvas group hides it.
        base.TogglePanel(true);
    }

    /// <summary>Whether a gift can be claimed today; the first rule that applies decides.</summary>
    public bool CanRewardNow()
    {
        var today = Today;
        if (!Prefs.HasKey(LastRewardedCalendarDay)) return true;
        if (today.Month != Prefs.GetInt(LastRewardedCalendarMonth, -1)) return true;
        int storedDay = Prefs.GetInt(LastRewardedCalendarDay);
        if (today.Day - 1 == storedDay) return true;
        if (ClaimedGift() == dailyRewardConfig.Length - 2) return true;
        if (storedDay >= today.Day - 1) return false;
        // A day was missed within the month: the list starts again at its first day.
        foreach (var key in new[] { LastRewardedCalendarMonth, LastRewardedCalendarDay, LastRewardedGift, LastOpenedDay }) Prefs.DeleteKey(key);
        return CanRewardNow();
    }

    public bool CheckIfFirstOpen() => !Prefs.HasKey(LastOpenedDay) || Prefs.GetInt(LastOpenedDay) != Today.Day;

    /// <summary>The index of the last claimed day in this cycle, -1 for none. A stored last day means the cycle ended
    /// before its claim finished; anything outside the list is damaged and starts the cycle again.</summary>
    int ClaimedGift()
    {
        int g = Prefs.GetInt(LastRewardedGift, -1);
        if (g >= -1 && g < dailyRewardConfig.Length - 1) return g;
        if (g != dailyRewardConfig.Length - 1)
        {
            Log.Warning($"Stored daily gift {g} lies outside the {dailyRewardConfig.Length} days; the list starts again");
            Prefs.SetInt(LastRewardedGift, -1);
        }
        return -1;
    }

    void UpdateUI()
    {
        if (dailyRewardConfig.Length == 0) return;
        int g = ClaimedGift();
        _pagedList?.GoToScreen((g + 1) / DaysPerPage); // a page outside the list is logged and the nearest shown
        for (int i = 0; i < dailyRewardConfig.Length; i++) ShowDay(dailyRewardConfig[i], claimed: i <= g);
        bool due = CanRewardNow();
        _claimButton?.GameObject.SetActive(due);
        if (!due) return;
        g = ClaimedGift(); // the due rule may have started the list again
        var next = dailyRewardConfig[g + 1];
        if (next.dayImg == null || _claimButton == null) return;
        next.dayImg.Sprite = next.claimDaySprite;
        _claimButton.SetParent(next.dayImg.Transform, worldPositionStays: false);
        _claimButton.LocalPosition = _claimButton.LocalPosition with { X = 0 };
    }

    static void ShowDay(DailyRewardConfig day, bool claimed)
    {
        if (day.dayImg == null) return;
        day.dayImg.Sprite = claimed ? day.claimDaySprite : day.daySprite;
        ClaimedMark(day)?.SetActive(claimed);
    }

    static GameObject? ClaimedMark(DailyRewardConfig day) =>
        day.dayImg is { } img && img.Transform.ChildCount > 0 ? img.Transform.GetChild(0).GameObject : null;

    public void ClaimReward()
    {
        if (dailyRewardConfig.Length == 0 || !CanRewardNow()) return;
        var today = Today;
        int g = ClaimedGift() + 1;
        Prefs.SetInt(LastRewardedCalendarDay, today.Day);
        Prefs.SetInt(LastRewardedCalendarMonth, today.Month);
        Prefs.SetInt(LastRewardedGift, g);
        // Saved with the diamonds it pays, which count as landed from now on: a crash keeps both or neither.
        AutoSave.Request("gift claimed");
        _claimButton?.GameObject.SetActive(false);
        var day = dailyRewardConfig[g];
        ClaimedMark(day)?.SetActive(true);
        AnimateReward(day, () =>
        {
            if (g == dailyRewardConfig.Length - 1) Prefs.SetInt(LastRewardedGift, -1);
            UpdateUI();
            foreach (var menu in GameEngine.Current.Scenes.FindComponents<MenuButtonsManager>()) menu.ManageDailyRewardButton(false, false);
        });
    }

    void AnimateReward(DailyRewardConfig day, Action onComplete)
    {
        int pieces = day.valueToReward / DiamondsPerPiece;
        // Written to the preferences already: a claim is paid even when its flight is cut short.
        var flight = DiamondFlight.Open(this, pieces * DiamondsPerPiece);
        if (_spawningSystem == null || _animController == null)
        {
            Log.Error("The daily reward has no spawning system or animation controller; its diamonds are paid at once");
            flight.Settle();
            onComplete();
            return;
        }
        UIManager.BlockUserInput = true;
        _spawningSystem.SetRectToSpawnFrom(day.dayImg?.RectTransform);
        _animController.UpdateAnimationsTarget(UICurrencyManager.Instance?.GetCurrencyTarget(UICurrencyManager.CurrencyType.Basic));
        _spawningSystem.SpawnElements(pieces, () =>
        {
            flight.Settle();
            UIManager.BlockUserInput = false;
            onComplete();
        }, (Vector2 at) => ParticleSpawner.Instance?.SpawnParticles(at, ParticlesPerBurst), () => flight.Land(DiamondsPerPiece));
    }

    protected override void OnDestroy() => DiamondFlight.SettleFlightsOf(this);

    internal static void ForgetState() => _instance = null;
}
