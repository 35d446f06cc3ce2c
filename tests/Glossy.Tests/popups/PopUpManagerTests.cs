/*
 * Tests the rules PopUpManager keeps for its panels. ActivatePanel makes a panel the current one,
 * shows it and dims the screen, but does nothing while another is open; ClosePanel sets the
 * current one back to None. AddToQueue puts the current panel on the return list, queuePopUps, and
 * while that list has entries closing leaves the panel on screen, and the buttons of the exit and
 * privacy panels reopen from it. The back key, the daily reward that opens by itself and the first
 * start build on these rules. Each test makes its own MenuBed and changes the static state only
 * after that.
 */
using Glossy.Currency;
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.screens.shared.menu;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.popups;

public sealed class PopUpManagerTests
{
    /// <summary>
    /// Builds the fake under the pop-up layer and registers it, so the manager can reach it. Its
    /// inner panel starts inactive, so a test can see whether it was opened.
    /// </summary>
    static FakeDailyReward AddDailyReward(MenuBed bed)
    {
        var daily = PopUpLayer.Panel("DailyRewards").With<FakeDailyReward>().Children(new Node("Panel").Inactive())
            .Build(bed.Automation.Require(PopUpLayer.Name).Transform).GetComponent<FakeDailyReward>()!;
        bed.PopUps.SetPanel(PopUp.DailyRewards, daily);
        return daily;
    }

    static bool Dimmed(MenuBed bed) => bed.PopUps.BlackAlphaScreen!.ActiveSelf;

    [Fact]
    public void A_request_while_a_panel_is_open_is_dropped_not_queued_and_the_open_one_does_not_pulse_again()
    {
        using var bed = new MenuBed();
        var popUps = bed.PopUps;
        popUps.ActivatePanel(PopUp.Rate);
        // Lets the opening pulse run out, so the scale is back at 1 and a second pulse would show.
        bed.Host.Advance(0.3f);
        // One request for another panel and one for the same; both are dropped, so the list stays
        // empty and the scale stays at 1.
        popUps.ActivatePanel(PopUp.Settings);
        popUps.ActivatePanel(PopUp.Rate);
        bed.Host.Step(3);
        Assert.Equal(PopUp.Rate, popUps.CurrentActivePopUp);
        Assert.False(bed.IsShown(PopUp.Settings));
        Assert.Equal(1f, popUps.Rate!.Panel!.Transform.LocalScale.X);
        Assert.Empty(popUps.queuePopUps);

        bed.Tap("**/NoBtn");
        Assert.Equal((PopUp.None, false, false), (popUps.CurrentActivePopUp, bed.IsShown(PopUp.Rate), Dimmed(bed)));
        // The dropped request left nothing behind; Settings opens now only because it is asked for
        // again.
        popUps.ActivatePanel(PopUp.Settings);
        bed.Host.Step(4);
        Assert.True(bed.IsShown(PopUp.Settings) && Dimmed(bed));
        Assert.True(popUps.Settings!.Panel!.Transform.LocalScale.X > 1f, "the panel pulses as it opens");
    }

    [Fact]
    public void While_the_return_list_holds_a_panel_closing_leaves_the_panel_on_screen_without_the_dimming()
    {
        using var bed = new MenuBed();
        var popUps = bed.PopUps;
        // With nothing open the current pop-up is None, and that is what goes on the list. It is
        // cleared because even this entry would change how closing works.
        popUps.AddToQueue();
        Assert.Equal(new[] { PopUp.None }, popUps.queuePopUps);
        popUps.queuePopUps.Clear();

        popUps.ActivatePanel(PopUp.Settings);
        // Has to come before the closing: ClosePanel finds the list filled and so takes away the
        // dimming but not the panel.
        popUps.AddToQueue();
        popUps.ClosePanel();
        Assert.Equal((PopUp.None, false, true), (popUps.CurrentActivePopUp, Dimmed(bed), bed.IsShown(PopUp.Settings)));

        // Exit's "no" reopens the last panel of the list and takes off the last position.
        popUps.ActivatePanel(PopUp.Exit);
        bed.Tap("**/NoBtn");
        Assert.Equal(PopUp.Settings, popUps.CurrentActivePopUp);
        Assert.Empty(popUps.queuePopUps);
        Assert.True(Dimmed(bed));
    }

