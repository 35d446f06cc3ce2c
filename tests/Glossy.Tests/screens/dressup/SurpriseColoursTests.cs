/*
 * Checks the colours that `SurpriseColours.Draw` gives an outfit, with a seeded `RandomSource`
 * passed in as the picking function so that each run repeats. One test turns the drawn numbers
 * back into hue and saturation and judges how they spread round the hue circle. The other draws
 * twice from equal seeds and compares the results.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.dressup;

public sealed class SurpriseColoursTests
{
    static readonly Color Rose = Hsl.ToColor(0.95f, 0.7f, 0.55f), Ink = Hsl.ToColor(0, 0, 0.1f);

    /// <summary>
    /// Hue is a circle from 0 to 1, so the shorter way round counts: 0.95 and 0.05 differ by 0.9,
    /// which gives a gap of 0.1.
    /// </summary>
    static float HueGap(float a, float b) { float d = MathF.Abs(a - b) % 1; return MathF.Min(d, 1 - d); }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Colours_gather_round_one_base_hue_and_neutrals_and_hair_keep_their_own(int seed)
    {
        int[] look = [1, 3, 0, 2, -1, 5, 0, 1, 4, 2];
        var random = new RandomSource(seed);
        Color? Own(int category) => category is 4 or 7 ? Ink : Rose;
        var colours = SurpriseColours.Draw(look, Own, n => random.Range(0, n));

        Assert.Equal(OutfitColours.None, colours[0]);                                  // hair
        Assert.All(new[] { 4, 7 }, c => Assert.Equal(OutfitColours.None, colours[c])); // nothing worn, a neutral item
        var hues = colours.Where(c => c != OutfitColours.None).Select(c => Hsl.Of(OutfitColours.ToColor(c))).ToArray();
        // Ten categories less 0, 4 and 7 leave seven coloured ones.
        Assert.Equal(7, hues.Length);
        Assert.All(hues, h => Assert.InRange(h.S, 0.6f, 0.8f));    // each keeps the item's own saturation
        float first = hues[0].H;
        bool analogous = hues.All(h => HueGap(h.H, first) <= 1 / 6f + 0.01f);
        bool complementary = hues.All(h => HueGap(h.H, first) < 0.01f || HueGap(h.H, first + 0.5f) < 0.01f);
        // Exactly one scheme must hold. Seven equal hues would satisfy both and fail.
        Assert.True(analogous ^ complementary, $"hues {string.Join(", ", hues.Select(h => h.H))}");
    }

    [Fact]
    public void One_seed_draws_the_same_colours_every_time()
    {
        int[] look = [1, 3, 0, 2, -1, 5, 0, 1, 4, 2];
        int[] Draw() { var r = new RandomSource(11); return SurpriseColours.Draw(look, _ => Rose, n => r.Range(0, n)); }
        Assert.Equal(Draw(), Draw());
    }
}
