/*
 * Checks how pictures are saved, named and found again, working on real files below the data
 * folder of the test bed. Picture() makes a small texture with one white pixel, which tests look
 * for after reading a PNG back. The album tests go through WithAlbum, which ends the bed's host
 * and starts another on the same data folder and clock. The moved-record test saves, restarts and
 * saves again, so it sees the records both in memory and on disk.
 */
using Glossy.Engine;

namespace Glossy.Tests.data;

public sealed class ScreenShotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row starts with
    /// a bed of its own.
    /// </summary>
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    static Texture Picture()
    {
        var t = new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
        t.SetPixel(3, 4, Color.White);
        return t;
    }

    [Fact]
    public void A_new_picture_path_is_named_by_the_local_time_in_the_picture_folder()
    {
        // The clock's time becomes year-month-day, an underscore, then hour-minute-second on a
        // 24-hour clock, without colons.
        Assert.Equal(_bed.DataPath + "/ScreenShots/2024-03-03_14-05-09.png", ScreenShotDataClass.GetNewScreenShotPath());
        Assert.Equal(_bed.DataPath + "/ScreenShots", ScreenShotDataClass.GetDirectoryPath());
    }

    [Fact]
    public void Pictures_saved_in_the_same_second_do_not_replace_each_other()
    {
        var first = ScreenShotManager.SaveToAlbum(Picture());
        // The clock is not moved between the two calls, so both ask for the same name and the
        // second gets "-2" before the extension.
        var second = ScreenShotManager.SaveToAlbum(Picture());
        Assert.Equal(_bed.DataPath + "/ScreenShots/2024-03-03_14-05-09.png", first);
        Assert.Equal(_bed.DataPath + "/ScreenShots/2024-03-03_14-05-09-2.png", second);
        var back = Texture.LoadPng(File.ReadAllBytes(second!));
        Assert.Equal((480, 740, Color.White), (back.Width, back.Height, back.GetPixel(3, 4)));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_gives_no_path()
    {
        // A plain file under the folder's name keeps the folder from being created, so the write
        // fails. The failure must come back as null and a log line, not as an exception.
        File.WriteAllText(_bed.DataPath + "/ScreenShots", "a file where the folder should be");
        Assert.Null(ScreenShotManager.SaveToAlbum(Picture()));
        Assert.True(_bed.Logged("Could not save the picture"));
    }

    [Fact]
    public void A_record_keeps_the_choices_it_was_made_with()
    {
        _bed.NewStore();
        var choices = new[] { 1, -1, 2, 0 };
        var record = new ScreenShotDataClass("/p.png", choices);
        // Changing the caller's array afterwards shows that the record holds a copy: with a shared
        // array its first value would read 9.
        choices[0] = 9;
        Assert.Equal(new[] { 1, -1, 2, 0 }, record.MagazineData);
    }

    /// <summary>The game run again with its photo album at <paramref name="album"/>.</summary>
    HeadlessHost WithAlbum(string album)
    {
        GameState.ForgetAll();
        _bed.Host.Dispose();
        // The caller owns the returned host and has to dispose it. Sharing the bed's clock keeps
        // the expected file names the same.
        return new HeadlessHost(new EngineOptions { App = GameInfo.App(_bed.DataPath), Clock = _bed.Clock, PhotoAlbumFolder = album, Seed = 1 });
    }

    [Fact]
    public void A_copy_goes_to_the_photo_album_named_by_the_local_time()
    {
        var album = Path.Combine(_bed.DataPath, "Pictures", "Glossy");
        using var host = WithAlbum(album);
        var manager = new GameObject("Shots").AddComponent<ScreenShotManager>();
        Assert.True(manager.SaveToPhone(Picture()));
        Assert.True(manager.SaveToPhone(Picture()));
        // GetFiles promises no order, so the names are sorted; the space before "(2)" puts the
        // numbered copy ahead of the plain name.
        Assert.Equal(new[] { "2024-03-03 14-05-09 (2).png", "2024-03-03 14-05-09.png" }, Directory.GetFiles(album).Select(Path.GetFileName).Order());
    }

    const string Name = "2024-01-05_10-00-00.png";

    public static TheoryData<string, bool> MovedRecords => new()
    {
        // How the record names its photo (OLD: the folder it came from, which holds a copy); found in the picture folder.
        { "OLD/ScreenShots/" + Name, true },
        { "/media/backup/glossy/ScreenShots/" + Name, true },
        { @"C:\Users\Ann\AppData\Glossy\ScreenShots\" + Name, true },
        { Name, true },
        { "OLD/ScreenShots/other.png", false }, // the folder has no photo of that name
        { "OLD/ScreenShots/..", false },
        { "OLD/ScreenShots/held.png", false }, // another record's photo
        { "OLD/ScreenShots/link.png", false }, // a link, not a photo the game wrote
    };

    /// <summary>
    /// For the first row, the record points into the old folder, where the photo still exists, yet
    /// after the restart it must point to the file of the same name in the picture folder. In rows
    /// marked false the record keeps its saved path to the letter.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovedRecords))]
    public void A_record_of_a_moved_data_folder_finds_its_photo_by_name_in_the_picture_folder_and_keeps_the_path_found(string saved, bool found)
    {
        var store = _bed.NewStore();
        var old = Path.Combine(_bed.DataPath, "old");
        var folder = ScreenShotDataClass.GetDirectoryPath();
        Directory.CreateDirectory(old + "/ScreenShots");
        Directory.CreateDirectory(folder);
        // Both photos lie in both folders, so held.png is refused because record 0 already has it,
        // not because it is missing.
        foreach (var name in new[] { Name, "held.png" })
        {
            File.WriteAllBytes(old + "/ScreenShots/" + name, Picture().EncodeToPng());
            File.WriteAllBytes(folder + "/" + name, Picture().EncodeToPng());
        }
        // The link leads to a valid PNG, so its content alone would pass for a photo.
        File.CreateSymbolicLink(folder + "/link.png", old + "/ScreenShots/" + Name);
        var path = saved.Replace("OLD", old);
        DataManager.ScreenShots!.AddRange([new() { path = folder + "/held.png" }, new() { path = path }]);
        store.SaveGameData();

        // The restart reads the records back from disk, and saving at once writes out the path
        // that loading settled on, which the file check below relies on.
        _bed.Restart().SaveGameData();

        var record = DataManager.ScreenShots![1];
        Assert.Equal(found ? folder + "/" + Name : path, record.path);
        Assert.Equal(found, _bed.Logged($"The picture '{path}' is found in the game's picture folder as '{folder}/{Name}'"));
        // Not found, the photo of that name is a picture without a record, and taken in as a cover of its own.
        Assert.Contains($"<path>{record.path}</path>", File.ReadAllText(_bed.FileOf("/Data/Screenshots Data")));
        Assert.Equal(folder + "/held.png", DataManager.ScreenShots[0].path);

        // Deleting the cover deletes the photo of the picture folder only.
        ScreenShotManager.SetAsideForDeletion(record.path);
        // Once found, the record's path is the file in the picture folder, so that file goes;
        // otherwise the path names something else and the file stays.
        Assert.Equal(!found, File.Exists(folder + "/" + Name));
        Assert.True(File.Exists(old + "/ScreenShots/" + Name));
        Assert.True(File.Exists(folder + "/held.png") && SafeFile.IsLink(folder + "/link.png"));
    }

    /// <summary>The photo frame's album copy and "Save picture" both write through the one rule for pictures.</summary>
    [Theory]
    [InlineData("album copy", "2024-03-03 14-05-09.png")]
    [InlineData("Save picture", "Cover 2024-03-03 14-05-09.png")]
    public void A_linked_pictures_folder_is_followed_and_the_players_files_beside_the_picture_are_kept(string writer, string name)
    {
        var otherDisk = Path.Combine(_bed.DataPath, "other disk");
        var album = Path.Combine(_bed.DataPath, "Pictures", "Glossy");
        Directory.CreateDirectory(otherDisk);
        Directory.CreateDirectory(Path.GetDirectoryName(album)!);
        Directory.CreateSymbolicLink(album, otherDisk);
        // The player's file has the picture's name plus ".tmp", so a writer using that name for
        // its temporary file would overwrite it.
        var own = Path.Combine(otherDisk, name + ".tmp");
        File.WriteAllText(own, "the player's own file");
        using var host = WithAlbum(album);

        // SaveToPhone only tells success, so the path is put together here, and a failure becomes
        // null and fails the comparison. Result waits for the background save to end before the
        // files are checked.
        var path = writer == "album copy"
            ? new GameObject("Shots").AddComponent<ScreenShotManager>().SaveToPhone(Picture()) ? Path.Combine(album, name) : null
            : ScreenShotManager.SaveInBackground(Picture(), album, PhotoGallery.NumberedNames(name)).Result;

        Assert.Equal(Path.Combine(album, name), path);
        Assert.Equal(Color.White, Texture.LoadPng(File.ReadAllBytes(Path.Combine(otherDisk, name))).GetPixel(3, 4));
        Assert.Equal("the player's own file", File.ReadAllText(own));
        // Exactly two files may remain, so a leftover temporary file of the writer fails the test
        // too.
        Assert.Equal([name, name + ".tmp"], Directory.GetFiles(otherDisk).Select(Path.GetFileName).Order());
    }
}
