using SkiaSharp;

namespace Glossy.Art.Atlas;

/// <summary>Nine-slice insets in design units: left, bottom, right, top.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public static Insets All(float v) => new(v, v, v, v);
}

/// <summary>
/// A picture to draw: its name, the frame it is drawn in (design units) and how to draw it.
/// The canvas handed to <see cref="Draw"/> is already scaled, so drawings use design units.
/// </summary>
public sealed record SpriteRecipe(string Name, float FrameW, float FrameH, Action<SKCanvas> Draw)
{
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
    public Insets Border { get; init; }
}

/// <summary>An atlas to draw. <see cref="Detail"/> is the share of the set's scale its pages are drawn at: whole-frame
/// layers of soft, low-frequency content keep their look at half the pixels per side, a quarter of the memory.</summary>
public sealed record AtlasRecipe(string Name, IReadOnlyList<SpriteRecipe> Sprites)
{
    public float Detail { get; init; } = 1;
}
