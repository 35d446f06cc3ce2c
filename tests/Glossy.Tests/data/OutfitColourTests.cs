/*
 * Follows the outfit's colours through the places that hold them. The working copy keeps numbers
 * with -1 for none, while a model's record and a cover's look keep "#RRGGBB" text with an empty
 * string for none, each indexed by category. PrepareTemporaryData fills the working copy from the
 * record or from a look, SaveTemporaryData writes it back, and a restart takes the text through
 * the save files. A colour lasts only as long as its category has an item.
 */
using static Glossy.CharacterDataClass;

namespace Glossy.Tests.data;

/// <summary>The outfit's colours in the working copy, the model's record and a cover's look.</summary>
public sealed class OutfitColourTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Models = "/Data/Character Data";
    // Free items all: a locked one would be left off when a look puts them on again, and its colour with it.
    static readonly int[] Worn = [1, -1, 1, 2, -1, -1, -1, -1, 0, -1];

    [Fact]
    public void Colours_come_back_after_a_restart_in_the_record_and_in_a_covers_look_and_dress_her_again()
    {
        _bed.NewStore();
        var model = DataManager.CharacterData![2];
        // The array is cloned because Worn is shared by the tests, and a change to the model's
        // outfit would otherwise reach it.
        model.Dressup = (int[])Worn.Clone();
        // The collection must be chosen before PrepareTemporaryData, which fills the working copy
        // of the selected one. ColoursOf(0) reads that same collection.
        GlobalManager.DressupSceneIndexSelected = 0;
        GlobalManager.LastPlayedCharacter = 2;
        model.PrepareTemporaryData();
        // Categories 2 and 8 are both filled in Worn. A colour on an empty category would not
        // survive the next load.
        ColoursOf(0)![2] = 0x2E8B57;
        ColoursOf(0)![8] = 0xC0306A;
        var look = PhotoLook.OfWorkingCopy(0, 0, false)!;
        model.SaveTemporaryData();
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "/a.png", MagazineData = [-1, -1, -1, -1], Look = look });
        DataManager.Instance!.SaveGameData();

        _bed.Restart();

        // Each -1 is stored as an empty string, and 0x2E8B57 as "#2E8B57".
        string[] expected = ["", "", "#2E8B57", "", "", "", "", "", "#C0306A", ""];
        Assert.Equal(expected, DataManager.CharacterData![2].DressupColours);
        Assert.Equal(expected, DataManager.ScreenShots![0].Look!.Colours);
        Assert.Null(DataManager.CharacterData[3].DressupColours);
        // Splitting at the closing tag puts model 3 at index 3. A model without colours must leave
        // the element out of the file altogether.
        Assert.DoesNotContain("<DressupColours", File.ReadAllText(_bed.FileOf(Models)).Split("</CharacterDataClass>")[3]);

        // "Dress again": a fresh working copy in the look's colours.
        DataManager.CharacterData[2].PrepareTemporaryData(DataManager.ScreenShots[0].Look!);
        // The way back turns empty text into -1 and "#C0306A" into 0xC0306A.
        Assert.Equal([-1, -1, 0x2E8B57, -1, -1, -1, -1, -1, 0xC0306A, -1], ColoursOf(0)!);
    }

    [Fact]
    public void A_colour_goes_with_its_item_and_a_reset_clears_every_colour()
    {
        // The record has four colours for ten categories, and a short list is accepted: the
        // categories past its end have none.
        var model = new CharacterDataClass(0, 0) { Dressup = (int[])Worn.Clone(), DressupColours = ["#112233", "", "#445566", "#778899"] };
        GlobalManager.DressupSceneIndexSelected = 0;
        model.PrepareTemporaryData();
        ChangeElement(1, 4, SceneType.Dressup);   // a dress takes off top and skirt, and their colours with them
        // Category 0 keeps its item through the change, so 0x112233 is the only colour left.
        Assert.Equal([0x112233, -1, -1, -1, -1, -1, -1, -1, -1, -1], ColoursOf(0)!);
        model.ResetDressup(true);
        Assert.Equal(OutfitColours.Empty(), ColoursOf(0));
    }

    /// <summary>
    /// Each row gives the stored colours, the first three expected in the working copy, and the log
    /// text. A bad entry costs only itself, so category 2 keeps its colour. Eleven entries for ten
    /// categories cost the whole list, though even the eleventh is well formed.
    /// </summary>
    public static TheoryData<string[], int[], string> BadColours => new()
    {
        { ["#12345G", "", "#2E8B57"], [-1, -1, 0x2E8B57], "colour '#12345G' of category 0 is no #RRGGBB colour" },
        { ["red", "", "#2E8B57"], [-1, -1, 0x2E8B57], "colour 'red' of category 0 is no #RRGGBB colour" },
        { ["#1000000", "", "#2E8B57"], [-1, -1, 0x2E8B57], "colour '#1000000' of category 0 is no #RRGGBB colour" },
        { ["-1", "", "#2E8B57"], [-1, -1, 0x2E8B57], "colour '-1' of category 0 is no #RRGGBB colour" },
        { ["#FF0000", "#00FF00", "#2E8B57"], [0xFF0000, -1, 0x2E8B57], "colour '#00FF00' of category 1 is for an empty category" },
        { [.. Enumerable.Repeat("", 10), "#FF0000"], [-1, -1, -1], "11 colours for 10 categories" },
    };

    [Theory]
    [MemberData(nameof(BadColours))]
    public void A_bad_stored_colour_is_logged_and_left_to_the_items_own_and_the_rest_of_the_record_is_kept(string[] stored, int[] firstThree, string logged)
    {
        _bed.NewStore();
        // Category 1 is empty here, which is why the well-formed "#00FF00" is refused in one of
        // the rows.
        int[] outfit = [0, -1, 4, -1, -1, -1, -1, -1, -1, -1];
        DataManager.CharacterData![0].Dressup = (int[])outfit.Clone();
        DataManager.Instance!.SaveGameData();
        var file = _bed.FileOf(Models);
        var colours = string.Concat(stored.Select(s => s == "" ? "<string />" : $"<string>{s}</string>"));
        var text = File.ReadAllText(file);
        // The first closing tag in the file belongs to model 0, so the colours land in that
        // model's record.
        int first = text.IndexOf("</Dressup>", StringComparison.Ordinal) + "</Dressup>".Length;
        File.WriteAllText(file, text.Insert(first, "<DressupColours>" + colours + "</DressupColours>"));

        _bed.Restart();
        var model = DataManager.CharacterData![0];
        GlobalManager.DressupSceneIndexSelected = 0;
        model.PrepareTemporaryData();

        // Neither the outfit nor the other models may suffer from a bad colour.
        Assert.Equal(outfit, model.Dressup);
        Assert.Equal(firstThree, ColoursOf(0)![..3]);
        Assert.True(_bed.Logged(logged), logged);
        Assert.Equal(12, DataManager.CharacterData.Count);
    }
}
