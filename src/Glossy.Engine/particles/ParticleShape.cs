namespace Glossy.Engine;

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
