namespace Glossy.Engine;

/// <summary>The sprites a control's target image shows in each state (null: the normal sprite).</summary>
public record struct SpriteState(Sprite? Highlighted, Sprite? Pressed, Sprite? Disabled);
