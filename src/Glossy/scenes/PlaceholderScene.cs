using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>A screen not built yet: its background and its name, so the scene flow can be walked through.</summary>
static class PlaceholderScene
{
    /// <summary>The scene with its background picture (<paramref name="backdrop"/> of the backgrounds atlas), or
    /// <paramref name="background"/> where there is no art.</summary>
    public static Func<Glossy.Engine.Scene, IEnumerable<object?>> For(string backdrop, Color background) => scene => Build(scene, backdrop, background);

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene, string backdrop, Color background)
    {
        foreach (var step in GameArt.Prepare(GameArt.IsSkinAtlas)) yield return step;
        SceneBuilder.Camera(background);
        var design = SceneBuilder.Design(SceneBuilder.Canvas(scene.Name, 0).Transform);
        var picture = GameArt.Sprite("backgrounds", backdrop);
        SceneBuilder.Cover(design, "Background", picture == null ? background : Color.White, picture);
        SceneBuilder.Label(design, "Title", scene.Name, 64, Palette.Ink).At(new Vector2(0.5f, 0.5f), new Vector2(540, 100));
    }
}
