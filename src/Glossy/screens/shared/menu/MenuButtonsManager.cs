using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using GameEngine = Glossy.Engine.Engine;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Screens;

/// <summary>A row of menu buttons, recognised by their object names among the manager's direct children. One
/// dispatch decides by the button's name and the scene in view what a press does: this is how the player moves
/// through the game, resets a look, takes snapshots and opens the pop-ups. Every frame it keeps the done and
/// reset buttons usable exactly when their step allows it.</summary>
public sealed class MenuButtonsManager : Component
{
    public readonly string[] ButtonNames =
        ["Rate", "Settings", "Play", "Privacy", "MoreApps", "Reset", "Skip", "Done", "Back", "SnapShot", "DailyRewards", "Tasks", "Change", "Flip", "Delete"];

    static MenuButtonsManager? _instance;
    Button? _resetBtn;
    Button? _doneBtn;
    Button? _rewardBtn;
    string _sceneName = "";
    /// <summary>The daily-reward button's look while a gift can be claimed.</summary>
    public Sprite? CanRewardSprite;
    /// <summary>Its look once today's gift was taken.</summary>
    public Sprite? RewardedSprite;
    bool _playButtonIsUsed;

    public static MenuButtonsManager? Instance => SceneInstance.Find(ref _instance);

    public Button? DoneButton => _doneBtn;
    public Button? ResetButton => _resetBtn;

    static string ActiveScene => GameEngine.Current.Scenes.ActiveScene.Name;

    protected override void Awake()
    {
        _sceneName = ActiveScene;
        foreach (var child in Transform.Children)
        {
            var name = Array.Find(ButtonNames, n => n == child.GameObject.Name);
            if (name == null || child.GameObject.GetComponent<Button>() is not { } button) continue;
            if (name == "Reset") _resetBtn = button;
            else if (name == "Done") _doneBtn = button;
            else if (name == "DailyRewards") _rewardBtn = button;
            button.OnClick.AddListener(() => MenuButtonsDelegates(name));
        }
    }

    protected override void Start() => ManageDailyRewardButton(false, false);

    protected override void Update()
    {
        ManageDoneBtn();
        ManageResetBtn();
    }

    public void MenuButtonsDelegates(string buttonName)
    {
        if (buttonName != "SnapShot") Sound(AudioManager.AudioClipName.Categories);
        if (_sceneName == nameof(Scene.CoverLS))
        {
            if (buttonName == "Play")
            {
                Play();
                return;
            }
            if (buttonName == "Skip") return;
        }
        var scene = ActiveScene;
        switch (buttonName)
        {
            case "Done" or "Skip": Done(scene); break;
            case "Back": Back(scene); break;
            case "Settings" or "Privacy": Open(PopUp.Settings); break;
            case "Rate": Open(PopUp.Rate); break;
            case "MoreApps": OpenMoreApps(); break;
            case "Reset": Reset(); break;
            case "SnapShot": SnapShot(scene); break;
            case "DailyRewards": Open(PopUp.DailyRewards); break;
            case "Tasks": Open(PopUp.Achievements); break;
            case "Change" when Opener(PopUp.FashionCollections) is { } popUps:
                UICurrencyManager.Instance?.ChangeSortingOrder(true, UICurrencyManager.CurrencyType.Basic);
                popUps.ActivatePanel(PopUp.FashionCollections);
                break;
            case "Flip": PodiumManager.Instance?.Character?.Flip(); break;
            case "Delete" when scene == nameof(Scene.MyMagazines): Open(PopUp.DeletePhotoPopup); break;
        }
    }

    void Play()
    {
        if (_playButtonIsUsed) return;
        _playButtonIsUsed = true;
        if (CoverLSManager.Instance is not { } cover)
        {
            Log.Error("The scene has no cover to play from");
            return;
        }
        cover.GoTo(CoverLSManager.Scenes.LS, true, () => PopUpManager.Instance?.PushDailyRewardPopup());
        cover.InstantiaiteLSCharacters(false);
    }

