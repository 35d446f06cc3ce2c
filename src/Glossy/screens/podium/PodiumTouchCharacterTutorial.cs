using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The drag tutorial of the first podium visit: the screen darkens, the model walks a little path with a
/// pulsing circle and a finger on her, until the player touches her (or skips). Seen once, it never comes back.</summary>
public sealed class PodiumTouchCharacterTutorial : Component
{
    /// <summary>The scene record whose flag says the tutorial was seen.</summary>
    const int SceneRecord = 3;
    const float StepDuration = 0.75f, FadeDuration = 0.5f;

    static PodiumTouchCharacterTutorial? _instance;
    public GameObject? BlackScreen;
    public GameObject? TutorialCircle;
    public GameObject? TutorialSkipButton;
    public GameObject? Finger;
    public Transform? Character;
    public Canvas? UICanvas;
    Sequence _tutorialSeq;
    Sequence _circleSeq;
    public bool IsTutorialActive;

    public static PodiumTouchCharacterTutorial? Instance => SceneInstance.Find(ref _instance);

    static SceneDataClass? Record =>
        DataManager.SceneData is { } scenes && SceneRecord < scenes.Count ? scenes[SceneRecord] : null;

    protected override void Start()
    {
        if (Record is null) Log.Error("No scene record keeps whether the drag tutorial was seen");
        if (Record is { HasBeenPlayed: true })
        {
            Overlay();
            if (Character != null) Character.LocalPosition = Vector2.Zero;
            return;
        }
        if (Character != null) Character.LocalPosition = new Vector2(0, -100);
        StartTutorial();
        // The controls go behind the dark layer, under the model: she is what the player's eye is led to.
        if (UICanvas != null)
        {
            UICanvas.RenderMode = RenderMode.ScreenSpaceCamera;
            UICanvas.WorldCamera = Camera.Main;
            UICanvas.SortingOrder = -1;
        }
    }

    void StartTutorial()
    {
        IsTutorialActive = true;
        foreach (var go in Parts) go?.SetActive(true);
        if (TutorialCircle != null && Character != null) TutorialCircle.Transform.SetParent(Character, false);
        PointAnimation();
        AnimateCircle();
    }

    GameObject?[] Parts => [BlackScreen, TutorialCircle, TutorialSkipButton, Finger];

    /// <summary>Walks the model along the demonstration path again, from where she is, while the tutorial runs.</summary>
    public void PointAnimation()
    {
        if (!IsTutorialActive || Character is not { } model) return;
        _tutorialSeq.Kill();
        _tutorialSeq = Sequence.Create()
            .Append(model.TweenLocalPositionY(25, StepDuration))
            .Append(model.TweenLocalPositionY(0, StepDuration))
            .Append(model.TweenLocalPositionX(-50, StepDuration))
            .Append(model.TweenLocalPositionX(50, StepDuration))
            .Append(model.TweenLocalPositionX(0, StepDuration))
            .Append(model.TweenLocalPositionY(-100, StepDuration))
            .SetLoops(-1)
            .SetLink(GameObject);
    }

    void AnimateCircle()
    {
        if (TutorialCircle == null) return;
        _circleSeq = Sequence.Create()
            .Append(TutorialCircle.Transform.PunchScale(new Vector2(0.2f), StepDuration, 1, 1f))
            .SetLoops(-1)
            .SetLink(TutorialCircle);
    }

    /// <summary>Ends the tutorial for good: the model stays where she is and the tutorial's pictures fade away.</summary>
    public void StopTutorial()
    {
        if (!IsTutorialActive) return;
        IsTutorialActive = false;
        _tutorialSeq.Kill();
        foreach (var go in new[] { TutorialCircle, TutorialSkipButton, Finger })
            if (go?.GetComponent<Image>() is { } picture) picture.TweenAlpha(0, FadeDuration);
        if (BlackScreen?.GetComponent<Image>() is { } dark)
            dark.TweenAlpha(0, FadeDuration).OnComplete(() =>
            {
                foreach (var go in Parts) go?.SetActive(false);
                Overlay();
            });
        else Overlay();
        if (Record is { } record) record.HasBeenPlayed = true;
    }

    void Overlay()
    {
        if (UICanvas == null) return;
        UICanvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        UICanvas.SortingOrder = 0;
    }

    internal static void ForgetState() => _instance = null;
}
