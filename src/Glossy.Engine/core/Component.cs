namespace Glossy.Engine;

/// <summary>
/// Base of everything that lives on a <see cref="GameObject"/>. The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in a loaded scene (at once for objects made at run time).</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled and its object active.</item>
/// <item><see cref="Start"/> once, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> every frame, then routines and tweens run, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or about to be destroyed.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed (children before parents).</item>
/// </list>
/// <see cref="OnApplicationFocus"/> and <see cref="OnApplicationQuit"/> reach every live component.
/// Structural changes made inside a hook (create, destroy) take effect at defined points of the frame, never
/// while the engine walks its lists; a component used after it was destroyed fails with its type's name.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool IsOn;          // OnEnable ran without a matching OnDisable
    internal bool DestroyQueued;
    internal bool Destroyed;
    internal int UpdateSlot = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public RectTransform RectTransform => GameObject.RectTransform;
    public string Name => GameObject.Name;
    public bool IsDestroyed => Destroyed || DestroyQueued || (_gameObject?.IsDestroyed ?? true);

    /// <summary>Enabled flag of the component itself; it runs only while also active in hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Engine.TryCurrent is { } e) e.TreeVersion++;
            _gameObject?.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true, IsLive: true } && !IsDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Called after the object's rect or a parent's rect changed size (layout reacts here).</summary>
    protected internal virtual void OnRectChanged() { }
    /// <summary>Called after a child of the object was added, removed, moved among its siblings, activated or deactivated.</summary>
    protected internal virtual void OnTransformChildrenChanged() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Runs <paramref name="body"/> as a routine owned by this component's object: it ends when the
    /// object is deactivated or destroyed. The first step runs at once.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => Engine.Current.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, owned like a routine.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    static System.Collections.IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
