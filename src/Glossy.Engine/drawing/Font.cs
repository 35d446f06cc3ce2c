namespace Glossy.Engine;

/// <summary>One glyph at a size of one em: <see cref="Quad"/> is relative to the pen on the baseline (y up),
/// <see cref="Advance"/> moves the pen; <see cref="Uv"/> locates it in <see cref="Texture"/> (null where the
/// host draws no pixels, as headless).</summary>
public readonly record struct Glyph(float Advance, Rect Quad, Rect Uv, Texture? Texture);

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

/// <summary>A typeface; <see cref="Path"/> is null for the engine's built-in font.</summary>
public sealed class Font
{
    public Font(string name, string? path, IFontFace face) { Name = name; Path = path; Face = face; }

    public string Name { get; }
    public string? Path { get; }
    public IFontFace Face { get; }

    public float LineHeight(float size) => (Face.Ascent + Face.Descent + Face.LineGap) * size;
    public float Ascent(float size) => Face.Ascent * size;
    public float Descent(float size) => Face.Descent * size;
    public override string ToString() => Name;
}
