using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Tests.data;

/// <summary>A headless engine with a fixed clock and seed over a fresh temporary data folder; the game's static
/// state is cleared before and after.</summary>
public sealed class DataTestBed : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 3, 14, 5, 9);

    /// <param name="preferences">The preferences live in the data folder's file, as in the game, rather than in memory.</param>
    public DataTestBed(string? assetPath = null, int seed = 7, bool preferences = false)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "glossy-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        GameState.ForgetAll();
        var app = assetPath == null ? GameInfo.App(DataPath)
            : new AppInfo { ProductName = GameInfo.ProductName, Identifier = GameInfo.Identifier, DataPath = DataPath, AssetPath = assetPath };
        Clock = new ManualClock(Start);
        Host = new HeadlessHost(new EngineOptions
        {
            App = app, Clock = Clock, Seed = seed, PreferencesFile = preferences ? Path.Combine(DataPath, "preferences.json") : null,
        });
    }

    public string DataPath { get; }
    public ManualClock Clock { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;

    public string FileOf(string name) => DataPath + name + ".xml";

    /// <summary>A data store as a scene would bring it: created, it loads at once.</summary>
    public DataManager NewStore() => new GameObject("DataManager").AddComponent<DataManager>();

    /// <summary>A later run of the game over the same folder.</summary>
    public DataManager Restart()
    {
        GameState.ForgetAll();
        return NewStore();
    }

    public bool Logged(string text) => Engine.Log.Contains(text);

    public void Dispose()
    {
        Host.Dispose();
        GameState.ForgetAll();
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
    }
}
