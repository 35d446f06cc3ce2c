using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The skin's table: every role an image or text can take, with the generated art it wears and its plain
/// look before (or without) the art. A node names its role with <see cref="Ui.Role"/>; it is dressed as it is built,
/// and <see cref="Dress(GameObject)"/> dresses a whole tree again once more art is loaded. Dressing an object twice
/// with the same art changes nothing, so what screens change afterwards (a fill, a tint) stays.</summary>
public static class Skin
{
    const string Ui = "ui", Loading = StartUpScreen.Atlas, Transitions = "transitions", Backgrounds = "backgrounds", Icons = "icons";

    // ---- panels and pop-ups ----
    public static readonly SkinRole Panel = Picture(nameof(Panel), Ui, "panel", ImageType.Sliced, Palette.Blush, Drawn(() => UIShapes.RoundedRect(22)));
    public static readonly SkinRole PopupFrame = Picture(nameof(PopupFrame), Ui, "popup-frame", ImageType.Sliced, Palette.Blush, Drawn(() => UIShapes.RoundedRect(22)));
    public static readonly SkinRole PopupRibbon = Picture(nameof(PopupRibbon), Ui, "popup-ribbon", ImageType.Sliced, Palette.Pink, Drawn(() => UIShapes.RoundedRect(30)));
    /// <summary>The shade over the screen behind a pop-up; it takes the taps meant for what it covers.</summary>
    public static readonly SkinRole DimScreen = Picture(nameof(DimScreen), Ui, "dim", ImageType.Simple, Palette.Ink.WithAlpha(0.66f));
    public static readonly SkinRole ItemCard = Picture(nameof(ItemCard), Ui, "item-card", ImageType.Sliced, Color.White, Drawn(() => UIShapes.RoundedRect(16)));
    /// <summary>The ring round the control the keyboard has reached.</summary>
    public static readonly SkinRole FocusRing = Drawing(nameof(FocusRing), Color.White, Drawn(() => UIShapes.OutlinedRoundedRect(30, Color.Clear, Palette.Gold, 6)));
    public static readonly SkinRole HighlightFrame = Picture(nameof(HighlightFrame), Ui, "highlight-frame", ImageType.Sliced, Palette.Gold.WithAlpha(0.5f));
    /// <summary>The pale window a long text scrolls in, and the white mount around a photo.</summary>
    public static readonly SkinRole TextWindow = Picture(nameof(TextWindow), Ui, "item-card", ImageType.Sliced, Color.FromHex("#FFF6FB"), Drawn(() => UIShapes.RoundedRect(16)));
    /// <summary>The outline around what the podium's camera takes, drawn just outside it.</summary>
    public static readonly SkinRole CameraFrame = Drawing(nameof(CameraFrame), Color.White, Drawn(() => UIShapes.OutlinedRoundedRect(12, Color.Clear, Palette.Gold, 6)));
    public static readonly SkinRole PhotoMount = Drawing(nameof(PhotoMount), Color.White, Drawn(() => UIShapes.RoundedRect(10)));
    /// <summary>A slider's track and the fill that runs along it to the value.</summary>
    public static readonly SkinRole SliderRail = Picture(nameof(SliderRail), Ui, "progress-back", ImageType.Sliced, Color.FromHex("#E9DDFB"), Drawn(() => UIShapes.RoundedRect(13)));
    public static readonly SkinRole SliderFill = Picture(nameof(SliderFill), Ui, "progress-fill", ImageType.Sliced, Palette.Pink, Drawn(() => UIShapes.RoundedRect(13)));

    // ---- buttons ----
    public static readonly SkinRole PinkPill = Pill(nameof(PinkPill), "pink", Palette.Pink);
    public static readonly SkinRole VioletPill = Pill(nameof(VioletPill), "violet", Palette.Violet);
    public static readonly SkinRole GoldPill = Pill(nameof(GoldPill), "gold", Palette.Gold);
    public static readonly SkinRole GreyPill = Pill(nameof(GreyPill), "grey", Palette.Grey);
    public static readonly SkinRole PinkRound = Round(nameof(PinkRound), "pink", Palette.Pink);
    public static readonly SkinRole VioletRound = Round(nameof(VioletRound), "violet", Palette.Violet);
    public static readonly SkinRole GoldRound = Round(nameof(GoldRound), "gold", Palette.Gold);
    public static readonly SkinRole GreyRound = Round(nameof(GreyRound), "grey", Palette.Grey);

