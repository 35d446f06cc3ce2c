/*
 * Runs the preferences store against real files in a temporary folder. Each test writes, damages
 * or blocks the file, then builds a new Preferences on the same path to see what a later run would
 * read. The headless host is a field, so it exists before any store is built and its engine log
 * catches what the stores report. xUnit makes a new instance of the class for each test, so the
 * folder, the host and the log start fresh every time.
 */
namespace Glossy.Engine.Tests.services;

public sealed class PreferencesTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly string _dir = Directory.CreateTempSubdirectory("glossy-prefs-").FullName;
    string File_ => Path.Combine(_dir, "preferences.json");

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Saved_values_come_back_in_the_next_run()
    {
        var first = new Preferences(File_);
        first.SetInt("Music", 7);
        // The quotes in the key and the negative value must both survive being written as text and
        // parsed again.
        first.SetInt("Sound \"fx\"", -3);
        first.SetInt("Gone", 1);
        first.DeleteKey("Gone");
        first.Save();

        var next = new Preferences(File_);
        Assert.Equal((7, -3, false), (next.GetInt("Music"), next.GetInt("Sound \"fx\""), next.HasKey("Gone")));
        Assert.Equal(5, next.GetInt("Missing", 5));
        Assert.DoesNotContain(_host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("{ \"Music\": ")]               // cut short
    [InlineData("[1, 2]")]                      // not an object
    [InlineData("{ \"Music\": \"loud\" }")]     // not a number
    [InlineData("{ \"Music\": 1.5 }")]          // not whole
    [InlineData("{ \"Music\": 99999999999 }")]  // too big
    public void A_damaged_file_is_kept_aside_and_the_run_starts_empty(string text)
    {
        File.WriteAllText(File_, text);
        var prefs = new Preferences(File_);

        Assert.False(prefs.HasKey("Music"));
        Assert.False(File.Exists(File_));
        // The unreadable file is moved aside with its text unchanged, which leaves the normal path
        // free for the next save.
        Assert.Equal(text, File.ReadAllText(File_ + ".damaged"));
        Assert.Contains(_host.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences file unreadable"));
    }

    [Fact]
    public void A_file_holding_null_is_an_empty_store()
    {
        // A bare null is valid JSON, so it counts as no values rather than as damage, and the file
        // stays where it is.
        File.WriteAllText(File_, "null");
        Assert.False(new Preferences(File_).HasKey("Music"));
        Assert.True(File.Exists(File_));
    }

    [Fact]
    public void Every_damaged_file_is_kept_under_a_name_of_its_own()
    {
        File.WriteAllText(File_, "one");
        _ = new Preferences(File_);
        File.WriteAllText(File_, "two");
        // The second store finds ".damaged" already taken and goes on to ".damaged-2", so the
        // earlier copy is not overwritten.
        _ = new Preferences(File_);
        Assert.Equal(("one", "two"), (File.ReadAllText(File_ + ".damaged"), File.ReadAllText(File_ + ".damaged-2")));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_file_is_replaced_and_never_written_through()
    {
        var outside = Directory.CreateTempSubdirectory("glossy-outside-").FullName;
        try
        {
            var sentinel = Path.Combine(outside, "victim.txt");
            File.WriteAllText(sentinel, "kept");
            File.CreateSymbolicLink(File_ + ".tmp", sentinel);
            var prefs = new Preferences(File_);
            prefs.SetInt("Music", 7);
            prefs.Save();

            Assert.Equal("kept", File.ReadAllText(sentinel));
            // A null LinkTarget means an ordinary file. Had the save renamed the planted link into
            // place, the preferences path would now point at the file outside.
            Assert.Null(new FileInfo(File_).LinkTarget);
            Assert.Equal(7, new Preferences(File_).GetInt("Music"));
        }
        finally { Directory.Delete(outside, true); }
    }

    [Fact]
    public void A_save_that_fails_leaves_no_temporary_file_nor_does_the_next_one()
    {
        Directory.CreateDirectory(Path.Combine(File_, "in the way")); // the rename into place fails
        var prefs = new Preferences(File_);
        prefs.SetInt("Music", 7);
        prefs.Save();
        Assert.False(File.Exists(File_ + ".tmp"));
        Assert.Contains(_host.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences not saved"));

        Directory.Delete(File_, true);
        File.WriteAllText(File_ + ".tmp", "{ \"Mus"); // what a full disk leaves
        // The store still holds Music = 7 after the failed save, so saving again writes it without
        // setting it anew, and the half-written leftover does not get in the way.
        prefs.Save();
        Assert.False(File.Exists(File_ + ".tmp"));
        Assert.Equal(7, new Preferences(File_).GetInt("Music"));
    }
}
