namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's looks script in a real window on a fresh data folder: three looks kept in one
/// collection, the first put back on, the second deleted; what is left is saved.</summary>
[Collection(WindowCollection.Name)]
public sealed class LooksScriptTests : IDisposable
{
    readonly ScriptPlay _play = new("looks");

    public void Dispose() => _play.Dispose();

    static readonly string[] Shots =
    [
        "looks-01-empty", "looks-02-first-kept", "looks-03-three-kept", "looks-04-first-on", "looks-05-delete-question",
        "looks-06-two-left",
    ];

    [Fact]
    public void Three_looks_kept_the_first_put_back_on_and_the_second_deleted_leave_two_in_the_save()
    {
        _play.Run(new Play(_play.Kept("looks.txt")) { Seconds = 300, Shots = Shots, Absent = ["is not on top", "Script:"] });

        var saved = File.ReadAllText(Path.Combine(_play.Data, "Data", "Looks.xml"));
        Assert.Equal(["1", "3"], System.Text.RegularExpressions.Regex.Matches(saved, "<Number>(\\d+)</Number>").Select(m => m.Groups[1].Value));
        Assert.True(File.Exists(Path.Combine(_play.Data, "Data", "Looks.xml.bak")));
    }
}
