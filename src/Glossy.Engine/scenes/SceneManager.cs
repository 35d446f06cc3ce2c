/*
 * Takes scenes from registered definition to active scene and keeps track of which root object
 * belongs to which scene. Both kinds of load start in StartAsync and end in Activate: LoadNow runs
 * all build steps at once, while Tick spreads them over frames through BuildSlice. While a step
 * runs, _building points at the scene under construction, so AdoptRoot files new roots there
 * instead of in the active scene. Activate unloads every scene in _loaded before the new one
 * enters, and the persistent scene survives because it is never in that list.
 */
using System.Diagnostics;

namespace Glossy.Engine;

/// <summary>The build list and the loaded scenes. One scene is shown at a time; objects moved to the
/// persistent scene survive every load.</summary>
public sealed class SceneManager
{
    readonly List<SceneDefinition> _buildList = new();
    readonly List<Scene> _loaded = new();
    /// <summary>
    /// Background loads in the order they were started; Tick serves them in that order.
    /// </summary>
    readonly List<SceneLoadOperation> _loading = new();
    readonly Scene _persistent = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    /// <summary>
    /// Restarted once per Tick, so all loads of a frame share one budget.
    /// </summary>
    readonly Stopwatch _budgetWatch = new();
    /// <summary>
    /// Set only while a build step runs, and put back to its earlier value afterwards because an
    /// immediate load may start inside another build.
    /// </summary>
    Scene? _building;
    Scene _active;

    public SceneManager()
    {
        // An empty scene stands in until the first load, so roots made before it have somewhere to
        // go; the first activation unloads it like any other.
        _active = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(_active);
    }

    /// <summary>Wall-clock budget per frame for background building.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(4);
    /// <summary>
    /// Stays the old scene while the next is being built, and also while SceneUnloaded is raised
    /// during activation.
    /// </summary>
    public Scene ActiveScene => _active;
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;
    /// <summary>
    /// Leaves out the persistent scene and scenes still being built.
    /// </summary>
    public int SceneCount => _loaded.Count;
    /// <summary>Raised after a scene became active, with the scene.</summary>
    public event Action<Scene>? SceneLoaded;
    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Names must be unique because lookups by name take the first match; the order of registration
    /// gives the build index.
    /// </summary>
    public void Register(SceneDefinition definition)
    {
        if (_buildList.Exists(d => d.Name == definition.Name)) throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice");
        _buildList.Add(definition);
    }

    /// <summary>
    /// Gives -1 for an unknown name, where the loading methods throw.
    /// </summary>
    public int IndexOf(string name) => _buildList.FindIndex(d => d.Name == name);

    /// <summary>Builds the scene now and shows it at once; the previous scene is unloaded.</summary>
    public Scene LoadScene(string name) => LoadNow(Find(name));
    public Scene LoadScene(int buildIndex) => LoadNow(Find(buildIndex));

    /// <summary>Starts building the scene over the coming frames.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => StartAsync(Find(name));
    public SceneLoadOperation LoadSceneAsync(int buildIndex) => StartAsync(Find(buildIndex));

    SceneDefinition Find(string name) => _buildList.Find(d => d.Name == name)
        ?? throw new ArgumentException($"Scene '{name}' is not in the build list");

    SceneDefinition Find(int index) => index >= 0 && index < _buildList.Count ? _buildList[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"Scene index {index} is not in the build list");

    Scene LoadNow(SceneDefinition def)
    {
        var op = StartAsync(def);
        // Taken off the list at once, or Tick could step and activate the same load again.
        _loading.Remove(op);
        using var steps = op.Steps;
        var previous = _building;
        _building = op.Scene;
        try
        {
            // A failed task throws here and the load ends before Activate, so the current scenes
            // stay; a background load logs the failure and goes on.
            while (steps.MoveNext())
                if (steps.Current is Task t) t.GetAwaiter().GetResult();
                else if (steps.Current is IWait w) SpinUntil(w);
        }
        finally { _building = previous; }
        op.Built = true;
        Activate(op);
        return op.Scene;
    }

