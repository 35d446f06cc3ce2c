/*
 * Holds the colours, accents and fabrics that the painters draw from, one theme per collection.
 * Painters take a theme by collection number and look things up with any running index, which
 * wraps round the list. Pattern picks a contrasting ink and passes it to Fabric.Of with a seed
 * that shifts by 31 per item.
 */
using Glossy.Art.Drawing;
using SkiaSharp;

namespace Glossy.Art.Clothes;

/// <summary>A collection's colours and fabrics: basics, florals and pastels, disco shine, honey and gold.</summary>
public sealed record Theme(SKColor[] Colors, SKColor[] Accents, Weave[] Weaves, SKColor Metal)
{
    /// <summary>
    /// The position in this array is the collection number. Painters step through the colours by
    /// sevens, which reaches each one because 7 shares no factor with the list lengths of 12 and
    /// 10; keep that in mind when adding or removing a colour.
    /// </summary>
    public static readonly Theme[] All =
    {
        new(Hexes(0x3F6FB5, 0xE8E4DA, 0xD9485F, 0x2F3A4F, 0xF2C14E, 0x7BB38A, 0xF29CB8, 0x8C6FD1, 0xF07F3C, 0x5FB8D6, 0xB23A48, 0xF5F0E6),
            Hexes(0xFFFFFF, 0x2F3A4F, 0xF2C14E, 0xD9485F, 0x3F6FB5),
            new Weave[] { Drawing.Weave.Plain, Drawing.Weave.Denim, Drawing.Weave.Stripes, Drawing.Weave.Plain, Drawing.Weave.Gingham, Drawing.Weave.Knit, Drawing.Weave.Dots, Drawing.Weave.Plaid, Drawing.Weave.Plain, Weave.Pinstripe },
            Ink.Hex(0xC9CED6)),
        new(Hexes(0xF7B6C8, 0xC9E7D6, 0xFFF1B8, 0xD6C6F2, 0xFFD3B5, 0xB8DDF2, 0xF9E0EA, 0xE8F5C8, 0xF4A6A6, 0xFFFFFF),
            Hexes(0xE8608A, 0x7FB77E, 0xB48CDE, 0xF7A440, 0xFFFFFF),
            new Weave[] { Drawing.Weave.Floral, Drawing.Weave.Plain, Drawing.Weave.Lace, Drawing.Weave.Dots, Drawing.Weave.Floral, Drawing.Weave.Gingham, Drawing.Weave.Plain, Weave.Floral },
            Ink.Hex(0xF3E9DC)),
        new(Hexes(0xE0218A, 0x7B2FF7, 0x22D3EE, 0xC0C6D4, 0xFFD23F, 0xFF5E3A, 0x39FF88, 0x1E1B3A, 0xFF7AD9, 0x3A7BFF),
            Hexes(0xFFFFFF, 0xFFD23F, 0x22D3EE, 0xFF36C8, 0xC0C6D4),
            new Weave[] { Drawing.Weave.Sequins, Drawing.Weave.Metallic, Drawing.Weave.Plain, Drawing.Weave.Sequins, Drawing.Weave.Satin, Drawing.Weave.Stripes, Drawing.Weave.Metallic, Weave.Leopard },
            Ink.Hex(0xD8DCE8)),
        new(Hexes(0xD4A537, 0x1C1A1F, 0xF3E6C8, 0xB8741A, 0x7A1E2C, 0xE9C46A, 0x3B2A20, 0xFFF8E7, 0x8C5A2B, 0x2E2A38),
            Hexes(0xE9C46A, 0x1C1A1F, 0xFFF8E7, 0xB8741A, 0x7A1E2C),
            new Weave[] { Drawing.Weave.Satin, Drawing.Weave.Brocade, Drawing.Weave.Plain, Drawing.Weave.Metallic, Drawing.Weave.Satin, Drawing.Weave.Leopard, Drawing.Weave.Brocade, Weave.Plain },
            Ink.Hex(0xE2B84B)),
    };

    static SKColor[] Hexes(params uint[] v) => v.Select(x => Ink.Hex(x)).ToArray();

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the length is added and the
    /// remainder taken again: -1 in a list of ten gives 9. The list must not be empty.
    /// </summary>
    public SKColor Color(int i) => Colors[((i % Colors.Length) + Colors.Length) % Colors.Length];
    public SKColor Accent(int i) => Accents[((i % Accents.Length) + Accents.Length) % Accents.Length];
    public Weave WeaveAt(int i) => Weaves[((i % Weaves.Length) + Weaves.Length) % Weaves.Length];

    /// <summary>The fabric fill for a shape: base colour plus the theme's pattern.</summary>
    public Action<SKCanvas, SKRect>? Pattern(Weave w, SKColor color, int item, int seed) =>
        Fabric.Of(w, color, PatternInk(w, color, item), seed + item * 31);

    SKColor PatternInk(Weave w, SKColor color, int item)
    {
        var a = Accent(item + 1);
        // An accent too close to the base colour gives way to the next one. White on 0xF5F0E6
        // differs by 10 + 15 + 25 = 50, below 60, so it is passed over.
        if (Contrast(a, color) < 60) a = Accent(item + 2);
        // Lace ignores the accent and uses a lighter tone of its own base colour.
        return w == Drawing.Weave.Lace ? Ink.Lighter(color, 0.6f) : a;
    }

    /// <summary>
    /// Sum of the channel differences, from 0 for equal colours to 765 for black against white;
    /// alpha is left out.
    /// </summary>
    static int Contrast(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
