namespace Glossy.Engine.Tests.ui;

/// <summary>A monospaced face: every glyph half an em wide, so positions are easy to reason about.</summary>
sealed class FixedFace : IFontFace
{
    public float Ascent => 0.8f;
    public float Descent => 0.2f;
    public float LineGap => 0f;
    public float Kerning(int left, int right) => 0;

    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        glyph = new Glyph(0.5f, codepoint == ' ' ? default : new Rect(0, 0, 0.5f, 0.7f), new Rect(0, 0, 0.1f, 0.1f), null);
        return true;
    }

    public static Font Font { get; } = new("Fixed", null, new FixedFace());
}
