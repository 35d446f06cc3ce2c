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
        Assert.Equal(text, File.ReadAllText(File_ + ".damaged"));
        Assert.Contains(_host.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences file unreadable"));
    }

    [Fact]
    public void A_file_holding_null_is_an_empty_store()
    {
        File.WriteAllText(File_, "null");
        Assert.False(new Preferences(File_).HasKey("Music"));
        Assert.True(File.Exists(File_));
    }
}
