using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Rasterises a font file with stb through Raylib, on the CPU (no window needed, any thread): once at
/// <see cref="PixelSize"/> to load with, whose metrics every text lays out by, and then at each size texts are
/// drawn at on screen when first drawn there (see <see cref="SizedFaces"/>), all those sizes on one
/// <see cref="GlyphPage"/>.</summary>
public sealed unsafe class RaylibFontLoader : IFontLoader
{
    /// <summary>Raylib's size (ascender to descender) of the glyphs loaded first.</summary>
    public const int PixelSize = 96;
    const int Padding = 4;
    /// <summary>Page pixels kept for the drawn sizes between scene loads, which keep only the loaded scenes' sizes:
    /// a screen's sizes up to a full 4K window fit; taller windows let the oldest go.</summary>
    public const long SizedBudgetBytes = 64L << 20;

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
        var name = "Font " + Path.GetFileNameWithoutExtension(path);
        if (Rasterise(file, metrics, PixelSize, out problem) is not { } loaded) return null;
        // Drawn at a fraction of its size until a text's own size is made, hence the mipmaps.
        var own = new Texture(loaded.Width, loaded.Height, Opaque(loaded), name) { Persistent = true, Mipmaps = true };
        MipChain.Prepare(own);
        var face = new RasterFace(loaded, metrics, PixelSize, () => (own, 0, 0), () => 0);
        var page = new GlyphPage(name + " sizes");
        float emBox = (metrics.Ascender - metrics.Descender) / (float)metrics.UnitsPerEm;
        face.Sizes = new SizedFaces(
            pixelsPerEm =>
            {
                int size = Math.Max(1, (int)MathF.Round(pixelsPerEm * emBox));
                if (Rasterise(file, metrics, size, out _) is not { } raster) return null;
                var block = new GlyphPage.Block(raster.Width, raster.Height, raster.Alpha);
                page.Add(block);
                Log.Debug($"{name}: glyphs made at {pixelsPerEm} px, {raster.Width}x{raster.Height} of the page");
                var sized = new RasterFace(raster, metrics, size, () => (page.Texture!, block.X, block.Y), () => page.Revision) { Block = block };
                return (sized, (long)raster.Width * raster.Height * 4);
            },
            retired => page.Remove(((RasterFace)retired).Block!),
            SizedBudgetBytes);
        return face;
    }

    /// <summary>One size's glyphs as coverage, top row first, and where each glyph is in it.</summary>
    sealed record Raster(int Width, int Height, byte[] Alpha, GlyphInfo[] Glyphs, Rectangle[] Rects);

    static Raster? Rasterise(byte[] file, TrueTypeMetrics metrics, int size, out string? problem)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null) { problem = "its glyphs could not be read"; return null; }
        Rectangle* recs = null;
        try
        {
            var image = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, Padding, 0);
            if (image.Data == null || recs == null) { problem = "its glyphs did not fit an atlas"; return null; }
            try
            {
                if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
                int stride = image.Width;
                var rects = new Span<Rectangle>(recs, Codepoints.Length).ToArray();
                // The atlas is a power of two with room to spare: only the part the glyphs reach is kept.
                int w = Math.Min(stride, (int)MathF.Ceiling(rects.Max(r => r.X + r.Width)) + Padding);
                int h = Math.Min(image.Height, (int)MathF.Ceiling(rects.Max(r => r.Y + r.Height)) + Padding);
                var source = new ReadOnlySpan<byte>(image.Data, stride * image.Height * 2);
                var alpha = new byte[w * h];
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++) alpha[y * w + x] = source[(y * stride + x) * 2 + 1];
                problem = null;
                return new Raster(w, h, alpha, new Span<GlyphInfo>(glyphs, Codepoints.Length).ToArray(), rects);
            }
            finally { Raylib_cs.Raylib.UnloadImage(image); }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length);
            if (recs != null) Raylib_cs.Raylib.MemFree(recs);
        }
    }

    /// <summary>The coverage as white pixels with it in alpha, so filtered edges never darken; bottom row first.</summary>
    static byte[] Opaque(Raster r)
    {
        var pixels = new byte[r.Width * r.Height * 4];
        pixels.AsSpan().Fill(255);
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++) pixels[((r.Height - 1 - y) * r.Width + x) * 4 + 3] = r.Alpha[y * r.Width + x];
        return pixels;
    }

    /// <summary>Glyphs of one rasterised size. Raylib's size spans ascender to descender, so one em is
    /// <c>size * unitsPerEm / (ascender - descender)</c> pixels. Where the pixels are (a texture and the top-left of
    /// the raster on it) is asked each time, as a page moves its blocks.</summary>
    sealed class RasterFace : IFontFace
    {
        readonly record struct Placed(float Advance, Rect Quad, Rect Pixels);

        readonly Dictionary<int, Placed> _glyphs = new();
        readonly Func<(Texture Texture, int X, int Y)> _where;
        readonly Func<int> _revision;

        public RasterFace(Raster r, TrueTypeMetrics m, int size, Func<(Texture, int, int)> where, Func<int> revision)
        {
            _where = where;
            _revision = revision;
            float em = m.UnitsPerEm;
            Ascent = m.Ascender / em;
            Descent = -m.Descender / em;
            LineGap = m.LineGap / em;
            float emPixels = size * em / (m.Ascender - m.Descender);
            float baseline = size * m.Ascender / (float)(m.Ascender - m.Descender);
            const float pad = Padding;
            for (int i = 0; i < r.Glyphs.Length; i++)
            {
                var info = r.Glyphs[i];
                var rec = r.Rects[i];
                float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                float top = (baseline - (info.OffsetY - pad)) / emPixels;
                var quad = new Rect((info.OffsetX - pad) / emPixels, top - h / emPixels, w / emPixels, h / emPixels);
                float advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) / emPixels;
                _glyphs[info.Value] = new Placed(advance, rec.Width == 0 ? default : quad, new Rect(rec.X - pad, rec.Y - pad, w, h));
            }
        }

        /// <summary>The page block of a drawn size.</summary>
        public GlyphPage.Block? Block { get; init; }
        /// <summary>The face at the sizes texts are drawn at; only the loaded face has them. Main thread only.</summary>
        public SizedFaces? Sizes { get; set; }
        public float Ascent { get; }
        public float Descent { get; }
        public float LineGap { get; }
        public float Kerning(int left, int right) => 0;
        public IFontFace AtPixelSize(float pixelsPerEm) => Sizes?.At(pixelsPerEm) ?? this;
        public void KeepOnlySizesAskedThisFrame() => Sizes?.KeepOnlyAskedThisFrame();

        public int PixelsRevision
        {
            get
            {
                _where(); // lays the page out first when it changed
                return _revision();
            }
        }

        public bool TryGetGlyph(int codepoint, out Glyph glyph)
        {
            if (!_glyphs.TryGetValue(codepoint, out var g)) { glyph = default; return false; }
            var (texture, x, y) = _where();
            var p = g.Pixels;
            var uv = new Rect((x + p.X) / texture.Width, 1 - (y + p.Y + p.Height) / texture.Height, p.Width / texture.Width, p.Height / texture.Height);
            glyph = new Glyph(g.Advance, g.Quad, uv, texture);
            return true;
        }
    }
}
