using System.Numerics;

namespace Glossy.Engine;

/// <summary>An orthographic camera: it looks at its object's position; <see cref="OrthographicSize"/> is half the
/// height of its view in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 512;
    public Color Background { get; set; } = Color.Black;
    /// <summary>The camera that world and camera canvases use when they name none.</summary>
    public static Camera? Main => Engine.Current.Scenes.FindComponent<Camera>();
    /// <summary>The target aspect while a capture renders; null: the screen's.</summary>
    internal float? AspectOverride;
}
