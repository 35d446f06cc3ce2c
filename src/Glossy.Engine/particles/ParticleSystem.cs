using System.Numerics;

namespace Glossy.Engine;

/// <summary>Particles drawn on a canvas as one batch of quads: emitted over time and in bursts, up to
/// <see cref="MaxParticles"/> at once, each living <see cref="StartLifetime"/> seconds, moving with a start speed
/// and gravity, coloured over its life. Particles live in the system's local space (design units).</summary>
public sealed class ParticleSystem : Graphic
{
    // Cycle
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;
    public bool Looping;
    public bool PlayOnAwake = true;
    public bool UnscaledTime;
    public ParticleStopAction StopAction = ParticleStopAction.None;

    // Start values
    public float StartLifetime = 1f;
    public float StartSizeMin = 8f, StartSizeMax = 8f;
    /// <summary>The largest size a particle is drawn at, as a share of the view's height (the camera's for a world
    /// canvas, the design's for the others), so a burst stays fine-grained however close the camera comes.</summary>
    public float MaxParticleSize = 0.5f;
    public float StartSpeedMin = 100f, StartSpeedMax = 100f;
    public float StartRotationMin, StartRotationMax;
    public float AngularVelocityMin, AngularVelocityMax;
    public Color StartColor = Color.White;
    /// <summary>Direction of travel in degrees (counter-clockwise from +x) and the spread around it; 360 goes every way.</summary>
    public float Direction = 90f, Spread = 360f;

    // Over life
    public Gradient? ColorOverLifetime;
    /// <summary>Multiplies the size over the particle's life (0..1).</summary>
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Design units per second squared.</summary>
    public Vector2 Gravity;

    // Emission
    public int MaxParticles = 1000;
    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime = 10f;
    public List<ParticleBurst> Bursts = new();

    // Shape
    public ParticleShape Shape = ParticleShape.Point;
    public float Radius = 10f;
    public Vector2 BoxSize = new(10, 10);
    public Sprite? ShapeSprite;
    /// <summary>Pixels with at least this alpha (0..1) count as the sprite's shape.</summary>
    public float ShapeAlphaThreshold = 0.5f;

    /// <summary>The picture of one particle; none draws plain squares.</summary>
    public Sprite? ParticleSprite;

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    double _time;
    float _emitDebt;
    int _cycle;
    int _burstsFired;
    bool _playing, _emitting;
    /// <summary>The shape's opaque pixels, the first <see cref="_shapeCount"/>; kept for the next shape, so a burst
    /// over a new item's picture makes no list of its own.</summary>
    int[] _shapePixels = Array.Empty<int>();
    int _shapeCount;
    Sprite? _shapeOf;
    int _shapeRevision;

    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    /// <summary>Emitting, or stopped with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => (float)_time;

    protected internal override void Awake()
    {
        RaycastTarget = false;
        // A copy of a live template starts empty.
        _count = 0; _time = 0; _emitDebt = 0; _cycle = 0; _burstsFired = 0; _playing = _emitting = false;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Of(Engine.Current).Add(this);
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Of(Engine.Current).Remove(this);
    }

    public void Play()
    {
        if (_playing && _emitting) return;
        if (!_emitting) { _time = 0; _cycle = 0; _burstsFired = 0; _emitDebt = 0; }
        _playing = _emitting = true;
    }

