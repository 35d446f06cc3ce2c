using System.Numerics;

namespace Glossy.Engine;

/// <summary>A rectangle in the parent's rect: anchors (normalised in the parent), a pivot (normalised in itself),
/// a size delta (size beyond the anchors' span) and an anchored position (pivot from the anchor reference point).</summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    Vector2 _sizeDelta = new(100, 100), _anchoredPosition;
    bool _rectDirty = true;
    Vector2 _size;
    /// <summary>Marked for the layout pass and not laid out since.</summary>
    internal bool LayoutPending;

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(resized: true); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(resized: true); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Changed(resized: true); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Changed(); } } }

    /// <summary>Stretches over the whole parent (anchors 0..1, no size delta).</summary>
    public void Stretch(float inset = 0)
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2 * inset); _anchoredPosition = Vector2.Zero;
        Changed(resized: true);
    }

    /// <summary>Sets anchors and pivot to one point of the parent (0..1) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2? anchoredPosition = null, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = anchoredPosition ?? Vector2.Zero;
        Changed(resized: true);
    }

    /// <summary>Hangs the rect from the parent's top-left corner where it is now (as layout groups place their
    /// children), then along <paramref name="axis"/> sets its distance from that corner (null: kept) and its size
    /// (null: kept).</summary>
    internal void SetFromParentTopLeft(int axis, float? inset, float? size)
    {
        var corner = new Vector2(0, 1);
        var sizeDelta = _sizeDelta;
        var position = _anchoredPosition;
        if (_anchorMin != corner || _anchorMax != corner)
        {
            sizeDelta = Size;
            position = LocalPosition - ParentTopLeft();
        }
        float oldSize = axis == 0 ? sizeDelta.X : sizeDelta.Y;
        float newSize = size ?? oldSize;
        if (axis == 0)
        {
            float from = inset ?? position.X - oldSize * _pivot.X;
            sizeDelta.X = newSize;
            position.X = from + newSize * _pivot.X;
        }
        else
        {
            float from = inset ?? -position.Y - oldSize * (1 - _pivot.Y);
            sizeDelta.Y = newSize;
            position.Y = -from - newSize * (1 - _pivot.Y);
        }
        if (_anchorMin == corner && _anchorMax == corner && sizeDelta == _sizeDelta && position == _anchoredPosition) return;
        _anchorMin = _anchorMax = corner;
        _sizeDelta = sizeDelta;
        _anchoredPosition = position;
        Changed(resized: true);
    }

    /// <summary>The rect's size in its own units.</summary>
    public Vector2 Size { get { Resolve(); return _size; } }

    /// <summary>The rect in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector2 LocalPosition
    {
        get { Resolve(); return _localPosition; }
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Axis-aligned bounds of the rect in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect; var m = LocalToWorld;
            var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect; var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var span = (_anchorMax - _anchorMin) * parentSize;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - span.X; else d.Y = size - span.Y;
        SizeDelta = d;
    }

    Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    Vector2 ParentTopLeft() => Parent is RectTransform p ? new Vector2(p.Rect.X, p.Rect.YMax) : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var pr = p.Rect;
        var min = new Vector2(pr.X, pr.Y) + pr.Size * _anchorMin;
        var max = new Vector2(pr.X, pr.Y) + pr.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    void Resolve()
    {
        if (!_rectDirty) return;
        _rectDirty = false;
        _size = (_anchorMax - _anchorMin) * ParentSize() + _sizeDelta;
        _localPosition = AnchorReference() + _anchoredPosition;
    }

    void Changed(bool resized = false)
    {
        _rectDirty = true;
        MarkWorldDirty();
        NotifyRectChanged();
        // A group around a child that took another size places its children again.
        if (resized && Parent is RectTransform p) Engine.Current.Layout.OnChildResized(p);
    }

    internal override void OnParentChanged()
    {
        _rectDirty = true;
        base.OnParentChanged();
        NotifyRectChanged();
    }

    void NotifyRectChanged()
    {
        // Indexed: a foreach over the read-only list would box an enumerator for every object a move reaches.
        var list = GameObject.Components;
        for (int i = 0; i < list.Count; i++) if (list[i].IsOn) list[i].OnRectChanged();
    }

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is not RectTransform r) return;
        _anchorMin = r._anchorMin; _anchorMax = r._anchorMax; _pivot = r._pivot;
        _sizeDelta = r._sizeDelta; _anchoredPosition = r._anchoredPosition;
        Changed();
    }
}
