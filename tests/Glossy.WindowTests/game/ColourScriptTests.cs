using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's colours script in a real window, from a first start to a saved cover and
/// "Dress again", and checks that the colours show, undo, and come back.</summary>
[Collection(WindowCollection.Name)]
public sealed class ColourScriptTests : IDisposable
{
    readonly ScriptPlay _play = new("colours");

    public void Dispose() => _play.Dispose();

    static readonly string[] Shots =
    [
        "colours-01-hair-own", "colours-02-hair-recoloured", "colours-03-top-own", "colours-04-top-recoloured",
        "colours-05-skirt-custom", "colours-06-undone", "colours-07-redone", "colours-08-podium", "colours-09-editor",
        "colours-10-model-select", "colours-11-gallery", "colours-12-dressed-again",
    ];

    const int Width = 576, Height = 1024;

    [Fact]
    public void Three_recoloured_items_show_undo_and_come_back_when_the_cover_dresses_her_again()
    {
        _play.Run(new Play(_play.Kept("colours.txt"), Width, Height)
        {
            Seconds = 300, Shots = Shots, EndAtLastShot = true, Absent = ["is not on top", "Script:"],
        });
        var shots = _play.Load(Shots);

        // Hair, top and skirt each change colour on the model; the body beside them does not.
        Assert.True(ShotDifference.Count(shots["colours-01-hair-own"], shots["colours-02-hair-recoloured"], 200, 200, 300, 300, 4) > 40, "the hair kept its colour");
        Assert.True(ShotDifference.Count(shots["colours-03-top-own"], shots["colours-04-top-recoloured"], 150, 270, 280, 400, 4) > 100, "the top kept its colour");
        Assert.True(ShotDifference.Count(shots["colours-03-top-own"], shots["colours-04-top-recoloured"], 180, 600, 260, 780, 4) < 5, "the legs changed");
        Assert.True(ShotDifference.Count(shots["colours-06-undone"], shots["colours-07-redone"], 140, 380, 290, 530, 4) > 100, "undo left the skirt's colour");
        // Dressed again from the cover: the same colours as when she left the studio.
        Assert.True(ShotDifference.Count(shots["colours-07-redone"], shots["colours-12-dressed-again"], 130, 200, 300, 540, 4) < 20, "the colours did not come back");
    }
}
