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
