using System.Numerics;

namespace Glossy.Engine;

/// <summary>Where a tooltip goes: centred above the control it explains, or below it when the window's top is too
/// near, pushed sideways to stay inside the window, never over the control. Screen pixels, y down.</summary>
public static class TooltipPlacement
{
    /// <summary>The tooltip's rect for a control at <paramref name="control"/> in a window of <paramref name="window"/>.</summary>
    public static Rect Place(Rect control, Vector2 size, Vector2 window, float gap)
    {
        float x = Math.Clamp(control.Center.X - size.X / 2, 0, MathF.Max(0, window.X - size.X));
        float above = control.Y - gap - size.Y, below = control.YMax + gap;
        float y;
        if (above >= 0) y = above;
        else if (below + size.Y <= window.Y) y = below;
        else
        {
            // A control as tall as the window: beside it, on the wider side.
            x = window.X - control.XMax >= control.X ? MathF.Min(control.XMax + gap, window.X - size.X) : MathF.Max(control.X - gap - size.X, 0);
            y = Math.Clamp(control.Center.Y - size.Y / 2, 0, MathF.Max(0, window.Y - size.Y));
        }
        return new Rect(x, y, size.X, size.Y);
    }
}
