/*
 * Tests the two ways effects are played: ParticleSpawner, which copies a template for each burst,
 * and ParticleManager, which moves and plays the systems that a loaded scene supplies in its
 * ParticleDataClass. Stage builds the manager and such a scene for the manager's tests. The last
 * test uses scripted keys to record placements into the same data that playing reads.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Tests.fx;

public sealed class ParticleTests : IDisposable
{
    readonly HeadlessHost _host;

    /// <summary>
    /// State is forgotten before the host is made as well as after it is disposed, so nothing left
    /// by another test is seen here and nothing is passed on.
    /// </summary>
    public ParticleTests()
    {
        GameState.ForgetAll();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameState.ForgetAll();
    }

    [Fact]
    public void A_burst_keeps_to_its_particle_limit_and_is_gone_after_the_template_lifetime()
    {
        var templates = GameObject.CreateUI("Templates");
        // Under an inactive parent the template itself does not run; only the copy placed in the
        // active holder does.
        templates.SetActive(false);
        var template = GameObject.CreateUI("Sparkles", templates.Transform).AddComponent<ParticleSystem>();
        template.StartLifetime = 0.5f;
        template.RateOverTime = 0;
        // The burst asks for 100 particles at time 0, well over the 40 allowed by the call, so the
        // limit is what decides the count.
        template.Bursts.Add(new ParticleBurst(0, 100));
        var holder = GameObject.CreateUI("Bursts").Transform;
        var spawner = new GameObject("ParticleSpawner").AddComponent<ParticleSpawner>();
        spawner.ParticleTemplate = template;
        spawner.Holder = holder;

        ParticleSpawner.Instance!.SpawnParticles(new Vector2(120, 300), 40);
        var burst = holder.GetChild(0).GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal(new Vector2(120, 300), burst.Transform.Position);
        int most = 0;
        // 29 frames at 60 a second are 0.483 s, just short of the 0.5 s lifetime. The two steps
        // further down make it 0.517 s, by when the copy must be gone.
        for (int i = 0; i < 29; i++) { _host.Step(); most = Math.Max(most, burst.ParticleCount); }

        Assert.Equal(40, most);
        Assert.False(burst.GameObject.IsDestroyed);
        _host.Step(2);
        Assert.True(burst.GameObject.IsDestroyed);
        // The limit of 40 was set on the copy alone; later bursts still start from the template's
        // own value.
        Assert.Equal(1000, template.MaxParticles);
    }

    /// <summary>A manager that survives loads, and a loaded scene with two effects and their tables.</summary>
    (ParticleManager manager, ParticleDataClass data) Stage()
    {
        var manager = new GameObject("ParticleManager").AddComponent<ParticleManager>();
        // Needed before LoadScene, which would otherwise take the manager away along with the old
        // scene.
        manager.GameObject.DontDestroyOnLoad();
        ParticleDataClass? data = null;
        IEnumerable<object?> Build(Scene _)
        {
            var go = new GameObject("ParticleData");
            // Kept inactive while its fields are filled, so the component wakes with its systems
            // and tables already in place.
            go.SetActive(false);
            data = go.AddComponent<ParticleDataClass>();
            data.MainParticleSystem = GameObject.CreateUI("Main").AddComponent<ParticleSystem>();
            data.SecondaryParticleSystem = GameObject.CreateUI("Secondary").AddComponent<ParticleSystem>();
            // With automatic play off, IsPlaying can only become true through the manager.
            data.MainParticleSystem.PlayOnAwake = data.SecondaryParticleSystem.PlayOnAwake = false;
            data.SpawnPositions.AddRange(new[] { new Vector2(10, 20), new Vector2(30, 40) });
            data.SpawnSizes.AddRange(new[] { 1.5f, 2f });
            data.SecondarySpawnPositions.AddRange(new[] { new Vector3(5, 5, 0), new Vector3(7, 8, 1) });
            go.SetActive(true);
            yield break;
        }
        _host.Engine.Scenes.Register(new SceneDefinition("Stage", Build));
        _host.Engine.Scenes.LoadScene("Stage");
        // The build has no waits and has run by the time LoadScene returns, so data is set here.
        return (manager, data!);
    }

    [Fact]
    public void Effects_play_at_the_table_positions_with_the_companion_of_the_same_index()
    {
        var (manager, data) = Stage();
        // The test never assigns this transform; the component fills it in from the system by
        // itself.
        Assert.Same(data.MainParticleSystem!.Transform, data.MainParticleSystemTransform);

        // Index 1 takes the second row of each table: (30, 40) for the main effect, (7, 8) for its
        // companion, and size 2 for both.
        manager.SpawnParticles(1, 0);

        Assert.True(data.MainParticleSystem.IsPlaying);
        Assert.Equal((new Vector2(30, 40), new Vector2(2)), (data.MainParticleSystem.Transform.Position, data.MainParticleSystem.Transform.LocalScale));
        Assert.True(data.SecondaryParticleSystem!.IsPlaying);
        Assert.Equal((new Vector2(7, 8), new Vector2(2)), (data.SecondaryParticleSystem.Transform.Position, data.SecondaryParticleSystem.Transform.LocalScale));
    }

    [Fact]
    public void An_index_beyond_the_tables_plays_nothing_and_recorded_placements_take_precedence()
    {
        var (manager, data) = Stage();
        // The tables have two rows, so index 3 is out of range: the call neither throws, plays nor
        // moves anything.
        manager.SpawnParticles(3, 0);
        Assert.False(data.MainParticleSystem!.IsPlaying);
        Assert.Equal(Vector2.Zero, data.MainParticleSystem.Transform.Position);

        // In a recorded placement X and Y are the position and Z is the scale. The second entry is
        // used, giving (50, 60) at 0.5 where the table's first row would give (10, 20) at 1.5, and
        // the companion stays silent.
        data.AdditionalPositions.Add(new ParticlePosition { MainIndex = 1, Position = { new Vector3(1, 1, 1), new Vector3(50, 60, 0.5f) } });
        manager.SpawnParticles(0, 1);

        Assert.True(data.MainParticleSystem.IsPlaying);
        Assert.Equal((new Vector2(50, 60), new Vector2(0.5f)), (data.MainParticleSystem.Transform.Position, data.MainParticleSystem.Transform.LocalScale));
        Assert.False(data.SecondaryParticleSystem!.IsPlaying);
    }

    [Fact]
    public void Authoring_records_placements_from_the_keyboard()
    {
        var (manager, data) = Stage();
        manager.LoadPositions = true;
        manager.Transform.LocalPosition = new Vector2(12, 34);
        manager.Transform.LocalScale = new Vector2(0.8f);
        var keys = (ScriptedInput)_host.Engine.Input.Source;

        // One step per key, so each press is seen in a frame of its own. Space adds a placement
        // and Backspace takes the last one off: the count goes 1, 2, 1, 2, and the single Enter
        // leaves a single record.
        foreach (var key in new[] { Key.Enter, Key.Space, Key.Space, Key.Backspace, Key.Space })
        {
            keys.PressKey(key);
            _host.Step();
        }

        var recorded = Assert.Single(data.AdditionalPositions);
        Assert.Equal(0f, recorded.MainIndex);
        // Each placement is the manager's own local position with its scale as Z.
        Assert.Equal(new[] { new Vector3(12, 34, 0.8f), new Vector3(12, 34, 0.8f) }, recorded.Position);
    }
}
