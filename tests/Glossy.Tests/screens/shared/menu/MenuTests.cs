/*
 * Presses the buttons of the menu on each screen and checks what follows: a panel, a scene, a
 * link, a log entry, a sound or a change in the saved data. A test asks Ready for a bed with a
 * filled-in model 0, presses with Tap, then steps or advances the host, because scene changes,
 * fades and pulses take time. Much of the state lies in statics such as CharacterDataClass,
 * DataManager, AchievementsManager and UIManager, so it lives on when a test loads a screen again,
 * and the looping tests build on that.
 */
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.popups;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.shared.menu;

public sealed class MenuTests
{
    /// <summary>A working copy of model 0 in the first collection, three categories opened, a dress and a purse on:
    /// every button of every screen can be pressed.</summary>
    static MenuBed Ready(string scene)
    {
        // PrepareTemporaryData comes first, so that the values set below land in the working copy.
        // Three scene clicks are just enough for the done button, the podium value gives the
        // podium's reset button something to undo, and the 4 in the committed look does the same
        // for the cover. Load comes last so that the screen starts with all of this in place.
        var bed = new MenuBed(scene);
        var model = bed.Model(0);
        model.PrepareTemporaryData();
        CharacterDataClass.TemporarySceneClicks[0] = 3;
        CharacterDataClass.TemporaryDressupData[0][1] = 2;
        CharacterDataClass.TemporaryDressupData[0][8] = 5;
        CharacterDataClass.TemporaryPodiumData[0] = 1;
        model.Dressup[0] = 4;
        bed.Load(scene);
        return bed;
    }

    /// <summary>What a press led to, a few seconds later: the panel open, the scene reached, the link opened, the
    /// missing piece logged, or "nothing".</summary>
    static string Outcome(MenuBed bed, string before, int logsBefore)
    {
        // The wait outlasts a scene change. The checks then run from the strongest result to the
        // weakest: once the scene has changed, a panel or link is not looked at.
        bed.Host.Advance(3.6f);
        if (bed.Scene != before) return "scene " + bed.Scene;
        var popUps = bed.PopUps;
        // A panel that is current but not on screen gets a suffix, so it cannot match an expected
        // "panel X".
        if (popUps.CurrentActivePopUp != PopUp.None) return "panel " + popUps.CurrentActivePopUp + (bed.IsShown(popUps.CurrentActivePopUp) ? "" : " (not shown)");
        if (bed.Host.Links.Opened.Count > 0) return "link " + bed.Host.Links.Opened[0];
        // Entries from before the press are skipped. Without a match the default entry has a null
        // Message, which the next line turns into "nothing". An entry "Not in the game yet: the
        // DailyRewards pop-up; skipped" comes out as "missing the DailyRewards pop-up".
        var missing = bed.Automation.LogEntries.Skip(logsBefore).FirstOrDefault(e => e.Message.StartsWith("Not in the game yet"));
        return missing.Message != null ? "missing " + missing.Message["Not in the game yet: ".Length..].Replace("; skipped", "") : "nothing";
    }

