/*
 * Pins down the XML that XmlSaveFormat writes and the tolerance it shows when reading. Most tests
 * go through two helpers, Written and Read, which work on memory streams, so neither the disk nor
 * the repairs made on loading take part. The expected texts fix element names, order, indentation
 * and number format, which means that renaming or moving a member of a saved record breaks them.
 * The later tests cover setters that act during reading, where the order of assignment decides the
 * result.
 */
using System.Text;

namespace Glossy.Tests.data;

/// <summary>The written files against the save format, and reading files that differ from what we write.</summary>
public sealed class SaveFormatTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The line ends are plain \n here and in the expected texts, so the written format must not
    /// follow the platform's own line ending.
    /// </summary>
    const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n";
    const string Ns = " xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    static string Written<T>(T record)
    {
        using var stream = new MemoryStream();
        XmlSaveFormat.Write(record, stream);
        var bytes = stream.ToArray();
        // Checked on the raw bytes, before decoding; GetString would keep a mark as an invisible
        // first character and the later text comparisons would fail without a clear reason.
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "no byte-order mark");
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The result is assumed not to be null; if the reader returned null, the test would fail at
    /// its first use of the record.
    /// </summary>
    static T Read<T>(string xml) where T : class =>
        XmlSaveFormat.Read<T>(new MemoryStream(Encoding.UTF8.GetBytes(xml)))!;

    [Fact]
    public void A_profile_is_written_fields_first_then_properties_with_boolean_texts_and_an_empty_list_element()
    {
        // Only three members are set, so the other lines of the expected text show the defaults,
        // such as 5 for AddedClicks. LastDiamodsValue is written as 0 because the Diamonds setter
        // stores the balance from before the change, which was 0 when 42 came in.
        var player = new PlayerData { Age = 16, PersonalizedAds = true };
        player.Diamonds = 42;
        Assert.Equal(Head + "<PlayerData" + Ns + ">\n" +
            "  <AddedClicks>5</AddedClicks>\n" +
            "  <MagazinesCreated>0</MagazinesCreated>\n" +
            "  <DressUsed>0</DressUsed>\n" +
            "  <PursesUsed>0</PursesUsed>\n" +
            "  <ModelsUsedToCreateMagazines />\n" +
            "  <PerfectMagazinesCreated>0</PerfectMagazinesCreated>\n" +
            "  <Jan2022UpdateDiamondPackageReceived>false</Jan2022UpdateDiamondPackageReceived>\n" +
            "  <Age>16</Age>\n" +
            "  <PersonalizedAds>true</PersonalizedAds>\n" +
            "  <FirstTimePlaying>true</FirstTimePlaying>\n" +
            "  <ShowCoverIntro>true</ShowCoverIntro>\n" +
            "  <LastDiamodsValue>0</LastDiamodsValue>\n" +
            "  <Diamonds>42</Diamonds>\n" +
            "</PlayerData>", Written(player));
    }

    /// <summary>
    /// The fourth case shows the shortening: the nine digits of 0.333333343 are more than a float
    /// needs, and 0.33333334 already reads back as the same value. The comparison is exact, without
    /// a tolerance, so dropping one more digit would fail.
    /// </summary>
    [Theory]
    [InlineData(1f, "1")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(0.333333343f, "0.33333334")]
    [InlineData(-2.25f, "-2.25")]
    public void Floats_are_the_shortest_invariant_text_that_reads_back(float volume, string text)
    {
        var xml = Written(new SettingsDataClass(volume, 1f));
        Assert.Contains($"<MusicVolume>{text}</MusicVolume>", xml);
        Assert.Equal(volume, Read<SettingsDataClass>(xml).MusicVolume);
    }

    [Fact]
    public void Settings_saved_before_the_reduced_motion_switch_read_as_off_and_the_switch_is_kept()
    {
        // The old text has no ReducedMotion element, so the value must come from the default. The
        // second read guards the other direction, since a switch that was never written would also
        // read as off.
        var old = Read<SettingsDataClass>(Head + "<SettingsDataClass" + Ns + ">\n  <MusicVolume>0.5</MusicVolume>\n  <EffectsVolume>1</EffectsVolume>\n</SettingsDataClass>");
        Assert.Equal((0.5f, false), (old.MusicVolume, old.ReducedMotion));
        Assert.True(Read<SettingsDataClass>(Written(new SettingsDataClass { ReducedMotion = true })).ReducedMotion);
    }

    /// <summary>
    /// The second record is left at its defaults: its missing choices leave no element, its path
    /// gives an empty one, and the boolean is written although it is false. The first record shows
    /// the escaping of &lt; and &amp; and that -1 is stored like any other number.
    /// </summary>
    [Fact]
    public void Lists_are_named_after_their_items_nulls_are_left_out_and_empty_texts_are_empty_elements()
    {
        var pictures = new List<ScreenShotDataClass>
        {
            new() { path = "a<b&c", MagazineData = [2, -1, 0, 11], IsPerfectMagazine = true },
            new(),
        };
        Assert.Equal(Head + "<ArrayOfScreenShotDataClass" + Ns + ">\n" +
            "  <ScreenShotDataClass>\n" +
            "    <path>a&lt;b&amp;c</path>\n" +
            "    <MagazineData>\n      <int>2</int>\n      <int>-1</int>\n      <int>0</int>\n      <int>11</int>\n    </MagazineData>\n" +
            "    <IsPerfectMagazine>true</IsPerfectMagazine>\n" +
            "  </ScreenShotDataClass>\n" +
            "  <ScreenShotDataClass>\n" +
            "    <path />\n" +
            "    <IsPerfectMagazine>false</IsPerfectMagazine>\n" +
            "  </ScreenShotDataClass>\n" +
            "</ArrayOfScreenShotDataClass>", Written(pictures));
    }

    [Fact]
    public void A_model_record_writes_its_members_in_order_leaving_out_missing_picture_names()
    {
        var xml = Written(new List<CharacterDataClass> { new() });
        var names = System.Xml.Linq.XDocument.Parse(xml).Root!.Elements().Single().Elements().Select(e => e.Name.LocalName);
        // The list is exact, so it also proves that bodyPath and the other picture names are
        // absent when null. Several names start with a small letter, and XML names are
        // case-sensitive, so changing their case would make existing files lose those values.
        Assert.Equal(new[] { "Dressup", "DressupSceneIndex", "DressupSceneDoneBtn", "Podium", "Magazine", "DiamondPrice", "isLocked", "characterIndex", "ShownCloudImage" }, names);
        Assert.Contains("<DressupSceneDoneBtn />", xml);

        // The second argument is the zero-based model number and picture names count from one, so
        // 5 gives pers6. This constructor also fills the done-button list, which the parameterless
        // one above leaves empty.
        var model = Written(new List<CharacterDataClass> { new(30, 5) });
        Assert.Contains("<bodyPath>pers6</bodyPath>", model);
        Assert.Contains("<blinksPaths>\n      <string>pers6-clipit1</string>\n      <string>pers6-clipit2</string>\n    </blinksPaths>", model);
        Assert.Contains("<DressupSceneDoneBtn>\n      <boolean>false</boolean>", model);
    }

    [Fact]
    public void Lists_of_lists_nest_their_array_names()
    {
        // Each level of list adds one ArrayOf to the name, so a list of lists starts with two. The
        // empty inner list still has to write its element, otherwise the lists after it would move
        // up one place on reading.
        var lists = new List<List<DiamondCategoryClass>> { new() { new DiamondCategoryClass { Name = "rochii" } }, new() };
        var root = System.Xml.Linq.XDocument.Parse(Written(lists)).Root!;
        Assert.Equal("ArrayOfArrayOfDiamondCategoryClass", root.Name.LocalName);
        Assert.Equal(new[] { "ArrayOfDiamondCategoryClass", "ArrayOfDiamondCategoryClass" }, root.Elements().Select(e => e.Name.LocalName));
        Assert.Equal("DiamondCategoryClass", root.Elements().First().Elements().Single().Name.LocalName);
        Assert.Equal("ArrayOfDiamondSceneClass", System.Xml.Linq.XDocument.Parse(Written(new List<DiamondSceneClass>())).Root!.Name.LocalName);
        Assert.Equal("ArrayOfAchievement", System.Xml.Linq.XDocument.Parse(Written(AchievementsManager.CreateAchievements())).Root!.Name.LocalName);
    }

    [Fact]
    public void Reading_keeps_defaults_for_missing_elements_skips_unknown_ones_and_takes_any_order()
    {
        // Colour is unknown and must be passed over without losing the elements after it.
        // AddedClicks stands last although it is written first, so the reader has to match by name
        // and not by position.
        var player = Read<PlayerData>(Head + "<PlayerData>\n  <Diamonds>90</Diamonds>\n  <Colour>pink</Colour>\n  <ModelsUsedToCreateMagazines><int>3</int><int>4</int></ModelsUsedToCreateMagazines>\n  <AddedClicks>8</AddedClicks>\n</PlayerData>");
        Assert.Equal((90, 8), (player.Diamonds, player.AddedClicks));
        Assert.Equal(new[] { 3, 4 }, player.ModelsUsedToCreateMagazines);
        Assert.Equal((-1, false, true, true), (player.Age, player.PersonalizedAds, player.FirstTimePlaying, player.ShowCoverIntro));
        Assert.False(player.Jan2022UpdateDiamondPackageReceived);

        var model = Read<List<CharacterDataClass>>(Head + "<ArrayOfCharacterDataClass><CharacterDataClass><Podium><int>4</int></Podium><characterIndex>2</characterIndex></CharacterDataClass></ArrayOfCharacterDataClass>").Single();
        Assert.Equal(new[] { 4 }, model.Podium); // an array takes the file's items as they are
        // Dressup is missing from the file and keeps the ten -1 its record starts with, while
        // Podium above has just one entry. Reading does not correct lengths; that happens when the
        // store loads.
        Assert.Equal(Enumerable.Repeat(-1, 10), model.Dressup);
        Assert.Null(model.bodyPath);
    }

    [Fact]
    public void Reading_a_profile_sets_the_last_balance_then_the_balance_so_the_last_value_reads_zero()
    {
        // LastDiamodsValue is first set to 70, then assigning Diamonds = 90 overwrites it with the
        // balance held until then, which is 0 in a new record. The saved 70 is therefore lost, and
        // code that needs the last value cannot rely on the file.
        var player = Read<PlayerData>(Head + "<PlayerData><LastDiamodsValue>70</LastDiamodsValue><Diamonds>90</Diamonds></PlayerData>");
        Assert.Equal((90, 0), (player.Diamonds, player.LastDiamodsValue));
    }

    [Fact]
    public void A_scene_record_read_with_three_clicks_shows_the_done_button_but_one_constructed_with_three_does_not()
    {
        // Reading assigns SceneClicks through its setter, and reaching 3 there turns the button
        // on. The constructor takes the same 3 without that effect, which is why assigning it
        // again below changes the answer. The flag itself is not written, so after a load it
        // depends on the clicks alone.
        var read = Read<List<SceneDataClass>>(Head + "<ArrayOfSceneDataClass><SceneDataClass><SceneClicks>3</SceneClicks></SceneDataClass></ArrayOfSceneDataClass>").Single();
        Assert.True(read.CanShowDoneBtn());
        var made = new SceneDataClass("Podium", 4, 3, false);
        Assert.False(made.CanShowDoneBtn());
        made.SceneClicks = 3;
        Assert.True(made.CanShowDoneBtn());
        Assert.DoesNotContain("showDoneBtn", Written(new List<SceneDataClass> { made }));
    }

    [Fact]
    public void Setting_the_balance_to_its_own_value_still_announces_it()
    {
        var player = new PlayerData();
        player.Diamonds = 12;
        var heard = new List<int>();
        // The listener is added after the first assignment, so the single 12 it hears comes from
        // the second one. The event belongs to the type and not to this player, so it is not tied
        // to one profile.
        PlayerData.OnCurrencyChange.AddListener(heard.Add);
        player.Diamonds = 12;
        Assert.Equal(new[] { 12 }, heard);
        // The repeated assignment still moves the old balance into the last value, leaving both at
        // 12.
        Assert.Equal(12, player.LastDiamodsValue);
    }
}
