using Glossy.Engine;

namespace Glossy;

/// <summary>The fifteen tasks, the queue of those earned but not yet shown, and the tests that earn them.
/// Queueing is by position in <see cref="DataManager.Achievements"/>, and only for a task not yet achieved.</summary>
public class AchievementsManager : Component
{
    public static readonly int AchievementsCount = 15;
    public static List<int> AchievementsToUnlock = new();

    static AchievementsManager? _instance;
    public static AchievementsManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>The pictures of the tasks, named by their ids; set in the scene.</summary>
    public SpriteAtlas? Atlas;

    public Sprite? GetAchievementImage(int id) => Atlas?.GetSprite(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static List<Achievement> CreateAchievements() =>
    [
        new(1, "Create 1 magazine", 5),
        new(2, "Create a perfect magazine", 10),
        new(3, "\u200BCreate 3 new magazines", 15),
        new(4, "Use a dress 4 times", 20),
        new(5, "Unlock all the models", 25),
        new(6, "Unlock Blooming Blossom fashion collection", 30),
        new(7, "Create 6 new magazines", 35),
        new(8, "Unlock Disco Fever fashion collection", 40),
        new(9, "\u200BCreate 10 new magazines", 45),
        new(10, "\u200BUse a purse 12 times", 50),
        new(11, "\u200BUnlock Honey & Gold fashion collection", 55),
        new(12, "Create a magazine with each model", 60),
        new(13, "\u200BCreate 5 perfect magazines", 65),
        new(14, "Unlock all the dresses (using diamonds)", 70),
        new(15, "Unlock all the items in a fashion collection (using diamonds)", 80),
    ];

    /// <summary>Queues task <paramref name="index"/> when it exists, is not achieved and not already waiting (it must
    /// pay once); true when queued.</summary>
    public static bool QueueAchievement(int index)
    {
        var all = DataManager.Achievements;
        if (all == null || index < 0 || index >= all.Count || all[index].IsAchieved || AchievementsToUnlock.Contains(index)) return false;
        AchievementsToUnlock.Add(index);
        return true;
    }

    static bool IsAchieved(int index) => DataManager.Achievements is { } all && index < all.Count && all[index].IsAchieved;

    /// <summary>A finished dress-up look: counts the dress (category 1) and the purse (category 8).</summary>
    public static void CountFinishedLook(int[] look)
    {
        var player = DataManager.PlayerData;
        if (player == null) return;
        if (look.Length > 1 && look[1] != -1)
        {
            player.DressUsed += 1;
            if (player.DressUsed >= 4) QueueAchievement(3);
        }
        if (look.Length > 8 && look[8] != -1)
        {
            player.PursesUsed += 1;
            if (player.PursesUsed >= 12) QueueAchievement(9);
            Log.Debug("Purses used: " + player.PursesUsed);
        }
    }

    /// <summary>A finished magazine of model <paramref name="model"/>: the magazine counter restarts each time it
    /// earns a task, and every model that made one is remembered once.</summary>
    public static void CountFinishedMagazine(int model)
    {
        var player = DataManager.PlayerData;
        if (player == null) return;
        player.MagazinesCreated += 1;
        if (QueueAchievement(0)) player.MagazinesCreated = 0;
        int c = player.MagazinesCreated;
        int k = c >= 10 ? 8 : c >= 6 ? 6 : c >= 3 ? 2 : -1;
        if (k != -1 && QueueAchievement(k)) player.MagazinesCreated = 0;
        if (!player.ModelsUsedToCreateMagazines.Contains(model)) player.ModelsUsedToCreateMagazines.Add(model);
        if (player.ModelsUsedToCreateMagazines.Count == CharacterDataClass.CharactersAmount) QueueAchievement(11);
    }

    /// <summary>A saved magazine came out perfect: the first earns task 1, later ones count towards task 12.</summary>
    public static void CountPerfectMagazine()
    {
        var player = DataManager.PlayerData;
        if (player == null) return;
        if (QueueAchievement(1)) return;
        if (!IsAchieved(1)) return;
        player.PerfectMagazinesCreated += 1;
        if (player.PerfectMagazinesCreated >= 5) QueueAchievement(12);
    }

    /// <summary>After a model purchase; true when "Unlock all the models" was queued.</summary>
    public static bool CountModelPurchase() =>
        DataManager.CharacterData is { } models && models.TrueForAll(m => !m.isLocked) && QueueAchievement(4);

    /// <summary>After buying dress-up scene <paramref name="dressupScene"/>; true when its task was queued.</summary>
    public static bool CountScenePurchase(int dressupScene) => dressupScene switch
    {
        1 => QueueAchievement(5),
        2 => QueueAchievement(7),
        3 => QueueAchievement(10),
        _ => false,
    };

    /// <summary>After a dress-up item purchase; true when either collection task was queued.</summary>
    public static bool CountItemPurchase()
    {
        bool queued = DataManager.IsDressupCategoryUnlocked(1) && QueueAchievement(13);
        if (DataManager.IsAnyFashionCollectionUnlocked() && QueueAchievement(14)) queued = true;
        return queued;
    }

    internal static void ForgetQueue() => AchievementsToUnlock = new List<int>();
    internal static void ForgetState() => _instance = null;
}
