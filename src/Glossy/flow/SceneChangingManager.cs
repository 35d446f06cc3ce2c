/*
 * Loads the next scene by name or build index, either directly after a delay or in the background
 * while the current scene stays up. The public overloads check their target where needed and pass
 * it to Begin, which stores the request and then either schedules the parameterless ChangeScene or
 * starts LoadInBackground. That routine holds activation back until the load and the delay are
 * both done. The start-up takes its own route through ProgressLoad, which has no requested delay
 * and reports percentages instead.
 */
using System.Collections;
using Glossy.Engine;

namespace Glossy.Flow;

using Engine = Glossy.Engine.Engine;

/// <summary>Moves between the game's scenes: the next scene loads in the background behind a transition and
/// is shown once both its load is ready and the requested delay has passed.</summary>
public sealed class SceneChangingManager : Component
{
    /// <summary>The build list, in build order; a scene is loaded by its enumerator's name.</summary>
    public enum Scene { PreLoading, CoverLS, DressUp, MyMagazines, Podium, Revista }

    static SceneChangingManager? _instance;

    /// <summary>
    /// Clears the static state, which outlives any one component: the cached instance and the
    /// subscribers of BeforeSceneLoad, who must subscribe again afterwards.
    /// </summary>
    internal static void ForgetState()
    {
        _instance = null;
        BeforeSceneLoad = null;
    }


    /// <summary>
    /// Single use: Begin overwrites it with each request, and RaiseReadyToChange empties it before
    /// calling it.
    /// </summary>
    public Action? OnSceneReadyToChange;
    string futureSceneName = "";
    /// <summary>
    /// -1 means the scene is chosen by name; any other value takes precedence over the name in the
    /// direct load.
    /// </summary>
    int futureBuilIndex = -1;
    /// <summary>
    /// Lowered by Begin and raised by the timer's callback; LoadInBackground polls it once a frame.
    /// </summary>
    bool delayEnded;

    /// <summary>Raised just before every background load, once the model views are destroyed (their routines and
    /// tweens end before the old scene goes).</summary>
    public static event Action? BeforeSceneLoad;

    public static SceneChangingManager? Instance => SceneInstance.Find(ref _instance);

    public void ChangeScene(Scene sceneName, float delay, bool async, Action? onSceneReadyToChange = null, Action? onComplete = null) =>
        Begin(sceneName.ToString(), -1, delay, async, onSceneReadyToChange, onComplete, cleanUp: true);

    public void ChangeScene(string sceneName, float delay, bool async, Action? onSceneReadyToChange = null)
    {
        // An empty name passes this check on purpose of the later ones: Begin reports it for a
        // background load, the parameterless ChangeScene for a direct one.
        if (sceneName.Length > 0 && Engine.Current.Scenes.IndexOf(sceneName) < 0)
        {
            Log.Error($"Scene '{sceneName}' is not in the build list");
            return;
        }
        Begin(sceneName, -1, delay, async, onSceneReadyToChange, null, cleanUp: true);
    }

    public void ChangeScene(int buildIndex, float delay, bool async, Action? onSceneReadyToChange = null)
    {
        if (buildIndex < 0 || buildIndex >= Engine.Current.Scenes.BuildList.Count)
        {
            Log.Error($"Scene index {buildIndex} is not in the build list");
            return;
        }
        // With cleanUp false, a background load by index skips the model and texture clean-up, and
        // its routine ends at activation, so it neither stops the classic transition nor requests
        // a save.
        Begin("", buildIndex, delay, async, onSceneReadyToChange, null, cleanUp: false);
    }

    /// <summary>The progress load of the start-up: reports whole percentages while the scene builds.</summary>
    public void ChangeScene(Scene sceneName, Action<int> onScenePercentageChanged)
    {
        futureSceneName = sceneName.ToString();
        futureBuilIndex = -1;
        StartRoutine(ProgressLoad(onScenePercentageChanged));
    }

