using System.Numerics;
using System.Runtime.InteropServices;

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
    /// <summary>Drawn much smaller than its pixels (a font atlas): the GPU copy gets mipmaps. Off for sprite atlases,
    /// whose neighbours would bleed into each other at the smaller levels.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>On an atlas page: the texture coordinate of a block of opaque white, for untextured quads.</summary>
    public Vector2? WhiteUv { get; internal set; }

    /// <summary>Which parts are opaque, made when a large quad first draws it.</summary>
    internal OpaqueTiles? OpaqueTiles { get; set; }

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

    /// <summary>A copy of every pixel, row 0 at the bottom: the pixel (x, y) is at x + y * Width.</summary>
    public Color32[] GetPixels32() => MemoryMarshal.Cast<byte, Color32>(_pixels).ToArray();

    /// <summary>Replaces every pixel; call <see cref="Apply"/> to show the change.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != Width * Height) throw new ArgumentException($"{pixels.Length} pixels given for a {Width}x{Height} texture", nameof(pixels));
        MemoryMarshal.AsBytes(pixels).CopyTo(_pixels);
    }

    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        var src = MemoryMarshal.Cast<byte, Color32>(_pixels);
        for (int i = 0; i < result.Length; i++) result[i] = src[i];
        return result;
    }

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != Width * Height) throw new ArgumentException($"{pixels.Length} pixels given for a {Width}x{Height} texture", nameof(pixels));
        var dst = MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan());
        for (int i = 0; i < pixels.Length; i++) dst[i] = (Color32)pixels[i];
    }

    /// <summary>Decodes a PNG file; a damaged one throws <see cref="AssetFormatException"/> naming the fault.</summary>
    public static Texture LoadPng(ReadOnlySpan<byte> png, string name = "") => PngDecoder.Decode(png).ToTexture(name);

    public byte[] EncodeToPng() => PngEncoder.Encode(Width, Height, _pixels);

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