    // ---- badges, marks and small pictures ----
    public static readonly SkinRole Diamond = Picture(nameof(Diamond), Ui, "diamond", ImageType.Simple, Palette.Gold, Drawn(() => UIShapes.Disc(64)));
    public static readonly SkinRole CounterFrame = Picture(nameof(CounterFrame), Ui, "counter-frame", ImageType.Sliced, Palette.Violet, Drawn(() => UIShapes.RoundedRect(26)));
    public static readonly SkinRole LockBadge = Picture(nameof(LockBadge), Ui, "lock-badge", ImageType.Sliced, Palette.Violet, Drawn(() => UIShapes.RoundedRect(20)));
    public static readonly SkinRole Lock = Picture(nameof(Lock), Ui, "lock", ImageType.Simple, Palette.Violet, Drawn(() => UIShapes.Disc(48)));
    public static readonly SkinRole Check = Picture(nameof(Check), Ui, "check", ImageType.Simple, Palette.Pink, Drawn(() => UIShapes.Disc(48)));
    public static readonly SkinRole BoughtMark = Picture(nameof(BoughtMark), Ui, "mark-bought", ImageType.Simple, Palette.Mint, Drawn(() => UIShapes.RoundedRect(20)));
    public static readonly SkinRole CostMark = Picture(nameof(CostMark), Ui, "mark-cost", ImageType.Simple, Palette.Pink, Drawn(() => UIShapes.RoundedRect(20)));
    public static readonly SkinRole Glow = ArtOnly(nameof(Glow), Ui, "glow", ImageType.Simple);
    /// <summary>The band of colour around a marked collection card (the card's colour is set where it is marked).</summary>
    public static readonly SkinRole CardGlow = Drawing(nameof(CardGlow), Color.White, Drawn(() => UIShapes.RoundedRect(30)));
    public static readonly SkinRole ProgressSaved = Picture(nameof(ProgressSaved), Ui, "progress-saved", ImageType.Simple, Palette.Mint, Drawn(() => UIShapes.Disc(96)));
    /// <summary>A collection's card in the chooser, "collection1" to "collection4".</summary>
    public static SkinRole CollectionCard(int collection) =>
        Picture("CollectionCard " + collection, "collections", $"collection{collection + 1}", ImageType.Simple, Palette.Violet, Drawn(() => UIShapes.RoundedRect(24)));
    public static readonly SkinRole PerfectBadge = ArtOnly(nameof(PerfectBadge), Ui, "badge-perfect", ImageType.Simple);
    /// <summary>The "pick the best photo" banner; a drawn pill with <see cref="PickPhotoWords"/> on it without the art.</summary>
    public static readonly SkinRole PickPhotoPrompt = Picture(nameof(PickPhotoPrompt), Ui, "prompt-pick-photo", ImageType.Simple, Palette.Pink, Drawn(() => UIShapes.RoundedRect(30)));
    /// <summary>The prompt's words, which the banner's art carries of its own.</summary>
    public static readonly SkinRole PickPhotoWords = ShownWithout(nameof(PickPhotoWords), Ui, "prompt-pick-photo");
    /// <summary>The title art, in its 520 × 240 frame; shown only once it is loaded (see <see cref="TitleLetters"/>).</summary>
    public static readonly SkinRole TitleLogo = Logo(nameof(TitleLogo), Ui);
    /// <summary>The lettered title that gives way to <see cref="TitleLogo"/>.</summary>
    public static readonly SkinRole TitleLetters = ShownWithout(nameof(TitleLetters), Ui, "title-logo");

