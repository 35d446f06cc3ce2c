namespace Glossy.Engine;

/// <summary>The engine's own typeface: fixed, made-up metrics and solid boxes for glyphs, the same on every machine.
/// Headless runs use it so text measures the same everywhere; a window uses it when no font file could be loaded.</summary>
public sealed class BuiltinFontFace : IFontFace
{
    public float Ascent => 0.8f;
    public float Descent => 0.2f;
    public float LineGap => 0.1f;

    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (codepoint < 32 || codepoint == 0x7F || (codepoint >= 0x80 && codepoint < 0xA0)) { glyph = default; return false; }
        float advance = Advance(codepoint);
        bool blank = codepoint == ' ' || codepoint == 0xA0;
        bool low = codepoint is >= 'a' and <= 'z' && "bdfhklt".IndexOf((char)codepoint) < 0;
        float top = low ? 0.5f : 0.7f;
        var quad = blank ? new Rect(0, 0, 0, 0) : new Rect(0.05f * advance, 0, 0.8f * advance, top);
        glyph = new Glyph(advance, quad, new Rect(0, 0, 1, 1), null);
        return true;
    }

    static float Advance(int c) => c switch
    {
        ' ' or 0xA0 => 0.3f,
        'i' or 'l' or 'j' or 'I' or '!' or '.' or ',' or '\'' or ':' or ';' or '|' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        >= 'A' and <= 'Z' => 0.65f,
        _ => 0.55f,
    };

    public float Kerning(int left, int right) => 0;
}
