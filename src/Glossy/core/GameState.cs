using Glossy.Currency;
using Glossy.Display;
using Glossy.Flow;
using Glossy.Fx;
using Glossy.Imaging;
using Glossy.PopUps;
using Glossy.Screens;

namespace Glossy;

/// <summary>Everything the game keeps in static fields, forgotten in one place: a new field of the kind gets its
/// line here (a test holds every static field to what a new process finds after <see cref="ForgetAll"/>).</summary>
public static class GameState
{
    /// <summary>What a new game starts without: the save's records, the choices made from them, the work in
    /// progress and the tasks waiting to be shown. The run itself stays: its art, its launch choices, the objects
    /// alive (the cross-scene ones with their listeners) and the lookups of them.</summary>
    public static void ForgetProgress()
    {
        AutoSave.Forget();
        DataManager.ForgetRecords();
        CharacterDataClass.ForgetWorkingCopy();
        DiamondCategoryClass.CategoryElementSelected = -1;
        DiamondCategoryClass.IndexElementSelected = -1;
        DiamondSceneClass.IndexToUnlock = -1;
        AchievementsManager.ForgetQueue();
        DiamondFlight.ForgetOpen();
        GlobalManager.ForgetSelections();
        CoverLSManager.IsFirstTime = true;
        MagazineManager.JustSaved = null;
    }

    /// <summary>Everything, as a new process finds it: the progress, the lookups of the components, the listeners,
    /// the art, the launch choices and the log's lines. For hosts that run the game again in the same process (tests).</summary>
    public static void ForgetAll()
    {
        ForgetProgress();
        DataManager.ForgetState();
        FileManager.ForgetState();
        ScreenShotManager.ForgetState();
        AchievementsManager.ForgetState();
        PlayerData.ForgetListeners();
        GlobalManager.ForgetState();
        UIManager.ForgetState();
        SceneChangingManager.ForgetState();
        TransitionManager.ForgetState();
        AudioManager.ForgetState();
        Counter.ForgetState();
        EventSystem.ForgetState();
        UICurrencyManager.ForgetState();
        CurrencyBuyAnimation.ForgetState();
        DailyReward.ForgetState();
        AchievementsPopup.ForgetState();
        AgeData.ForgetState();
        PopUpManager.ForgetState();
        MenuButtonsManager.ForgetState();
        CoverLSManager.ForgetState();
        CharacterArtworkHolder.ForgetState();
        MyMagazineManager.ForgetState();
        MagazineManager.ForgetState();
        RevistaMainManager.ForgetState();
        RevistaSecondaryManager.ForgetState();
        TextureEditorScript.ForgetState();
        AspectRationFitter.ForgetState();
        ParticleSpawner.ForgetState();
        MainButtonsLoader.ForgetState();
        SecondaryButtonsLoader.ForgetState();
        LockedItemsStrip.ForgetState();
        ButtonsArtworkHolder.ForgetState();
        CameraZoomScript.ForgetState();
        DressupManager.ForgetState();
        UnlockedElementBehaviour.ForgetState();
        PodiumMainManager.ForgetState();
        PodiumSecondaryLoader.ForgetState();
        PodiumArtworkHolder.ForgetState();
        PodiumManager.ForgetState();
        PodiumTouchCharacterTutorial.ForgetState();
        OnScreenLog.Forget();
        GameArt.Forget();
        PreLoadingScene.FirstScene = SceneChangingManager.Scene.CoverLS;
        CrossSceneObjects.Cheats = false;
    }
}
