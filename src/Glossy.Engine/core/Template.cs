namespace Glossy.Engine;

/// <summary>A description of an object tree as a function that builds it: every <see cref="Instantiate"/> runs the
/// function again, so each copy is a fresh tree with its own handlers, listener lists and buffers, wired as the
/// function wires them. Prefer it to copying a built tree with <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/>
/// wherever a copy needs handlers (see the core README, "Copies"). <typeparamref name="T"/> is what the caller
/// needs back: the root <see cref="GameObject"/> or a component of the tree.</summary>
public sealed class Template<T> where T : class
{
    readonly Func<Transform?, T> _build;

    /// <param name="build">Builds one tree under the parent it is given (null: a root of the scene being built).</param>
    public Template(string name, Func<Transform?, T> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new tree under <paramref name="parent"/>.</summary>
    public T Instantiate(Transform? parent = null)
    {
        var built = _build(parent) ?? throw new InvalidOperationException($"Template '{Name}' built nothing");
        var at = built switch
        {
            GameObject go => go.Transform,
            Component c => c.Transform,
            _ => null,
        };
        if (at != null && !Under(at, parent))
            throw new InvalidOperationException($"Template '{Name}' built its tree outside the parent it was given ('{parent?.GameObject.Path ?? "a scene root"}')");
        return built;
    }

    static bool Under(Transform t, Transform? parent)
    {
        if (parent == null) return true;
        for (var p = t.Parent; p != null; p = p.Parent) if (p == parent) return true;
        return false;
    }
}
