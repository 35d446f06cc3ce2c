using System.Numerics;

namespace Glossy.Engine;

/// <summary>A named region of a texture. Trimmed sprites keep the frame they were drawn in: <see cref="FrameSize"/>
/// and the offset of the trimmed rect inside it, so layers drawn in one frame line up.
/// Pixel measures are texture pixels; <see cref="PixelsPerUnit"/> (the art's generation scale) turns them into
/// design pixels, which are the world's units, so <see cref="Size"/> is the same at every scale.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2? frameSize = null, Vector2 offset = default,
        Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        FrameSize = frameSize ?? rect.Size;
        Offset = offset;
        Pivot = pivot ?? new Vector2(0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>The trimmed region in texture pixels (y up, bottom-left origin).</summary>
    public Rect Rect { get; }
    /// <summary>The untrimmed frame, in pixels.</summary>
    public Vector2 FrameSize { get; }
    /// <summary>Bottom-left of the trimmed rect inside the frame, in pixels (y up).</summary>
    public Vector2 Offset { get; }
    /// <summary>Normalised in the frame, bottom-left origin.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Nine-slice insets in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }
    /// <summary>Texture pixels per design unit (the generation scale).</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Where its texels are not clear, found when it is first drawn (<see cref="SpriteShape.Of"/>).</summary>
    internal SpriteShape? Shape { get; set; }

    /// <summary>The frame's size in design units.</summary>
    public Vector2 Size => FrameSize / PixelsPerUnit;

    /// <summary>The trimmed rect's size in design units.</summary>
    public Vector2 TrimmedSize => Rect.Size / PixelsPerUnit;

    /// <summary>Design pixels per unit of the size rules that count in "square world units" (mesh area).</summary>
    public const float DesignPixelsPerAreaUnit = 100f;

    /// <summary>Area of the drawn mesh (the trimmed quad, two triangles) in square units of
    /// <see cref="DesignPixelsPerAreaUnit"/> design pixels: a 100 × 100 design-pixel picture has area 1.</summary>
    public float MeshArea
    {
        get
        {
            var s = TrimmedSize / DesignPixelsPerAreaUnit;
            return s.X * s.Y;
        }
    }

    /// <summary>A texture of its own with the trimmed region's pixels, for what draws whole textures (a raw image).</summary>
    public Texture ToTexture()
    {
        int x = (int)Rect.X, y = (int)Rect.Y, w = (int)Rect.Width, h = (int)Rect.Height;
        var copy = new Texture(w, h, name: Name) { Smooth = Texture.Smooth };
        var from = Texture.Pixels;
        for (int row = 0; row < h; row++)
            from.Slice(((y + row) * Texture.Width + x) * 4, w * 4).CopyTo(copy.Pixels.Slice(row * w * 4));
        copy.Apply();
        return copy;
    }

    public Sprite CloneNamed(string name) => new(name, Texture, Rect, FrameSize, Offset, Pivot, Border, PixelsPerUnit);
    public override string ToString() => Name;
}
