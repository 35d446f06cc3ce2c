using System.Numerics;

namespace Glossy.Engine;

/// <summary>An orthographic camera: it looks at its object's position; <see cref="OrthographicSize"/> is half the
/// height of its view in world units. Screen points are in pixels of the target (the window, or a capture), y down.</summary>
public sealed class Camera : Component
{
    float _size = 512;
    Color _background = Color.Black;
    Rect _viewport = new(0, 0, 1, 1);
    Vector2 _focus = new(0.5f);

    public float OrthographicSize { get => _size; set { if (_size != value) { _size = value; Bump(); } } }
    public Color Background { get => _background; set { if (_background != value) { _background = value; Bump(); } } }
    /// <summary>The part of the target the camera draws into, normalised, bottom-left origin.</summary>
    public Rect Viewport { get => _viewport; set { if (_viewport != value) { _viewport = value; Bump(); } } }

    /// <summary>Where in its view the camera's position shows, normalised, bottom-left origin: the middle unless
    /// something covers part of the view (a bar, a menu) and what the camera looks at should show in the rest.</summary>
    public Vector2 Focus { get => _focus; set { if (_focus != value) { _focus = value; Bump(); } } }

    /// <summary>The camera that world and camera canvases use when they name none: the first active one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var scene in Engine.Current.Scenes.LoadedScenes)
                foreach (var root in scene.RootList)
                    if (FirstOnScreen(root.Transform) is { } camera) return camera;
            return null;
        }
    }

    static Camera? FirstOnScreen(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.GetComponent<Camera>() is { } camera)
        {
            if (camera.CapturesOnly) return null;
            if (camera.IsOn) return camera;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FirstOnScreen(children[i]) is { } found) return found;
        return null;
    }

    bool _capturesOnly;
    /// <summary>An off-screen camera: it draws only what lies under its own object, and only into its captures. The
    /// screen, other cameras and the pointer never see that subtree, so a picture can be set up in any scene.</summary>
    public bool CapturesOnly { get => _capturesOnly; set { if (_capturesOnly != value) { _capturesOnly = value; Bump(); } } }

    /// <summary>The target aspect while a capture renders; null: the screen's.</summary>
    internal Vector2? TargetOverride;

    /// <summary>The size in pixels of what the camera draws into.</summary>
    public Vector2 TargetSize => TargetOverride ?? Engine.Current.Rendering.ScreenSize;

    /// <summary>Width over height of the camera's view.</summary>
    public float Aspect
    {
        get
        {
            var vp = ViewportPixels(TargetSize);
            return vp.Height <= 0 ? 1f : vp.Width / vp.Height;
        }
    }

    /// <summary>The world rect the camera sees.</summary>
    public Rect WorldView
    {
        get
        {
            float h = _size, w = _size * Aspect;
            return Around(2 * w, 2 * h);
        }
    }

    /// <summary>The viewport in target pixels, y down (X, Y is the top-left corner).</summary>
    public Rect ViewportPixels(Vector2 target) =>
        new(_viewport.X * target.X, (1 - _viewport.Y - _viewport.Height) * target.Y, _viewport.Width * target.X, _viewport.Height * target.Y);

    /// <summary>World (y up) to target pixels (y down) for a target of <paramref name="target"/> pixels.</summary>
    public Matrix3x2 WorldToTargetMatrix(Vector2 target)
    {
        var vp = ViewportPixels(target);
        var view = WorldViewFor(vp);
        float sx = vp.Width / view.Width, sy = vp.Height / view.Height;
        return new Matrix3x2(sx, 0, 0, -sy, vp.X - view.X * sx, vp.Y + view.YMax * sy);
    }

    Rect WorldViewFor(Rect vp)
    {
        float h = _size, w = vp.Height <= 0 ? h : _size * vp.Width / vp.Height;
        return Around(2 * w, 2 * h);
    }

    /// <summary>A view of <paramref name="width"/> × <paramref name="height"/> with the camera's position at its focus.</summary>
    Rect Around(float width, float height)
    {
        var c = Transform.Position;
        return new Rect(c.X - width * _focus.X, c.Y - height * _focus.Y, width, height);
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToTargetMatrix(TargetSize));

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        Matrix3x2.Invert(WorldToTargetMatrix(TargetSize), out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;

    /// <summary>Renders what this camera sees (world canvases, camera canvases, sprites; not screen canvases) once
    /// into an off-screen target of <paramref name="width"/> x <paramref name="height"/> pixels at that aspect.</summary>
    public Texture RenderOnce(int width, int height) => Engine.Current.Rendering.Capture(this, width, height);

    /// <summary>As the other, into <paramref name="into"/>'s pixels, at its size.</summary>
    public Texture RenderOnce(Texture into) => Engine.Current.Rendering.Capture(this, into);

    /// <summary>As <see cref="RenderOnce"/>, but only what the camera sees is gathered now; the drawing may finish on a
    /// worker (the headless rasteriser does), so a large picture does not hold the frame up.</summary>
    public Task<Texture> RenderOnceAsync(int width, int height) => Engine.Current.Rendering.CaptureAsync(this, width, height);

    static void Bump() { if (Engine.TryCurrent is { } e) e.TreeVersion++; }
    protected internal override void OnEnable() => Bump();
    protected internal override void OnDisable() => Bump();
}
