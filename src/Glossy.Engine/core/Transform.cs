/*
 * Holds one node of the object tree and works out its world placement lazily. Setters store a
 * local value and call MarkWorldDirty, which flags this node and walks the subtree through
 * OnParentChanged; the next read of LocalToWorld rebuilds the matrix, climbing to the nearest
 * clean ancestor. The parent link and the parent's ChildList describe the same relation, so
 * SetParentInternal changes them together. RectTransform overrides LocalPosition and
 * OnParentChanged to resolve its anchors on demand.
 */
using System.Numerics;

namespace Glossy.Engine;

/// <summary>Position, rotation (degrees, counter-clockwise) and scale in 2D, y up, relative to the parent.
/// World values are cached and recomputed only after a change up the tree.</summary>
public class Transform
{
    internal readonly List<Transform> ChildList = new();
    Transform? _parent;
    /// <summary>
    /// In a RectTransform this is a cache that may be stale, so code here reads LocalPosition
    /// instead.
    /// </summary>
    protected Vector2 _localPosition;
    float _localRotation;
    Vector2 _localScale = Vector2.One;
    float _lift = 1;
    Matrix3x2 _localToWorld = Matrix3x2.Identity;
    bool _worldDirty = true;

    public GameObject GameObject { get; }
    public Transform? Parent => _parent;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;
    public Transform Root => _parent == null ? this : _parent.Root;

    internal Transform(GameObject owner) { GameObject = owner; }

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition == value) return; _localPosition = value; MarkWorldDirty(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation == value) return; _localRotation = value; MarkWorldDirty(); }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set { if (_localScale == value) return; _localScale = value; MarkWorldDirty(); }
    }

    /// <summary>A scale the controls' hover and press looks multiply in, kept apart from <see cref="LocalScale"/> so a
    /// tween of the scale and the look never undo each other.</summary>
    public float Lift
    {
        get => _lift;
        set { if (_lift == value) return; _lift = value; MarkWorldDirty(); }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                // Vectors are rows here, so the local matrix comes first and the parent's is
                // applied after it.
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Falls back to identity when the matrix has no inverse, as with a scale of 0 on one axis.
    /// </summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    Matrix3x2 LocalMatrix()
    {
        var pos = LocalPosition; // rect transforms resolve their anchors here
        // Most objects only move: skip the scale and rotation products for them.
        if (_localRotation == 0 && _localScale == Vector2.One && _lift == 1) return Matrix3x2.CreateTranslation(pos);
        return Matrix3x2.CreateScale(_localScale * _lift)
             * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
             * Matrix3x2.CreateTranslation(pos);
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent == null ? value : Vector2.Transform(value, _parent.WorldToLocal);
    }

    public float Rotation
    {
        // Degrees are summed up the tree without wrapping: 20 under a parent at 350 reads as 370.
        get => _parent == null ? _localRotation : _localRotation + _parent.Rotation;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale along the object's own axes (exact without shear).</summary>
    public Vector2 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    internal virtual void MarkWorldDirty()
    {
        // Counted once per change, since descendants are reached through OnParentChanged, which
        // leaves this counter alone.
        Engine.Current.TransformVersion++;
        // The walk goes on even if this node is already dirty: a child rect may have resolved its
        // size since, without any world matrix being read, and must be marked and notified again.
        if (_worldDirty) { MarkChildrenDirty(); return; }
        _worldDirty = true;
        MarkChildrenDirty();
    }

    void MarkChildrenDirty()
    {
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].OnParentChanged();
    }

    /// <summary>The parent moved or resized.</summary>
    internal virtual void OnParentChanged()
    {
        if (_worldDirty) { MarkChildrenDirty(); return; }
        _worldDirty = true;
        MarkChildrenDirty();
    }

    /// <summary>Moves under <paramref name="parent"/> (null: becomes a root); by default the world position is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Walking up from the new parent must not meet this node, or the tree would hold a cycle
        // and the walks up and down it would not end.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"SetParent would make '{GameObject.Name}' its own ancestor");
        // World values are taken before the link changes, because afterwards they would be
        // computed through the new parent. LossyScale leaves Lift out, so the look's factor is not
        // baked into LocalScale.
        var worldPos = Position; var worldRot = Rotation; var worldScale = LossyScale;
        var oldScene = GameObject.Scene;
        SetParentInternal(parent, keepWorld: false);
        if (parent == null) Engine.Current.Scenes.AdoptRoot(GameObject, oldScene);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent of 4 becomes
            // 0.5. A parent scale of 0 gives 0 instead of a division by zero.
            LocalScale = new Vector2(parentScale.X == 0 ? 0 : worldScale.X / parentScale.X, parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y);
            Rotation = worldRot;
            Position = worldPos;
        }
        GameObject.RefreshActiveTree();
    }

    internal void SetParentInternal(Transform? parent, bool keepWorld)
    {
        if (_parent == null) Engine.Current.Scenes.ReleaseRoot(GameObject);
        var old = _parent;
        old?.ChildList.Remove(this);
        _parent = parent;
        parent?.ChildList.Add(this);
        // Both child lists are final by now, and the notifications below come last, so handlers
        // see the finished move.
        OnParentChanged();
        Engine.Current.TreeVersion++;
        old?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    internal void NotifyChildrenChanged()
    {
        // Indexed: a foreach over the read-only list would box an enumerator.
        var list = GameObject.Components;
        for (int i = 0; i < list.Count; i++) if (list[i].IsOn) list[i].OnTransformChildrenChanged();
    }

    /// <summary>
    /// A root is looked up among its scene's roots; with neither parent nor scene the result is 0.
    /// </summary>
    public int GetSiblingIndex() => _parent?.ChildList.IndexOf(this) ?? GameObject.Scene?.RootList.IndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { GameObject.Scene?.MoveRoot(GameObject, index); Engine.Current.TreeVersion++; return; }
        var list = _parent.ChildList;
        int old = list.IndexOf(this);
        list.RemoveAt(old);
        // The list is one shorter after the removal, so Count is the last valid place: in A, B, C,
        // moving A to int.MaxValue clamps to 2 and gives B, C, A.
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        Engine.Current.TreeVersion++;
        if (index != old) _parent.NotifyChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a relative path ("Child/Grandchild").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // The first child with the name wins and there is no backtracking, so a later sibling
            // of the same name is not searched. An empty path returns this transform.
            foreach (var c in t.ChildList) if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    internal virtual void CopyFrom(Transform source)
    {
        // Fields are written directly so the subtree is marked once, not per value. Parent,
        // children and Lift are left as they are.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkWorldDirty();
    }
}
