using System.Globalization;
using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>How many screens of pixels a draw list's quads cover, within their clips and the target, and which
/// textures cover most: on a software rasteriser a frame's time grows with it.</summary>
static class Fill
{
    /// <summary>The pixels <paramref name="list"/>'s quads fill, in screens of its target.</summary>
    public static double Screens(DrawList list) => Covered(list, byTexture: null) / (list.Width * (double)list.Height);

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
                var min = vertices[q].Position; var max = min;
                for (int v = q + 1; v < q + 4; v++) { min = System.Numerics.Vector2.Min(min, vertices[v].Position); max = System.Numerics.Vector2.Max(max, vertices[v].Position); }
                double covered = Math.Max(0, Math.Min(max.X, area.XMax) - Math.Max(min.X, area.X)) * Math.Max(0, Math.Min(max.Y, area.YMax) - Math.Max(min.Y, area.Y));
                if (byTexture != null) byTexture[name] = byTexture.GetValueOrDefault(name) + covered;
                total += covered;
            }
        }
        return total;
    }
}
