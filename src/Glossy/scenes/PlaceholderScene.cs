using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>A screen not built yet: its background and its name, so the scene flow can be walked through.</summary>
static class PlaceholderScene
{
    public static Func<Glossy.Engine.Scene, IEnumerable<object?>> For(Color background) => scene => Build(scene, background);

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene, Color background)
    {
        foreach (var step in GameArt.Prepare()) yield return step;
        SceneBuilder.Camera(background);
        var canvas = SceneBuilder.Canvas(scene.Name, 0);
        SceneBuilder.Cover(canvas.Transform, "Background", background);
        SceneBuilder.Label(canvas.Transform, "Title", scene.Name, 64, Color.White).At(new Vector2(0.5f, 0.5f), new Vector2(540, 100));
    }
}
