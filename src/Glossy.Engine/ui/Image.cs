using System.Numerics;

namespace Glossy.Engine;

/// <summary>Draws a sprite in its rect: whole (optionally keeping its aspect), nine-sliced so corners keep their
/// size while the middle stretches, or filled part-way along an axis (progress bars). Without a sprite it is a
/// plain tinted rectangle. A filled image whose sprite has a nine-slice border is sliced inside the filled part.</summary>
public sealed class Image : Graphic
{
    Sprite? _sprite;
    ImageType _type;
    FillMethod _fillMethod;
    int _fillOrigin;
    float _fillAmount = 1f;
    bool _preserveAspect;
    int _repeatsBeside;

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetDirty(); Engine.TryCurrent?.Rendering.Prepare(value?.Texture); } } }
    public ImageType Type { get => _type; set { if (_type != value) { _type = value; SetDirty(); } } }
    public FillMethod FillMethod { get => _fillMethod; set { if (_fillMethod != value) { _fillMethod = value; SetDirty(); } } }
    /// <summary>0 fills from the left (bottom), 1 from the right (top).</summary>
    public int FillOrigin { get => _fillOrigin; set { if (_fillOrigin != value) { _fillOrigin = value; SetDirty(); } } }
    public float FillAmount { get => _fillAmount; set { var v = Math.Clamp(value, 0f, 1f); if (_fillAmount != v) { _fillAmount = v; SetDirty(); } } }
    public bool PreserveAspect { get => _preserveAspect; set { if (_preserveAspect != value) { _preserveAspect = value; SetDirty(); } } }
    /// <summary>How many more copies of a whole picture stand on each side of its rect, edge to edge, in the same
    /// draw: a backdrop of the rect's shape runs on across a wider view without being stretched. Hits stay the rect's.</summary>
    public int RepeatsBeside { get => _repeatsBeside; set { var v = Math.Max(0, value); if (_repeatsBeside != v) { _repeatsBeside = v; SetDirty(); } } }

    /// <summary>Sizes the rect to the sprite's frame in design units.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null) RectTransform.SizeDelta = _sprite.Size;
    }

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        var rect = RectTransform.Rect;
        var color = VertexColor;
        if (_sprite == null)
        {
            if (_type == ImageType.Filled) FillCut(ref rect);
            mesh.AddQuad(rect, new Rect(0, 0, 1, 1), color);
            return;
        }
        mesh.Texture = _sprite.Texture;
        bool slices = _sprite.Border != Vector4.Zero;
        if (_type == ImageType.Sliced && slices) { AddSliced(mesh, rect, color); return; }
        // A filled panel with a border keeps its rounded ends: the slices shrink with the fill.
        if (_type == ImageType.Filled && slices) { FillCut(ref rect); if (rect.Width > 0 && rect.Height > 0) AddSliced(mesh, rect, color); return; }
        if (_preserveAspect) rect = FitAspect(rect, _sprite.FrameSize);
        // The frame maps onto the rect; the trimmed part sits at its offset inside it.
        var scale = rect.Size / _sprite.FrameSize;
        var min = rect.Min + _sprite.Offset * scale;
        var quad = new Rect(min.X, min.Y, _sprite.Rect.Width * scale.X, _sprite.Rect.Height * scale.Y);
        if (_type == ImageType.Filled)
        {
            var t = _sprite.Texture;
            var uv = new Rect(_sprite.Rect.X / t.Width, _sprite.Rect.Y / t.Height, _sprite.Rect.Width / t.Width, _sprite.Rect.Height / t.Height);
            FillCut(ref quad, ref uv);
            if (quad.Width > 0 && quad.Height > 0) mesh.AddQuad(quad, uv, color);
            return;
        }
        if (quad.Width <= 0 || quad.Height <= 0) return;
        for (int k = -_repeatsBeside; k <= _repeatsBeside; k++)
        {
            var beside = new Vector2(k * rect.Width, 0);
            mesh.AddShape(_sprite, quad.Min + beside, quad.Max + beside, color);
        }
    }

    void FillCut(ref Rect quad)
    {
        var uv = new Rect(0, 0, 1, 1);
        FillCut(ref quad, ref uv);
    }

    // Shrinks the quad and its uv together so the picture is cut, not squeezed.
    void FillCut(ref Rect quad, ref Rect uv)
    {
        float f = _fillAmount;
        bool fromEnd = _fillOrigin == 1;
        if (_fillMethod == FillMethod.Horizontal)
        {
            float w = quad.Width * f, uw = uv.Width * f;
            quad = fromEnd ? quad with { X = quad.XMax - w, Width = w } : quad with { Width = w };
            uv = fromEnd ? uv with { X = uv.XMax - uw, Width = uw } : uv with { Width = uw };
        }
        else
        {
            float h = quad.Height * f, uh = uv.Height * f;
            quad = fromEnd ? quad with { Y = quad.YMax - h, Height = h } : quad with { Height = h };
            uv = fromEnd ? uv with { Y = uv.YMax - uh, Height = uh } : uv with { Height = uh };
        }
    }

    static Rect FitAspect(Rect rect, Vector2 frame)
    {
        if (frame.X <= 0 || frame.Y <= 0) return rect;
        float s = MathF.Min(rect.Width / frame.X, rect.Height / frame.Y);
        var size = frame * s;
        var c = rect.Center;
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    // Nine quads: corners at their design size (shrunk together only when the rect is smaller than both borders).
    void AddSliced(MeshBuffer mesh, Rect rect, Color color)
    {
        var s = _sprite!;
        var t = s.Texture;
        var px = s.Border; // left, bottom, right, top in texture pixels
        var units = px / s.PixelsPerUnit;
        mesh.Reserve(mesh.VertexCount + 9 * 4); // at most nine cells
        float kx = units.X + units.Z > rect.Width && units.X + units.Z > 0 ? rect.Width / (units.X + units.Z) : 1f;
        float ky = units.Y + units.W > rect.Height && units.Y + units.W > 0 ? rect.Height / (units.Y + units.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + units.X * kx, rect.XMax - units.Z * kx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + units.Y * ky, rect.YMax - units.W * ky, rect.YMax };
        var r = s.Rect;
        Span<float> us = stackalloc float[] { r.X / t.Width, (r.X + px.X) / t.Width, (r.XMax - px.Z) / t.Width, r.XMax / t.Width };
        Span<float> vs = stackalloc float[] { r.Y / t.Height, (r.Y + px.Y) / t.Height, (r.YMax - px.W) / t.Height, r.YMax / t.Height };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                var quad = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                if (quad.Width <= 0 || quad.Height <= 0) continue;
                mesh.AddQuad(quad, new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]), color);
            }
    }
}
