using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's script of undo, redo and "Surprise me" in a real window, from the studio through
/// the podium to the cover editor, by buttons and by keys, and checks what its screenshots show.</summary>
[Collection(WindowCollection.Name)]
public sealed class EditScriptTests
{
    static readonly string[] Shots =
    [
        "edit-studio-dress", "edit-studio-undone", "edit-studio-surprise", "edit-podium-surprise", "edit-podium-undone",
        "edit-editor-waiting", "edit-editor-surprise", "edit-editor-undone",
    ];

    const int Width = 576, Height = 1024;

    [Fact]
    public void Undo_redo_and_surprises_change_the_studio_the_stage_and_the_cover_and_spend_nothing()
    {
        using var play = new ScriptPlay("edit");
        play.Prefer("{ \"Age\": 25 }");
        play.Run(new Play(play.Kept("edit.txt"), Width, Height) { Seconds = 120, Args = ["--seed", "3", "--scene", "DressUp"], Shots = Shots });
        var shots = play.Load(Shots);

        // The model's body, the stage behind her, the cover: each undo changes what a player sees there.
        Assert.True(ShotDifference.Count(shots["edit-studio-dress"], shots["edit-studio-undone"], 120, 240, 340, 640, 2) > 500, "the dress undone");
        Assert.True(ShotDifference.Count(shots["edit-studio-undone"], shots["edit-studio-surprise"], 120, 120, 340, 820, 2) > 500, "the surprise outfit");
        Assert.True(ShotDifference.Count(shots["edit-podium-surprise"], shots["edit-podium-undone"], 130, 180, 450, 700, 2) > 500, "the stage undone");
        Assert.True(ShotDifference.Count(shots["edit-editor-surprise"], shots["edit-editor-undone"], 200, 210, 480, 650, 2) > 500, "the cover undone");
        Assert.Contains("<Diamonds>1500</Diamonds>", File.ReadAllText(Path.Combine(play.Data, "Data", "Player Data.xml")));
    }
}
