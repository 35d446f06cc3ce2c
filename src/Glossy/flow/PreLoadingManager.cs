using System.Collections;
using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>Starts the game's first scene change, from the start-up scene to the cover. The data store wakes once
/// the first frame of the start-up screen is on the screen, so the player sees the game at once.</summary>
public sealed class PreLoadingManager : Component
{
    /// <summary>The scene the start-up leads to: the cover, unless the command line named another.</summary>
    public SceneChangingManager.Scene Next = SceneChangingManager.Scene.CoverLS;
    /// <summary>The data store's object, inactive in the scene until the first frame is drawn.</summary>
    public GameObject? DataStore;

    protected override void Start()
    {
        TransitionManager.Instance?.StartProgressTransition(Next);
        StartRoutine(AfterFirstFrame());
    }

    IEnumerator AfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Log.Info("Start-up screen shown");
        DataStore?.SetActive(true);
    }
}