    // ---- the podium ----
    /// <summary>The darkening behind the model while the drag tutorial shows her; it takes the taps meant for what it covers.</summary>
    public static readonly SkinRole TutorialShade = Picture(nameof(TutorialShade), Ui, "dim", ImageType.Simple, Palette.Ink.WithAlpha(0.66f));
    public static readonly SkinRole TutorialCircle = Picture(nameof(TutorialCircle), Ui, "tutorial-circle", ImageType.Simple, Color.White.WithAlpha(0.45f), Drawn(() => UIShapes.Disc(96)));
    public static readonly SkinRole TutorialFinger = Picture(nameof(TutorialFinger), Ui, "tutorial-finger", ImageType.Simple, Color.White, Drawn(() => UIShapes.Disc(48)));

    /// <summary>The numbered placeholder of podium photo slot <paramref name="n"/> (1 to 3).</summary>
    public static SkinRole PhotoSlot(int n) => Picture("PhotoSlot " + n, Ui, $"photo-slot{n}", ImageType.Simple, Palette.Blush, Drawn(() => UIShapes.RoundedRect(12)));

    // ---- the reward panels ----
    /// <summary>The mark laid over a claimed gift card.</summary>
    public static readonly SkinRole DayClaimed = Picture(nameof(DayClaimed), "daily", "day-claimed", ImageType.Simple, Color.White.WithAlpha(0.55f), Drawn(() => UIShapes.RoundedRect(20)));
    /// <summary>One diamond of a reward or a price in flight.</summary>
    public static readonly SkinRole DiamondPiece = Picture(nameof(DiamondPiece), "particles", "particle-diamond", ImageType.Simple, Palette.Gold, Drawn(() => UIShapes.Disc(32)));
    /// <summary>The diamonds of a gift or a task, dark on the light pill that carries them.</summary>
    public static readonly SkinRole GiftAmount = Text(nameof(GiftAmount), 26, Palette.Plum);

    // ---- texts ----
    public static readonly SkinRole Title = Text(nameof(Title), 52, Color.White);
    public static readonly SkinRole Heading = Text(nameof(Heading), 34, Palette.DeepPink);
    public static readonly SkinRole ButtonLabel = Text(nameof(ButtonLabel), 26, Color.White);
    public static readonly SkinRole Body = Text(nameof(Body), 22, Palette.Ink);
    public static readonly SkinRole Price = Text(nameof(Price), 26, Palette.DeepPink);
    /// <summary>A price on a lock badge or a cost mark.</summary>
    public static readonly SkinRole BadgePrice = Text(nameof(BadgePrice), 25, Color.White);
    public static readonly SkinRole Amount = Text(nameof(Amount), 34, Color.White);
    public static readonly SkinRole Small = Text(nameof(Small), 18, Palette.Plum);
    /// <summary>A pop-up's title on its ribbon, and the question it asks.</summary>
    public static readonly SkinRole PopupTitle = Text(nameof(PopupTitle), 36, Color.White);
    public static readonly SkinRole Question = Text(nameof(Question), 30, Palette.Plum);
    /// <summary>A price offered in a purchase pop-up.</summary>
    public static readonly SkinRole PriceLarge = Text(nameof(PriceLarge), 42, Palette.DeepPink);
    /// <summary>A name on a small ribbon.</summary>
    public static readonly SkinRole RibbonLabel = Text(nameof(RibbonLabel), 24, Color.White);
    /// <summary>The name under a category button.</summary>
    public static readonly SkinRole CategoryName = Text(nameof(CategoryName), 16, Palette.Plum);

