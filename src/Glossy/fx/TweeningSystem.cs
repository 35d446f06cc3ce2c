using System.Collections;
using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>Moves, wobbles or scales a group of objects with one description, all at once or staggered from the last
/// entry to the first, and reports once when the whole group has finished.</summary>
public sealed class TweeningSystem : Component
{
    /// <summary>Flies every element to the description's target; a destroying move reports each element it destroyed.</summary>
    public void MoveElements(List<GameObject> elements, TweenAnimationData data, Action? onComplete, Action? onDestroyElement = null)
    {
        var done = Finisher(elements, onComplete);
        Run(elements, data, e => Move(e.Transform, data, data.Curve, () =>
        {
            if (data.DestroyOnEndAnimation)
            {
                GameObject.Destroy(e);
                onDestroyElement?.Invoke();
            }
            done();
        }), done);
    }

    public void WobbleElements(List<GameObject> elements, TweenAnimationData data, Action? onComplete)
    {
        var done = Finisher(elements, onComplete);
        Run(elements, data, e => WobbleAnimation(e.Transform, data, done), done);
    }

    public void ScaleElements(List<GameObject> elements, TweenAnimationData data, Action? onComplete)
    {
        var done = Finisher(elements, onComplete);
        Run(elements, data, e => ScaleTo(e.Transform, data, data.Curve, () =>
        {
            if (data.DestroyOnEndAnimation) GameObject.Destroy(e);
            done();
        }), done);
    }

    /// <summary>Grows the element to the uniform scale <see cref="TweenAnimationData.Value"/> and back to 1, each way
    /// over <see cref="TweenAnimationData.Duration"/>.</summary>
    public static void WobbleAnimation(Transform element, TweenAnimationData data, Action? onComplete)
    {
        Sequence.Create()
            .Append(element.TweenScale(data.Value, data.Duration))
            .Append(element.TweenScale(1f, data.Duration))
            .SetLink(element.GameObject)
            .OnComplete(onComplete);
    }

    /// <summary>Flies to where the target is now; no curve means the library's default ease.</summary>
    internal static void Move(Transform element, TweenAnimationData data, AnimationCurve? curve, Action? onComplete)
    {
        if (data.Target == null || data.Target.GameObject.IsDestroyed)
        {
            Log.Error($"The move of '{data.Name}' has no target");
            onComplete?.Invoke();
            return;
        }
        var tween = element.TweenPosition(data.Target.Position, data.Duration);
        (curve == null ? tween : tween.SetEase(curve)).OnComplete(onComplete);
    }

    internal static void ScaleTo(Transform element, TweenAnimationData data, AnimationCurve? curve, Action? onComplete)
    {
        var tween = element.TweenScale(data.Value, data.Duration);
        (curve == null ? tween : tween.SetEase(curve)).OnComplete(onComplete);
    }

    /// <summary>Counts finished elements and completes the group when all of the list's entries are done.</summary>
    static Action Finisher(List<GameObject> elements, Action? onComplete)
    {
        int finished = 0;
        bool reported = false;
        return () =>
        {
            finished++;
            if (reported || finished < elements.Count) return;
            reported = true;
            onComplete?.Invoke();
        };
    }

    /// <summary>Starts every element, last entry first: at once, or one per <see cref="TweenAnimationData.Delay"/>.
    /// Entries already gone count as finished so the group still completes.</summary>
    void Run(List<GameObject> elements, TweenAnimationData data, Action<GameObject> start, Action skipped)
    {
        if (elements.Count == 0)
        {
            skipped(); // an empty group is done at once rather than never
            return;
        }
        if (data.Delay > 0f && IsActiveAndEnabled)
        {
            StartRoutine(Staggered(elements, data.Delay, start, skipped));
            return;
        }
        for (int i = elements.Count - 1; i >= 0; i--) StartOrSkip(elements[i], start, skipped);
    }

    IEnumerator Staggered(List<GameObject> elements, float delay, Action<GameObject> start, Action skipped)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            if (i >= elements.Count) continue;
            if (!StartOrSkip(elements[i], start, skipped)) continue;
            yield return Wait.Seconds(delay);
        }
    }

    static bool StartOrSkip(GameObject? element, Action<GameObject> start, Action skipped)
    {
        if (element == null || element.IsDestroyed)
        {
            skipped();
            return false;
        }
        start(element);
        return true;
    }
}
