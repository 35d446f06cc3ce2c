using System.Numerics;

namespace Glossy.Engine;

/// <summary>Converts window pixels (y down, as pointer events carry them) into a canvas's world space and into a
/// rect's local space. The renderer knows how canvases sit in the window and installs <see cref="ScreenToWorldHook"/>;
/// without it a canvas's world space is taken to be the window's pixels with y up on a window
/// <see cref="FallbackScreenHeight"/> pixels tall.</summary>
public static class UISpace
{
    public const float FallbackScreenHeight = 1024;

    /// <summary>(object under the canvas, window point) to world point.</summary>
    public static Func<GameObject, Vector2, Vector2>? ScreenToWorldHook { get; set; }
    public static Func<GameObject, Vector2, Vector2>? WorldToScreenHook { get; set; }

    public static Vector2 ScreenToWorld(GameObject context, Vector2 screen) =>
        ScreenToWorldHook?.Invoke(context, screen) ?? new Vector2(screen.X, FallbackScreenHeight - screen.Y);

    public static Vector2 WorldToScreen(GameObject context, Vector2 world) =>
        WorldToScreenHook?.Invoke(context, world) ?? new Vector2(world.X, FallbackScreenHeight - world.Y);

    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) =>
        rect.InverseTransformPoint(ScreenToWorld(rect.GameObject, screen));

    /// <summary>A pointer movement (window pixels) as a movement in <paramref name="rect"/>'s local space.</summary>
    public static Vector2 ScreenDeltaToLocal(RectTransform rect, Vector2 screenPosition, Vector2 screenDelta) =>
        ScreenToLocal(rect, screenPosition) - ScreenToLocal(rect, screenPosition - screenDelta);

    internal static void Reset() { ScreenToWorldHook = null; WorldToScreenHook = null; }
}
