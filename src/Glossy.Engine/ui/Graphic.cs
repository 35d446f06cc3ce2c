namespace Glossy.Engine;

/// <summary>Something drawn on a canvas: a colour tint, and whether it takes pointer hits.</summary>
public abstract class Graphic : Component
{
    Color _color = Color.White;
    Rect _meshRect;

    Color _tint = Color.White;

    public Color Color { get => _color; set { if (_color != value) { _color = value; SetDirty(); } } }
    /// <summary>A second colour multiplied in by controls (pressed, disabled looks) so <see cref="Color"/> stays the designer's.</summary>
    public Color Tint { get => _tint; set { if (_tint != value) { _tint = value; SetDirty(); } } }
    /// <summary>What vertices carry: <see cref="Color"/> times <see cref="Tint"/>, with <see cref="Recolour"/> packed in.</summary>
    public Color VertexColor => _recolour is { } r ? r.Pack(_color * _tint) : _color * _tint;
    Recolour? _recolour;
    /// <summary>The picture's own colour moved to another (null: as drawn); it travels in the vertex colours.</summary>
    public Recolour? Recolour { get => _recolour; set { if (_recolour != value) { _recolour = value; SetDirty(); } } }
    public bool RaycastTarget { get; set; } = true;
    Material? _material;
    public Material? Material { get => _material; set { if (_material != value) { _material = value; SetDirty(); } } }

    /// <summary>The graphic's look changed; cached geometry is rebuilt before the next draw.</summary>
    public void SetDirty()
    {
        Revision++;
        if (Engine.TryCurrent is { } e) e.TreeVersion++;
    }
    public int Revision { get; private set; }
    // The renderer's copy of the mesh and the revision it was built at; a copy of the graphic builds its own.
    [NonSerialized] internal MeshBuffer? Mesh;
    [NonSerialized] internal int MeshRevision = -1;

    protected internal override void OnEnable()
    {
        _meshRect = RectTransform.Rect;
        SetDirty();
    }

    // Meshes are in local space: moving the object or a parent leaves them valid, only a new local rect does not.
    protected internal override void OnRectChanged()
    {
        var r = RectTransform.Rect;
        if (r == _meshRect) return;
        _meshRect = r;
        SetDirty();
    }

    /// <summary>Fills <paramref name="mesh"/> (already cleared) with the quads of this graphic in its local space,
    /// inside <see cref="RectTransform.Rect"/>; vertex colours carry <see cref="VertexColor"/>.</summary>
    protected internal abstract void PopulateMesh(MeshBuffer mesh);

    /// <summary>Whether the mesh no longer fits what it is drawn on though nothing of the graphic changed (asked only
    /// when a frame's draw list is built anew).</summary>
    protected internal virtual bool MeshOutdated => false;

    /// <summary>Whether a world point hits this graphic (its rect; clipping by masks is checked by the caller).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 world) => RectTransform.ContainsWorldPoint(world);
}
