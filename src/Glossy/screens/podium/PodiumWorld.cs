using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>What the podium's camera sees, in world units: the stage (five slots, the wall at the back) filling the
/// view, and over it the model on her spot with the drag tutorial's pictures. The controls are on a canvas of
/// their own, so a photo shows the stage and the model only.</summary>
static class PodiumWorld
{
    /// <summary>Where the model's feet rest: on the stage's podium, above the item strip.</summary>
    public const float RestHeight = 175;
    /// <summary>The stage draws behind the controls' canvas when the tutorial puts it behind the camera (-1).</summary>
    const int StageSorting = -2;

    static readonly string[] SlotNames = ["Walls", "Floor", "Lights", "Confetti", "Balloons"];

    /// <summary>The stage's slots in category order, and the template of the bursts that greet a choice.</summary>
    public static Node Stage(Slot<Image>[] slots, Slot<ParticleSystem> burst)
    {
        Slot<GameObject> frame = new(), backdrop = new();
        return WorldCanvas("Stage", StageSorting)
            // A wide window sees past the stage's sides: the podium's backdrop runs on there, and a frame shows
            // what a photo takes. A tall one sees the stage alone, so the backdrop would only fill pixels beneath it.
            .With<Arrangements>(a =>
            {
                a.Choices.Add(Wide.Arrangement().Backdrop("Background"));
                a.OnArranged.AddListener(pick =>
                {
                    frame.Value.SetActive(pick != null);
                    backdrop.Value.SetActive(pick != null);
                });
            })
            .Children(Ui.Backdrop("podium", Palette.Ink).Inactive().Into(backdrop).Wire(go => go.GetComponent<Image>()!.RaycastTarget = false))
            .Children(SlotNames.Select((name, c) =>
                new Node(name).Stretch().Image(Color.White).Into(slots[c]).Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)))
            .Children(
                Ui.Picture("CameraFrame", Skin.CameraFrame).At(Anchor.Center, Ui.DesignSize.X + 2 * FrameWidth, PhotoHeight + 2 * FrameWidth).Inactive().Into(frame)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false),
                new Node("Templates").Inactive().Children(ItemStripTemplates.SelectionBurst().Into(burst)));
    }

    /// <summary>A photo's height on the stage: it takes the stage's full width.</summary>
    static float PhotoHeight => Ui.DesignSize.X * ScreenShotDataClass.screenShotHeight / ScreenShotDataClass.screenShotWidth;
    const float FrameWidth = 6;

    /// <summary>The stage's pictures for an empty wall and floor; without the art, a plain wall and no floor.</summary>
    public static Sprite?[] DefaultSprites()
    {
        if (GameArt.Sprite("stage", "wall-default") is { } wall) return [wall, GameArt.Sprite("stage", "floor-default")];
        var plain = UIShapes.VerticalGradient(Palette.Violet, Palette.Ink, 64);
        return [new Sprite("wall-plain", plain, new Rect(0, 0, 1, 64))];
    }

    /// <summary>The model on her spot (with a touch area over her that the drag takes), the tutorial's dark layer
    /// under her, and its circle, finger and skip button.</summary>
    public static Node Model(Slot<CharacterController> model, Slot<GameObject> shade, Slot<GameObject> circle, Slot<GameObject> finger,
        Slot<GameObject> skip, Action skipTutorial) =>
        WorldCanvas("World", 0)
            // The tutorial's shade darkens the whole window, the stage's sides too.
            .With<Arrangements>(a => a.Choices.Add(Wide.Arrangement().Place("BlackScreen", Placement.At(Anchor.Center, Wide.BackdropWidth, Canvas.DesignHeight))))
            .Children(
            Ui.Picture("BlackScreen", Skin.TutorialShade).Stretch().Inactive().Into(shade),
            Stand(model, null, new Node("TouchArea").At(Anchor.Bottom, 200, 440, 0, 220).Image(Color.Clear)),
            Ui.Picture("TutorialCircle", Skin.TutorialCircle).At(Anchor.Center, 150, 150).Inactive().Into(circle)
                .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)
                .Children(Ui.Picture("Finger", Skin.TutorialFinger).At(Anchor.Center, 90, 120, 40, -70).Into(finger)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)),
            Ui.Button("TutorialSkipButton", Skin.VioletPill, "Skip", skipTutorial).At(Anchor.Bottom, 180, 70, 0, 70).Inactive().Into(skip));

    /// <summary>The model's spot on the stage, of no size: her anchored position is her offset from rest, as the drag
    /// box counts it.</summary>
    public static Node Stand(Slot<CharacterController> model, Action<CharacterController>? setup, params Node[] onHer) =>
        new Node("Stand").At(Anchor.Bottom, 0, 0, 0, RestHeight).Children(
            ModelView.Describe("Model").With<CharacterController>(view => setup?.Invoke(view)).Into(model).Children(onHer));

    /// <summary>The model's world canvas without the tutorial's pictures, holding still for a picture.</summary>
    public static Node StillModel(Slot<CharacterController> model) =>
        WorldCanvas("World", 0).Children(Stand(model, view => view.HoldsStill = true));

    static Node WorldCanvas(string name, int sorting) =>
        new Node(name).Canvas(sorting).With<Canvas>(canvas => canvas.RenderMode = RenderMode.WorldSpace).At(Anchor.Center, Ui.DesignSize);
}
