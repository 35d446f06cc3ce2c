using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's keyboard-only road in a real window: from the age gate of a first start through
/// the studio, the podium and the cover editor to a saved cover and the gallery, with no pointer at all.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardRoadTests
{
    const int Width = 576, Height = 1024;

    static readonly string[] Shots =
        ["road-age-list", "road-gift", "road-models", "road-collections", "road-studio-turned", "road-studio", "road-podium", "road-photos", "road-editor", "road-gallery"];

    [Fact]
    public void The_keyboard_alone_plays_from_the_age_gate_to_a_saved_cover()
    {
        using var play = new ScriptPlay("keyroad");
        play.Run(new Play(play.Kept("keyboard-road.txt"), Width, Height) { Seconds = 600, Shots = Shots });

        // The cover is saved: its picture, and a record that points at it with the four layers chosen.
        var pictures = Directory.GetFiles(Path.Combine(play.Data, "ScreenShots"), "*.png");
        var picture = Assert.Single(pictures);
        var record = File.ReadAllText(Path.Combine(play.Data, "Data", "Screenshots Data.xml"));
        Assert.Contains(Path.GetFileName(picture), record);
        // Only the layers: the look kept beside them lists the categories she wears nothing in as -1.
        var layers = record[record.IndexOf("<MagazineData>", StringComparison.Ordinal)..record.IndexOf("</MagazineData>", StringComparison.Ordinal)];
        Assert.DoesNotContain("<int>-1</int>", layers);
        var cover = Texture.LoadPng(File.ReadAllBytes(picture));
        var colours = new HashSet<Color>();
        for (int y = 0; y < cover.Height; y += 8)
            for (int x = 0; x < cover.Width; x += 8) colours.Add(cover.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"the saved cover holds a picture ({colours.Count} colours)");

        // The ring hugs the chosen filter in the editor's strip, and the item turned to in the studio's.
        Assert.True(RingPixels.GoldIn(play.Load("road-editor"), 170, 800, 300, 950) > 200, "the ring in the editor's strip");
        Assert.True(RingPixels.GoldIn(play.Load("road-studio-turned"), 400, 200, Width, 900) > 200, "the ring in the studio's strip");
    }
}
