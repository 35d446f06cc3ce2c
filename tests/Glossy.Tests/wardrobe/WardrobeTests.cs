/*
 * Exercises the wardrobe against a data store that each test sets up through its own
 * `DataTestBed`. Most tests start with `NewStore`, act through `Wardrobe` and then read
 * `DataManager.Looks` to see what was held. Tests about loading write the looks file first and
 * only then call `NewStore` or `Restart`, because the file's content is checked through what the
 * store has loaded.
 */
using Glossy.Tests.data;

namespace Glossy.Tests.wardrobe;

/// <summary>Looks kept, found again, put on past locks, and their file through a restart and damage.</summary>
public sealed class WardrobeTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const int Disco = 2;
    /// <summary>
    /// Ten slots, one per category, with hair at index 0 and dress at index 1; -1 means nothing is
    /// worn there.
    /// </summary>
    static int[] Outfit(int hair, int dress = -1) => [hair, dress, -1, -1, -1, -1, -1, -1, -1, -1];
    static int[] Colours(int hair) => [hair, -1, -1, -1, -1, -1, -1, -1, -1, -1];

    [Fact]
    public void Looks_are_named_by_collection_and_number_found_again_when_equal_and_listed_newest_first()
    {
        _bed.NewStore();
        var first = Wardrobe.Keep(Disco, Outfit(1), null, out bool firstNew)!;
        var second = Wardrobe.Keep(Disco, Outfit(1), Colours(0x112233), out _)!;
        // Colours that are all unset must match the look kept with null, so no second record
        // appears.
        var again = Wardrobe.Keep(Disco, Outfit(1), Colours(OutfitColours.None), out bool againNew);
        var other = Wardrobe.Keep(1, Outfit(2), null, out _)!;

        Assert.True(firstNew);
        Assert.False(againNew);
        Assert.Same(first, again);
        Assert.Equal(("Disco Fever 1", "Disco Fever 2", "Blooming Blossom 1"), (first.Name, second.Name, other.Name));
        Assert.Equal([second, first], Wardrobe.Of(Disco));
        // A number is never handed out twice in a collection, so a deleted look's name is not reused.
        Wardrobe.Delete(first);
        // One Disco look is left here, so numbering by count would give 2, which `second` still
        // holds.
        Assert.Equal("Disco Fever 3", Wardrobe.Keep(Disco, Outfit(5), null, out _)!.Name);
    }

    [Fact]
    public void A_full_wardrobe_keeps_no_more_but_still_finds_what_it_holds()
    {
        _bed.NewStore();
        // Each pair must differ, as an equal look would be found instead of added: i = 23 gives
        // hair 23, dress 0, and i = 24 gives hair 0, dress 1.
        for (int i = 0; i < Wardrobe.MaxLooks; i++) Assert.NotNull(Wardrobe.Keep(0, Outfit(i % 24, i / 24), null, out _));

        Assert.True(Wardrobe.IsFull);
        // This pair would be i = 120, so it is new to the wardrobe only while `MaxLooks` is at
        // most 120.
        Assert.Null(Wardrobe.Keep(0, Outfit(0, 5), null, out _));
        Assert.Equal(Wardrobe.MaxLooks, DataManager.Looks!.Count);
        Assert.NotNull(Wardrobe.Keep(0, Outfit(3, 0), null, out bool isNew));
        Assert.False(isNew);
    }

    [Fact]
    public void A_look_with_an_item_locked_now_puts_on_the_rest_and_nothing_comes_free()
    {
        _bed.NewStore();
        // Dress 3 of the first collection is locked as shipped (the list counts from 1).
        Assert.True(DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, 0, 1, 3));
        Assert.False(DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, 0, 0, 0));
        var look = new KeptLook { Collection = 0, Outfit = Outfit(0, 3), Colours = ["#112233", "#445566"], Number = 1 };
        int[] worn = Outfit(7, 1), colours = Colours(0x998877);

        Wardrobe.PutOn(look, worn, colours);

        // `PutOn` changes the arrays it is given. The locked dress leaves its slot at -1 rather
        // than keeping dress 1, and its colour #445566 is dropped with it.
        Assert.Equal(Outfit(0), worn);
        Assert.Equal(Colours(0x112233), colours);
        Assert.Equal([false, true, false, false, false, false, false, false, false, false], Wardrobe.LockedIn(look));
        Assert.True(DataManager.IsItemLocked(CharacterDataClass.SceneType.Dressup, 0, 1, 3));
    }

    [Fact]
    public void Looks_come_back_after_a_restart_and_a_bad_record_costs_only_itself()
    {
        _bed.NewStore();
        Wardrobe.Keep(Disco, Outfit(1), Colours(0x2E8B57), out _);
        Wardrobe.Keep(Disco, Outfit(2), null, out _);
        Wardrobe.Keep(3, Outfit(3), null, out _);
        DataManager.Instance!.SaveGameData();
        var path = _bed.FileOf("/Data/Looks");

        _bed.Restart();
        Assert.Equal(["Disco Fever 1", "Disco Fever 2", "Honey & Gold 1"], DataManager.Looks!.Select(l => l.Name));
        // Colours are held as hex text, with an empty string for each unset slot.
        Assert.Equal(["#2E8B57", "", "", "", "", "", "", "", "", ""], DataManager.Looks![0].Colours!);
        Assert.Null(DataManager.Looks[1].Colours);

        var text = File.ReadAllText(path);
        // Searching from one past the first match finds the second record. The replacement then
        // touches only that one, since the third look has number 1.
        int second = text.IndexOf("<KeptLook>", text.IndexOf("<KeptLook>") + 1);
        File.WriteAllText(path, text[..second] + text[second..].Replace("<Number>2</Number>", "<Number>two</Number>"));
        _bed.Restart();

        Assert.Equal(["Disco Fever 1", "Honey & Gold 1"], DataManager.Looks!.Select(l => l.Name));
        Assert.True(File.Exists(path + ".damaged"));
        // Records are counted from 0 in the log, so the second is record 1.
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith("Loading game data: Looks.xml: record 1 ("));
    }

    /// <summary>
    /// An unknown collection drops the look. In the second case 99 and -5 become -1, missing slots
    /// are filled with -1 and number 0 becomes 1; in the third, eleven entries are cut to ten.
    /// </summary>
    public static TheoryData<string, string> BadLooks => new()
    {
        { "<KeptLook><Collection>7</Collection><Number>1</Number></KeptLook>", "" },
        { "<KeptLook><Collection>2</Collection><Outfit><int>99</int><int>-5</int><int>1</int></Outfit><Number>0</Number></KeptLook>", "Disco Fever 1:-1,-1,1,-1,-1,-1,-1,-1,-1,-1" },
        { "<KeptLook><Collection>1</Collection><Outfit><int>1</int><int>2</int><int>3</int><int>4</int><int>5</int><int>6</int><int>7</int><int>7</int><int>7</int><int>7</int><int>7</int></Outfit><Number>4</Number></KeptLook>", "Blooming Blossom 4:1,2,3,4,5,6,7,7,7,7" },
    };

    [Theory]
    [MemberData(nameof(BadLooks))]
    public void Looks_out_of_bounds_are_repaired_or_dropped(string record, string expected)
    {
        Directory.CreateDirectory(_bed.DataPath + "/Data");
        File.WriteAllText(_bed.FileOf("/Data/Looks"), $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ArrayOfKeptLook>{record}</ArrayOfKeptLook>");

        _bed.NewStore();

        Assert.Equal(expected, string.Join(";", DataManager.Looks!.Select(l => $"{l.Name}:{string.Join(",", l.Outfit)}")));
        Assert.True(_bed.Logged("Repaired save: look"));
    }

    [Fact]
    public void A_save_holding_more_looks_than_the_wardrobe_keeps_the_newest()
    {
        Directory.CreateDirectory(_bed.DataPath + "/Data");
        var looks = string.Concat(Enumerable.Range(1, Wardrobe.MaxLooks + 5).Select(n => $"<KeptLook><Collection>0</Collection><Number>{n}</Number></KeptLook>"));
        File.WriteAllText(_bed.FileOf("/Data/Looks"), $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ArrayOfKeptLook>{looks}</ArrayOfKeptLook>");

        _bed.NewStore();

        // The file lists the oldest first, so numbers 1 to 5 go and the order of the rest stays.
        Assert.Equal(Enumerable.Range(6, Wardrobe.MaxLooks), DataManager.Looks!.Select(l => l.Number));
    }
}
