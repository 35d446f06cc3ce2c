namespace Glossy.Engine;

/// <summary>The pixel size a text's glyphs are rasterised at for the size it is drawn at on screen: rounded up to a
/// few steps, so sizes close together share one atlas and a glyph is only ever shrunk a little, never blown up.</summary>
public static class GlyphPixelSize
{
    public const int Smallest = 8, Largest = 128;

    /// <summary>Steps of 2 px for small text (where a pixel shows), 4 up to 64, 8 beyond; sizes past
    /// <see cref="Largest"/> are drawn from it, scaled (an atlas of bigger glyphs takes 16 MB and more).</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > Smallest)) return Smallest;
        if (pixels >= Largest) return Largest;
        int step = pixels <= 24 ? 2 : pixels <= 64 ? 4 : 8;
        return Math.Min(Largest, (int)MathF.Ceiling(pixels / step - 1e-4f) * step);
    }
}
