namespace Glossy.Engine;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical }

/// <summary>Draws a sprite in its rect.</summary>
public sealed class Image : Graphic
{
    Sprite? _sprite;
    ImageType _type;
    float _fillAmount = 1f;

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetDirty(); } } }
    public ImageType Type { get => _type; set { if (_type != value) { _type = value; SetDirty(); } } }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left (bottom), 1 from the right (top).</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get => _fillAmount; set { var v = Math.Clamp(value, 0f, 1f); if (_fillAmount != v) { _fillAmount = v; SetDirty(); } } }
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's frame in design units.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null) RectTransform.SizeDelta = _sprite.Size;
    }

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        var rect = RectTransform.Rect;
        if (_sprite == null) { mesh.AddQuad(rect, new Rect(0, 0, 1, 1), Color); return; }
        mesh.Texture = _sprite.Texture;
        // The frame maps onto the rect; the trimmed part sits at its offset inside it.
        var t = _sprite.Texture;
        var scale = rect.Size / _sprite.FrameSize;
        var min = rect.Min + _sprite.Offset * scale;
        var quad = new Rect(min.X, min.Y, _sprite.Rect.Width * scale.X, _sprite.Rect.Height * scale.Y);
        var uv = new Rect(_sprite.Rect.X / t.Width, _sprite.Rect.Y / t.Height, _sprite.Rect.Width / t.Width, _sprite.Rect.Height / t.Height);
        mesh.AddQuad(quad, uv, Color);
    }
}

/// <summary>Draws a texture (or a part of it) in its rect.</summary>
public sealed class RawImage : Graphic
{
    Texture? _texture;
    public Texture? Texture { get => _texture; set { if (_texture != value) { _texture = value; SetDirty(); } } }
    /// <summary>The part of the texture shown, normalised (0,0,1,1 is all of it).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        mesh.Texture = _texture;
        mesh.AddQuad(RectTransform.Rect, UvRect, Color);
    }
}
