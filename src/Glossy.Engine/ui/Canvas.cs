using System.Numerics;

namespace Glossy.Engine;

/// <summary>The root of a UI tree. Canvases draw by sorting order; a nested canvas with
/// <see cref="OverrideSorting"/> lifts its subtree to its own order. Screen and camera canvases are
/// <see cref="DesignHeight"/> units tall and as wide as their target's aspect gives, centred; at equal sorting
/// order a camera canvas draws behind the world's sprites (it sits <see cref="PlaneDistance"/> away).</summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 576, DesignHeight = 1024;

    RenderMode _mode = RenderMode.ScreenSpaceOverlay;
    int _order;
    bool _override;
    Camera? _camera;
    float _plane = 100;

    public RenderMode RenderMode { get => _mode; set => Set(ref _mode, value); }
    public int SortingOrder { get => _order; set => Set(ref _order, value); }
    public bool OverrideSorting { get => _override; set => Set(ref _override, value); }
    /// <summary>The camera for <see cref="RenderMode.ScreenSpaceCamera"/> and world canvases (null: the main camera).</summary>
    public Camera? WorldCamera { get => _camera; set => Set(ref _camera, value); }
    /// <summary>Distance of a camera canvas in front of its camera; deeper canvases draw first.</summary>
    public float PlaneDistance { get => _plane; set => Set(ref _plane, value); }

    /// <summary>Window pixels per canvas unit for screen canvases (1 for world canvases).</summary>
    public float ScaleFactor => RenderMode == RenderMode.WorldSpace ? 1f : Engine.Current.Rendering.ScreenSize.Y / DesignHeight;

    /// <summary>The root canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) root = c;
            return root;
        }
    }

    protected internal override void OnEnable()
    {
        Bump();
        if (RenderMode != RenderMode.WorldSpace && Transform is RectTransform && RootCanvas == this)
            FitTo(RenderMode == RenderMode.ScreenSpaceCamera && (_camera ?? Camera.Main) is { } cam
                ? cam.ViewportPixels(cam.TargetSize).Size : Engine.Current.Rendering.ScreenSize);
    }

    protected internal override void OnDisable() => Bump();

    /// <summary>Sizes a root screen or camera canvas to a target area of <paramref name="pixels"/>.</summary>
    internal void FitTo(Vector2 pixels)
    {
        if (Transform is not RectTransform rt || pixels.Y <= 0) return;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(DesignHeight * pixels.X / pixels.Y, DesignHeight);
    }

    static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Bump();
    }

    static void Bump() { if (Engine.TryCurrent is { } e) e.TreeVersion++; }
}
