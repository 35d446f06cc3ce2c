using Glossy.Engine;

namespace Glossy.Display;

/// <summary>Keeps the portrait layout at its design ratio on screens wider than the design and covers the strips
/// left and right with a picture. Each canvas's own aspect-ratio fitter (on the canvas or one of its children) does
/// the fitting; this switches the fitters and measures the bars.</summary>
public sealed class AspectRationFitter : Component
{
    static AspectRationFitter? _instance;

    /// <summary>The picture drawn in the bars.</summary>
    public Texture? Texture;
    /// <summary>Width of each bar in screen pixels; 0 until measured.</summary>
    internal static float _blackBarsWidth;
    /// <summary>Canvas width with the fitting off, in screen pixels.</summary>
    internal static float _canvasFullSize;
    /// <summary>Canvas width with the fitting on, in screen pixels.</summary>
    internal static float _canvasFittedSize;

    protected override void OnEnable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    static void OnSceneLoaded(Scene scene) => FitAllCanvases(true);

    /// <summary>Switches the fitting of every canvas whose design is not wider than the screen and measures the bars.</summary>
    public static void FitAllCanvases(bool enabled)
    {
        var camera = Camera.Main;
        float screenAspect = camera?.Aspect ?? Screen.Size.X / Screen.Size.Y;
        var picture = SceneInstance.Find(ref _instance)?.Texture;
        if (enabled && picture == null) Log.Error("Assign a Texture in the inspector.");
        foreach (var canvas in Glossy.Engine.Engine.Current.Scenes.FindComponents<Canvas>())
        {
            var fitter = FitterOf(canvas);
            if (fitter == null || fitter.AspectRatio > screenAspect) continue;
            Measure(fitter, canvas);
            fitter.BarTexture = picture;
            fitter.ShowBars = picture != null;
            fitter.Enabled = enabled;
            Measure(fitter, canvas);
            _blackBarsWidth = (_canvasFullSize - _canvasFittedSize) * 0.5f;
        }
    }

    static AspectRatioFitter? FitterOf(Canvas canvas)
    {
        var own = canvas.GetComponent<AspectRatioFitter>();
        if (own != null) return own;
        foreach (var child in canvas.Transform.Children)
            if (child.GameObject.GetComponent<AspectRatioFitter>() is { } fitter) return fitter;
        return null;
    }

    static void Measure(AspectRatioFitter fitter, Canvas canvas)
    {
        float width = fitter.RectTransform.Size.X * canvas.ScaleFactor;
        if (fitter.Enabled) _canvasFittedSize = width;
        else _canvasFullSize = width;
    }

    internal static void ForgetState()
    {
        _instance = null;
        _blackBarsWidth = _canvasFullSize = _canvasFittedSize = 0;
    }
}
