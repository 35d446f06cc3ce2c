/*
 * Checks how a cover's look travels through the picture save file: kept over a restart, absent
 * where none was stored, and repaired or dropped when its values are bad. Tests with damage write
 * the XML by hand after a first store exists, then restart the bed so that the loader meets it.
 * Two levels of damage are told apart. Readable but impossible values are repaired record by
 * record, while text that cannot be parsed costs the look or the record it stands in. In either
 * case the rest of the file has to survive.
 */
namespace Glossy.Tests.data;

/// <summary>A cover's look in the save files: kept across a restart, absent from saves made before looks were kept,
/// and repaired or dropped when damaged.</summary>
public sealed class PhotoLookSaveTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Pictures = "/Data/Screenshots Data";

    /// <summary>
    /// Every call builds a new object, so the expected look is never the one that was saved. No
    /// value equals its type's default, so a field lost on the way would show.
    /// </summary>
    static PhotoLook Look() => new()
    {
        Character = 3,
        Collection = 2,
        Outfit = [4, -1, 0, 7, -1, -1, 2, -1, 5, 1],
        Stage = [1, -1, 3, -1, 0],
        X = -42.5f,
        Y = 17.25f,
        Flipped = true,
    };

    static void AssertSame(PhotoLook expected, PhotoLook? actual)
    {
        Assert.NotNull(actual);
        // The arrays are compared on their own below, because inside a tuple they would be
        // compared by reference and never match after a load.
        Assert.Equal((expected.Character, expected.Collection, expected.X, expected.Y, expected.Flipped),
            (actual.Character, actual.Collection, actual.X, actual.Y, actual.Flipped));
        Assert.Equal(expected.Outfit, actual.Outfit);
        Assert.Equal(expected.Stage, actual.Stage);
    }

    [Fact]
    public void A_covers_look_comes_back_after_a_restart_and_a_cover_without_one_stays_without()
    {
        _bed.NewStore();
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "/a.png", MagazineData = [0, 1, 2, 3], Look = Look() });
        DataManager.ScreenShots.Add(new ScreenShotDataClass { path = "/b.png", MagazineData = [-1, -1, -1, -1] });
        DataManager.Instance!.SaveGameData();

        _bed.Restart();

        var pictures = DataManager.ScreenShots!;
        AssertSame(Look(), pictures[0].Look);
        Assert.Null(pictures[1].Look);
        // The second piece of the split text is the second cover. Its missing look must leave no
        // element behind, not even an empty one.
        Assert.DoesNotContain("<Look", File.ReadAllText(_bed.FileOf(Pictures)).Split("</ScreenShotDataClass>")[1]);
        // A valid look must pass through loading without being touched by the repairs.
        Assert.False(_bed.Logged("Repaired save"));
    }

    [Fact]
    public void A_save_written_before_looks_were_kept_loads_as_it_was_and_is_written_back_byte_for_byte()
    {
        var saved = Path.Combine(AppContext.BaseDirectory, "data", "saves", "before-looks");
        var files = Directory.GetFiles(Path.Combine(saved, "Data"));
        Directory.CreateDirectory(_bed.DataPath + "/Data");
        // The files are copied before the store is made, since the store reads them when it loads.
        // Working on copies also keeps the later save from overwriting the samples.
        foreach (var file in files) File.Copy(file, Path.Combine(_bed.DataPath, "Data", Path.GetFileName(file)));

        _bed.NewStore();

        var pictures = DataManager.ScreenShots!;
        Assert.Equal(new[] { false, true }, pictures.Select(p => p.IsPerfectMagazine));
        Assert.Equal(new[] { 2, -1, 4, 1 }, pictures[1].MagazineData);
        Assert.All(pictures, p => Assert.Null(p.Look));
        Assert.Empty(_bed.Engine.Log.Entries.Where(e => e.Message.Contains("Repaired save")).Select(e => e.Message));

        DataManager.Instance!.SaveGameData();
        // The newer Look field must not show up in files that never had it, so the text written
        // has to equal the text read.
        foreach (var file in files)
            Assert.Equal(File.ReadAllText(file), File.ReadAllText(Path.Combine(_bed.DataPath, "Data", Path.GetFileName(file))));
    }

    /// <summary>
    /// A null in the last place means that the look is dropped. Models run from 0 to 11 and
    /// collections from 0 to 3, so 12 and 4 are the first values outside. In the first repaired
    /// row, outfit 5, -9 becomes 5 and nine times -1, seven stage values are cut to five, and the
    /// NaN turns to 0 while Y stays 12.
    /// </summary>
    public static TheoryData<string, string, PhotoLook?> DamagedLooks => new()
    {
        // No such model or collection: nothing to dress again, the cover stays without a look.
        { "<Character>12</Character><Collection>0</Collection>", "look of model 12, collection 0 dropped", null },
        { "<Character>-1</Character><Collection>0</Collection>", "look of model -1, collection 0 dropped", null },
        { "<Character>0</Character><Collection>4</Collection>", "look of model 0, collection 4 dropped", null },
        // Lengths fitted, values below -1 cleared, a position that is no number brought to the middle.
        {
            "<Character>2</Character><Collection>1</Collection><Outfit><int>5</int><int>-9</int></Outfit>" +
            "<Stage><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int></Stage><X>NaN</X><Y>12</Y>",
            "look outfit",
            new PhotoLook { Character = 2, Collection = 1, Outfit = [5, -1, -1, -1, -1, -1, -1, -1, -1, -1], Stage = [1, 1, 1, 1, 1], X = 0, Y = 12 }
        },
        {
            "<Character>1</Character><Collection>3</Collection><X>INF</X>",
            "look position",
            new PhotoLook { Character = 1, Collection = 3, Outfit = Enumerable.Repeat(-1, 10).ToArray(), Stage = Enumerable.Repeat(-1, 5).ToArray() }
        },
    };

    [Theory]
    [MemberData(nameof(DamagedLooks))]
    public void A_damaged_look_is_repaired_or_dropped_with_a_log_line_and_its_cover_kept(string look, string logged, PhotoLook? repaired)
    {
        _bed.NewStore();
        File.WriteAllText(_bed.FileOf(Pictures), "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ArrayOfScreenShotDataClass>" +
            $"<ScreenShotDataClass><path>/a.png</path><MagazineData><int>1</int><int>2</int><int>3</int><int>0</int></MagazineData><Look>{look}</Look></ScreenShotDataClass>" +
            "</ArrayOfScreenShotDataClass>");

        _bed.Restart();

        var cover = Assert.Single(DataManager.ScreenShots!);
        // The choices beside the look are intact and must come through unchanged, whatever happens
        // to the look.
        Assert.Equal(new[] { 1, 2, 3, 0 }, cover.MagazineData);
        if (repaired == null) Assert.Null(cover.Look);
        else AssertSame(repaired, cover.Look);
        Assert.True(_bed.Logged("Repaired save: picture 0 " + logged), logged);
    }

    /// <summary>
    /// The defaults make a valid cover, so a test passes only the part it wants to damage. The text
    /// goes in as it is, without escaping.
    /// </summary>
    static string Cover(string path, string choices = "<int>1</int><int>2</int><int>3</int><int>0</int>", string look = "") =>
        $"<ScreenShotDataClass><path>{path}</path><MagazineData>{choices}</MagazineData>{look}</ScreenShotDataClass>";

    [Fact]
    public void A_record_that_cannot_be_read_costs_only_itself_and_a_look_that_cannot_be_read_only_the_look()
    {
        _bed.NewStore();
        // The first cover has an unreadable number inside its look, the second one in its own
        // choices, and the third is sound. The third shows that reading goes on after a bad
        // record.
        var text = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ArrayOfScreenShotDataClass>" +
            Cover("/a.png", look: "<Look><Character>2</Character><X>left</X></Look>") +
            Cover("/b.png", choices: "<int>1</int><int>two</int>") +
            Cover("/c.png", look: "<Look><Character>1</Character><Collection>0</Collection></Look>") +
            "</ArrayOfScreenShotDataClass>";
        // The backup holds the same damage: it has nothing better to give.
        File.WriteAllText(_bed.FileOf(Pictures), text);
        // With a sound backup the loader could recover the whole file, and the record-by-record
        // rescue would not be tested.
        File.WriteAllText(_bed.FileOf(Pictures) + SaveSet.BackupSuffix, text);

        _bed.Restart();

        var covers = DataManager.ScreenShots!;
        Assert.Equal(new[] { "/a.png", "/c.png" }, covers.Select(c => c.path));
        Assert.Null(covers[0].Look);
        Assert.Equal(new[] { 1, 2, 3, 0 }, covers[0].MagazineData);
        Assert.Equal(1, covers[1].Look!.Character);
        // The unreadable text is set aside in full under its own suffix, and the backup is left as
        // it was, so nothing is lost by the partial load.
        Assert.Equal(text, File.ReadAllText(_bed.FileOf(Pictures) + SaveFileLoader.DamagedSuffix));
        Assert.Equal(text, File.ReadAllText(_bed.FileOf(Pictures) + SaveSet.BackupSuffix));
        // Both losses share a single line on the screen. Records are numbered by their place in
        // the file, so the dropped one is still record 1.
        var told = Assert.Single(OnScreenLog.Lines);
        Assert.StartsWith("Loading game data: Screenshots Data.xml: the Look of record 0 (", told);
        Assert.Contains("record 1 (", told);
        Assert.EndsWith("the rest of it was loaded", told);
    }
}
