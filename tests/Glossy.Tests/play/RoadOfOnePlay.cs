using Glossy.Engine;
using Glossy.Tests.flow;
using Glossy.Tests.screens.cover;
using Glossy.Tests.screens.dressup;
using Glossy.Tests.screens.podium;
using Glossy.Tests.screens.shared.magazine;

namespace Glossy.Tests.play;

/// <summary>The game started headless on a data folder of its own, over small art for every screen of a play, with a
/// player's hands on it: it plays the repository's script of one whole play, from a first start to the gallery and
/// the close, and can start again on what that play saved.</summary>
sealed class RoadOfOnePlay : IDisposable
{
    public const string ScriptName = "road.txt";

    /// <summary>What the player saw at one of the script's screenshots.</summary>
    public sealed record Moment(string Scene, int Diamonds, bool InputBlocked);

    public string DataPath { get; }
    public FlowHost Host { get; private set; }
    public Automation Player { get; private set; }

    /// <param name="beforeBoot">Leaves save files or preferences for the game to find.</param>
    public RoadOfOnePlay(string? dataPath = null, Action<FlowHost>? beforeBoot = null)
    {
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "glossy-road-" + Guid.NewGuid().ToString("N"));
        (Host, Player) = Boot(beforeBoot);
    }

    (FlowHost, Automation) Boot(Action<FlowHost>? beforeBoot)
    {
        var host = new FlowHost(DataPath);
        beforeBoot?.Invoke(host);
        var art = TestArt.Write(Path.Combine(DataPath, "art"), 100, Art());
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        host.StepUntilCover();
        return (host, new Automation(host));
    }

    /// <summary>Every screen's pictures; atlases that two screens both need hold the sprites of both.</summary>
    static (string, (string, string)[])[] Art() =>
        CoverBed.Atlases().Concat(StudioBed.Atlases()).Concat(PodiumBed.Atlases()).Concat(MagazineBed.Atlases())
            .GroupBy(a => a.Item1)
            .Select(g => (g.Key, g.SelectMany(a => a.Item2).DistinctBy(s => s.Item1).ToArray()))
            .ToArray();

    /// <summary>Plays the script to its end, the close included; <paramref name="atShot"/> hears each screenshot's
    /// name (without its folder and ending) when it is due, so a caller can do more there. Returns what the player
    /// saw at every screenshot, by name.</summary>
    public Dictionary<string, Moment> Play(Action<string>? atShot = null)
    {
        var seen = new Dictionary<string, Moment>();
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", ScriptName));
        InputScript.Parse(lines, ScriptName).Play(Player, file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            seen[name] = new Moment(Host.Scenes.ActiveScene.Name, DataManager.PlayerData?.Diamonds ?? -1, UIManager.BlockUserInput);
            atShot?.Invoke(name);
        });
        if (Host.Engine.App.QuitRequested) Host.Engine.NotifyQuit();
        return seen;
    }

    /// <summary>Steps until the pictures being read on workers (the gallery's photos) have come.</summary>
    public void SettlePictures()
    {
        Until.Holds(() => !Host.Engine.Assets.IsLoading, "the pictures read", () => Host.Step());
        Host.Step();
    }

    /// <summary>Every file of the data folder but the art, by its path under the folder, as the play left them.</summary>
    public Dictionary<string, byte[]> Files() =>
        Directory.EnumerateFiles(DataPath, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(DataPath, f).StartsWith("art", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(DataPath, f), File.ReadAllBytes);

    /// <summary>Closes this run and starts the game again on the same data folder, as a player's next start.</summary>
    public void StartAgain()
    {
        Player.Dispose();
        Host.Dispose();
        (Host, Player) = Boot(null);
    }

    /// <summary>The warnings and errors of the run so far: a step that found nothing to press, a picture that did not load.</summary>
    public IEnumerable<string> Complaints() =>
        Host.Engine.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    public void Dispose()
    {
        Player.Dispose();
        Host.Dispose();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
