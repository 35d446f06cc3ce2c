/*
 * Checks the cheats for locked items, diamonds, tasks and file paths. Start sets up two lists of
 * locked items and marks the second as selected; the lock cheats work on that list, and only while
 * the dress-up scene is active. The data sits in static members of DataManager and GlobalManager,
 * so a test prepares it there, calls the cheat and reads the same objects back.
 */
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Tests.flow;

public sealed class CheatsTests
{
    /// <summary>
    /// The nesting is category, price group, item index: { { 1, 2 }, { 5 } } is one category with a
    /// group of two items and a group of one. IsLocked is not set, and the tests count on a new
    /// item being locked.
    /// </summary>
    static List<DiamondCategoryClass> Lists(params int[][][] categories) => categories
        .Select((groups, c) => new DiamondCategoryClass
        {
            Name = "category" + c,
            Elements = groups.Select(items => new DiamondPriceElementsClass
            {
                Price = 30,
                ElementsIndex = items.Select(i => new DiamondElementClass { Index = i }).ToList(),
            }).ToList(),
        }).ToList();

    /// <summary>
    /// Flattens a list in its stored order, so the selected list of Start comes out as 1, 2, 5, 3,
    /// 4.
    /// </summary>
    static IEnumerable<DiamondElementClass> Items(List<DiamondCategoryClass> list) =>
        list.SelectMany(c => c.Elements!).SelectMany(g => g.ElementsIndex!);

    static CheatsManager NewCheats() => new GameObject("Cheats").AddComponent<CheatsManager>();

    static (FlowHost, List<DiamondCategoryClass> selected, List<DiamondCategoryClass> other) Start()
    {
        var host = FlowHost.Started(FlowHost.Slow("DressUp", 0), FlowHost.Slow("Podium", 0));
        var selected = Lists(new[] { new[] { 1, 2 }, new[] { 5 } }, new[] { new[] { 3, 4 } });
        var other = Lists(new[] { new[] { 1, 2 } });
        // The selected list stands second, to match index 1 below; a cheat that took the first
        // list would change the wrong one.
        DataManager.DressupScenesLockedItems = new() { other, selected };
        GlobalManager.DressupSceneIndexSelected = 1;
        return (host, selected, other);
    }

    [Fact]
    public void Unlocking_all_but_one_leaves_only_the_very_first_item_locked_even_when_it_was_bought()
    {
        var (host, selected, other) = Start();
        using var _ = host;
        Items(selected).First().IsLocked = false; // bought
        host.Scenes.LoadScene("DressUp");
        var cheats = NewCheats();

        cheats.UnlockAllElementsButOneInCurrentCategory();
        // One item stays locked in the whole list, not one for each category: item 3 opens the
        // second category and is unlocked.
        Assert.Equal(new[] { true, false, false, false, false }, Items(selected).Select(i => i.IsLocked));
        Assert.All(Items(other), i => Assert.True(i.IsLocked));

        cheats.ResetAllElementsInCurrentCategory();
        Assert.All(Items(selected), i => Assert.True(i.IsLocked));
    }

    [Fact]
    public void The_lock_actions_do_nothing_outside_the_dress_up_scene()
    {
        var (host, selected, _) = Start();
        using var __ = host;
        // The selection made by Start still stands, so the active scene is what holds the cheat
        // back.
        host.Scenes.LoadScene("Podium");
        NewCheats().UnlockAllElementsButOneInCurrentCategory();
        Assert.All(Items(selected), i => Assert.True(i.IsLocked));
    }

    [Fact]
    public void Diamonds_change_through_the_balance_and_may_go_below_zero()
    {
        var (host, _, _) = Start();
        using var __ = host;
        var cheats = NewCheats();
        DataManager.PlayerData = new PlayerData { Diamonds = 40 };
        var raised = new List<int>();
        // The event is static and would keep this listener after the test, hence the removal in
        // the finally block. Both method groups name the same list and method, so the delegates
        // compare equal.
        PlayerData.OnCurrencyChange.AddListener(raised.Add);
        try
        {
            cheats.AddDiamonds(-100);
            Assert.Equal(-60, DataManager.PlayerData.Diamonds);
            cheats.ResetDiamonds(500);
            Assert.Equal(500, DataManager.PlayerData.Diamonds);
            // Listeners are given the new balance and not the change: 40 - 100 is reported as -60.
            Assert.Equal(new[] { -60, 500 }, raised);
        }
        finally { PlayerData.OnCurrencyChange.RemoveListener(raised.Add); }
    }

    [Fact]
    public void Tasks_reset_and_file_paths_are_shown()
    {
        var (host, _, _) = Start();
        using var __ = host;
        var cheats = NewCheats();
        DataManager.Achievements = new() { new Achievement(0) { IsAchieved = true }, new Achievement(1) { IsAchieved = true } };
        cheats.ResetTasks();
        Assert.All(DataManager.Achievements, a => Assert.False(a.IsAchieved));

        var text = GameObject.CreateUI("Paths").AddComponent<Text>();
        cheats.ShowFilePaths(text);
        // The three spaces at the end belong to the expected text.
        Assert.Equal(host.DataPath + "/Data/Character Data   ", text.Content);
    }
}
