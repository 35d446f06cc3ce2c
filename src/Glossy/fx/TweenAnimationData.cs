using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>One step of a <see cref="TweenAnimationController"/>'s timeline, set on the animated object.</summary>
public sealed class TweenAnimationData : Component
{
    public enum AnimationType { Wobble = 0, MoveToPosition = 1, Fade = 2, Rotation = 3, Scale = 4 }

    public AnimationType Animation = AnimationType.Wobble;
    /// <summary>For groups, seconds between the starts of two elements; 0 or less starts them all at once.</summary>
    public float Delay;
    /// <summary>Start only when the step before this one has finished.</summary>
    public bool WaitForPreviousAnimationToFinish = true;
    /// <summary>Destroy each element when its move or scale ends.</summary>
    public bool DestroyOnEndAnimation;
    public float Duration = 0.1f;
    /// <summary>The target scale of <see cref="AnimationType.Scale"/> and the peak of <see cref="AnimationType.Wobble"/>.</summary>
    public float Value = 1f;
    /// <summary>Where <see cref="AnimationType.MoveToPosition"/> goes.</summary>
    public RectTransform? Target;
    /// <summary>Ease of group moves and scales.</summary>
    public AnimationCurve Curve = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public void SetTarget(RectTransform? target) => Target = target;
}
