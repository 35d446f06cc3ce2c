using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>The lookup behind every component's static <c>Instance</c>: the cached one while it lives in a loaded
/// scene of the running engine, else the first one found among the loaded scenes (a scene change destroys the
/// old one; tests start a new engine).</summary>
public static class SceneInstance
{
    public static T? Find<T>(ref T? cached) where T : Component
    {
        var engine = GameEngine.TryCurrent;
        if (engine == null) return cached = null;
        // Asked every frame by some screens: the check must not allocate.
        if (cached == null || cached.IsDestroyed || !engine.Scenes.IsLoaded(cached.GameObject.Scene)) cached = engine.Scenes.FindComponent<T>();
        return cached;
    }
}
