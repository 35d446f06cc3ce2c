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
        const int dresses = 1;
        ShadedDress.PutIn(dresses);
        var outfit = ShadedDress.Outfit(dresses);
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
        var coloured = Shot(ShadedDress.InSeaGreen(dresses));
        ShadedDress.AssertSeaGreen(own, coloured, 5000);
    }
}
