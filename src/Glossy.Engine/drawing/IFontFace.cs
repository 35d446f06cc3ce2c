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
}