    /// <summary>
    /// After 30 seconds the wait is given up and the build takes its next step.
    /// </summary>
    static void SpinUntil(IWait w)
    {
        // An immediate load cannot wait for frames: only thread-backed waits make sense here.
        var sw = Stopwatch.StartNew();
        while (!w.IsDone && sw.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
    }

    SceneLoadOperation StartAsync(SceneDefinition def)
    {
        // The scene starts with IsLoaded false and outside _loaded, so searches and CollectRoots
        // do not see its roots until activation.
        var scene = new Scene(def.Name, _buildList.IndexOf(def));
        var op = new SceneLoadOperation(def, scene, def.Build(scene).GetEnumerator());
        _loading.Add(op);
        return op;
    }

    /// <summary>The frame's loading point: builds within the budget, then activates what is ready and allowed.</summary>
    internal void Tick()
    {
        // A held frame stops activation as well as building; LoadScene does not pass through here.
        if (_loading.Count == 0 || Engine.Current.LoadsHeld) return;
        _budgetWatch.Restart();
        for (int i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            if (!op.Built) BuildSlice(op);
            if (op.Built && op.AllowSceneActivation)
            {
                // Removed before activation, whose listeners may start further loads; stepping i
                // back keeps the load that slides into this slot from being skipped.
                _loading.RemoveAt(i--);
                Activate(op);
            }
        }
    }

    void BuildSlice(SceneLoadOperation op)
    {
        var previous = _building;
        _building = op.Scene;
        try
        {
            // The budget is checked after a step, so each load that is not waiting gets at least
            // one step a frame: if the first load uses 5 ms of a 4 ms budget, the second still
            // moves on by one.
            do
            {
                if (op.Waiting is Task t && !t.IsCompleted) return;
                // A failed task does not stop the build: it is logged, then cleared below, and the
                // next step runs.
                if (op.Waiting is Task { IsFaulted: true } failed) Log.Error($"Loading '{op.Scene.Name}': {failed.Exception?.GetBaseException().Message}");
                if (op.Waiting is IWait w && !w.IsDone) return;
                op.Waiting = null;
                if (!op.Steps.MoveNext()) { op.Built = true; op.Steps.Dispose(); return; }
                switch (op.Steps.Current)
                {
                    case float f: op.BuildProgress = f; break;
                    case double d: op.BuildProgress = (float)d; break;
                    // The next turn of the loop checks the wait, so one that is already finished
                    // costs no frame. A yielded null matches no case and only lets the budget be
                    // checked.
                    case Task or IWait: op.Waiting = op.Steps.Current; break;
                }
            } while (_budgetWatch.Elapsed < FrameBudget);
        }
        finally { _building = previous; }
    }

    void Activate(SceneLoadOperation op)
    {
        // Loops over a copy because Unload removes from _loaded.
        foreach (var old in _loaded.ToArray()) Unload(old);
        var scene = op.Scene;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        _active = scene;
        // Runs once the scene counts as loaded and active; listeners of the operation hear next,
        // and those of SceneLoaded last.
        foreach (var root in scene.RootList.ToArray()) root.RefreshActiveTree();
        op.Complete();
        SceneLoaded?.Invoke(scene);
    }

    void Unload(Scene scene)
    {
        var lifecycle = Engine.Current.Lifecycle;
        // The scene still counts as loaded while its objects are destroyed; the copy keeps the
        // loop valid as roots leave the list.
        foreach (var root in scene.RootList.ToArray()) lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Only adds: a root that already has a scene must go through ReleaseRoot first, or it would
    /// stand in two lists.
    /// </summary>
    internal void AdoptRoot(GameObject root, Scene? preferred = null)
    {
        // The scene being built wins even over a preferred one; a preferred scene that is not
        // loaded falls back to the active scene.
        var scene = _building ?? (preferred is { IsLoaded: true } ? preferred : _active);
        root.OwnScene = scene;
        scene.RootList.Add(root);
        Engine.Current.TreeVersion++;
    }

    /// <summary>
    /// Harmless for an object without a scene; the caller must then give it a new one if it is to
    /// stay a root.
    /// </summary>
    internal void ReleaseRoot(GameObject root)
    {
        root.OwnScene?.RootList.Remove(root);
        root.OwnScene = null;
    }

    internal void MoveToPersistent(GameObject obj)
    {
        if (obj.Transform.Parent != null) throw new InvalidOperationException($"DontDestroyOnLoad needs a root object; '{obj.Name}' has a parent");
        if (obj.OwnScene == _persistent) return; // already surviving: keep its place in the drawing order
        ReleaseRoot(obj);
        obj.OwnScene = _persistent;
        _persistent.RootList.Add(obj);
        // The root may come from a scene still being built, and now belongs to a loaded one.
        obj.RefreshActiveTree();
    }

    /// <summary>Every loaded scene, the persistent one last (it draws over the others at equal sorting).</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            // Reads the live list lazily, so activating a scene in the middle of a loop over this
            // breaks the enumeration.
            foreach (var s in _loaded) yield return s;
            yield return _persistent;
        }
    }

    /// <summary>Whether <paramref name="scene"/> is loaded (or the persistent one), without allocating.</summary>
    public bool IsLoaded(Scene? scene) => scene != null && (scene == _persistent || _loaded.Contains(scene));

    /// <summary>Fills <paramref name="roots"/> with the roots of the loaded scenes without allocating.</summary>
    public void CollectRoots(List<GameObject> roots)
    {
        foreach (var s in _loaded) roots.AddRange(s.RootList);
        roots.AddRange(_persistent.RootList);
    }

    internal GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        // For "Hud/Bar/Fill" the root name is "Hud" and "Bar/Fill" is searched below it.
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
            {
                if (root.Name != rootName) continue;
                if (slash < 0) return root;
                var found = root.Transform.Find(path[(slash + 1)..]);
                // Without a match the search goes on, since another root may have the same name.
                if (found != null) return found.GameObject;
            }
        return null;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> over the loaded scenes.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>
    /// Visits every root, handing each the same list.
    /// </summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList) root.GetComponentsInChildren(includeInactive, list);
        return list;
    }
}