    /// <summary>
    /// "nothing" means only that Outcome found none of its four traces. A reset on DressUp still
    /// clears the look, and "Play" on the cover still logs that there is no cover, but neither is a
    /// trace that Outcome reports.
    /// </summary>
    [Theory]
    [InlineData("CoverLS", "Play", "nothing")]
    [InlineData("CoverLS", "Skip", "nothing")]
    [InlineData("CoverLS", "Done", "nothing")]
    [InlineData("CoverLS", "Back", "panel BackButtonConfirm")]
    [InlineData("CoverLS", "Settings", "panel Settings")]
    [InlineData("CoverLS", "Rate", "panel Rate")]
    [InlineData("CoverLS", "Privacy", "panel Settings")]
    [InlineData("CoverLS", "MoreApps", "link https://glossy.example/more-games")]
    [InlineData("CoverLS", "Reset", "nothing")]
    [InlineData("CoverLS", "SnapShot", "nothing")]
    [InlineData("CoverLS", "DailyRewards", "missing the DailyRewards pop-up")]
    [InlineData("CoverLS", "Tasks", "panel Achievements")]
    [InlineData("CoverLS", "Change", "missing the FashionCollections pop-up")]
    [InlineData("CoverLS", "Flip", "nothing")]
    [InlineData("CoverLS", "Delete", "nothing")]
    [InlineData("DressUp", "Play", "nothing")]
    [InlineData("DressUp", "Done", "scene Podium")]
    [InlineData("DressUp", "Skip", "scene Podium")]
    [InlineData("DressUp", "Back", "panel BackButtonConfirm")]
    [InlineData("DressUp", "SnapShot", "panel ScreenShotFrame")]
    [InlineData("DressUp", "Reset", "nothing")]
    [InlineData("DressUp", "Delete", "nothing")]
    [InlineData("Podium", "Done", "scene Revista")]
    [InlineData("Podium", "Skip", "scene Revista")]
    [InlineData("Podium", "Back", "panel BackButtonConfirm")]
    [InlineData("Podium", "SnapShot", "nothing")]
    [InlineData("Podium", "Reset", "nothing")]
    [InlineData("Revista", "Done", "scene CoverLS")]
    [InlineData("Revista", "Back", "panel BackButtonConfirm")]
    [InlineData("Revista", "SnapShot", "nothing")]
    [InlineData("Revista", "Reset", "nothing")]
    [InlineData("MyMagazines", "Back", "scene CoverLS")]
    [InlineData("MyMagazines", "SnapShot", "panel ScreenShotFrame")]
    [InlineData("MyMagazines", "Delete", "panel DeletePhotoPopup")]
    [InlineData("MyMagazines", "Done", "nothing")]
    [InlineData("MyMagazines", "Settings", "panel Settings")]
    public void Each_button_does_what_its_screen_asks(string scene, string button, string outcome)
    {
        using var bed = Ready(scene);
        // Counted after Ready, so that messages logged while the screen loaded are not taken for
        // the result of the press.
        int logs = bed.Automation.LogEntries.Count;
        Assert.True(bed.Tap(MenuBed.MenuPath(button)));
        Assert.Equal(outcome, Outcome(bed, scene, logs));
        // Some presses block input while they run, as the reset does during its fade; by now the
        // block must be lifted, or the player would be stuck.
        Assert.False(UIManager.BlockUserInput);
    }

    [Theory]
    [InlineData("Podium", "SnapShot", "Snapshot")]
    [InlineData("DressUp", "SnapShot", "Snapshot")]
    [InlineData("Revista", "SnapShot", "")]
    [InlineData("DressUp", "Settings", "Categories")]
    public void The_snapshot_button_plays_only_its_own_sound_and_every_other_button_the_click(string scene, string button, string sounds)
    {
        // The names of the played sounds are joined into one string, so a second sound would add a
        // word and fail the comparison. That is how a click on top of the snapshot sound would be
        // noticed.
        using var bed = Ready(scene);
        bed.Tap(MenuBed.MenuPath(button));
        bed.Host.Step(5);
        Assert.Equal(sounds, string.Join(" ", bed.Sounds));
    }

    [Fact]
    public void Only_the_first_play_of_a_menu_counts()
    {
        // A cover without its manager says so each time "Play" is taken up.
        using var bed = Ready("CoverLS");
        // The log entry serves as the counter: one entry for each "Play" that the menu took up.
        const string NoCover = "The scene has no cover to play from";
        bed.Tap(MenuBed.MenuPath("Play"));
        bed.Tap(MenuBed.MenuPath("Play"));
        Assert.Single(bed.Automation.LogEntries, e => e.Message == NoCover);
        // A new visit of the cover has a new menu that takes "Play" again.
        bed.Load("CoverLS");
        bed.Tap(MenuBed.MenuPath("Play"));
        // The log runs on across the load, so one entry from each visit makes 2.
        Assert.Equal(2, bed.Automation.LogEntries.Count(e => e.Message == NoCover));
    }

    [Fact]
    public void Every_model_view_goes_as_a_scene_change_begins_while_the_old_scene_is_still_in_view()
    {
        using var bed = Ready("DressUp");
        var views = Enumerable.Range(0, 2).Select(i => new GameObject("Model " + i).AddComponent<CharacterController>()).ToList();
        // A view that is switched off must go too; a search over active objects alone would miss
        // it.
        views[1].GameObject.SetActive(false);
        bed.Tap(MenuBed.MenuPath("Done"));
        // A single step, because after the full change the views could be gone along with their
        // scene, which would prove nothing about the menu.
        bed.Host.Step();
        Assert.Equal("DressUp", bed.Scene);
        Assert.All(views, v => Assert.True(v.IsDestroyed));
    }

