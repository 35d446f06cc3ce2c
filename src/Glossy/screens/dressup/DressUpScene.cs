using Glossy.PopUps;
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Fx;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The dress-up studio. In the world, under the camera that zooms: the collection's backdrop and the model,
/// standing on the left with her feet near y 85. Over it: the menu, the diamonds, the category bar along the
/// bottom and the item strip that slides in on the right. The scene loads the played model, the skin and the
/// pictures of the chosen collection only.</summary>
static class DressUpScene
{
    /// <summary>Where the camera starts: a little below the middle of her, so her feet stand clear of the category bar
    /// and her hair of the menu.</summary>
    public static readonly Vector2 CameraStart = new(170, 262);
    public const float CameraStartSize = 318;
    /// <summary>The bottom centre of the model's frame: her soles rest 19 units above it.</summary>
    public static readonly Vector2 ModelFeet = new(124, 66);
    /// <summary>The world's backdrop, in world units: a 9:16 picture a little larger than the camera's first view,
    /// raised so that its rug lies under her feet (what it leaves below is behind the category bar).</summary>
    static readonly Vector2 BackdropSize = new(382, 680);
    static readonly Vector2 BackdropCentre = new(170, 322);

    /// <summary>Category names shown under the bar's buttons, by category word.</summary>
    static readonly Dictionary<string, string> Names = new()
    {
        ["coafuri"] = "Hair", ["rochii"] = "Dresses", ["bluze"] = "Tops", ["fuste"] = "Skirts", ["pantaloni"] = "Trousers",
        ["coliere"] = "Necklaces", ["colanti"] = "Leggings", ["jachete"] = "Jackets", ["pantofi"] = "Shoes", ["posete"] = "Bags",
        ["coronite"] = "Tiaras",
    };

    /// <summary>The categories whose items the long clothes cover.</summary>
    static readonly string[] CoveredWords = [DressupDataClass.Shoes.FolderName, DressupDataClass.Leggings.FolderName];

    const float StripWidth = 172, StripHeight = 650, BarWidth = 500;
    const int BarPerPage = 5;

