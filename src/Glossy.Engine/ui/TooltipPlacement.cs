using System.Numerics;

namespace Glossy.Engine;

/// <summary>Where a tooltip goes: centred above the control it explains, else below it, else beside it (right, then
/// left), the first of those that stays inside the area it may be drawn in and covers none of the neighbouring
/// controls; when each covers one, the first that fits. Never over the control itself. Screen pixels, y down.</summary>
public static class TooltipPlacement
{
    /// <summary>The tooltip's rect for a control at <paramref name="control"/>, inside <paramref name="area"/> (the
    /// window, or the part of it a letterboxed canvas draws in), off the <paramref name="neighbours"/> when it can be.</summary>
    public static Rect Place(Rect control, Vector2 size, Rect area, float gap, IReadOnlyList<Rect>? neighbours = null)
    {
        float centredX = Math.Clamp(control.Center.X - size.X / 2, area.X, MathF.Max(area.X, area.XMax - size.X));
        float besideY = Math.Clamp(control.Center.Y - size.Y / 2, area.Y, MathF.Max(area.Y, area.YMax - size.Y));
        Span<Rect> sides =
        [
            new Rect(centredX, control.Y - gap - size.Y, size.X, size.Y),
            new Rect(centredX, control.YMax + gap, size.X, size.Y),
            new Rect(control.XMax + gap, besideY, size.X, size.Y),
            new Rect(control.X - gap - size.X, besideY, size.X, size.Y),
        ];
        Rect? fitting = null;
        foreach (var side in sides)
        {
            if (!Inside(side, area) || side.Overlaps(control)) continue;
            fitting ??= side;
            if (!Covers(side, neighbours)) return side;
        }
        if (fitting is { } fits) return fits;
        // Nowhere it fits whole: beside the control on the wider side, clamped into the area.
        float x = area.XMax - control.XMax >= control.X - area.X ? MathF.Min(control.XMax + gap, area.XMax - size.X) : MathF.Max(control.X - gap - size.X, area.X);
        return new Rect(x, besideY, size.X, size.Y);
    }

    static bool Inside(Rect r, Rect area) => r.X >= area.X - 0.01f && r.Y >= area.Y - 0.01f && r.XMax <= area.XMax + 0.01f && r.YMax <= area.YMax + 0.01f;

    static bool Covers(Rect r, IReadOnlyList<Rect>? neighbours)
    {
        if (neighbours == null) return false;
        for (int i = 0; i < neighbours.Count; i++) if (r.Overlaps(neighbours[i])) return true;
        return false;
    }
}
