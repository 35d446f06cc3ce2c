namespace Glossy.Engine;

/// <summary>A named node of the scene tree: an active flag, a transform (a rect transform for UI) and components.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new(4);
    bool _activeSelf = true;
    internal bool ActiveInHierarchyCached = true;
    internal Scene? OwnScene; // set on roots only; children take their root's
    internal readonly List<IOwnedWork> OwnedWork = new();

    public string Name { get; set; }
    public Transform Transform { get; }
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' has no rect transform");
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;
    /// <summary>Free-form marker used by scene content (for example a layer name); the engine ignores it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Creates an object; without a parent it becomes a root of the scene being built, else of the active scene.</summary>
    public GameObject(string name, Transform? parent = null, bool rect = false)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent != null) Transform.SetParentInternal(parent, keepWorld: false);
        else Engine.Current.Scenes.AdoptRoot(this);
        ActiveInHierarchyCached = ComputeActiveInHierarchy();
    }

    /// <summary>Creates a UI object (rect transform) under <paramref name="parent"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, rect: true);

    public Scene? Scene => Transform.Root.GameObject.OwnScene;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCached;
    internal bool IsLive => Scene?.IsLoaded ?? false;
    public GameObject? Parent => Transform.Parent?.GameObject;
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Engine.Current.TreeVersion++;
        RefreshActiveTree();
        Transform.Parent?.NotifyChildrenChanged();
    }

    internal bool ComputeActiveInHierarchy() => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchyCached ?? true);

    /// <summary>Re-evaluates the active state of this subtree and runs the enable/disable hooks that follow.</summary>
    internal void RefreshActiveTree()
    {
        bool now = ComputeActiveInHierarchy();
        bool changed = now != ActiveInHierarchyCached;
        ActiveInHierarchyCached = now;
        if (changed && !now) Engine.Current.Routines.StopAllOf(this);
        foreach (var c in _components) RefreshComponent(c);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveTree();
    }

    /// <summary>Brings a component's hooks in line with its enabled flag and the object's state.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.Destroyed || IsDestroyed || SuspendHooks) return;
        bool live = IsLive && ActiveInHierarchyCached;
        if (live && !c.Awoken)
        {
            c.Awoken = true;
            Engine.Current.Lifecycle.Register(c);
            c.Awake();
            if (c.Destroyed || c.DestroyQueued) return;
        }
        bool shouldBeOn = live && c.Enabled && !c.DestroyQueued;
        if (shouldBeOn != c.IsOn) Engine.Current.TreeVersion++;
        if (shouldBeOn && !c.IsOn) { c.IsOn = true; c.OnEnable(); }
        else if (!shouldBeOn && c.IsOn) { c.IsOn = false; c.OnDisable(); }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent<{c.GetType().Name}> on destroyed object '{Name}'");
        c.Attach(this);
        _components.Add(c);
        RefreshComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyQueued) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyQueued) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchyCached) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchyCached) return results;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.GameObject.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Engine.Current.Scenes.MoveToPersistent(this);

    /// <summary>Finds an object by path ("Root/Child/Grandchild") over the loaded scenes; inactive objects included.</summary>
    public static GameObject? Find(string path) => Engine.Current.Scenes.FindByPath(path);

    /// <summary>The object's path from its root, as <see cref="Find"/> takes it.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    /// <summary>Copies <paramref name="template"/>'s tree: fields copied, references inside the tree pointed at the
    /// copies, lists new, assets shared, no handlers and no <c>[NonSerialized]</c> fields (the core README, "Copies",
    /// has the rules). For trees with handlers use a <see cref="Template{T}"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
        => TreeCopier.Copy(template, parent, worldPositionStays);

    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = TreeCopier.Copy(template.GameObject, parent, worldPositionStays);
        int index = template.GameObject._components.IndexOf(template);
        return (T)copy._components[index];
    }

    /// <summary>Destroys the object at the end of the frame (children first); its routines and tweens end with it.</summary>
    public static void Destroy(GameObject? obj) { if (obj != null) Engine.Current.Lifecycle.QueueDestroy(obj); }
    public static void Destroy(Component? component) { if (component != null) Engine.Current.Lifecycle.QueueDestroy(component); }
    /// <summary>Destroys at once; for teardown paths (scene unload), never from inside a walked list.</summary>
    public static void DestroyImmediate(GameObject obj) => Engine.Current.Lifecycle.DestroyNow(obj);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>While a template copy is assembled, no hook may run: references are not wired yet.</summary>
    internal bool SuspendHooks;

    internal void AttachSuspended(Component c)
    {
        c.Attach(this);
        _components.Add(c);
    }

    internal void SetActiveTreeLive()
    {
        SuspendHooks = false;
        foreach (var child in Transform.ChildList) child.GameObject.SetActiveTreeLive();
        if (Transform.Parent == null || !Transform.Parent.GameObject.SuspendHooks) RefreshActiveTree();
    }

    /// <summary>Registers time-based work (routine, tween, scheduled call) that must end with this object.</summary>
    public void Own(IOwnedWork work) => OwnedWork.Add(work);
    public void Disown(IOwnedWork work) => OwnedWork.Remove(work);

    public override string ToString() => Name;
}