    [Fact]
    public void The_done_button_waits_for_three_categories_and_the_reset_button_for_a_change()
    {
        using var bed = Ready("DressUp");
        var menu = bed.Menu("Done");
        Assert.True(menu.DoneButton!.Interactable && menu.ResetButton!.Interactable);
        // Two clicks are one short of the three needed, and ten times -1 is a look with nothing
        // on. The step lets the menu read the new values.
        CharacterDataClass.TemporarySceneClicks[0] = 2;
        CharacterDataClass.TemporaryDressupData[0] = Enumerable.Repeat(-1, 10).ToArray();
        bed.Host.Step();
        Assert.False(menu.DoneButton.Interactable || menu.ResetButton.Interactable);
        // The press on the disabled button is followed by the full wait, so a scene change that
        // was merely slow would still be caught.
        bed.Tap(MenuBed.MenuPath("Done"));
        bed.Host.Advance(3.6f);
        Assert.Equal("DressUp", bed.Scene);

        // Elsewhere the rules read the screen's own work: the cover the committed look, the podium its stage.
        bed.Load("CoverLS");
        // The temporary look was emptied above, so it is the 4 that Ready put in the committed
        // look that keeps this button enabled. Setting it to -1 turns the button off.
        Assert.True(bed.Menu("Reset").ResetButton!.Interactable);
        bed.Model(0).Dressup[0] = -1;
        bed.Host.Step();
        Assert.False(bed.Menu("Reset").ResetButton!.Interactable);
        bed.Load("Podium");
        // Both looks have been emptied by now; what counts here is the podium value that Ready set
        // to 1.
        Assert.True(bed.Menu("Reset").ResetButton!.Interactable);
    }

    [Fact]
    public void A_disabled_done_button_can_be_given_its_state_with_a_pulse_and_an_enabled_one_is_left_alone()
    {
        using var bed = Ready("Revista");
        var menu = bed.Menu("Done");
        var done = menu.DoneButton!;
        // Disabled by hand, since AnimateDoneBtn acts only on a button that is disabled.
        done.Interactable = false;
        menu.AnimateDoneBtn(true);
        bed.Host.Advance(0.1f);
        Assert.True(done.Interactable);
        // At 0.1 seconds the pulse is under way and the scale is off 1; by 0.4 seconds it has to
        // be back, to three decimals.
        Assert.NotEqual(1f, done.Transform.LocalScale.X);
        bed.Host.Advance(0.3f);
        Assert.Equal(1f, done.Transform.LocalScale.X, 3);
        menu.AnimateDoneBtn(false);
        Assert.True(done.Interactable);
    }

    /// <summary>
    /// The first two rows set the due gift against the forced value, and the forced value wins. In
    /// the last two nothing is forced, so the panel's own answer decides; the last row shows that
    /// the false in forcedValue is then ignored.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    public void The_daily_reward_button_shows_whether_a_gift_waits(bool forced, bool forcedValue, bool due, bool waits)
    {
        using var bed = Ready("CoverLS");
        // The screen has no daily rewards panel of its own here, so a fake one is built in the
        // pop-up layer and registered before the menu asks whether a gift is due.
        var daily = PopUpLayer.Panel("DailyRewards").With<FakeDailyReward>(d => d.Due = due).Children(new Node("Panel").Inactive())
            .Build(bed.Automation.Require(PopUpLayer.Name).Transform).GetComponent<FakeDailyReward>()!;
        bed.PopUps.SetPanel(PopUp.DailyRewards, daily);
        var menu = bed.Menu("DailyRewards");
        // Two separate sprites, so that the check by reference below can tell which one the button
        // was given.
        menu.CanRewardSprite = new Sprite("can", new Texture(1, 1), new Rect(0, 0, 1, 1));
        menu.RewardedSprite = new Sprite("taken", new Texture(1, 1), new Rect(0, 0, 1, 1));
        menu.ManageDailyRewardButton(forced, forcedValue);
        var look = bed.Automation.Require(MenuBed.MenuPath("DailyRewards")).GetComponent<Image>()!.Sprite;
        Assert.Same(waits ? menu.CanRewardSprite : menu.RewardedSprite, look);
    }

