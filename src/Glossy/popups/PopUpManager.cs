using System.Collections;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>The scene's pop-up panels: at most one open at a time behind a dimming screen, a short list of panels
/// to return to, the back key, and the daily reward offered by itself when one is due.</summary>
public sealed partial class PopUpManager : Component
{
    public enum PopUp
    {
        None = 0, Exit = 1, Settings = 2, Rate = 3, UnlockLevel = 4, UnlockItem = 5, ScreenShotFrame = 6, PrivacyPolicy = 7,
        ResetGame = 8, Achievements = 9, NotEnoughDiamonds = 10, DailyRewards = 11, FashionCollections = 12, UnlockModel = 13,
        DeletePhotoPopup = 14, BackButtonConfirm = 15, MyLooks = 16, DeleteLook = 17,
    }

    /// <summary>How long the daily reward waits, input blocked, before it opens by itself.</summary>
    public const float DailyRewardDelay = 0.5f;

    static PopUpManager? _instance;
    public List<PopUp> queuePopUps = new();
    public GameObject? BlackAlphaScreen;
    public PopUp CurrentActivePopUp;
    public Exit? Exit;
    public Settings? Settings;
    public Rate? Rate;
    public UnlockLevel? UnlockLevel;
    public UnlockItem? UnlockItem;
    public ScreenShotFrame? ScreenShotFrame;
    public PrivacyPolicy? PrivacyPolicy;
    public ResetGame? ResetGame;
    public PopUpClass? Achievements;
    public NotEnoughDiamonds? NotEnoughDiamonds;
    public PopUpClass? DailyRewards;
    public Screens.FashionCollections? FashionCollections;
    public UnlockModel? UnlockModel;
    public DeletePhotoConfirm? DeletePhotoPopup;
    public BackButtonConfirm? BackButtonConfirm;
    public Screens.MyLooks? MyLooks;
    public DeleteLookConfirm? DeleteLook;
    public GlobalManager? GlobalManager;
    bool _waitBlocksInput;

    public static PopUpManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>The panel that <paramref name="panel"/> names, when the scene has it.</summary>
    public PopUpClass? PanelOf(PopUp panel) => panel switch
    {
        PopUp.Exit => Exit,
        PopUp.Settings => Settings,
        PopUp.Rate => Rate,
        PopUp.UnlockLevel => UnlockLevel,
        PopUp.UnlockItem => UnlockItem,
        PopUp.ScreenShotFrame => ScreenShotFrame,
        PopUp.PrivacyPolicy => PrivacyPolicy,
        PopUp.ResetGame => ResetGame,
        PopUp.Achievements => Achievements,
        PopUp.NotEnoughDiamonds => NotEnoughDiamonds,
        PopUp.DailyRewards => DailyRewards,
        PopUp.FashionCollections => FashionCollections,
        PopUp.UnlockModel => UnlockModel,
        PopUp.DeletePhotoPopup => DeletePhotoPopup,
        PopUp.BackButtonConfirm => BackButtonConfirm,
        PopUp.MyLooks => MyLooks,
        PopUp.DeleteLook => DeleteLook,
        _ => null,
    };

    /// <summary>Puts <paramref name="component"/> in the field of <paramref name="panel"/>; a panel of the wrong
    /// class is refused with a log line.</summary>
    public void SetPanel(PopUp panel, PopUpClass component)
    {
        bool fits = panel switch
        {
            PopUp.Exit => Set(ref Exit, component),
            PopUp.Settings => Set(ref Settings, component),
            PopUp.Rate => Set(ref Rate, component),
            PopUp.UnlockLevel => Set(ref UnlockLevel, component),
            PopUp.UnlockItem => Set(ref UnlockItem, component),
            PopUp.ScreenShotFrame => Set(ref ScreenShotFrame, component),
            PopUp.PrivacyPolicy => Set(ref PrivacyPolicy, component),
            PopUp.ResetGame => Set(ref ResetGame, component),
            PopUp.Achievements => Set(ref Achievements, component),
            PopUp.NotEnoughDiamonds => Set(ref NotEnoughDiamonds, component),
            PopUp.DailyRewards => Set(ref DailyRewards, component),
            PopUp.FashionCollections => Set(ref FashionCollections, component),
            PopUp.UnlockModel => Set(ref UnlockModel, component),
            PopUp.DeletePhotoPopup => Set(ref DeletePhotoPopup, component),
            PopUp.BackButtonConfirm => Set(ref BackButtonConfirm, component),
            PopUp.MyLooks => Set(ref MyLooks, component),
            PopUp.DeleteLook => Set(ref DeleteLook, component),
            _ => false,
        };
        if (!fits) Log.Error($"'{component.GameObject.Path}' ({component.GetType().Name}) cannot be the {panel} pop-up");
    }

