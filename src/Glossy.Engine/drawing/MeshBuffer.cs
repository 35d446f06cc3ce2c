using System.Numerics;

namespace Glossy.Engine;

/// <summary>The quads one graphic draws, in its local space, all with one texture (null: plain white).
/// Graphics fill it when their look or rect changed; the draw list reuses it otherwise, so a still
/// screen allocates nothing.</summary>
public sealed class MeshBuffer
{
    // Sized by the first fill: most graphics are one quad, and a screen of new ones makes hundreds of these.
    Vertex[] _vertices = [];

    public Texture? Texture { get; set; }
    /// <summary>Four vertices per quad: bottom-left, top-left, top-right, bottom-right.</summary>
    public int VertexCount { get; private set; }
    public int QuadCount => VertexCount / 4;
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public void Clear() { VertexCount = 0; Texture = null; }

    /// <summary>Grows once for <paramref name="vertices"/> in all, instead of doubling on the way; at least double,
    /// so a mesh that grows a little each frame (a burst filling up) grows seldom.</summary>
    public void Reserve(int vertices)
    {
        if (vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> is normalised with v up (0 at the texture's bottom row).</summary>
    public void AddQuad(Rect rect, Rect uv, Color color) =>
        AddQuad(rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y), uv, color);

    /// <summary><paramref name="sprite"/>'s rect drawn from <paramref name="from"/> to <paramref name="to"/> (its
    /// bottom-left and top-right corners; swapped, mirrored), as the parts of it that are not clear (<see cref="SpriteShape"/>).</summary>
    public void AddShape(Sprite sprite, Vector2 from, Vector2 to, Color color)
    {
        var r = sprite.Rect;
        var t = sprite.Texture;
        var scale = (to - from) / r.Size;
        foreach (var part in SpriteShape.Of(sprite).Parts)
        {
            var a = from + (part.Min - r.Min) * scale;
            var b = from + (part.Max - r.Min) * scale;
            AddQuad(a, new Vector2(a.X, b.Y), b, new Vector2(b.X, a.Y), new Rect(part.X / t.Width, part.Y / t.Height, part.Width / t.Width, part.Height / t.Height), color);
        }
    }

    public void AddQuad(Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Rect uv, Color color)
    {
        if (VertexCount + 4 > _vertices.Length) Array.Resize(ref _vertices, Math.Max(4, _vertices.Length * 2));
        _vertices[VertexCount++] = new Vertex(bl, new Vector2(uv.X, uv.Y), color);
        _vertices[VertexCount++] = new Vertex(tl, new Vector2(uv.X, uv.YMax), color);
        _vertices[VertexCount++] = new Vertex(tr, new Vector2(uv.XMax, uv.YMax), color);
        _vertices[VertexCount++] = new Vertex(br, new Vector2(uv.XMax, uv.Y), color);
    }
}
