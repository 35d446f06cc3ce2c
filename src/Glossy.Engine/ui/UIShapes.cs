using System.Numerics;

namespace Glossy.Engine;

/// <summary>Plain interface pictures drawn in code: white rounded rectangles for nine-sliced panels and buttons,
/// discs, gradients and stripes. Tint them with a graphic's colour.</summary>
public static class UIShapes
{
    /// <summary>A white rounded rectangle that slices so its corners keep a radius of <paramref name="radius"/>
    /// design units at any size. <paramref name="pixelsPerUnit"/> sets how sharp the edge stays when scaled up.</summary>
    public static Sprite RoundedRect(float radius, float pixelsPerUnit = 2f) =>
        Rounded($"rounded-{radius}", radius, pixelsPerUnit, 2, (_, _, _) => Color.White);

    /// <summary>A rounded rectangle of <paramref name="fill"/> inside a border of <paramref name="outline"/>,
    /// <paramref name="outlineWidth"/> design units thick; slices like <see cref="RoundedRect"/>. Draw it untinted.</summary>
    public static Sprite OutlinedRoundedRect(float radius, Color fill, Color outline, float outlineWidth, float pixelsPerUnit = 2f)
    {
        float width = outlineWidth * pixelsPerUnit;
        // A pixel's share of the border: one inside, fading over the pixel at the border's inner edge.
        return Rounded($"outlined-{radius}-{outline.ToRgba32():X8}", radius, pixelsPerUnit, 2,
            (_, _, inside) => Color.Lerp(fill, outline, Math.Clamp(width - inside + 0.5f, 0f, 1f)));
    }

    /// <summary>A rounded rectangle whose colour runs from <paramref name="left"/> to <paramref name="right"/> across
    /// a middle that stretches when sliced, so a long bar keeps the whole run. <paramref name="shine"/> (0..1) lightens
    /// its upper part towards white, a highlight for glossy bars. Draw it untinted.</summary>
    public static Sprite GradientRoundedRect(float radius, Color left, Color right, float shine = 0, float pixelsPerUnit = 2f)
    {
        const int Middle = 64;
        int r = Radius(radius, pixelsPerUnit);
        int height = 2 * r + 2;
        return Rounded($"gradient-rounded-{radius}", radius, pixelsPerUnit, Middle, (x, y, _) =>
        {
            var c = Color.Lerp(left, right, Math.Clamp((x + 0.5f - r) / Middle, 0f, 1f));
            // The highlight: the band between 55% and 85% of the height, strongest in its middle.
            float band = 1 - MathF.Abs((y + 0.5f) / height - 0.7f) / 0.15f;
            return band > 0 ? Color.Lerp(c, Color.White, shine * MathF.Min(1, band * 1.5f)) : c;
        });
    }

    static int Radius(float radius, float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(radius * pixelsPerUnit));

    /// <summary>Draws a rounded rectangle with corners of <paramref name="radius"/> and a middle of
    /// <paramref name="middle"/> pixels across; <paramref name="colour"/> gives each pixel's colour from its position
    /// and its distance inside the edge (pixels).</summary>
    static Sprite Rounded(string name, float radius, float pixelsPerUnit, int middle, Func<int, int, float, Color> colour)
    {
        int r = Radius(radius, pixelsPerUnit);
        int width = 2 * r + middle, height = 2 * r + 2;
        var tex = new Texture(width, height, name: name);
        var pixels = tex.Pixels;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Distance outside the inner rectangle whose corners are the arcs' centres.
                float dx = MathF.Max(0, MathF.Max(r - (x + 0.5f), (x + 0.5f) - (width - r)));
                float dy = MathF.Max(0, MathF.Max(r - (y + 0.5f), (y + 0.5f) - (height - r)));
                float inside = r - MathF.Sqrt(dx * dx + dy * dy);
                // Along the straight sides the nearest edge is the side itself.
                if (dx == 0 && dy == 0) inside = MathF.Min(MathF.Min(x + 0.5f, width - x - 0.5f), MathF.Min(y + 0.5f, height - y - 0.5f));
                var c = colour(x, y, inside);
                Put(pixels, (y * width + x) * 4, c, c.A * Math.Clamp(inside + 0.5f, 0f, 1f));
            }
        return new Sprite(tex.Name, tex, new Rect(0, 0, width, height), border: new Vector4(r), pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A white disc, anti-aliased, <paramref name="diameter"/> pixels across.</summary>
    public static Sprite Disc(int diameter = 64)
    {
        var tex = new Texture(diameter, diameter, name: $"disc-{diameter}");
        float c = diameter / 2f;
        for (int y = 0; y < diameter; y++)
            for (int x = 0; x < diameter; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c));
                Put(tex.Pixels, (y * diameter + x) * 4, 255, 255, 255, Math.Clamp(c - d + 0.5f, 0f, 1f));
            }
        return new Sprite(tex.Name, tex, new Rect(0, 0, diameter, diameter));
    }

    /// <summary>A white four-pointed sparkle with a soft glow round it, <paramref name="size"/> pixels across.</summary>
    public static Sprite Sparkle(int size = 64)
    {
        const int Samples = 4;
        var tex = new Texture(size, size, name: $"sparkle-{size}");
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The star's edge is anti-aliased by sampling each pixel on a small grid.
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float u = MathF.Abs((x + (sx + 0.5f) / Samples - c) / c), v = MathF.Abs((y + (sy + 0.5f) / Samples - c) / c);
                        if (MathF.Sqrt(u) + MathF.Sqrt(v) <= 1) hits++;
                    }
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c)) / c;
                float glow = 0.45f * MathF.Pow(Math.Clamp(1 - d * 1.6f, 0f, 1f), 2);
                Put(tex.Pixels, (y * size + x) * 4, 255, 255, 255, MathF.Max(hits / (float)(Samples * Samples), glow));
            }
        return new Sprite(tex.Name, tex, new Rect(0, 0, size, size));
    }

    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Texture VerticalGradient(Color bottom, Color top, int height = 256)
    {
        var tex = new Texture(1, height, name: "gradient");
        for (int y = 0; y < height; y++) tex.SetPixel(0, y, Color.Lerp(bottom, top, y / (float)(height - 1)));
        return tex;
    }

    /// <summary>Diagonal stripes of two colours, <paramref name="period"/> pixels apart.</summary>
    public static Texture Stripes(Color a, Color b, int size = 64, int period = 16)
    {
        var tex = new Texture(size, size, name: "stripes");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                tex.SetPixel(x, y, (x + y) % period < period / 2 ? a : b);
        return tex;
    }

    static void Put(Span<byte> pixels, int i, Color c, float alpha) =>
        Put(pixels, i, (byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), alpha);

    static void Put(Span<byte> pixels, int i, byte r, byte g, byte b, float alpha)
    {
        pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = (byte)MathF.Round(alpha * 255);
    }
}
