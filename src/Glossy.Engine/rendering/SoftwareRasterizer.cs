/*
 * Fills the target with the list's clear colour, then paints the batches in list order, so later
 * ones blend over earlier ones. Each group of four vertices is split into two triangles, and each
 * triangle visits the pixels of its bounding box within the batch's clip. A covered pixel gets an
 * interpolated colour and texture coordinate, is shaded by texture and then material, and is
 * blended into the target's bytes. Nothing is kept between calls.
 */
using System.Numerics;

namespace Glossy.Engine;

/// <summary>Draws a draw list into a texture on the CPU: nearest texel, straight-alpha blending, clip rects.
/// Materials with a CPU twin (<see cref="CpuShading"/>) are shaded by it; others draw as plain textures. Slow next to a GPU, but exact enough to check pictures in tests.</summary>
public static class SoftwareRasterizer
{
    /// <summary>Draws over every pixel of <paramref name="target"/>, the clear colour first.</summary>
    public static void Draw(DrawList list, Texture target)
    {
        int width = target.Width, height = target.Height;
        var px = target.Pixels;
        uint clear = list.ClearColor.ToRgba32();
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)clear; px[i + 1] = (byte)(clear >> 8); px[i + 2] = (byte)(clear >> 16); px[i + 3] = (byte)(clear >> 24);
        }
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            var area = new Rect(0, 0, width, height);
            if (batch.Clip is { } clip) area = area.Intersect(clip);
            // Only whole quads are drawn: a batch of 6 vertices gives one quad and its last two
            // vertices are skipped.
            for (int q = batch.FirstVertex; q + 3 < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                Triangle(target, batch.Texture, batch.Material, area, vertices[q], vertices[q + 1], vertices[q + 2]);
                // Starting at the diagonal makes it this triangle's a-b edge, which Triangle
                // leaves out; the first triangle has it as c-a and keeps it.
                Triangle(target, batch.Texture, batch.Material, area, vertices[q], vertices[q + 2], vertices[q + 3]);
            }
        }
    }

    /// <summary>
    /// Twice the signed area of a, b, p: (0,0), (2,0), (0,2) gives 4, and swapping a and b gives
    /// -4.
    /// </summary>
    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static void Triangle(Texture target, Texture? texture, Material? material, Rect area, in Vertex a, in Vertex b, in Vertex c)
    {
        float areaAbc = Edge(a.Position, b.Position, c.Position);
        // A triangle with almost no area covers nothing, and the weights below divide by this
        // value.
        if (MathF.Abs(areaAbc) < 1e-6f) return;
        var min = Vector2.Max(Vector2.Min(Vector2.Min(a.Position, b.Position), c.Position), area.Min);
        var max = Vector2.Min(Vector2.Max(Vector2.Max(a.Position, b.Position), c.Position), area.Max);
        int x0 = (int)MathF.Floor(min.X), x1 = (int)MathF.Ceiling(max.X), y0 = (int)MathF.Floor(min.Y), y1 = (int)MathF.Ceiling(max.Y);
        var px = target.Pixels;
        int w = target.Width, h = target.Height;
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, h); y++)
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, w); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!area.Contains(p)) continue;
                // Dividing by the signed area cancels the winding, so inside weights are positive
                // for either vertex order.
                float wa = Edge(b.Position, c.Position, p) / areaAbc;
                float wb = Edge(c.Position, a.Position, p) / areaAbc;
                float wc = 1 - wa - wb;
                // Open on the edge a-b, the shared diagonal of a quad's second triangle, so it is drawn once.
                if (wa < 0 || wb < 0 || wc <= 0) continue;
                var color = new Color(
                    a.Color.R * wa + b.Color.R * wb + c.Color.R * wc,
                    a.Color.G * wa + b.Color.G * wb + c.Color.G * wc,
                    a.Color.B * wa + b.Color.B * wb + c.Color.B * wc,
                    a.Color.A * wa + b.Color.A * wb + c.Color.A * wc);
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
                if (texture != null)
                {
                    // The clamp keeps u = 1 on the last texel: in a width of 4 it gives 4, which
                    // becomes 3.
                    int tx = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
                    int ty = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
                    color = Recolour.Shade(texture.GetPixel(tx, ty), color);
                }
                if (material != null) color = CpuShading.Apply(material, color, uv);
                // Positions count y upwards while rows are stored from the top: with a height of
                // 4, y = 0 lands in row 3.
                Blend(px, ((h - 1 - y) * w + x) * 4, color);
            }
    }

    static void Blend(Span<byte> px, int i, Color src)
    {
        float a = Math.Clamp(src.A, 0, 1);
        if (a <= 0) return;
        float inv = 1 - a;
        // Colour channels may exceed 1, so the sum is clamped before the cast. White at alpha 0.5
        // over black gives 128.
        px[i] = (byte)Math.Clamp(MathF.Round(src.R * 255 * a + px[i] * inv), 0, 255);
        px[i + 1] = (byte)Math.Clamp(MathF.Round(src.G * 255 * a + px[i + 1] * inv), 0, 255);
        px[i + 2] = (byte)Math.Clamp(MathF.Round(src.B * 255 * a + px[i + 2] * inv), 0, 255);
        px[i + 3] = (byte)Math.Clamp(MathF.Round(255 * a + px[i + 3] * inv), 0, 255);
    }
}
