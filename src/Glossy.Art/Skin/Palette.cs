using Glossy.Art.Drawing;
using SkiaSharp;

namespace Glossy.Art.Skin;

/// <summary>The interface colours: candy pink, violet, soft gold and white, with a deep plum for text.</summary>
public static class Palette
{
    public static readonly SKColor Pink = Ink.Hex(0xF0468E), PinkLight = Ink.Hex(0xFFB3D1), Violet = Ink.Hex(0x8A4FE0), VioletLight = Ink.Hex(0xD6C2FF),
        Gold = Ink.Hex(0xF2C14E), White = Ink.Hex(0xFFFFFF), Cream = Ink.Hex(0xFFF6FA), Plum = Ink.Hex(0x5A1646), Mint = Ink.Hex(0x5CCB9A), Grey = Ink.Hex(0xB9B0C2);
}
