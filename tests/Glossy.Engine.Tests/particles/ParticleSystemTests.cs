/*
 * Checks the particle system: how many particles it emits, where they appear, how they move and
 * fade, and how large they are drawn. The constructor builds a canvas, and Make adds a configured
 * system below it, activating it after its settings are in place. Tests then either let the
 * HeadlessHost run the emission over time or call Emit for an exact number. Results are read from
 * the live particles, from the rendered frame or from a mesh filled by PopulateMesh.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.particles;

public sealed class ParticleSystemTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Transform _canvas;

    /// <summary>
    /// Runs before each test, after the _host field has been created, so the canvas belongs to that
    /// test's engine.
    /// </summary>
    public ParticleSystemTests()
    {
        var go = GameObject.CreateUI("Canvas");
        go.AddComponent<Canvas>();
        _canvas = go.Transform;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Activates the object after setup, so that a system with PlayOnAwake starts with its final
    /// settings and not with the defaults.
    /// </summary>
    ParticleSystem Make(Action<ParticleSystem> setup, string name = "Particles")
    {
        var go = GameObject.CreateUI(name, _canvas);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_capped_at_40_never_shows_more_and_its_copy_is_gone_after_the_lifetime()
    {
        var template = Make(p =>
        {
            // The burst asks for 120 particles at time 0, three times the cap the copy gets below.
            // They live 1.5 s, or 90 frames.
            p.Duration = 0.1f; p.RateOverTime = 0; p.Bursts.Add(new ParticleBurst(0, 120)); p.StartLifetime = 1.5f;
            p.StopAction = ParticleStopAction.Destroy; p.PlayOnAwake = false;
        }, "Template");
        // The template is switched off and never played, so its own StopAction can't destroy it
        // and the quads counted below come from the copy.
        template.GameObject.SetActive(false);

        var copy = GameObject.Instantiate(template, _canvas);
        copy.MaxParticles = 40;
        copy.GameObject.SetActive(true);
        copy.Play();
        int most = 0;
        // Stops one frame before the 90 frames of a lifetime are over, so the copy must still
        // exist after the loop.
        for (int frame = 0; frame < 89; frame++)
        {
            _host.Step();
            most = Math.Max(most, copy.ParticleCount);
            Assert.True(copy.ParticleCount <= 40, $"{copy.ParticleCount} particles on frame {frame}");
            Assert.True(_host.Engine.Rendering.Frame.QuadCount <= 40);
        }
        // The cap has to be reached as well; a system that emitted nothing would pass the checks
        // inside the loop.
        Assert.Equal(40, most);
        Assert.False(copy.GameObject.IsDestroyed);
        // Three more frames lead past the lifetime. The last particle dies, and the stop action
        // destroys the copy.
        _host.Advance(0.05f);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.False(template.GameObject.IsDestroyed);
        Assert.Equal(0, template.ParticleCount);
    }

    [Fact]
    public void Emission_from_a_sprite_puts_every_particle_on_an_opaque_pixel()
    {
        // A 40x30 page whose sprite (at 5,3, 20x10 px, 2 px per unit) is opaque only in a ring-like pattern.
        var page = new Texture(40, 30);
        var rect = new Rect(5, 3, 20, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 20; x++)
            {
                // Opaque pixels lie in the outer four columns on each side, without rows 1, 4 and
                // 7. The rest gets alpha 0.3, so being merely visible isn't enough to count.
                bool opaque = (x < 4 || x >= 16) && y % 3 != 1;
                page.SetPixel(5 + x, 3 + y, opaque ? Color.White : Color.White.WithAlpha(0.3f));
            }
        // The frame (24x14) is larger than the stored pixels (20x10), which sit at (2, 2) inside
        // it, and the pivot is off centre. Mixing up frame, offset and page coordinates would put
        // particles on wrong pixels.
        var sprite = new Sprite("shape", page, rect, frameSize: new Vector2(24, 14), offset: new Vector2(2, 2), pivot: new Vector2(0.25f, 0.5f), pixelsPerUnit: 2);
        var ps = Make(p =>
        {
            p.Shape = ParticleShape.Sprite; p.ShapeSprite = sprite; p.StartSpeedMin = p.StartSpeedMax = 0;
            p.RateOverTime = 0; p.MaxParticles = 2000; p.StartLifetime = 10; p.PlayOnAwake = true;
        });
        ps.Emit(2000);

        Assert.Equal(2000, ps.ParticleCount);
        // Both opaque parts have the same number of pixels, so an even spread puts about 1000 of
        // the 2000 particles on the left.
        int left = 0;
        foreach (var particle in ps.Particles)
        {
            // Goes back from local units to frame pixels. A particle at the origin lands on the
            // pivot, (0.25 * 24, 0.5 * 14) = (6, 7), and without the offset that is pixel (4, 5)
            // of the sprite.
            var inFrame = particle.Position * sprite.PixelsPerUnit + sprite.Pivot * sprite.FrameSize;
            int px = (int)MathF.Floor(inFrame.X - sprite.Offset.X), py = (int)MathF.Floor(inFrame.Y - sprite.Offset.Y);
            Assert.InRange(px, 0, 19);
            Assert.InRange(py, 0, 9);
            Assert.Equal(255, page.AlphaAt(5 + px, 3 + py));
            if (px < 4) left++;
        }
        Assert.InRange(left, 800, 1200); // both opaque parts are used
    }

    [Fact]
    public void Rate_emission_stops_with_the_cycle_or_on_stop_and_clear_removes_everything()
    {
        // At 30 per second a cycle of 1 s yields 30 particles. The looping system has gone through
        // two cycles after 2 s and holds 60. With a lifetime of 5 s none die during the test, so
        // the counts show emission alone.
        var once = Make(p => { p.RateOverTime = 30; p.Duration = 1; p.StartLifetime = 5; });
        var looping = Make(p => { p.RateOverTime = 30; p.Duration = 1; p.StartLifetime = 5; p.Looping = true; });
        _host.Advance(2);
        Assert.Equal(30, once.ParticleCount);
        Assert.False(once.IsEmitting);
        Assert.Equal(60, looping.ParticleCount);

        // Stop ends emission but leaves living particles alone, so the system stays alive until
        // Clear removes them.
        looping.Stop();
        _host.Advance(1);
        Assert.Equal(60, looping.ParticleCount);
        Assert.True(looping.IsAlive);
        looping.Clear();
        Assert.Equal(0, looping.ParticleCount);
        _host.Step();
        Assert.False(looping.IsAlive);
        Assert.False(looping.GameObject.IsDestroyed); // no stop action
    }

    [Fact]
    public void Particles_fall_with_gravity_and_fade_over_their_life_in_one_batch()
    {
        var ps = Make(p =>
        {
            p.StartSpeedMin = p.StartSpeedMax = 0; p.Gravity = new Vector2(0, -100); p.StartLifetime = 2; p.RateOverTime = 0;
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0)); p.StartSizeMin = p.StartSizeMax = 4;
        });
        ps.Emit(10);
        _host.Advance(1);
        // Falling from rest for 1 s gives 100 / 2 = 50 units. The margin of 2 allows for the error
        // of moving in frame-sized steps.
        foreach (var particle in ps.Particles) Assert.InRange(particle.Position.Y, -52f, -48f);

        var batches = _host.Engine.Rendering.Frame.Batches.ToArray();
        var batch = Assert.Single(batches);
        // Ten particles with four corners each, all in a single batch.
        Assert.Equal(40, batch.VertexCount);
        var mesh = new MeshBuffer();
        ps.PopulateMesh(mesh);
        // One second is half of the 2 s lifetime, so the gradient from alpha 1 to 0 stands at 0.5.
        Assert.Equal(0.5f, mesh.Vertices[0].Color.A, 2);
        Assert.Equal(4f, mesh.Vertices[2].Position.X - mesh.Vertices[0].Position.X, 3);
    }

    [Fact]
    public void No_particle_is_drawn_larger_than_its_share_of_the_view()
    {
        // Vertices 0 and 2 are opposite corners of the first quad, so their distance in X is the
        // drawn width.
        static float DrawnWidth(ParticleSystem ps)
        {
            var mesh = new MeshBuffer();
            ps.PopulateMesh(mesh);
            return mesh.Vertices[2].Position.X - mesh.Vertices[0].Position.X;
        }
        var screen = Make(p => { p.StartSizeMin = p.StartSizeMax = 200; p.RateOverTime = 0; p.MaxParticleSize = 0.07f; });
        screen.Emit(1);
        Assert.Equal(0.07f * Canvas.DesignHeight, DrawnWidth(screen), 2);

        // In the world the camera's view decides: closer in, the same share is fewer units.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // The orthographic size is half the height of the view, so 150 shows 300 units and the cap
        // becomes 0.07 * 300 = 21, far below the requested 200.
        camera.OrthographicSize = 150;
        var world = GameObject.CreateUI("World");
        world.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var go = GameObject.CreateUI("Burst", world.Transform);
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartSizeMin = ps.StartSizeMax = 200;
        ps.RateOverTime = 0;
        ps.MaxParticleSize = 0.07f;
        // Emit adds the particle directly, so no frame has to run before its width is measured.
        ps.Emit(1);
        Assert.Equal(0.07f * 300, DrawnWidth(ps), 2);
    }
}
