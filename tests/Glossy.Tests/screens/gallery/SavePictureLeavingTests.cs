using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using Glossy.Tests.screens.podium;

namespace Glossy.Tests.screens.gallery;

/// <summary>"Save picture" pressed in the gallery, and the gallery left before the picture is on the disk: the
/// picture still comes out whole.</summary>
public sealed class SavePictureLeavingTests : IDisposable
{
    readonly PodiumBed _bed = new();
    readonly TaskCompletionSource _writes = new();

    public void Dispose()
    {
        _writes.TrySetResult();
        _bed.Dispose();
    }

    /// <summary>Moments of the export named rather than counted: its stage and model just built; and held at the
    /// disk, drawn, its rigs gone, the writer waiting.</summary>
    const int RigsBuilt = -1, WhileWriting = -2;
    string Album => _bed.Host.Engine.Gallery.AlbumFolder;

    /// <summary>A cover of the podium's photo of a decorated stage and the moved model, kept with its look.</summary>
    void PhotographedCover()
    {
        _bed.SkipTutorial();
        _bed.Open(0);
        _bed.TapItem(3);
        _bed.Host.Advance(1f);
        _bed.Model.AnchoredPosition = new Vector2(-60, 30);
        _bed.Menu("SnapShot");
        _bed.Host.Advance(0.3f);
        var path = ScreenShotManager.SaveToAlbum(CharacterDataClass.TemporaryPodiumSnapshots[0]!)!;
        DataManager.ScreenShots!.Add(new ScreenShotDataClass { path = path, MagazineData = [1, -1, -1, -1], Look = CharacterDataClass.TemporaryPodiumLooks[0] });
    }

    void OpenGallery()
    {
        _bed.GoTo(SceneChangingManager.Scene.MyMagazines);
        Until.Holds(() => !_bed.Host.Engine.Assets.IsLoading, "the gallery's photos read", () => _bed.Host.Step());
        _bed.Host.Advance(3);
    }

    void Step() => _bed.Host.Step();

    string[] Exported() => Directory.Exists(Album) ? Directory.GetFiles(Album, "Cover *.png").Order().ToArray() : [];

    CoverExportJob? Job => _bed.Host.Scenes.FindComponent<CoverExportJob>();

    void SavePicture() => Assert.True(_bed.Tap("Controls/Design/CoverActions/SavePicture/SavePictureBtn"));

    static Texture Read(string path) => Texture.LoadPng(File.ReadAllBytes(path));

    /// <summary>Pixels of the test model's red side, under the frame's grey tint.</summary>
    static int ModelPixels(Texture t)
    {
        int n = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                if (t.GetPixel(x, y) is var c && c.R - c.G > 0.1f && c.R - c.B > 0.1f) n++;
        return n;
    }

    [Theory]
    [InlineData("CoverActions/DressAgain", 0)] // in the frame of the press
    [InlineData("CoverActions/DressAgain", 1)]
    [InlineData("CoverActions/DressAgain", 2)]
    [InlineData("CoverActions/DressAgain", 4)]
    [InlineData("CoverActions/DressAgain", RigsBuilt)]
    [InlineData("CoverActions/DressAgain", WhileWriting)]
    [InlineData("Menu/Back", 0)]
    [InlineData("Menu/Back", 2)]
    [InlineData("Menu/Back", RigsBuilt)]
    [InlineData("Menu/Back", WhileWriting)]
    public void Leaving_the_gallery_during_an_export_still_writes_the_whole_picture(string leave, int frames)
    {
        PhotographedCover();
        OpenGallery();
        // The picture as it comes out when the player stays.
        SavePicture();
        Until.Holds(() => Job == null, "the export the player stayed for", Step);
        var whole = Read(Exported().Single());
        Assert.True(ModelPixels(whole) > 1000, "the model is in the picture");

        if (frames == WhileWriting) ScreenShotManager.WritesHeld = _writes.Task;
        SavePicture();
        if (frames == RigsBuilt) Until.Holds(() => Job!.Transform.ChildCount > 0, "the stage and model built", Step);
        else if (frames == WhileWriting) Until.Holds(() => Job!.Transform.ChildCount == 0, "the cover drawn", Step);
        else _bed.Host.Step(frames);
        Assert.True(_bed.Tap($"Controls/Design/{leave}"));
        // The screen's models go as it is left; the one the export draws stays until the export is done.
        Step();
        if (frames == RigsBuilt) Assert.Single(Job!.GameObject.GetComponentsInChildren<CharacterController>(includeInactive: true));
        Until.Holds(() => _bed.Host.Scenes.ActiveScene.Name != "MyMagazines", "the gallery left", Step);
        _writes.TrySetResult();
        Until.Holds(() => Job == null, "the export finished", Step);

        var files = Exported();
        Assert.Equal(2, files.Length);
        var left = Read(files[1]);
        Assert.Equal((whole.Width, whole.Height), (left.Width, left.Height));
        Assert.True(whole.Pixels.SequenceEqual(left.Pixels), "the picture is the one the player would have had staying");
        Assert.True(_bed.Host.Contains($"Cover exported to '{files[1]}'"));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_after_the_gallery_is_left_is_logged()
    {
        PhotographedCover();
        OpenGallery();
        File.WriteAllText(Album, "a file where the folder should be");
        File.WriteAllText(Path.Combine(_bed.Host.DataPath, "Exports"), "and another");

        SavePicture();
        Assert.True(_bed.Tap("Controls/Design/CoverActions/DressAgain"));
        Until.Holds(() => Job == null, "the export gave up", Step);

        Assert.True(_bed.Host.Engine.Log.Contains($"Could not save the picture in '{Path.Combine(_bed.Host.DataPath, "Exports")}'", LogLevel.Error));
        Assert.False(_bed.Host.Contains("Cover exported to"));
    }
}
