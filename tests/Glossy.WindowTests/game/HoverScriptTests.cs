using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's hover script in a real window: the pointer rests over the menu, the items and the
/// waiting "Done" of the studio, the podium and the cover editor, and the shots show the tooltips and the lift.</summary>
[Collection(WindowCollection.Name)]
public sealed class HoverScriptTests : IDisposable
{
    readonly ScriptPlay _play = new("hover");

    public void Dispose() => _play.Dispose();

    static readonly string[] Shots =
    [
        "hover-studio-back", "hover-studio-settings", "hover-studio-done", "hover-studio-item", "hover-podium-item",
        "hover-podium-done", "hover-podium-surprise", "hover-editor-done", "hover-editor-frame", "hover-editor-filter",
    ];

    const int Width = 576, Height = 1024;

    [Fact]
    public void Resting_the_pointer_shows_tooltips_and_lifts_what_it_rests_on()
    {
        _play.Prefer("{ \"Age\": 25 }");
        Texture Load(string name) => _play.Load(name);
        _play.Run(new Play(_play.Kept("hover.txt"), Width, Height)
        {
            Seconds = 240, Args = ["--seed", "3", "--scene", "DressUp"], Shots = Shots,
        });

        // The back button lifted under the pointer, then settled once it moved on to the settings.
        Assert.True(ShotDifference.Count(Load("hover-studio-back"), Load("hover-studio-settings"), 10, 10, 100, 100, 2) > 20, "the back button's lift");
        // The waiting "Done" explains itself beside it, where nothing showed while the pointer was on "Back".
        Assert.True(ShotDifference.Count(Load("hover-studio-back"), Load("hover-studio-done"), 300, 60, 576, 100, 2) > 200, "the studio's Done tooltip");
        // A balloon's name shows over the strip while the pointer rests on it, and goes when it moves on.
        Assert.True(ShotDifference.Count(Load("hover-podium-item"), Load("hover-podium-done"), 180, 866, 290, 900, 2) > 200, "the balloon's tooltip");
    }
}
