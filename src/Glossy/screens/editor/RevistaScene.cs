using Glossy.PopUps;
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Fx;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The magazine cover editor. The three podium photos stand in a column on the left, the cover beside them
/// (empty under the prompt until a photo is picked); under the cover the bar of its four categories, and under the
/// bar the strip of the open category's items, which slides up into view. The menu and the diamonds along the top.</summary>
static class RevistaScene
{
    const float CoverScale = 0.6f;
    static readonly Vector2 CoverAt = new(52, 80);
    /// <summary>The photo buttons: a fifth of a photo each, in a column.</summary>
    const float PhotoWidth = 96, PhotoHeight = 148, PhotoX = -212, PhotoStep = 158, Mount = 5;
    const float BarY = -222, BarWidth = 440;
    /// <summary>Where the strip's positions are measured from: shown, it sits 150 units above the bottom.</summary>
    static readonly Vector2 StripOrigin = new(0, -77);
    const float StripWidth = 540, StripHeight = 140, ArrowSize = 44;

    /// <summary>The names under the category buttons, in category order.</summary>
    static readonly string[] Names = ["Frames", "Titles", "Lines", "Filters"];

    static IEnumerable<string> ButtonAtlases => MagazineDataClass.Categories.Select(c => c.AtlasName("B"));

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in StartingScene.ModelInPlay()) yield return step;
        var atlases = MagazineCover.ElementAtlases.Concat(ButtonAtlases).ToHashSet(StringComparer.Ordinal);
        foreach (var step in GameArt.Prepare(name => GameArt.IsSkinAtlas(name) || atlases.Contains(name) || name == CategoryBarTemplates.Atlas))
            yield return step;
        Ui.Camera(Palette.DeepPink).Build();
        Describe().Build();
        PopUpLayer.Add(PopUp.BackButtonConfirm, PopUp.UnlockItem, PopUp.NotEnoughDiamonds);
        PurchaseFlight.Add();
    }

    static Node Describe()
    {
        Slot<RevistaMainManager> main = new();
        Slot<RevistaSecondaryManager> strip = new();
        Slot<RevistaSelectionManager> selection = new();
        Slot<RawImage> photo = new();
        Slot<Transform> cover = new(), glow = new(), prompt = new(), bar = new(), stripPanel = new(), pages = new(), design = new();
        Slot<CanvasGroup> barGroup = new();
        Slot<HorizontalScrollSnap> stripList = new();
        Slot<ParticleSystem> burst = new(), unlockBurst = new();
        var photos = Enumerable.Range(0, 3).Select(_ => new Slot<Button>()).ToArray();
        var layers = MagazineCover.LayerSlots();
        var words = MagazineDataClass.Categories.Select(c => c.FolderName).ToArray();

        return Ui.Canvas("Revista").Children(
            Ui.Design().Arranged(Arrange(Wide.Arrangement())).Into(design).Children(
                Ui.Backdrop("magazine", Palette.DeepPink),
                new Node("Editor").Stretch()
                    .With<MagazineManager>(m =>
                    {
                        m.SelectedTexture = photo;
                        m.Snapshots = photos.Select(p => p.Value).ToList();
                        m.Glow = glow;
                        m.PickTheBestPhoto = prompt;
                        m.MainButtonsCanvasGroup = barGroup;
                    })
                    .With<RevistaMainManager>(m =>
                    {
                        m._revistaDynamicElements = MagazineCover.ElementAtlases.Select(ModelArt.Loaded).ToList();
                        m._revistaDynamicButtons = ButtonAtlases.Select(ModelArt.Loaded).ToList();
                        m._revistaSecondaryManager = strip;
                        m._revistaSelectionManager = selection;
                        m._mainButtonsOn = words.Select(w => CategoryBarTemplates.Look(w, true)).ToArray();
                        m._magazineImages = layers.Select(l => l.Value).ToArray();
                        m._mainButtonsParent = bar;
                        m._scrollerToAnimate = stripPanel;
                    }).Into(main)
                    .With<RevistaSelectionManager>(s =>
                    {
                        s._revistaMainManager = main;
                        s._selectedImageTemplate = ItemStripTemplates.HighlightFrame();
                        s._itemSelectParticleTemplate = burst;
                        s.BurstParent = cover;
                    }).Into(selection)
                    .With<UnlockedElementBehaviour>()
                    .With<ParticleSpawner>(spawner =>
                    {
                        spawner.ParticleTemplate = unlockBurst;
                        spawner.Holder = design;
                    }),
                Photos(photos, glow),
                MagazineCover.Describe("Magazine", CoverScale, photo, layers, EmptyCover()).Position(CoverAt.X, CoverAt.Y).Into(cover)
                    .Wire(_ => photo.Value.Enabled = false),
                Prompt(prompt),
                new Node("CategoryBar").Role(Skin.Panel).At(Anchor.Center, BarWidth + 40, 136, y: BarY).Children(
                    CategoryBarTemplates.Row("Categories", 18, words.Select((w, i) => CategoryBarTemplates.Button($"Category{i}", w, Names[i])))
                        .At(Anchor.Center, BarWidth, 120, y: CategoryBarTemplates.LabelHeight / 2)
                        .With<CanvasGroup>().Into(barGroup).Into(bar)),
                Strip(stripPanel, stripList, pages)
                    .With<RevistaSecondaryManager>(s =>
                    {
                        s._buttonsParent = pages;
                        s._revistaMainManager = main;
                        s._revistaSelectionManager = selection;
                        s.Snap = stripList;
                    }).Into(strip),
                Menu(),
                // Under the menu, over the photos.
                EditButtons.Describe(Anchor.TopLeft, 126, -146, column: false, () => RevistaMainManager.Instance),
                DiamondCounter.Describe().At(Anchor.TopRight, 200, 60, x: -116, y: -56),
                new Node("Templates").Inactive().Children(
                    // Filters are see-through all over: every faint pixel of a layer counts for its burst's shape.
                    ItemStripTemplates.SelectionBurst().With<ParticleSystem>(p => p.ShapeAlphaThreshold = 0.02f).Into(burst),
                    ItemStripTemplates.UnlockBurst().Into(unlockBurst))));
    }

    /// <summary>The wide editor: the cover large a little left of the middle, the photos larger down the left, the
    /// category bar and the strip under it at the lower right.</summary>
    static Arrangement Arrange(Arrangement wide)
    {
        const float coverScale = 1, coverX = -80, coverY = -20, photoScale = 1.4f;
        const float right = -(StripWidth / 2 + 30), WideArrow = 60, WidePhotoStep = PhotoStep + 24;
        return wide.Backdrop("Background")
            .Place("Magazine", Placement.At(Anchor.Center, MagazineCover.Size.X, MagazineCover.Size.Y, coverX, coverY).Scaled(coverScale))
            .Place("PickTheBestPhoto", Placement.At(Anchor.Center, 300, 75, coverX, coverY + 110 * coverScale / CoverScale).Scaled(coverScale / CoverScale * 0.7f))
            .Place("Photos", Placement.At(Anchor.Left, PhotoWidth, 3 * PhotoStep, PhotoWidth * photoScale / 2 + 90, coverY).Scaled(photoScale))
            // Farther apart: the chosen photo swells over its neighbours' edges.
            .Place("Photos/Photo0", Placement.At(Anchor.Center, PhotoWidth + 2 * Mount, PhotoHeight + 2 * Mount, y: WidePhotoStep))
            .Place("Photos/Photo2", Placement.At(Anchor.Center, PhotoWidth + 2 * Mount, PhotoHeight + 2 * Mount, y: -WidePhotoStep))
            .Place("CategoryBar", Placement.At(Anchor.Right, BarWidth + 40, 136, right, BarY))
            // Along the top beside the menu, over the cover's corner rather than the photos.
            .Place("Edit", Placement.At(Anchor.TopLeft, EditButtons.Length, EditButtons.SurpriseSize, 230 + EditButtons.Length / 2, -54))
            .Place("StripHolder", Placement.At(Anchor.Right, 0, 0, right, StripOrigin.Y))
            // A landscape window is shorter: the arrows grow to stay easy to hit.
            .Place("StripHolder/Strip/Previous", Placement.At(Anchor.Left, WideArrow, WideArrow, WideArrow / 2 + 4))
            .Place("StripHolder/Strip/Next", Placement.At(Anchor.Right, WideArrow, WideArrow, -WideArrow / 2 - 4));
    }

    /// <summary>The three photos in white mounts, the glow that marks the chosen one behind them.</summary>
    static Node Photos(Slot<Button>[] photos, Slot<Transform> glow) =>
        new Node("Photos").At(Anchor.Center, PhotoWidth, 3 * PhotoStep, PhotoX, CoverAt.Y).Children(
            new[] { Glow().Into(glow) }
                .Concat(photos.Select((slot, i) =>
                    new Node($"Photo{i}").Role(Skin.PhotoMount).At(Anchor.Center, PhotoWidth + 2 * Mount, PhotoHeight + 2 * Mount, y: (1 - i) * PhotoStep)
                        .Button().Into(slot)
                        .Children(new Node("Picture").Stretch(Mount).With<RawImage>(image => image.RaycastTarget = false)))));

    /// <summary>What the cover says before it has a photo, in letters sized for the cover's scale.</summary>
    static Node EmptyCover() =>
        Ui.Label("Empty", "Tap a photo to make it your cover", Skin.Question).At(Anchor.Center, 380, 200, y: -160)
            .Wire(go =>
            {
                var text = go.GetComponent<Text>()!;
                text.Wrap = true;
                text.FontSize = 30 / CoverScale;
            });

    /// <summary>The mark of the chosen photo, behind it: a soft light around it and a gold ring just outside its mount.</summary>
    static Node Glow() =>
        new Node("Glow").At(Anchor.Center, PhotoWidth + 2 * Mount, PhotoHeight + 2 * Mount).Inactive().Children(
            Ui.Picture("Light", Skin.Glow).Stretch(-64),
            Ui.Picture("Ring", Skin.HighlightFrame).Stretch(-10));

    /// <summary>The banner over the empty cover; the words show where the art has no banner of its own.</summary>
    static Node Prompt(Slot<Transform> prompt) =>
        Ui.Picture("PickTheBestPhoto", Skin.PickPhotoPrompt).At(Anchor.Center, 300, 75, CoverAt.X, CoverAt.Y + 110).Into(prompt)
            .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)
            .Children(new Node("Words").Role(Skin.PickPhotoWords).Stretch().Children(
                Ui.Label("Label", "Pick the best photo!", Skin.ButtonLabel).Stretch()));

    /// <summary>The item strip: a panel below the view (see-through) that slides up into place; pages of four item
    /// buttons side by side, with arrows at either end.</summary>
    static Node Strip(Slot<Transform> panel, Slot<HorizontalScrollSnap> list, Slot<Transform> pages)
    {
        Slot<RectTransform> content = new();
        Slot<GameObject> previous = new(), next = new();
        int perPage = ItemStripTemplates.ButtonsPerPage;
        return new Node("StripHolder").At(Anchor.Center, 0, 0, StripOrigin.X, StripOrigin.Y).Children(
            new Node("Strip").Role(Skin.Panel).At(Anchor.Center, StripWidth, StripHeight)
                .Position(RevistaMainManager.HiddenPosition.X, RevistaMainManager.HiddenPosition.Y)
                .With<CanvasGroup>(g => { g.Alpha = 0; g.Interactable = g.BlocksRaycasts = false; }).Into(panel)
                .Children(
                    new Node("List").At(Anchor.Center, StripWidth - 2 * ArrowSize - 24, StripHeight - 8).Image(Color.Clear)
                        .With<Mask>()
                        .With<ScrollRect>(scroll => scroll.Content = content)
                        .With<HorizontalScrollSnap>(snap => { snap.PrevButton = previous; snap.NextButton = next; }).Into(list)
                        .With<ToggleNavigationButtons>()
                        .With<AddSoundToPagedList>(sound => sound.Clip = AudioManager.AudioClipName.Slide)
                        .Children(new Node("Content").Into(content).Into(pages).Children(
                            Enumerable.Range(0, PageCount()).Select(p =>
                                ItemStripTemplates.Page(p, vertical: false).Children(
                                    Enumerable.Range(p * perPage, perPage).Select(ItemStripTemplates.ItemButton))))),
                    Arrow("Previous", "prev", Anchor.Left, ArrowSize / 2 + 8).Into(previous),
                    Arrow("Next", "next", Anchor.Right, -ArrowSize / 2 - 8).Into(next)));
    }

    /// <summary>Pages enough for the largest category (one without the art).</summary>
    static int PageCount()
    {
        int most = ButtonAtlases.Max(a => ModelArt.Loaded(a)?.SpriteCount ?? 0);
        return Math.Max(1, (most + ItemStripTemplates.ButtonsPerPage - 1) / ItemStripTemplates.ButtonsPerPage);
    }

    static Node Arrow(string name, string icon, Vector2 side, float x) =>
        new Node(name).Role(Skin.GoldRound).Button().Hinted(name).At(side, ArrowSize, ArrowSize, x: x)
            .Children(new Node("Icon").Role(Skin.Icon(icon)).At(Anchor.Center, 28, 28));

    /// <summary>Going back and the settings on the upper left; "Done", the way on, under the diamonds. "Done" waits
    /// for a photo to be picked.</summary>
    static Node Menu() =>
        new Node("Menu").Stretch()
            .With<MenuButtonsManager>()
            .Children(
                PanelKit.Round("Back", "back", Skin.VioletRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 54, -54),
                PanelKit.Round("Settings", "settings", Skin.VioletRound).At(Anchor.TopLeft, PanelKit.RoundSize, PanelKit.RoundSize, 146, -54),
                Ui.Button("Done", Skin.PinkPill, "Done").Hint("", "Pick a photo first").At(Anchor.TopRight, 170, 72, -101, -140)
                    .Wire(go => go.GetComponent<Button>()!.Interactable = false));
}