    [Fact]
    public void Closing_the_privacy_panel_reopens_the_last_panel_of_the_list_and_removes_its_first_entry()
    {
        using var bed = new MenuBed();
        var popUps = bed.PopUps;
        popUps.queuePopUps.AddRange([PopUp.Rate, PopUp.Settings, PopUp.Rate]);
        popUps.ActivatePanel(PopUp.PrivacyPolicy);
        bed.Tap("**/Close");
        Assert.Equal(PopUp.Rate, popUps.CurrentActivePopUp);
        // Removing the first entry leaves Settings, Rate; removing the last would leave Rate,
        // Settings, so the order shows which one went.
        Assert.Equal(new[] { PopUp.Settings, PopUp.Rate }, popUps.queuePopUps);
        Assert.True(bed.IsShown(PopUp.PrivacyPolicy), "the list is not empty, so the privacy panel stays beneath");
        Assert.Equal("Categories", Assert.Single(bed.Sounds));
    }

    /// <summary>
    /// With nothing open the key asks whether to quit, even while input is blocked. An open panel
    /// closes, unless input is blocked. In the row with the settings beneath, the list already
    /// holds Settings; the key adds PrivacyPolicy and opens the quit question over both.
    /// </summary>
    public static TheoryData<string, PopUp, bool, bool, PopUp, string> BackKeyRows => new()
    {
        // case, open panel, input blocked, privacy panel over the settings, open after the key, return list after
        { "nothing open", PopUp.None, false, false, PopUp.Exit, "" },
        { "nothing open, input blocked", PopUp.None, true, false, PopUp.Exit, "" },
        { "quit question open", PopUp.Exit, false, false, PopUp.Exit, "" },
        { "a panel open, input blocked", PopUp.Rate, true, false, PopUp.Rate, "" },
        { "a panel open", PopUp.Rate, false, false, PopUp.None, "" },
        { "the privacy panel over the settings", PopUp.PrivacyPolicy, false, true, PopUp.Exit, "Settings PrivacyPolicy" },
        { "the privacy panel alone", PopUp.PrivacyPolicy, false, false, PopUp.None, "" },
    };

    [Theory]
    [MemberData(nameof(BackKeyRows))]
    public void The_back_key(string @case, PopUp open, bool blocked, bool overSettings, PopUp after, string list)
    {
        using var bed = new MenuBed();
        var popUps = bed.PopUps;
        var counter = bed.Automation.Require("Screen/Counter").GetComponent<Canvas>()!;
        // Lifts the diamond counter above the pop-ups first, so that its return can be checked
        // when the key closes a panel.
        UICurrencyManager.Instance!.ChangeSortingOrder(true, UICurrencyManager.CurrencyType.Basic);
        if (overSettings)
        {
            // Opened, listed and closed in this order, Settings stays on screen beneath and the
            // list holds it when the privacy panel opens.
            popUps.ActivatePanel(PopUp.Settings);
            popUps.AddToQueue();
            popUps.ClosePanel();
        }
        popUps.ActivatePanel(open);
        // Set after the panel is open, so that only the key meets the block.
        UIManager.BlockUserInput = blocked;
        bed.Sounds.Clear();

        bed.Automation.Back();
        bed.Host.Step();
        // Assert.True is used for its message, which names the row that failed.
        Assert.True(after == popUps.CurrentActivePopUp, @case);
        Assert.Equal(list, string.Join(" ", popUps.queuePopUps));
        Assert.Empty(bed.Sounds);
        if (open != PopUp.None && after == PopUp.None)
        {
            Assert.False(bed.IsShown(open));
            Assert.False(counter.OverrideSorting, "the diamond counter goes back under the pop-ups");
        }
        if (overSettings) Assert.True(bed.IsShown(PopUp.PrivacyPolicy) && bed.IsShown(PopUp.Exit));
    }

