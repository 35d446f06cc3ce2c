/*
 * Holds the table of models that the model atlases are built from. ArtPlan walks ModelLook.All by
 * position, hands each entry to ModelPainter for skin and face, and sends its Hair through
 * HairCut.Of for the default hair sprite. The shape enums carry no measurements; ModelPainter
 * turns them into sizes when it draws.
 */
using Glossy.Art.Drawing;
using SkiaSharp;

namespace Glossy.Art.Figure;

/// <summary>
/// Doe has no arm of its own in ModelPainter.EyeSize but takes the fallback, so a newly added shape
/// would be drawn with Doe's size until it gets one.
/// </summary>
public enum EyeShape { Round, Almond, Cat, Doe }
/// <summary>
/// Sets only how far the brow rises in ModelPainter.Brows: 2.6, 1.4 or 0.5 units. Straight is the
/// fallback there.
/// </summary>
public enum BrowShape { Arched, Soft, Straight }
/// <summary>
/// Picks lip width and thickness, and Smile also lifts the corners further. Bow is the fallback in
/// ModelPainter.Lips.
/// </summary>
public enum LipShape { Bow, Full, Smile }

/// <summary>What makes one model herself: skin, face and default hair.</summary>
public sealed record ModelLook(
    string Greeting, SKColor Skin, EyeShape Eyes, SKColor Iris, BrowShape Brows, LipShape Lips, SKColor LipColor,
    SKColor Blush, SKColor Lids, bool Freckles, HairStyle Hair, SKColor HairColor)
{
    /// <summary>
    /// Position is identity: entry 0 becomes atlas "pers1", entry 1 "pers2" and so on, so inserting
    /// or reordering rows renames the sprites of the models after them. Append new models at the
    /// end; the plan takes its count from the array's length.
    /// </summary>
    public static readonly ModelLook[] All =
    {
        new("Hi, I'm Lola!", Ink.Hex(0xF9DCC8), EyeShape.Doe, Ink.Hex(0x4F8FD6), BrowShape.Arched, LipShape.Bow, Ink.Hex(0xE86A86),
            Ink.Hex(0xFF8FA3), Ink.Hex(0xD9A3E0), false, HairStyle.LongWaves, Ink.Hex(0xF2CF7A)),
        new("Hey, let's shine!", Ink.Hex(0x8C5A3C), EyeShape.Almond, Ink.Hex(0x5A3A22), BrowShape.Soft, LipShape.Full, Ink.Hex(0xB8475E),
            Ink.Hex(0xD46A6A), Ink.Hex(0xC9915A), false, HairStyle.CurlyPuff, Ink.Hex(0x2E2220)),
        new("Ready for the runway?", Ink.Hex(0xEDC3A0), EyeShape.Cat, Ink.Hex(0x3E9E6E), BrowShape.Straight, LipShape.Smile, Ink.Hex(0xD9566E),
            Ink.Hex(0xF4918C), Ink.Hex(0x9FC9A8), true, HairStyle.Bob, Ink.Hex(0xB5472E)),
        new("Style me up!", Ink.Hex(0xD6A27A), EyeShape.Round, Ink.Hex(0x7A4B2A), BrowShape.Arched, LipShape.Bow, Ink.Hex(0xD8607A),
            Ink.Hex(0xF08A8A), Ink.Hex(0xE0A0C0), false, HairStyle.HighPonytail, Ink.Hex(0x4A3024)),
        new("Hello, gorgeous!", Ink.Hex(0x6A3F2C), EyeShape.Doe, Ink.Hex(0x4A2C1C), BrowShape.Arched, LipShape.Full, Ink.Hex(0xA8405A),
            Ink.Hex(0xC25A62), Ink.Hex(0xD7A24E), false, HairStyle.Braids, Ink.Hex(0x231818)),
        new("Let's get glam!", Ink.Hex(0xFBE6DA), EyeShape.Almond, Ink.Hex(0x8A6AC8), BrowShape.Soft, LipShape.Bow, Ink.Hex(0xF07C9C),
            Ink.Hex(0xFFA0B4), Ink.Hex(0xF0B0D8), true, HairStyle.SpaceBuns, Ink.Hex(0xF7A8C8)),
        new("Pick my look!", Ink.Hex(0xC58E62), EyeShape.Cat, Ink.Hex(0x6A4426), BrowShape.Straight, LipShape.Smile, Ink.Hex(0xC45468),
            Ink.Hex(0xE2807A), Ink.Hex(0xB7A0E0), false, HairStyle.LongStraight, Ink.Hex(0x1F1A24)),
        new("Fashion time!", Ink.Hex(0xF3CFB4), EyeShape.Round, Ink.Hex(0x3F7FB8), BrowShape.Soft, LipShape.Smile, Ink.Hex(0xE0707E),
            Ink.Hex(0xFF9A9A), Ink.Hex(0xA8C8F0), true, HairStyle.Pixie, Ink.Hex(0x9A5A34)),
        new("Dress me pretty!", Ink.Hex(0x9E6A48), EyeShape.Almond, Ink.Hex(0x6B8E3A), BrowShape.Arched, LipShape.Bow, Ink.Hex(0xC0506A),
            Ink.Hex(0xD97A6E), Ink.Hex(0xE3B26A), false, HairStyle.TopBun, Ink.Hex(0x3A2A22)),
        new("Strike a pose!", Ink.Hex(0xE4B48E), EyeShape.Doe, Ink.Hex(0x5A86B0), BrowShape.Straight, LipShape.Full, Ink.Hex(0xCC5A70),
            Ink.Hex(0xEE8C84), Ink.Hex(0xC8A8E8), false, HairStyle.SideSwept, Ink.Hex(0xE8DCC8)),
        new("So happy to see you!", Ink.Hex(0x7A4A32), EyeShape.Cat, Ink.Hex(0x5C3A24), BrowShape.Soft, LipShape.Smile, Ink.Hex(0xB04C66),
            Ink.Hex(0xCC6670), Ink.Hex(0xE08AB8), true, HairStyle.ShoulderCurls, Ink.Hex(0x5A3322)),
        new("Let's make magic!", Ink.Hex(0xF7D6C0), EyeShape.Round, Ink.Hex(0x9A6A3A), BrowShape.Arched, LipShape.Full, Ink.Hex(0xE2627C),
            Ink.Hex(0xFF94A0), Ink.Hex(0xF2C090), false, HairStyle.HalfUp, Ink.Hex(0x6A2A1E)),
    };
}
