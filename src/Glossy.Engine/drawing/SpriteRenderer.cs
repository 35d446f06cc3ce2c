using System.Numerics;

namespace Glossy.Engine;

/// <summary>Draws a sprite in the world at its object's transform: the sprite's frame in design units, placed
/// by the sprite's pivot. Sprites draw by <see cref="SortingOrder"/>, then in tree order.</summary>
public sealed class SpriteRenderer : Component
{
    Sprite? _sprite;
    Color _color = Color.White;
    int _order;
    bool _flipX, _flipY;
    Material? _material;

    public Sprite? Sprite { get => _sprite; set { Set(ref _sprite, value); Engine.TryCurrent?.Rendering.Prepare(value?.Texture); } }
    public Color Color { get => _color; set => Set(ref _color, value); }
    public int SortingOrder { get => _order; set => Set(ref _order, value); }
    public bool FlipX { get => _flipX; set => Set(ref _flipX, value); }
    public bool FlipY { get => _flipY; set => Set(ref _flipY, value); }
    public Material? Material { get => _material; set => Set(ref _material, value); }
    /// <summary>Whether the pointer can hit the sprite's frame (for dragging world objects).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The sprite's frame in local units, pivot at the origin.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (_sprite == null) return default;
            var size = _sprite.Size;
            return new Rect(-_sprite.Pivot.X * size.X, -_sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    // A copy of the renderer builds its own mesh.
    [NonSerialized] internal MeshBuffer? Mesh;
    [NonSerialized] internal long MeshVersion = -1;
    long _version;

    /// <summary>Fills the mesh in local space when the look changed; cached otherwise.</summary>
    internal MeshBuffer GetMesh()
    {
        Mesh ??= new MeshBuffer();
        if (MeshVersion == _version) return Mesh;
        MeshVersion = _version;
        Mesh.Clear();
        if (_sprite == null) return Mesh;
        var frame = LocalBounds;
        var ppu = _sprite.PixelsPerUnit;
        var min = frame.Min + _sprite.Offset / ppu;
        var size = _sprite.Rect.Size / ppu;
        float x0 = min.X, x1 = min.X + size.X, y0 = min.Y, y1 = min.Y + size.Y;
        // A flip mirrors the trimmed rect inside the frame around the pivot.
        if (_flipX) (x0, x1) = (-x0, -x1);
        if (_flipY) (y0, y1) = (-y0, -y1);
        Mesh.Texture = _sprite.Texture;
        Mesh.AddShape(_sprite, new Vector2(x0, y0), new Vector2(x1, y1), _color);
        return Mesh;
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
        if (Engine.TryCurrent is { } e) e.TreeVersion++;
    }

    protected internal override void OnEnable() => Engine.Current.TreeVersion++;
    protected internal override void OnDisable() => Engine.Current.TreeVersion++;
}
