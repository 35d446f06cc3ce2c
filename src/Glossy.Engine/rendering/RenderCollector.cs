/*
 * Flattens the object tree into three arrays, entries (sorting units), drawables and clips, which
 * point at one another by index. Collect fills them in Visit, places them in Resolve and orders
 * them in Sort, so the indexer and ItemCount mean something only after it. Placement waits until
 * the walk ends because the main camera may turn up anywhere in the tree. Refresh repeats Resolve
 * alone, which holds as long as the same objects are drawn in the same order.
 */
using System.Numerics;

namespace Glossy.Engine;

/// <summary>Walks the loaded scenes into drawables in drawing order: the camera's sprites, world canvases and
/// camera canvases by sorting order, then the screen canvases by sorting order; inside a canvas, tree order.
/// Canvas groups and clippers are resolved on the way down. Its arrays are reused, so a walk allocates nothing
/// once they have grown.</summary>
sealed class RenderCollector
{
    /// <summary>
    /// One unit of sorting: a root canvas, a nested canvas that overrides sorting, or a single
    /// sprite, for which Canvas and Root stay null. Root is the outermost canvas, whose space and
    /// camera a nested one shares.
    /// </summary>
    internal struct Entry
    {
        public Canvas? Canvas;
        public Canvas? Root;
        public Camera? Camera;
        public int Pass;      // 0: drawn by the camera, 1: screen canvases
        public int Order;
        public float Depth;
        public int Index;
        public Matrix3x2 ToTarget; // the entry's world space to target pixels
    }

    /// <summary>
    /// Either Graphic or Sprite is set, not both. Entry and Clip are indexes into the collector's
    /// arrays; a Clip of -1 means unclipped.
    /// </summary>
    internal struct Drawable
    {
        public Graphic? Graphic;
        public SpriteRenderer? Sprite;
        public int Entry;
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        public int Clip;
        public Matrix3x2 ToTarget; // the drawable's local space to target pixels
    }

    /// <summary>
    /// Parent is the index of the enclosing clip, lower than the node's own, or -1. Pixels is
    /// already cut by the parents, so a reader needs just the innermost node.
    /// </summary>
    struct ClipNode { public IClipper Clipper; public Transform Transform; public int Parent; public int Entry; public Rect Pixels; }

    /// <summary>
    /// What an object inherits on the way down. It is passed by value, so a change reaches the
    /// object's children but not its siblings.
    /// </summary>
    struct State { public int Entry; public float Alpha; public bool Interactable; public bool Blocks; public int Clip; }

    Entry[] _entries = new Entry[16];
    Drawable[] _items = new Drawable[256];
    ClipNode[] _clips = new ClipNode[8];
    /// <summary>
    /// Sort keys of the drawn items: the entry's rank in the high 32 bits, the item's index in the
    /// low 32.
    /// </summary>
    long[] _keys = new long[256];
    int[] _rank = new int[16];
    int[] _entryOrder = new int[16];
    int _entryCount, _itemCount, _clipCount, _drawnCount;
    readonly List<GameObject> _roots = new();
    RenderView _view;
    Camera? _mainCamera;
    // Made once: sorting through an IComparer makes a delegate of it on every call.
    readonly Comparison<int> _compareEntries;

    public RenderCollector() { _compareEntries = CompareEntries; }

    public int ItemCount => _drawnCount;
    /// <summary>The i-th drawable in drawing order.</summary>
    public ref Drawable this[int i] => ref _items[(int)(_keys[i] & 0xFFFFFFFF)];
    public ref Entry EntryOf(in Drawable item) => ref _entries[item.Entry];
    public Rect? ClipOf(in Drawable item) => item.Clip < 0 ? null : _clips[item.Clip].Pixels;
    public Camera? MainCamera => _mainCamera;
    public Vector2 Target => _view.Target;

    public void Collect(SceneManager scenes, RenderView view)
    {
        _view = view;
        _entryCount = _itemCount = _clipCount = 0;
        // A camera given by the view is set first, so that the walk's ??= leaves it in place.
        _mainCamera = view.OnlyCamera;
        _roots.Clear();
        // An off-screen camera's capture holds its own subtree and nothing else.
        if (view.OnlyCamera is { CapturesOnly: true } only) _roots.Add(only.GameObject);
        else scenes.CollectRoots(_roots);
        var start = new State { Entry = -1, Alpha = 1, Interactable = true, Blocks = true, Clip = -1 };
        for (int i = 0; i < _roots.Count; i++) Visit(_roots[i], start);
        _roots.Clear();
        Resolve();
        // Comes after Resolve, which settles the Pass and Camera that sorting reads.
        Sort();
    }

    /// <summary>Things moved but nothing else changed: the same drawables, new matrices and clip rects.</summary>
    public void Refresh() => Resolve();

