using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using Glossy.Tests.screens.podium;

namespace Glossy.Tests.screens.shared.magazine;

/// <summary>"Save picture": covers photographed on the podium, then exported from their look and from their photo.</summary>
public sealed class CoverExportTests : IDisposable
{
    readonly PodiumBed _bed = new();

    public void Dispose() => _bed.Dispose();

    string Album => _bed.Host.Engine.Gallery.AlbumFolder;

    /// <summary>The stage decorated, the model moved and flipped, one photo taken; the cover saved from it with the
    /// look the podium kept of it, no layers unless given.</summary>
    ScreenShotDataClass PhotographedCover(int[]? layers = null)
    {
        _bed.SkipTutorial();
        foreach (var (category, item) in new[] { (0, 3), (1, 5), (2, 1) })
        {
            _bed.Open(category);
            _bed.TapItem(item);
            _bed.Host.Advance(1f);
        }
        _bed.Model.AnchoredPosition = new Vector2(-60, 30);
        _bed.Photos.Character!.Flip();
        _bed.Menu("SnapShot");
        _bed.Host.Advance(0.3f);
        var photo = CharacterDataClass.TemporaryPodiumSnapshots[0]!;
        var path = ScreenShotManager.SaveToAlbum(photo)!;
        var look = CharacterDataClass.TemporaryPodiumLooks[0]!;
        Assert.True(look.Flipped);
        return new ScreenShotDataClass { path = path, MagazineData = layers ?? [-1, -1, -1, -1], Look = look };
    }

    CoverExport Exporter() => SavePictureWidget.Describe(() => null).Build(_bed.Automation.Require("Podium/Design").Transform).GetComponent<CoverExport>()!;

    /// <summary>Exports <paramref name="record"/> and steps until the file is written or the export gave up; its
    /// path, or none.</summary>
    string? Export(CoverExport export, ScreenShotDataClass record)
    {
        Assert.True(export.Export(record));
        Until.Holds(() => !export.IsBusy, "the export finished", () => _bed.Host.Step());
        return export.LastPath;
    }

    static Texture Read(string path) => Texture.LoadPng(File.ReadAllBytes(path));

