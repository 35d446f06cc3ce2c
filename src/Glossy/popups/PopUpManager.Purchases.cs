using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using GameEngine = Glossy.Engine.Engine;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.PopUps;

// The panels through which diamonds are spent, and the collection chooser's done and close.
public sealed partial class PopUpManager
{
    /// <summary>The task paid for buying each collection: 1 → 5, 2 → 7, 3 → 10.</summary>
    static int CollectionAchievement(int sceneIndex) => sceneIndex switch { 1 => 5, 2 => 7, 3 => 10, _ => -1 };

    public const int AllModelsAchievement = 4, AllDressesAchievement = 13, WholeCollectionAchievement = 14;

    static string ActiveScene => GameEngine.Current.Scenes.ActiveScene.Name;

    void InitializeUnlockPanels()
    {
        UnlockLevel?.Initialize(yesBtn: BuyCollection, noBtn: () =>
        {
            Click();
            ClosePanel();
            ForgetReturnToLast();
            BackToChooser();
        });
        UnlockModel?.Initialize(yesBtn: BuyModel, noBtn: () =>
        {
            Click();
            LowerCounter();
            ClosePanel();
        });
        UnlockItem?.Initialize(yesBtn: BuyItem, noBtn: () =>
        {
            if (UnlockItem?.ItemImage is { } picture) picture.Sprite = null;
            Click();
            ClosePanel();
        });
    }

    void InitializeChooserPanels()
    {
        NotEnoughDiamonds?.Initialize(() =>
        {
            Click();
            ClosePanel();
            ReopenLast(removeFirstEqual: true);
        });
        FashionCollections?.Initialize(doneBtn: StartDressing, closeBtn: () =>
        {
            Click();
            ClosePanel();
            LowerCounter();
        });
    }

    /// <summary>Takes off the return list the first entry equal to its last one, without reopening it.</summary>
    void ForgetReturnToLast()
    {
        if (queuePopUps.Count > 0) queuePopUps.Remove(queuePopUps[^1]);
    }

    static void LowerCounter() => UICurrencyManager.Instance?.ChangeSortingOrder(false, UICurrencyManager.CurrencyType.Basic);

    static CharacterDataClass? Model(int index) =>
        DataManager.CharacterData is { } models && index >= 0 && index < models.Count ? models[index] : null;

    /// <summary>The collection's price is taken at once; its task is paid through the tasks panel, and the chooser
    /// comes back (once the tasks panel is closed when a task was paid).</summary>
    void BuyCollection()
    {
        Click();
        ClosePanel();
        var scenes = DataManager.LockedDressupScenes;
        int index = DiamondSceneClass.IndexToUnlock;
        if (scenes == null || index < 0 || index >= scenes.Count)
        {
            Log.Error($"There is no collection {index} to buy");
            return;
        }
        var collection = scenes[index];
        if (!collection.UnlockScene())
        {
            ActivatePanel(PopUp.NotEnoughDiamonds);
            return;
        }
        AutoSave.Request("purchase");
        ForgetReturnToLast();
        int task = CollectionAchievement(collection.SceneIndex);
        if (task < 0 || !AchievementsManager.QueueAchievement(task) || Achievements is not AchievementsPopup tasks)
        {
            BackToChooser();
            return;
        }
        tasks.DoDiamondAnimation();
        tasks.CloseButton?.OnClick.AddListener(() =>
        {
            BackToChooser();
            RefreshAchivPannel();
        });
    }

    /// <summary>A collection offered from the chooser goes back to it; one offered where there is no chooser (a cover
    /// dressed again from the gallery) only closes.</summary>
    void BackToChooser()
    {
        if (FashionCollections != null) ActivatePanel(PopUp.FashionCollections);
    }

    /// <summary>The model's lock clears at once; the diamonds fly to her lock on the model select and are taken as
    /// they land. Buying the last locked model pays its task.</summary>
    void BuyModel()
    {
        Click();
        int m = GlobalManager.LastDisplayedCharacter;
        var model = Model(m);
        bool unlocked = model?.UnlockCharacter() ?? false;
        ClosePanel();
        if (!unlocked)
        {
            ActivatePanel(PopUp.NotEnoughDiamonds);
            return;
        }
        LowerCounter();
        CurrencyBuyAnimation.Pay(model!.DiamondPrice, CoverLSManager.Instance?.GetCharacterLock(m), () =>
        {
            CoverLSManager.Instance?.UpdateLocksOnCharacters();
            if (DataManager.CharacterData!.TrueForAll(c => !c.isLocked) && AchievementsManager.QueueAchievement(AllModelsAchievement))
                (Achievements as AchievementsPopup)?.DoDiamondAnimation();
        });
    }

    /// <summary>The item's lock clears at once; the strip of the screen in view takes the price with its flight.
    /// In the studio the last locked dress, or the last locked item of a collection, queues its task first.</summary>
    void BuyItem()
    {
        Click();
        if (!DataManager.UnlockCurrentLockedElement(-1, -1))
        {
            ClosePanel();
            ActivatePanel(PopUp.NotEnoughDiamonds);
            return;
        }
        if (ActiveScene == nameof(Scene.DressUp))
        {
            if (DataManager.IsDressupCategoryUnlocked(1) && AchievementsManager.QueueAchievement(AllDressesAchievement)) ClosePanel();
            if (DataManager.IsAnyFashionCollectionUnlocked() && AchievementsManager.QueueAchievement(WholeCollectionAchievement)) ClosePanel();
        }
        if (ActiveScene is nameof(Scene.DressUp) or nameof(Scene.Podium) or nameof(Scene.Revista))
            LockedItemsStrip.Instance?.UnlockCurrentLockedItem(-1);
        if (CurrentActivePopUp == PopUp.UnlockItem) ClosePanel();
    }

    /// <summary>Sets off for the studio in collection <paramref name="collection"/>; from the model select the model
    /// in view becomes the one played, with a fresh working copy of her looks.</summary>
    void StartDressing(int collection)
    {
        TransitionManager.Instance?.StartClasicTransition();
        GlobalManager.DressupSceneIndexSelected = collection;
        LowerCounter();
        ClosePanel();
        if (ActiveScene == nameof(Scene.CoverLS))
        {
            Click();
            GlobalManager.LastPlayedCharacter = GlobalManager.LastDisplayedCharacter;
            Model(GlobalManager.LastPlayedCharacter)?.PrepareTemporaryData();
        }
        SceneChangingManager.Instance?.ChangeScene(Scene.DressUp, 2, true);
    }
}
