using System.Text.RegularExpressions;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The cover editor and the gallery in the real window, played from the script kept beside the tests.</summary>
[Collection(WindowCollection.Name)]
public sealed class MagazineWindowTests : IDisposable
{
    const int Width = 576, Height = 1024;
    readonly ScriptPlay _play = new("magazine");
    string Data => _play.Data;

    public MagazineWindowTests()
    {
        // A known age: the age gate stays away.
        _play.Prefer("""{ "Age": 25 }""");
        Directory.CreateDirectory(Path.Combine(Data, "Data"));
        _play.PrepareArt();
        SaveEarlierCover();
    }

    public void Dispose() => _play.Dispose();

    /// <summary>A cover made in an earlier play: a podium photo, a frame, a title, a line and a filter, and perfect.</summary>
    void SaveEarlierCover()
    {
        var photo = Path.Combine(Data, "ScreenShots", "2026-01-01_10-00-00.png");
        Directory.CreateDirectory(Path.GetDirectoryName(photo)!);
        File.WriteAllBytes(photo, PodiumPhoto());
        File.WriteAllText(Path.Combine(Data, "Data", "Screenshots Data.xml"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOfScreenShotDataClass xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <ScreenShotDataClass>
                <path>{photo}</path>
                <MagazineData><int>4</int><int>6</int><int>2</int><int>5</int></MagazineData>
                <IsPerfectMagazine>true</IsPerfectMagazine>
              </ScreenShotDataClass>
            </ArrayOfScreenShotDataClass>
            """);
    }

    /// <summary>A photo as the podium takes one, 480 × 740: the podium's backdrop with a model standing on it, drawn
    /// by the engine from the generated art.</summary>
    byte[] PodiumPhoto()
    {
        using var host = new HeadlessHost(new EngineOptions { App = new AppInfo { DataPath = Data }, Seed = 1 });
        var loading = host.Engine.Assets.LoadArt(_play.Art, name => name is "backgrounds" or "pers3", sounds: false);
        Until.Holds(() => loading.IsDone, "the art loaded", () => host.Step());
        var assets = host.Engine.Assets;
        Slot<Camera> camera = new();
        Node.BuildAll(null,
            Node.Plain("Camera").With<Camera>(c => c.Background = Color.White).Into(camera),
            new Node("Photo").Canvas().At(Anchor.Center, 576, 1024)
                .With<Canvas>(c => { c.RenderMode = RenderMode.ScreenSpaceCamera; c.WorldCamera = camera; })
                .Children(
                    new Node("Backdrop").Stretch().Image(Color.White, assets.GetSprite("backgrounds", "bg-podium")),
                    new Node("Model").At(Anchor.Bottom, 280, 460, 0, 150).Scale(1.3f).Children(
                        new[] { "pers3", "pers3-coafura0", "mana-pers3" }.Select(layer => new Node(layer).Stretch().Image(Color.White, assets.GetSprite("pers3", layer))))));
        host.Step();
        return camera.Value.RenderOnce(480, 740).EncodeToPng();
    }


    /// <summary>The pixel at a fraction of the width and of the height from the top.</summary>
    static Color At(Texture shot, float x, float y) => shot.GetPixel((int)(x * Width), (int)((1 - y) * Height));

    static float Brightness(Color c) => (c.R + c.G + c.B) / 3;

    /// <summary>How many of a grid of points in the box differ from the white of an empty mount.</summary>
    static int Coloured(Texture shot, float left, float top, float right, float bottom)
    {
        int n = 0;
        for (float y = top; y < bottom; y += 0.01f)
            for (float x = left; x < right; x += 0.01f)
                if (Brightness(At(shot, x, y)) < 0.9f) n++;
        return n;
    }

    static int Gold(Texture shot, float left, float top, float right, float bottom)
    {
        int n = 0;
        for (float y = top; y < bottom; y += 0.005f)
            for (float x = left; x < right; x += 0.005f)
                if (At(shot, x, y) is var c && c.R > 0.85f && c.G > 0.6f && c.B < 0.45f) n++;
        return n;
    }

    [Fact]
    public void The_kept_script_makes_a_cover_from_a_podium_photo_and_browses_it_in_the_gallery()
    {
        // The script's end ends the run: the time limit is only for a run that hangs, whatever a busy machine's loads take.
        _play.Run(new Play(_play.Kept("magazine.txt", "quit"), Width, Height)
        {
            Seconds = 240, Args = ["--scene", "Podium"],
            Shots = ["magazine-prompt", "magazine-cover", "gallery-first", "gallery-last", "gallery-delete"], Review = "magazine-",
        });

        // The empty cover is its white mount; the finished one is the photo under its layers.
        var prompt = _play.Load("magazine-prompt");
        Assert.True(Coloured(prompt, 0.4f, 0.21f, 0.8f, 0.26f) < 5, "the cover is empty before a photo is picked");
        Assert.True(Coloured(prompt, 0.06f, 0.22f, 0.2f, 0.6f) > 60, "the three podium photos beside the cover");
        Assert.True(Coloured(_play.Load("magazine-cover"), 0.4f, 0.25f, 0.8f, 0.6f) > 400, "the cover shows its photo");

        // The gallery: the earlier cover first, the new one last; the confirmation dims the screen.
        var first = _play.Load("gallery-first");
        var last = _play.Load("gallery-last");
        Assert.True(Gold(first, 0.72f, 0.71f, 0.93f, 0.83f) > 20, "the earlier cover's perfect badge");
        Assert.True(Gold(last, 0.72f, 0.71f, 0.93f, 0.83f) < 5, "no badge on the new cover");
        Color next = At(last, 0.93f, 0.47f), before = At(first, 0.93f, 0.47f);
        Assert.True(next.G > before.G + 0.05f && next.R < before.R - 0.05f, $"the next arrow pales on the last cover: {next} after {before}");
        Assert.True(Brightness(At(_play.Load("gallery-delete"), 0.1f, 0.1f)) < Brightness(At(last, 0.1f, 0.1f)) - 0.2f, "the confirmation's dim screen");

        // Both covers are saved; the new photo is the picked podium photo, written in the picture folder.
        var save = File.ReadAllText(Path.Combine(Data, "Data", "Screenshots Data.xml"));
        var paths = Regex.Matches(save, "<path>(.*?)</path>").Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(2, paths.Count);
        var made = Texture.LoadPng(File.ReadAllBytes(paths[1]));
        Assert.Equal((480, 740), (made.Width, made.Height));
    }
}
