namespace Glossy.Engine;

/// <summary>Where an atlas page's pixels lie: the whole of a texture of its own, or a region of a shared one
/// (<see cref="X"/>, <see cref="Y"/> its bottom-left in texture pixels, y up).</summary>
public readonly record struct AtlasPage(Texture Texture, int X, int Y, int Width, int Height)
{
    public static AtlasPage Whole(Texture texture) => new(texture, 0, 0, texture.Width, texture.Height);
}
