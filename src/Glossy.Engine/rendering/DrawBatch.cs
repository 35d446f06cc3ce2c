namespace Glossy.Engine;

/// <summary>A run of quads drawn with one texture, material and clip. <see cref="Clip"/> is in target pixels, y down.</summary>
public readonly record struct DrawBatch(Texture? Texture, Material? Material, Rect? Clip, int FirstVertex, int VertexCount)
{
    public int QuadCount => VertexCount / 4;
}
