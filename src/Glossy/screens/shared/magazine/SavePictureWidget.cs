using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The "Save picture" button, with the note over it that tells where the picture went. Sized by whatever
/// row holds it; the note stands above it, clear of the cover's lower edge.</summary>
static class SavePictureWidget
{
    public const float Width = 200, Height = 60;

    public static Node Describe(Func<ScreenShotDataClass?> cover)
    {
        Slot<Button> button = new();
        Slot<GameObject> toast = new();
        Slot<Text> message = new();
        return new Node("SavePicture").Size(Width, Height)
            .With<LayoutElement>(e => { e.PreferredWidth = Width; e.PreferredHeight = Height; })
            .With<CoverExport>(export =>
            {
                export.SaveButton = button;
                export.Toast = toast;
                export.ToastText = message;
                export.Cover = cover;
            })
            .Children(
                Ui.Button("SavePictureBtn", Skin.VioletPill, "Save picture").Stretch().Into(button),
                Ui.Picture("Saved", Skin.Panel).At(Anchor.Top, 540, 96, y: 70).With<Image>(i => i.RaycastTarget = false).Inactive().Into(toast).Children(
                    Ui.Label("Where", "", Skin.Small).Stretch(14).With<Text>(t => t.Wrap = true).Into(message)));
    }
}
