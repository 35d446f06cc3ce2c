using System.Numerics;

namespace Glossy.Fx;

/// <summary>Alternative placements of a scene's main particle effect for one main index.</summary>
public sealed class ParticlePosition
{
    /// <summary>The main index plus 1 (0: not yet assigned).</summary>
    public float MainIndex;
    /// <summary>x and y of each placement, its uniform scale in z.</summary>
    public List<Vector3> Position = new();
}
