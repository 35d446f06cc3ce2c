using System.Globalization;
using Glossy.Engine;

namespace Glossy;

/// <summary>The colours a player gave her outfit, one per category: in the working copy an RGB number
/// (0xRRGGBB, <see cref="None"/> for the item's own colour); in records and a cover's look a "#RRGGBB" text per
/// category ("" for none), and no list at all when nothing is recoloured, so older files read and write as before.</summary>
public static class OutfitColours
{
    public const int None = -1;

    public static int[] Empty() => Enumerable.Repeat(None, DressupDataClass.IndividualCategoryElementCount).ToArray();

    public static int Of(Color c)
    {
        uint v = c.ToRgba32();
        return (int)((v & 0xFF) << 16 | (v & 0xFF00) | (v >> 16) & 0xFF);
    }

    public static Color ToColor(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The stored form; null when no category is recoloured.</summary>
    public static string[]? ToStored(int[]? colours) =>
        colours == null || colours.All(c => c == None) ? null
            : colours.Select(c => c == None ? "" : "#" + c.ToString("X6", CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The working form of <paramref name="stored"/> for <paramref name="outfit"/>. A value that is no colour
    /// or belongs to a category with nothing worn is logged and left to the item's own colour; the rest are kept.</summary>
    public static int[] FromStored(string[]? stored, int[] outfit, string where)
    {
        var colours = Empty();
        if (stored == null) return colours;
        if (stored.Length > colours.Length) Log.Warning($"{where}: {stored.Length} colours for {colours.Length} categories; the extra ones are dropped");
        for (int c = 0; c < Math.Min(stored.Length, colours.Length); c++)
        {
            var text = stored[c];
            if (string.IsNullOrEmpty(text)) continue;
            if (!TryParse(text, out int rgb)) Log.Warning($"{where}: colour '{text}' of category {c} is no #RRGGBB colour; the item keeps its own");
            else if (c >= outfit.Length || outfit[c] < 0) Log.Warning($"{where}: colour '{text}' of category {c} is for an empty category; dropped");
            else colours[c] = rgb;
        }
        return colours;
    }

    static bool TryParse(string text, out int rgb)
    {
        rgb = None;
        return text.Length == 7 && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
    }

    /// <summary>Drops the colours of categories that <paramref name="outfit"/> leaves empty (the item came off).</summary>
    public static void FollowOutfit(int[] colours, int[] outfit)
    {
        for (int c = 0; c < colours.Length; c++)
            if (c >= outfit.Length || outfit[c] < 0) colours[c] = None;
    }
}
