/*
 * Follows the collection chooser and its purchases through real panels, from the studio and from
 * the model select. A test sets locks and balance in the static game data, opens a scene, taps
 * buttons through Tap and then reads both the panels and the data. Collections and models are paid
 * for differently, so the moment at which a balance is read matters: a collection's price goes at
 * once, a model's is counted down over time.
 */
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.dressup;

/// <summary>The collection chooser from the studio and from the model select, and the purchases of collections and
/// models.</summary>
public sealed class ChooserTests : IDisposable
{
    readonly StudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The chooser's two glows: yellow for the collection picked now, blue for the one being worked
    /// on in the studio.
    /// </summary>
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1), Blue = new(0, 0, 1, 1);

    FashionCollections Chooser => _bed.PopUps.FashionCollections!;
    static int Balance { get => DataManager.PlayerData!.Diamonds; set => DataManager.PlayerData!.Diamonds = value; }
    static DiamondSceneClass Collection(int scene) => DataManager.LockedDressupScenes!.Find(s => s.SceneIndex == scene)!;

    /// <summary>
    /// Taps by path, as a player would, so a button that cannot be reached fails the test with the
    /// last log message as its reason. The step afterwards lets the panel react before the next
    /// assertion.
    /// </summary>
    void Tap(Button? button)
    {
        _bed.Host.Step(); // a panel just opened is laid out at the end of its frame
        Assert.True(_bed.Automation.Tap(button!.GameObject.Path), _bed.Automation.LogEntries[^1].Message);
        _bed.Host.Step();
    }

    /// <summary>
    /// Finds the glow by position, as the button's first child, and gives null while it is
    /// inactive. A test that reads Glow(n)!.Color therefore also fails when nothing glows.
    /// </summary>
    Image? Glow(int collection) => Chooser.DressupButtons[collection].Transform.GetChild(0).GameObject is { ActiveSelf: true } glow ? glow.GetComponent<Image>() : null;
    bool Shows(int collection, string mark) => Chooser.DressupButtons[collection].Transform.Find(mark)!.GameObject.ActiveSelf;

    [Fact]
    public void In_the_studio_the_collection_worked_on_glows_blue_and_done_waits_for_another_one()
    {
        // Unlocked before the studio opens, while collection 1 stays locked, so the chooser has
        // one of each to show: Bought on 2, Cost on 1.
        Collection(2).IsLocked = false;
        _bed.Open();
        _bed.OpenCategory(1);
        _bed.TapItem(2);
        Tap(_bed.Automation.Require("DressUp/Design/Menu/Change").GetComponent<Button>());
        Assert.True(_bed.Shows(PopUp.FashionCollections));
        Assert.Equal(Blue, Glow(0)!.Color);
        Assert.False(Chooser.DoneBtn!.Interactable);
        Tap(Chooser.DressupButtons[0]);
        // -1 means nothing is picked: tapping the collection already worked on does not select it,
        // so Done has nothing to confirm.
        Assert.Equal(-1, Chooser.CurrentSelectedButton);
        Assert.True(Shows(2, "Bought") && !Shows(2, "Cost") && Shows(1, "Cost"));

        Tap(Chooser.DressupButtons[2]);
        Assert.Equal(Yellow, Glow(2)!.Color);
        Assert.Equal(Blue, Glow(0)!.Color);
        Assert.True(Chooser.DoneBtn.Interactable);
        Tap(Chooser.DoneBtn);
        Assert.True(Chooser.ProgressSavedImg!.GameObject.ActiveSelf);
        _bed.Host.Advance(0.35f);
        Assert.False(Chooser.ProgressSavedImg.GameObject.ActiveSelf);
        _bed.Arrive("DressUp");
        Assert.Equal(("DressUp", 2), (_bed.Host.Scenes.ActiveScene.Name, GlobalManager.DressupSceneIndexSelected));
        // Item 2 was put on from category 1 in collection 0, hence row 0, slot 1, value 2. It has
        // to survive the change to collection 2.
        Assert.Equal(2, CharacterDataClass.TemporaryDressupData[0][1]); // the first collection's look is kept
    }

    [Fact]
    public void A_locked_collection_is_offered_and_a_balance_one_short_only_opens_the_notice()
    {
        _bed.Open();
        // One below the price of 130, the closest balance that must still be refused. The lock and
        // the 129 diamonds are checked again at the end.
        Balance = 129;
        Tap(_bed.Automation.Require("DressUp/Design/Menu/Change").GetComponent<Button>());
        Tap(Chooser.DressupButtons[1]);
        Assert.True(_bed.Shows(PopUp.UnlockLevel));
        Assert.Equal("130", ((UnlockLevel)_bed.PopUps.UnlockLevel!).Price!.Content);
        Tap(_bed.PopUps.UnlockLevel.YesBtn);
        Assert.True(_bed.Shows(PopUp.NotEnoughDiamonds));
        Tap(_bed.PopUps.NotEnoughDiamonds!.CloseButton);
        Assert.Equal(PopUp.None, _bed.PopUps.CurrentActivePopUp);
        Assert.True(Collection(1).IsLocked);
        Assert.Equal(129, Balance);
    }

    [Fact]
    public void Buying_a_collection_takes_its_price_at_once_pays_its_task_and_comes_back_to_the_chooser_showing_it_bought()
    {
        _bed.Open();
        Balance = 200;
        Tap(_bed.Automation.Require("DressUp/Design/Menu/Change").GetComponent<Button>());
        Tap(Chooser.DressupButtons[2]);
        Tap(_bed.PopUps.UnlockLevel!.YesBtn);
        // 200 - 150 = 50, read straight after the tap: a collection's price is not counted down.
        Assert.Equal(50, Balance);
        Assert.False(Collection(2).IsLocked);
        // The task is only queued at this point. It counts as achieved after the tasks panel has
        // come up and run, which the eight seconds below allow for.
        Assert.Contains(7, AchievementsManager.AchievementsToUnlock);
        _bed.Host.Advance(8);
        Assert.Equal(PopUp.Achievements, _bed.PopUps.CurrentActivePopUp);
        Assert.True(DataManager.Achievements![7].IsAchieved);

        Tap(((AchievementsPopup)_bed.PopUps.Achievements!).CloseButton);
        Assert.True(_bed.Shows(PopUp.FashionCollections));
        Assert.True(Shows(2, "Bought") && !Shows(2, "Cost"));
        Tap(Chooser.CloseBtn);
        // The return was for once: the tasks panel closes plainly from now on.
        _bed.PopUps.ActivatePanel(PopUp.Achievements);
        Tap(((AchievementsPopup)_bed.PopUps.Achievements!).CloseButton);
        Assert.Equal(PopUp.None, _bed.PopUps.CurrentActivePopUp);
    }

    /// <summary>
    /// Opens the cover scene directly on its model select. Both statics must be set before Load:
    /// the scene reads them on starting, and with IsFirstTime left true it could show the cover
    /// instead.
    /// </summary>
    void OpenModelSelect(int model)
    {
        CoverLSManager.IsFirstTime = false;
        GlobalManager.LastPlayedCharacter = model;
        _bed.Load("CoverLS");
        Assert.Equal(model, GlobalManager.LastDisplayedCharacter);
    }

    [Fact]
    public void A_thirty_diamond_model_bought_with_exactly_thirty_unlocks_at_once_and_the_counter_counts_to_zero()
    {
        // Leaves model 5 as the one locked model, so that buying her also completes the task for
        // unlocking them all, number 4.
        foreach (var m in DataManager.CharacterData!) m.isLocked = false;
        var last = DataManager.CharacterData[5];
        last.isLocked = true;
        Balance = 30;
        OpenModelSelect(5);
        // Calls the button's listeners directly, without a pointer, so this step does not test
        // whether the page can be reached by a tap.
        CoverLSManager.Instance!.Characters[5].SelectButton!.OnClick.Invoke();
        Assert.True(_bed.Shows(PopUp.UnlockModel));
        Assert.Equal("30", ((UnlockModel)_bed.PopUps.UnlockModel!).Price!.Content);
        Tap(_bed.PopUps.UnlockModel.YesBtn);
        Assert.False(last.isLocked);
        // The model is free at once but the diamonds leave gradually: still 30 here, and 0 after
        // 1.2 seconds. Spending all 30 also shows that a balance equal to the price is enough.
        Assert.Equal(30, Balance);
        _bed.Host.Advance(1.2f);
        Assert.Equal(0, Balance);
        // The last locked model pays its task.
        Assert.Equal(PopUp.Achievements, _bed.PopUps.CurrentActivePopUp);
        _bed.Host.Advance(6);
        Assert.True(DataManager.Achievements![4].IsAchieved);
        Assert.False(CoverLSManager.Instance.Characters[5].Lock!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Confirming_a_collection_on_the_model_select_sends_the_model_in_view_to_the_studio()
    {
        OpenModelSelect(3);
        CoverLSManager.Instance!.Characters[3].SelectButton!.OnClick.Invoke();
        Assert.True(_bed.Shows(PopUp.FashionCollections));
        Assert.False(Chooser.DoneBtn!.Interactable);
        Tap(Chooser.DressupButtons[0]);
        Assert.Equal(Yellow, Glow(0)!.Color);
        // A second tap on the picked collection drops it and disables Done again; the third tap
        // below picks it once more, so that it can be confirmed.
        Tap(Chooser.DressupButtons[0]);
        Assert.False(Chooser.DoneBtn.Interactable);
        Tap(Chooser.DressupButtons[0]);
        // Changes the saved look while the chooser is already open. Finding 5 in the temporary
        // data afterwards shows that Done copies the look at that moment, into the row of the
        // chosen collection 0.
        DataManager.CharacterData![3].Dressup[1] = 5;
        Tap(Chooser.DoneBtn);
        Assert.Equal(3, GlobalManager.LastPlayedCharacter);
        Assert.Equal(5, CharacterDataClass.TemporaryDressupData[0][1]);
        _bed.Host.Advance(1.9f);
        // Done does not switch scenes at once: 1.9 seconds later the model select is still the
        // active scene, and Arrive waits out the rest.
        Assert.Equal("CoverLS", _bed.Host.Scenes.ActiveScene.Name);
        _bed.Arrive("DressUp");
        Assert.Equal(("DressUp", 0), (_bed.Host.Scenes.ActiveScene.Name, GlobalManager.DressupSceneIndexSelected));
    }
}
