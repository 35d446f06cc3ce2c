/*
 * Tracks the lower outline of the placed rectangles as segments running left to right, with y
 * growing downwards. TryPlace asks FitAt for the resting height at each segment, takes the
 * smallest, and lets Raise update the outline. Space enclosed beneath a rectangle is not used
 * again.
 */
namespace Glossy.Art.Atlas;

/// <summary>
/// Skyline bottom-left packing of rectangles into one page. Each rectangle reserves
/// <see cref="Padding"/> extra pixels right and below, so neighbours keep a gap for extruded edges.
/// </summary>
public sealed class SkylinePacker
{
    public const int Padding = 2;

    private readonly int _width, _height;
    /// <summary>
    /// Segments touch and together span the whole padded width; FitAt and Raise rely on that order.
    /// </summary>
    private readonly List<(int X, int Y, int W)> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        // The padding of the last column or row may fall outside the page.
        _width = width + Padding;
        _height = height + Padding;
        _skyline.Add((0, 0, _width));
    }

    public int UsedWidth { get; private set; }
    public int UsedHeight { get; private set; }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int rw = w + Padding, rh = h + Padding;
        int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int top = FitAt(i, rw, rh);
            // Strictly smaller, so the leftmost of equal heights wins.
            if (top >= 0 && top < bestY) { bestY = top; bestIndex = i; bestX = _skyline[i].X; }
        }
        x = bestX; y = bestY;
        if (bestIndex < 0) return false;
        Raise(bestIndex, bestX, bestY + rh, rw);
        UsedWidth = Math.Max(UsedWidth, x + w);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return true;
    }

    /// <summary>
    /// Returns the greatest Y among the segments the rectangle would span, or -1 if it would cross
    /// the right or bottom limit.
    /// </summary>
    private int FitAt(int index, int rw, int rh)
    {
        int x = _skyline[index].X;
        if (x + rw > _width) return -1;
        int remaining = rw, top = 0;
        for (int i = index; remaining > 0; i++)
        {
            if (i >= _skyline.Count) return -1;
            top = Math.Max(top, _skyline[i].Y);
            if (top + rh > _height) return -1;
            remaining -= _skyline[i].W;
        }
        return top;
    }

    private void Raise(int index, int x, int y, int w)
    {
        _skyline.Insert(index, (x, y, w));
        for (int i = index + 1; i < _skyline.Count; i++)
        {
            var seg = _skyline[i];
            int overlap = x + w - seg.X;
            if (overlap <= 0) break;
            // Covered segments go, and the last one is cut: placing 102 wide on (0, 0, 258) leaves
            // (102, 0, 156).
            if (overlap >= seg.W) { _skyline.RemoveAt(i); i--; continue; }
            _skyline[i] = (seg.X + overlap, seg.Y, seg.W - overlap);
            break;
        }
        // Joins neighbours of equal height, keeping the list short.
        for (int i = 0; i < _skyline.Count - 1; i++)
        {
            if (_skyline[i].Y != _skyline[i + 1].Y) continue;
            _skyline[i] = (_skyline[i].X, _skyline[i].Y, _skyline[i].W + _skyline[i + 1].W);
            _skyline.RemoveAt(i + 1);
            i--;
        }
    }
}
