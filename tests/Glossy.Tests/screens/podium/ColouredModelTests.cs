using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.podium;

/// <summary>A recoloured item as the podium draws it for its photos.</summary>
public sealed class ColouredModelTests : IDisposable
{
    readonly PodiumBed _bed = new();
    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_recoloured_item_shows_its_chosen_hue_with_its_shading_kept()
    {
        _bed.SkipTutorial();
        // A dress shaded from dark to light rose, over the whole of her frame.
        var shaded = new Texture(16, 16, name: "shaded dress");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) shaded.SetPixel(x, y, Hsl.ToColor(0.95f, 0.7f, 0.3f + 0.45f * y / 15f));
        var dresses = CharacterArtworkHolder.AllDressupSprites[0];
        while (dresses.Count <= 1) dresses.Add([]);
        dresses[1] = [new Sprite("dress", shaded, new Rect(0, 0, 16, 16))];
        int[] outfit = [-1, 0, -1, -1, -1, -1, -1, -1, -1, -1];
        var model = _bed.Photos.Character!;
        Texture Shot(int[] colours)
        {
            model.ShowLook(0, 0, outfit, colours);
            // The test art's hand is a picture as large as her frame, and it lies over the clothes.
            model.Hand!.GameObject.SetActive(false);
            _bed.Host.Step(2);
            return _bed.Host.Engine.Rendering.ReadScreen();
        }
        var own = Shot(OutfitColours.Empty());
        var coloured = Shot([-1, 0x2E8B57, -1, -1, -1, -1, -1, -1, -1, -1]);

        var dress = new List<(float Own, float Coloured, float Hue)>();
        for (int y = 0; y < own.Height; y++)
            for (int x = 0; x < own.Width; x++)
            {
                var (h, sat, l) = Hsl.Of(own.GetPixel(x, y));
                if (sat < 0.6f || l > 0.8f || MathF.Min(MathF.Abs(h - 0.95f), 1 - MathF.Abs(h - 0.95f)) > 0.01f) continue;
                var after = Hsl.Of(coloured.GetPixel(x, y));
                dress.Add((l, after.L, after.H));
            }
        Assert.True(dress.Count > 5000, $"only {dress.Count} pixels of the dress");
        Assert.All(dress, d => Assert.InRange(d.Hue, 0.39f, 0.46f));   // sea green, #2E8B57 at 146 degrees
        static float Spread(IEnumerable<float> l) { var sorted = l.Order().ToArray(); return sorted[^(sorted.Length / 20 + 1)] - sorted[sorted.Length / 20]; }
        Assert.True(Spread(dress.Select(d => d.Coloured)) >= 0.8f * Spread(dress.Select(d => d.Own)));
    }
}
