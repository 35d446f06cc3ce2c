/*
 * Runs XmlSaveFormat beside SerializerReference on the same input and takes the reference's answer
 * as the expected one, so the tests ask for agreement rather than spell out the right result.
 * Writes go through AssertWrittenAlike, which also reads the reference bytes back with both. Reads
 * go through Outcome, which flattens a record, a null or a failure into one comparable string, and
 * the salvage checks wrap Outcome too. A file number, the index into FileNames, picks the record
 * type in three switches and labels the test data, so these must stay in step. Tests that use
 * DataManager's static data first create a store from the bed.
 */
using System.Text;

namespace Glossy.Tests.data;

/// <summary>The hand-written save format against the standard serializer it replaced: every record written gives the
/// same bytes, and every text, good or damaged, reads back to the same records (or fails with both).</summary>
public sealed class HandWrittenFormTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own
    /// temporary folder and starts from cleared static game state.
    /// </summary>
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The field initializer above has already built the bed when this body runs, so the scenes are
    /// registered before a test can create its store.
    /// </summary>
    public HandWrittenFormTests() => MarkedSave.RegisterScenes(_bed);

    /// <summary>
    /// Goes in front of the hand-made documents. An XML declaration is only legal at the very
    /// start, so the texts that follow it must not bring their own.
    /// </summary>
    const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n";
    /// <summary>
    /// Begins with a space so that it can be put straight after an element name, as in
    /// &lt;PlayerData{Xsi}&gt;. Without it the xsi prefix in a text would be undeclared and the
    /// document would fail for that reason instead of the one under test.
    /// </summary>
    const string Xsi = " xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"";

    /// <summary>
    /// T is the static type at the call, not the runtime type of the record, which is why a null
    /// record can still be written as a particular type.
    /// </summary>
    static byte[] Written<T>(T record)
    {
        using var stream = new MemoryStream();
        XmlSaveFormat.Write(record, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Both outputs are first compared as text, so that a difference shows up readably, and then as
    /// bytes, because different malformed bytes can decode to the same replacement character.
    /// </summary>
    static void AssertWrittenAlike<T>(T record)
    {
        var expected = SerializerReference.Write(record);
        Assert.Equal(Encoding.UTF8.GetString(expected), Encoding.UTF8.GetString(Written(record)));
        Assert.Equal(expected, Written(record));
        // The reference bytes serve as input for the read check, so a record tested for writing is
        // also tested for reading.
        AssertReadAlike<T>(expected);
    }

    /// <summary>What a read gave, as the reference writes it (null and failures named), plus what the file sets
    /// without writing it back.</summary>
    static string Outcome<T>(Func<Stream, T?> read, byte[] text)
    {
        // Declared outside the try so that only the read is guarded. An exception from writing the
        // record back further down escapes and fails the test instead of counting as a failed
        // read.
        T? record;
        try
        {
            // Each call wraps the bytes in a new stream, so the second reader starts at position
            // zero and not where the first one stopped.
            record = read(new MemoryStream(text));
        }
        catch (InvalidOperationException)
        {
            // Only InvalidOperationException, the type XmlSerializer reports bad input with,
            // counts as a failed read. Any other exception passes through; the salvage check
            // relies on that for XmlException.
            return "fails";
        }
        // A null result gets its own name, so a reader that returns null where the other throws is
        // seen as different: "none" against "fails".
        if (record == null) return "none";
        var shown = Encoding.UTF8.GetString(SerializerReference.Write(record));
        // The button state is appended because the written XML alone would not show a difference
        // in it. A null scene adds nothing to the string, and its place in the list is already
        // visible in the XML.
        if (record is List<SceneDataClass> scenes) shown += string.Concat(scenes.Select(s => s?.CanShowDoneBtn()));
        return shown;
    }

    /// <summary>
    /// Comparing strings instead of records needs no equality on the record types, and it also lets
    /// NaN match NaN, which a plain float comparison would refuse.
    /// </summary>
    static void AssertReadAlike<T>(byte[] text) =>
        Assert.Equal(Outcome(SerializerReference.Read<T>, text), Outcome(XmlSaveFormat.Read<T>, text));

    /// <summary>Reads <paramref name="text"/> as the record type its save file holds.</summary>
    static void AssertReadAlike(int file, byte[] text)
    {
        // The number is an index into FileNames. Files 7 and 8 hold the same type, and the default
        // stands for 10, so a name added at index 11 would be read as kept looks until it gets a
        // case here.
        switch (file)
        {
            case 0: AssertReadAlike<List<CharacterDataClass>>(text); break;
            case 1: AssertReadAlike<SettingsDataClass>(text); break;
            case 2: AssertReadAlike<PlayerData>(text); break;
            case 3: AssertReadAlike<List<ScreenShotDataClass>>(text); break;
            case 4: AssertReadAlike<List<SceneDataClass>>(text); break;
            case 5: AssertReadAlike<List<Achievement>>(text); break;
            case 6: AssertReadAlike<List<List<DiamondCategoryClass>>>(text); break;
            case 7 or 8: AssertReadAlike<List<DiamondCategoryClass>>(text); break;
            case 9: AssertReadAlike<List<DiamondSceneClass>>(text); break;
            default: AssertReadAlike<List<KeptLook>>(text); break;
        }
    }

    /// <summary>
    /// The position of a name is its file number, used by the switches and by the numbers in
    /// OddTexts, so reordering this list would pair files with the wrong record types. Names are
    /// relative to the data folder and carry no extension.
    /// </summary>
    static readonly string[] FileNames =
    [
        "Data/Character Data", "Data/Settings", "Data/Player Data", "Data/Screenshots Data", "Data/Scene Data", "Data/Achievements",
        "Locked Items/Dressup Scene Locked Items", "Locked Items/Podium Locked Items", "Locked Items/Magazine Locked Items",
        "Locked Items/Locked Dressup Scenes", "Data/Looks",
    ];

    [Fact]
    public void The_saved_fixtures_read_alike_and_are_written_back_alike()
    {
        // The fixtures are looked up beside the test assembly, so they have to be copied to the
        // build output.
        var saves = Path.Combine(AppContext.BaseDirectory, "data", "saves");
        var files = Directory.GetFiles(saves, "*.xml", SearchOption.AllDirectories);
        // Without this an empty folder would let the loop run zero times and the test pass having
        // compared nothing.
        Assert.NotEmpty(files);
        foreach (var path in files)
        {
            // Backslashes become slashes so the names match on Windows too, and the slash in front
            // keeps a longer folder name from matching. A path ending in /Data/Settings.xml gives
            // 1, and one that matches no name gives -1, which the next assertion reports with its
            // path.
            int file = Array.FindIndex(FileNames, n => path.Replace('\\', '/').EndsWith("/" + n + ".xml", StringComparison.Ordinal));
            Assert.True(file >= 0, path);
            var text = File.ReadAllBytes(path);
            AssertReadAlike(file, text);
            WriteBackAlike(file, text);
        }
    }

    /// <summary>
    /// Reads the bytes with the hand-written reader and checks how the result is written. No
    /// failure is caught here, so the text must be readable, unlike in AssertReadAlike, where
    /// failing alike is enough.
    /// </summary>
    static void WriteBackAlike(int file, byte[] text)
    {
        // Parses the bytes when called, with the type chosen by the switch. The exclamation mark
        // only quiets the compiler: a null would be passed on and compared as a null record.
        T Back<T>() => XmlSaveFormat.Read<T>(new MemoryStream(text))!;
        switch (file)
        {
            case 0: AssertWrittenAlike(Back<List<CharacterDataClass>>()); break;
            case 1: AssertWrittenAlike(Back<SettingsDataClass>()); break;
            case 2: AssertWrittenAlike(Back<PlayerData>()); break;
            case 3: AssertWrittenAlike(Back<List<ScreenShotDataClass>>()); break;
            case 4: AssertWrittenAlike(Back<List<SceneDataClass>>()); break;
            case 5: AssertWrittenAlike(Back<List<Achievement>>()); break;
            case 6: AssertWrittenAlike(Back<List<List<DiamondCategoryClass>>>()); break;
            case 7 or 8: AssertWrittenAlike(Back<List<DiamondCategoryClass>>()); break;
            case 9: AssertWrittenAlike(Back<List<DiamondSceneClass>>()); break;
            default: AssertWrittenAlike(Back<List<KeptLook>>()); break;
        }
    }

    [Fact]
    public void A_new_game_and_a_played_one_are_written_alike_in_all_ten_files()
    {
        // The returned store is not kept, because creating it loads the static DataManager fields,
        // and those are what the check below reads.
        _bed.NewStore();
        AssertStoreWrittenAlike();
        MarkedSave.MarkAll();
        MarkedSave.AlterAll();
        // Fills every member set here with something other than a default, including -1 entries, a
        // negative fraction and a true flag, so a member the writer skipped or put out of order
        // would show in the bytes.
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = "/c.png", MagazineData = [0, 1, 2, 3], Look = new PhotoLook { Character = 3, Collection = 1, Outfit = [1, -1, 2, 3, -1, -1, -1, 4, 5, 6], Stage = [1, 2, -1, 3, 4], X = -42.5f, Y = 17.25f, Flipped = true } });
        DataManager.PlayerData!.ModelsUsedToCreateMagazines.AddRange([3, 0, 11]);
        DataManager.CharacterData![2].DressupSceneDoneBtn = [true, false, true, true];
        // The second pass covers the filled data; the first covered the store as a new game leaves
        // it.
        AssertStoreWrittenAlike();
    }

    /// <summary>
    /// Reads DataManager's static fields, so a store must have been created first. The declared
    /// type of each field selects the record type, in the order of file numbers 0 to 9.
    /// </summary>
    static void AssertStoreWrittenAlike()
    {
        AssertWrittenAlike(DataManager.CharacterData);
        AssertWrittenAlike(DataManager.SettingsData);
        AssertWrittenAlike(DataManager.PlayerData);
        AssertWrittenAlike(DataManager.ScreenShots);
        AssertWrittenAlike(DataManager.SceneData);
        AssertWrittenAlike(DataManager.Achievements);
        AssertWrittenAlike(DataManager.DressupScenesLockedItems);
        AssertWrittenAlike(DataManager.PodiumLockedItems);
        AssertWrittenAlike(DataManager.MagazineLockedItems);
        AssertWrittenAlike(DataManager.LockedDressupScenes);
    }

    [Fact]
    public void Records_at_the_edges_are_written_alike()
    {
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // T from, and T decides which root element is written.
        AssertWrittenAlike<PlayerData?>(null);
        AssertWrittenAlike<List<Achievement>?>(null);
        AssertWrittenAlike(new List<DiamondSceneClass>());
        // A null list next to the two extreme integers: a null member and an empty one are
        // different cases for a serializer, so both occur in this test.
        AssertWrittenAlike(new PlayerData { Age = int.MinValue, AddedClicks = int.MaxValue, ModelsUsedToCreateMagazines = null! });
        // The negated value goes into the second volume, so each number is tried with both signs.
        // 1e-45f rounds to the smallest positive float, 123456789f is stored as 123456792, and
        // negative zero, NaN and the infinities each have a text form that is easy to get wrong.
        foreach (var volume in new[] { 0f, -0f, 1f, 0.1f, 0.333333343f, -2.25f, 1e-45f, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 123456789f, 1e20f })
            AssertWrittenAlike(new SettingsDataClass(volume, -volume) { ReducedMotion = true });
        // Null, empty and unset arrays sit side by side. The long string mixes line ends, a tab,
        // markup characters, the CDATA end mark and an emoji that takes two chars in C# but four
        // bytes in UTF-8. A bare carriage return matters because an XML parser turns it into a
        // line feed unless it was written as a character reference.
        AssertWrittenAlike(new List<CharacterDataClass?>
        {
            null,
            new(),
            new(30, 5) { Dressup = [], Podium = null!, blinksPaths = [null!, "", "  ", " a\r\nb\rc\n\t]]>\"'<>&é😀 "], DressupSceneDoneBtn = null! },
            new() { bodyPath = "", defaultHairPath = "x", Magazine = [int.MinValue, -1, 0, int.MaxValue] },
        }!);
        // Covers a photo without a look, a null photo, a look with nothing set and a look with a
        // null array, so a missing nested record and an empty one cannot be mixed up.
        AssertWrittenAlike(new List<ScreenShotDataClass?>
        {
            new(), null, new() { path = "a<b&c", MagazineData = [] },
            new() { Look = new PhotoLook() },
            new() { Look = new PhotoLook { Outfit = null!, Stage = [-1], X = float.NaN, Y = -0f } },
        }!);
        AssertWrittenAlike(new List<SceneDataClass?> { null, new(), new("Podium", 4, 3, true), new() { SceneName = null! } }!);
        // The zero-width space in the last description is legal in XML and takes three bytes in
        // UTF-8, so it must come through although it is invisible in a failure message.
        AssertWrittenAlike(new List<Achievement?> { null, new(), new(3) { Description = null! }, new(15, "\u200BCreate 3 new magazines", 80) { IsAchieved = true } }!);
        // Puts a null, an untouched object and a filled one at each level, from the outer list
        // down to the single elements, since every level is a place where a null item has to be
        // written.
        AssertWrittenAlike(new List<List<DiamondCategoryClass?>?>
        {
            null, new(), new() { null, new(), new() { Name = "", Elements = [] } },
            new() { new() { Name = "rochii", Elements = [null!, new(), new() { Price = 5, ElementsIndex = [null!, new(), new() { Index = 3, IsLocked = false }] }] } },
        }!);
        AssertWrittenAlike(new List<DiamondSceneClass?> { null, new(), new() { SceneIndex = 3, Price = 170, IsLocked = true } }!);
    }

    [Fact]
    public void Text_the_file_cannot_hold_fails_to_be_written_as_before()
    {
        // U+0001 is not allowed in XML 1.0, not even as a character reference, so there is no
        // correct way to write this path.
        var pictures = new List<ScreenShotDataClass> { new() { path = "a\u0001b" } };
        Assert.Throws<InvalidOperationException>(() => SerializerReference.Write(pictures));
        // Calls Written directly, because AssertWrittenAlike would already throw in the reference
        // and never reach the hand-written writer.
        Assert.Throws<InvalidOperationException>(() => Written(pictures));
    }

    /// <summary>
    /// Maps a kind of damage to a function from the good text to damaged bytes; those that name
    /// their argument _ ignore the good text. The noise keeps the low eight bits of i * 73 + 11, so
    /// it is the same in each run: 11, 84, 157, 230, then 303 becomes 47. The patterns only touch
    /// elements whose whole content matches: a volume of 1 is replaced by the huge number, one of
    /// 0.5 is not. The wrong list is a proper one for file 5, which is fine since only agreement is
    /// checked.
    /// </summary>
    static readonly Dictionary<string, Func<string, byte[]>> Damage = new()
    {
        ["empty"] = _ => [],
        ["truncated"] = good => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
        ["noise"] = _ => Enumerable.Range(0, 600).Select(i => (byte)(i * 73 + 11)).ToArray(),
        ["wrong root"] = _ => Encoding.UTF8.GetBytes(Head + "<Wardrobe><Dressup>1</Dressup></Wardrobe>"),
        ["wrong list"] = _ => Encoding.UTF8.GetBytes(Head + "<ArrayOfAchievement><Achievement><Id>1</Id></Achievement></ArrayOfAchievement>"),
        ["huge number"] = good => Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(good, @">-?\d+<", ">99999999999999999999<")),
        ["a word for a value"] = good => Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(good, @">(-?\d+|true|false)<", ">word<")),
        ["external entity"] = _ => Encoding.UTF8.GetBytes(Head +
            "<!DOCTYPE PlayerData [<!ENTITY outside SYSTEM \"file:///etc/hostname\">]><PlayerData><Diamonds>&outside;</Diamonds></PlayerData>"),
        ["entity expansion"] = _ => Encoding.UTF8.GetBytes(Head +
            "<!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;&lol;\">]><PlayerData><Diamonds>&lol2;</Diamonds></PlayerData>"),
    };

    /// <summary>
    /// Pairs the 9 kinds of damage with the 11 files, 99 cases in all. The key is passed instead of
    /// the function, so a case can be recognised by its arguments in the test results.
    /// </summary>
    public static TheoryData<string, int> DamagedCases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var kind in Damage.Keys)
            for (int f = 0; f < FileNames.Length; f++) cases.Add(kind, f);
        return cases;
    }

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void Every_damaged_file_reads_alike(string kind, int file)
    {
        // The order matters: the store fills the static data, the marks change it, and only the
        // save puts the file on disk that is read next.
        var store = _bed.NewStore();
        MarkedSave.MarkAll();
        store.SaveGameData();
        var good = File.ReadAllText(Path.Combine(_bed.DataPath, FileNames[file] + ".xml"));
        // The undamaged text is compared first, so a difference that has nothing to do with the
        // damage is reported here and not blamed on it.
        AssertReadAlike(file, Encoding.UTF8.GetBytes(good));
        AssertReadAlike(file, Damage[kind](good));
        // Damaging the text a second time gives the same bytes, since the functions depend only on
        // their argument. The salvage is tried whether or not the whole read failed.
        AssertSalvagedAlike(file, Damage[kind](good));
    }

    /// <summary>A list file read record by record, as a load does when the whole read fails: the same records
    /// come back and the same ones are named lost.</summary>
    static void AssertSalvagedAlike(int file, byte[] text)
    {
        // The type argument is the item, not the list, so for file 6 it is itself a list. Files 1
        // and 2 hold a single record and match no case, so nothing is compared for them; that is
        // why 10 is named here instead of being the default.
        switch (file)
        {
            case 0: AssertSalvagedAlike<CharacterDataClass>(text); break;
            // Both readers are given the name of the Look member as optional; the other files pass
            // no names.
            case 3: AssertSalvagedAlike<ScreenShotDataClass>(text, nameof(ScreenShotDataClass.Look)); break;
            case 4: AssertSalvagedAlike<SceneDataClass>(text); break;
            case 5: AssertSalvagedAlike<Achievement>(text); break;
            case 6: AssertSalvagedAlike<List<DiamondCategoryClass>>(text); break;
            case 7 or 8: AssertSalvagedAlike<DiamondCategoryClass>(text); break;
            case 9: AssertSalvagedAlike<DiamondSceneClass>(text); break;
            case 10: AssertSalvagedAlike<KeptLook>(text); break;
        }
    }

    /// <summary>
    /// Outcome is called with List&lt;TItem&gt;, so salvaged scenes are compared with their button
    /// state as well.
    /// </summary>
    static void AssertSalvagedAlike<TItem>(byte[] text, params string[] optional) where TItem : class
    {
        // Runs one reader and puts everything observable into one string: the records kept, or the
        // failure, followed by the names of the lost ones.
        string Salvaged(Func<Stream, IReadOnlyCollection<string>, List<string>, List<TItem>?> readEach)
        {
            // A new list for each run, so the names reported by the reference do not leak into the
            // result of the hand-written reader.
            var lost = new List<string>();
            try
            {
                // C# evaluates the left operand first, so the read has filled the list by the time
                // Join looks at it. Swapping the two operands would always join an empty list.
                return Outcome(stream => readEach(stream, optional, lost), text) + string.Join("; ", lost);
            }
            catch (System.Xml.XmlException)
            {
                // XmlException does not derive from InvalidOperationException, so it gets past the
                // catch in Outcome and ends here. Text that is not well-formed must therefore stop
                // both readers with this same exception type.
                return "malformed";
            }
        }
        Assert.Equal(Salvaged(SerializerReference.ReadEach<TItem>), Salvaged(XmlSaveFormat.ReadEach<TItem>));
    }

    /// <summary>
    /// Each entry is a file number and a document without its declaration, which the test adds. The
    /// number must fit the root element, or the readers meet a foreign root before they get to the
    /// detail being tried. No expected result is listed, as the reference supplies it. A text that
    /// uses an xsi attribute needs Xsi on its root and the $ in front of the string.
    /// </summary>
    public static TheoryData<int, string> OddTexts => new()
    {
        // Members: repeated (the last counts), unknown, in another namespace, around text and comments, nil, empty.
        { 2, "<PlayerData><Age>1</Age><Age>2</Age><Colour>pink</Colour><Age xmlns=\"urn:x\">3</Age></PlayerData>" },
        { 2, "<PlayerData>hi<Age>3</Age>there<!--c--><?p x?></PlayerData>" },
        { 2, "<PlayerData><Age> 3 </Age><PersonalizedAds> 1 </PersonalizedAds><FirstTimePlaying>0</FirstTimePlaying></PlayerData>" },
        { 2, "<PlayerData><Age>3<!--x-->4</Age><Diamonds><![CDATA[7]]></Diamonds><AddedClicks>&#x31;</AddedClicks></PlayerData>" },
        { 2, "<PlayerData><Age>3<b/>4</Age></PlayerData>" },
        { 2, "<PlayerData><Age/></PlayerData>" },
        { 2, "<PlayerData><Age>+5</Age></PlayerData>" },
        { 2, "<PlayerData><Age>0x5</Age></PlayerData>" },
        { 2, "<PlayerData><ShowCoverIntro>True</ShowCoverIntro></PlayerData>" },
        { 2, "<PlayerData/>" },
        { 2, "<PlayerData></PlayerData><!--after-->" },
        { 2, "<!--before--><?pi?>\n<PlayerData><Diamonds>4</Diamonds></PlayerData>" },
        { 2, $"<PlayerData{Xsi}><Age xsi:nil=\"true\"/></PlayerData>" },
        { 2, $"<PlayerData{Xsi}><Age xsi:nil=\"true\">5</Age></PlayerData>" },
        { 2, "<PlayerData><ModelsUsedToCreateMagazines><int>1</int></ModelsUsedToCreateMagazines><ModelsUsedToCreateMagazines><int>2</int></ModelsUsedToCreateMagazines></PlayerData>" },
        { 2, $"<PlayerData{Xsi}><ModelsUsedToCreateMagazines><int>1</int></ModelsUsedToCreateMagazines><ModelsUsedToCreateMagazines xsi:nil=\"true\"><int>5</int></ModelsUsedToCreateMagazines></PlayerData>" },
        { 2, $"<PlayerData{Xsi}><ModelsUsedToCreateMagazines xsi:nil=\"maybe\"/></PlayerData>" },
        { 2, $"<PlayerData{Xsi}><ModelsUsedToCreateMagazines><x>1</x><int>2</int>txt<int xmlns=\"u\">4</int><int xsi:nil=\"true\"/></ModelsUsedToCreateMagazines></PlayerData>" },
        { 2, "<PlayerData><LastDiamodsValue>70</LastDiamodsValue><Diamonds>90</Diamonds><LastDiamodsValue>5</LastDiamodsValue></PlayerData>" },
        // The root: nil, of another type, in a namespace, missing.
        { 2, $"<PlayerData{Xsi} xsi:nil=\"true\"/>" },
        { 2, $"<PlayerData{Xsi} xsi:nil=\"1\"><Age>3</Age></PlayerData>" },
        { 2, $"<PlayerData{Xsi} xsi:nil=\"maybe\"/>" },
        { 2, $"<PlayerData{Xsi} xsi:type=\"Foo\"/>" },
        { 2, $"<PlayerData{Xsi} xsi:type=\"PlayerData\"><Age>3</Age></PlayerData>" },
        { 2, "<PlayerData xmlns=\"urn:x\"><Age>3</Age></PlayerData>" },
        { 2, "" },
        { 5, $"<ArrayOfAchievement{Xsi} xsi:nil=\"true\"/>" },
        { 5, $"<ArrayOfAchievement{Xsi} xsi:type=\"zz\"><Achievement><Description xsi:type=\"zz\">d</Description></Achievement></ArrayOfAchievement>" },
        { 5, "<ArrayOfAchievement xmlns=\"u\"/>" },
        { 5, $"<ArrayOfAchievement{Xsi}><Achievement xsi:nil=\"bad\"/></ArrayOfAchievement>" },
        // Floats: shortest text, overflow to infinity, the schema's names of infinity and not-a-number.
        { 1, "<SettingsDataClass><MusicVolume>1e50</MusicVolume><EffectsVolume>-0</EffectsVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><MusicVolume>NaN</MusicVolume><EffectsVolume> -INF </EffectsVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><MusicVolume>Infinity</MusicVolume><EffectsVolume>1e-50</EffectsVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><MusicVolume>inf</MusicVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><MusicVolume>+INF</MusicVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><MusicVolume>1E+2</MusicVolume><EffectsVolume> .5 </EffectsVolume></SettingsDataClass>" },
        { 1, "<SettingsDataClass><EffectsVolume>1e</EffectsVolume></SettingsDataClass>" },
        // Arrays, lists, strings and items: nil, empty, repeated, with strangers among the items.
        { 0, "<ArrayOfCharacterDataClass><CharacterDataClass><Podium><int>1</int></Podium><Podium><int>2</int><int>3</int></Podium></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass><Podium xsi:nil=\"true\"/><Magazine/><DressupSceneDoneBtn xsi:nil=\"true\"/><bodyPath xsi:nil=\"true\"/><handPath/><winkPath xsi:nil=\"bad\">w</winkPath><blinksPaths><string xsi:nil=\"true\">q</string><string/><string>  a  </string></blinksPaths></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass><bodyPath xsi:nil=\"true\">b</bodyPath><bodyPath>c</bodyPath><Magazine><int>4</int></Magazine><Magazine><int>5</int></Magazine><blinksPaths><string>q</string></blinksPaths><blinksPaths><string>r</string></blinksPaths><DressupSceneDoneBtn xsi:nil=\"true\"/><DressupSceneDoneBtn><boolean>true</boolean></DressupSceneDoneBtn></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass><blinksPaths xsi:nil=\"true\"><string>q</string></blinksPaths><Dressup xsi:nil=\"true\"><int>3</int></Dressup><DressupSceneDoneBtn xsi:nil=\"true\"><boolean>true</boolean></DressupSceneDoneBtn></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass><Dressup><int xsi:nil=\"true\"/></Dressup></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass><blinksPaths><string xsi:nil=\"bad\"/></blinksPaths></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass xsi:nil=\"true\"/><Other/><CharacterDataClass><DressupSceneDoneBtn><boolean>1</boolean></DressupSceneDoneBtn><DressupSceneDoneBtn><boolean>0</boolean></DressupSceneDoneBtn></CharacterDataClass></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi}><CharacterDataClass xsi:nil=\"true\"/><CharacterDataClass xsi:type=\"X\"/></ArrayOfCharacterDataClass>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi} xsi:nil=\"true\"/>" },
        { 0, $"<ArrayOfCharacterDataClass{Xsi} xsi:type=\"zz\"/>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass><Look xsi:nil=\"true\"><X>5</X></Look><path>   </path></ScreenShotDataClass><ScreenShotDataClass><path><![CDATA[x]]>y</path><MagazineData xsi:nil=\"true\"><int>3</int></MagazineData></ScreenShotDataClass><ScreenShotDataClass><MagazineData>5<int>1</int></MagazineData><Look><Outfit/></Look></ScreenShotDataClass></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass><Look/></ScreenShotDataClass><ScreenShotDataClass><Look><X>1</X><Outfit><int>1</int></Outfit></Look><Look><Y>2</Y></Look><path>a\r\nb</path><path> c </path><MagazineData><int>1</int></MagazineData><MagazineData xsi:nil=\"true\"/></ScreenShotDataClass><ScreenShotDataClass><Look><Outfit xsi:nil=\"1\"/></Look><Look xsi:nil=\"bad\"/></ScreenShotDataClass></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass><Look xsi:type=\"PhotoLook\"/><Look2/></ScreenShotDataClass><ScreenShotDataClass xsi:type=\"ScreenShotDataClass\" xsi:nil=\"false\"/><ScreenShotDataClass xsi:nil=\"true\"><path>x</path></ScreenShotDataClass></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass><Look xsi:type=\"Q\"/></ScreenShotDataClass></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass><MagazineData xsi:nil=\"bad\"/></ScreenShotDataClass></ArrayOfScreenShotDataClass>" },
        { 3, "<ArrayOfScreenShotDataClass xmlns:q=\"http://www.w3.org/1999/XMLSchema-instance\"><ScreenShotDataClass q:null=\"true\"/></ArrayOfScreenShotDataClass>" },
        { 3, "<ArrayOfScreenShotDataClass xmlns:q=\"http://www.w3.org/2000/10/XMLSchema-instance\"><ScreenShotDataClass q:null=\"true\"/></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass xsi:null=\"true\"/><ScreenShotDataClass xsi:nil=\"false\" xsi:null=\"true\"/></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass xmlns:t=\"urn:t\"{Xsi}><ScreenShotDataClass xsi:type=\"t:ScreenShotDataClass\"/></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass xmlns:t=\"\"{Xsi}><ScreenShotDataClass xsi:type=\"ScreenShotDataClass\"/></ArrayOfScreenShotDataClass>" },
        { 3, $"<ArrayOfScreenShotDataClass{Xsi}><ScreenShotDataClass xsi:type=\"nope:ScreenShotDataClass\"/></ArrayOfScreenShotDataClass>" },
        { 4, "<ArrayOfSceneDataClass><SceneDataClass><SceneClicks>4</SceneClicks><SceneClicks>1</SceneClicks></SceneDataClass><SceneDataClass><SceneClicks>3</SceneClicks><SceneName>é😀</SceneName></SceneDataClass></ArrayOfSceneDataClass>" },
        { 4, "<ArrayOfSceneDataClass></ArrayOfSceneDataClass>" },
        // Lists of lists and the lists a locked category always has once read.
        { 6, $"<ArrayOfArrayOfDiamondCategoryClass{Xsi}><ArrayOfDiamondCategoryClass xsi:nil=\"true\"><DiamondCategoryClass/></ArrayOfDiamondCategoryClass><ArrayOfDiamondCategoryClass/><ArrayOfDiamondCategoryClass xsi:type=\"q\"><DiamondCategoryClass><Elements xsi:nil=\"true\"/></DiamondCategoryClass><DiamondCategoryClass><Elements/><Name/><Name>b</Name></DiamondCategoryClass><DiamondCategoryClass><Elements><DiamondPriceElementsClass xsi:nil=\"true\"/><DiamondPriceElementsClass><ElementsIndex/></DiamondPriceElementsClass></Elements><Elements><DiamondPriceElementsClass/></Elements></DiamondCategoryClass></ArrayOfDiamondCategoryClass><DiamondCategoryClass/></ArrayOfArrayOfDiamondCategoryClass>" },
        { 6, $"<ArrayOfArrayOfDiamondCategoryClass{Xsi}><ArrayOfDiamondCategoryClass xsi:nil=\"bad\"/></ArrayOfArrayOfDiamondCategoryClass>" },
        { 6, $"<ArrayOfArrayOfDiamondCategoryClass{Xsi} xsi:nil=\"true\"><ArrayOfDiamondCategoryClass/></ArrayOfArrayOfDiamondCategoryClass>" },
        { 7, $"<ArrayOfDiamondCategoryClass{Xsi}><DiamondCategoryClass/><DiamondCategoryClass xsi:nil=\"false\"></DiamondCategoryClass><DiamondCategoryClass><Elements><DiamondPriceElementsClass/><DiamondPriceElementsClass><ElementsIndex><DiamondElementClass xsi:nil=\"true\"/><DiamondElementClass/><DiamondElementClass><Index>2</Index><IsLocked>false</IsLocked></DiamondElementClass></ElementsIndex></DiamondPriceElementsClass></Elements></DiamondCategoryClass></ArrayOfDiamondCategoryClass>" },
        { 9, "<ArrayOfDiamondSceneClass><DiamondSceneClass><SceneIndex>1</SceneIndex></DiamondSceneClass><DiamondSceneClass><Price>-1</Price></DiamondSceneClass></ArrayOfDiamondSceneClass>" },
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Texts_that_differ_from_what_is_written_read_alike(int file, string text)
    {
        // For the empty text only the declaration is left, a document with no root element.
        AssertReadAlike(file, Encoding.UTF8.GetBytes(Head + text));
        // Has an effect for the list files only; entries for files 1 and 2 are finished after the
        // whole read above.
        AssertSalvagedAlike(file, Encoding.UTF8.GetBytes(Head + text));
    }
}
