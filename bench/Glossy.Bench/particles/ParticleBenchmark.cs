/*
 * Measures the median time of one headless frame by filling a particle system to its cap under a
 * canvas, checking the count, then stepping the host repeatedly.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>A whole headless frame with 5,000 live particles: simulated, meshed and put in the draw list.</summary>
public sealed class ParticleBenchmark : IBenchmark
{
    public string Name => "particles";

    public void Run(Figures figures, RunSize size)
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Particles", canvas.Transform);
        // Inactive while it is configured, so the system first runs with all its settings in
        // place.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.MaxParticles = 5000;
        ps.Looping = true;
        ps.RateOverTime = 20_000;
        // Far longer than the run, so particles don't expire and the count stays at the cap while
        // frames are timed.
        ps.StartLifetime = 1000;
        ps.Gravity = new Vector2(0, -50);
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 200;
        ps.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        go.SetActive(true);
        // Half a second at 20,000 a second would emit 10,000, twice the cap of 5,000.
        host.Advance(0.5f);
        if (ps.ParticleCount != 5000) throw new InvalidOperationException($"expected 5000 particles, got {ps.ParticleCount}");

        double ms = Measure.MedianMs(() => host.Step(), runs: size.Of(300, 3), warmup: size.Of(300, 3));
        figures.Report("particles_5k_frame_ms", ms, "ms");
    }
}