    static Vector4 Channels(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Each pixel the average of a 2 × 2 block.</summary>
    static Texture Halved(Texture t)
    {
        var half = new Texture(t.Width / 2, t.Height / 2);
        for (int y = 0; y < half.Height; y++)
            for (int x = 0; x < half.Width; x++)
            {
                Vector4 sum = default;
                for (int k = 0; k < 4; k++) sum += Channels(t.GetPixel(2 * x + k % 2, 2 * y + k / 2));
                sum /= 4;
                half.SetPixel(x, y, new Color(sum.X, sum.Y, sum.Z, sum.W));
            }
        return half;
    }

    /// <summary>The share of pixels whose channels all lie within <paramref name="tolerance"/> (0..1) of the other picture's.</summary>
    static double ShareAlike(Texture a, Texture b, float tolerance)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int alike = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var d = Vector4.Abs(Channels(a.GetPixel(x, y)) - Channels(b.GetPixel(x, y)));
                if (MathF.Max(MathF.Max(d.X, d.Y), d.Z) <= tolerance) alike++;
            }
        return alike / (double)(a.Width * a.Height);
    }

    [Fact]
    public void A_cover_with_a_look_is_drawn_afresh_at_twice_its_size_and_matches_the_galleries_drawing_at_half_size()
    {
        var record = PhotographedCover();
        var export = Exporter();

        var crisp = Read(Export(export, record)!);
        Assert.Equal((960, 1480), (crisp.Width, crisp.Height));
        Assert.StartsWith(Album, export.LastPath);

        // The gallery draws the saved photo with the layers over it: the same cover without its look.
        record.Look = null;
        var drawn = Read(Export(export, record)!);
        Assert.Equal((480, 740), (drawn.Width, drawn.Height));
        Assert.True(ShareAlike(drawn, Read(record.path), 1 / 255f) > 0.999, "the cover without a look is its photo");
        var share = ShareAlike(Halved(crisp), drawn, 0.1f);
        Assert.True(share > 0.98, $"only {share:P1} of the pixels match the gallery's drawing");
    }

    [Fact]
    public void The_layers_are_drawn_over_the_photo_at_either_size()
    {
        var record = PhotographedCover([2, -1, -1, -1]);
        var export = Exporter();
        var crisp = Read(Export(export, record)!);
        record.Look = null;
        var drawn = Read(Export(export, record)!);
        // The test art's frame is one see-through grey picture stretched over the whole cover: it tints the photo.
        var photo = Read(record.path);
        Assert.True(ShareAlike(drawn, photo, 1 / 255f) < 0.5);
        Assert.True(ShareAlike(Halved(crisp), drawn, 0.1f) > 0.98);
    }

    [Fact]
    public void A_recoloured_item_shows_its_chosen_hue_in_the_exported_picture_with_its_shading_kept()
    {
        var record = PhotographedCover();
        // Necklaces, which the first collection lays over the test art's hand (a picture as large as her frame).
        const int necklaces = 5;
        ShadedDress.PutIn(necklaces);
        var look = record.Look!;
        look.Collection = 0;
        look.Outfit = ShadedDress.Outfit(necklaces);
        var export = Exporter();
        var own = Read(Export(export, record)!);
        look.Colours = OutfitColours.ToStored(ShadedDress.InSeaGreen(necklaces));
        var coloured = Read(Export(export, record)!);
        Assert.Equal((960, 1480), (coloured.Width, coloured.Height));
        ShadedDress.AssertSeaGreen(own, coloured, 20000);
    }

    [Fact]
    public void Two_exports_in_one_second_and_a_file_already_there_keep_every_picture()
    {
        var record = PhotographedCover();
        var export = Exporter();
        Directory.CreateDirectory(Album);
        var stamp = _bed.Host.Clock.Now.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        var taken = Path.Combine(Album, $"Cover {stamp}.png");
        File.WriteAllText(taken, "the player's own file");

        var first = Export(export, record);
        var second = Export(export, record);

        Assert.Equal("the player's own file", File.ReadAllText(taken));
        Assert.Equal(Path.Combine(Album, $"Cover {stamp} (2).png"), first);
        Assert.Equal(Path.Combine(Album, $"Cover {stamp} (3).png"), second);
        Assert.All(new[] { first!, second! }, p => Assert.Equal(960, Read(p).Width));
    }

    [Theory]
    [InlineData(false)] // the pictures folder cannot be made: the data folder takes the picture
    [InlineData(true)]  // nor can the data folder's: the player is told, nothing breaks
    public void An_unwritable_pictures_folder_is_logged_and_told_to_the_player(bool fallbackBlocked)
    {
        var record = PhotographedCover();
        var export = Exporter();
        File.WriteAllText(Album, "a file where the folder should be");
        if (fallbackBlocked) File.WriteAllText(Path.Combine(_bed.Host.DataPath, "Exports"), "and another");

        var path = Export(export, record);

        var told = _bed.Automation.Require("Podium/Design/SavePicture/Saved/Where").GetComponent<Text>()!.Content;
        Assert.True(_bed.Host.Engine.Log.Contains("Could not save the picture in", LogLevel.Error));
        if (fallbackBlocked)
        {
            Assert.Null(path);
            Assert.Equal(CoverExport.FailedText, told);
        }
        else
        {
            Assert.Equal(Path.Combine(_bed.Host.DataPath, "Exports"), Path.GetDirectoryName(path));
            Assert.Equal((960, 1480), (Read(path!).Width, Read(path!).Height));
            Assert.Equal($"{CoverExport.SavedText}\n{CoverExport.Shown(path!)}", told);
        }
        Assert.True(export.SaveButton!.Interactable);
    }
}
