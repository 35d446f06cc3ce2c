/*
 * Checks when the game's tasks are earned, by calling the counting methods of AchievementsManager
 * on fresh save data and reading which tasks they queue. Queuing and achieving are separate steps:
 * the counting methods only queue a task, and a test that needs it paid sets IsAchieved itself.
 * The counters live in the player's data and the queue is static, so the test bed supplies a new
 * store for each test and is disposed after it.
 */
namespace Glossy.Tests.data;

public sealed class AchievementsTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public AchievementsTests() => _bed.NewStore();
    public void Dispose() => _bed.Dispose();

    static PlayerData Player => DataManager.PlayerData!;
    /// <summary>
    /// Holds positions in DataManager.Achievements, counted from 0, while the Ids start at 1: an
    /// entry 3 is the task with Id 4.
    /// </summary>
    static List<int> Queue => AchievementsManager.AchievementsToUnlock;

    /// <summary>Finishes a magazine and lets the panel pay what it queued.</summary>
    static void FinishMagazine(int model = 0)
    {
        // Marks everything queued as achieved, since the next magazine step depends on the one
        // before. The queue itself is left for the caller to read and clear.
        AchievementsManager.CountFinishedMagazine(model);
        foreach (int i in Queue) DataManager.Achievements![i].IsAchieved = true;
    }

    [Fact]
    public void The_fifteen_tasks_are_numbered_from_one_with_rising_rewards()
    {
        var all = AchievementsManager.CreateAchievements();
        Assert.Equal(Enumerable.Range(1, 15), all.Select(a => a.Id));
        // Steps of 5 up to 70, then 10 more for the last task.
        Assert.Equal(new[] { 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 80 }, all.Select(a => a.RewardAmount));
        // The text opens with a zero-width space, invisible when printed; without it the
        // comparison fails.
        Assert.Equal("\u200BCreate 3 new magazines", all[2].Description);
        Assert.Equal("Unlock all the items in a fashion collection (using diamonds)", all[14].Description);
        Assert.DoesNotContain(all, a => a.IsAchieved);
    }

    [Fact]
    public void Magazines_earn_one_then_three_six_and_ten_more_with_the_counter_restarting_each_time()
    {
        var earnedAt = new List<(int Magazine, int Task)>();
        for (int m = 1; m <= 20; m++)
        {
            // Cleared each round, so that what is queued afterwards was earned by this very
            // magazine.
            Queue.Clear();
            FinishMagazine();
            earnedAt.AddRange(Queue.Select(t => (m, t)));
        }
        // The counts add up: 1, then 3 more is 4, 6 more is 10, 10 more is 20. The last step
        // restarts the counter too, hence the 0 below.
        Assert.Equal(new[] { (1, 0), (4, 2), (10, 6), (20, 8) }, earnedAt);
        Assert.Equal(0, Player.MagazinesCreated);
    }

    [Fact]
    public void An_achieved_step_does_not_restart_the_counter()
    {
        // With the steps at one and three already achieved, the count runs past both and restarts
        // only at 6, where the task at index 6 is queued.
        DataManager.Achievements![0].IsAchieved = true;
        DataManager.Achievements[2].IsAchieved = true;
        var counts = new List<int>();
        for (int m = 0; m < 6; m++) { AchievementsManager.CountFinishedMagazine(0); counts.Add(Player.MagazinesCreated); }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 0 }, counts);
        Assert.Equal(new[] { 6 }, Queue);
    }

    [Fact]
    public void Every_model_that_made_a_magazine_is_remembered_once_and_all_twelve_earn_a_task()
    {
        // Twelve calls but eleven different models, as 3 comes twice; the list keeps the order of
        // first use. Only model 11 completes the twelve.
        foreach (int model in new[] { 3, 3, 0, 1, 2, 4, 5, 6, 7, 8, 9, 10 }) AchievementsManager.CountFinishedMagazine(model);
        Assert.Equal(new[] { 3, 0, 1, 2, 4, 5, 6, 7, 8, 9, 10 }, Player.ModelsUsedToCreateMagazines);
        Assert.DoesNotContain(11, Queue);
        AchievementsManager.CountFinishedMagazine(11);
        Assert.Contains(11, Queue);
    }

    [Fact]
    public void Looks_count_dresses_and_purses_and_earn_at_four_and_twelve()
    {
        // A look has ten slots and -1 means nothing worn. Slot 1 is the dress and slot 8 the
        // purse; item 0 is a real choice and must count as worn.
        var both = Enumerable.Repeat(-1, 10).ToArray();
        both[1] = 0;
        both[8] = 3;
        for (int i = 0; i < 3; i++) AchievementsManager.CountFinishedLook(both);
        Assert.Empty(Queue);
        AchievementsManager.CountFinishedLook(both);
        Assert.Equal((4, 4), (Player.DressUsed, Player.PursesUsed));
        // Both counters stand at 4 but only one task is queued: four is the mark for dresses,
        // while purses need twelve.
        Assert.Equal(new[] { 3 }, Queue);
        var purseOnly = Enumerable.Repeat(-1, 10).ToArray();
        purseOnly[8] = 1;
        // Eight looks without a dress take the purses from 4 to 12 and leave the dresses at 4.
        for (int i = 0; i < 8; i++) AchievementsManager.CountFinishedLook(purseOnly);
        Assert.Equal((4, 12), (Player.DressUsed, Player.PursesUsed));
        Assert.Equal(new[] { 3, 9 }, Queue);
        Assert.True(_bed.Logged("Purses used: 12"));
    }

    [Fact]
    public void A_task_waiting_in_the_queue_is_not_queued_again_so_it_pays_once()
    {
        var dress = Enumerable.Repeat(-1, 10).ToArray();
        dress[1] = 2;
        // The fourth look queues the task; the fifth and sixth find it waiting and add nothing.
        for (int i = 0; i < 6; i++) AchievementsManager.CountFinishedLook(dress);
        Assert.Equal(new[] { 3 }, Queue);
        DataManager.Achievements![5].IsAchieved = true;
        Assert.False(AchievementsManager.QueueAchievement(5));
        // The fifteen tasks have indexes 0 to 14, so 15 is just past the end: it is refused with
        // false, not an exception.
        Assert.False(AchievementsManager.QueueAchievement(15));
    }

    [Fact]
    public void The_first_two_pictures_are_never_perfect_and_later_ones_about_one_in_three()
    {
        var pictures = DataManager.ScreenShots!;
        // Two pictures that cannot be perfect and 300 that can. One in three gives about 100, with
        // a standard deviation near 8, so the range of 70 to 130 leaves ample room for chance.
        for (int i = 0; i < 302; i++) pictures.Add(new ScreenShotDataClass("/p.png", [0, 1, 2, 3]));
        Assert.False(pictures[0].IsPerfectMagazine || pictures[1].IsPerfectMagazine);
        int perfect = pictures.Count(p => p.IsPerfectMagazine);
        Assert.InRange(perfect, 70, 130);
    }

    [Fact]
    public void The_first_perfect_picture_earns_its_task_and_the_fifth_after_it_earns_the_next()
    {
        AchievementsManager.CountPerfectMagazine();
        Assert.Equal(new[] { 1 }, Queue);
        // The first perfect picture earns its task without being counted; the counter serves the
        // next task alone.
        Assert.Equal(0, Player.PerfectMagazinesCreated);
        AchievementsManager.CountPerfectMagazine(); // still waiting to be shown: nothing counts yet
        Assert.Equal(0, Player.PerfectMagazinesCreated);

        DataManager.Achievements![1].IsAchieved = true;
        Queue.Clear();
        // Counting starts once the first task is achieved: four leave the queue empty, the fifth
        // fills it. Unlike the magazine counter, this one keeps its 5.
        for (int i = 0; i < 4; i++) AchievementsManager.CountPerfectMagazine();
        Assert.Empty(Queue);
        AchievementsManager.CountPerfectMagazine();
        Assert.Equal(new[] { 12 }, Queue);
        Assert.Equal(5, Player.PerfectMagazinesCreated);
    }

    [Fact]
    public void A_perfect_picture_made_with_a_seeded_source_follows_the_same_draws()
    {
        var pictures = DataManager.ScreenShots!;
        // Two stored pictures take the store past the ones that are never perfect. Those made in
        // the loop are not added, so the number stored stays at two.
        pictures.Add(new ScreenShotDataClass());
        pictures.Add(new ScreenShotDataClass());
        // A second source with the engine's seed repeats its draws. The two stay in step only
        // while each picture takes exactly one draw and nothing else has drawn from the engine's
        // source before.
        var random = new Glossy.Engine.RandomSource(_bed.Engine.Random.Seed);
        for (int i = 0; i < 30; i++)
        {
            bool expected = random.Range(0, 3) == 0;
            Assert.Equal(expected, new ScreenShotDataClass("/p.png", [0, 0, 0, 0]).IsPerfectMagazine);
        }
    }

    [Fact]
    public void Purchases_earn_their_tasks()
    {
        // Nothing is earned while a model is still locked; unlocking them all queues the task at
        // index 4.
        Assert.False(AchievementsManager.CountModelPurchase());
        DataManager.CharacterData!.ForEach(m => m.isLocked = false);
        Assert.True(AchievementsManager.CountModelPurchase());

        // Scene 0 earns nothing; scenes 1, 2 and 3 queue 5, 7 and 10. The calls run while this
        // assertion enumerates them, so it must come before the check of the queue.
        Assert.Equal(new[] { false, true, true, true }, Enumerable.Range(0, 4).Select(AchievementsManager.CountScenePurchase));
        Assert.Equal(new[] { 4, 5, 7, 10 }, Queue);

        Assert.False(AchievementsManager.CountItemPurchase());
        // Unlocks the second category of every scene, which completes one kind of item across the
        // collections and earns index 13.
        foreach (var list in DataManager.DressupScenesLockedItems!)
            foreach (var (_, item) in list[1].Items()) item.IsLocked = false;
        Assert.True(AchievementsManager.CountItemPurchase());
        Assert.Equal(13, Queue[^1]);
        // Now every category of the first scene is open, a whole collection, which earns index 14.
        // The last entry of the queue tells which task the call added.
        foreach (var c in DataManager.DressupScenesLockedItems[0]) foreach (var (_, item) in c.Items()) item.IsLocked = false;
        Assert.True(AchievementsManager.CountItemPurchase());
        Assert.Equal(14, Queue[^1]);
    }

    [Fact]
    public void A_task_picture_is_the_atlas_sprite_named_by_its_id()
    {
        var page = new Glossy.Engine.Texture(2, 2);
        var manager = new Glossy.Engine.GameObject("Tasks").AddComponent<AchievementsManager>();
        // The sprites are named 1 to 15 after the Ids, not after the indexes used in the queue.
        manager.Atlas = new Glossy.Engine.SpriteAtlas("achievements", [page],
            Enumerable.Range(1, 15).Select(i => new Glossy.Engine.Sprite(i.ToString(), page, new Glossy.Engine.Rect(0, 0, 1, 1))));
        // The suffix shows that the caller gets a copy of the sprite, not the atlas's own.
        Assert.Equal("3(Clone)", manager.GetAchievementImage(3)!.Name);
        Assert.Same(manager, AchievementsManager.Instance);
    }
}
