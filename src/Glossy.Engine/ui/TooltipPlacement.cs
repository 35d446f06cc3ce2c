using System.Numerics;

namespace Glossy.Engine;

/// <summary>Where a tooltip goes: centred above the control it explains, else below it, else beside it (right, then
/// left), the first of those that stays inside the area it may be drawn in and covers none of the neighbouring
/// controls; when each covers some, the one that covers least. Never over the control itself. Screen pixels, y down.</summary>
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
        float least = float.PositiveInfinity;
        foreach (var side in sides)
        {
            if (!Inside(side, area) || side.Overlaps(control)) continue;
            float covered = Covered(side, neighbours);
            if (covered == 0) return side;
            if (covered < least) (fitting, least) = (side, covered);
        }
        if (fitting is { } fits) return fits;
        // Nowhere it fits whole: beside the control on the wider side, clamped into the area.
        float x = area.XMax - control.XMax >= control.X - area.X ? MathF.Min(control.XMax + gap, area.XMax - size.X) : MathF.Max(control.X - gap - size.X, area.X);
        return new Rect(x, besideY, size.X, size.Y);
    }

    static bool Inside(Rect r, Rect area) => r.X >= area.X - 0.01f && r.Y >= area.Y - 0.01f && r.XMax <= area.XMax + 0.01f && r.YMax <= area.YMax + 0.01f;

    /// <summary>How much of the neighbours <paramref name="r"/> would cover, in square pixels.</summary>
    static float Covered(Rect r, IReadOnlyList<Rect>? neighbours)
    {
        float covered = 0;
        if (neighbours == null) return covered;
        for (int i = 0; i < neighbours.Count; i++)
        {
            var n = neighbours[i];
            float w = MathF.Min(r.XMax, n.XMax) - MathF.Max(r.X, n.X), h = MathF.Min(r.YMax, n.YMax) - MathF.Max(r.Y, n.Y);
            if (w > 0 && h > 0) covered += w * h;
        }
        return covered;
    }
}
