/*
 * Holds the enabled particle systems and advances them by scaled or unscaled frame time. Systems
 * register through Of and Add, and leave through Remove.
 */
namespace Glossy.Engine;

/// <summary>Steps every playing particle system once a frame, in <see cref="FramePhase.Animate"/>.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly List<ParticleSystem> _systems = new();
    readonly List<ParticleSystem> _walk = new();

    public int SystemCount => _systems.Count;

    /// <summary>
    /// Created and registered with the engine on first request, then reused.
    /// </summary>
    internal static ParticleSimulation Of(Engine engine)
    {
        var sim = engine.GetSystem<ParticleSimulation>();
        if (sim != null) return sim;
        sim = new ParticleSimulation();
        engine.AddSystem(FramePhase.Animate, sim);
        return sim;
    }

    internal void Add(ParticleSystem system) { if (!_systems.Contains(system)) _systems.Add(system); }
    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    public void Tick()
    {
        var timer = Engine.Current.Timer;
        _walk.Clear();
        // Walks a copy, since a system finishing inside Simulate may disable itself and change
        // _systems, which would break the enumeration.
        _walk.AddRange(_systems);
        foreach (var s in _walk)
            if (s.IsOn) s.Simulate(s.UnscaledTime ? timer.UnscaledDeltaTime : timer.DeltaTime);
        _walk.Clear();
    }
}
