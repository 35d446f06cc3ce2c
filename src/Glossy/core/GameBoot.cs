using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy;

/// <summary>Registers the game's scenes and services and loads the start-up scene.</summary>
public static class GameBoot
{
    /// <summary>Work begun before the engine exists, on workers: the save format the first read of the save would
    /// wait for, and on a warm start the decoding of the start-up screen's pictures.</summary>
    public static void Prewarm(LaunchOptions options)
    {
        Task.Run(XmlSaveFormat.Prepare);
        GameArt.BeginLoadingStartUpLook(options.MadeArt?.Invoke());
    }

    public static void Start(Engine.Engine engine, LaunchOptions options)
    {
        BuildList.Register(engine.Scenes);
        engine.Focus.Ring = () => Ui.Picture("FocusRing", Skin.FocusRing);
        engine.Scenes.Register(ShowcaseScene.Definition);
        // The widget showcase needs no saved data, so it skips the start-up scene.
        if (options.Scene == ShowcaseScene.Name) { engine.Scenes.LoadScene(ShowcaseScene.Name); return; }
        JitWarmup.Start();
        GameArt.PrepareArt = options.PrepareArt;
        GameArt.ArtForRows = options.ArtForRows;
        // Found (or made) on a worker while the first frame is drawn and the save is read.
        GameArt.BeginPreparing();
        GameArt.LoadStartUpLook(options.MadeArt?.Invoke());
        PreLoadingScene.FirstScene = FirstScene(options.Scene);
        StartingScene.Enter(PreLoadingScene.FirstScene);
        CrossSceneObjects.Cheats = options.Cheats;
        engine.Scenes.LoadScene(0);
    }

    /// <summary>The scene the start-up leads to: the cover, or the one named on the command line.</summary>
    static SceneChangingManager.Scene FirstScene(string? name)
    {
        if (name == null) return SceneChangingManager.Scene.CoverLS;
        if (Enum.TryParse<SceneChangingManager.Scene>(name, out var scene) && scene != SceneChangingManager.Scene.PreLoading) return scene;
        Log.Error($"Unknown scene '{name}'; starting in '{SceneChangingManager.Scene.CoverLS}'");
        return SceneChangingManager.Scene.CoverLS;
    }
}
