using Glossy.Engine;
using Glossy.Flow;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

/// <summary>The game's scenes in build order: index 0 is the start-up scene, which a reset loads directly.</summary>
public static class BuildList
{
    public static void Register(SceneManager scenes)
    {
        foreach (var scene in Enum.GetValues<SceneChangingManager.Scene>())
            scenes.Register(new SceneDefinition(scene.ToString(), Builder(scene)));
    }

    static Func<Glossy.Engine.Scene, IEnumerable<object?>> Builder(SceneChangingManager.Scene scene) => scene switch
    {
        SceneChangingManager.Scene.PreLoading => PreLoadingScene.Build,
        SceneChangingManager.Scene.CoverLS => WithDataStore(CoverLSScene.Build),
        SceneChangingManager.Scene.DressUp => WithDataStore(DressUpScene.Build),
        SceneChangingManager.Scene.MyMagazines => WithDataStore(MyMagazinesScene.Build),
        SceneChangingManager.Scene.Podium => WithDataStore(PodiumScene.Build),
        _ => WithDataStore(RevistaScene.Build),
    };

    // Every scene carries a data store of its own: it is the store of the scene in view that writes the save
    // files when the window loses focus or closes. Only the first store of a run loads them.
    static Func<Glossy.Engine.Scene, IEnumerable<object?>> WithDataStore(Func<Glossy.Engine.Scene, IEnumerable<object?>> build) =>
        scene => BuildWithDataStore(scene, build);

    static IEnumerable<object?> BuildWithDataStore(Glossy.Engine.Scene scene, Func<Glossy.Engine.Scene, IEnumerable<object?>> build)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        foreach (var step in build(scene)) yield return step;
    }
}
