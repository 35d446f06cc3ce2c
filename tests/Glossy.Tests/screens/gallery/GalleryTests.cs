/*
 * Exercises the gallery of saved covers: which pages hold a cover and a photo, paging, deletion,
 * the snapshot, and pictures that are missing, damaged or outside the picture folder. Each test
 * fills `DataManager.ScreenShots` through `MagazineBed` and then opens the gallery, whose pages
 * refer to the records by index. Deletion goes in stages: `Delete` takes the page away, leaving
 * the gallery removes the records, and the file goes with a later save. Writes and photo reads run
 * in the background, so some tests hold them back to fix the order of events, and others wait with
 * `SettlePhotos`, `SettleSave` or `StepUntil` before they look.
 */
using Glossy.Testing;
using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.screens.shared.magazine;

namespace Glossy.Tests.screens.gallery;

public sealed class GalleryTests : IDisposable
{
    readonly MagazineBed _bed = new();
    public void Dispose() => _bed.Dispose();

    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// One flag per layer in category order; a saved choice of -1 must give false.
    /// </summary>
    static bool[] LayersShown(MagazineLoader page) => page.MagazineCategories.Select(i => i.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void Covers_show_in_the_order_they_were_saved_with_their_layers_and_only_the_pages_near_view_hold_a_photo()
    {
        // Each list holds the chosen item per layer, with -1 for none. The three covers differ in
        // layers and colour, so a page showing another cover's data is noticed.
        _bed.Save("A", Red, [0, -1, 2, 3], perfect: true);
        _bed.Save("B", Green, [-1, 4, -1, -1]);
        _bed.Save("C", Blue, [11, 11, 11, 11]);
        var gallery = _bed.OpenGallery();

        var pages = _bed.Shown();
        Assert.Equal(new[] { 0, 1, 2 }, pages.Select(p => p.Index));
        Assert.Equal(new[] { "Magazine 0", "Magazine 1", "Magazine 2" }, pages.Select(p => p.Name));
        Assert.Equal(new[] { true, false, true, true }, LayersShown(pages[0]));
        // Sprite names count from 1, so item 2 is number 3. The bracket closes the number, so 30
        // would not pass for 3.
        Assert.StartsWith("E-subtitlu3(", pages[0].MagazineCategories[2].Sprite!.Name);
        Assert.Equal(new[] { false, true, false, false }, LayersShown(pages[1]));
        Assert.Equal(new[] { true, false }, pages.Take(2).Select(p => p.Perfect!.ActiveSelf));
        // The third page is out of reach: no cover built, no photo read.
        Assert.Equal(new Color?[] { Red, Green, null }, pages.Select(MagazineBed.PhotoColour));
        Assert.False(pages[2].IsCoverShown);

        gallery.Snap!.NextScreen();
        gallery.Snap.NextScreen();
        // Photos are read in the background, so the colours are compared only after the reads have
        // finished.
        _bed.SettlePhotos();
        Assert.Equal(2, MyMagazineManager.CurrentDisplayedMagazine);
        // The window has moved along with the view: the first page gives up its photo, the middle
        // one keeps it, and the third now has one.
        Assert.Equal(new Color?[] { null, Green, Blue }, pages.Select(MagazineBed.PhotoColour));
        Assert.Equal(new[] { false, true, true }, pages.Select(p => p.IsCoverShown));
        Assert.StartsWith("E-titluRevista12(", pages[2].MagazineCategories[1].Sprite!.Name);
    }

    [Fact]
    public void A_cover_still_on_its_way_to_the_disk_shows_its_photo_from_memory_and_its_file_comes_whole()
    {
        var held = new TaskCompletionSource();
        // The background writer waits for this task, so the test decides when the file appears.
        // The setting is static and reaches beyond this test's own objects, hence the release in
        // the `finally` block.
        ScreenShotManager.WritesHeld = held.Task;
        try
        {
            // The path comes back at once while `written` is still open, so the record can name a
            // file that does not exist yet.
            var path = ScreenShotManager.SaveToAlbumInBackground(MagazineBed.Photo(Red), out var written)!;
            _bed.Record(path, [0, -1, -1, -1]);

            _bed.OpenGallery();

            // With no file on the disk, the red photo can only come from the copy in memory.
            Assert.Equal(Red, MagazineBed.PhotoColour(_bed.Shown()[0]));
            Assert.False(written.IsCompleted);
            Assert.False(_bed.Host.Engine.Log.Contains("Could not load picture") || _bed.Host.Engine.Log.Contains("Path was wrong"));
            Assert.False(File.Exists(path)); // no empty or half-written file stands under the name meanwhile
            held.SetResult();
            // The wait has a limit, so a write that never ends fails the test and does not hang
            // it; the result must also report success.
            Assert.True(written.Wait(Until.Limit) && written.Result);
            Assert.Equal(Red, Texture.LoadPng(File.ReadAllBytes(path)).GetPixel(10, 10));
            // Once the file is whole, the picture is no longer listed as being written, and later
            // visits must read the disk.
            Assert.Null(ScreenShotManager.BeingWritten(path));
        }
        finally
        {
            // Lets the writer go even when an assertion failed before the release. `TrySetResult`
            // does nothing if it was already released.
            held.TrySetResult();
        }
    }

    [Fact]
    public void A_cover_deleted_while_its_file_is_being_written_leaves_no_file_behind()
    {
        var held = new TaskCompletionSource();
        ScreenShotManager.WritesHeld = held.Task;
        try
        {
            var path = ScreenShotManager.SaveToAlbumInBackground(MagazineBed.Photo(Red), out var written)!;
            _bed.Record(path, [0, -1, -1, -1]);
            _bed.Save("B", Green, [0, 0, 0, 0]);
            _bed.OpenGallery();
            // The first page is in view after opening, so this deletes A, whose file is still held
            // back.
            _bed.Delete();
            Assert.True(_bed.Automation.Tap("Controls/Design/Menu/Back"));
            _bed.StepUntil(() => _bed.Scene == "CoverLS");

            // The write is released only after the record has gone, so the late file arrives with
            // nobody naming it and must still be cleared away.
            held.SetResult();
            Assert.True(written.Wait(Until.Limit));
            _bed.SettleSave();
            Assert.Equal(["B.png"], Directory.GetFiles(_bed.Folder).Select(Path.GetFileName));
        }
        finally
        {
            held.TrySetResult();
        }
    }

    [Fact]
    public void A_cover_deleted_while_its_photo_is_still_being_read_loses_its_file_once_the_read_is_done()
    {
        _bed.Save("A", Red, [0, 0, 0, 0]);
        _bed.Save("B", Green, [0, 0, 0, 0]);
        var c = _bed.Save("C", Blue, [0, 0, 0, 0]);
        var gallery = _bed.OpenGallery();
        // Keeps photo loads waiting from here on, so C's read is surely unfinished when its cover
        // is deleted.
        _bed.Host.Engine.LoadsWait = () => true;
        gallery.Snap!.NextScreen();
        gallery.Snap.NextScreen();
        _bed.Host.Advance(0.5f);
        Assert.Null(MagazineBed.PhotoColour(_bed.Shown()[2])); // C's photo is on its way

        _bed.Delete();
        Assert.True(_bed.Automation.Tap("Controls/Design/Menu/Back"));
        // The player has already left, but the file must stay as long as a read of it is under
        // way.
        Assert.True(File.Exists(c.path));

        _bed.Host.Engine.LoadsWait = null;
        _bed.StepUntil(() => _bed.Scene == "CoverLS");
        // The file goes with the save that follows the read.
        _bed.StepUntil(() => !File.Exists(c.path));
        // Had the file been taken away under the reader, the load would have failed and left this
        // message.
        Assert.False(_bed.Host.Engine.Log.Contains("Could not load picture"));
        Assert.Equal(2, DataManager.ScreenShots!.Count);
    }

    [Fact]
    public void The_arrows_lead_only_where_there_are_pages_and_go_with_the_last_two()
    {
        foreach (var (name, colour) in new[] { ("A", Red), ("B", Green), ("C", Blue) }) _bed.Save(name, colour, [0, 0, 0, 0]);
        var gallery = _bed.OpenGallery();
        var snap = gallery.Snap!;
        (bool, bool) Usable() => (snap.PrevButton!.GetComponent<Button>()!.Interactable, snap.NextButton!.GetComponent<Button>()!.Interactable);

        Assert.Equal((false, true), Usable());
        Assert.True(_bed.Automation.Tap("Controls/Design/Next"));
        _bed.Host.Advance(0.5f);
        Assert.Equal((true, true), Usable());
        snap.NextScreen();
        _bed.Host.Advance(0.5f);
        Assert.Equal((true, false), Usable());

        _bed.Delete();
        // C was the last page, so B comes into view and is now the last: only the way back is
        // open.
        Assert.Equal((true, false), Usable());
        _bed.Delete();
        // A single page leaves nowhere to go, yet the gallery stays open as long as one cover
        // remains.
        Assert.Equal((false, false), Usable());
        Assert.Equal("MyMagazines", _bed.Scene);
    }

    [Fact]
    public void Deleting_B_then_A_and_going_back_removes_record_1_then_record_0_and_both_files_once()
    {
        var a = _bed.Save("A", Red, [0, 0, 0, 0]);
        var b = _bed.Save("B", Green, [1, 1, 1, 1]);
        var c = _bed.Save("C", Blue, [2, 2, 2, 2]);
        var gallery = _bed.OpenGallery();

        gallery.Snap!.NextScreen();
        _bed.Host.Advance(0.5f);
        _bed.Delete();
        // The page after the deleted one takes its place, with its photo.
        _bed.SettlePhotos();
        // The current page number now points at C, which has moved up into B's place, and its
        // photo must have been read without another turn of the page.
        Assert.Equal(Blue, MagazineBed.PhotoColour(_bed.Shown()[MyMagazineManager.CurrentDisplayedMagazine]));
        gallery.Snap.PreviousScreen();
        _bed.Host.Advance(0.5f);
        _bed.Delete();
        // The remaining page keeps index 2, its place in the records, although it is the only page
        // left. The records are not yet shortened, so renumbering now would make it point at A.
        Assert.Equal(new[] { 2 }, _bed.Shown().Select(p => p.Index));
        // Nothing leaves the disk or the records before the player leaves.
        Assert.Equal(3, DataManager.ScreenShots!.Count);
        Assert.True(File.Exists(a.path) && File.Exists(b.path));

        Assert.True(_bed.Automation.Tap("Controls/Design/Menu/Back"));
        Assert.Equal(new[] { c }, DataManager.ScreenShots);

        // A second "Back" while the screen changes (the transition takes the taps; code may still press it) has
        // nothing left to remove.
        var log = _bed.Automation.LogEntries.Count;
        // Calls the handler directly, since a tap would be stopped by the transition. Only log
        // lines written from here on are checked for a second removal.
        _bed.Automation.Require("Controls/Design/Menu").GetComponent<MenuButtonsManager>()!.MenuButtonsDelegates("Back");
        Assert.Equal(new[] { c }, DataManager.ScreenShots);
        Assert.DoesNotContain(_bed.Automation.LogEntries.Skip(log), e => e.Message.Contains("picture"));

        // The pictures go with the save whose records no longer name them (a save under way may already be it).
        _bed.SettleSave();
        Assert.False(File.Exists(a.path) || File.Exists(b.path));
        Assert.True(File.Exists(c.path));
        // The log gives the removed indices in the order they were deleted. The order matters:
        // taking out 0 first would move B from 1 to 0.
        Assert.True(_bed.Logged("1 0 "));
        _bed.StepUntil(() => _bed.Scene == "CoverLS");
    }

    [Fact]
    public void Deleting_every_cover_leaves_for_the_cover_screen_whose_gallery_button_is_then_unusable()
    {
        var a = _bed.Save("A", Red, [0, 0, 0, 0]);
        var b = _bed.Save("B", Green, [1, 1, 1, 1]);
        _bed.OpenGallery();

        _bed.Delete();
        Assert.Equal("MyMagazines", _bed.Scene);
        // Deleting the last cover leaves the gallery by itself, with no tap on Back, and the
        // records are empty at once.
        _bed.Delete();
        Assert.Empty(DataManager.ScreenShots!);
        // The pictures go with the save whose records no longer name them (a save under way may already be it).
        _bed.SettleSave();
        Assert.False(File.Exists(a.path) || File.Exists(b.path));
        _bed.StepUntil(() => _bed.Scene == "CoverLS");
        // Two frames let the new scene settle before its gallery button is read.
        _bed.Host.Step(2);
        Assert.False(_bed.Automation.Require("CoverLS/Design/LS/MyMagazines").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_snapshot_captures_the_cover_in_view_without_the_controls_and_saves_it_to_the_pictures()
    {
        // Covers without any layer, so the middle pixel of the capture shows the bare photo.
        _bed.Save("A", Red, [-1, -1, -1, -1]);
        _bed.Save("B", Blue, [-1, -1, -1, -1]);
        _bed.OpenGallery();
        _bed.Automation.Tap("Controls/Design/Next");
        _bed.Host.Advance(0.5f);
        _bed.SettlePhotos();

        Assert.True(_bed.Automation.Tap("Controls/Design/Menu/SnapShot"));
        // The capture is ready one frame after the tap, not at once.
        _bed.Host.Step();
        var capture = _bed.Automation.Require("PopUps/ScreenShotFrame").GetComponentInChildren<RawImage>(includeInactive: true)!.Texture!;
        Assert.Equal((480, 740), (capture.Width, capture.Height));
        // Blue belongs to the second cover, so the capture follows the page in view and not the
        // first record.
        Assert.Equal(Blue, capture.GetPixel(240, 370));
        // The controls are back on screen once the capture is taken.
        Assert.True(_bed.Automation.Require("Controls/Design/Menu").ActiveSelf);

        Assert.True(_bed.Automation.Tap("**/SaveToPhoneGalleryBtn"));
        // A single file proves that one tap saves one picture.
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(_bed.Host.DataPath, "Pictures")));
        Assert.Equal(Blue, Texture.LoadPng(File.ReadAllBytes(saved)).GetPixel(240, 370));
    }

    public static TheoryData<string> HostilePlaces => new() { "dotdot", "elsewhere", "link" };

    [Theory]
    [MemberData(nameof(HostilePlaces))]
    public void A_record_naming_a_file_outside_the_picture_folder_loses_its_record_but_never_its_file(string place)
    {
        var outside = Path.Combine(_bed.Host.DataPath, "keep.png");
        // A real, readable picture, so a gallery that did open it would show a photo and be caught
        // by the check for null below.
        File.WriteAllBytes(outside, MagazineBed.Photo(Red).EncodeToPng());
        Directory.CreateDirectory(_bed.Folder);
        var link = _bed.Folder + "/planted.png";
        if (place == "link") File.CreateSymbolicLink(link, outside);
        // Three ways out of the folder: a path that begins with the folder's own name but climbs
        // out through `..`, a plain path elsewhere, and a link that lies inside the folder and
        // points outside.
        var path = place switch { "dotdot" => _bed.Folder + "/../keep.png", "elsewhere" => outside, _ => link };
        _bed.Record(path, [0, 1, 2, 3]);
        var ordinary = _bed.Save("B", Green, [1, 1, 1, 1]);
        _bed.OpenGallery();

        // Not read either: the cover shows its layers without the photo.
        var page = _bed.Shown()[0];
        Assert.Null(page.ShownPhoto);
        Assert.All(LayersShown(page), Assert.True);
        Assert.True(_bed.Logged($"The picture '{path}' is not in the game's picture folder"));

        _bed.Delete();
        Assert.True(_bed.Automation.Tap("Controls/Design/Menu/Back"));
        Assert.Equal(new[] { ordinary }, DataManager.ScreenShots);
        _bed.SettleSave();
        // Checked after the save has settled, because that is when pictures of removed records are
        // deleted.
        Assert.True(File.Exists(outside));
        // In the link case the link itself must remain as well; in the other two none was made, so
        // both sides are false.
        Assert.Equal(place == "link", SafeFile.IsLink(link));
        Assert.True(_bed.Logged($"The picture '{path}' is not in the game's picture folder: its record goes, the file is kept"));
    }

    /// <summary>The PNG with its header asking for another size, its checksum made good, so only the size is wrong.</summary>
    static byte[] Declaring(byte[] png, uint width, uint height)
    {
        // A PNG starts with 8 signature bytes, then the header chunk: length at 8, type at 12,
        // width at 16, height at 20, checksum at 29. The checksum covers the type and 13 data
        // bytes, 17 from offset 12, so it must be computed after both sizes are written. The array
        // passed in is changed in place and returned.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc(png.AsSpan(12, 17)));
        return png;
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // The CRC-32 that PNG uses, one bit at a time: it starts with all bits set and is inverted
        // at the end.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // The negated low bit makes a mask: 1 becomes all ones and lets the polynomial
            // through, 0 leaves only the shift.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    /// <summary>
    /// Each row pairs a kind of damage with a part of the log line it must cause, so a photo
    /// refused for the wrong reason fails too.
    /// </summary>
    public static TheoryData<string, string> BadPhotos => new()
    {
        { "missing", "Path was wrong: " },
        { "damaged", "Could not load picture" },
        { "not a PNG", "Could not load picture" },
        { "empty", "Could not load picture" },
        { "of absurd size", "PNG size 100000x100000 is not supported" },
        { "too long", "The file is too long for a picture" },
    };

    [Theory]
    [MemberData(nameof(BadPhotos))]
    public void A_photo_that_cannot_be_read_leaves_its_page_without_a_photo_and_the_gallery_goes_on(string kind, string logged)
    {
        var bad = _bed.Save("A", Red, [0, 1, -1, 3]);
        // The cover is first saved whole and its file spoilt afterwards, so the record stays good
        // and only the picture is at fault.
        if (kind == "missing") File.Delete(bad.path);
        else if (kind == "damaged") File.WriteAllBytes(bad.path, File.ReadAllBytes(bad.path)[..200]);
        else if (kind == "empty") File.WriteAllBytes(bad.path, []);
        else if (kind == "of absurd size") File.WriteAllBytes(bad.path, Declaring(File.ReadAllBytes(bad.path), 100000, 100000));
        else if (kind == "too long")
        {
            // Sparse: the disk holds next to nothing, the file says it is longer than any picture.
            using var file = File.OpenWrite(bad.path);
            // One byte above the limit, the smallest length that must be refused.
            file.SetLength(PngDecoder.MaxFileBytes + 1);
        }
        else File.WriteAllText(bad.path, "a photo, once");
        _bed.Save("B", Green, [1, 1, 1, 1]);
        _bed.OpenGallery();

        var pages = _bed.Shown();
        // Only the spoilt page lacks a photo; its neighbour loads as usual.
        Assert.Equal(new Color?[] { null, Green }, pages.Select(MagazineBed.PhotoColour));
        // The photo's image is switched off, so the page does not show an empty picture under its
        // layers.
        Assert.False(pages[0].Photo!.Enabled);
        Assert.Equal(new[] { true, true, false, true }, LayersShown(pages[0]));
        Assert.True(_bed.Logged(logged));
        // Tried once a visit: coming back to the page does not read it again.
        int lines = _bed.Automation.LogEntries.Count(e => e.Message.Contains(logged));
        _bed.Automation.Tap("Controls/Design/Next");
        _bed.Host.Advance(0.5f);
        _bed.Automation.Tap("Controls/Design/Previous");
        _bed.Host.Advance(0.5f);
        _bed.SettlePhotos();
        // The number of log lines is unchanged after leaving the page and coming back, which shows
        // that no second attempt was made.
        Assert.Equal(lines, _bed.Automation.LogEntries.Count(e => e.Message.Contains(logged)));
    }
}
