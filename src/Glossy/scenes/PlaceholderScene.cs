using System.Numerics;
using Glossy.Display;
using Glossy.Engine;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

/// <summary>A screen not built yet: its background, its name, its menu and its pop-ups, so the scene flow can be
/// walked through. The background is drawn by the camera, so a capture shows it without the menu.</summary>
static class PlaceholderScene
{
    /// <summary>The scene with its background picture (<paramref name="backdrop"/> of the backgrounds atlas), or
    /// <paramref name="background"/> where there is no art, the menu buttons <paramref name="menu"/> along the bottom
    /// and the pop-ups <paramref name="panels"/>.</summary>
    public static Func<Glossy.Engine.Scene, IEnumerable<object?>> For(string backdrop, Color background, string[] menu, params PopUp[] panels) =>
        scene => Build(scene, backdrop, background, menu, panels);

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene, string backdrop, Color background, string[] menu, PopUp[] panels)
    {
        foreach (var step in GameArt.Prepare(GameArt.IsSkinAtlas)) yield return step;
        var camera = SceneBuilder.Camera(background);
        var canvas = SceneBuilder.Canvas(scene.Name, 0);
        canvas.GetComponent<Canvas>()!.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.GetComponent<Canvas>()!.WorldCamera = camera;
        var design = SceneBuilder.Design(canvas.Transform);
        var picture = GameArt.Sprite("backgrounds", backdrop);
        SceneBuilder.Cover(design, "Background", picture == null ? background : Color.White, picture);
        SceneBuilder.Label(design, "Title", scene.Name, 64, Palette.Ink).At(new Vector2(0.5f, 0.5f), new Vector2(540, 100));
        var controls = SceneBuilder.Design(SceneBuilder.Canvas("Controls", 5).Transform);
        var row = MenuRow.Build(controls, Anchor.Bottom, 0, 80, menu);
        controls.GameObject.AddComponent<ObjectsToToggle>().GOs.Add(row.GameObject);
        PopUpLayer.Add(panels);
    }
}
