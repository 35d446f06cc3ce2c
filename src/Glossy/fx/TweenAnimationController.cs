using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>Plays the <see cref="TweenAnimationData"/> steps of its object as a timeline, on one object or on a group
/// handed over by code. A step starts with the one before it, or after it when it waits for its predecessor.</summary>
public sealed class TweenAnimationController : Component
{
    /// <summary><see cref="SpawnData.StartOption.WhenEnabled"/> replays the timeline on this object at every enable.</summary>
    public SpawnData.StartOption Moment = SpawnData.StartOption.Custom;
    TweenAnimationData[]? _animations;

    // A controller under a panel never shown has not woken, yet its steps are there: they are collected at first use.
    TweenAnimationData[] Animations => _animations ??= Collect();

    protected override void Awake() => _animations = Collect();

    TweenAnimationData[] Collect()
    {
        var found = new List<TweenAnimationData>();
        GameObject.GetComponents(found);
        return found.ToArray();
    }

    protected override void OnEnable()
    {
        // A spawner's controller animates the copies, not its own object.
        if (Moment == SpawnData.StartOption.WhenEnabled && GetComponent<SpawningSystem>() == null) DoAnimation(GameObject, 0);
    }

    public void StartToAnimate(GameObject obj) => DoAnimation(obj, 0);

    public void StartToAnimateMultipleObjs(List<GameObject> objs, Action onComplete) => StartToAnimateMultipleObjs(objs, onComplete, null);

    /// <summary>Plays the timeline on <paramref name="objs"/>; <paramref name="onComplete"/> runs once, after the last step
    /// finished on every element. The run lives on its own "TweeningSystem" object until then.</summary>
    public void StartToAnimateMultipleObjs(List<GameObject> objs, Action onComplete, Action? onDestroyElement)
    {
        var run = new GameObject("TweeningSystem", Transform);
        var system = run.AddComponent<TweeningSystem>();
        if (Animations.Length == 0)
        {
            // Nothing to play: finish rather than leave the caller (and blocked input) waiting forever.
            Log.Warning($"'{Name}' has no animations to play");
            GameObject.Destroy(run);
            onComplete();
            return;
        }
        DoAnimationForMultipleObjs(system, objs, onComplete, 0, onDestroyElement);
    }

    public void UpdateAnimationsTarget(RectTransform? target)
    {
        foreach (var a in Animations) a.SetTarget(target);
    }

    public void TriggerAnimation() { }

    void DoAnimation(GameObject obj, int animationIndex)
    {
        var animations = Animations;
        if (animationIndex >= animations.Length) return;
        var a = animations[animationIndex];
        if (animationIndex == animations.Length - 1) StartOne(obj, a, null);
        else if (animations[animationIndex + 1].WaitForPreviousAnimationToFinish) StartOne(obj, a, () => DoAnimation(obj, animationIndex + 1));
        else
        {
            StartOne(obj, a, null);
            DoAnimation(obj, animationIndex + 1);
        }
    }

    /// <summary>A single object's step: library default ease, no stagger.</summary>
    static void StartOne(GameObject obj, TweenAnimationData a, Action? followUp)
    {
        switch (a.Animation)
        {
            case TweenAnimationData.AnimationType.Wobble:
                TweeningSystem.WobbleAnimation(obj.Transform, a, followUp ?? (() => { }));
                break;
            case TweenAnimationData.AnimationType.MoveToPosition:
                TweeningSystem.Move(obj.Transform, a, null, followUp);
                break;
            case TweenAnimationData.AnimationType.Scale:
                TweeningSystem.ScaleTo(obj.Transform, a, null, followUp);
                break;
            default:
                // Fades and rotations play nothing; the timeline goes on.
                followUp?.Invoke();
                break;
        }
    }

    void DoAnimationForMultipleObjs(TweeningSystem system, List<GameObject> objs, Action onComplete, int animationIndex, Action? onDestroyElement)
    {
        var animations = Animations;
        if (animationIndex >= animations.Length) return;
        if (animationIndex == animations.Length - 1)
            TriggerAnimationForMultipleObjs(system, objs, animationIndex, () =>
            {
                GameObject.Destroy(system.GameObject);
                onComplete();
            }, onDestroyElement);
        else if (animations[animationIndex + 1].WaitForPreviousAnimationToFinish)
            TriggerAnimationForMultipleObjs(system, objs, animationIndex,
                () => DoAnimationForMultipleObjs(system, objs, onComplete, animationIndex + 1, onDestroyElement), onDestroyElement);
        else
        {
            TriggerAnimationForMultipleObjs(system, objs, animationIndex, null, onDestroyElement);
            DoAnimationForMultipleObjs(system, objs, onComplete, animationIndex + 1, onDestroyElement);
        }
    }

    void TriggerAnimationForMultipleObjs(TweeningSystem system, List<GameObject> objs, int animationIndex, Action? onComplete, Action? onDestroyElement)
    {
        var a = Animations[animationIndex];
        switch (a.Animation)
        {
            case TweenAnimationData.AnimationType.Wobble: system.WobbleElements(objs, a, onComplete); break;
            case TweenAnimationData.AnimationType.MoveToPosition: system.MoveElements(objs, a, onComplete, onDestroyElement); break;
            case TweenAnimationData.AnimationType.Scale: system.ScaleElements(objs, a, onComplete); break;
            default: onComplete?.Invoke(); break;
        }
    }
}
