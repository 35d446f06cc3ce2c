using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.flow;

/// <summary>A headless host with the cross-scene objects in place; tears every object down so no cached
/// instance outlives the test.</summary>
sealed class FlowHost : HeadlessHost
{
    public FlowHost(params SceneDefinition[] scenes) : this(NewDataPath(), null, scenes) { }

    /// <summary>A host on a data folder of the caller's, which outlives the host, with its preferences kept there as
    /// the desktop keeps them: a later start finds what this one saved.</summary>
    public FlowHost(string dataPath) : this(dataPath, Path.Combine(dataPath, "preferences.json"), []) => KeepsData = true;

    FlowHost(string dataPath, string? preferences, SceneDefinition[] scenes) : this(dataPath, preferences, scenes, new SoundRecorder()) { }

    // Sounds are written down as they start.
    FlowHost(string dataPath, string? preferences, SceneDefinition[] scenes, SoundRecorder sounds)
        : base(new EngineOptions
        {
            App = GameInfo.App(dataPath),
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)),
            Seed = 1,
            Audio = sounds,
            PhotoAlbumFolder = Path.Combine(dataPath, "Pictures"),
            PreferencesFile = preferences,
        })
    {
        DataPath = dataPath;
        Sounds = sounds;
        GameState.ForgetAll();
        foreach (var s in scenes) Engine.Scenes.Register(s);
    }

    public string DataPath { get; }
    bool KeepsData { get; }
    public SoundRecorder Sounds { get; }
    public ManualClock Clock => (ManualClock)Engine.Clock;

    static string NewDataPath() => Path.Combine(Path.GetTempPath(), "glossy-flow-" + Guid.NewGuid().ToString("N"));

    public SceneManager Scenes => Engine.Scenes;
    public double Now => Engine.Timer.Now;

    /// <summary>Registers "Start" (the cross-scene objects) and loads it.</summary>
    public static FlowHost Started(params SceneDefinition[] scenes)
    {
        var host = new FlowHost(new[] { new SceneDefinition("Start", Start) }.Concat(scenes).ToArray());
        host.Scenes.LoadScene("Start");
        host.Step();
        return host;
    }

    static IEnumerable<object?> Start(Scene scene)
    {
        CrossSceneObjects.EnsureBuilt();
        yield break;
    }

    /// <summary>A scene whose build takes <paramref name="seconds"/> of game time.</summary>
    public static SceneDefinition Slow(string name, float seconds) => new(name, _ => Build(name, seconds));

    static IEnumerable<object?> Build(string name, float seconds)
    {
        new GameObject(name + "Content");
        yield return Wait.Seconds(seconds);
    }

    public bool Contains(string text) => Engine.Log.Contains(text);

    /// <summary>Steps until the cover (or <paramref name="scene"/>) is the active scene, giving the art's workers
    /// real time between frames.</summary>
    public void StepUntilCover(string scene = "CoverLS")
    {
        Until.Holds(() => Scenes.ActiveScene.Name == scene, $"scene '{scene}' active", () => Step());
    }

    public override void Dispose()
    {
        var roots = new List<GameObject>();
        Scenes.CollectRoots(roots);
        foreach (var r in roots) GameObject.DestroyImmediate(r);
        GameState.ForgetAll();
        base.Dispose();
        if (!KeepsData && Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
