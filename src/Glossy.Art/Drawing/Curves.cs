/*
 * Builds the paths and point lists that the garment code draws with. Closed and Open feed Build,
 * which bends a curve through each given point; Poly keeps the edges straight. Tube samples a
 * spine with Resample, offsets the samples to both sides and closes them through Build. The
 * methods keep no state, and each path returned is new and belongs to the caller, who disposes of
 * it.
 */
using SkiaSharp;

namespace Glossy.Art.Drawing;

/// <summary>Smooth outlines through control points (Catmull-Rom turned into cubic Béziers).</summary>
public static class Curves
{
    public static SKPath Closed(params SKPoint[] p) => Build(p, true, 1f);

    public static SKPath Open(params SKPoint[] p) => Build(p, false, 1f);

    public static SKPath Closed(float tension, params SKPoint[] p) => Build(p, true, tension);

    /// <summary>
    /// The curve passes through the points themselves. No points give an empty path, and a single
    /// point in an open path gives only a start.
    /// </summary>
    public static SKPath Build(IReadOnlyList<SKPoint> p, bool closed, float tension)
    {
        var path = new SKPath();
        int n = p.Count;
        if (n == 0) return path;
        path.MoveTo(p[0]);
        int segments = closed ? n : n - 1;
        // Scales the handles: 1 gives the usual Catmull-Rom curve, while 0 puts the handles on the
        // points and makes the edges straight.
        float k = tension / 6f;
        for (int i = 0; i < segments; i++)
        {
            // A closed outline takes its neighbours from round the end, so with four points the
            // first segment looks back to the last. An open one repeats its end point instead.
            SKPoint p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = p[i];
            SKPoint p2 = p[(i + 1) % n];
            SKPoint p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            path.CubicTo(
                p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k,
                p2.X, p2.Y);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>A polygon with straight edges.</summary>
    public static SKPath Poly(params SKPoint[] p)
    {
        var path = new SKPath();
        path.AddPoly(p, true);
        return path;
    }

    /// <summary>The points mirrored about the vertical line x = <paramref name="axis"/>, in reverse order, so a half outline closes into a whole one.</summary>
    public static SKPoint[] Mirror(IReadOnlyList<SKPoint> half, float axis)
    {
        var all = new List<SKPoint>(half);
        for (int i = half.Count - 1; i >= 0; i--)
        {
            var q = new SKPoint(2 * axis - half[i].X, half[i].Y);
            // A point on the axis is its own mirror image and would appear twice, so it is left
            // out. With the axis at 140, (150, 20) adds (130, 20) and (140, 10) adds nothing.
            if (Math.Abs(q.X - half[i].X) < 0.01f) continue;
            all.Add(q);
        }
        return all.ToArray();
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>A tube along a polyline whose half-width goes from <paramref name="w0"/> to <paramref name="w1"/>; used for limbs and sleeves.</summary>
    public static SKPath Tube(IReadOnlyList<SKPoint> spine, float w0, float w1, float from = 0, float to = 1)
    {
        var pts = Resample(spine, 14, from, to);
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[Math.Max(i - 1, 0)];
            var b = pts[Math.Min(i + 1, pts.Count - 1)];
            // The lower bound avoids dividing by zero when the neighbouring samples coincide.
            float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
            // The fraction refers to the whole spine, so a partial tube is as wide as the full one
            // at the same place: from 0.5, with widths 10 and 6, it starts at 8.
            float t = from + (to - from) * i / (pts.Count - 1f);
            float w = w0 + (w1 - w0) * t;
            var nrm = new SKPoint(-dy / len * w, dx / len * w);
            left.Add(pts[i] + nrm);
            right.Add(pts[i] - nrm);
        }
        // Reversing one side makes the outline run down the left and back up the right instead of
        // crossing over.
        right.Reverse();
        left.AddRange(right);
        return Build(left, true, 0.8f);
    }

    /// <summary>Evenly spaced points along a polyline between the fractions <paramref name="from"/> and <paramref name="to"/> of its length.</summary>
    public static List<SKPoint> Resample(IReadOnlyList<SKPoint> line, int count, float from = 0, float to = 1)
    {
        // Running length up to each point. The line needs at least two points and count must be at
        // least 2, because the spacing divides by count - 1.
        var lengths = new float[line.Count];
        for (int i = 1; i < line.Count; i++) lengths[i] = lengths[i - 1] + SKPoint.Distance(line[i - 1], line[i]);
        float total = lengths[^1];
        var result = new List<SKPoint>(count);
        for (int k = 0; k < count; k++)
        {
            // With segments of 3 and 1 and a count of 3, the distances are 0, 2 and 4, and the
            // second point lies two thirds along the first segment.
            float d = total * (from + (to - from) * k / (count - 1f));
            int i = 1;
            while (i < line.Count - 1 && lengths[i] < d) i++;
            float seg = lengths[i] - lengths[i - 1];
            result.Add(Lerp(line[i - 1], line[i], seg <= 0 ? 0 : (d - lengths[i - 1]) / seg));
        }
        return result;
    }

    /// <summary>
    /// Asks for two equal samples, the fewest Resample can space, and keeps the first.
    /// </summary>
    public static SKPoint At(IReadOnlyList<SKPoint> line, float t) => Resample(line, 2, t, t)[0];
}
