/*
 * Lays out the photo pop-up and hands its parts to ScreenShotFrame, which does the work: it puts
 * the capture into the image on opening and, after a press on save, writes the answer on the label
 * and plays its animation. Slots carry the parts from the tree to the component.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The photo frame: the capture in a white mount, the button that saves it to the player's pictures and
/// the label that answers it.</summary>
static class ScreenShotFramePanel
{
    /// <summary>The capture's 480 × 740 at three quarters.</summary>
    const float PhotoWidth = 360, PhotoHeight = 555, Margin = 10;

    /// <summary>
    /// The mount is the photo plus a margin on both sides: 360 + 2 × 10 = 380 wide and 555 + 2 × 10
    /// = 575 tall. The row prefers the same 575, so a change of PhotoHeight or Margin carries
    /// through to both.
    /// </summary>
    public static PopUpClass Build(Transform layer)
    {
        Slot<RawImage> photo = new();
        Slot<TweenAnimation> saved = new();
        Slot<Button> save = new(), close = new();
        return PopUpLayer.Panel("ScreenShotFrame")
            .With<ScreenShotFrame>(frame =>
            {
                frame.ScreenShotRawImage = photo;
                // The slot holds the animation, not the text; ScreenShotFrame finds the Text on
                // the same object, so the two have to stay on one node.
                frame.PhotoSaved = saved;
                frame.SaveToPhoneGalleryBtn = save;
                frame.CloseBtn = close;
            })
            .Children(PanelKit.Frame("Your photo", 520,
                new Node("Photo").With<LayoutElement>(e => e.PreferredHeight = PhotoHeight + 2 * Margin).Children(
                    new Node("Mount").Role(Skin.PhotoMount).At(Anchor.Center, PhotoWidth + 2 * Margin, PhotoHeight + 2 * Margin)
                        .Children(new Node("ScreenShotRawImage").At(Anchor.Center, PhotoWidth, PhotoHeight)
                            .With<RawImage>(image => image.RaycastTarget = false).Into(photo))),
                // The label's place is kept while it is hidden, so nothing moves when it shows.
                new Node("Answer").With<LayoutElement>(e => e.PreferredHeight = 36).Children(
                    Ui.Label("PhotoSaved", ScreenShotFrame.SavedMessage, Skin.Heading).Stretch().Inactive()
                        .With<TweenAnimation>(pop =>
                        {
                            pop.Type = TweenAnimationType.Scale;
                            pop.UseStartValue = true;
                            // Grows from 0.6 to full size; OutBack goes a little past 1 before it
                            // settles there.
                            pop.StartValue = new Vector2(0.6f);
                            pop.EndValue = Vector2.One;
                            pop.Duration = 0.35f;
                            pop.Ease = Ease.OutBack;
                            // The label is started by hand: SaveToGallery sets its words, shows it
                            // and then calls Restart.
                            pop.AutoPlay = false;
                        }).Into(saved)),
                PanelKit.Row("Buttons", PanelKit.Pill("SaveToPhoneGalleryBtn", "Save to Pictures", Skin.GoldPill, 320).Into(save)),
                PanelKit.CloseButton().Into(close)).Inactive())
            .Build(layer).GetComponent<ScreenShotFrame>()!;
    }
}
