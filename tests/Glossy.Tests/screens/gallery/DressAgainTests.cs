/*
 * Follows a `PhotoLook` from the photo picked in the editor, through the cover's record and the
 * save file, to the working data that the `DressUp` scene starts from. The tests attach looks to
 * saved covers, open the gallery and press the button, then compare the static state in
 * `CharacterDataClass` and `GlobalManager` with a freshly built look. They also cover what stands
 * in the way: items locked since, a model or collection not yet bought, and covers deleted during
 * the same visit.
 */
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.screens.shared.magazine;

namespace Glossy.Tests.screens.gallery;

/// <summary>A cover keeps the look of its photo from the editor to the gallery, and "Dress again" takes that look back
/// into the studio, locks and all.</summary>
public sealed class DressAgainTests : IDisposable
{
    readonly MagazineBed _bed = new();
    public void Dispose() => _bed.Dispose();

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);
    const string Button = "Controls/Design/CoverActions/DressAgain";
    const int LockedHair = 2; // the first hairstyle the first collection sells (the lists number it 3)

    /// <summary>
    /// Each call builds a new object, so expected values never share arrays with the game's own
    /// copy. `Outfit` has one entry for each of ten categories and `Stage` has five, with -1 for
    /// nothing; `hair` fills category 0.
    /// </summary>
    static PhotoLook Look(int model = 2, int collection = 0, int hair = 1) => new()
    {
        Character = model,
        Collection = collection,
        Outfit = [hair, 2, -1, 0, -1, 1, -1, 0, 1, -1],
        Stage = [1, -1, 0, -1, -1],
        X = 30,
        Y = -12,
        Flipped = true,
    };

    bool ButtonShown => _bed.Automation.Require(Button).ActiveSelf;

    /// <summary>
    /// The pause lets the page come to rest, so the button is judged for the new page.
    /// </summary>
    void NextPage()
    {
        Assert.True(_bed.Automation.Tap("Controls/Design/Next"));
        _bed.Host.Advance(0.6f);
    }

    void DressAgain() => _bed.Tap(Button);

    /// <summary>
    /// The scene name alone is not enough: its manager must exist too before the working data is
    /// compared.
    /// </summary>
    void WaitForStudio() => _bed.StepUntil(() => _bed.Scene == "DressUp" && DressupManager.Instance != null);

    [Fact]
    public void The_picked_photos_look_goes_with_the_cover_to_the_save_and_Dress_again_wears_exactly_it_in_its_collection()
    {
        _bed.Save("Old", Red, [0, 0, 0, 0]);
        _bed.OpenEditor(Red, Green, Blue);
        // One look per photo, in the same order. The neighbours differ from the middle one in a
        // single value, hair 0 before it and model 4 after it, so taking the look of the wrong
        // photo is caught by the outfit or by the model.
        CharacterDataClass.TemporaryPodiumLooks = [Look(hair: 0), Look(), Look(model: 4)];
        _bed.TapPhoto(1);
        _bed.Tap(MagazineBed.Editor + "/Menu/Done");
        _bed.StepUntil(() => _bed.Scene == "CoverLS");

        var record = DataManager.ScreenShots![1];
        // The record owns a copy, so later changes to the podium's looks cannot reach a saved
        // cover.
        Assert.NotSame(CharacterDataClass.TemporaryPodiumLooks[1], record.Look);
        Assert.Equal(Look().Outfit, record.Look!.Outfit);
        DataManager.Instance!.SaveGameData();
        List<ScreenShotDataClass>? written;
        // Read straight from the file, so the look is proved to survive saving and not just to sit
        // in memory. The old cover, saved without a look, must come back as null.
        using (var file = File.OpenRead(_bed.Host.DataPath + "/Data/Screenshots Data.xml")) written = XmlSaveFormat.Read<List<ScreenShotDataClass>>(file);
        Assert.Null(written![0].Look);
        Assert.Equal((2, 0, 30f, -12f, true), (written[1].Look!.Character, written[1].Look!.Collection, written[1].Look!.X, written[1].Look!.Y, written[1].Look!.Flipped));
        Assert.Equal(Look().Stage, written[1].Look!.Stage);

        _bed.OpenGallery();
        Assert.False(ButtonShown); // the old cover has no look to dress again
        NextPage();
        Assert.True(ButtonShown);
        // Makes sure that nothing in this outfit is locked, since a locked item would be left off
        // and the exact comparison below would fail for another reason.
        Assert.All(Look().Outfit.Select((item, c) => (item, c)), p => Assert.False(DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, 0, p.c, p.item)));

        DressAgain();
        WaitForStudio();
        Assert.Equal((2, 2, 0), (GlobalManager.LastPlayedCharacter, GlobalManager.LastDisplayedCharacter, GlobalManager.DressupSceneIndexSelected));
        Assert.Equal(Look().Outfit, CharacterDataClass.TemporaryDressupData[0]);
        Assert.Equal(Look().Stage, CharacterDataClass.TemporaryPodiumData);
        // Her saved record is only changed by a finished magazine, as on every road.
        Assert.Equal(Enumerable.Repeat(-1, 10), DataManager.CharacterData![2].Dressup);
        // The looks of the last podium are emptied, one null for each photo, so they cannot be
        // taken for those of the new session.
        Assert.Equal(new PhotoLook?[] { null, null, null }, CharacterDataClass.TemporaryPodiumLooks);
    }

    [Fact]
    public void An_item_locked_now_is_left_off_the_working_copy_and_worn_again_once_bought()
    {
        var hair = DataManager.DressupScenesLockedItems![0][0].Items().Single(p => p.Item.Index == LockedHair + 1).Item;
        Assert.True(hair.IsLocked);
        // `Save` returns the stored record itself, so the look can be attached afterwards.
        _bed.Save("A", Red, [0, 0, 0, 0]).Look = Look(hair: LockedHair);
        _bed.OpenGallery();

        DressAgain();
        WaitForStudio();
        // Only category 0 turns to -1; the other nine entries are worn as saved.
        Assert.Equal(new[] { -1 }.Concat(Look().Outfit.Skip(1)), CharacterDataClass.TemporaryDressupData[0]);
        Assert.True(_bed.Logged($"Item {LockedHair} of Dressup category 0 is locked again: it is left off"));

        // Unlocked directly in the data, without the purchase pop-up, as only the effect of the
        // lock is tested here.
        hair.IsLocked = false;
        _bed.OpenGallery();
        DressAgain();
        WaitForStudio();
        // The hairstyle is back, so leaving it off earlier changed only the working copy and not
        // the cover's stored look.
        Assert.Equal(LockedHair, CharacterDataClass.TemporaryDressupData[0][0]);
    }

    /// <summary>
    /// In each row one thing is locked: model 5 with the open collection 0, then model 2 with the
    /// locked collection 1. Each must bring up its own offer.
    /// </summary>
    public static TheoryData<int, int, PopUpManager.PopUp> LockedLooks => new()
    {
        { 5, 0, PopUpManager.PopUp.UnlockModel },
        { 2, 1, PopUpManager.PopUp.UnlockLevel },
    };

    [Theory]
    [MemberData(nameof(LockedLooks))]
    public void A_locked_model_or_collection_is_offered_for_its_price_and_not_dressed_for_free(int model, int collection, PopUpManager.PopUp offer)
    {
        _bed.Save("A", Red, [0, 0, 0, 0]).Look = Look(model, collection);
        _bed.OpenGallery();
        var popUps = PopUpManager.Instance!;
        // Kept by reference: if the look had been put on behind the offer, the working data would
        // be another object.
        var working = CharacterDataClass.TemporaryDressupData;

        DressAgain();
        Assert.Equal(offer, popUps.CurrentActivePopUp);
        // A second of play gives a wrongly started scene change time to show itself.
        _bed.Host.Advance(1);
        Assert.Equal("MyMagazines", _bed.Scene);
        Assert.Same(working, CharacterDataClass.TemporaryDressupData);

        // "No" closes the offer and leaves the player on the cover; nothing else opens.
        Assert.True(_bed.Automation.Tap("**/NoBtn"));
        _bed.Host.Step();
        Assert.Equal(PopUpManager.PopUp.None, popUps.CurrentActivePopUp);

        // Bought, the model or collection is free: "Dress again" goes to the studio.
        DataManager.PlayerData!.Diamonds = 500;
        DressAgain();
        Assert.True(_bed.Automation.Tap("**/YesBtn"));
        _bed.Host.Advance(3);
        // A collection's purchase may pay a task: its panel is closed as ever, and no chooser follows.
        if (popUps.CurrentActivePopUp == PopUpManager.PopUp.Achievements) Assert.True(_bed.Automation.Tap("PopUps/Achievements/Panel/CloseButton"));
        _bed.Host.Advance(1);
        Assert.Equal(PopUpManager.PopUp.None, popUps.CurrentActivePopUp);
        Assert.False(DataManager.CharacterData![model].isLocked);
        Assert.DoesNotContain(DataManager.LockedDressupScenes!, s => s.SceneIndex == collection && s.IsLocked);
        // The purchase only removes the lock and leaves the player in the gallery, so the button
        // has to be pressed again.
        DressAgain();
        WaitForStudio();
        Assert.Equal((model, collection), (GlobalManager.LastPlayedCharacter, GlobalManager.DressupSceneIndexSelected));
    }

    [Fact]
    public void Dress_again_carries_out_the_deletions_of_the_visit_and_follows_the_pages_left()
    {
        var a = _bed.Save("A", Red, [0, 0, 0, 0]);
        _bed.Save("B", Green, [1, 1, 1, 1]);
        // Different models, 1 for A and 3 for B, tell later whose look was taken.
        a.Look = Look(model: 1);
        DataManager.ScreenShots![1].Look = Look(model: 3);
        _bed.OpenGallery();
        Assert.True(ButtonShown);

        // Deleting A moves B into view, and the button must now speak for B. The records
        // themselves still hold both covers at this point, so the look cannot be found by page
        // position alone.
        _bed.Delete();
        Assert.True(ButtonShown);
        DressAgain();
        WaitForStudio();
        Assert.Equal(3, GlobalManager.LastPlayedCharacter);
        // Leaving by this button removes the deleted record just as Back does.
        Assert.Equal(new[] { "B" }, DataManager.ScreenShots.Select(r => Path.GetFileNameWithoutExtension(r.path)));
        // Its picture goes with the save that no longer names it.
        _bed.SettleSave();
        Assert.False(File.Exists(a.path));
    }
}
