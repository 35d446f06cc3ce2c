/*
 * Checks the daily gift from the rule that decides whether one is due to its payout, its panel and
 * its opening by itself. Panel makes the bed on a given date and has to be called first, because
 * Store, StoredGift and Claim all use that bed. The state between claims is three preferences: the
 * month and day of the last claim and the index of its gift in Week. Each bed starts with a
 * balance of 200, so a claim of index i is expected to end at 200 + Week[i].
 */
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;

namespace Glossy.Tests.popups;

public sealed class DailyRewardTests : IDisposable
{
    static readonly int[] Week = DailyRewardPanel.Week;
    RewardBed? _bed;

    /// <summary>
    /// The bed exists only once a test has called Panel, hence the null check.
    /// </summary>
    public void Dispose() => _bed?.Dispose();

    /// <summary>
    /// Call it once per test: Dispose ends only the bed made last.
    /// </summary>
    DailyReward Panel(DateTime today)
    {
        _bed = new RewardBed(today);
        return _bed.Daily;
    }

    void Store(int month, int day, int? gift)
    {
        _bed!.Prefs.SetInt(DailyReward.LastRewardedCalendarMonth, month);
        _bed.Prefs.SetInt(DailyReward.LastRewardedCalendarDay, day);
        // A null gift leaves this key unwritten.
        if (gift is { } g) _bed.Prefs.SetInt(DailyReward.LastRewardedGift, g);
    }

    /// <summary>
    /// Gift indexes start at 0, so -1 can stand for no stored gift.
    /// </summary>
    int StoredGift => _bed!.Prefs.GetInt(DailyReward.LastRewardedGift, -1);

    /// <summary>Claims today's gift and lets its flight land.</summary>
    void Claim(DailyReward daily)
    {
        daily.ClaimReward();
        // The balance grows as the pieces land, so it can be compared only after the flight; four
        // seconds are enough for it.
        _bed!.Host.Advance(4f);
    }

    /// <summary>
    /// The last column is an index into Week, with -1 where nothing is due. For example, gift 0
    /// claimed on 5 March and today 6 March: index 1 is due, and the balance becomes 200 + Week[1].
    /// </summary>
    [Theory]
    // month, day, gift of the last claim (0 = none stored); today; due; the day a claim then takes
    [InlineData(0, 0, null, 3, 5, true, 0)]           // first start: no keys
    [InlineData(3, 5, 0, 3, 5, false, -1)]            // claimed today already
    [InlineData(3, 5, 0, 3, 6, true, 1)]              // the next calendar day
    [InlineData(3, 5, 0, 3, 7, true, 0)]              // a day missed: the list starts again
    [InlineData(1, 31, 2, 2, 1, true, 3)]             // the 31st, then the 1st of the next month: the list goes on
    [InlineData(3, 30, 1, 4, 10, true, 2)]            // a month change never starts the list again
    [InlineData(3, 5, 5, 3, 5, true, 6)]              // N - 2 claimed: the last day is due at once
    [InlineData(3, 20, 1, 3, 10, false, -1)]          // the stored day lies ahead of today (clock set back)
    [InlineData(3, 5, 6, 3, 6, true, 0)]              // a last day whose claim was cut short ends the cycle
    public void The_due_rule_on_the_local_calendar(int month, int day, int? gift, int todayMonth, int todayDay, bool due, int claims)
    {
        var daily = Panel(new DateTime(2026, todayMonth, todayDay, 9, 30, 0));
        // Month 0 marks the first start, where the keys must be absent and not zero.
        if (month != 0) Store(month, day, gift);

        Assert.Equal(due, daily.CanRewardNow());
        int before = StoredGift;
        // Claims even when nothing is due, because ClaimReward itself has to refuse: neither gift
        // nor balance may change.
        Claim(daily);

        if (!due)
        {
            Assert.Equal(before, StoredGift);
            Assert.Equal(200, RewardBed.Balance);
            return;
        }
        Assert.Equal(200 + Week[claims], RewardBed.Balance);
        // The last day, index 6, ends the cycle and leaves no stored gift, so the next claim
        // starts at 0. Any other claim stores its own index.
        Assert.Equal(claims == Week.Length - 1 ? -1 : claims, StoredGift);
        // The date is written on the last day too; with no gift stored, it is what keeps a second
        // claim from being due today.
        Assert.Equal(todayDay, _bed!.Prefs.GetInt(DailyReward.LastRewardedCalendarDay));
        Assert.Equal(todayMonth, _bed.Prefs.GetInt(DailyReward.LastRewardedCalendarMonth));
        Assert.False(daily.CanRewardNow()); // one gift a day
    }