    void Done(string scene)
    {
        switch (scene)
        {
            case nameof(Scene.DressUp):
                ChangeScene(Scene.Podium);
                CountFinishedLook();
                AutoSave.Request("done in the studio");
                break;
            case nameof(Scene.Podium):
                ChangeScene(Scene.Revista);
                AutoSave.Request("done on the podium");
                break;
            case nameof(Scene.Revista):
                ChangeScene(Scene.CoverLS);
                FinishMagazine();
                AutoSave.Request("cover saved");
                break;
        }
    }

    void Back(string scene)
    {
        if (scene != nameof(Scene.MyMagazines))
        {
            Open(PopUp.BackButtonConfirm);
            return;
        }
        MyMagazineManager.Instance?.DeleteRemovedPhotos();
        SceneChangingManager.Instance?.ChangeScene(Scene.CoverLS, 2, true, onComplete: () => PopUpManager.Instance?.PushDailyRewardPopup());
        TransitionManager.Instance?.StartClasicTransition();
    }

    void SnapShot(string scene)
    {
        switch (scene)
        {
            case nameof(Scene.DressUp) or nameof(Scene.MyMagazines):
                Sound(AudioManager.AudioClipName.Snapshot);
                Open(PopUp.ScreenShotFrame);
                break;
            case nameof(Scene.Podium):
                Sound(AudioManager.AudioClipName.Snapshot);
                PodiumManager.Instance?.TakeSnapshot();
                break;
        }
    }

    static void ChangeScene(Scene scene)
    {
        TransitionManager.Instance?.StartClasicTransition();
        SceneChangingManager.Instance?.ChangeScene(scene, 2, true);
    }

    /// <summary>Opens a panel the scene has; the dimming screen never comes up over a panel that is not there, as
    /// nothing could close it but the back key.</summary>
    static void Open(PopUp panel) => Opener(panel)?.ActivatePanel(panel);

    /// <summary>The scene's pop-up manager when it has <paramref name="panel"/>; none, with a log line, otherwise.</summary>
    static PopUpManager? Opener(PopUp panel)
    {
        var popUps = PopUpManager.Instance;
        if (popUps == null) Log.Error($"The scene has no pop-up manager to open {panel}");
        else if (popUps.PanelOf(panel) == null) ScreenGaps.Missing($"the {panel} pop-up");
        else return popUps;
        return null;
    }

    static void Sound(AudioManager.AudioClipName clip) => AudioManager.Instance?.PlayClip(clip);

    static void OpenMoreApps()
    {
        if (GlobalManager.Instance?.LinksManager is { } links) GameEngine.Current.App.OpenUrl(links.MoreAppsUrl);
        else Log.Error("No links to open the more-apps page with");
    }

    static CharacterDataClass? Model(int index) =>
        DataManager.CharacterData is { } models && index >= 0 && index < models.Count ? models[index] : null;

    static int[]? WorkingLook =>
        GlobalManager.DressupSceneIndexSelected is var s && s >= 0 && s < CharacterDataClass.TemporaryDressupData.Count
            ? CharacterDataClass.TemporaryDressupData[s] : null;

    static void CountFinishedLook()
    {
        if (WorkingLook is { } look) AchievementsManager.CountFinishedLook(look);
        else Log.Error("The dress-up working copy is not prepared");
    }

    static void FinishMagazine()
    {
        int m = GlobalManager.LastPlayedCharacter;
        MagazineManager.Instance?.SaveTexture();
        Model(m)?.SaveTemporaryData();
        AchievementsManager.CountFinishedMagazine(m);
    }

    /// <summary>Input waits while the screen fades through black; the look is cleared at full black.</summary>
    void Reset()
    {
        UIManager.BlockUserInput = true;
        if (TransitionManager.Instance is not { BlackTransition: not null } transitions)
        {
            ResetAction();
            UIManager.BlockUserInput = false;
            return;
        }
        transitions.StartBlackTransition(ResetAction, () => UIManager.BlockUserInput = false);
    }

