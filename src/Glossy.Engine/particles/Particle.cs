using System.Numerics;

namespace Glossy.Engine;

/// <summary>One live particle, in its system's local space (design units, y up).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life => Lifetime <= 0f ? 1f : Age / Lifetime;
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleShape
{
    /// <summary>All from the system's origin.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleSystem.Radius"/>.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of <see cref="ParticleSystem.BoxSize"/>, centred.</summary>
    Rectangle,
    /// <summary>Only on the opaque pixels of <see cref="ParticleSystem.ShapeSprite"/>, placed as the sprite is drawn (by its pivot).</summary>
    Sprite,
}

/// <summary>What a system does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }
