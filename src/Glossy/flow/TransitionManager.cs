using System.Collections;
using System.Globalization;
using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>The overlays of scene changes: the classic cover, the fade through black, the interstitial black
/// cover and the start-up progress bar.</summary>
public sealed class TransitionManager : Component
{
    static TransitionManager? _instance;

    /// <summary>The black cover; the fade runs to full black in <see cref="BlackFadeIn"/> and back in <see cref="BlackFadeOut"/>.</summary>
    public Image? BlackTransition;
    public float BlackFadeIn = 0.35f;
    public float BlackFadeOut = 0.35f;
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
    Routine? _blackRoutine;
    Routine? _classicFade;

    public static TransitionManager Instance => ComponentLookup.Find(ref _instance);

    public bool IsBlackTransitionOn => BlackTransition is { Enabled: true };
    public bool IsClassicTransitionOn => ClassicTransition is { ActiveSelf: true };
    public bool IsInterstitialBlackTransitionOn => InterstitialBlackTransition is { ActiveSelf: true };

    public void StartClasicTransition()
    {
        if (IsClassicTransitionOn) return;
        ClassicTransition?.SetActive(true);
        if (ClassicTransitionGroup == null) return;
        StopRoutine(_classicFade);
        _classicFade = StartRoutine(Fade(a => ClassicTransitionGroup.Alpha = a, 0, 1, ClassicFadeIn));
    }

    public void StopClasingTransition()
    {
        var listeners = OnClassicTransitionStop;
        OnClassicTransitionStop = null;
        listeners?.Invoke();
        StopRoutine(_classicFade);
        ClassicTransition?.SetActive(false);
    }

    public void StartBlackTransition(Action? onFullAlpha, Action? onFinishAnimation)
    {
        _onFullAlpha += onFullAlpha;
        _onFinishAnimation += onFinishAnimation;
        StopRoutine(_blackRoutine);
        _blackRoutine = StartRoutine(BlackFade());
    }

    public void InterstitialBlack(bool isOn) => InterstitialBlackTransition?.SetActive(isOn);

    public void StartProgressTransition(SceneChangingManager.Scene scene)
    {
        PercentageTransition?.SetActive(true);
        SetProgressAmount(0);
        SceneChangingManager.Instance.ChangeScene(scene, percentage => SetProgressAmount(percentage));
    }

    public void StopProgressTransition() => PercentageTransition?.SetActive(false);

    void SetProgressAmount(float amount)
    {
        if (PercentageProgressBar != null) PercentageProgressBar.FillAmount = amount / 100f;
        if (ProgressText != null) ProgressText.Content = amount.ToString(CultureInfo.InvariantCulture) + "%";
    }

    IEnumerator BlackFade()
    {
        var cover = BlackTransition;
        if (cover == null) yield break;
        cover.Enabled = true;
        void SetAlpha(float a) => cover.Color = cover.Color.WithAlpha(a);
        yield return Fade(SetAlpha, 0, 1, BlackFadeIn);
        Take(ref _onFullAlpha)?.Invoke();
        yield return Fade(SetAlpha, 1, 0, BlackFadeOut);
        cover.Enabled = false;
        Take(ref _onFinishAnimation)?.Invoke();
    }

    static Action? Take(ref Action? listeners)
    {
        var taken = listeners;
        listeners = null;
        return taken;
    }

    static IEnumerator Fade(Action<float> set, float from, float to, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            set(from + (to - from) * (t / seconds));
            yield return null;
        }
        set(to);
    }
}
