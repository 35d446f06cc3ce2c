/*
 * Keeps a fixed table of hairstyles per collection and turns one entry into a drawing action. A
 * caller asks Count how many items a collection has, then asks Painter for one by collection and
 * item index. Painter reads the table straight away, but the cut and both colours are only built
 * when the returned action runs on a canvas. The table is the only state, so the same action can
 * be run repeatedly.
 */
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using SkiaSharp;
using static Glossy.Art.Figure.HairStyle;

namespace Glossy.Art.Clothes;

/// <summary>The hairstyle items of each collection: cut, colour and the colour of ties and bands.</summary>
public static class Hairdos
{
    /// <summary>
    /// The outer index is the collection and the inner one the item, so the order of entries
    /// decides which hairstyle an item number shows. Rows differ in length: the first holds 24
    /// entries, the other three 12 each. Inserting in the middle shifts the items after it;
    /// appending does not.
    /// </summary>
    static readonly (HairStyle Cut, uint Color, uint Tie)[][] Items =
    {
        new[]
        {
            (LongWaves, 0x5A3A2Au, 0xFF6FA8u), (Bob, 0x1F1A24u, 0xFFFFFFu), (HighPonytail, 0xE8C36Au, 0x6FB8FFu), (Braids, 0x8A4A2Au, 0xFFD36Fu),
            (Pixie, 0xC9563Cu, 0xFF6FA8u), (LongStraight, 0x3B2A22u, 0xFF6FA8u), (SpaceBuns, 0x7A4A30u, 0xB98CFFu), (TopBun, 0xD9B074u, 0xFF8FA8u),
            (SideSwept, 0x2A1E1Cu, 0xFF6FA8u), (ShoulderCurls, 0xA0643Au, 0xFF6FA8u), (HalfUp, 0xF0D9A0u, 0xFF9ED0u), (LowPony, 0x4A2E24u, 0xE23A6Au),
            (Pigtails, 0xE6B860u, 0xFF4F8Au), (Chignon, 0x2E2220u, 0xFFD36Fu), (SideBraid, 0xB86A3Au, 0x7AD3B0u), (Lob, 0x6A4330u, 0xFF6FA8u),
            (BigCurls, 0x3A2620u, 0xFF6FA8u), (Feathered, 0xD8A868u, 0xFF6FA8u), (WavyBob, 0x9A3A2Au, 0xFF6FA8u), (CurlyPuff, 0x5A3422u, 0xFFB347u),
            (BluntLong, 0x6A2434u, 0xFF6FA8u), (CurlyPony, 0xA0522Du, 0xFFFFFFu), (Shag, 0xEADBC4u, 0xFF6FA8u), (FringeBraids, 0x2A1E1Cu, 0xFF77B0u),
        },
        new[]
        {
            (LongWaves, 0xF6B8C8u, 0xFFFFFFu), (Braids, 0xF2D08Au, 0xFF9EC0u), (HalfUp, 0xC8B0E8u, 0xFFFFFFu), (Bob, 0xF7C6A8u, 0x9ED9B6u),
            (TopBun, 0xE3A06Au, 0xFFB6D0u), (Pigtails, 0xB8E0D0u, 0xFF9EC0u), (ShoulderCurls, 0xF4E0B8u, 0xFF9EC0u), (SideBraid, 0xD88A6Au, 0xFFFFFFu),
            (LongStraight, 0xE8C8F0u, 0xFF9EC0u), (SpaceBuns, 0xFFC8D8u, 0xFFFFFFu), (WavyBob, 0xC78A54u, 0xFFB6D0u), (Chignon, 0xF0D8A8u, 0xFFB6D0u),
        },
        new[]
        {
            (BigCurls, 0xFF4FA8u, 0xFFFFFFu), (Feathered, 0xF2D27Au, 0xD0D8FFu), (CurlyPuff, 0x2E2230u, 0xFF36C8u), (HighPonytail, 0x6A3CFFu, 0xFFE04Fu),
            (LongStraight, 0xD8E0F0u, 0xFF36C8u), (SpaceBuns, 0x36D0FFu, 0xFF36C8u), (Bob, 0x8A2BE2u, 0xFFE04Fu), (WavyBob, 0xFF8A3Cu, 0xFFFFFFu),
            (LongWaves, 0x3A1E3Au, 0xFFE04Fu), (Pigtails, 0x4FFFC8u, 0xFF36C8u), (TopBun, 0xFFD84Fu, 0xB04FFFu), (Shag, 0x5A3022u, 0xFFE04Fu),
        },
        new[]
        {
            (Chignon, 0x1A1418u, 0xE8C060u), (LongWaves, 0xE0B060u, 0xF6E0A0u), (Bob, 0x241C1Cu, 0xE8C060u), (SideSwept, 0xB8742Au, 0xF6E0A0u),
            (HalfUp, 0x3A2418u, 0xE8C060u), (Lob, 0xF0DCA8u, 0xE8C060u), (TopBun, 0x6A3A1Eu, 0xE8C060u), (ShoulderCurls, 0xC88A3Au, 0xF6E0A0u),
            (LowPony, 0x1A1418u, 0xE8C060u), (WavyBob, 0xE8CC90u, 0xE8C060u), (SideBraid, 0x8A4A1Eu, 0xE8C060u), (LongStraight, 0xD09A48u, 0xF6E0A0u),
        },
    };

    public static int Count(int collection) => Items[collection].Length;

    public static Action<SKCanvas> Painter(int collection, int item)
    {
        // The lookup happens outside the lambda, so an index outside the table throws here and not
        // later while drawing. Unlike the jackets, the item number does not wrap: it must be below
        // Count(collection).
        var (cut, color, tie) = Items[collection][item];
        return c => HairPainter.Draw(c, HairCut.Of(cut), Ink.Hex(color), Ink.Hex(tie));
    }
}
