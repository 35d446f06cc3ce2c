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
        if (cached == null || cached.IsDestroyed || !IsLoadedIn(engine, cached)) cached = engine.Scenes.FindComponent<T>();
        return cached;
    }

    static bool IsLoadedIn(GameEngine engine, Component component)
    {
        var scene = component.GameObject.Scene;
        foreach (var loaded in engine.Scenes.LoadedScenes)
            if (loaded == scene) return true;
        return false;
    }
}
