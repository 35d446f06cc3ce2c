using Glossy.Screens;
using Glossy.Tests.screens.dressup;

namespace Glossy.Tests.screens.shared.editing;

public sealed class SurpriseLookTests : IDisposable
{
    // The shipped lists of locked items come with the data store.
    readonly StudioBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>Item counts per category of each collection, as the art has them.</summary>
    static readonly int[][] CollectionCounts =
    [
        [24, 20, 24, 16, 48, 16, 12, 24, 16, 12],
        [12, 8, 12, 12, 12, 8, 8, 12, 8, 8],
        [12, 12, 12, 8, 12, 8, 8, 12, 8, 8],
        [12, 12, 12, 12, 12, 8, 8, 12, 8, 8],
    ];

    /// <summary>No category is worn together with one that the rules take off when it is put on.</summary>
    public static bool ObeysTheRules(int[] look) =>
        CharacterDataClass.ElementsWithConflict.All(rule => look[rule.Index] < 0 || rule.ConflictIndexes.All(other => look[other] < 0));

    static bool Locked(DiamondCategoryClass? category, int item) =>
        category != null && category.Items().Any(entry => entry.Item.Index == item + 1 && entry.Item.IsLocked);

    [Fact]
    public void Over_many_seeds_and_every_collection_a_surprise_obeys_the_rules_and_wears_only_free_items()
    {
        var lists = DataManager.DressupScenesLockedItems!;
        // One item bought: a surprise may wear it.
        var dresses = lists[0][1];
        var bought = dresses.Items().First(entry => entry.Item.IsLocked).Item;
        bought.IsLocked = false;
        bool woreBought = false;
        for (int collection = 0; collection < CollectionCounts.Length; collection++)
        {
            var counts = CollectionCounts[collection];
            var locked = lists[collection];
            var kinds = new HashSet<string>();
            for (int seed = 0; seed < 200; seed++)
            {
                var random = new Random(seed);
                var look = SurpriseLook.Draw(counts, (c, i) => !Locked(locked[c], i), CharacterDataClass.ElementsWithConflict, random.Next);
                Assert.True(ObeysTheRules(look), $"collection {collection} seed {seed}: {string.Join(",", look)}");
                for (int c = 0; c < look.Length; c++)
                {
                    Assert.InRange(look[c], -1, counts[c] - 1);
                    Assert.False(look[c] >= 0 && Locked(locked[c], look[c]), $"collection {collection} seed {seed} wears locked item {look[c]} of {c}");
                }
                // Hair, shoes and the rest that no rule touches are always on; the body is a dress or a top with a bottom.
                Assert.All(new[] { 0, 5, 6, 7, 8, 9 }, c => Assert.True(look[c] >= 0));
                kinds.Add(look[1] >= 0 ? "dress" : look[3] >= 0 ? "top and skirt" : "top and trousers");
                Assert.True(look[1] >= 0 || look[2] >= 0 && (look[3] >= 0 || look[4] >= 0));
                woreBought |= collection == 0 && look[1] == bought.Index - 1;
            }
            Assert.Equal(3, kinds.Count);
        }
        Assert.True(woreBought);
    }

    [Theory]
    [InlineData("podium")]
    [InlineData("magazine")]
    public void A_random_stage_or_cover_wears_no_locked_decoration_frame_or_filter(string screen)
    {
        // Counts as the art has them; the cover's titles and subtitles have no locked list.
        var (counts, lists) = screen == "podium"
            ? (new[] { 12, 12, 12, 12, 12 }, DataManager.PodiumLockedItems!.Select(l => (DiamondCategoryClass?)l).ToArray())
            : (new[] { 12, 12, 12, 12 }, [DataManager.MagazineLockedItems![0], null, null, DataManager.MagazineLockedItems[1]]);
        for (int seed = 0; seed < 200; seed++)
        {
            var look = SurpriseLook.Draw(counts, (c, i) => !Locked(lists[c], i), [], new Random(seed).Next);
            for (int c = 0; c < look.Length; c++)
            {
                Assert.InRange(look[c], 0, counts[c] - 1);
                Assert.False(Locked(lists[c], look[c]), $"seed {seed}: locked item {look[c]} of {c}");
            }
        }
    }
}
