using System.Numerics;

namespace Glossy.Engine;

/// <summary>The description of an object tree, written top-down as the screen reads: a name, a placement, components
/// with their settings, slots for the references others need, and children. <see cref="Build"/> makes a fresh tree
/// from it every time, so a description is also a template: copies share nothing but what the setups hand them.
/// The tree is assembled inactive and wired (every setup runs, every slot is filled) before any component wakes.</summary>
public sealed class Node
{
    readonly bool _rect;
    readonly List<Node?> _children = new();
    readonly List<Func<GameObject, Action?>> _parts = new();
    readonly List<Action<GameObject>> _slots = new(), _wiring = new();
    bool _active = true;
    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _size = new(100), _position;
    Vector2 _scale = Vector2.One;
    float _rotation;

    /// <summary>A UI object (with a rect transform).</summary>
    public Node(string name) : this(name, rect: true) { }

    Node(string name, bool rect)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A node needs a name: script paths find objects by it", nameof(name));
        Name = name;
        _rect = rect;
    }

    /// <summary>An object with a plain transform (a sound source, a manager).</summary>
    public static Node Plain(string name) => new(name, rect: false);

    public string Name { get; }

    // ---- placement (rect nodes) ----

    /// <summary>Centred on <paramref name="anchor"/> of the parent, <paramref name="width"/> × <paramref name="height"/>,
    /// moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Node At(Vector2 anchor, float width, float height, float x = 0, float y = 0) => At(anchor, new Vector2(width, height), new Vector2(x, y));

    public Node At(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        RectOnly();
        _anchorMin = _anchorMax = anchor;
        _pivot = new Vector2(0.5f);
        _size = size;
        _position = offset;
        return this;
    }

    /// <summary>Over the whole parent, <paramref name="inset"/> in from every edge.</summary>
    public Node Stretch(float inset = 0)
    {
        RectOnly();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _size = new Vector2(-2 * inset);
        _position = Vector2.Zero;
        return this;
    }

    public Node Anchors(Vector2 min, Vector2 max) { RectOnly(); _anchorMin = min; _anchorMax = max; return this; }
    public Node Pivot(Vector2 pivot) { RectOnly(); _pivot = pivot; return this; }
    /// <summary>The size beyond the anchors' span (the whole size for anchors at one point).</summary>
    public Node Size(float width, float height) { RectOnly(); _size = new Vector2(width, height); return this; }
    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Node Position(float x, float y) { RectOnly(); _position = new Vector2(x, y); return this; }

    public Node Scale(float scale) { _scale = new Vector2(scale); return this; }
    public Node Rotation(float degrees) { _rotation = degrees; return this; }
    public Node Inactive() { _active = false; return this; }

    void RectOnly()
    {
        if (!_rect) throw new InvalidOperationException($"'{Name}' has a plain transform: it has no rect to place");
    }

    // ---- components, slots, wiring ----

    /// <summary>Adds a component; <paramref name="setup"/> runs once the whole tree is built, so it may read any slot,
    /// after the setups of the object's children.
    /// An object holds one component of a type: a second <c>With</c> of the type sets up the same one.</summary>
    public Node With<T>(Action<T>? setup = null) where T : Component, new()
    {
        _parts.Add(go =>
        {
            var component = Own<T>(go) ?? go.AddComponent<T>();
            return setup == null ? null : () => setup(component);
        });
        return this;
    }

    /// <summary>Fills <paramref name="slot"/> with this object, its transform or its component of that type.</summary>
    public Node Into<T>(Slot<T> slot) where T : class
    {
        _slots.Add(go => slot.Fill(Resolve<T>(go)));
        return this;
    }

    /// <summary>Runs once the whole tree is built, its slots filled and its setups run, before any component wakes.</summary>
    public Node Wire(Action<GameObject> wire)
    {
        _wiring.Add(wire);
        return this;
    }

    static T? Own<T>(GameObject go) where T : Component
    {
        foreach (var c in go.Components)
            if (c.GetType() == typeof(T)) return (T)c;
        return null;
    }

    static T Resolve<T>(GameObject go) where T : class
    {
        if (go is T self) return self;
        if (go.Transform is T transform) return transform;
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"'{go.Path}' has no {typeof(T).Name} to fill its slot");
    }

    // ---- children ----

    /// <summary>Appends children, in drawing order; null entries are skipped (for children that depend on a condition).</summary>
    public Node Children(params Node?[] children) => Children((IEnumerable<Node?>)children);

    public Node Children(IEnumerable<Node?> children)
    {
        _children.AddRange(children);
        return this;
    }

    // ---- building ----

    /// <summary>Builds a fresh tree under <paramref name="parent"/> (a root of the scene being built without one).
    /// Refuses, before making anything, a description where two siblings share a name, or whose root takes the name
    /// of a child the parent already has: paths must find exactly one object.</summary>
    public GameObject Build(Transform? parent = null) => BuildAll(parent, this)[0];

    /// <summary>Builds several trees side by side under <paramref name="parent"/> in one pass, so the setups of
    /// each may read the slots of the others; refused as <see cref="Build"/> is.</summary>
    public static IReadOnlyList<GameObject> BuildAll(Transform? parent, params Node[] nodes)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in nodes)
        {
            if ((parent != null && HasLiveChild(parent, node.Name)) || !names.Add(node.Name))
                throw new InvalidOperationException($"'{parent?.GameObject.Path ?? "the scene"}' already has a child named '{node.Name}'; siblings need names of their own so paths find one object");
            node.Check(parent == null ? node.Name : parent.GameObject.Path + "/" + node.Name);
        }
        var setups = new List<Action>();
        var wiring = new List<Action>();
        var roots = new List<GameObject>(nodes.Length);
        try
        {
            foreach (var node in nodes)
            {
                var root = new GameObject(node.Name, parent, node._rect);
                roots.Add(root);
                // Assembled inactive: hooks run once the whole tree is wired.
                root.SetActive(false);
                node.Assemble(root, setups, wiring);
            }
            foreach (var setup in setups) setup();
            foreach (var wire in wiring) wire();
        }
        catch
        {
            foreach (var root in roots) GameObject.DestroyImmediate(root); // no half-wired tree is left behind
            throw;
        }
        for (int i = 0; i < nodes.Length; i++)
            if (nodes[i]._active) roots[i].SetActive(true);
        return roots;
    }

    void Check(string path)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in _children)
        {
            if (child == null) continue;
            if (!names.Add(child.Name))
                throw new InvalidOperationException($"'{path}' has two children named '{child.Name}'; siblings need names of their own so paths find one object");
            child.Check(path + "/" + child.Name);
        }
    }

    static bool HasLiveChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
            if (child.GameObject.Name == name && !child.GameObject.IsDestroyed && !child.GameObject.DestroyQueued) return true;
        return false;
    }

    void Assemble(GameObject go, List<Action> setups, List<Action> wiring)
    {
        if (go.Transform is RectTransform rt)
        {
            rt.AnchorMin = _anchorMin;
            rt.AnchorMax = _anchorMax;
            rt.Pivot = _pivot;
            rt.SizeDelta = _size;
            rt.AnchoredPosition = _position;
        }
        go.Transform.LocalScale = _scale;
        go.Transform.LocalRotation = _rotation;
        var own = new List<Action>();
        foreach (var part in _parts)
            if (part(go) is { } setup) own.Add(setup);
        foreach (var fill in _slots) fill(go);
        foreach (var wire in _wiring) wiring.Add(() => wire(go));
        foreach (var child in _children)
        {
            if (child == null) continue;
            var made = new GameObject(child.Name, go.Transform, child._rect);
            if (!child._active) made.SetActive(false);
            child.Assemble(made, setups, wiring);
        }
        // Children first: a setup that reaches into its children (a dropdown's caption) has the last word.
        setups.AddRange(own);
    }
}
