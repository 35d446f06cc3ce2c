using Glossy.Currency;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The model select: a runway backdrop, a paged list with one model a page and arrows beside it, the tasks,
/// the daily gift and the diamonds along the top, the settings, My Magazines and the reset along the bottom.</summary>
static class ModelSelectPanel
{
    /// <summary>The list's viewport lies between the header and the bottom row.</summary>
    const float ListTop = 200, ListBottom = 126;

    /// <summary>The widest a model's page gets, one room of the backdrop: a wider list shows her neighbours beside her, each on her own runway.</summary>
    const float PageWidth = 576;

    /// <summary>Wide: the model in view at the middle, her neighbours at both sides, the arrows by her; the menu keeps
    /// to the corners and edges it is anchored to.</summary>
    public static Arrangement Arrange(Arrangement wide) => wide
        .Backdrop("LS/Background")
        .Place("LS/Previous", Placement.At(Anchor.Center, 64, 64, x: -(PageWidth / 2 + 20), y: (ListBottom - ListTop) / 2 - 40))
        .Place("LS/Next", Placement.At(Anchor.Center, 64, 64, x: PageWidth / 2 + 20, y: (ListBottom - ListTop) / 2 - 40));

    /// <summary>The references the cover's manager takes from the panel.</summary>
    public sealed class Parts
    {
        public readonly Slot<GameObject> Panel = new();
        public readonly Slot<HorizontalScrollSnap> List = new();
        public readonly Slot<Transform> Content = new();
        public readonly Slot<MenuButtonsManager> Menu = new();
        public readonly Slot<Button> MyMagazines = new();
        public readonly Slot<Text> Version = new();
    }

    public static Node Describe(Parts parts)
    {
        Slot<GameObject> previous = new(), next = new();
        Slot<RectTransform> content = new();
        float listMiddle = (ListBottom - ListTop) / 2;
        return new Node("LS").Stretch().Into(parts.Panel).Inactive().Children(
            Ui.Backdrop("models", Palette.Blush),
            new Node("Characters").Stretch().Size(0, -(ListTop + ListBottom)).Position(0, listMiddle)
                // Takes the drags between and around the models too.
                .Image(Color.Clear)
                .With<Mask>()
                .With<ScrollRect>(scroll => scroll.Content = content)
                // A wide list shows the models beside the one in view.
                .With<HorizontalScrollSnap>(snap => { snap.PrevButton = previous; snap.NextButton = next; snap.MaxPageLength = PageWidth; })
                .With<ToggleNavigationButtons>()
                .Into(parts.List)
                .Children(new Node("Content").Into(content).Into(parts.Content)),
            RoundButton("Previous", Skin.PinkRound, "prev").At(Anchor.Center, 64, 64, x: -244, y: listMiddle - 40).Into(previous),
            RoundButton("Next", Skin.PinkRound, "next").At(Anchor.Center, 64, 64, x: 244, y: listMiddle - 40).Into(next),
            Ui.Picture("Header", Skin.PopupRibbon).At(Anchor.Top, 380, 84, y: -152).With<Image>(i => i.RaycastTarget = false).Children(
                new Node("Title").Stretch().Position(0, 6).Text("Choose your model", 32, Color.White)),
            DiamondCounter(),
            new Node("LSMenu").Stretch().With<MenuButtonsManager>(MenuRow.RewardLooks).Into(parts.Menu).Children(
                RoundButton("Tasks", Skin.GoldRound, "trophy").At(Anchor.TopLeft, 84, 84, x: 56, y: -56),
                RoundButton("DailyRewards", Skin.PinkRound, "gift").At(Anchor.TopLeft, 84, 84, x: 150, y: -56),
                RoundButton("Settings", Skin.VioletRound, "settings").At(Anchor.BottomLeft, 84, 84, x: 56, y: 70),
                RoundButton("Reset", Skin.VioletRound, "reset").At(Anchor.BottomRight, 84, 84, x: -56, y: 70)),
            Ui.Button("MyMagazines", Skin.VioletPill, "My Magazines", labelRole: Skin.Amount).At(Anchor.Bottom, 290, 84, y: 70).Into(parts.MyMagazines),
            new Node("VersionTxt").At(Anchor.Bottom, 200, 24, y: 14).Text("", 18, Color.White.WithAlpha(0.85f)).Into(parts.Version),
            JustSavedCover());
    }

    /// <summary>The cover just saved in the editor can be saved as a picture here, once, right after: the button goes
    /// with this visit of the model select.</summary>
    static Node? JustSavedCover()
    {
        var saved = MagazineManager.JustSaved;
        MagazineManager.JustSaved = null;
        return saved == null ? null
            : SavePictureWidget.Describe(() => saved).At(Anchor.Bottom, SavePictureWidget.Width, SavePictureWidget.Height, y: 162);
    }

    /// <summary>A round button of <paramref name="role"/> with a white icon.</summary>
    public static Node RoundButton(string name, SkinRole role, string icon) =>
        Ui.Picture(name, role).Button().Hinted(name).Children(Ui.Picture("Icon", Skin.Icon(icon)).At(Anchor.Center, 48, 48));

    /// <summary>The diamond balance, top right, on a canvas of its own so it can rise above the pop-ups.</summary>
    static Node DiamondCounter()
    {
        Slot<Text> amount = new();
        Slot<RectTransform> diamond = new();
        return Ui.Picture("DiamondCounter", Skin.CounterFrame).At(Anchor.TopRight, 200, 60, x: -116, y: -56)
            .With<Image>(i => i.RaycastTarget = false)
            .Canvas(CrossSceneObjects.OverlaySorting - 1)
            .With<UICurrency>(counter => { counter.AmountTxt = amount; counter.Target = diamond; })
            .Children(
                Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Left, 64, 64, x: 22).Into(diamond),
                Ui.Label("Amount", DataManager.PlayerData?.Diamonds.ToString() ?? "", Skin.Amount).At(Anchor.Center, 120, 56, x: 20).Into(amount));
    }
}
