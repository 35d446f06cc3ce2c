using System.Numerics;
using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>One-shot bursts: a copy of the template plays at a point and removes itself when its particles have died.</summary>
public sealed class ParticleSpawner : Component
{
    static ParticleSpawner? _instance;
    public ParticleSystem? ParticleTemplate;
    /// <summary>Parent of the bursts.</summary>
    public Transform? Holder;

    public static ParticleSpawner? Instance => SceneInstance.Find(ref _instance);

    public void SpawnParticles(Vector2 position, int maxParticles)
    {
        if (ParticleTemplate == null)
        {
            Log.Error("The particle spawner has no burst to copy");
            return;
        }
        var burst = GameObject.Instantiate(ParticleTemplate, Holder);
        burst.MaxParticles = maxParticles;
        burst.Transform.Position = position;
        burst.Play();
        burst.Invoke(() => GameObject.Destroy(burst.GameObject), ParticleTemplate.StartLifetime);
    }

    internal static void ForgetState() => _instance = null;
}