    void ResetAction()
    {
        var model = Model(GlobalManager.LastDisplayedCharacter);
        if (model == null) return;
        switch (ActiveScene)
        {
            case nameof(Scene.DressUp):
                model.ResetDressup(true);
                DressupManager.Instance?.Character?.LoadDressup();
                SecondaryButtonsLoader.Instance?.AnimateButtons(SecondaryButtonsLoader.AnimationType.OUT, null, 0);
                CameraZoomScript.Instance?.ZoomOut(0);
                MainButtonsLoader.Instance?.ResetToDefault();
                ManageDoneBtn();
                break;
            case nameof(Scene.CoverLS):
                model.ResetCharacterData();
                CoverLSManager.Instance?.LoadDressupCharacter(GlobalManager.LastDisplayedCharacter);
                break;
            case nameof(Scene.Podium):
                model.ResetPodium(true);
                if (PodiumMainManager.Instance is { } podium)
                {
                    podium.UpdateWholeScene();
                    podium.AnimateButtons(PodiumMainManager.AnimationType.OUT, null, 0);
                    podium.ResetToDefault();
                }
                break;
        }
        AutoSave.Request("model reset");
    }

    public void ManageDoneBtn()
    {
        if (_doneBtn == null) return;
        // Elsewhere the button keeps its state.
        switch (ActiveScene)
        {
            case nameof(Scene.DressUp):
                _doneBtn.Interactable = Model(GlobalManager.LastPlayedCharacter)?.CanUseDoneBtn(GlobalManager.DressupSceneIndexSelected) ?? false;
                break;
            case nameof(Scene.Podium) when PodiumManager.Instance?.SnapButton is { } snap:
                _doneBtn.Interactable = !snap.Interactable;
                break;
        }
    }

    public void ManageResetBtn()
    {
        if (_resetBtn == null) return;
        var model = Model(GlobalManager.LastDisplayedCharacter);
        switch (ActiveScene)
        {
            case nameof(Scene.CoverLS): _resetBtn.Interactable = model?.HasBeenModified(false) ?? false; break;
            case nameof(Scene.DressUp): _resetBtn.Interactable = model?.IsTemporaryDressupModified() ?? false; break;
            case nameof(Scene.Podium): _resetBtn.Interactable = model?.IsTemporaryPodiumModified() ?? false; break;
        }
    }

    /// <summary>Makes a disabled done button usable (or not) with a pulse that draws the eye to it.</summary>
    public void AnimateDoneBtn(bool interactable)
    {
        if (_doneBtn == null || _doneBtn.Interactable) return;
        _doneBtn.Interactable = interactable;
        _doneBtn.Transform.PunchScale(new Vector2(0.2f), 0.25f, 1, 1f);
    }

    /// <summary>Shows whether a daily gift waits: decided by <paramref name="forcedValue"/> when
    /// <paramref name="forced"/>, otherwise by the daily reward itself.</summary>
    public void ManageDailyRewardButton(bool forced, bool forcedValue)
    {
        if (_rewardBtn == null || _rewardBtn.GetComponent<Image>() is not { } look) return;
        bool canReward;
        if (forced) canReward = forcedValue;
        else if (PopUpManager.Instance?.DailyRewards is IDailyRewardPanel daily) canReward = daily.CanRewardNow();
        else return;
        // Without the art the button keeps the look it was dressed in rather than turning into a blank box.
        look.Sprite = (canReward ? CanRewardSprite : RewardedSprite) ?? look.Sprite;
    }

    /// <summary>Destroys the model views of the screen being left, so their blinks, winks and tweens end before the
    /// scene goes. Views that outlive the scene (a cover still being exported) are left alone.</summary>
    public static void ForceDestroyCharacters()
    {
        foreach (var root in GameEngine.Current.Scenes.ActiveScene.Roots)
            foreach (var view in root.GetComponentsInChildren<CharacterController>(includeInactive: true))
                GameObject.Destroy(view.GameObject);
    }

    internal static void ForgetState() => _instance = null;
}
