namespace Glossy.Engine;

/// <summary>What a value tween drives. Axis kinds change one coordinate and leave the other as it is.</summary>
enum TweenProperty
{
    None,
    Position, PositionX, PositionY,
    LocalPosition, LocalPositionX, LocalPositionY,
    AnchoredPosition, AnchoredPositionX, AnchoredPositionY,
    Rotation, LocalRotation,
    LocalScale,
    GraphicAlpha, GraphicColor,
    CanvasGroupAlpha,
    OrthographicSize,
    Float, TargetFloat,
    PunchLocalPosition, PunchScale, PunchRotation,
}