    /// <summary>Each collection's light over the one studio picture: candy, mint, lilac, honey.</summary>
    static readonly Color[] BackdropTints =
        [Color.White, Color.FromHex("#E4FFF0"), Color.FromHex("#EEDCFF"), Color.FromHex("#FFF0CC")];

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in StartingScene.ModelInPlay()) yield return step;
        int collection = Math.Clamp(GlobalManager.DressupSceneIndexSelected, 0, DressupDataClass.ScenesCount - 1);
        var categories = DressupDataClass.CategoriesOf(collection);
        var atlases = categories.SelectMany(c => new[] { c.AtlasName("E", collection), c.AtlasName("B", collection) }).ToHashSet(StringComparer.Ordinal);
        string model = ModelArt.AtlasName(GlobalManager.LastPlayedCharacter);
        foreach (var step in GameArt.Prepare(name => name == model || GameArt.IsSkinAtlas(name) || atlases.Contains(name)
            || name == CategoryBarTemplates.Atlas || name == FashionCollectionsPanel.Atlas)) yield return step;

        var camera = Node.BuildAll(null, Ui.Camera(Palette.Blush), ModelArt.Holder())[0].GetComponent<Camera>()!;
        camera.Transform.Position = CameraStart;
        camera.OrthographicSize = CameraStartSize;

        var world = World(out var view, out var backdrop, out var burst);
        var screen = Describe(collection, camera, world, view, backdrop, burst).Build();
        world.GetComponent<Arrangements>()!.Follows = screen.RectTransform;
        PopUpLayer.Add(PopUp.BackButtonConfirm, PopUp.ScreenShotFrame, PopUp.FashionCollections, PopUp.UnlockItem, PopUp.UnlockLevel, PopUp.NotEnoughDiamonds,
            PopUp.MyLooks, PopUp.DeleteLook);
        PurchaseFlight.Add();
    }

    /// <summary>The world canvas: the backdrop, the model, and the bursts' template.</summary>
    static GameObject World(out CharacterController model, out Image backdrop, out ParticleSystem burst)
    {
        Slot<Image> picture = new();
        Slot<ParticleSystem> template = new();
        Slot<CharacterController> view = new();
        // From the bottom centre of the backdrop.
        var feet = ModelFeet - new Vector2(BackdropCentre.X, BackdropCentre.Y - BackdropSize.Y / 2);
        var world = new Node("World").With<Canvas>(c => c.RenderMode = RenderMode.WorldSpace)
            .Size(BackdropSize.X, BackdropSize.Y).Position(BackdropCentre.X, BackdropCentre.Y)
            // A wide window's camera sees more of the room: the backdrop runs on at both sides.
            .With<Arrangements>(a => a.Choices.Add(Wide.Arrangement()
                .Place("Background", Placement.At(Anchor.Center, BackdropSize.Y * Wide.BackdropWidth / Canvas.DesignHeight, BackdropSize.Y))))
            .Children(
                Ui.Backdrop("dressup", Palette.Blush).Into(picture)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false),
                ModelView.Describe("Model").Position(feet.X, feet.Y).Into(view),
                new Node("Templates").Inactive().Children(ItemStripTemplates.SelectionBurst().Into(template)))
            .Build();
        model = view.Value;
        backdrop = picture.Value;
        burst = template.Value;
        return world;
    }

    static Node Describe(int collection, Camera camera, GameObject world, CharacterController model, Image backdrop, ParticleSystem burst)
    {
        Slot<MainButtonsLoader> bar = new();
        Slot<SecondaryButtonsLoader> strip = new();
        Slot<ItemSelectionManager> selection = new();
        Slot<CameraZoomScript> zoom = new();
        Slot<TransparentItemsManager> transparency = new();
        Slot<HorizontalScrollSnap> barList = new();
        Slot<CanvasGroup> barGroup = new();
        Slot<VerticalScrollSnap> stripList = new();
        Slot<Transform> stripPanel = new(), pages = new();
        Slot<ParticleSystem> unlockBurst = new();
        Slot<Transform> design = new();
        var words = DressupDataClass.CategoriesOf(collection).Select(c => c.FolderName).ToArray();
        var categoryButtons = Enumerable.Range(0, words.Length).Select(_ => new Slot<Button>()).ToArray();

        return Ui.Canvas("DressUp").Children(
            Ui.Design().Arranged(Arrange(Wide.Arrangement(), (words.Length + BarPerPage - 1) / BarPerPage)).Into(design).Children(
                new Node("Studio").Stretch()
                    .With<DressupManager>(d =>
                    {
                        d.Character = model;
                        d._backgroundImage = backdrop;
                        // One picture for every collection, the skin's: tall or wide as the window is.
                        d._bkSprites = [];
                        d._bkTints = BackdropTints;
                    })
                    .With<ButtonsArtworkHolder>(FillButtonAtlases)
                    .With<CameraZoomScript>(z => z._mainCamera = camera).Into(zoom)
                    .With<TransparentItemsManager>(t =>
                    {
                        t.imagesForTransparency = [model.Dressup[1], model.Dressup[3], model.Dressup[4]];
                        t.categoriesToInteract = CoveredWords;
                    }).Into(transparency)
                    .With<ItemSelectionManager>(s =>
                    {
                        s._selectedImageTemplate = ItemStripTemplates.HighlightFrame();
                        s._itemSelectParticleTemplate = burst;
                        s.BurstParent = world.Transform;
                        s.BurstOrigin = model.Transform;
                    }).Into(selection)
                    .With<UnlockedElementBehaviour>()
                    .With<ParticleSpawner>(spawner =>
                    {
                        spawner.ParticleTemplate = unlockBurst;
                        spawner.Holder = design;
                    }),
                Menu(),
                // Down the left edge under the menu, clear of the model.
                EditButtons.Describe(Anchor.TopLeft, 54, -306, column: true, () => SecondaryButtonsLoader.Instance),
                DiamondCounter.Describe().At(Anchor.TopRight, 200, 60, x: -116, y: -56),
                Strip(stripPanel, stripList, pages)
                    .With<SecondaryButtonsLoader>(loader =>
                    {
                        loader._characterController = model;
                        loader._buttonsInstanceParent = pages;
                        loader._buttonTemplate = ItemStripTemplates.ItemButton;
                        loader._buttonGroupTemplate = group => ItemStripTemplates.Page(group, vertical: true);
                        loader._scrollerToAnimate = stripPanel;
                        loader._mainButtonsCanvasGroup = barGroup;
                        loader._itemSelectionManager = selection;
                        loader._strip = stripList;
                    }).Into(strip),
                ColourRowView.Describe(model, strip),
                // The collection's name on a ribbon over the bar: the player always knows where she dresses.
                Ui.Picture("CollectionName", Skin.PopupRibbon).At(Anchor.Bottom, 300, 50, y: 170).Children(
                    Ui.Label("Label", DressupDataClass.CollectionNames[collection], Skin.RibbonLabel).Stretch().Position(0, 2)),
                new Node("CategoryBar").Role(Skin.Panel).At(Anchor.Bottom, BarWidth + 60, 150, y: 82).With<CanvasGroup>().Into(barGroup)
                    .With<MainButtonsLoader>(loader =>
                    {
                        loader._mainButtonsOff = MainButtonsLoader.LookWords.Select(w => CategoryBarTemplates.Look(w, false)).ToList();
                        loader._mainButtonsOn = MainButtonsLoader.LookWords.Select(w => CategoryBarTemplates.Look(w, true)).ToList();
                        loader._secondaryButtonsLoader = strip;
                        loader._cameraZoomScript = zoom;
                        loader._itemSelectionManager = selection;
                        loader._transparentItemsManager = transparency;
                        loader._mainButtons = categoryButtons.Select(b => b.Value).ToList();
                        loader._bar = barList;
                    }).Into(bar)
                    .Children(CategoryBarTemplates.PagedBar("Bar", BarWidth, 120, BarPerPage,
                        words.Select((w, i) => CategoryBarTemplates.Button($"Category{i}", w, Names[w]).Into(categoryButtons[i])).ToList(), barList)),
                new Node("Templates").Inactive().Children(ItemStripTemplates.UnlockBurst().Into(unlockBurst))));
    }

    /// <summary>Wide: the model in the middle of the room with the category bar turned into a column on the left,
    /// beside the undo buttons, and the collection's name under her feet; the menu keeps to its corners and the strip
    /// to the right edge.</summary>
    static Arrangement Arrange(Arrangement wide, int barPages)
    {
        const float column = CategoryBarTemplates.ButtonSize + 32, length = 600;
        // A landscape window is shorter: the arrows grow to stay easy to hit.
        const float WideArrow = 60;
        wide.Place("CategoryBar", Placement.At(Anchor.Left, column + 30, length + 60, x: 200, y: -30))
            .Place("CategoryBar/Bar", Placement.At(Anchor.Center, column, length))
            .Place("CategoryBar/Bar/Previous", Placement.At(Anchor.Top, WideArrow, WideArrow, y: 26))
            .Place("CategoryBar/Bar/Next", Placement.At(Anchor.Bottom, WideArrow, WideArrow, y: -26))
            .Place("StripHolder/Strip/Up", Placement.At(Anchor.Top, WideArrow, WideArrow, x: -12, y: -26))
            .Place("StripHolder/Strip/Down", Placement.At(Anchor.Bottom, WideArrow, WideArrow, x: -12, y: 26))
            .Place("CollectionName", Placement.At(Anchor.Bottom, 300, 50, y: 40));
        // Each name hangs below its button.
        for (int p = 0; p < barPages; p++)
            wide.Place($"CategoryBar/Bar/Viewport/Content/Page{p}", Placement.Unmoved.Running(LayoutFlow.Column, 4 + CategoryBarTemplates.LabelHeight));
        return wide;
    }

    /// <summary>The button atlases of every collection that the scene loaded, per collection in category order.</summary>
    static void FillButtonAtlases(ButtonsArtworkHolder holder)
    {
        var lists = new[] { holder._completari, holder._l1, holder._l2, holder._l3 };
        for (int s = 0; s < lists.Length; s++)
            foreach (var category in DressupDataClass.CategoriesOf(s)) lists[s].Add(ModelArt.Loaded(category.AtlasName("B", s)));
    }

    /// <summary>The round menu buttons, each where a player looks for it: going back, the settings and the photo
    /// along the top; the collection and the reset under them; "Done", the way on, under the diamonds.</summary>
    static Node Menu() =>
        LooksButtonsView.AddTo(new Node("Menu").Stretch())
            .With<MenuButtonsManager>()
            .Children(
                PanelKit.Round("Back", "back", Skin.VioletRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 54, -54),
                PanelKit.Round("Settings", "settings", Skin.VioletRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 146, -54),
                PanelKit.Round("SnapShot", "camera", Skin.GoldRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 238, -54),
                PanelKit.Round("Change", "heart", Skin.PinkRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 54, -146),
                PanelKit.Round("Reset", "reset", Skin.VioletRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 146, -146),
                Ui.Button("Done", Skin.PinkPill, "Done").Hint("", "Open three categories first").At(Anchor.TopRight, 170, 72, -101, -140));

    /// <summary>The item strip: a panel resting just past the right edge (hidden, see-through) that slides in by its
    /// width; its paged list runs top to bottom in item order, with arrows above and below.</summary>
    static Node Strip(Slot<Transform> panel, Slot<VerticalScrollSnap> list, Slot<Transform> pages)
    {
        Slot<RectTransform> content = new();
        Slot<GameObject> up = new(), down = new();
        return new Node("StripHolder").At(Anchor.Right, 0, StripHeight, y: -10).Children(
            new Node("Strip").Role(Skin.Panel).At(Anchor.Center, StripWidth + 24, StripHeight).Pivot(new Vector2(0, 0.5f))
                .With<CanvasGroup>(g => { g.Alpha = 0; g.Interactable = g.BlocksRaycasts = false; }).Into(panel)
                .Children(
                    new Node("List").At(Anchor.Center, StripWidth - 8, StripHeight - 100, x: -12).Image(Color.Clear)
                        .With<Mask>()
                        .With<ScrollRect>(scroll => scroll.Content = content)
                        // The first items sit on the last page; laid out in reverse, they read from the top.
                        .With<VerticalScrollSnap>(snap => { snap.ReverseOrder = true; snap.PrevButton = down; snap.NextButton = up; })
                        .Into(list)
                        .With<ToggleNavigationButtons>()
                        .With<AddSoundToPagedList>(sound => sound.Clip = AudioManager.AudioClipName.Slide)
                        .With<LimitPagedListToOneTransition>()
                        .Children(new Node("Content").Into(content)),
                    Arrow("Up", "next", Anchor.Top, -26).Into(up),
                    Arrow("Down", "prev", Anchor.Bottom, 26).Into(down),
                    new Node("Pages").Stretch().Into(pages)));
    }

    static Node Arrow(string name, string icon, Vector2 side, float y) =>
        new Node(name).Role(Skin.GoldRound).Button().Hinted(name).At(side, 44, 44, x: -12, y: y).Rotation(90)
            .Children(new Node("Icon").Role(Skin.Icon(icon)).At(Anchor.Center, 28, 28));
}