    // ---- the start-up screen (its own small atlas) ----
    /// <summary>The gradient behind the start-up's design; the loading picture and the bars cover all of it.</summary>
    public static readonly SkinRole StartUpBackdrop = ShownWithout(nameof(StartUpBackdrop), Loading, "bg-loading",
        Drawn(() => new Sprite("start-up-backdrop", UIShapes.VerticalGradient(StartUpScreen.Bottom, StartUpScreen.Top, 64), new Rect(0, 0, 1, 64))));
    public static readonly SkinRole StartUpPicture = ArtOnly(nameof(StartUpPicture), Loading, "bg-loading", ImageType.Simple, raycast: true);
    public static readonly SkinRole StartUpWidePicture = ArtOnly(nameof(StartUpWidePicture), Loading, "bg-loading-wide", ImageType.Simple, raycast: true);
    /// <summary>The drawn discs and sparkles, which the loading picture has of its own.</summary>
    public static readonly SkinRole StartUpDecor = ShownWithout(nameof(StartUpDecor), Loading, "bg-loading");
    public static readonly SkinRole StartUpLogo = Logo(nameof(StartUpLogo), Loading);
    public static readonly SkinRole StartUpLetters = ShownWithout(nameof(StartUpLetters), Loading, "title-logo");
    /// <summary>The badge under the lettered title; the title art carries its own.</summary>
    public static readonly SkinRole StartUpBadge = ShownWithout(nameof(StartUpBadge), Loading, "title-logo", Drawn(() => UIShapes.RoundedRect(24)), Palette.Violet, raycast: false);
    public static readonly SkinRole StartUpBar = Picture(nameof(StartUpBar), Loading, "progress-back", ImageType.Sliced, Color.White,
        Drawn(() => UIShapes.OutlinedRoundedRect(22, StartUpScreen.Track, Palette.Pink, 3)));
    /// <summary>The bar's fill: inside the drawn rim, or over the whole bar as the art draws the fill and its rim alike.</summary>
    public static readonly SkinRole StartUpFill = new(nameof(StartUpFill), Loading, "progress-fill", typeof(Image), (go, art) =>
    {
        DressPicture(go, art, ImageType.Filled, Color.White, Drawn(() => UIShapes.GradientRoundedRect(16, Palette.Pink, Palette.Violet, shine: 0.35f)), ImageType.Filled);
        go.RectTransform.Stretch(art == null ? 6 : 0);
    });
    public static readonly SkinRole StartUpBars = Bars(nameof(StartUpBars), Loading);

    // ---- the transitions ----
    public static readonly SkinRole ClassicPicture = ArtOnly(nameof(ClassicPicture), Transitions, "transition-classic", ImageType.Simple, raycast: true);
    public static readonly SkinRole ClassicWidePicture = ArtOnly(nameof(ClassicWidePicture), Transitions, "transition-classic-wide", ImageType.Simple, raycast: true);
    public static readonly SkinRole TransitionBars = Bars(nameof(TransitionBars), Transitions);

    // ---- the debug panel ----
    public static readonly SkinRole DebugPanel = Picture(nameof(DebugPanel), Ui, "panel", ImageType.Sliced, Palette.Ink.WithAlpha(0.92f));
    public static readonly SkinRole DebugButton = Picture(nameof(DebugButton), Ui, "button-pill-pink", ImageType.Sliced, Palette.Pink);
    public static readonly SkinRole DebugNote = Text(nameof(DebugNote), 16, Palette.Blush);

    /// <summary>A screen's backdrop, "bg-<paramref name="name"/>" of the backgrounds, or <paramref name="plain"/> without it.</summary>
    public static SkinRole Background(string name, Color plain) => Picture("Background " + name, Backgrounds, "bg-" + name, ImageType.Simple, plain);

    /// <summary>The wide window's backdrop, "bg-<paramref name="name"/>-wide" of the backgrounds.</summary>
    public static SkinRole WideBackground(string name, Color plain) => Picture("Wide background " + name, Backgrounds, $"bg-{name}-wide", ImageType.Simple, plain);

    /// <summary>"icon-<paramref name="name"/>" of the icons, white on what lies under it.</summary>
    public static SkinRole Icon(string name) => ArtOnly("Icon " + name, Icons, "icon-" + name, ImageType.Simple);

    /// <summary>Dresses every skinned object of <paramref name="tree"/>, inactive ones too, with the art loaded now.</summary>
    public static void Dress(GameObject tree)
    {
        foreach (var skinned in tree.GetComponentsInChildren<Skinned>(includeInactive: true)) Dress(skinned);
    }

