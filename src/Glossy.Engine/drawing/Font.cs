/*
 * Pairs a name and optional path with a face, whose em metrics it scales to a text size.
 */
namespace Glossy.Engine;

/// <summary>A typeface; <see cref="Path"/> is null for the engine's built-in font.</summary>
public sealed class Font
{
    public Font(string name, string? path, IFontFace face) { Name = name; Path = path; Face = face; }

    public string Name { get; }
    public string? Path { get; }
    public IFontFace Face { get; }

    /// <summary>
    /// Descent is positive, so all three add: (0.8 + 0.2 + 0.1) * 20 = 22.
    /// </summary>
    public float LineHeight(float size) => (Face.Ascent + Face.Descent + Face.LineGap) * size;
    public float Ascent(float size) => Face.Ascent * size;
    public float Descent(float size) => Face.Descent * size;
    public override string ToString() => Name;
}
