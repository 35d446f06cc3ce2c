namespace Glossy.Engine;

public enum TweenAnimationType
{
    LocalPosition, AnchoredPosition, Position,
    LocalRotation,
    Scale,
    /// <summary>The alpha of the target's graphic, else of its canvas group.</summary>
    Alpha,
    PunchScale, PunchRotation, PunchPosition,
}
