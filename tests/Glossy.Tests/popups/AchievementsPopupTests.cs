/*
 * Drives the achievements panel through a RewardBed: tasks are queued in the static
 * AchievementsToUnlock list, the diamond animation is started, and the host is stepped until the
 * payments have landed. Nothing moves between steps, so a test can look at the panel in the middle
 * of an announcement. Tasks are numbered from 0 in code and from 1 on their labels, and the rows
 * are spawned in reverse, so task index i sits in row 14 - i.
 */
using Glossy.Engine;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.popups;

public sealed class AchievementsPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each starts on its own bed, with the balance
    /// at 200.
    /// </summary>
    readonly RewardBed _bed = new(new DateTime(2026, 3, 5, 10, 0, 0));

    public void Dispose() => _bed.Dispose();

    AchievementsPopup Tasks => _bed.Tasks;
    static List<Achievement> All => DataManager.Achievements!;

    static string Id(Transform row) => row.GameObject.GetComponent<AchievementUIElement>()!.ID!.Content;

    /// <summary>Queues <paramref name="tasks"/>, announces them and lets every flight land; the balance after each
    /// change, with the page in view at that moment.</summary>
    List<(int balance, int page)> Announce(params int[] tasks)
    {
        // The listener is added before the animation starts, so the first payment is caught too.
        // The returned list is still empty or filling: the caller has to step the host for the
        // diamonds to land.
        AchievementsManager.AchievementsToUnlock.AddRange(tasks);
        var paid = new List<(int, int)>();
        PlayerData.OnCurrencyChange.AddListener(b => paid.Add((b, Tasks.Snap!.CurrentPage)));
        Tasks.DoDiamondAnimation();
        return paid;
    }

    /// <summary>
    /// Steps until input is free and the queue is empty, at most 600 times, so a stuck announcement
    /// ends in a failed assertion instead of a hang.
    /// </summary>
    void LandEverything()
    {
        for (int i = 0; i < 600 && (UIManager.BlockUserInput || AchievementsManager.AchievementsToUnlock.Count > 0); i++) _bed.Host.Step();
        _bed.Host.Step();
    }

    [Fact]
    public void Browsing_shows_five_pages_of_three_in_list_order_and_opens_on_tasks_1_to_3()
    {
        // Set before the panel opens, so that the row of task 5 is already built as done.
        All[4].IsAchieved = true;
        _bed.PopUps.ActivatePanel(PopUp.Achievements);
        _bed.Host.Advance(1f);

        var rows = Tasks.SpawnedAchievements!;
        Assert.Equal(Enumerable.Range(1, 15).Reverse().Select(id => id + "."), rows.Select(r => r.ID!.Content)); // row k shows task 14 - k
        var pages = Tasks.Snap!.Content!.Children;
        Assert.Equal(
            [["13.", "14.", "15."], ["10.", "11.", "12."], ["7.", "8.", "9."], ["4.", "5.", "6."], ["1.", "2.", "3."]],
            pages.Select(p => p.Children.Select(Id).ToArray()).ToArray());
        // Pages count from 0 at the top, so 4 is the last one, holding tasks 1 to 3.
        Assert.Equal(4, Tasks.Snap.CurrentPage);
        Tasks.Snap.PreviousScreen();
        Assert.Equal(3, Tasks.Snap.CurrentPage); // the page of tasks 4 to 6 lies above

        var done = rows[14 - 4];
        Assert.True(done.CheckImage!.ActiveSelf);
        Assert.False(done.RewardAmountTxt!.GameObject.Parent!.ActiveSelf);
        var open = rows[14 - 9];
        Assert.False(open.CheckImage!.ActiveSelf);
        Assert.Equal("50", open.RewardAmountTxt!.Content);
        // The shown text may begin with a zero-width space, which is not part of the wording.
        Assert.Equal("Use a purse 12 times", open.DescriptionTxt!.Content.TrimStart('\u200B'));
    }

    [Fact]
    public void Two_queued_tasks_are_scrolled_to_and_paid_one_after_the_other_with_input_free_only_after_the_second()
    {
        var paid = Announce(0, 11);
        _bed.Host.Step(2);
        Assert.True(UIManager.BlockUserInput);
        Assert.True(All[0].IsAchieved && All[11].IsAchieved); // marked at the start, before their diamonds fly

        var blocked = new List<bool>();
        for (int i = 0; i < 600 && AchievementsManager.AchievementsToUnlock.Count > 0; i++)
        {
            _bed.Host.Step();
            blocked.Add(UIManager.BlockUserInput);
        }

        // Task 1 (5 diamonds) on the last page, then task 12 (60) on page 1, five diamonds a landing.
        Assert.Equal(Enumerable.Range(1, 13).Select(i => (200 + 5 * i, i == 1 ? 4 : 1)), paid);
        // The loop ends on the step that empties the queue, so only the last sample may be free;
        // the change from the first task to the second must stay blocked.
        Assert.All(blocked.SkipLast(1), Assert.True);
        Assert.False(UIManager.BlockUserInput);
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        Assert.True(Tasks.SpawnedAchievements![14 - 11].CheckImage!.ActiveSelf);
        Assert.Equal(PopUp.Achievements, _bed.PopUps.CurrentActivePopUp); // the player closes it
    }

    /// <summary>
    /// The row is fetched before the reset and checked after it, so the rows already spawned must
    /// be updated in place.
    /// </summary>
    [Fact]
    public void Resetting_the_tasks_from_the_cheats_shows_their_rewards_again()
    {
        Announce(0);
        LandEverything();
        var row = Tasks.SpawnedAchievements![14];
        Assert.True(row.CheckImage!.ActiveSelf);

        new GameObject("Cheats").AddComponent<Glossy.Flow.CheatsManager>().ResetTasks();

        Assert.False(row.CheckImage.ActiveSelf);
        Assert.Equal("5", row.RewardAmountTxt!.Content);
    }

    [Fact]
    public void A_tap_during_the_announcement_only_says_so_in_the_log()
    {
        Announce(3);
        _bed.Host.Step(2);

        // Invokes the blocking button's handler directly, while the diamonds of task 4 are still
        // in flight.
        UIManager.Instance!.BlockInputButton!.OnClick.Invoke();

        Assert.True(_bed.Logged("End current animation"));
        LandEverything();
        // 200 plus the task's 20: the tap neither cuts the payment short nor adds to it.
        Assert.Equal(220, RewardBed.Balance);
    }

    [Fact]
    public void The_same_task_queued_twice_is_paid_twice()
    {
        var paid = Announce(3, 3);
        LandEverything();

        // Four landings of five diamonds for each entry: being marked as achieved by the first
        // does not stop the second.
        Assert.Equal(8, paid.Count);
        Assert.Equal(240, RewardBed.Balance);
    }

    [Fact]
    public void With_another_panel_open_the_rows_are_made_all_the_same_and_the_task_is_paid()
    {
        // Opened first, so the announcement has to work while the achievements panel is not the
        // active one.
        _bed.PopUps.ActivatePanel(PopUp.Settings);
        Announce(0, 11);
        LandEverything();

        Assert.NotNull(Tasks.SpawnedAchievements);
        // 200 + 5 for task 1 + 60 for task 12, the same as with no other panel open.
        Assert.Equal(265, RewardBed.Balance);
        Assert.True(All[0].IsAchieved && All[11].IsAchieved);
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        Assert.False(UIManager.BlockUserInput);
        Assert.Equal(PopUp.Settings, _bed.PopUps.CurrentActivePopUp);
        // The rows under the closed panel never woke: their flights fly all the same.
        Assert.False(_bed.Logged("Animations did not load correctly"));
        Assert.False(_bed.Logged("has no animations to play"));
    }
}
