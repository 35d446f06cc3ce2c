/*
 * Turns a packed atlas into files: Write encodes the pages in parallel through WritePng, then
 * streams the JSON description that refers to them by name. The description is opened only after
 * all pages are written, so a failed page stops it from being touched. The atlases folder must
 * exist beforehand, since nothing here creates it.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;

namespace Glossy.Art.Atlas;

/// <summary>Writes an atlas as PNG pages (straight alpha) and its description <c>atlases/NAME.json</c>.</summary>
public static class AtlasWriter
{
    /// <summary>Writes under <paramref name="root"/>/atlases; page paths in the description are relative to the root.</summary>
    public static void Write(PackedAtlas atlas, string root)
    {
        string atlasDir = Path.Combine(root, "atlases");
        var pageNames = atlas.Pages.Select((_, i) => $"atlases/{atlas.Name}-{i}.png").ToArray();
        Parallel.For(0, atlas.Pages.Count, i => WritePng(atlas.Pages[i], Path.Combine(root, pageNames[i])));

        using var stream = File.Create(Path.Combine(atlasDir, atlas.Name + ".json"));
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("name", atlas.Name);
        json.WriteNumber("scale", atlas.Scale);
        json.WriteStartArray("pages");
        foreach (var p in pageNames) json.WriteStringValue(p);
        json.WriteEndArray();
        json.WriteStartArray("sprites");
        // Sprites with identical pixels appear under their own names with the same page, x and y.
        foreach (var p in atlas.Placements)
        {
            var s = p.Sprite;
            json.WriteStartObject();
            json.WriteString("name", s.Recipe.Name);
            json.WriteNumber("page", p.Page);
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteNumber("w", s.W);
            json.WriteNumber("h", s.H);
            json.WriteNumber("frameW", s.Recipe.FrameW);
            json.WriteNumber("frameH", s.Recipe.FrameH);
            // Position and size above are page pixels, but offsets are divided into design units
            // like the frame: 25 pixels at scale 2 become 12.5.
            json.WriteNumber("offX", Round(s.OffX / s.Scale));
            json.WriteNumber("offY", Round(s.OffY / s.Scale));
            json.WriteNumber("pivotX", s.Recipe.PivotX);
            json.WriteNumber("pivotY", s.Recipe.PivotY);
            var b = s.Recipe.Border;
            json.WriteStartArray("border");
            foreach (var v in new[] { b.Left, b.Bottom, b.Right, b.Top }) json.WriteNumberValue(v);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Widening a float to double exposes its error, so 0.1f would be written as 0.10000000149;
    /// rounding gives 0.1.
    /// </summary>
    static double Round(float v) => Math.Round(v, 3);

    public static void WritePng(PageImage page, string path)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixmap keeps only a raw address, so the array is pinned to stop the garbage
        // collector moving it. The pixmap is disposed inside the try, before the handle is freed.
        var handle = GCHandle.Alloc(page.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), page.Width * 4);
            // A light deflate level: the cache is local, speed matters more than bytes.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))
                ?? throw new IOException($"Could not encode {path}");
            // Created only after encoding succeeded, so a failed encode leaves no empty file.
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally { handle.Free(); }
    }
}