    [Fact]
    public void A_week_of_claims_pays_every_day_once_and_the_day_after_the_last_starts_again_at_day_0()
    {
        var daily = Panel(new DateTime(2026, 5, 1, 8, 0, 0));
        var paid = new List<int>();
        // Eight claims on eight consecutive days: the seven of the week and the first one again.
        for (int d = 0; d < 8; d++)
        {
            int before = RewardBed.Balance;
            Claim(daily);
            paid.Add(RewardBed.Balance - before);
            _bed!.Clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(Week.Append(Week[0]), paid);
    }

    [Fact]
    public void Claiming_50_flies_ten_pieces_of_5_with_input_blocked_until_the_last_lands()
    {
        var daily = Panel(new DateTime(2026, 3, 5, 10, 0, 0));
        // Taken before the claim, so that the list holds each change of the balance during the
        // flight.
        var balances = RewardBed.Balances();
        _bed!.PopUps.ActivatePanel(PopUpManager.PopUp.DailyRewards);

        daily.ClaimReward();
        Assert.True(UIManager.BlockUserInput);
        Assert.False(daily._claimButton!.GameObject.ActiveSelf);
        Assert.True(daily.dailyRewardConfig[0].dayImg!.Transform.GetChild(0).GameObject.ActiveSelf); // marked at once
        var frames = new List<(int balance, bool blocked)>();
        for (int i = 0; i < 120; i++)
        {
            _bed!.Host.Step();
            frames.Add((RewardBed.Balance, UIManager.BlockUserInput));
        }

        // Ten landings of 5 each: 205, 210 and so on up to 250.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => 200 + 5 * i), balances);
        // Input is blocked in exactly the frames where the balance is below 250, so it is freed in
        // the same frame as the last landing.
        Assert.All(frames, f => Assert.Equal(f.balance < 250, f.blocked));
        Assert.Null(GameObject.Find("PopUps/Holder")); // the pieces' holder goes with the last of them
    }

    [Fact]
    public void The_panel_shows_the_claimed_days_and_moves_the_claim_button_onto_the_day_that_is_due()
    {
        var daily = Panel(new DateTime(2026, 3, 6, 10, 0, 0));
        // Gift 3 was claimed yesterday, so index 4 is due today.
        Store(3, 5, 3);
        var sheet = new Texture(4, 4);
        foreach (var day in daily.dailyRewardConfig)
        {
            // The sprites are named so that the one a day shows can be read back by name below.
            day.daySprite = new Sprite("waiting", sheet, new Rect(0, 0, 4, 4));
            day.claimDaySprite = new Sprite("today", sheet, new Rect(0, 0, 4, 4));
        }

        _bed!.PopUps.ActivatePanel(PopUpManager.PopUp.DailyRewards);
        _bed.Host.Advance(1f);

        var days = daily.dailyRewardConfig;
        // Indexes 0 to 4, the claimed days and the one due, show the "today" sprite. The mark,
        // child 0 of the image, is on only for the claimed 0 to 3.
        Assert.Equal(["today", "today", "today", "today", "today", "waiting", "waiting"], days.Select(d => d.dayImg!.Sprite!.Name));
        Assert.Equal([true, true, true, true, false, false, false], days.Select(d => d.dayImg!.Transform.GetChild(0).GameObject.ActiveSelf));
        // The button is moved by giving it a new parent, the image of day 4, and is centred there
        // at X 0.
        Assert.Same(days[4].dayImg!.Transform, daily._claimButton!.Parent);
        Assert.Equal(0, daily._claimButton.LocalPosition.X);
        Assert.True(daily._claimButton.GameObject.ActiveSelf);
        Assert.Equal(1, daily._pagedList!.CurrentPage); // (3 + 1) / 3
        Assert.Equal(1f, daily._dailyCanvasGroup!.Alpha);

        _bed.PopUps.ClosePanel();
        Assert.Equal(0f, daily._dailyCanvasGroup.Alpha);
        Assert.False(daily._dailyCanvasGroup.BlocksRaycasts);
        Assert.True(daily.Panel!.ActiveSelf); // hidden by its group only
    }

    [Fact]
    public void Opening_the_panel_writes_the_day_so_the_push_does_not_open_it_again_that_day()
    {
        var daily = Panel(new DateTime(2026, 3, 5, 10, 0, 0));
        var popUps = _bed!.PopUps;
        popUps.PushDailyRewardPopup();
        _bed.Host.Advance(1f);
        Assert.Equal(PopUpManager.PopUp.DailyRewards, popUps.CurrentActivePopUp); // opened by itself: a gift is due
        Assert.Equal(5, _bed.Prefs.GetInt(DailyReward.LastOpenedDay));
        popUps.ClosePanel();

        popUps.PushDailyRewardPopup();
        // With today already written as opened, the push starts no wait, so input is not blocked
        // even for a moment.
        Assert.False(UIManager.BlockUserInput);
        _bed.Host.Advance(1f);
        Assert.Equal(PopUpManager.PopUp.None, popUps.CurrentActivePopUp); // seen today, though still unclaimed
        Assert.True(daily.CanRewardNow());

        // The written day no longer matches the clock, so the push opens the panel again.
        _bed.Clock.Advance(TimeSpan.FromDays(1));
        popUps.PushDailyRewardPopup();
        _bed.Host.Advance(1f);
        Assert.Equal(PopUpManager.PopUp.DailyRewards, popUps.CurrentActivePopUp);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-7)]
    public void A_damaged_stored_gift_is_logged_and_the_list_starts_again(int stored)
    {
        var daily = Panel(new DateTime(2026, 3, 6, 10, 0, 0));
        // The date is yesterday's, so a gift is due and only the index, outside 0 to 6, is
        // damaged. The claim then takes index 0, which pays 50: 200 becomes 250.
        Store(3, 5, stored);

        _bed!.PopUps.ActivatePanel(PopUpManager.PopUp.DailyRewards);
        Claim(daily);

        Assert.True(_bed.Logged($"Stored daily gift {stored} lies outside the 7 days"));
        Assert.Equal(0, StoredGift);
        Assert.Equal(250, RewardBed.Balance);
    }
}
