namespace Glossy.Engine;

/// <summary>Decoded pixels not yet wrapped in a <see cref="Texture"/>: RGBA8, bottom row first, so decoding
/// can run on a worker thread and the texture be made on the main thread.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Rgba)
{
    public Texture ToTexture(string name = "") => new(Width, Height, Rgba, name);
}
