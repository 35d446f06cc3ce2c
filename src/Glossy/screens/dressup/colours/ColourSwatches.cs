using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The twelve colours offered for a worn item, its own first. Hair is offered hair colours; a coloured item
/// its own shade turned round the wheel, then a dark, a light and a mid neutral; a neutral item bright hues and
/// the other neutrals.</summary>
public static class ColourSwatches
{
    public const int Count = 12, HairCategory = 0;

    static readonly Color[] HairColours = new[] { "#1C1412", "#3B2417", "#5A3722", "#7B4A2A", "#8E3B24", "#B5562B", "#C98A4B",
        "#D9B26F", "#E8D3A0", "#EDE6D8", "#9A9A9E" }.Select(Color.FromHex).ToArray();

    public static Color[] For(int category, Color own)
    {
        if (category == HairCategory) return [own, .. HairColours];
        var (h, s, l) = Hsl.Of(own);
        bool neutral = s < 0.1f;
        float sat = neutral ? 0.6f : Math.Max(s, 0.35f), light = neutral ? 0.5f : Math.Clamp(l, 0.3f, 0.7f);
        var hues = Enumerable.Range(1, 8).Select(k => Hsl.ToColor(neutral ? (k - 1) / 8f : h + k / 9f, sat, light));
        var greys = new[] { 0.15f, 0.9f, 0.55f }.Select(g => Hsl.ToColor(0, 0, g));
        return [own, .. hues, .. greys];
    }
}
