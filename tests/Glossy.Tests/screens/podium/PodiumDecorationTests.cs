/*
 * Drives the podium's decorating by taps on the running game and checks what reaches the stage,
 * the item strip and the player's data. Each test starts its own PodiumBed and disposes it at the
 * end, and those that tap call SkipTutorial first. A tap changes the choice array, which Choice
 * reads from static game state; the stage slots, the highlight frame, the recorded sounds and the
 * pop-up are then compared with it. Time moves only when the bed's host is stepped or advanced, so
 * a test can look at a moment in mid-animation or after it.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.podium;

public sealed class PodiumDecorationTests
{
    /// <summary>
    /// Positions in the podium's category list, which also index the stage slots and
    /// PodiumBed.Words. Position 3, the confetti, has no name here because only the loops over all
    /// the slots touch it.
    /// </summary>
    const int Walls = 0, Floor = 1, Lights = 2, Balloons = 4;
    /// <summary>Locked in the shipped podium list: lights items 3, 6, 9 and 12 (indices 2, 5, 8, 11).</summary>
    const int LockedLight = 2, LockedLightPrice = 2;

    /// <summary>
    /// One entry per category: the zero-based item index, or -1 for nothing chosen. Read afresh on
    /// each use, since a test may put a new array in its place and a kept reference would go stale.
    /// </summary>
    static int[] Choice => CharacterDataClass.TemporaryPodiumData;

    [Fact]
    public void The_stage_draws_each_slot_from_the_choice_and_a_slot_beyond_the_defaults_shows_nothing_until_chosen()
    {
        using var bed = new PodiumBed();
        Assert.Equal("wall-default", Name(bed.StageSlot(Walls)));
        Assert.Equal("floor-default", Name(bed.StageSlot(Floor)));
        // The art folder has default pictures for walls and floor only, so the slots from Lights
        // on are hidden through a zero alpha.
        for (int c = Lights; c <= Balloons; c++) Assert.Equal(0, bed.StageSlot(c).Color.A);

        // Indices count from 0 and sprite names from 1, so 0 gives E-pereti1 and 11 gives
        // E-baloane12. Writing the data does not go through a tap, hence the explicit
        // UpdateWholeScene.
        CharacterDataClass.TemporaryPodiumData = [0, 1, 2, 3, 11];
        bed.Main.UpdateWholeScene();
        string[] expected = ["E-pereti1", "E-podea2", "E-lumini3", "E-confetti4", "E-baloane12"];
        for (int c = 0; c < 5; c++)
        {
            Assert.Equal(expected[c], Name(bed.StageSlot(c)));
            Assert.Equal(1, bed.StageSlot(c).Color.A);
        }

        // Slots that have just shown an item must go back too: the floor to its default sprite,
        // the balloons to invisible.
        CharacterDataClass.TemporaryPodiumData = [-1, -1, -1, -1, -1];
        bed.Main.UpdateWholeScene();
        Assert.Equal("floor-default", Name(bed.StageSlot(Floor)));
        Assert.Equal(0, bed.StageSlot(Balloons).Color.A);
    }

    /// <summary>
    /// Cuts the atlas's clone suffix so that names compare with those in the art folder; gives null
    /// when the slot has no sprite.
    /// </summary>
    static string? Name(Image image) => image.Sprite?.Name.Replace(SpriteAtlas.CloneSuffix, "");

    [Fact]
    public void A_tap_puts_an_item_on_the_stage_framed_with_a_burst_and_a_second_tap_takes_it_off_to_the_default()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        bed.Open(Lights);
        bed.TapItem(1);
        Assert.Equal(1, Choice[Lights]);
        Assert.Equal("E-lumini2", Name(bed.StageSlot(Lights)));
        Assert.Equal(1, bed.StageSlot(Lights).Color.A);
        Assert.Same(bed.Strip.Buttons[1].Transform, bed.Frame.Framed);
        Assert.Contains("Particles", bed.Sounds);
        Assert.Single(Bursts(bed));

        // Emptied so that the check below hears only the second tap.
        bed.Sounds.Clear();
        // No time passes between the two taps, so the first burst is still alive and a count of
        // one means that none was added.
        bed.TapItem(1);
        Assert.Equal(-1, Choice[Lights]);
        Assert.Equal(0, bed.StageSlot(Lights).Color.A);
        Assert.Null(bed.Frame.Framed);
        Assert.DoesNotContain("Particles", bed.Sounds);
        Assert.Single(Bursts(bed)); // no second burst

        // The burst is gone once its particles have played out.
        bed.Host.Advance(2f);
        Assert.Empty(Bursts(bed));

        // The same double tap on a category with a default: the slot stays visible with the
        // default sprite, where the lights slot went to alpha 0.
        bed.Open(Walls);
        bed.TapItem(1);
        bed.TapItem(1);
        Assert.Equal("wall-default", Name(bed.StageSlot(Walls)));
        Assert.Equal(1, bed.StageSlot(Walls).Color.A);
    }

    /// <summary>
    /// Searches the scene anew on each call, so a burst that has ended drops out of the next list.
    /// </summary>
    static List<ParticleSystem> Bursts(PodiumBed bed) =>
        bed.Automation.Require("World").GetComponentsInChildren<ParticleSystem>().ToList();

    [Fact]
    public void The_open_category_tapped_again_does_nothing()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        bed.Open(Floor);
        int clicks = DataManager.PlayerData!.AddedClicks;
        bed.Sounds.Clear();
        var strip = bed.Automation.Require("Podium/Design/Decor/Drawer/Strip").Transform;
        var shown = strip.LocalPosition;

        // Tapped directly rather than through Open, which would advance a second and let a wrongly
        // started slide end before the tween check.
        bed.Tap("Podium/Design/Decor/Categories/" + PodiumBed.Words[Floor]);
        Assert.Equal(clicks, DataManager.PlayerData.AddedClicks);
        Assert.Empty(bed.Sounds);
        Assert.False(Tween.IsTweening(strip));
        Assert.Equal(shown, strip.LocalPosition);
        Assert.Equal(Floor, PodiumMainManager.CurrentCategory);
    }

    [Fact]
    public void A_category_whose_item_9_is_chosen_reopens_on_page_2_with_item_9_framed()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        // Written straight into the data, so nothing has been tapped when the strip first opens.
        // The 9 is an index: the item's sprite is number 10.
        Choice[Balloons] = 9;
        bed.Open(Balloons);
        var pages = bed.Automation.Require("Podium/Design/Decor/Drawer/Strip/Items").GetComponent<HorizontalScrollSnap>()!;
        // The strip's first opening of a visit starts on its first page.
        Assert.Equal(0, pages.CurrentPage);
        Assert.Same(bed.Strip.Buttons[9].Transform, bed.Frame.Framed);

        // Passing through another category, with nothing chosen in it, makes the next opening of
        // the balloons a later one of the same visit. Pages count from 0, so the page 2 expected
        // then is the third.
        bed.Open(Walls);
        Assert.Equal(0, pages.CurrentPage);
        Assert.Null(bed.Frame.Framed);
        bed.Open(Balloons);
        Assert.Equal(2, pages.CurrentPage);
        Assert.Same(bed.Strip.Buttons[9].Transform, bed.Frame.Framed);
    }

    [Fact]
    public void A_locked_item_leaves_the_stage_alone_and_is_offered_then_bought_its_badge_fades_and_stays_away()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        bed.Open(Lights);
        bed.TapItem(1);
        var onStage = bed.StageSlot(Lights).Sprite;
        Assert.True(bed.Item(LockedLight).LockBadge!.GameObject.ActiveSelf);
        Assert.Equal(LockedLightPrice.ToString(), bed.Item(LockedLight).PriceTxt!.Content);

        bed.TapItem(LockedLight);
        Assert.Equal(PopUp.UnlockItem, bed.PopUps.CurrentActivePopUp);
        // The pop-up's item number counts from 1 while taps and Choice count from 0: index 2 is
        // offered as item 3.
        Assert.Equal((Lights, LockedLight + 1), (DiamondCategoryClass.CategoryElementSelected, DiamondCategoryClass.IndexElementSelected));
        // The item chosen before must keep its place in the data, on the stage and under the frame
        // while the offer is open.
        Assert.Equal(1, Choice[Lights]);
        Assert.Same(onStage, bed.StageSlot(Lights).Sprite);
        Assert.Same(bed.Strip.Buttons[1].Transform, bed.Frame.Framed);

        int diamonds = DataManager.PlayerData!.Diamonds;
        bed.Tap("**/UnlockItem/Panel/Buttons/YesBtn");
        bed.Host.Advance(4f);
        Assert.Equal(diamonds - LockedLightPrice, DataManager.PlayerData.Diamonds);
        Assert.False(bed.Item(LockedLight).LockBadge!.GameObject.ActiveSelf);
        Assert.Equal(1, Choice[Lights]); // bought, not chosen

        // Tapping the open category again does nothing, so the strip has to show another one
        // before the lights are really reopened.
        bed.Open(Walls);
        bed.Open(Lights);
        Assert.False(bed.Item(LockedLight).LockBadge!.GameObject.ActiveSelf);
        Assert.Equal("", bed.Item(LockedLight).PriceTxt!.Content);
        // Index 5 is locked in the list too; its badge must survive the purchase of index 2.
        Assert.True(bed.Item(5).LockBadge!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reset_brings_back_the_defaults_closes_the_strip_and_the_next_category_slides_in_at_once()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        bed.Open(Walls);
        bed.TapItem(0);
        bed.Open(Balloons);
        bed.TapItem(3);

        bed.Menu("Reset");
        bed.Host.Advance(2f);
        Assert.All(Choice, v => Assert.Equal(-1, v));
        Assert.Equal("wall-default", Name(bed.StageSlot(Walls)));
        Assert.Equal(0, bed.StageSlot(Balloons).Color.A);
        // -1 stands for no open category.
        Assert.Equal(-1, PodiumMainManager.CurrentCategory);
        var strip = bed.Automation.Require("Podium/Design/Decor/Drawer/Strip");
        // -376 is the strip's closed height and -267 its open one, so a slide covers 109 units.
        Assert.Equal(new Vector2(0, -376), strip.Transform.LocalPosition);
        Assert.Equal(0, strip.GetComponent<CanvasGroup>()!.Alpha);
        Assert.All(PodiumBed.Words, w => Assert.Equal($"cat-{w}-off", Name(bed.Automation.Require("Podium/Design/Decor/Categories/" + w).GetComponent<Image>()!)));

        bed.Tap("Podium/Design/Decor/Categories/" + PodiumBed.Words[Floor]);
        bed.Host.Advance(0.45f);
        Assert.Equal(new Vector2(0, -267), strip.Transform.LocalPosition); // in within one slide, no slide-out first
    }

    /// <summary>
    /// Seconds between the tap on the new category and the reset: 0 resets before any time has
    /// passed, the others after part of the change has had time to run.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void A_reset_while_the_strip_slides_to_another_category_leaves_it_closed_and_its_items_untappable(float into)
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        bed.Open(Walls);
        bed.TapItem(0);
        // Open would advance a full second and so outlast the moment being tested; a bare tap
        // leaves the timing to the parameter.
        bed.Tap("Podium/Design/Decor/Categories/" + PodiumBed.Words[Lights]);
        bed.Host.Advance(into);
        bed.Menu("Reset");
        bed.Host.Advance(2f);

        Assert.Equal(-1, PodiumMainManager.CurrentCategory);
        var strip = bed.Automation.Require("Podium/Design/Decor/Drawer/Strip");
        Assert.Equal(new Vector2(0, -376), strip.Transform.LocalPosition);
        Assert.False(strip.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // A locked item is used because a tap that got through would show itself by opening the
        // unlock pop-up.
        bed.TapItem(LockedLight);
        bed.Host.Advance(0.5f);
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
        Assert.False(bed.Host.Engine.Log.Contains("atlas for category", LogLevel.Error));

        // The closed strip must still be usable: the same tap, once the category is open, does
        // bring up the offer.
        bed.Open(Lights);
        bed.TapItem(LockedLight);
        Assert.Equal((Lights, LockedLight + 1), (DiamondCategoryClass.CategoryElementSelected, DiamondCategoryClass.IndexElementSelected));
        Assert.Equal(PopUp.UnlockItem, bed.PopUps.CurrentActivePopUp);
    }

    [Fact]
    public void Two_flips_give_the_model_back_her_first_side()
    {
        using var bed = new PodiumBed();
        bed.SkipTutorial();
        var before = bed.Model.LocalScale;
        bed.Menu("Flip");
        // A flip mirrors the model by negating her horizontal scale, so two of them cancel out
        // exactly.
        Assert.Equal(new Vector2(-before.X, before.Y), bed.Model.LocalScale);
        bed.Menu("Flip");
        Assert.Equal(before, bed.Model.LocalScale);
    }
}
