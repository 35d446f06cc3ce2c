using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Rasterises a font file into a glyph atlas (at <see cref="PixelSize"/>, with stb through Raylib, on the
/// CPU: no window needed, any thread) and hands out the glyphs in ems, with the atlas as an engine texture.</summary>
public sealed unsafe class RaylibFontLoader : IFontLoader
{
    public const int PixelSize = 96;
    const int Padding = 4;

    static readonly int[] Codepoints = BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2605, 0x2606, 0x2665 });
        return list.ToArray();
    }

    public IFontFace? Load(string path, out string? problem)
    {
        if (TrueTypeMetrics.Read(path) is not { } metrics) { problem = "not a TrueType or OpenType font"; return null; }
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, PixelSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null) { problem = "its glyphs could not be read"; return null; }
        Rectangle* recs = null;
        try
        {
            var image = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, PixelSize, Padding, 0);
            if (image.Data == null || recs == null) { problem = "its glyphs did not fit an atlas"; return null; }
            if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            Texture atlas;
            try { atlas = AtlasTexture(image, "Font " + Path.GetFileNameWithoutExtension(path)); }
            finally { Raylib_cs.Raylib.UnloadImage(image); }
            problem = null;
            return new AtlasFontFace(glyphs, recs, Codepoints.Length, metrics, atlas);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length);
            if (recs != null) Raylib_cs.Raylib.MemFree(recs);
        }
    }

    /// <summary>The atlas (grey and alpha, top row first) as white pixels with the coverage in alpha, so filtered
    /// edges never darken; bottom row first, as engine textures are.</summary>
    static Texture AtlasTexture(Raylib_cs.Image image, string name)
    {
        int w = image.Width, h = image.Height;
        var source = new ReadOnlySpan<byte>(image.Data, w * h * 2);
        var pixels = new byte[w * h * 4];
        pixels.AsSpan().Fill(255);
        for (int y = 0; y < h; y++)
        {
            var row = source.Slice((h - 1 - y) * w * 2, w * 2);
            var into = pixels.AsSpan(y * w * 4, w * 4);
            for (int x = 0; x < w; x++) into[x * 4 + 3] = row[x * 2 + 1];
        }
        // Glyphs are drawn at a fraction of their atlas size.
        var atlas = new Texture(w, h, pixels, name) { Persistent = true, Mipmaps = true };
        MipChain.Prepare(atlas);
        return atlas;
    }

    /// <summary>Glyphs of a Raylib font: Raylib's pixel size spans ascender to descender, so one em is
    /// <c>PixelSize * unitsPerEm / (ascender - descender)</c> pixels.</summary>
    sealed class AtlasFontFace : IFontFace
    {
        readonly Dictionary<int, Glyph> _glyphs = new();

        public AtlasFontFace(GlyphInfo* glyphs, Rectangle* recs, int count, TrueTypeMetrics m, Texture atlas)
        {
            float em = m.UnitsPerEm;
            Ascent = m.Ascender / em;
            Descent = -m.Descender / em;
            LineGap = m.LineGap / em;
            float emPixels = PixelSize * em / (m.Ascender - m.Descender);
            float baseline = PixelSize * m.Ascender / (float)(m.Ascender - m.Descender);
            const float pad = Padding;
            for (int i = 0; i < count; i++)
            {
                var info = glyphs[i];
                var rec = recs[i];
                float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                float top = (baseline - (info.OffsetY - pad)) / emPixels;
                var quad = new Rect((info.OffsetX - pad) / emPixels, top - h / emPixels, w / emPixels, h / emPixels);
                var uv = new Rect((rec.X - pad) / atlas.Width, 1 - (rec.Y + rec.Height + pad) / atlas.Height, w / atlas.Width, h / atlas.Height);
                float advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) / emPixels;
                _glyphs[info.Value] = new Glyph(advance, rec.Width == 0 ? default : quad, uv, atlas);
            }
        }

        public float Ascent { get; }
        public float Descent { get; }
        public float LineGap { get; }
        public bool TryGetGlyph(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);
        public float Kerning(int left, int right) => 0;
    }
}
