using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The twelve colours offered for a worn item, its own first. Hair is offered hair colours; a coloured item
/// its own shade turned round the wheel, then a dark, a light and a mid neutral; a neutral item bright hues and
/// the other neutrals.</summary>
public static class ColourSwatches
{
    public const int Count = 12, HairCategory = 0;

    static readonly Color[] HairColours = [Color.FromHex("#1C1412"), Color.FromHex("#3B2417"), Color.FromHex("#5A3722"),
        Color.FromHex("#7B4A2A"), Color.FromHex("#8E3B24"), Color.FromHex("#B5562B"), Color.FromHex("#C98A4B"),
        Color.FromHex("#D9B26F"), Color.FromHex("#E8D3A0"), Color.FromHex("#EDE6D8"), Color.FromHex("#9A9A9E")];

    const int Hues = 8;
    static readonly float[] Greys = [0.15f, 0.9f, 0.55f];

    public static Color[] For(int category, Color own)
    {
        if (category == HairCategory) return [own, .. HairColours];
        var (h, s, l) = Hsl.Of(own);
        bool neutral = s < 0.1f;
        float sat = neutral ? 0.6f : Math.Max(s, 0.35f), light = neutral ? 0.5f : Math.Clamp(l, 0.3f, 0.7f);
        var swatches = new Color[Count];
        swatches[0] = own;
        for (int k = 1; k <= Hues; k++) swatches[k] = Hsl.ToColor(neutral ? (k - 1) / 8f : h + k / 9f, sat, light);
        for (int g = 0; g < Greys.Length; g++) swatches[Hues + 1 + g] = Hsl.ToColor(0, 0, Greys[g]);
        return swatches;
    }
}
