/*
 * Checks how scenes load over several frames on a headless host: progress, held activation, what
 * survives the change of scene, and the engine-wide hold on loads. Each test registers its scene
 * definitions, loads the first by index, then starts a second load and steps the host to see when
 * it completes.
 */
using Glossy.Engine;

namespace Glossy.Engine.Tests.core;

public sealed class SceneLoadingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    sealed class Marker : Component
    {
        /// <summary>
        /// Static, so a test that counts awakenings must reset it first.
        /// </summary>
        public static int Awakened;
        protected internal override void Awake() => Awakened++;
    }

    static IEnumerable<object?> BuildInSteps(Scene scene)
    {
        // Ten rounds of a progress value, from 0.1 to 1, and a wait of 0.05 seconds: about half a
        // second in all.
        for (int i = 0; i < 10; i++)
        {
            new GameObject("item" + i).AddComponent<Marker>();
            yield return (i + 1) / 10f;
            yield return Wait.Seconds(0.05f); // as if decoding elsewhere
        }
    }

    [Fact]
    public void A_held_background_load_stops_at_point_nine_and_activates_only_when_allowed()
    {
        Marker.Awakened = 0;
        var scenes = _host.Engine.Scenes;
        scenes.Register(new SceneDefinition("Start", _ => Array.Empty<object?>()));
        scenes.Register(new SceneDefinition("Next", BuildInSteps));
        scenes.LoadScene(0);
        var survivor = new GameObject("survivor");
        survivor.DontDestroyOnLoad();
        var doomed = new GameObject("doomed");

        Scene? loaded = null;
        scenes.SceneLoaded += s => loaded = s;
        var op = scenes.LoadSceneAsync("Next");
        // Set before the first Step, so the load cannot activate before it is held.
        op.AllowSceneActivation = false;
        _host.Step(3);
        Assert.InRange(op.Progress, 0.01f, 0.89f);
        _host.Advance(2);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        // The ten items are already built, but their Awake waits for activation.
        Assert.Equal(0, Marker.Awakened);
        Assert.Equal("Start", scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Next", loaded?.Name);
        Assert.Equal(10, Marker.Awakened);
        Assert.True(doomed.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.NotNull(GameObject.Find("item3"));
    }

    [Fact]
    public async Task Loads_stand_still_on_the_frames_held_back_and_go_on_once_let_go()
    {
        var scenes = _host.Engine.Scenes;
        scenes.Register(new SceneDefinition("Start", _ => Array.Empty<object?>()));
        scenes.Register(new SceneDefinition("Next", _ => Array.Empty<object?>()));
        scenes.LoadScene(0);
        bool held = true;
        // The engine gets a delegate over the local, so changing held later takes effect without
        // setting LoadsWait again.
        _host.Engine.LoadsWait = () => held;
        var scene = scenes.LoadSceneAsync("Next");
        var art = _host.Engine.Assets.LoadArt(Path.Combine(Path.GetTempPath(), "no art here " + Guid.NewGuid()));
        // With decoding finished, the hold is the one thing left that can keep the art from being
        // done, so the result does not depend on thread timing.
        await art.Decoding;

        _host.Step(10);
        Assert.False(scene.IsDone);
        Assert.False(art.IsDone);
        Assert.Equal("Start", scenes.ActiveScene.Name);

        held = false;
        _host.Step();
        Assert.True(scene.IsDone);
        Assert.True(art.IsDone);
        Assert.Equal("Next", scenes.ActiveScene.Name);
    }
}
