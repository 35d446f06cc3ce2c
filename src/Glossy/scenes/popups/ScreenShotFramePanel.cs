/*
 * Builds the pop-up that shows a captured photo and wires its parts into a ScreenShotFrame. Build
 * stacks the mounted photo, the hidden "saved" label and the save button from top to bottom, and
 * stores each in a field of the component. The root is activated at the end while the frame stays
 * hidden, and the photo's texture is not set here.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The photo frame: the capture in a white mount, the button that saves it to the player's pictures and
/// the label that answers it.</summary>
static class ScreenShotFramePanel
{
    static readonly Vector2 Size = new(520, 900);
    /// <summary>The capture's 480 × 740 at three quarters.</summary>
    static readonly Vector2 PhotoSize = new(360, 555);

    public static PopUpClass Build(Transform layer)
    {
        var popUp = PopUpLayer.PanelObject(layer, "ScreenShotFrame");
        popUp.SetActive(false);
        var frame = PanelKit.Frame(popUp.Transform, Size, "Your photo");
        var panel = frame.Transform;
        var shot = popUp.AddComponent<ScreenShotFrame>();

        // The mount is the photo plus 10 units on each side, 380 × 575. It reaches from 110 to 685
        // below the frame's top, and the label begins at 732.
        var mount = SceneBuilder.Image(panel, "Mount", Color.White, UIShapes.RoundedRect(10)).At(new Vector2(0.5f, 1), PhotoSize + new Vector2(20), new Vector2(0, -PanelKit.TitleHeight - 30 - (PhotoSize.Y + 20) / 2));
        mount.Type = ImageType.Sliced;
        var photo = GameObject.CreateUI("ScreenShotRawImage", mount.Transform).AddComponent<RawImage>();
        photo.At(new Vector2(0.5f), PhotoSize);
        photo.RaycastTarget = false;
        shot.ScreenShotRawImage = photo;

        var label = SceneBuilder.Label(panel, "PhotoSaved", ScreenShotFrame.SavedMessage, 26, Palette.DeepPink).At(new Vector2(0.5f, 0), new Vector2(440, 36), new Vector2(0, 150));
        var pop = label.GameObject.AddComponent<TweenAnimation>();
        pop.Type = TweenAnimationType.Scale;
        pop.UseStartValue = true;
        pop.StartValue = new Vector2(0.6f);
        pop.EndValue = Vector2.One;
        pop.Duration = 0.35f;
        pop.Ease = Ease.OutBack;
        // The label's pop must wait for a play call, so it neither starts by itself nor runs
        // before a photo is saved.
        pop.AutoPlay = false;
        label.GameObject.SetActive(false);
        shot.PhotoSaved = pop;

        shot.SaveToPhoneGalleryBtn = PanelKit.Pill(panel, "SaveToPhoneGalleryBtn", "Save to Pictures", "gold", new Vector2(0, 80), new Vector2(320, 76));
        shot.CloseBtn = PanelKit.CloseButton(panel, "CloseBtn");
        frame.GameObject.SetActive(false);
        popUp.SetActive(true);
        return shot;
    }
}
