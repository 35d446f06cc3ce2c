using System.Globalization;
using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>The overlays of scene changes: the classic cover, the fade through black, the interstitial black
/// cover and the start-up progress bar.</summary>
public sealed class TransitionManager : Component
{
    static TransitionManager? _instance;
    internal static void ForgetState() => _instance = null;

    /// <summary>The fade of the black cover: two steps, to full black and back.</summary>
    public TweenAnimation? BlackTransition;
    public GameObject? ClassicTransition;
    /// <summary>Fades the classic cover in as it comes up.</summary>
    public CanvasGroup? ClassicTransitionGroup;
    public float ClassicFadeIn = 0.2f;
    public GameObject? InterstitialBlackTransition;
    public GameObject? PercentageTransition;
    public Image? PercentageProgressBar;
    public Text? ProgressText;
    public Action? OnClassicTransitionStop;

    Action? _onFullAlpha;
    Action? _onFinishAnimation;

    public static TransitionManager? Instance => SceneInstance.Find(ref _instance);

    public bool IsBlackTransitionOn => BlackCover is { Enabled: true };
    public bool IsClassicTransitionOn => ClassicTransition is { ActiveSelf: true };
    public bool IsInterstitialBlackTransitionOn => InterstitialBlackTransition is { ActiveSelf: true };
    public bool IsProgressTransitionOn => PercentageTransition is { ActiveSelf: true };

    /// <summary>
    /// The image sits on the tween's target or, if none is set, on the tween's own object.
    /// </summary>
    Image? BlackCover => BlackTransition == null ? null : (BlackTransition.Target ?? BlackTransition.GameObject).GetComponent<Image>();

    public void StartClasicTransition()
    {
        // A second call while the cover is up must not restart the fade from transparent.
        if (IsClassicTransitionOn) return;
        ClassicTransition?.SetActive(true);
        if (ClassicTransitionGroup == null) return;
        ClassicTransitionGroup.Alpha = 0;
        ClassicTransitionGroup.TweenAlpha(1, ClassicFadeIn);
    }

    public void StopClasingTransition()
    {
        var listeners = OnClassicTransitionStop;
        OnClassicTransitionStop = null;
        listeners?.Invoke();
        if (Glossy.Engine.Engine.Current.Scenes.ActiveScene.Name == nameof(SceneChangingManager.Scene.DressUp)) Screens.MainButtonsLoader.Instance?.ResetToDefaultScreen();
        // Ends a fade still running, so it does not go on changing the alpha of a hidden cover.
        ClassicTransitionGroup?.KillTweens();
        ClassicTransition?.SetActive(false);
    }

    public void StartBlackTransition(Action? onFullAlpha, Action? onFinishAnimation)
    {
        if (BlackTransition == null) return;
        // Callbacks add up: a call during a running fade restarts it, and those still waiting run
        // along with the new ones.
        _onFullAlpha += onFullAlpha;
        _onFinishAnimation += onFinishAnimation;
        if (BlackCover is { } cover) cover.Enabled = true;
        BlackTransition.Restart();
    }

    public void InterstitialBlack(bool isOn) => InterstitialBlackTransition?.SetActive(isOn);

    public void StartProgressTransition(SceneChangingManager.Scene scene)
    {
        if (PercentageTransition == null) Screens.CrossSceneObjects.AddProgressOverlay(this);
        PercentageTransition?.SetActive(true);
        SetProgressAmount(0);
        SceneChangingManager.Instance?.ChangeScene(scene, percentage => SetProgressAmount(percentage));
    }

    /// <summary>Hides the start-up's overlay and lets it go: nothing else shows its pictures or its title's sizes,
    /// which would stay on the GPU for the whole run.</summary>
    public void StopProgressTransition()
    {
        if (PercentageTransition == null) return;
        PercentageTransition.SetActive(false);
        // At once: the scene that follows lets go of what nothing in it shows as it loads.
        GameObject.DestroyImmediate(PercentageTransition);
        (PercentageTransition, PercentageProgressBar, ProgressText) = (null, null, null);
    }

    void SetProgressAmount(float amount)
    {
        // An amount of 45 fills 0.45 of the bar and reads "45%".
        if (PercentageProgressBar != null) PercentageProgressBar.FillAmount = amount / 100f;
        if (ProgressText != null) ProgressText.Content = amount.ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override void Awake()
    {
        if (BlackTransition == null) return;
        // Raised after both steps, but Take empties the field at the first one, full black, so a
        // callback does not run again on the way back.
        BlackTransition.StepCompleted += () => Take(ref _onFullAlpha)?.Invoke();
        BlackTransition.Completed += () =>
        {
            // The cover goes off before the callbacks run; the other way round, a callback that
            // starts another fade would have its cover switched off.
            if (BlackCover is { } cover) cover.Enabled = false;
            Take(ref _onFinishAnimation)?.Invoke();
        };
    }

    static Action? Take(ref Action? listeners)
    {
        var taken = listeners;
        listeners = null;
        return taken;
    }
}
