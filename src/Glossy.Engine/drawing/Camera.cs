using System.Numerics;

namespace Glossy.Engine;

/// <summary>An orthographic camera: it looks at its object's position; <see cref="OrthographicSize"/> is half the
/// height of its view in world units. Screen points are in pixels of the target (the window, or a capture), y down.</summary>
public sealed class Camera : Component
{
    float _size = 512;
    Color _background = Color.Black;
    Rect _viewport = new(0, 0, 1, 1);

    public float OrthographicSize { get => _size; set { if (_size != value) { _size = value; Bump(); } } }
    public Color Background { get => _background; set { if (_background != value) { _background = value; Bump(); } } }
    /// <summary>The part of the target the camera draws into, normalised, bottom-left origin.</summary>
    public Rect Viewport { get => _viewport; set { if (_viewport != value) { _viewport = value; Bump(); } } }

    /// <summary>The camera that world and camera canvases use when they name none: the first active one.</summary>
    public static Camera? Main => Engine.Current.Scenes.FindComponent<Camera>();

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
            var c = Transform.Position;
            float h = _size, w = _size * Aspect;
            return new Rect(c.X - w, c.Y - h, 2 * w, 2 * h);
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
        var c = Transform.Position;
        float h = _size, w = vp.Height <= 0 ? h : _size * vp.Width / vp.Height;
        return new Rect(c.X - w, c.Y - h, 2 * w, 2 * h);
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToTargetMatrix(TargetSize));

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        Matrix3x2.Invert(WorldToTargetMatrix(TargetSize), out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;

    /// <summary>Renders what this camera sees (world canvases, camera canvases, sprites; not screen canvases) once
    /// into an off-screen target of <paramref name="width"/> x <paramref name="height"/> pixels at that aspect.</summary>
    public Texture RenderOnce(int width, int height) => Engine.Current.Rendering.Capture(this, width, height);

    static void Bump() { if (Engine.TryCurrent is { } e) e.TreeVersion++; }
    protected internal override void OnEnable() => Bump();
    protected internal override void OnDisable() => Bump();
}
