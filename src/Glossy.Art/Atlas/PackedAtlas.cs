namespace Glossy.Art.Atlas;

public sealed record Placement(RenderedSprite Sprite, int Page, int X, int Y);

public sealed record PageImage(int Width, int Height, byte[] Pixels);

/// <summary>An atlas laid out on pages at <paramref name="Scale"/> page pixels per design pixel: where each sprite
/// went, in the atlas's own (item) order.</summary>
public sealed record PackedAtlas(string Name, float Scale, IReadOnlyList<Placement> Placements, IReadOnlyList<PageImage> Pages);
