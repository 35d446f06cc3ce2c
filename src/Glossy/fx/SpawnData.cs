using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>What a <see cref="SpawningSystem"/> copies, how many, where and when.</summary>
public sealed class SpawnData : IInstantiateCopy
{
    public enum StartOption { Custom = 0, WhenEnabled = 1 }
    public enum SpawnInParentType { FullRect = 0, Circle = 1 }

    public StartOption Moment = StartOption.Custom;
    /// <summary>Hand the copies to the object's tween animation once they all exist.</summary>
    public bool DoAnimation;
    public SpawnInParentType SpawnShape = SpawnInParentType.FullRect;
    /// <summary>The area the copies appear in.</summary>
    public RectTransform? RectToSpawnFrom;
    /// <summary>Parent of the copies; made for the run when missing.</summary>
    public RectTransform? Holder;
    public GameObject? ObjectToSpawnTemplate;
    public int AmountToSpawn = 1;
    /// <summary>Seconds between two copies; 0 or less makes them all at once.</summary>
    public float Delay;

    public SpawnData() { }

    public SpawnData(bool doAnimation, SpawnInParentType shape, RectTransform? startingPoint, RectTransform? holder,
        GameObject? template, int amount, float delay)
    {
        DoAnimation = doAnimation;
        SpawnShape = shape;
        RectToSpawnFrom = startingPoint;
        Holder = holder;
        ObjectToSpawnTemplate = template;
        AmountToSpawn = amount;
        Delay = delay;
    }

    // A copied spawner gets its own settings, pointing into its own tree.
    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => new SpawnData
    {
        Moment = Moment,
        DoAnimation = DoAnimation,
        SpawnShape = SpawnShape,
        RectToSpawnFrom = (RectTransform?)remap(RectToSpawnFrom),
        Holder = (RectTransform?)remap(Holder),
        ObjectToSpawnTemplate = (GameObject?)remap(ObjectToSpawnTemplate),
        AmountToSpawn = AmountToSpawn,
        Delay = Delay,
    };
}
