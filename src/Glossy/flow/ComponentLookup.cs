using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>The cached-instance look-up shared by the cross-scene components: a cached instance that was
/// destroyed or whose scene was unloaded is looked up again among the loaded scenes.</summary>
static class ComponentLookup
{
    public static T Find<T>(ref T? cached) where T : Component
    {
        if (IsAlive(cached)) return cached!;
        cached = Glossy.Engine.Engine.Current.Scenes.FindComponent<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes");
        return cached;
    }

    public static bool IsAlive(Component? c) => c is { IsDestroyed: false } && c.GameObject.Scene is { IsLoaded: true };
}
