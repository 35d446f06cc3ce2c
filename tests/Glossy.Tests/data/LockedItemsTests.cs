/*
 * Checks the locked-item lists from their text form to a purchase: the line format and its
 * failures, the shipped lists, price lookups, buying, and what a cover dressed again may wear. The
 * tests share one pattern: a DataTestBed store fills the static lists on DataManager, a test
 * alters those objects in place, then asks DataManager for the outcome. Price and unlock calls
 * choose their list by the active scene, and on DressUp also by the selected collection. That is
 * why Play runs before them, creating the store, then registering and loading the scenes. Item
 * numbers in the lists count from 1, while the choices in a look count from 0.
 */
using Glossy.Engine;

namespace Glossy.Tests.data;

public sealed class LockedItemsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own bed
    /// and disposes it at the end.
    /// </summary>
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    static IEnumerable<object?> Empty(Scene _) => [];

    /// <summary>The store loaded, the named screen active.</summary>
    void Play(string scene, int collection = 0)
    {
        _bed.NewStore();
        // A scene has to be registered before LoadScene can name it. None of them needs any
        // objects, because these tests depend only on which scene is active. CoverLS is the one
        // that has no locked list of its own.
        foreach (var name in new[] { "DressUp", "Podium", "Revista", "CoverLS" })
            _bed.Engine.Scenes.Register(new SceneDefinition(name, Empty));
        _bed.Engine.Scenes.LoadScene(scene);
        // The selection is static and would carry over from an earlier test, so it is set even
        // when the scene does not use it.
        GlobalManager.DressupSceneIndexSelected = collection;
    }

    [Fact]
    public void A_price_group_gives_each_number_as_a_locked_item_at_its_one_digit_price()
    {
        // The text packs the accepted variants into one list: a header closed by "::", a price
        // digit, a '-' and comma-separated numbers, with stray spaces, a "\r\n" ending and
        // trailing words after a second '-'.
        var list = LockedItemsReader.Parse("rochii ::\n5-3,7,12\n12-4\n9-1, 2 ,3\r\n3-8-these words are ignored", "test");
        var groups = Assert.Single(list).Elements!;
        Assert.Equal("rochii", list[0].Name);
        // Groups keep the order of their lines and are not sorted by price. Only the first digit
        // is the price: "12-4" gives price 1 with item 4, and the 2 is passed over.
        Assert.Equal(new[] { 5, 1, 9, 3 }, groups.Select(g => g.Price));
        Assert.Equal(new[] { 3, 7, 12 }, groups[0].ElementsIndex!.Select(e => e.Index));
        Assert.Equal(new[] { 4 }, groups[1].ElementsIndex!.Select(e => e.Index));
        Assert.Equal(new[] { 1, 2, 3 }, groups[2].ElementsIndex!.Select(e => e.Index));
        Assert.Equal(new[] { 8 }, groups[3].ElementsIndex!.Select(e => e.Index));
        Assert.All(groups.SelectMany(g => g.ElementsIndex!), e => Assert.True(e.IsLocked));
    }

    [Fact]
    public void A_category_repeated_right_after_itself_is_dropped_with_its_groups()
    {
        // A name is compared only with the category just before it. The second "rochii" goes
        // together with its "6-2", while the one after "bluze" stays as a third category with its
        // own price of 7.
        var list = LockedItemsReader.Parse("rochii ::\n5-1\nrochii ::\n6-2\nbluze ::\n4-3\nrochii ::\n7-4\n", "test");
        Assert.Equal(new[] { "rochii", "bluze", "rochii" }, list.Select(c => c.Name));
        Assert.Equal(new[] { 5 }, list[0].Elements!.Select(g => g.Price));
        Assert.Equal(7, list[2].Elements![0].Price);
    }

    /// <summary>
    /// A blank line between header and group is an error, because it has no price digit, although
    /// the newline that ends the list in the test above is accepted. Empty text still counts as a
    /// first line, and fails for not naming a category.
    /// </summary>
    [Theory]
    [InlineData("5-1\nrochii ::", "must name a category")]
    [InlineData("rochii ::\n\n5-1", "one-digit price")]
    [InlineData("rochii ::\nx-1", "one-digit price")]
    [InlineData("rochii ::\n51", "needs '-'")]
    [InlineData("rochii ::\n5-1,two", "'two' is not an item number")]
    [InlineData("rochii ::\n5-", "'' is not an item number")]
    [InlineData("", "must name a category")]
    public void A_malformed_list_fails_naming_the_line(string text, string why)
    {
        var e = Assert.Throws<FormatException>(() => LockedItemsReader.Parse(text, "LockedItems/Podium.txt"));
        // The second argument of Parse serves as the source name in the message, so a reader of
        // the log can find the list and the line.
        Assert.Contains("LockedItems/Podium.txt line", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void A_damaged_shipped_list_is_reported_and_leaves_nothing_locked_there()
    {
        var assets = Path.Combine(_bed.DataPath, "assets");
        // This asset folder holds nothing but Podium.txt, so every other list is missing for the
        // second bed.
        Directory.CreateDirectory(Path.Combine(assets, "LockedItems"));
        File.WriteAllText(Path.Combine(assets, "LockedItems", "Podium.txt"), "pereti ::\n5-1,x");
        // The second bed is built while _bed still exists, and both work through the same static
        // DataManager, so this call has to come before it.
        GameState.ForgetAll();
        using var bed = new DataTestBed(assetPath: assets);
        bed.NewStore();
        // One bad entry costs the whole list: item 1 at price 5 was readable, yet nothing is
        // locked. The result is an empty list and not null, so callers can still walk it.
        Assert.Empty(DataManager.PodiumLockedItems!);
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith("Loading game data: LockedItems/Podium.txt line 2"));
        Assert.Equal(4, DataManager.DressupScenesLockedItems!.Count); // missing lists count as damaged too, and the game goes on
    }

    [Fact]
    public void The_first_collection_list_carries_a_zero_width_space_in_its_name()
    {
        // The zero-width space cannot be seen in an editor. Retyping the name without it gives a
        // different string, which would no longer match.
        Assert.Equal("Setul 1 \u200BAll you need & more", LockedItemsReader.DressupFilesName[0]);
        Assert.NotNull(LockedItemsReader.ReadLockedItems(CharacterDataClass.SceneType.Dressup, 0));
        // Index 4 is one past the last collection. It is answered with null and a log line, not
        // with an exception.
        Assert.Null(LockedItemsReader.ReadLockedItems(CharacterDataClass.SceneType.Dressup, 4));
        Assert.True(_bed.Logged("For dressup scenes please input a scene index (0-3)"));
    }

    public static TheoryData<string, string[], int[]> ShippedLists()
    {
        // Each row holds a list key, the category names in their order, and the item count of each
        // category. Names and counts must stay parallel, because the test walks both with one
        // index.
        var data = new TheoryData<string, string[], int[]>();
        for (int s = 0; s < 4; s++)
            data.Add("d" + s, DressupDataClass.CategoriesOf(s).Select(e => e.FolderName).ToArray(), Enumerable.Range(0, 10).Select(c => DressupDataClass.ItemCount(s, c)).ToArray());
        data.Add("podium", PodiumDataClass.Categories.Select(e => e.FolderName).ToArray(), Enumerable.Repeat(PodiumDataClass.ItemsPerCategory, 5).ToArray());
        data.Add("magazine", ["rame", "filtru"], [MagazineDataClass.ItemsPerCategory, MagazineDataClass.ItemsPerCategory]);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLists))]
    public void The_shipped_lists_name_their_categories_in_order_and_lock_a_fair_share_of_real_items(string list, string[] names, int[] counts)
    {
        // The digit in a collection's key is its index: for "d2", '2' - '0' gives 2. Podium and
        // magazine have no collections, so they pass -1.
        List<DiamondCategoryClass>? read = list switch
        {
            "podium" => LockedItemsReader.ReadLockedItems(CharacterDataClass.SceneType.Podium, -1),
            "magazine" => LockedItemsReader.ReadLockedItems(CharacterDataClass.SceneType.Magazine, -1),
            _ => LockedItemsReader.ReadLockedItems(CharacterDataClass.SceneType.Dressup, list[1] - '0'),
        };
        Assert.NotNull(read);
        Assert.Equal(names, read.Select(c => c.Name));
        for (int c = 0; c < names.Length; c++)
        {
            var numbers = read[c].Items().Select(e => e.Item.Index).ToList();
            Assert.All(numbers, n => Assert.InRange(n, 1, counts[c]));
            // A number standing in two price groups of a category would have two prices, so the
            // numbers are compared across all groups together.
            Assert.Equal(numbers.Count, numbers.Distinct().Count());
            // Both bounds use integer division: a category of 12 items must lock between 2 and 6
            // of them.
            Assert.InRange(numbers.Count, counts[c] / 5, counts[c] / 2);
            // The format has room for one price digit, and 0 would make a locked item free.
            Assert.All(read[c].Elements!, g => Assert.InRange(g.Price, 1, 9));
        }
    }

    [Fact]
    public void Prices_answer_locked_bought_or_never_lockable_and_forced_gives_the_price_of_a_bought_item()
    {
        Play("DressUp");
        var dresses = DataManager.DressupScenesLockedItems![0][1];
        // The shipped groups are replaced by one of known content: item 3 locked, item 7 already
        // bought, both at 5. Every other number of this category is then one that was never
        // lockable.
        dresses.Elements = [new DiamondPriceElementsClass { Price = 5, ElementsIndex = [new() { Index = 3 }, new() { Index = 7, IsLocked = false }] }];

        // A locked item answers with its price, a bought one with -2 and one in no group with -1.
        // Forcing skips the lock test, so item 7 gives 5 again.
        Assert.Equal(5, DataManager.GetLockedElementPrice(1, 3, false));
        Assert.Equal(-2, DataManager.GetLockedElementPrice(1, 7, false));
        Assert.Equal(5, DataManager.GetLockedElementPrice(1, 7, true));
        Assert.Equal(-1, DataManager.GetLockedElementPrice(1, 4, false));
        // Categories run from 0 to 9, so 10 is out of range. It gets the same -1 as an item that
        // is not listed.
        Assert.Equal(-1, DataManager.GetLockedElementPrice(10, 3, false));
        // With -1 for both arguments the lookup falls back on this static selection, here category
        // 1 and item 3, hence the price of 5.
        DiamondCategoryClass.CategoryElementSelected = 1;
        DiamondCategoryClass.IndexElementSelected = 3;
        Assert.Equal(5, DataManager.GetLockedElementPrice(-1, -1, false));
    }

    [Theory]
    [InlineData("Podium", 4, 0)]
    [InlineData("Revista", 1, 0)]
    [InlineData("DressUp", 8, 3)]
    public void Each_screen_asks_its_own_list(string scene, int category, int collection)
    {
        Play(scene, collection);
        var list = scene switch { "Podium" => DataManager.PodiumLockedItems!, "Revista" => DataManager.MagazineLockedItems!, _ => DataManager.DressupScenesLockedItems![collection] };
        // On a new store nothing has been bought, so the first listed item is still locked and
        // must answer with the price of its group.
        var (group, item) = list[category].Items().First();
        Assert.Equal(group.Price, DataManager.GetLockedElementPrice(category, item.Index, false));
        // The same category and item are asked again on a screen without a list. The lists are
        // still loaded, so -1 and the refusal can only come from the change of scene.
        _bed.Engine.Scenes.LoadScene("CoverLS");
        Assert.Equal(-1, DataManager.GetLockedElementPrice(category, item.Index, false));
        Assert.False(DataManager.UnlockCurrentLockedElement(category, item.Index));
    }

    /// <summary>
    /// The price is set to 5 below, so 4 is one short and 5 is just enough. The balance stays at 5
    /// even after the purchase: this call only tests it, and a caller must not count on it to
    /// charge.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, 4)]
    [InlineData(5, true, false, 5)]
    public void Buying_an_item_tests_the_balance_clears_the_lock_and_takes_nothing(int balance, bool bought, bool stillLocked, int balanceAfter)
    {
        Play("Podium");
        // This is the object inside the list, so its IsLocked shows directly what the unlock call
        // did.
        var item = DataManager.PodiumLockedItems![0].Elements![0].ElementsIndex![0];
        DataManager.PodiumLockedItems[0].Elements![0].Price = 5;
        DataManager.PlayerData!.Diamonds = balance;
        Assert.Equal(bought, DataManager.UnlockCurrentLockedElement(0, item.Index));
        Assert.Equal(stillLocked, item.IsLocked);
        Assert.Equal(balanceAfter, DataManager.PlayerData.Diamonds);
    }

    [Fact]
    public void Buying_an_item_that_is_not_locked_finds_nothing()
    {
        Play("Podium");
        var item = DataManager.PodiumLockedItems![0].Elements![0].ElementsIndex![0];
        Assert.True(DataManager.UnlockCurrentLockedElement(0, item.Index));
        // The lock is already gone, so the second call finds nothing to open although the item is
        // listed. Number 99 is in no group at all and gets the same answer.
        Assert.False(DataManager.UnlockCurrentLockedElement(0, item.Index));
        Assert.False(DataManager.UnlockCurrentLockedElement(0, 99));
    }

    /// <summary>
    /// Unlike the purchase of an item, this one charges: 130 - 130 leaves 0. At 129 the lock and
    /// the balance both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(130, 130, true, 0)]
    [InlineData(129, 130, false, 129)]
    public void A_collection_purchase_takes_its_price_at_once(int balance, int price, bool bought, int balanceAfter)
    {
        Play("CoverLS");
        DataManager.PlayerData!.Diamonds = balance;
        var heard = new List<int>();
        PlayerData.OnCurrencyChange.AddListener(heard.Add);
        var scene = new DiamondSceneClass { SceneIndex = 1, Price = price, IsLocked = true };
        Assert.Equal(bought, scene.UnlockScene());
        Assert.Equal((!bought, balanceAfter), (scene.IsLocked, DataManager.PlayerData.Diamonds));
        // Listeners are told the new balance once, after a purchase. A refused one must stay
        // silent.
        Assert.Equal(bought ? new[] { 0 } : [], heard);
    }

    /// <summary>
    /// Clears the lock flags directly, without a price check or a charge, so a test can reach
    /// "everything bought" whatever the balance is.
    /// </summary>
    static void BuyAll(IEnumerable<DiamondCategoryClass> categories)
    {
        foreach (var c in categories) foreach (var (_, item) in c.Items()) item.IsLocked = false;
    }

    [Fact]
    public void All_dresses_are_bought_only_when_no_collection_has_a_locked_dress()
    {
        Play("DressUp");
        var lists = DataManager.DressupScenesLockedItems!;
        Assert.False(DataManager.IsDressupCategoryUnlocked(1));
        BuyAll(lists.Take(3).Select(l => l[1]));
        // The dresses of collection 3 are still locked, so three collections out of four are not
        // enough.
        Assert.False(DataManager.IsDressupCategoryUnlocked(1));
        BuyAll([lists[3][1]]);
        Assert.True(DataManager.IsDressupCategoryUnlocked(1));
        // As a category, -1 asks about all of them. It is still false here because only category 1
        // has been bought, and turns true once every list is cleared.
        Assert.False(DataManager.IsDressupCategoryUnlocked(-1));
        BuyAll(lists.SelectMany(l => l));
        Assert.True(DataManager.IsDressupCategoryUnlocked(-1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_collection_counts_as_bought_whichever_one_it_is(int collection)
    {
        // Running this for each index shows that the search reaches all four collections, the
        // first and the last included.
        Play("DressUp");
        Assert.False(DataManager.IsAnyFashionCollectionUnlocked());
        BuyAll(DataManager.DressupScenesLockedItems![collection]);
        Assert.True(DataManager.IsAnyFashionCollectionUnlocked());
    }

    [Fact]
    public void A_collection_list_without_categories_counts_as_bought()
    {
        Play("DressUp");
        // A collection counts as bought when no locked item is found in it, and an empty list has
        // none to find.
        DataManager.DressupScenesLockedItems![2].Clear();
        Assert.True(DataManager.IsAnyFashionCollectionUnlocked());
    }

    public static TheoryData<CharacterDataClass.SceneType, int, bool, bool, bool> DressedAgain => new()
    {
        // What a cover's look names (item counted from 0) in category 0; whether it was bought, the game reset since; worn.
        { CharacterDataClass.SceneType.Dressup, 2, false, false, false }, // the hairstyle numbered 3 is sold
        { CharacterDataClass.SceneType.Dressup, 3, false, false, true }, // number 4 is free
        { CharacterDataClass.SceneType.Dressup, 2, true, false, true },
        { CharacterDataClass.SceneType.Dressup, 2, true, true, false },
        { CharacterDataClass.SceneType.Podium, 2, false, false, false },
        { CharacterDataClass.SceneType.Podium, 3, false, false, true },
        { CharacterDataClass.SceneType.Podium, 2, true, false, true },
        { CharacterDataClass.SceneType.Podium, 2, true, true, false },
    };

    [Theory]
    [MemberData(nameof(DressedAgain))]
    public void A_cover_dressed_again_wears_what_is_free_or_bought_and_leaves_off_what_is_locked_now(
        CharacterDataClass.SceneType kind, int item, bool bought, bool resetSince, bool worn)
    {
        var store = _bed.NewStore();
        List<DiamondCategoryClass> Locks() => kind == CharacterDataClass.SceneType.Podium ? DataManager.PodiumLockedItems! : DataManager.DressupScenesLockedItems![0];
        if (bought)
        {
            // The look counts items from 0 and the lists from 1, so choice 2 is the item numbered
            // 3.
            Locks()[0].Items().Single(e => e.Item.Index == item + 1).Item.IsLocked = false;
            // The purchase is saved before a possible reset, so the reset has a stored unlock to
            // undo. The new store after it must show the item locked again.
            store.SaveGameData();
        }
        if (resetSince)
        {
            DataManager.ResetData();
            _bed.NewStore();
        }
        // The look wears nothing, marked by -1, except for the one choice under test. Outfit has
        // ten categories and Stage five.
        var look = new PhotoLook { Character = 0, Collection = 0, Outfit = Enumerable.Repeat(-1, 10).ToArray(), Stage = [-1, -1, -1, -1, -1] };
        (kind == CharacterDataClass.SceneType.Podium ? look.Stage : look.Outfit)[0] = item;

        DataManager.CharacterData![0].PrepareTemporaryData(look);

        // Putting the look on fills a static working copy: one for the podium, and one per
        // collection for the outfit.
        var wearing = kind == CharacterDataClass.SceneType.Podium ? CharacterDataClass.TemporaryPodiumData : CharacterDataClass.TemporaryDressupData[0];
        Assert.Equal(worn ? item : -1, wearing[0]);
        // The log line must appear exactly when the item is left off. It names the choice counted
        // from 0, as the look holds it.
        Assert.Equal(!worn, _bed.Logged($"Item {item} of {kind} category 0 is locked again: it is left off"));
    }
}
