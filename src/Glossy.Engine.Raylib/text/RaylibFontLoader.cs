using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Rasterises a font file into glyph atlases with stb through Raylib, on the CPU (no window needed, any
/// thread): one at <see cref="PixelSize"/> to load with, whose metrics every text lays out by, and then one for each
/// size texts are drawn at on screen, made when first drawn there (see <see cref="SizedFaces"/>).</summary>
public sealed unsafe class RaylibFontLoader : IFontLoader
{
    /// <summary>Raylib's size (ascender to descender) of the atlas loaded first.</summary>
    public const int PixelSize = 96;
    const int Padding = 4;
    /// <summary>Atlas pixels kept for the drawn sizes: the sizes of a few screens, at a 4K window too.</summary>
    public const long SizedBudgetBytes = 32L << 20;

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
        // Glyphs are drawn at a fraction of this atlas's size until their own size is made.
        var face = Rasterise(file, metrics, PixelSize, name, mipmaps: true, out problem);
        if (face == null) return null;
        float emBox = (metrics.Ascender - metrics.Descender) / (float)metrics.UnitsPerEm;
        face.Sizes = new SizedFaces(
            pixelsPerEm =>
            {
                int size = Math.Max(1, (int)MathF.Round(pixelsPerEm * emBox));
                if (Rasterise(file, metrics, size, $"{name} {pixelsPerEm}px", mipmaps: false, out _) is not { } sized) return null;
                Log.Debug($"{name}: glyphs made at {pixelsPerEm} px, a {sized.Atlas.Width}x{sized.Atlas.Height} atlas");
                return (sized, (long)sized.Atlas.Width * sized.Atlas.Height * 4);
            },
            // Freed with the next scene change once no text draws with it.
            retired => ((AtlasFontFace)retired).Atlas.Persistent = false,
            SizedBudgetBytes);
        return face;
    }

    static AtlasFontFace? Rasterise(byte[] file, TrueTypeMetrics metrics, int size, string name, bool mipmaps, out string? problem)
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
            if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            Texture atlas;
            try { atlas = AtlasTexture(image, name, mipmaps); }
            finally { Raylib_cs.Raylib.UnloadImage(image); }
            problem = null;
            return new AtlasFontFace(glyphs, recs, Codepoints.Length, metrics, size, atlas);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, Codepoints.Length);
            if (recs != null) Raylib_cs.Raylib.MemFree(recs);
        }
    }

    /// <summary>The atlas (grey and alpha, top row first) as white pixels with the coverage in alpha, so filtered
    /// edges never darken; bottom row first, as engine textures are.</summary>
    static Texture AtlasTexture(Raylib_cs.Image image, string name, bool mipmaps)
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
        var atlas = new Texture(w, h, pixels, name) { Persistent = true, Mipmaps = mipmaps };
        if (mipmaps) MipChain.Prepare(atlas);
        return atlas;
    }

    /// <summary>Glyphs of a Raylib font: Raylib's pixel size spans ascender to descender, so one em is
    /// <c>size * unitsPerEm / (ascender - descender)</c> pixels.</summary>
    sealed class AtlasFontFace : IFontFace
    {
        readonly Dictionary<int, Glyph> _glyphs = new();

        public AtlasFontFace(GlyphInfo* glyphs, Rectangle* recs, int count, TrueTypeMetrics m, int size, Texture atlas)
        {
            Atlas = atlas;
            float em = m.UnitsPerEm;
            Ascent = m.Ascender / em;
            Descent = -m.Descender / em;
            LineGap = m.LineGap / em;
            float emPixels = size * em / (m.Ascender - m.Descender);
            float baseline = size * m.Ascender / (float)(m.Ascender - m.Descender);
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

        public Texture Atlas { get; }
        /// <summary>The face at the sizes texts are drawn at; only the loaded face has them. Main thread only.</summary>
        public SizedFaces? Sizes { get; set; }
        public float Ascent { get; }
        public float Descent { get; }
        public float LineGap { get; }
        public bool TryGetGlyph(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);
        public float Kerning(int left, int right) => 0;
        public IFontFace AtPixelSize(float pixelsPerEm) => Sizes?.At(pixelsPerEm) ?? this;
    }
}