    /// <summary>Stops emitting; live particles play out (or vanish at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        if (_count == 0) return;
        _count = 0;
        SetDirty();
    }

    /// <summary>Emits <paramref name="count"/> particles now, within the maximum.</summary>
    public void Emit(int count)
    {
        int n = Math.Min(count, MaxParticles - _count);
        if (n <= 0) return;
        EnsureCapacity(_count + n);
        var random = Engine.Current.Random;
        for (int i = 0; i < n; i++) _particles[_count++] = Spawn(random);
        SetDirty();
    }

    internal void Simulate(float dt)
    {
        if (!_playing) return;
        int before = _count;
        Age(dt);
        if (_emitting) EmitFor(dt);
        if (_count > 0 || before > 0) SetDirty();
        if (!_emitting && _count == 0) Finish();
    }

    void Age(float dt)
    {
        var gravity = Gravity * dt;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - 1e-5f)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    void EmitFor(float dt)
    {
        float duration = Math.Max(Duration, 1e-4f);
        // Bursts due in this cycle, then the steady rate; a looping system starts its next cycle on time.
        FireBursts((float)_time);
        _time += dt;
        _emitDebt += RateOverTime * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        if (due > 0) Emit(due);
        while (_time >= duration - 1e-6)
        {
            FireBursts(duration);
            if (!Looping) { _emitting = false; return; }
            _time -= duration;
            _cycle++;
            _burstsFired = 0;
            FireBursts((float)_time);
        }
    }

    void FireBursts(float upTo)
    {
        var bursts = Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            if ((_burstsFired & (1 << Math.Min(i, 30))) != 0 || bursts[i].Time > upTo + 1e-6f) continue;
            _burstsFired |= 1 << Math.Min(i, 30);
            Emit(bursts[i].Count);
        }
    }

    void Finish()
    {
        _playing = false;
        switch (StopAction)
        {
            case ParticleStopAction.Destroy: GameObject.Destroy(GameObject); break;
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
        }
    }

    void EnsureCapacity(int n)
    {
        if (_particles.Length >= n) return;
        Array.Resize(ref _particles, Math.Max(n, Math.Min(Math.Max(_particles.Length * 2, 16), Math.Max(MaxParticles, n))));
    }

    Particle Spawn(RandomSource random)
    {
        float angle = (Direction + (random.Value - 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = random.Range(StartSpeedMin, StartSpeedMax);
        return new Particle
        {
            Position = SpawnPoint(random),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = StartLifetime,
            Size = random.Range(StartSizeMin, StartSizeMax),
            Rotation = random.Range(StartRotationMin, StartRotationMax),
            AngularVelocity = random.Range(AngularVelocityMin, AngularVelocityMax),
            Color = StartColor,
        };
    }

    Vector2 SpawnPoint(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Circle: return random.InsideUnitCircle() * Radius;
            case ParticleShape.Rectangle: return new Vector2(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y);
            case ParticleShape.Sprite: return SpritePoint(random);
            default: return Vector2.Zero;
        }
    }

    /// <summary>A random point inside a random opaque pixel of the shape sprite, in local units.</summary>
    Vector2 SpritePoint(RandomSource random)
    {
        var sprite = ShapeSprite;
        if (sprite == null) return Vector2.Zero;
        if (_shapeOf != sprite || _shapeRevision != sprite.Texture.Revision) FindOpaquePixels(sprite);
        if (_shapeCount == 0) return Vector2.Zero;
        int packed = _shapePixels[random.Range(0, _shapeCount)];
        int px = packed & 0xFFFF, py = packed >> 16; // inside the trimmed rect
        var inFrame = sprite.Offset + new Vector2(px + random.Value, py + random.Value);
        return (inFrame - sprite.Pivot * sprite.FrameSize) / sprite.PixelsPerUnit;
    }

    void FindOpaquePixels(Sprite sprite)
    {
        var tex = sprite.Texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        byte threshold = (byte)Math.Clamp((int)MathF.Ceiling(ShapeAlphaThreshold * 255f), 1, 255);
        int count = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (tex.AlphaAt(x0 + x, y0 + y) >= threshold) count++;
        if (_shapePixels.Length < count) _shapePixels = new int[count];
        _shapeCount = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (tex.AlphaAt(x0 + x, y0 + y) >= threshold) _shapePixels[_shapeCount++] = x | (y << 16);
        _shapeOf = sprite;
        _shapeRevision = tex.Revision;
        if (_shapeCount == 0) Log.Warning($"Particle shape '{sprite.Name}' has no opaque pixel; particles start at the centre");
    }

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        var sprite = ParticleSprite;
        Rect uv = new(0, 0, 1, 1);
        if (sprite != null)
        {
            var t = sprite.Texture;
            mesh.Texture = t;
            uv = new Rect(sprite.Rect.X / t.Width, sprite.Rect.Y / t.Height, sprite.Rect.Width / t.Width, sprite.Rect.Height / t.Height);
        }
        var tint = VertexColor;
        var gradient = ColorOverLifetime;
        var sizeCurve = SizeOverLifetime;
        float largestHalf = MaxParticleSize * ViewHeight() * 0.5f;
        mesh.Reserve(_count * 4);
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = p.Life;
            float half = MathF.Min(p.Size * 0.5f * (sizeCurve?.Evaluate(life) ?? 1f), largestHalf);
            var color = p.Color * tint;
            if (gradient != null) color *= gradient.Evaluate(life);
            Vector2 right, up;
            if (p.Rotation == 0f) { right = new Vector2(half, 0); up = new Vector2(0, half); }
            else
            {
                float r = p.Rotation * (MathF.PI / 180f), c = MathF.Cos(r) * half, s = MathF.Sin(r) * half;
                right = new Vector2(c, s); up = new Vector2(-s, c);
            }
            var o = p.Position;
            mesh.AddQuad(o - right - up, o - right + up, o + right + up, o + right - up, uv, color);
        }
    }

    /// <summary>The height of the view the system is drawn in, in its canvas's units.</summary>
    float ViewHeight()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is { RenderMode: RenderMode.WorldSpace } && (canvas.WorldCamera ?? Camera.Main) is { } camera) return camera.OrthographicSize * 2;
        return Canvas.DesignHeight;
    }

    /// <summary>Particles take no pointer hits.</summary>
    public override bool HitTest(Vector2 world) => false;
}