    [Fact]
    public void Reset_clears_the_look_at_full_black_with_input_blocked_until_the_fade_ends()
    {
        using var bed = Ready("DressUp");
        bed.Tap(MenuBed.MenuPath("Reset"));
        Assert.True(UIManager.BlockUserInput);
        // Straight after the press the dress from Ready is still on: the look must not vanish
        // before the screen is black.
        Assert.Equal(2, CharacterDataClass.TemporaryDressupData[0][1]);
        bed.Host.Advance(0.4f);
        Assert.All(CharacterDataClass.TemporaryDressupData[0], v => Assert.Equal(-1, v));
        Assert.Equal(0, CharacterDataClass.TemporarySceneClicks[0]);
        // With the clicks back at 0 the done button falls below its three categories. Input stays
        // blocked at 0.4 seconds and is free by 0.9.
        Assert.False(bed.Menu("Done").DoneButton!.Interactable);
        Assert.True(UIManager.BlockUserInput);
        bed.Host.Advance(0.5f);
        Assert.False(UIManager.BlockUserInput);
    }

    [Fact]
    public void Finishing_a_look_counts_its_dress_and_purse_and_the_fourth_dress_earns_its_task()
    {
        using var bed = Ready("DressUp");
        var player = DataManager.PlayerData!;
        // The same dress and purse stay on through all four rounds, so the counters count finished
        // looks and not different pieces.
        for (int look = 1; look <= 4; look++)
        {
            bed.Load("DressUp");
            bed.Tap(MenuBed.MenuPath("Done"));
            // Read between the press and the wait, while the task is still queued.
            Assert.Equal(look == 4, AchievementsManager.AchievementsToUnlock.Contains(3)); // the next scene's tasks panel pays it
            bed.Host.Advance(3.6f);
            Assert.Equal("Podium", bed.Scene);
            Assert.Equal((look, look), (player.DressUsed, player.PursesUsed));
        }
        Assert.Contains(bed.Automation.LogEntries, e => e.Message == "Purses used: 4");
    }

    /// <summary>What the achievements panel does after the scene change: the waiting tasks are marked (and paid), so
    /// the next one stands alone.</summary>
    static List<int> PayQueued()
    {
        // Copied before the queue is cleared; returning the queue itself would hand back an empty
        // list.
        var paid = AchievementsManager.AchievementsToUnlock.ToList();
        foreach (int i in paid) DataManager.Achievements![i].IsAchieved = true;
        AchievementsManager.AchievementsToUnlock.Clear();
        return paid;
    }

    [Fact]
    public void Finished_magazines_earn_one_then_three_six_and_ten_more_and_commit_the_look()
    {
        using var bed = Ready("Revista");
        var earned = new List<(int Magazine, int Task)>();
        for (int magazine = 1; magazine <= 20; magazine++)
        {
            // A new number each round makes the commit visible: in round 7 the model's own look
            // must read 7, not the 6 of the round before.
            CharacterDataClass.TemporaryDressupData[0][0] = magazine;
            bed.Load("Revista");
            bed.Tap(MenuBed.MenuPath("Done"));
            // Taken before the wait, so that each task is noted with the magazine that earned it.
            earned.AddRange(PayQueued().Select(task => (magazine, task)));
            bed.Host.Advance(3.6f);
            Assert.Equal(magazine, bed.Model(0).Dressup[0]);
        }
        // The totals add up as 1, 1 + 3 = 4, 4 + 6 = 10 and 10 + 10 = 20. The counter starts again
        // after each award, which is why it reads 0 after the twentieth magazine.
        Assert.Equal(new[] { (1, 0), (4, 2), (10, 6), (20, 8) }, earned);
        Assert.Equal(0, DataManager.PlayerData!.MagazinesCreated);
        Assert.Equal(new[] { 0 }, DataManager.PlayerData.ModelsUsedToCreateMagazines);
    }

    [Fact]
    public void The_twelfth_distinct_model_earns_the_task_of_every_model_once()
    {
        using var bed = Ready("Revista");
        // Model 3 comes twice, so thirteen magazines make twelve different models; counting
        // magazines would give the task away one round early.
        foreach (int model in new[] { 3, 3, 0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11 })
        {
            GlobalManager.LastPlayedCharacter = model;
            bed.Load("Revista");
            bed.Tap(MenuBed.MenuPath("Done"));
            // The two elevens are unrelated: one is the last model in the list, the other the
            // index of the task.
            Assert.Equal(model == 11, AchievementsManager.AchievementsToUnlock.Contains(11));
            bed.Host.Advance(3.6f);
        }
        Assert.Equal(12, DataManager.PlayerData!.ModelsUsedToCreateMagazines.Count);
    }
}
