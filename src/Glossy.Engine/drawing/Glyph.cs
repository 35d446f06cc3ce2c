namespace Glossy.Engine;

/// <summary>One glyph at a size of one em: <see cref="Quad"/> is relative to the pen on the baseline (y up),
/// <see cref="Advance"/> moves the pen; <see cref="Uv"/> locates it in <see cref="Texture"/> (null where the
/// host draws no pixels, as headless).</summary>
public readonly record struct Glyph(float Advance, Rect Quad, Rect Uv, Texture? Texture);
