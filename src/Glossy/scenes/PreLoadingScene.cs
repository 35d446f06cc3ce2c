using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Scenes;

/// <summary>The start-up scene: the cross-scene objects, the data store, and the start-up component that shows
/// the progress bar.</summary>
static class PreLoadingScene
{
    /// <summary>Where the start-up leads; the command line may name another scene.</summary>
    public static SceneChangingManager.Scene FirstScene { get; set; } = SceneChangingManager.Scene.CoverLS;

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        CrossSceneObjects.EnsureBuilt();
        // The data store loads the save files as it wakes, right after the first frame.
        var store = new GameObject("DataManager");
        store.SetActive(false);
        store.AddComponent<DataManager>();
        // The start-up overlay covers the screen; the camera's colour is all there is under it.
        SceneBuilder.Camera(Palette.Blush);
        var canvas = SceneBuilder.Canvas("PreLoading", 0);
        var start = canvas.AddComponent<PreLoadingManager>();
        start.Next = FirstScene;
        start.DataStore = store;
        yield break;
    }
}