    static bool Set<T>(ref T? field, PopUpClass component) where T : PopUpClass
    {
        if (component is not T panel) return false;
        field = panel;
        return true;
    }

    protected override void Awake() => GlobalManager = GlobalManager.Instance;

    protected override void Start()
    {
        InitializePanels();
        ActivateFirstTimeEnterPopUps();
    }

    protected override void Update()
    {
        if (Input.BackPressed) BackKey();
    }

    // A scene change that ends the wait for the daily reward must not leave the next scene's input blocked.
    protected override void OnDestroy()
    {
        if (_waitBlocksInput) UIManager.BlockUserInput = false;
    }

    public void ActivatePanel(PopUp panel)
    {
        if (CurrentActivePopUp != PopUp.None) return;
        BlackAlphaScreen?.SetActive(true);
        CurrentActivePopUp = panel;
        if (GlobalManager == null || PanelOf(panel) is not { } shown) return;
        shown.Transform.SetAsLastSibling(); // over a panel left on screen beneath it
        shown.TogglePanel(true);
    }

    public void ClosePanel() => ClosePanel(CurrentActivePopUp);

    public void ClosePanel(PopUp panel)
    {
        BlackAlphaScreen?.SetActive(false);
        CurrentActivePopUp = PopUp.None;
        // While there are panels to return to, this one stays on screen beneath the next.
        if (GlobalManager == null || queuePopUps.Count > 0) return;
        PanelOf(panel)?.TogglePanel(false);
    }

    public void AddToQueue() => queuePopUps.Add(CurrentActivePopUp);

    /// <summary>The achievements panel's close button closes it again and does nothing else.</summary>
    public void RefreshAchivPannel()
    {
        if (Achievements is not IClosablePanel panel) return;
        panel.CloseButton?.OnClick.RemoveAllListeners();
        panel.Initialize(CloseWithSound);
    }

    /// <summary>Opens the daily reward half a second from now, input blocked meanwhile, when a gift is due and the
    /// panel was not shown yet today.</summary>
    public void PushDailyRewardPopup()
    {
        if (DailyRewards is not IDailyRewardPanel daily)
        {
            Log.Debug("The scene has no daily reward panel to offer");
            return;
        }
        if (!daily.CanRewardNow() || !daily.CheckIfFirstOpen()) return;
        UIManager.BlockUserInput = true;
        _waitBlocksInput = true;
        Wait(DailyRewardDelay, () =>
        {
            _waitBlocksInput = false;
            UIManager.BlockUserInput = false;
            ActivatePanel(PopUp.DailyRewards);
        });
    }

    /// <summary>The first start of the game sets the profile's consent defaults; no panel opens.</summary>
    public void ActivateFirstTimeEnterPopUps()
    {
        var player = DataManager.PlayerData;
        if (player is not { FirstTimePlaying: true }) return;
        GlobalManager ??= GlobalManager.Instance;
        player.Age = PlayerData.MinimumAgeForConsent;
        player.PersonalizedAds = true;
        player.FirstTimePlaying = false;
    }

    internal static void ForgetState() => _instance = null;

    public Routine Wait(float amount, Action actionAfterWait) => StartRoutine(WaitRoutine(amount, actionAfterWait));

    static IEnumerator WaitRoutine(float amount, Action actionAfterWait)
    {
        yield return Glossy.Engine.Wait.Seconds(amount);
        actionAfterWait();
    }

