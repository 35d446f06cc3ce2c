/*
 * Checks a character's saved record against the static working copies that the player's taps
 * change. PrepareTemporaryData fills the copies, ChangeElement alters them, and SaveTemporaryData
 * writes the selected scene's look back to the record. The copies are shared through static
 * members, so a test prepares them before it taps. GlobalManager.DressupSceneIndexSelected picks
 * the scene that taps, commits and resets work on. An empty slot holds -1.
 */
using Glossy.Engine;
using static Glossy.CharacterDataClass;

namespace Glossy.Tests.data;

public sealed class CharacterDataTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a ten-slot outfit with one slot per category, filled with -1 before the given items
    /// go in. Outfit((2, 1)) puts item 1 in slot 2; Outfit() is the bare outfit. A category given
    /// twice keeps the later item.
    /// </summary>
    static int[] Outfit(params (int Category, int Item)[] chosen)
    {
        var outfit = Enumerable.Repeat(-1, 10).ToArray();
        foreach (var (c, i) in chosen) outfit[c] = i;
        return outfit;
    }

    [Fact]
    public void A_new_paid_model_is_locked_with_pictures_named_after_her_number()
    {
        // The index counts from zero and the picture names from one, so index 5 gives "pers6".
        var model = new CharacterDataClass(Prices[5], 5);
        Assert.Equal((30, true, 5), (model.DiamondPrice, model.isLocked, model.characterIndex));
        Assert.Equal(new[] { "pers6", "pers6-coafura0", "mana-pers6", "pers6-wink" }, new[] { model.bodyPath, model.defaultHairPath, model.handPath, model.winkPath });
        Assert.Equal(new[] { "pers6-clipit1", "pers6-clipit2" }, model.blinksPaths);
        Assert.Equal(new[] { false, false, false, false }, model.DressupSceneDoneBtn);
        Assert.Equal(Outfit(), model.Dressup);
        Assert.False(new CharacterDataClass(Prices[4], 4).isLocked);
    }

    // Scene 0's working copy starts as a blouse 2, skirt 3, trousers 4 and necklace 5 outfit.
    [Theory]
    [InlineData(1, 4, 4, new[] { -1, 4, -1, -1, -1, 5 })]   // a dress takes off blouse, skirt and trousers
    [InlineData(3, 9, 9, new[] { -1, -1, 2, 9, -1, 5 })]    // a skirt takes off dress and trousers, keeps the blouse
    [InlineData(4, 7, 7, new[] { -1, -1, 2, -1, 7, 5 })]    // trousers take off the skirt
    [InlineData(2, 6, 6, new[] { -1, -1, 6, 3, 4, 5 })]     // a blouse only takes off a dress
    [InlineData(5, 1, 1, new[] { -1, -1, 2, 3, 4, 1 })]     // a necklace clears nothing
    [InlineData(5, 5, -1, new[] { -1, -1, 2, 3, 4, -1 })]   // a second tap takes the item off
    [InlineData(3, 3, -1, new[] { -1, -1, 2, -1, 4, 5 })]   // taking off clears nothing else
    public void A_tap_follows_the_conflict_rules_and_toggles(int category, int item, int result, int[] firstSix)
    {
        // Skirt and trousers are worn together here, a state that taps alone would not reach, so
        // that each row shows exactly what its tap clears. In the first row dress 4 goes into slot
        // 1, slots 2, 3 and 4 drop to -1, and necklace 5 stays.
        var model = new CharacterDataClass(0, 0) { Dressup = Outfit((2, 2), (3, 3), (4, 4), (5, 5)) };
        model.PrepareTemporaryData();
        // The result is the item now worn in the category, or -1 when the tap took it off.
        Assert.Equal(result, ChangeElement(category, item, SceneType.Dressup));
        Assert.Equal(firstSix, TemporaryDressupData[0][..6]);
    }

    [Fact]
    public void A_dress_chosen_twice_is_taken_off_and_the_cleared_clothes_stay_off()
    {
        var model = new CharacterDataClass(0, 0) { Dressup = Outfit((2, 1), (3, 1), (4, 1)) };
        model.PrepareTemporaryData();
        Assert.Equal(4, ChangeElement(1, 4, SceneType.Dressup));
        // The second tap finds item 4 worn and empties slot 1. The clothes cleared by the first
        // tap are not put back, so the whole outfit ends bare.
        Assert.Equal(-1, ChangeElement(1, 4, SceneType.Dressup));
        Assert.Equal(Outfit(), TemporaryDressupData[0]);
    }

    /// <summary>
    /// Each category is the first index past the end of its array: dress-up has slots 0 to 9,
    /// podium 0 to 4, magazine 0 to 3. The answer -2 keeps a refusal apart from -1, which means an
    /// item was taken off.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Dressup, 10)]
    [InlineData(SceneType.Podium, 5)]
    [InlineData(SceneType.Magazine, 4)]
    public void A_category_beyond_the_working_array_is_refused(SceneType type, int category)
    {
        new CharacterDataClass(0, 0).PrepareTemporaryData();
        Assert.Equal(-2, ChangeElement(category, 0, type));
        Assert.True(_bed.Logged("The category number inserted is too large"));
        // A scene type with no working array gets the same -2, although category 0 and item 0 are
        // in range.
        Assert.Equal(-2, ChangeElement(0, 0, (SceneType)9));
    }

    [Theory]
    [InlineData(SceneType.Podium)]
    [InlineData(SceneType.Magazine)]
    public void Podium_and_magazine_taps_toggle_without_conflicts(SceneType type)
    {
        new CharacterDataClass(0, 0).PrepareTemporaryData();
        // Taken after the preparation, and the taps have to change this same array in place, as
        // the last check reads it through this reference. Slot 1 goes from -1 to 3 and back to -1,
        // while slot 0 keeps its 2.
        var array = type == SceneType.Podium ? TemporaryPodiumData : TemporaryMagazineData;
        Assert.Equal(3, ChangeElement(1, 3, type));
        Assert.Equal(2, ChangeElement(0, 2, type));
        Assert.Equal(-1, ChangeElement(1, 3, type));
        Assert.Equal(new[] { 2, -1 }, array[..2]);
    }

    [Fact]
    public void Preparation_copies_the_saved_outfit_into_its_own_collection_only_and_starts_podium_and_magazine_empty()
    {
        // DressupSceneIndex says which collection the saved outfit belongs to, so the copy at
        // index 2 receives it and the others stay bare. Podium and magazine hold 1s and 2s so that
        // a wrongly copied value would show among the expected -1s.
        var model = new CharacterDataClass(0, 3)
        {
            Dressup = Outfit((0, 7), (8, 2)),
            DressupSceneIndex = 2,
            Podium = [1, 1, 1, 1, 1],
            Magazine = [2, 2, 2, 2],
            DressupSceneDoneBtn = [false, true, true, false],
        };
        model.PrepareTemporaryData();
        Assert.Equal(Outfit((0, 7), (8, 2)), TemporaryDressupData[2]);
        // With a shared array a tap would change the saved record before any commit.
        Assert.NotSame(model.Dressup, TemporaryDressupData[2]);
        Assert.All(new[] { 0, 1, 3 }, s => Assert.Equal(Outfit(), TemporaryDressupData[s]));
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, TemporaryPodiumData);
        Assert.Equal(new[] { -1, -1, -1, -1 }, TemporaryMagazineData);
        Assert.Equal(new Texture?[] { null, null, null }, TemporaryPodiumSnapshots);
        // The saved done flags come back as click counts: true becomes 3, enough for
        // CanUseDoneBtn, and false becomes 0.
        Assert.Equal(new[] { 0, 3, 3, 0 }, TemporarySceneClicks);
        Assert.True(model.CanUseDoneBtn(1));
        Assert.False(model.CanUseDoneBtn(0));
    }

    [Fact]
    public void A_commit_stores_the_selected_collection_look_podium_magazine_and_done_buttons()
    {
        var model = new CharacterDataClass(0, 0) { Dressup = Outfit((1, 1)) };
        model.PrepareTemporaryData();
        // Selected before the first tap, because the tap writes to the selected scene's copy and
        // the commit reads that copy. The saved item in slot 1 sits in scene 0's copy, so it is
        // absent from the committed outfit.
        GlobalManager.DressupSceneIndexSelected = 3;
        ChangeElement(0, 5, SceneType.Dressup);
        ChangeElement(2, 1, SceneType.Podium);
        ChangeElement(3, 4, SceneType.Magazine);
        // Three clicks are what the commit turns into a true done flag for scene 3.
        TemporarySceneClicks[3] = 3;

        model.SaveTemporaryData();

        Assert.Equal(Outfit((0, 5)), model.Dressup);
        Assert.Equal(3, model.DressupSceneIndex);
        Assert.Equal(new[] { -1, -1, 1, -1, -1 }, model.Podium);
        Assert.Equal(new[] { -1, -1, -1, 4 }, model.Magazine);
        Assert.Equal(new[] { false, false, false, true }, model.DressupSceneDoneBtn);
        ChangeElement(0, 6, SceneType.Dressup);
        Assert.Equal(5, model.Dressup[0]); // the record does not follow the working copy afterwards
    }

    [Fact]
    public void Three_changes_of_category_unlock_the_done_button_and_a_reset_of_the_scene_takes_it_back()
    {
        var model = new CharacterDataClass(0, 0);
        model.PrepareTemporaryData();
        GlobalManager.DressupSceneIndexSelected = 1;
        ChangeElement(4, 2, SceneType.Dressup);
        // The count for scene 1 starts at 0 because a new record has no done flag set, so adding 3
        // reaches the limit.
        TemporarySceneClicks[1] += 3;
        Assert.True(model.CanUseDoneBtn(1) && model.IsTemporaryDressupModified());

        // Passing true resets the working copy of the selected scene, taking back both its clothes
        // and its click count.
        model.ResetDressup(true);

        Assert.False(model.CanUseDoneBtn(1) || model.IsTemporaryDressupModified());
    }

    [Fact]
    public void Resets_of_the_saved_record_clear_its_arrays_and_done_buttons()
    {
        // The done flags have one slot here and four after the reset, so the reset must restore
        // the length as well as the values.
        var model = new CharacterDataClass(0, 0) { Dressup = Outfit((1, 1)), Podium = [0, 0, 0, 0, 0], Magazine = [1, 1, 1, 1], DressupSceneDoneBtn = [true] };
        Assert.True(model.HasBeenModified(debug: true));
        // With debug on, the log names the part of the record that differs from an empty one.
        Assert.True(_bed.Logged("Dressup"));
        model.ResetCharacterData();
        Assert.False(model.HasBeenModified(false));
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, model.Podium);
        Assert.Equal(new[] { -1, -1, -1, -1 }, model.Magazine);
        Assert.Equal(new[] { false, false, false, false }, model.DressupSceneDoneBtn);
    }

    /// <summary>
    /// The comparison includes the price itself: 30 diamonds open a model at 30, and 29 do not. The
    /// balance is the same afterwards, so the price has to be taken elsewhere.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true, false)]   // a free model opens whatever the balance
    [InlineData(true, 29, 30, false, true)]
    [InlineData(true, 30, 30, true, false)]
    public void Unlocking_a_model_tests_the_balance_without_taking_it(bool locked, int balance, int price, bool result, bool stillLocked)
    {
        _bed.NewStore();
        DataManager.PlayerData!.Diamonds = balance;
        var model = new CharacterDataClass(price, 5) { isLocked = locked };
        Assert.Equal(result, model.UnlockCharacter());
        Assert.Equal(stillLocked, model.isLocked);
        Assert.Equal(balance, DataManager.PlayerData.Diamonds);
    }

    [Fact]
    public void Pictures_come_from_the_art_store_and_empty_hair_shows_the_default()
    {
        var art = new RecordingArt();
        // The store is a static member and has to be set before a picture is asked for.
        ArtStore = art;
        var model = new CharacterDataClass(0, 2) { Dressup = Outfit((3, 4)), DressupSceneIndex = 1 };
        model.PrepareTemporaryData();
        GlobalManager.DressupSceneIndexSelected = 1;

        // Index -1 asks for the item being worn: slot 3 of scene 1 holds 4, hence "1/3/4". Empty
        // hair in slot 0 falls back to the default hair picture, while an empty necklace slot
        // gives null.
        Assert.Equal("1/3/4", model.GetDressupElementSprite(3, -1)!.Name);
        Assert.Equal("2:pers3-coafura0", model.GetDressupElementSprite(0, -1)!.Name);
        Assert.Null(model.GetDressupElementSprite(5, -1));
        Assert.Equal("2:pers3-clipit2", model.GetDressupStaticElementSprite(DressupStaticElement.Blinks, 1)!.Name);
        Assert.Equal("2:nor", model.GetDressupStaticElementSprite(DressupStaticElement.Nor, 0)!.Name);
        // There are two blink pictures, at 0 and 1, so index 2 is the first one out of range; it
        // gives null and a log line.
        Assert.Null(model.GetDressupStaticElementSprite(DressupStaticElement.Blinks, 2));
        Assert.True(_bed.Logged("Blinks index is not correct"));
    }

    /// <summary>
    /// Returns sprites whose names spell out the arguments, so a test can read from the name which
    /// picture was requested. A colon marks a static picture and slashes mark a dress-up item.
    /// </summary>
    sealed class RecordingArt : IModelArtStore
    {
        static readonly Texture Pixel = new(1, 1);
        public Sprite? GetStaticElement(int characterIndex, string elementName) => new($"{characterIndex}:{elementName}", Pixel, new Rect(0, 0, 1, 1));
        public Sprite? GetDressupElement(int scene, int category, int index) => new($"{scene}/{category}/{index}", Pixel, new Rect(0, 0, 1, 1));
    }
}
