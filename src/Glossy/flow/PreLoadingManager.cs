using System.Collections;
using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>Starts the game's first scene change, from the start-up scene to the cover.</summary>
public sealed class PreLoadingManager : Component
{
    /// <summary>The scene the start-up leads to: the cover, unless the command line named another.</summary>
    public SceneChangingManager.Scene Next = SceneChangingManager.Scene.CoverLS;

    protected override void Start()
    {
        TransitionManager.Instance?.StartProgressTransition(Next);
        StartRoutine(AnnounceFirstFrame());
    }

    /// <summary>Marks in the log when the first frame of the start-up screen has been drawn.</summary>
    static IEnumerator AnnounceFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Log.Info("Start-up screen shown");
    }
}
