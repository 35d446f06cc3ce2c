using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.podium;

/// <summary>A piece shaded from dark to light rose over the whole of her frame, put in as the first item of a
/// category of the first collection, and the judge of a picture of it recoloured: every pixel of it shows the chosen
/// hue and it keeps at least 80 % of its spread of lightness.</summary>
static class ShadedDress
{
    const float Rose = 0.95f;
    /// <summary>Sea green, at 146 degrees.</summary>
    public const int SeaGreen = 0x2E8B57;

    /// <summary>The outfit of the piece alone, and the same in sea green.</summary>
    public static int[] Outfit(int category) => [.. Enumerable.Range(0, DressupDataClass.IndividualCategoryElementCount).Select(c => c == category ? 0 : -1)];
    public static int[] InSeaGreen(int category) => [.. Outfit(category).Select(item => item == 0 ? SeaGreen : OutfitColours.None)];

    public static void PutIn(int category)
    {
        var shaded = new Texture(16, 16, name: "shaded dress");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) shaded.SetPixel(x, y, Hsl.ToColor(Rose, 0.7f, 0.3f + 0.45f * y / 15f));
        var categories = CharacterArtworkHolder.AllDressupSprites[0];
        while (categories.Count <= category) categories.Add([]);
        categories[category] = [new Sprite("shaded", shaded, new Rect(0, 0, 16, 16))];
    }

    /// <summary>Where <paramref name="own"/> shows the piece in its own rose, <paramref name="coloured"/> shows it
    /// sea green, shaded as before; at least <paramref name="pixels"/> of them.</summary>
    public static void AssertSeaGreen(Texture own, Texture coloured, int pixels)
    {
        Assert.Equal((own.Width, own.Height), (coloured.Width, coloured.Height));
        var dress = new List<(float Own, float Coloured, float Hue)>();
        for (int y = 0; y < own.Height; y++)
            for (int x = 0; x < own.Width; x++)
            {
                var (h, sat, l) = Hsl.Of(own.GetPixel(x, y));
                if (sat < 0.6f || l > 0.8f || MathF.Min(MathF.Abs(h - Rose), 1 - MathF.Abs(h - Rose)) > 0.01f) continue;
                var (hue, _, lightness) = Hsl.Of(coloured.GetPixel(x, y));
                dress.Add((l, lightness, hue));
            }
        Assert.True(dress.Count > pixels, $"only {dress.Count} pixels of the piece");
        Assert.All(dress, d => Assert.InRange(d.Hue, 0.39f, 0.46f));
        float before = Spread(dress.Select(d => d.Own)), after = Spread(dress.Select(d => d.Coloured));
        Assert.True(after >= 0.8f * before, $"the lightness spread {after:0.000} against {before:0.000} as drawn");
    }

    /// <summary>From the 5th to the 95th percentile.</summary>
    static float Spread(IEnumerable<float> lightness)
    {
        var sorted = lightness.Order().ToArray();
        return sorted[^(sorted.Length / 20 + 1)] - sorted[sorted.Length / 20];
    }
}
