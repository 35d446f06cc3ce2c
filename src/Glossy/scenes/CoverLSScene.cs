using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The cover scene as it stands until the cover screen is built: the title art, the diamond counter
/// and the version.</summary>
static class CoverLSScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in GameArt.Prepare()) yield return step is float f ? f * 0.9f : step;
        SceneBuilder.Camera(Palette.Blush);
        var canvas = SceneBuilder.Canvas("CoverLS", 0);
        SceneBuilder.Cover(canvas.Transform, "Background", Palette.Blush);
        SceneBuilder.Label(canvas.Transform, "Title", "Glossy", 120, Palette.DeepPink).At(new Vector2(0.5f, 0.64f), new Vector2(540, 180));
        var counter = SceneBuilder.Image(canvas.Transform, "DiamondCounter", Palette.Violet).At(new Vector2(1, 1), new Vector2(190, 64), new Vector2(-115, -52));
        SceneBuilder.Label(counter.Transform, "Amount", "", 34, Color.White).RectTransform.Stretch();
        SceneBuilder.Label(canvas.Transform, "Version", "Ver. " + Engine.Current.App.Version, 22, Palette.Ink)
            .At(new Vector2(0.5f, 0), new Vector2(300, 40), new Vector2(0, 30));
        yield return 1f;
    }
}
