using System.Collections;
using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Flow;

/// <summary>Starts the game's first scene change, from the start-up scene to the cover. The data store wakes once
/// the first frame of the start-up screen is on the screen, so the player sees the game at once.</summary>
public sealed class PreLoadingManager : Component
{
    /// <summary>The scene the start-up leads to: the cover, unless the command line named another.</summary>
    public SceneChangingManager.Scene Next = SceneChangingManager.Scene.CoverLS;
    /// <summary>The data store's object, inactive in the scene until the first frame is drawn.</summary>
    public GameObject? DataStore;

    /// <summary>Behind the start-up bar only the bar moves, so loading may take most of each frame.</summary>
    static readonly TimeSpan LoadingBudget = TimeSpan.FromMilliseconds(12);
    TimeSpan _usualSceneBudget, _usualAssetBudget;

    protected override void Start()
    {
        var engine = GameEngine.Current;
        (_usualSceneBudget, _usualAssetBudget) = (engine.Scenes.FrameBudget, engine.Assets.FrameBudget);
        engine.Scenes.FrameBudget = engine.Assets.FrameBudget = LoadingBudget;
        TransitionManager.Instance?.StartProgressTransition(Next);
        StartRoutine(AfterFirstFrame());
    }

    protected override void OnDestroy()
    {
        var engine = GameEngine.Current;
        (engine.Scenes.FrameBudget, engine.Assets.FrameBudget) = (_usualSceneBudget, _usualAssetBudget);
    }

    IEnumerator AfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Log.Info("Start-up screen shown");
        DataStore?.SetActive(true);
    }
}
