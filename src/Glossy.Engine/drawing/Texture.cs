namespace Glossy.Engine;

/// <summary>A picture: RGBA8 pixels kept on the CPU (row 0 at the bottom, y up) and, once uploaded, a GPU
/// copy held by the renderer. Pixel writes take effect on the GPU after <see cref="Apply"/>.</summary>
public sealed class Texture
{
    byte[] _pixels;

    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        _pixels = rgba ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size", nameof(rgba));
    }

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The renderer's handle; 0 until uploaded.</summary>
    public int Handle { get; internal set; }
    /// <summary>Bumped by <see cref="Apply"/>; the renderer uploads when it differs from what it holds.</summary>
    public int Revision { get; private set; } = 1;
    /// <summary>Never released by the unused-asset sweep after scene loads.</summary>
    public bool Persistent { get; set; }
    public bool Smooth { get; set; } = true;

    /// <summary>Raw RGBA8 rows, bottom row first.</summary>
    public Span<byte> Pixels => _pixels;
    internal byte[] PixelArray => _pixels;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        uint v = c.ToRgba32();
        _pixels[i] = (byte)v; _pixels[i + 1] = (byte)(v >> 8); _pixels[i + 2] = (byte)(v >> 16); _pixels[i + 3] = (byte)(v >> 24);
    }

    public byte AlphaAt(int x, int y) => _pixels[Index(x, y) + 3];

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) outside {Width}x{Height}");
        return (y * Width + x) * 4;
    }

    /// <summary>Marks the pixels changed so the GPU copy is refreshed before the next draw.</summary>
    public void Apply() => Revision++;

    public void Resize(int width, int height)
    {
        Width = width; Height = height;
        _pixels = new byte[width * height * 4];
        Apply();
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
