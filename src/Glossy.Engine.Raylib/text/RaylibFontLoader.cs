using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>Rasterises a font file into a glyph atlas with Raylib (at <see cref="PixelSize"/>) and hands out the
/// glyphs in ems, with the atlas as an engine texture.</summary>
public sealed unsafe class RaylibFontLoader : IFontLoader
{
    public const int PixelSize = 96;

    static readonly int[] Codepoints = BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2605, 0x2606, 0x2665 });
        return list.ToArray();
    }

    public IFontFace? Load(string path)
    {
        if (TrueTypeMetrics.Read(path) is not { } metrics)
        {
            Log.Warning($"Font file {path} is not a TrueType or OpenType font");
            return null;
        }
        var font = Raylib_cs.Raylib.LoadFontEx(path, PixelSize, Codepoints, Codepoints.Length);
        try
        {
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id) return null;
            var atlas = OffscreenTarget.TakeTexture(Raylib_cs.Raylib.LoadImageFromTexture(font.Texture), flip: true, "Font " + Path.GetFileNameWithoutExtension(path));
            // Coverage lives in alpha; white everywhere keeps filtered edges from darkening.
            var px = atlas.Pixels;
            for (int i = 0; i < px.Length; i += 4) px[i] = px[i + 1] = px[i + 2] = 255;
            atlas.Persistent = true;
            atlas.Mipmaps = true; // glyphs are drawn at a fraction of their atlas size
            return new AtlasFontFace(font, metrics, atlas);
        }
        finally { Raylib_cs.Raylib.UnloadFont(font); }
    }

    /// <summary>Glyphs copied out of a Raylib font: Raylib's pixel size spans ascender to descender, so one em is
    /// <c>PixelSize * unitsPerEm / (ascender - descender)</c> pixels.</summary>
    sealed class AtlasFontFace : IFontFace
    {
        readonly Dictionary<int, Glyph> _glyphs = new();

        public AtlasFontFace(Raylib_cs.Font font, TrueTypeMetrics m, Texture atlas)
        {
            float em = m.UnitsPerEm;
            Ascent = m.Ascender / em;
            Descent = -m.Descender / em;
            LineGap = m.LineGap / em;
            float emPixels = font.BaseSize * em / (m.Ascender - m.Descender);
            float baseline = font.BaseSize * m.Ascender / (float)(m.Ascender - m.Descender);
            float pad = font.GlyphPadding;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var info = font.Glyphs[i];
                var rec = font.Recs[i];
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
