using System.Numerics;
using System.Text.Json;

namespace Glossy.Engine;

/// <summary>One atlas description, <c>atlases/NAME.json</c>: its page pictures and, per sprite, the rect in its
/// page (pixels, top-left origin) and the frame, offset, pivot and border in design pixels. <see cref="Scale"/> is
/// the pages' pixels per design pixel when the atlas has its own (soft full-frame art is drawn coarser than the
/// rest); null means the manifest's.</summary>
public sealed record AtlasFile(string Name, string[] Pages, AtlasFile.Entry[] Sprites, float? Scale = null)
{
    public sealed record Entry(string Name, int Page, int X, int Y, int W, int H, float FrameW, float FrameH,
        float OffX, float OffY, float PivotX, float PivotY, Vector4 Border);

    public static string PathOf(string root, string atlasName) => Path.Combine(root, "atlases", atlasName + ".json");

    /// <summary>Throws <see cref="AssetFormatException"/> when the file is missing or damaged.</summary>
    public static AtlasFile Read(string root, string atlasName)
    {
        var path = PathOf(root, atlasName);
        if (!File.Exists(path)) throw new AssetFormatException($"Atlas '{atlasName}' not found: {path}");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var r = doc.RootElement;
            var pages = r.GetProperty("pages").EnumerateArray().Select(p => p.GetString() ?? "").ToArray();
            var sprites = r.GetProperty("sprites").EnumerateArray().Select(ReadEntry).ToArray();
            foreach (var s in sprites)
                if (s.Page < 0 || s.Page >= pages.Length) throw new AssetFormatException($"Atlas '{atlasName}': sprite '{s.Name}' names page {s.Page} of {pages.Length}");
            float? scale = r.TryGetProperty("scale", out var sc) ? sc.GetSingle() : null;
            if (scale is { } given && !(given > 0 && float.IsFinite(given))) throw new AssetFormatException($"Atlas '{atlasName}' has scale {given} ({path})");
            return new AtlasFile(r.TryGetProperty("name", out var n) ? n.GetString() ?? atlasName : atlasName, pages, sprites, scale);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new AssetFormatException($"Atlas '{atlasName}' is damaged ({path}): {e.Message}", e);
        }
    }

    static Entry ReadEntry(JsonElement e)
    {
        float F(string key, float fallback = 0) => e.TryGetProperty(key, out var v) ? v.GetSingle() : fallback;
        int I(string key) => e.GetProperty(key).GetInt32();
        int w = I("w"), h = I("h");
        var border = Vector4.Zero;
        if (e.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
            border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        return new Entry(e.GetProperty("name").GetString() ?? "", e.TryGetProperty("page", out var p) ? p.GetInt32() : 0,
            I("x"), I("y"), w, h, F("frameW", w), F("frameH", h), F("offX"), F("offY"), F("pivotX", 0.5f), F("pivotY", 0.5f), border);
    }

    /// <summary>Makes the atlas from its decoded pages. Page rects are flipped to the textures' bottom-left origin;
    /// design-pixel measures are scaled into texture pixels by the atlas's own scale, else <paramref name="manifestScale"/>.
    /// Sprites whose page is missing (null) or whose rect leaves its page are left out with a log line.</summary>
    public SpriteAtlas Build(IReadOnlyList<AtlasPage?> pages, float manifestScale)
    {
        float scale = Scale ?? manifestScale;
        var sprites = new List<Sprite>(Sprites.Length);
        foreach (var s in Sprites)
        {
            if (pages[s.Page] is not { } page) continue;
            if (s.W <= 0 || s.H <= 0 || s.X < 0 || s.Y < 0 || s.X + s.W > page.Width || s.Y + s.H > page.Height)
            {
                Log.Error($"Atlas '{Name}': sprite '{s.Name}' rect {s.X},{s.Y} {s.W}x{s.H} leaves its {page.Width}x{page.Height} page");
                continue;
            }
            var rect = new Rect(page.X + s.X, page.Y + page.Height - s.Y - s.H, s.W, s.H);
            sprites.Add(new Sprite(s.Name, page.Texture, rect, new Vector2(s.FrameW, s.FrameH) * scale, new Vector2(s.OffX, s.OffY) * scale,
                new Vector2(s.PivotX, s.PivotY), s.Border * scale, scale));
        }
        var textures = pages.OfType<AtlasPage>().Select(p => p.Texture).Distinct(ReferenceEqualityComparer.Instance).Cast<Texture>().ToArray();
        return new SpriteAtlas(Name, textures, sprites);
    }
}
