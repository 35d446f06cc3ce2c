using Glossy.Engine;
using Glossy.Flow;
using Glossy.Fx;

namespace Glossy.Screens;

/// <summary>The burst and the sound of an item just bought, on its button; every item strip uses it.</summary>
public sealed class UnlockedElementBehaviour : Component
{
    public const int MaxParticles = 40;

    static UnlockedElementBehaviour? _instance;
    public static UnlockedElementBehaviour? Instance => SceneInstance.Find(ref _instance);

    public void UnlockElement(RectTransform target)
    {
        ParticleSpawner.Instance?.SpawnParticles(target.Position, MaxParticles);
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
    }

    internal static void ForgetState() => _instance = null;
}
