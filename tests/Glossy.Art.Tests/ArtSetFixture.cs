using System.Text.Json;
using Glossy.Art;
using SkiaSharp;

namespace Glossy.Art.Tests;

/// <summary>One small generated set shared by the tests of the collection.</summary>
public sealed class ArtSetFixture : IDisposable
{
    public const float Scale = 0.5f;
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "glossy-art-tests-" + Guid.NewGuid().ToString("N"));
    public JsonElement Manifest { get; }
    readonly Dictionary<string, SKBitmap> _pages = new();
    readonly Dictionary<string, JsonElement> _atlases = new();

    public ArtSetFixture()
    {
        ArtCache.Ensure(Root, new ArtSettings(Scale, 1));
        Manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "manifest.json"))).RootElement;
    }

    public IReadOnlyDictionary<string, string[]> AtlasNames =>
        Manifest.GetProperty("atlases").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(v => v.GetString()!).ToArray());

    public JsonElement Atlas(string name)
    {
        lock (_atlases)
        {
            if (!_atlases.TryGetValue(name, out var a))
                _atlases[name] = a = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "atlases", name + ".json"))).RootElement;
            return a;
        }
    }

    /// <summary>Page pixels per design pixel of an atlas: its own, else the manifest's.</summary>
    public float ScaleOf(string atlas) =>
        Atlas(atlas).TryGetProperty("scale", out var s) ? s.GetSingle() : Manifest.GetProperty("scale").GetSingle();

    public SpriteView Sprite(string atlas, string sprite)
    {
        var a = Atlas(atlas);
        var s = a.GetProperty("sprites").EnumerateArray().First(x => x.GetProperty("name").GetString() == sprite);
        var page = a.GetProperty("pages")[s.GetProperty("page").GetInt32()].GetString()!;
        SKBitmap bitmap;
        lock (_pages)
            if (!_pages.TryGetValue(page, out bitmap!))
                _pages[page] = bitmap = SKBitmap.Decode(Path.Combine(Root, page));
        return new SpriteView(s, bitmap, ScaleOf(atlas));
    }

    public void Dispose()
    {
        foreach (var b in _pages.Values) b.Dispose();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

/// <summary>A packed sprite read back in its frame's design coordinates (y down from the frame's top).</summary>
public sealed class SpriteView(JsonElement s, SKBitmap page, float scale)
{
    public float FrameW => s.GetProperty("frameW").GetSingle();
    public float FrameH => s.GetProperty("frameH").GetSingle();
    public float OffX => s.GetProperty("offX").GetSingle();
    public float OffY => s.GetProperty("offY").GetSingle();
    public int W => s.GetProperty("w").GetInt32();
    public int H => s.GetProperty("h").GetInt32();
    public float PivotX => s.GetProperty("pivotX").GetSingle();
    public float PivotY => s.GetProperty("pivotY").GetSingle();

    /// <summary>The trimmed rect in design units, y down.</summary>
    public SKRect Bounds => new(OffX, FrameH - OffY - H / scale, OffX + W / scale, FrameH - OffY);

    /// <summary>Alpha at a design point of the frame; 0 outside the trimmed rect.</summary>
    public byte AlphaAt(float x, float y)
    {
        var b = Bounds;
        int px = (int)MathF.Floor((x - b.Left) * scale), py = (int)MathF.Floor((y - b.Top) * scale);
        if (px < 0 || py < 0 || px >= W || py >= H) return 0;
        return page.GetPixel(s.GetProperty("x").GetInt32() + px, s.GetProperty("y").GetInt32() + py).Alpha;
    }

    /// <summary>The sprite's place in its frame and its RGBA pixels, rows top to bottom: equal only for sprites that look the same.</summary>
    public (float OffX, float OffY, int W, int H, byte[] Pixels) Picture()
    {
        int x0 = s.GetProperty("x").GetInt32(), y0 = s.GetProperty("y").GetInt32();
        var pixels = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                var p = page.GetPixel(x0 + x, y0 + y);
                int i = (y * W + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (p.Red, p.Green, p.Blue, p.Alpha);
            }
        return (OffX, OffY, W, H, pixels);
    }

    /// <summary>Highest alpha over a design rect, sampled at every page pixel.</summary>
    public byte MaxAlpha(SKRect r)
    {
        byte max = 0;
        for (float y = r.Top; y < r.Bottom; y += 1 / scale)
            for (float x = r.Left; x < r.Right; x += 1 / scale)
                max = Math.Max(max, AlphaAt(x, y));
        return max;
    }
}

[CollectionDefinition("art set")]
public sealed class ArtSetCollection : ICollectionFixture<ArtSetFixture>;
