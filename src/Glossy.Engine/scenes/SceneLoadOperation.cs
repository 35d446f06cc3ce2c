namespace Glossy.Engine;

/// <summary>A scene load in progress. Progress climbs to 0.9 while the scene is built and stays there
/// until activation is allowed; it is 1 and done once the scene is active.</summary>
public sealed class SceneLoadOperation : IWait
{
    internal SceneLoadOperation(SceneDefinition definition, Scene scene, IEnumerator<object?> steps)
    {
        Definition = definition;
        Scene = scene;
        Steps = steps;
    }

    internal SceneDefinition Definition { get; }
    internal IEnumerator<object?> Steps { get; }
    internal object? Waiting;
    internal bool Built;
    internal float BuildProgress;

    public Scene Scene { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : Built ? 0.9f : Math.Min(BuildProgress, 1f) * 0.9f;
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
