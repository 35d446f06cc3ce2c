namespace Glossy.Engine;

public enum RenderMode
{
    /// <summary>Drawn over everything, in screen space, scaled with the window's height.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn by a camera and filling its view; part of what the camera captures.</summary>
    ScreenSpaceCamera,
    /// <summary>Placed in the world like any object; the camera draws it.</summary>
    WorldSpace,
}

/// <summary>The root of a UI tree. Canvases draw by sorting order; a nested canvas with
/// <see cref="OverrideSorting"/> lifts its subtree to its own order.</summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }
    /// <summary>The camera for <see cref="RenderMode.ScreenSpaceCamera"/> and world canvases (null: the main camera).</summary>
    public Camera? WorldCamera { get; set; }
    /// <summary>Distance of a camera canvas in front of its camera; deeper canvases draw first.</summary>
    public float PlaneDistance { get; set; } = 100;
}
