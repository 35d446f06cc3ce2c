namespace Glossy.Engine;

/// <summary>An entry of the build list. Building yields between slices of work so a background load
/// never stalls a frame: yield null (a slice boundary), a float (progress 0..1 of the build), an
/// <see cref="IWait"/> (for example work running on another thread), or a <see cref="Task"/>.</summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<object?>> Build);
