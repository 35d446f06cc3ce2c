using System.Runtime.InteropServices;

namespace Glossy.Engine;

/// <summary>A pixel as stored in a texture: four bytes r, g, b, a (alpha 0 = fully transparent).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);
    public static explicit operator Color32(Color c)
    {
        uint v = c.ToRgba32();
        return new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
    }
}
