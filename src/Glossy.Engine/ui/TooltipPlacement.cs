using System.Numerics;

namespace Glossy.Engine;

/// <summary>Where a tooltip goes: centred above the control it explains, or below it when the top of the area is too
/// near, pushed sideways to stay inside the area it may be drawn in, never over the control. Screen pixels, y down.</summary>
public static class TooltipPlacement
{
    /// <summary>The tooltip's rect for a control at <paramref name="control"/>, inside <paramref name="area"/> (the
    /// window, or the part of it a letterboxed canvas draws in).</summary>
    public static Rect Place(Rect control, Vector2 size, Rect area, float gap)
    {
        float x = Math.Clamp(control.Center.X - size.X / 2, area.X, MathF.Max(area.X, area.XMax - size.X));
        float above = control.Y - gap - size.Y, below = control.YMax + gap;
        float y;
        if (above >= area.Y) y = above;
        else if (below + size.Y <= area.YMax) y = below;
        else
        {
            // A control as tall as the area: beside it, on the wider side.
            x = area.XMax - control.XMax >= control.X - area.X ? MathF.Min(control.XMax + gap, area.XMax - size.X) : MathF.Max(control.X - gap - size.X, area.X);
            y = Math.Clamp(control.Center.Y - size.Y / 2, area.Y, MathF.Max(area.Y, area.YMax - size.Y));
        }
        return new Rect(x, y, size.X, size.Y);
    }
}