    internal static void Dress(Skinned skinned)
    {
        if (skinned.Role is not { } role) return;
        var art = role.Art;
        if (skinned.WearsArt == (art != null)) return;
        skinned.WearsArt = art != null;
        role.Dress(skinned.GameObject, art);
    }

    // ---- the kinds of role ----

    static Lazy<Sprite> Drawn(Func<Sprite> draw) => new(draw);

    static SkinRole Picture(string name, string atlas, string sprite, ImageType type, Color plain, Lazy<Sprite>? drawn = null) =>
        new(name, atlas, sprite, typeof(Image), (go, art) => DressPicture(go, art, type, plain, drawn, drawn == null ? ImageType.Simple : ImageType.Sliced));

    /// <summary>A picture the game draws itself, the same with or without the art.</summary>
    static SkinRole Drawing(string name, Color color, Lazy<Sprite> drawn) =>
        new(name, null, null, typeof(Image), (go, _) => DressPicture(go, null, ImageType.Sliced, color, drawn, ImageType.Sliced));

    static SkinRole Pill(string name, string colour, Color plain) =>
        Picture(name, Ui, $"button-pill-{colour}", ImageType.Sliced, plain, Drawn(() => UIShapes.RoundedRect(30)));

    static SkinRole Round(string name, string colour, Color plain) =>
        Picture(name, Ui, $"button-round-{colour}", ImageType.Simple, plain, Drawn(() => UIShapes.Disc(84)));

    /// <summary>A picture that shows only once its art is loaded.</summary>
    static SkinRole ArtOnly(string name, string atlas, string sprite, ImageType type, bool raycast = false, bool preserveAspect = false) =>
        new(name, atlas, sprite, typeof(Image), (go, art) =>
        {
            go.SetActive(art != null);
            if (art == null) return;
            var image = DressPicture(go, art, type, Color.White, null, type);
            image.RaycastTarget = raycast;
            image.PreserveAspect = preserveAspect;
        });

    static SkinRole Logo(string name, string atlas) => ArtOnly(name, atlas, "title-logo", ImageType.Simple, preserveAspect: true);

    /// <summary>What gives way to a picture of the art once it is loaded: drawn decoration, lettering. With
    /// <paramref name="drawn"/> it is itself an image of that drawn shape.</summary>
    static SkinRole ShownWithout(string name, string atlas, string sprite, Lazy<Sprite>? drawn = null, Color? plain = null, bool raycast = true) =>
        new(name, atlas, sprite, drawn == null ? null : typeof(Image), (go, art) =>
        {
            go.SetActive(art == null);
            // Off as well while the art carries them, so no glyphs are made ahead for these letters.
            foreach (var text in go.GetComponentsInChildren<Text>(includeInactive: true)) text.Enabled = art == null;
            if (drawn == null || art != null) return;
            DressPicture(go, null, ImageType.Sliced, plain ?? Color.White, drawn, ImageType.Sliced).RaycastTarget = raycast;
        });

    /// <summary>The bars beside a 9:16 design (on its <see cref="AspectRatioFitter"/>) in a wide window, once loaded.</summary>
    static SkinRole Bars(string name, string atlas) => new(name, atlas, "black-bars", typeof(AspectRatioFitter), (go, art) =>
    {
        if (art == null || go.GetComponent<AspectRatioFitter>() is not { } fitter) return;
        fitter.BarTexture = art.ToTexture();
        fitter.ShowBars = true;
    });

    static SkinRole Text(string name, float size, Color color) => new(name, null, null, typeof(Text), (go, _) =>
    {
        var text = go.GetComponent<Text>() ?? go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
    });

    static Image DressPicture(GameObject go, Sprite? art, ImageType type, Color plain, Lazy<Sprite>? drawn, ImageType plainType)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.Sprite = art ?? drawn?.Value;
        image.Color = art != null ? Color.White : plain;
        image.Type = art != null ? type : plainType;
        return image;
    }
}
