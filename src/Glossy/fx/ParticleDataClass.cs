using System.Numerics;
using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>A scene's particle effects and the tables of where and how large the <see cref="ParticleManager"/> plays them.</summary>
public sealed class ParticleDataClass : Component
{
    public ParticleSystem? MainParticleSystem;
    public ParticleSystem? SecondaryParticleSystem;
    public Transform? MainParticleSystemTransform;
    public Transform? SecondaryParticleSystemTransform;
    /// <summary>The main effect's position per main index.</summary>
    public List<Vector2> SpawnPositions = new();
    /// <summary>The uniform scale per main index.</summary>
    public List<float> SpawnSizes = new();
    /// <summary>Companion positions: x and y, and in z the main index they belong to.</summary>
    public List<Vector3> SecondarySpawnPositions = new();
    public List<ParticlePosition> AdditionalPositions = new();

    protected override void Awake()
    {
        MainParticleSystemTransform = MainParticleSystem?.Transform;
        SecondaryParticleSystemTransform = SecondaryParticleSystem?.Transform;
    }
}
