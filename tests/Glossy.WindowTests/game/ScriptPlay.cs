using Glossy.Art;
using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>The desktop game playing input scripts in a real window, in a folder of its own that goes with the test:
/// the scripts (the repository's, their shots sent into the folder, or the test's own lines), the data folder, the
/// screenshots and, when asked for, an art cache made before the start.</summary>
public sealed class ScriptPlay : IDisposable
{
    public string Dir { get; }
    public string Data => Path.Combine(Dir, "data");
    string Cache => Path.Combine(Dir, "cache");
    public string Art => Path.Combine(Cache, "app.glossy.dressup", "art");
    bool _ownCache;

    public ScriptPlay(string name)
    {
        Dir = Path.Combine(Path.GetTempPath(), $"glossy-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Dir);
    }

    public void Dispose()
    {
        if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
    }

    public string Shot(string name) => Path.Combine(Dir, name + ".png");
    public Texture Load(string name) => Texture.LoadPng(File.ReadAllBytes(Shot(name)));
    public Dictionary<string, Texture> Load(IEnumerable<string> names) => names.ToDictionary(n => n, Load);

    /// <summary>Writes the data folder's preferences (a known age keeps the age gate away).</summary>
    public void Prefer(string json)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "preferences.json"), json);
    }

    /// <summary>The art made before the start, in a cache of the folder's own, so a play's first wait covers a warm start.</summary>
    public void PrepareArt()
    {
        ArtCache.Ensure(Art, ArtSettings.Default);
        _ownCache = true;
    }

    /// <summary>A copy of scripts/<paramref name="name"/> with every "shot FILE" sent into the folder, and
    /// <paramref name="then"/> after its end.</summary>
    public string Kept(string name, params string[] then)
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        return Written(name, lines.Select(l => l.StartsWith("shot ", StringComparison.Ordinal) ? "shot " + Path.Combine(Dir, l[5..]) : l).Concat(then));
    }

    /// <summary>A script of the test's own.</summary>
    public string Written(IEnumerable<string> lines) => Written($"script{Guid.NewGuid():N}.txt", lines);

    string Written(string name, IEnumerable<string> lines)
    {
        var script = Path.Combine(Dir, name);
        File.WriteAllLines(script, lines);
        return script;
    }

    /// <summary>Plays <paramref name="play"/> and fails, with the run's outputs, unless it went as every play must.</summary>
    public ChildProcess.Result Run(Play play)
    {
        var environment = new Dictionary<string, string>(play.Environment);
        if (_ownCache) environment["XDG_CACHE_HOME"] = Cache;
        var stopWhen = play.EndAtLastShot
            ? log => log.Contains("Screenshot written to " + Shot(play.Shots[^1]), StringComparison.Ordinal)
            : play.StopWhen;
        string[] seconds = play.Seconds is { } s ? ["--seconds", s.ToString(System.Globalization.CultureInfo.InvariantCulture)] : [];
        var run = DesktopProcess.Run(environment, stopWhen,
            ["--size", $"{play.Width}x{play.Height}", "--mute", .. seconds, "--script", play.Script, "--data-dir", Data, .. play.Args]);
        Assert.True(run.ExitCode == 0, run.Report);
        Assert.All(play.Shots, name => Assert.True(File.Exists(Shot(name)), $"no shot '{name}'\n{run.Report}"));
        foreach (var absent in play.Absent) Assert.False(run.Errors.Contains(absent, StringComparison.Ordinal), $"'{absent}' in the log\n{run.Report}");
        if (play.Review is { } prefix) ReviewShots.Keep(Dir, play.Shots, prefix);
        return run;
    }
}
