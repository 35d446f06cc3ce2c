using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>A screen not built yet: its background and its name, so the scene flow can be walked through.</summary>
static class PlaceholderScene
{
    /// <summary>The scene with its background picture ("bg-<paramref name="backdrop"/>" of the backgrounds), or
    /// <paramref name="background"/> where there is no art.</summary>
    public static Func<Glossy.Engine.Scene, IEnumerable<object?>> For(string backdrop, Color background) => scene => Build(scene, backdrop, background);

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene, string backdrop, Color background)
    {
        foreach (var step in GameArt.Prepare(GameArt.IsSkinAtlas)) yield return step;
        Node.BuildAll(null,
            Ui.Camera(background),
            Ui.Canvas(scene.Name).Children(
                Ui.Design().Children(
                    Ui.Picture("Background", Skin.Background(backdrop, background)).Stretch(),
                    new Node("Title").At(Anchor.Center, 540, 100).Text(scene.Name, 64, Palette.Ink))));
    }
}
