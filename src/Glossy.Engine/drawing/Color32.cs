using System.Runtime.InteropServices;

namespace Glossy.Engine;

/// <summary>One RGBA8 pixel, laid out as the bytes of <see cref="Texture.Pixels"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static implicit operator Color32(Color c)
    {
        uint v = c.ToRgba32();
        return new Color32((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
    }
}
