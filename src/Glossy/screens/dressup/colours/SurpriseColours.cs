using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>"Surprise me"'s colours: one base hue, then either analogous hues (the base and its neighbours a
/// twelfth of the wheel either side) or complementary ones (the base and its opposite), handed round the worn
/// coloured items in category order, each keeping its own saturation and lightness. Neutral items and hair keep
/// their own colours.</summary>
public static class SurpriseColours
{
    /// <param name="look">the item per category (-1 none)</param>
    /// <param name="ownColour">the own colour of the item worn in a category, none when it has no picture</param>
    /// <param name="pick">a random index in [0, n)</param>
    public static int[] Draw(int[] look, Func<int, Color?> ownColour, Func<int, int> pick)
    {
        float baseHue = pick(360) / 360f;
        float[] offsets = pick(2) == 0 ? [0, 1 / 12f, -1 / 12f] : [0, 0.5f];
        var colours = OutfitColours.Empty();
        int next = 0;
        for (int c = 0; c < Math.Min(look.Length, colours.Length); c++)
        {
            if (look[c] < 0 || c == ColourSwatches.HairCategory || ownColour(c) is not { } own) continue;
            var (_, s, l) = Hsl.Of(own);
            if (s < 0.1f) continue;
            float hue = baseHue + offsets[next++ % offsets.Length];
            colours[c] = OutfitColours.Of(Hsl.ToColor(hue - MathF.Floor(hue), s, l));
        }
        return colours;
    }
}