    void Visit(GameObject go, State state)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        int count = components.Count;
        // Looked for before anything is added: an object with a captures-only camera is skipped
        // with its whole subtree, unless that camera is the one being captured.
        for (int i = 0; i < count; i++)
            if (components[i] is Camera { CapturesOnly: true } offscreen && offscreen != _view.OnlyCamera) return;
        // Canvas, group and clipper state is settled in a loop of its own, so a group listed after
        // a graphic on the same object still fades it.
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsOn) continue;
            switch (c)
            {
                case Canvas canvas:
                    // A nested canvas that does not override sorting adds no entry; its graphics
                    // sort with the enclosing canvas.
                    if (state.Entry < 0 || canvas.OverrideSorting)
                    {
                        int entry = AddCanvasEntry(canvas, state.Entry);
                        if (entry < 0) return; // not drawn in this view
                        state.Entry = entry;
                    }
                    break;
                case CanvasGroup group:
                    // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. A group that ignores
                    // its parents starts again from its own values.
                    if (group.IgnoreParentGroups) { state.Alpha = group.Alpha; state.Interactable = group.Interactable; state.Blocks = group.BlocksRaycasts; }
                    else { state.Alpha *= group.Alpha; state.Interactable &= group.Interactable; state.Blocks &= group.BlocksRaycasts; }
                    break;
                case Camera camera:
                    _mainCamera ??= camera;
                    break;
            }
            // The clip made here becomes the parent of the next, so two clippers on one object
            // intersect as nested ones do.
            if (c is IClipper clipper && state.Entry >= 0) state.Clip = AddClip(clipper, go.Transform, state);
        }
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsOn) continue;
            // A graphic with no canvas above it is left out, while a sprite needs none.
            if (c is Graphic graphic && state.Entry >= 0) AddItem(graphic, null, state);
            else if (c is SpriteRenderer sprite) AddSprite(sprite, state);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, state);
    }

    /// <summary>
    /// Returns the new entry's index, or -1 when the view does not show the canvas; the slot just
    /// taken is then given back.
    /// </summary>
    int AddCanvasEntry(Canvas canvas, int parent)
    {
        ref var e = ref NewEntry();
        e.Canvas = canvas;
        e.Root = canvas;
        e.Order = canvas.SortingOrder;
        if (parent >= 0)
        {
            ref var p = ref _entries[parent];
            // The nested canvas keeps its own Order, so it is sorted against the whole pass and
            // may land below its parent canvas.
            e.Pass = p.Pass; e.Depth = p.Depth; e.Camera = p.Camera; e.Root = p.Root;
            return _entryCount - 1;
        }
        switch (canvas.RenderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                if (!_view.Overlay) { _entryCount--; return -1; }
                e.Pass = 1;
                break;
            case RenderMode.ScreenSpaceCamera:
                e.Camera = canvas.WorldCamera;
                // A canvas without a camera of its own is kept, as Resolve gives it the main
                // camera.
                if (_view.OnlyCamera != null && e.Camera != null && e.Camera != _view.OnlyCamera) { _entryCount--; return -1; }
                e.Pass = 0; e.Depth = canvas.PlaneDistance;
                break;
            default:
                e.Camera = canvas.WorldCamera;
                if (_view.OnlyCamera != null && e.Camera != null && e.Camera != _view.OnlyCamera) { _entryCount--; return -1; }
                e.Pass = 0;
                break;
        }
        return _entryCount - 1;
    }

    /// <summary>
    /// Each sprite gets its own entry, so sprites and canvases interleave by sorting order. It
    /// keeps the alpha of the groups above but drops their clip.
    /// </summary>
    void AddSprite(SpriteRenderer sprite, State state)
    {
        ref var e = ref NewEntry();
        e.Pass = 0;
        e.Order = sprite.SortingOrder;
        state.Entry = _entryCount - 1;
        state.Clip = -1;
        AddItem(null, sprite, state);
    }

    ref Entry NewEntry()
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        ref var e = ref _entries[_entryCount];
        // Slots are reused between walks, and a Canvas left from the last one would make Resolve
        // treat a sprite as a canvas.
        e = default;
        e.Index = _entryCount++;
        return ref e;
    }

    int AddClip(IClipper clipper, Transform transform, State state)
    {
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipCount] = new ClipNode { Clipper = clipper, Transform = transform, Parent = state.Clip, Entry = state.Entry };
        return _clipCount++;
    }

    void AddItem(Graphic? graphic, SpriteRenderer? sprite, State state)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_itemCount++] = new Drawable
        {
            Graphic = graphic, Sprite = sprite, Entry = state.Entry, Alpha = state.Alpha,
            Blocks = state.Blocks, Interactable = state.Interactable, Clip = state.Clip,
        };
    }

    /// <summary>Sizes the canvases to their targets and works out every matrix and clip rect, now that the main camera is known.</summary>
    void Resolve()
    {
        // Entries go first: fitting a canvas can change the transforms, and clips and items both
        // multiply by their entry's matrix.
        for (int i = 0; i < _entryCount; i++)
        {
            ref var e = ref _entries[i];
            if (e.Canvas == null) { e.Camera = _mainCamera; e.ToTarget = CameraMatrix(e.Camera); continue; }
            var cam = e.Camera ?? _mainCamera;
            e.Camera = cam;
            // Just the root's own entry fits the canvas. Pass goes by reference because a camera
            // canvas left without a camera moves to the screen pass.
            e.ToTarget = RootMatrix(e.Root!, cam, fit: e.Root == e.Canvas, ref e.Pass);
        }
        // Ascending order has each parent's Pixels ready before its children intersect with them.
        for (int i = 0; i < _clipCount; i++)
        {
            ref var c = ref _clips[i];
            var px = Bounds(c.Clipper.LocalClipRect, c.Transform.LocalToWorld * _entries[c.Entry].ToTarget);
            c.Pixels = c.Parent < 0 ? px : px.Intersect(_clips[c.Parent].Pixels);
        }
        for (int i = 0; i < _itemCount; i++)
        {
            ref var it = ref _items[i];
            var t = it.Graphic != null ? it.Graphic.Transform : it.Sprite!.Transform;
            it.ToTarget = t.LocalToWorld * _entries[it.Entry].ToTarget;
        }
    }

    /// <summary>A root canvas's world space to target pixels; <paramref name="fit"/> sizes screen and camera canvases to their area.</summary>
    Matrix3x2 RootMatrix(Canvas root, Camera? cam, bool fit, ref int pass)
    {
        switch (root.RenderMode)
        {
            case RenderMode.WorldSpace:
                return CameraMatrix(cam);
            case RenderMode.ScreenSpaceCamera when cam != null:
                var vp = cam.ViewportPixels(_view.Target);
                if (fit) root.FitTo(vp.Size);
                // WorldToLocal takes out the canvas's own placement, leaving its local units to be
                // scaled into the viewport.
                return root.Transform.WorldToLocal * CanvasToPixels(vp);
            default:
                // A camera canvas without a camera is drawn like a screen canvas.
                if (pass == 0 && cam == null) pass = 1;
                if (fit) root.FitTo(_view.Target);
                return root.Transform.WorldToLocal * CanvasToPixels(new Rect(0, 0, _view.Target.X, _view.Target.Y));
        }
    }

    /// <summary>Where <paramref name="root"/>'s world space lands on the target, whether or not it drew anything.</summary>
    public Matrix3x2 CanvasMatrix(Canvas root)
    {
        for (int i = 0; i < _entryCount; i++)
            if (_entries[i].Canvas == root) return _entries[i].ToTarget;
        // For a canvas with no entry. This pass is a throwaway, and without fitting the lookup
        // resizes nothing.
        int pass = root.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        return RootMatrix(root, root.WorldCamera ?? _mainCamera, fit: false, ref pass);
    }

    /// <summary>
    /// Without a camera each point becomes NaN; Sort leaves out camera-pass items in that state.
    /// </summary>
    Matrix3x2 CameraMatrix(Camera? cam) => cam?.WorldToTargetMatrix(_view.Target) ?? new Matrix3x2(0, 0, 0, 0, float.NaN, float.NaN);

    /// <summary>
    /// Puts the canvas origin at the area's centre and flips y. Only height sets the scale: in an
    /// area half the design height, a point 100 units up lands 50 pixels above the centre, and a
    /// wider area shows more at the sides.
    /// </summary>
    static Matrix3x2 CanvasToPixels(Rect area)
    {
        float s = area.Height / Canvas.DesignHeight;
        return new Matrix3x2(s, 0, 0, -s, area.X + area.Width / 2, area.Y + area.Height / 2);
    }

    /// <summary>
    /// The upright box around all four corners, since a turn or flip can make any of them the
    /// extreme. A 10 by 10 square turned 45 degrees gives a box about 14.1 wide.
    /// </summary>
    static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m); var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m); var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    void Sort()
    {
        if (_rank.Length < _entryCount) { _rank = new int[_entries.Length]; _entryOrder = new int[_entries.Length]; }
        for (int i = 0; i < _entryCount; i++) _entryOrder[i] = i;
        _entryOrder.AsSpan(0, _entryCount).Sort(_compareEntries);
        // Inverts the order: if entry 2 sorts first, _entryOrder[0] is 2 and _rank[2] is 0.
        for (int i = 0; i < _entryCount; i++) _rank[_entryOrder[i]] = i;
        if (_keys.Length < _itemCount) _keys = new long[_items.Length];
        int n = 0;
        for (int i = 0; i < _itemCount; i++)
        {
            ref var e = ref _entries[_items[i].Entry];
            if (e.Pass == 0 && e.Camera == null) continue; // nothing sees it
            // Item 5 of the entry ranked 3 gets (3 << 32) | 5. Ascending keys thus keep an entry's
            // items together, in the order the walk met them, parents beneath children.
            _keys[n++] = ((long)_rank[_items[i].Entry] << 32) | (uint)i;
        }
        Array.Sort(_keys, 0, n);
        _drawnCount = n; // the indexer reads items through the sorted keys
    }

    /// <summary>
    /// At equal Order the greater Depth is drawn first, so a canvas at distance 100 lies behind one
    /// at 10. Index is unique and settles the remaining ties, which keeps the order the same from
    /// one walk to the next although the sort is not stable.
    /// </summary>
    int CompareEntries(int x, int y)
    {
        ref var a = ref _entries[x];
        ref var b = ref _entries[y];
        if (a.Pass != b.Pass) return a.Pass.CompareTo(b.Pass);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    }
}
