namespace Glossy.Engine;

/// <summary>The metrics (and, in a window, the pixels) of a typeface, in ems.</summary>
public interface IFontFace
{
    float Ascent { get; }
    /// <summary>Below the baseline, as a positive number.</summary>
    float Descent { get; }
    float LineGap { get; }
    bool TryGetGlyph(int codepoint, out Glyph glyph);
    float Kerning(int left, int right);

    /// <summary>The glyphs' pixels made for drawing at about <paramref name="pixelsPerEm"/> on screen; text lays out
    /// with this face's advances and draws the quads of that one. A face with pixels of one size answers itself.</summary>
    IFontFace AtPixelSize(float pixelsPerEm) => this;

    /// <summary>Lets go of the sizes of <see cref="AtPixelSize"/> not asked for in this frame.</summary>
    void KeepOnlySizesAskedThisFrame() { }

    /// <summary>Moves when the glyphs' pixels move (to another texture or place): what was drawn with them is stale.</summary>
    int PixelsRevision => 0;
}
