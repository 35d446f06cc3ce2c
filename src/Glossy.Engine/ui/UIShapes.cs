using System.Numerics;

namespace Glossy.Engine;

/// <summary>Plain interface pictures drawn in code: white rounded rectangles for nine-sliced panels and buttons,
/// discs, gradients and stripes. Tint them with a graphic's colour.</summary>
public static class UIShapes
{
    /// <summary>A white rounded rectangle that slices so its corners keep a radius of <paramref name="radius"/>
    /// design units at any size. <paramref name="pixelsPerUnit"/> sets how sharp the edge stays when scaled up.</summary>
    public static Sprite RoundedRect(float radius, float pixelsPerUnit = 2f)
    {
        int r = Math.Max(1, (int)MathF.Ceiling(radius * pixelsPerUnit));
        int size = 2 * r + 2;
        var tex = new Texture(size, size, name: $"rounded-{radius}") { Persistent = true };
        var pixels = tex.Pixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance outside the inner rectangle whose corners are the arcs' centres.
                float dx = MathF.Max(0, MathF.Max(r - (x + 0.5f), (x + 0.5f) - (size - r)));
                float dy = MathF.Max(0, MathF.Max(r - (y + 0.5f), (y + 0.5f) - (size - r)));
                float a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                Put(pixels, (y * size + x) * 4, 255, 255, 255, a);
            }
        return new Sprite(tex.Name, tex, new Rect(0, 0, size, size), border: new Vector4(r), pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A white disc, anti-aliased, <paramref name="diameter"/> pixels across.</summary>
    public static Sprite Disc(int diameter = 64)
    {
        var tex = new Texture(diameter, diameter, name: $"disc-{diameter}") { Persistent = true };
        float c = diameter / 2f;
        for (int y = 0; y < diameter; y++)
            for (int x = 0; x < diameter; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c));
                Put(tex.Pixels, (y * diameter + x) * 4, 255, 255, 255, Math.Clamp(c - d + 0.5f, 0f, 1f));
            }
        return new Sprite(tex.Name, tex, new Rect(0, 0, diameter, diameter));
    }

    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Texture VerticalGradient(Color bottom, Color top, int height = 256)
    {
        var tex = new Texture(1, height, name: "gradient") { Persistent = true };
        for (int y = 0; y < height; y++) tex.SetPixel(0, y, Color.Lerp(bottom, top, y / (float)(height - 1)));
        return tex;
    }

    /// <summary>Diagonal stripes of two colours, <paramref name="period"/> pixels apart.</summary>
    public static Texture Stripes(Color a, Color b, int size = 64, int period = 16)
    {
        var tex = new Texture(size, size, name: "stripes") { Persistent = true };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                tex.SetPixel(x, y, (x + y) % period < period / 2 ? a : b);
        return tex;
    }

    static void Put(Span<byte> pixels, int i, byte r, byte g, byte b, float alpha)
    {
        pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = (byte)MathF.Round(alpha * 255);
    }
}
