using Glossy.Display;
using Glossy.Engine;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

/// <summary>A screen not built yet: its background, its name, its menu and its pop-ups, so the scene flow can be
/// walked through. The background is drawn by the camera, so a capture shows it without the menu.</summary>
static class PlaceholderScene
{
    /// <summary>The scene with its background picture ("bg-<paramref name="backdrop"/>" of the backgrounds), or
    /// <paramref name="background"/> where there is no art, the menu buttons <paramref name="menu"/> along the bottom
    /// and the pop-ups <paramref name="panels"/>.</summary>
    public static Func<Glossy.Engine.Scene, IEnumerable<object?>> For(string backdrop, Color background, string[] menu, params PopUp[] panels) =>
        scene => Build(scene, backdrop, background, menu, panels);

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene, string backdrop, Color background, string[] menu, PopUp[] panels)
    {
        foreach (var step in GameArt.Prepare(GameArt.IsSkinAtlas)) yield return step;
        Slot<Camera> camera = new();
        Slot<GameObject> row = new();
        Node.BuildAll(null,
            Ui.Camera(background).Into(camera),
            Ui.Canvas(scene.Name).With<Canvas>(canvas =>
            {
                canvas.RenderMode = RenderMode.ScreenSpaceCamera;
                canvas.WorldCamera = camera;
            }).Children(
                Ui.Design().Children(
                    Ui.Picture("Background", Skin.Background(backdrop, background)).Stretch(),
                    new Node("Title").At(Anchor.Center, 540, 100).Text(scene.Name, 64, Palette.Ink))),
            Ui.Canvas("Controls", 5).Children(
                Ui.Design().With<ObjectsToToggle>(controls => controls.GOs.Add(row)).Children(
                    MenuRow.Describe(Anchor.Bottom, 0, 80, menu).Into(row))));
        PopUpLayer.Add(panels);
    }
}
