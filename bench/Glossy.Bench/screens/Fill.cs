using System.Globalization;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>How many screens of pixels a draw list's quads cover, within their clips and the target, and which
/// textures cover most: on a software rasteriser a frame's time grows with it.</summary>
static class Fill
{
    /// <summary>The pixels <paramref name="list"/>'s quads fill, in screens of its target.</summary>
    public static double Screens(DrawList list) => Covered(list, byTexture: null) / (list.Width * (double)list.Height);

    /// <summary>The share of the target's pixels that some quad of <paramref name="list"/> covers, within its clip:
    /// what the window shows of the screen, not its clear colour (bars at the sides of a narrower arrangement).</summary>
    public static double DrawnShare(DrawList list)
    {
        int w = list.Width, h = list.Height;
        var drawn = new bool[w * h];
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            var area = new Rect(0, 0, w, h);
            if (batch.Clip is { } clip) area = area.Intersect(clip);
            for (int q = batch.FirstVertex; q + 3 < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                var (min, max) = Bounds(vertices.Slice(q, 4));
                // The pixels whose centres lie inside.
                int x0 = (int)MathF.Ceiling(Math.Max(min.X, area.X) - 0.5f), x1 = (int)MathF.Ceiling(Math.Min(max.X, area.XMax) - 0.5f);
                int y0 = (int)MathF.Ceiling(Math.Max(min.Y, area.Y) - 0.5f), y1 = (int)MathF.Ceiling(Math.Min(max.Y, area.YMax) - 0.5f);
                for (int y = y0; y < y1; y++) drawn.AsSpan(y * w + x0, Math.Max(0, x1 - x0)).Fill(true);
            }
        }
        return drawn.Count(d => d) / (double)drawn.Length;
    }

    public static string Describe(DrawList list)
    {
        var byTexture = new Dictionary<string, double>();
        double screen = list.Width * (double)list.Height, total = Covered(list, byTexture);
        var most = byTexture.OrderByDescending(t => t.Value).Take(4).Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value / screen:0.00}"));
        return string.Create(CultureInfo.InvariantCulture, $"fill {total / screen:0.00} screens ({string.Join(", ", most)})");
    }

    /// <summary>The pixels covered, the share of each texture added to <paramref name="byTexture"/> when given.</summary>
    static double Covered(DrawList list, Dictionary<string, double>? byTexture)
    {
        double total = 0;
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            var area = new Rect(0, 0, list.Width, list.Height);
            if (batch.Clip is { } clip) area = area.Intersect(clip);
            string name = batch.Texture?.Name ?? "white";
            for (int q = batch.FirstVertex; q + 3 < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                var (min, max) = Bounds(vertices.Slice(q, 4));
                double covered = Math.Max(0, Math.Min(max.X, area.XMax) - Math.Max(min.X, area.X)) * Math.Max(0, Math.Min(max.Y, area.YMax) - Math.Max(min.Y, area.Y));
                if (byTexture != null) byTexture[name] = byTexture.GetValueOrDefault(name) + covered;
                total += covered;
            }
        }
        return total;
    }

    static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vertex> quad)
    {
        var min = quad[0].Position; var max = min;
        for (int v = 1; v < 4; v++) { min = Vector2.Min(min, quad[v].Position); max = Vector2.Max(max, quad[v].Position); }
        return (min, max);
    }
}
