using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The start-up scene: the cross-scene objects, the data store, and the start-up component that shows
/// the progress bar.</summary>
static class PreLoadingScene
{
    /// <summary>Where the start-up leads; the command line may name another scene.</summary>
    public static SceneChangingManager.Scene FirstScene { get; set; } = SceneChangingManager.Scene.CoverLS;

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        CrossSceneObjects.EnsureBuilt();
        var store = new Slot<GameObject>();
        Node.BuildAll(null,
            // The data store loads the save files as it wakes, right after the first frame.
            Node.Plain("DataManager").With<DataManager>().Inactive().Into(store),
            // The start-up overlay covers the screen; the camera's colour is all there is under it.
            Ui.Camera(Palette.Blush),
            Ui.Canvas("PreLoading").With<PreLoadingManager>(start => { start.Next = FirstScene; start.DataStore = store; }));
        yield break;
    }
}