    /// <summary>
    /// In the last row a panel is already open: the wait still runs and blocks input, but the
    /// request at its end is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void The_daily_reward_opens_by_itself_half_a_second_later_when_due_and_not_shown_today(bool due, bool firstOpen, bool panelOpen, bool opens)
    {
        using var bed = new MenuBed();
        var daily = AddDailyReward(bed);
        (daily.Due, daily.FirstOpen) = (due, firstOpen);
        if (panelOpen) bed.PopUps.ActivatePanel(PopUp.Rate);

        bed.PopUps.PushDailyRewardPopup();
        // An open panel plays no part here; only a due gift not yet shown today starts the wait.
        bool waits = due && firstOpen;
        Assert.Equal(waits, UIManager.BlockUserInput);
        // Checked on both sides of the half second: at 0.45 input is still blocked and nothing is
        // open, at 0.55 it is over.
        bed.Host.Advance(0.45f);
        Assert.Equal(waits, UIManager.BlockUserInput);
        Assert.NotEqual(PopUp.DailyRewards, bed.PopUps.CurrentActivePopUp);
        bed.Host.Advance(0.1f);
        Assert.False(UIManager.BlockUserInput);
        Assert.Equal(opens, bed.PopUps.CurrentActivePopUp == PopUp.DailyRewards);
        Assert.Equal(opens, daily.Panel!.ActiveSelf);
    }

    [Fact]
    public void A_scene_change_during_the_daily_reward_wait_leaves_the_next_scene_free()
    {
        using var bed = new MenuBed();
        AddDailyReward(bed);
        bed.PopUps.PushDailyRewardPopup();
        // The scene goes while its wait still blocks input, so the block must not be carried into
        // the next one.
        bed.Load("DressUp");
        Assert.False(UIManager.BlockUserInput);
    }

    [Fact]
    public void The_first_start_sets_the_consent_defaults_once_and_opens_nothing()
    {
        using var bed = new MenuBed();
        var player = DataManager.PlayerData!;
        Assert.Equal((PlayerData.MinimumAgeForConsent, true, false), (player.Age, player.PersonalizedAds, player.FirstTimePlaying));
        Assert.Equal(PopUp.None, bed.PopUps.CurrentActivePopUp);
        // Values unlike the defaults, so a second setting of the defaults on the next load would
        // show.
        player.Age = 30;
        player.PersonalizedAds = false;
        bed.Load("DressUp");
        Assert.Equal((30, false), (player.Age, player.PersonalizedAds));
    }

    [Fact]
    public void A_panel_the_scene_lacks_only_dims_the_screen_and_a_scene_without_cross_scene_state_shows_nothing()
    {
        using var bed = new MenuBed();
        var popUps = bed.PopUps;
        // The panel still becomes the current one although there is nothing to show, so it has to
        // be closed like any other to lift the dimming.
        popUps.ActivatePanel(PopUp.UnlockItem);
        Assert.Equal((PopUp.UnlockItem, true), (popUps.CurrentActivePopUp, Dimmed(bed)));
        popUps.ClosePanel();
        Assert.Equal((PopUp.None, false), (popUps.CurrentActivePopUp, Dimmed(bed)));

        // Without this reference the request is still taken and the screen dims, but the panel
        // itself stays hidden.
        popUps.GlobalManager = null;
        popUps.ActivatePanel(PopUp.Rate);
        Assert.Equal((PopUp.Rate, true, false), (popUps.CurrentActivePopUp, Dimmed(bed), bed.IsShown(PopUp.Rate)));
    }

    [Fact]
    public void A_missing_settings_record_is_logged_and_made_with_full_volumes()
    {
        using var bed = new MenuBed();
        // Emptied before the load, because the missing record is noticed and replaced as the next
        // scene starts.
        DataManager.SettingsData = null;
        bed.Load("DressUp");
        Assert.True(bed.Host.Contains("Fix loading settings error"));
        Assert.Equal((1f, 1f), (DataManager.SettingsData!.MusicVolume, DataManager.SettingsData.EffectsVolume));
    }
}
