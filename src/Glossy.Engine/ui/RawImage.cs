namespace Glossy.Engine;

/// <summary>Draws a texture (or a part of it) in its rect.</summary>
public sealed class RawImage : Graphic
{
    Texture? _texture;
    Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => _texture; set { if (_texture != value) { _texture = value; SetDirty(); Engine.TryCurrent?.Rendering.Prepare(value); } } }
    /// <summary>The part of the texture shown, normalised (0,0,1,1 is all of it).</summary>
    public Rect UvRect { get => _uvRect; set { if (_uvRect != value) { _uvRect = value; SetDirty(); } } }

    protected internal override void PopulateMesh(MeshBuffer mesh)
    {
        mesh.Texture = _texture;
        mesh.AddQuad(RectTransform.Rect, _uvRect, VertexColor);
    }
}
