using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>What an exported cover is drawn from, under off-screen cameras that nothing on screen sees: the podium's
/// stage and model, framed as a podium photo frames them, and the cover itself (photo, layers, perfect badge) filling
/// its camera's view, so a capture of any size is the cover and nothing else.</summary>
static class CoverExportRig
{
    /// <summary>The stage's slots in category order and the model's view, as the podium builds them.</summary>
    public static Node Podium(Slot<Camera> camera, Slot<Image>[] stage, Slot<CharacterController> model) =>
        Node.Plain("Export Podium")
            .With<Camera>(c =>
            {
                c.CapturesOnly = true;
                c.Background = Palette.Ink;
                c.OrthographicSize = PodiumManager.PhotoFraming(Canvas.DesignHeight / 2);
            }).Into(camera)
            .Children(
                ModelArt.Holder(),
                PodiumWorld.Stage(stage, new Slot<ParticleSystem>()),
                PodiumWorld.StillModel(model));

    /// <summary>The cover at its own size in world units, its camera's view exactly.</summary>
    public static Node Cover(Slot<Camera> camera, Slot<RawImage> photo, Slot<Image>[] layers, Slot<GameObject> perfect) =>
        Node.Plain("Export Cover")
            .With<Camera>(c =>
            {
                c.CapturesOnly = true;
                c.Background = Palette.Ink;
                c.OrthographicSize = MagazineCover.Size.Y / 2;
            }).Into(camera)
            .Children(new Node("Canvas").Canvas(0).With<Canvas>(canvas => canvas.RenderMode = RenderMode.WorldSpace).At(Anchor.Center, MagazineCover.Size).Children(
                MagazineCover.Describe("Magazine", 1, photo, layers),
                // Inside the corner the gallery shows it on, clear of the title: the picture ends at the cover's edge.
                new Node("Perfect").At(Anchor.BottomRight, 148, 151, -90, 88).Rotation(12).Into(perfect).Inactive().Children(
                    Ui.Picture("Badge", Skin.PerfectBadge).Stretch())));
}
