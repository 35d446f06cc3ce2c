using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Scenes;

/// <summary>The objects that survive every scene load: the scene changer, the counter, the transitions and
/// their overlays. Built once, by the first scene that finds them missing.</summary>
static class CrossSceneObjects
{
    public const string RootName = "GameManagers";
    /// <summary>Over every screen's canvases.</summary>
    public const int OverlaySorting = 100;

    public static void EnsureBuilt()
    {
        if (GameObject.Find(RootName) is { IsDestroyed: false }) return;
        var root = new GameObject(RootName);
        root.AddComponent<SceneChangingManager>();
        root.AddComponent<Counter>();
        root.AddComponent<EventSystem>();
        var transitions = root.AddComponent<TransitionManager>();
        BuildOverlays(transitions, SceneBuilder.Canvas("Transitions", OverlaySorting, root.Transform).Transform);
        root.DontDestroyOnLoad();
    }

    static void BuildOverlays(TransitionManager t, Transform canvas)
    {
        var classic = SceneBuilder.Cover(canvas, "ClassicTransition", Palette.Pink);
        t.ClassicTransitionGroup = classic.AddComponent<CanvasGroup>();
        SceneBuilder.Label(classic.Transform, "Title", "Glossy", 96, Color.White).At(new Vector2(0.5f, 0.58f), new Vector2(520, 140));
        SceneBuilder.Label(classic.Transform, "Loading", "Loading…", 34, Palette.Blush).At(new Vector2(0.5f, 0.42f), new Vector2(400, 60));
        t.ClassicTransition = classic.GameObject;
        classic.GameObject.SetActive(false);

        var interstitial = SceneBuilder.Cover(canvas, "InterstitialBlackTransition", Color.Black);
        t.InterstitialBlackTransition = interstitial.GameObject;
        interstitial.GameObject.SetActive(false);

        var percentage = SceneBuilder.Cover(canvas, "PercentageTransition", Palette.Violet);
        SceneBuilder.Label(percentage.Transform, "Title", "Glossy", 110, Color.White).At(new Vector2(0.5f, 0.6f), new Vector2(540, 160));
        var frame = SceneBuilder.Image(percentage.Transform, "ProgressBar", Palette.DeepPink).At(new Vector2(0.5f, 0.3f), new Vector2(420, 36));
        var fill = SceneBuilder.Image(frame.Transform, "Fill", Palette.Gold);
        fill.RectTransform.Stretch(inset: 4);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        t.PercentageProgressBar = fill;
        t.ProgressText = SceneBuilder.Label(percentage.Transform, "ProgressText", "0%", 40, Color.White).At(new Vector2(0.5f, 0.3f), new Vector2(300, 56), new Vector2(0, 56));
        t.PercentageTransition = percentage.GameObject;
        percentage.GameObject.SetActive(false);

        // Last sibling: the fade through black draws over every other overlay.
        var black = SceneBuilder.Cover(canvas, "BlackTransition", Color.Black.WithAlpha(0));
        black.Enabled = false;
        t.BlackTransition = black;
    }
}
