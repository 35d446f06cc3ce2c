using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The burst of a chosen item: a copy of a particle template whose particles rise out of the item's own
/// picture. A small picture gets a denser burst of finer particles, so its shape still reads. The copy plays once
/// and is gone when its last particle has died.</summary>
public static class ShapedBurst
{
    /// <summary>Pictures under this mesh area (square world units) get the small-picture burst.</summary>
    public const float SmallArea = 1f;
    public const float SmallRate = 70f;
    public const float SmallSize = 0.07f;

    public static ParticleSystem Cast(ParticleSystem template, Transform? parent, Vector2 worldPosition, Sprite? picture)
    {
        var burst = GameObject.Instantiate(template, parent);
        burst.Transform.Position = worldPosition;
        burst.Transform.Rotation = 0;
        burst.Looping = false;
        burst.StopAction = ParticleStopAction.Destroy;
        burst.Shape = ParticleShape.Sprite;
        burst.ShapeSprite = picture;
        if (picture != null && picture.MeshArea < SmallArea)
        {
            burst.RateOverTime = MathF.Max(template.RateOverTime * picture.MeshArea, SmallRate);
            burst.MaxParticleSize = SmallSize;
        }
        burst.GameObject.SetActive(true);
        burst.Play();
        return burst;
    }
}