    void BackKey()
    {
        switch (CurrentActivePopUp)
        {
            case PopUp.Exit: return;
            case PopUp.None: ActivatePanel(PopUp.Exit); return;
        }
        if (UIManager.BlockUserInput) return;
        if (CurrentActivePopUp == PopUp.PrivacyPolicy && queuePopUps.Count > 0)
        {
            queuePopUps.Add(PopUp.PrivacyPolicy);
            ClosePanel(PopUp.PrivacyPolicy);
            ActivatePanel(PopUp.Exit);
            return;
        }
        queuePopUps.Clear();
        UICurrencyManager.Instance?.ChangeSortingOrder(false, UICurrencyManager.CurrencyType.Basic);
        ClosePanel(CurrentActivePopUp);
    }

    void InitializePanels()
    {
        Exit?.Initialize(() =>
        {
            Click();
            ClosePanel();
            ReopenLast(removeFirstEqual: false);
        });
        if (DataManager.SettingsData == null)
        {
            Log.Error("Fix loading settings error");
            DataManager.SettingsData = new SettingsDataClass(1f, 1f);
        }
        Settings?.Initialize(CloseWithSound);
        Rate?.Initialize(noBtn: CloseWithSound, yesBtn: () =>
        {
            ClosePanel();
            Click();
            if (GlobalManager?.LinksManager is { } links) GameEngine.Current.App.OpenUrl(links.GameUrl);
            else Log.Error("No links to open the store page with");
        });
        InitializeUnlockPanels();
        ScreenShotFrame?.Initialize(CloseWithSound);
        PrivacyPolicy?.Initialize(() =>
        {
            ClosePanel();
            ReopenLast(removeFirstEqual: true);
            Click();
        }, DataManager.PrivacyText, DataManager.PrivacyTitleText);
        ResetGame?.Initialize(CloseWithSound, CloseWithSound);
        (Achievements as IClosablePanel)?.Initialize(CloseWithSound);
        (DailyRewards as IClosablePanel)?.Initialize(CloseWithSound);
        InitializeChooserPanels();
        DeletePhotoPopup?.Initialize(noBtn: CloseWithSound, yesBtn: () =>
        {
            CloseWithSound();
            Screens.MyMagazineManager.Instance?.DeleteCurrentMagazine();
        });
        BackButtonConfirm?.Initialize(noBtn: CloseWithSound, yesBtn: GoBackOneStep);
    }

    /// <summary>Reopens the panel last added to the return list and takes it off: the last position, or the first
    /// entry equal to it.</summary>
    void ReopenLast(bool removeFirstEqual)
    {
        if (queuePopUps.Count == 0) return;
        var last = queuePopUps[^1];
        ActivatePanel(last);
        if (removeFirstEqual) queuePopUps.Remove(last);
        else queuePopUps.RemoveAt(queuePopUps.Count - 1);
    }

    void CloseWithSound()
    {
        ClosePanel();
        Click();
    }

    static void Click() => AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);

    /// <summary>The confirmed "Back": leaves the step in view for the one before, dropping its work.</summary>
    void GoBackOneStep()
    {
        CloseWithSound();
        var scene = GameEngine.Current.Scenes.ActiveScene.Name;
        var model = DataManager.CharacterData is { } models && GlobalManager.LastPlayedCharacter < models.Count
            ? models[GlobalManager.LastPlayedCharacter] : null;
        var changer = SceneChangingManager.Instance;
        switch (scene)
        {
            case nameof(SceneChangingManager.Scene.Podium):
                TransitionManager.Instance?.StartClasicTransition();
                changer?.ChangeScene(SceneChangingManager.Scene.DressUp, 2, true);
                model?.ResetPodium(true);
                break;
            case nameof(SceneChangingManager.Scene.Revista):
                TransitionManager.Instance?.StartClasicTransition();
                changer?.ChangeScene(SceneChangingManager.Scene.Podium, 2, true);
                model?.ResetMagazine(true);
                break;
            case nameof(SceneChangingManager.Scene.DressUp):
                TransitionManager.Instance?.StartClasicTransition();
                changer?.ChangeScene(SceneChangingManager.Scene.CoverLS, 2, true, onComplete: () => Instance?.PushDailyRewardPopup());
                break;
            default:
                // No step to go back to: a transition with no scene change behind it would cover the screen for good.
                Log.Warning($"'Back' has no step to go back to in '{scene}'");
                break;
        }
    }
}
