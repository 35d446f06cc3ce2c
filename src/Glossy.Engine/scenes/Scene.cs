namespace Glossy.Engine;

/// <summary>A loaded (or loading) scene: its root objects in drawing order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public string Name { get; }
    /// <summary>Index in the build list; -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> Roots => RootList;

    internal void MoveRoot(GameObject root, int index)
    {
        RootList.Remove(root);
        RootList.Insert(Math.Clamp(index, 0, RootList.Count), root);
    }

    public override string ToString() => Name;
}
