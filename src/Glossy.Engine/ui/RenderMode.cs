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
