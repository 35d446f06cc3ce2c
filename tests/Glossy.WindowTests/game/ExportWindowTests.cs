using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>"Save picture" in the real window: the gallery's cover of a remembered look exported into the pictures
/// folder, played from the script kept beside the tests.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExportWindowTests : IDisposable
{
    const int Width = 576, Height = 1024;
    readonly ScriptPlay _play = new("export");
    string Data => _play.Data;
    string Pictures => Path.Combine(_play.Dir, "pictures");

    public ExportWindowTests()
    {
        _play.Prefer("""{ "Age": 25 }""");
        Directory.CreateDirectory(Path.Combine(Data, "Data"));
        _play.PrepareArt();
        SaveCoverWithLook();
    }

    public void Dispose() => _play.Dispose();

    /// <summary>A cover with a frame, a title, a line and a filter, made from a photo of model 3 in a gown on a
    /// decorated stage, moved and flipped. Its photo file is a plain stand-in: the export draws the look afresh.</summary>
    void SaveCoverWithLook()
    {
        var photo = Path.Combine(Data, "ScreenShots", "2026-01-01_10-00-00.png");
        Directory.CreateDirectory(Path.GetDirectoryName(photo)!);
        File.WriteAllBytes(photo, PngEncoder.Encode(480, 740, Enumerable.Repeat((byte)128, 480 * 740 * 4).ToArray()));
        static string Ints(params int[] values) => string.Concat(values.Select(v => $"<int>{v}</int>"));
        File.WriteAllText(Path.Combine(Data, "Data", "Screenshots Data.xml"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOfScreenShotDataClass xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <ScreenShotDataClass>
                <path>{photo}</path>
                <MagazineData>{Ints(4, 6, 2, 5)}</MagazineData>
                <IsPerfectMagazine>true</IsPerfectMagazine>
                <Look><Character>2</Character><Collection>0</Collection><Outfit>{Ints(6, 6, -1, -1, -1, 6, -1, 6, 6, 6)}</Outfit><Stage>{Ints(3, 1, 0, 1, 4)}</Stage><X>40</X><Y>10</Y><Flipped>true</Flipped></Look>
              </ScreenShotDataClass>
            </ArrayOfScreenShotDataClass>
            """);
    }

    [Fact]
    public void Save_picture_in_the_gallery_writes_the_cover_at_twice_its_size_into_the_pictures_folder()
    {
        // The script's end ends the run: the time limit is only for a run that hangs, whatever a busy machine's loads take.
        var run = _play.Run(new Play(_play.Kept("export.txt", "quit"), Width, Height)
        {
            Seconds = 240, Args = ["--pictures-dir", Pictures, "--scene", "MyMagazines"], Shots = ["export-gallery", "export-saved"],
        });

        var exported = Assert.Single(Directory.GetFiles(Pictures, "*.png"));
        ReviewShots.Keep(exported, "export-cover");

        var cover = Texture.LoadPng(File.ReadAllBytes(exported));
        Assert.Equal((960, 1480), (cover.Width, cover.Height));
        // Not blank: the stage, the model and the layers give it many colours, none of them the stand-in photo's grey.
        var colours = new HashSet<uint>();
        for (int y = 0; y < cover.Height; y += 7)
            for (int x = 0; x < cover.Width; x += 7) colours.Add(cover.GetPixel(x, y).ToRgba32());
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        Assert.Contains(exported, run.Errors + run.Output); // the path is logged as it is told
    }
}