    void Begin(string name, int buildIndex, float delay, bool async, Action? onSceneReadyToChange, Action? onComplete, bool cleanUp)
    {
        futureSceneName = name;
        futureBuilIndex = buildIndex;
        delayEnded = false;
        OnSceneReadyToChange = onSceneReadyToChange;
        if (!async)
        {
            // Only the delay is passed on; the target is read from the fields when the call fires,
            // so a request made in between replaces it.
            Invoke(ChangeScene, delay);
            return;
        }
        if (buildIndex == -1 && name.Length == 0)
        {
            Log.Error("There was no scene name nor was a build index");
            return;
        }
        // The load waits for the delay: without a counter free to time it, it is timed here rather than never.
        if (Counter.Instance is not { } counter || !counter.StartCounting(() => delayEnded = true, delay))
        {
            Log.Warning($"No free counter times the change to '{(name.Length > 0 ? name : buildIndex)}'; its {delay} s delay is timed without one");
            Invoke(() => delayEnded = true, delay);
        }
        // Name and index travel as arguments, so a later request cannot redirect this load.
        StartRoutine(LoadInBackground(name, buildIndex, cleanUp, onComplete));
    }

    void ChangeScene()
    {
        if (futureBuilIndex == -1 && string.IsNullOrEmpty(futureSceneName))
        {
            Log.Error("There was no scene name nor was a build index");
            return;
        }
        RaiseReadyToChange();
        if (futureBuilIndex != -1) Engine.Current.Scenes.LoadScene(futureBuilIndex);
        else Engine.Current.Scenes.LoadScene(futureSceneName);
    }

    IEnumerator LoadInBackground(string name, int buildIndex, bool cleanUp, Action? onComplete)
    {
        if (cleanUp)
        {
            Screens.MenuButtonsManager.ForceDestroyCharacters();
            BeforeSceneLoad?.Invoke();
            ReleaseUnusedAssets();
        }
        yield return Wait.Seconds(0.1f);
        var scenes = Engine.Current.Scenes;
        var load = buildIndex >= 0 ? scenes.LoadSceneAsync(buildIndex) : scenes.LoadSceneAsync(name);
        // Keeps the loaded scene from showing until both waits below have ended; progress of 0.9
        // counts as loaded.
        load.AllowSceneActivation = false;
        while (load.Progress < 0.9f) yield return null;
        while (!delayEnded) yield return null;
        // Listeners run before activation is allowed, while the old scene is still in place.
        RaiseReadyToChange();
        load.AllowSceneActivation = true;
        if (!cleanUp) yield break;
        yield return Wait.Seconds(1f);
        TransitionManager.Instance?.StopClasingTransition();
        Log.Info($"Scene '{load.Scene.Name}' takes input");
        AutoSave.Request("scene changed");
        onComplete?.Invoke();
        // A second release, now that the change is over; the first ran before the load began.
        ReleaseUnusedAssets();
    }

    /// <summary>
    /// Reports only when progress has moved, cutting the fraction off: 0.257 gives 25. From 0.9 on
    /// the loop ends and 100 is reported directly, so the bar finishes full.
    /// </summary>
    IEnumerator ProgressLoad(Action<int> onScenePercentageChanged)
    {
        var load = Engine.Current.Scenes.LoadSceneAsync(futureSceneName);
        load.AllowSceneActivation = false;
        float remembered = load.Progress;
        while (load.Progress < 0.9f)
        {
            float progress = load.Progress;
            Log.Debug($"Loading progress: {progress}");
            if (progress != remembered)
            {
                remembered = progress;
                onScenePercentageChanged((int)(progress * 100));
            }
            yield return null;
        }
        onScenePercentageChanged(100);
        RaiseReadyToChange();
        // Leaves the full bar up for a second before the scene may activate.
        yield return Wait.Seconds(1f);
        load.AllowSceneActivation = true;
        TransitionManager.Instance?.StopProgressTransition();
        Log.Info($"Scene '{futureSceneName}' takes input");
    }

    /// <summary>
    /// Empties the field before invoking, so a listener that assigns a new callback, or starts
    /// another change, does not have it wiped.
    /// </summary>
    void RaiseReadyToChange()
    {
        var listeners = OnSceneReadyToChange;
        OnSceneReadyToChange = null;
        listeners?.Invoke();
    }

    static void ReleaseUnusedAssets() => Engine.Current.Rendering.ReleaseUnusedTextures();
}
