/*
 * Lays out a fixed screen of sample widgets with shapes generated in code, so it needs neither the
 * save data nor an art atlas. Build creates the camera, canvas and 9:16 design object, then passes
 * that object and a few shared sprites to one method per section. ShowcaseDriver goes on the
 * design object before the sections run, because Buttons, Progress and Pages hand it their widgets
 * and subscribe its methods to their events. From then on the driver animates the bar in Update,
 * while the tap count and page dots change only when its methods are called.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Scenes;

/// <summary>Every widget of the engine's UI on one screen, in the game's colours: for people checking the looks
/// and for window tests. Start it with <c>--scene Showcase</c>.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly Color Ink = Palette.Ink, White = Color.White, Blue = Color.FromHex("#2F6FE0");
    static readonly Color Lilac = Color.FromHex("#E9DDFB"), Mint = Color.FromHex("#8FD8C8"), Peach = Color.FromHex("#FFB38A");

    /// <summary>
    /// An iterator: nothing here runs until the caller enumerates it, and the two null yields cut
    /// the work into three steps. Frames may pass between steps, so a component added early has to
    /// cope with sections that do not exist yet.
    /// </summary>
    static IEnumerable<object?> Build(Engine.Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().Background = Palette.Ink;
        // The three shapes are made once and shared by the sections; what tells the widgets apart
        // is the tint set on each Image, so a change to a shape here shows wherever it is used.
        var panel = UIShapes.RoundedRect(22);
        var pill = UIShapes.RoundedRect(30);
        var disc = UIShapes.Disc(96);

        var canvasObject = GameObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        // The design keeps 9:16 inside any window; wider windows show candy-striped bars beside it.
        var design = GameObject.CreateUI("Design", canvasObject.Transform);
        design.RectTransform.Stretch();
        var fitter = design.AddComponent<AspectRatioFitter>();
        fitter.BarTexture = UIShapes.Stripes(Palette.Ink, Color.FromHex("#4E2A66"));
        fitter.ShowBars = true;
        var background = GameObject.CreateUI("Background", design.Transform).AddComponent<RawImage>();
        background.RectTransform.Stretch();
        background.Texture = UIShapes.VerticalGradient(Color.FromHex("#FBD3E6"), Color.FromHex("#FFF4FA"));
        var root = design.Transform;
        // Must come before the sections, which store their widgets in it. It is already attached
        // at the first yield, when the progress bar is still missing; the null check in its Update
        // covers that gap.
        var driver = design.AddComponent<ShowcaseDriver>();

        Header(root, pill);
        yield return null;
        Buttons(root, pill, driver);
        Progress(root, pill, disc, driver);
        Choices(root, pill, panel, disc);
        yield return null;
        Pages(root, panel, disc, driver);
        ScrollList(root, panel, disc);
        RichTextCard(root, panel);
    }

    /// <summary>
    /// Turns a distance down from the top edge into an offset for a top anchor, where y grows
    /// upwards: Top(70) is (0, -70). At places a widget by its centre, so the 96-high header at
    /// Top(70) spans 22 to 118 below the edge.
    /// </summary>
    static Vector2 Top(float y) => new(0, -y);

    static void Header(Transform root, Sprite pill)
    {
        var ribbon = Sliced(root, "Header", Palette.Pink, pill).At(new Vector2(0.5f, 1), new Vector2(520, 96), Top(70));
        var title = SceneBuilder.Label(ribbon.Transform, "Title", "Glossy", 52, White);
        title.RectTransform.Stretch();
        // RichText is switched on so that the bold tag is applied as markup; At returns the Text
        // itself, which lets the property be set at the end of the chain.
        SceneBuilder.Label(root, "Subtitle", "<b>UI</b> showcase · every widget", 22, Palette.DeepPink).At(new Vector2(0.5f, 1), new Vector2(520, 30), Top(136)).RichText = true;
    }

    /// <summary>
    /// Three buttons 164 wide at -180, 0 and 180 leave gaps of 16 and reach 262 either side of the
    /// centre, inside the row's half width of 270. A wider button or a fourth one needs new
    /// offsets.
    /// </summary>
    static void Buttons(Transform root, Sprite pill, ShowcaseDriver driver)
    {
        var row = GameObject.CreateUI("Buttons", root);
        row.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(540, 70), Top(195), new Vector2(0.5f));
        MakeButton(row.Transform, "Play", Palette.Pink, pill, -180).OnClick.AddListener(driver.Tapped);
        MakeButton(row.Transform, "Shop", Palette.Violet, pill, 0).OnClick.AddListener(driver.Tapped);
        MakeButton(row.Transform, "Locked", Palette.Gold, pill, 180).Interactable = false;
        // Sits left of centre because RichTextCard puts its faded sample at the same height on the
        // right: this label spans -230 to -30, that one 30 to 230.
        driver.TapCount = SceneBuilder.Label(root, "Taps", "Taps: 0", 20, Ink).At(new Vector2(0.5f, 1), new Vector2(200, 26), Top(246) + new Vector2(-130, 0));
    }

    /// <summary>
    /// The Button shares an object with its background image, and the label over it takes no
    /// pointer hits because SceneBuilder.Label turns its RaycastTarget off, so a press on the text
    /// reaches the image.
    /// </summary>
    static Button MakeButton(Transform parent, string label, Color color, Sprite pill, float x)
    {
        var image = Sliced(parent, label, color, pill).At(new Vector2(0.5f), new Vector2(164, 64), new Vector2(x, 0));
        var button = image.GameObject.AddComponent<Button>();
        var text = SceneBuilder.Label(image.Transform, "Label", label, 28, White);
        text.RectTransform.Stretch();
        return button;
    }

    static void Progress(Transform root, Sprite pill, Sprite disc, ShowcaseDriver driver)
    {
        var track = Sliced(root, "Progress", White, pill).At(new Vector2(0.5f, 1), new Vector2(480, 30), Top(290));
        var fill = Sliced(track.Transform, "Fill", Palette.Pink, pill);
        fill.RectTransform.Stretch(4);
        // Replaces the Sliced type that the helper has just set; the driver animates this image
        // through FillAmount, which applies to the Filled type.
        fill.Type = ImageType.Filled;
        driver.Fill = fill;
        driver.Percent = SceneBuilder.Label(track.Transform, "Percent", "0%", 18, Ink);
        driver.Percent.RectTransform.Stretch();

        var sliderObject = GameObject.CreateUI("Volume", root);
        sliderObject.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(400, 44), Top(345), new Vector2(0.5f));
        var rail = Sliced(sliderObject.Transform, "Rail", Lilac, pill);
        rail.RectTransform.Place(new Vector2(0.5f), new Vector2(400, 16));
        var area = GameObject.CreateUI("Fill Area", sliderObject.Transform);
        area.RectTransform.Stretch();
        // The area is stretched over its parent, so this size is relative to it: 44 - 28 = 16
        // high, the same as the rail, at full width.
        area.RectTransform.SizeDelta = new Vector2(0, -28);
        var sliderFill = Sliced(area.Transform, "Fill", Palette.Violet, pill);
        sliderFill.RectTransform.Stretch();
        var handleArea = GameObject.CreateUI("Handle Area", sliderObject.Transform);
        handleArea.RectTransform.Stretch();
        var handle = SceneBuilder.Image(handleArea.Transform, "Handle", Palette.Gold, disc);
        handle.RectTransform.SizeDelta = new Vector2(40, 0);
        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = sliderFill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The upper limit is raised before Value is set below, so that 70 lies within the range
        // when it is assigned.
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        // The starting text repeats the value assigned at the end of this method; change the two
        // together.
        var value = SceneBuilder.Label(root, "Volume Value", "Volume 70", 20, Ink).At(new Vector2(0.5f, 1), new Vector2(300, 26), Top(380));
        slider.OnValueChanged.AddListener(v => value.Content = $"Volume {v:0}");
        slider.Value = 70;
    }

    static void Choices(Transform root, Sprite pill, Sprite panel, Sprite disc)
    {
        var toggleBox = Sliced(root, "Music", White, pill).At(new Vector2(0.5f, 1), new Vector2(200, 56), Top(430) + new Vector2(-150, 0));
        var check = SceneBuilder.Image(toggleBox.Transform, "Knob", Palette.Pink, disc).At(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(30, 0));
        var toggle = toggleBox.GameObject.AddComponent<Toggle>();
        var knobOff = SceneBuilder.Image(toggleBox.Transform, "Off", Lilac, disc).At(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(30, 0));
        // The lilac disc has the same place and size as the pink knob but was added later, so it
        // would cover it. Moved to the back, it shows only when the toggle hides its checkmark.
        knobOff.Transform.SetAsFirstSibling();
        toggle.Checkmark = check;
        toggle.IsOn = true;
        // The box runs from -36 to 84 about the centre, which starts the left-aligned text 14
        // clear of the knob's right edge at -50.
        var label = SceneBuilder.Label(toggleBox.Transform, "Label", "Music", 24, Ink).At(new Vector2(0.5f), new Vector2(120, 40), new Vector2(24, 0));
        label.Alignment = TextAnchor.MiddleLeft;

        var box = Sliced(root, "Month", White, pill).At(new Vector2(0.5f, 1), new Vector2(240, 56), Top(430) + new Vector2(130, 0));
        var caption = SceneBuilder.Label(box.Transform, "Caption", "", 24, Ink);
        caption.RectTransform.Stretch();
        // Narrows the stretched caption to 240 - 60 = 180; with the shift of 10 to the left it
        // covers 20 to 200 of the box, leaving the right end to the arrow centred at 214.
        caption.RectTransform.SizeDelta = new Vector2(-60, 0);
        caption.RectTransform.AnchoredPosition = new Vector2(-10, 0);
        var arrow = SceneBuilder.Label(box.Transform, "Arrow", "v", 22, Palette.Violet).At(new Vector2(1, 0.5f), new Vector2(30, 30), new Vector2(-26, 0));
        arrow.RaycastTarget = false;
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ListSprite = panel;
        dropdown.ListColor = White;
        dropdown.MaxListHeight = 336;
        dropdown.AddOptions(new[] { "Month", "January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December" });
    }

    static void Pages(Transform root, Sprite panel, Sprite disc, ShowcaseDriver driver)
    {
        var view = Sliced(root, "Looks", White, panel).At(new Vector2(0.5f, 1), new Vector2(420, 220), Top(590));
        // Clips the pages to the card's shape; the arrows and dots are children of root instead,
        // so they stay visible outside it.
        view.GameObject.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform);
        view.GameObject.AddComponent<ScrollRect>().Content = content.RectTransform;
        var snap = view.GameObject.AddComponent<HorizontalScrollSnap>();
        Color[] colors = { Palette.Pink, Palette.Violet, Mint, Peach };
        string[] names = { "Candy", "Velvet", "Mint", "Sunset" };
        // The two arrays are read in step and colors sets the count, so a colour without a name
        // would throw an index exception. Pages get no size or position here; that is left to the
        // scroll snap.
        for (int i = 0; i < colors.Length; i++)
        {
            var page = GameObject.CreateUI($"Look {i}", content.Transform);
            var card = Sliced(page.Transform, "Card", colors[i], panel);
            card.RectTransform.Stretch(14);
            SceneBuilder.Label(card.Transform, "Name", names[i], 40, White).At(new Vector2(0.5f, 0.62f), new Vector2(360, 60));
            SceneBuilder.Image(card.Transform, "Gem", White.WithAlpha(0.85f), disc).At(new Vector2(0.5f, 0.28f), new Vector2(54, 54));
        }
        snap.PrevButton = Arrow(root, "Previous", "<", -250, disc);
        snap.NextButton = Arrow(root, "Next", ">", 250, disc);
        view.GameObject.AddComponent<ToggleNavigationButtons>();

        // The offsets below come to -39, -13, 13 and 39. The 1.5 in them is half of (4 - 1), so it
        // has to change with the number of pages for the row to stay centred.
        var dots = new Image[colors.Length];
        for (int i = 0; i < dots.Length; i++)
            dots[i] = SceneBuilder.Image(root, $"Dot {i}", Palette.DeepPink, disc).At(new Vector2(0.5f, 1), new Vector2(14, 14), Top(716) + new Vector2((i - 1.5f) * 26, 0));
        driver.Dots = dots;
        snap.OnPageChanged.AddListener(driver.ShowPage);
        // Called by hand so the first dot is marked before any page change; it needs Dots
        // assigned, and it replaces the size of 14 given above.
        driver.ShowPage(0);
    }

    /// <summary>
    /// At 250 either side the 56-wide disc spans 222 to 278, between the page view's edge at 210
    /// and the design's at 288. No listener is added here: the returned object goes to the scroll
    /// snap as its previous or next button.
    /// </summary>
    static GameObject Arrow(Transform root, string name, string glyph, float x, Sprite disc)
    {
        var image = SceneBuilder.Image(root, name, Palette.Gold, disc).At(new Vector2(0.5f, 1), new Vector2(56, 56), Top(590) + new Vector2(x, 0));
        image.GameObject.AddComponent<Button>();
        SceneBuilder.Label(image.Transform, "Glyph", glyph, 30, White).RectTransform.Stretch();
        return image.GameObject;
    }

    static void ScrollList(Transform root, Sprite panel, Sprite disc)
    {
        var view = Sliced(root, "Tasks", White.WithAlpha(0.92f), panel).At(new Vector2(0.5f, 1), new Vector2(500, 150), Top(820));
        view.GameObject.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform);
        var cr = content.RectTransform;
        // Anchored across the top edge with its pivot there too, the content keeps its top in
        // place and extends downwards as its height grows.
        cr.AnchorMin = new Vector2(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new Vector2(0.5f, 1);
        const int rows = 10;
        const float rowHeight = 50;
        // Gives 510 against a view 150 high, which leaves 360 to scroll. The height is not
        // measured from the rows, so it must follow their count and spacing.
        cr.SizeDelta = new Vector2(0, rows * rowHeight + 10);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = cr;
        scroll.Horizontal = false;
        for (int i = 0; i < rows; i++)
        {
            var row = GameObject.CreateUI($"Task {i}", content.Transform);
            row.RectTransform.AnchorMin = new Vector2(0, 1); row.RectTransform.AnchorMax = Vector2.One;
            row.RectTransform.Pivot = new Vector2(0.5f, 1);
            row.RectTransform.SizeDelta = new Vector2(-20, rowHeight - 6);
            // Row 0 starts 8 below the top and row 9 at 458; being 44 high, the last one ends at
            // 502 and leaves the same margin of 8 at the bottom of the 510.
            row.RectTransform.AnchoredPosition = new Vector2(0, -8 - i * rowHeight);
            Sliced(row.Transform, "Back", i % 2 == 0 ? Lilac : Color.FromHex("#FDE3EF"), panel).RectTransform.Stretch();
            SceneBuilder.Image(row.Transform, "Star", Palette.Gold, disc).At(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(28, 0));
            var text = SceneBuilder.Label(row.Transform, "Label", $"Task {i + 1}: dress a model", 20, Ink).At(new Vector2(0, 0.5f), new Vector2(360, 40), new Vector2(236, 0));
            text.Alignment = TextAnchor.MiddleLeft;
            SceneBuilder.Label(row.Transform, "Reward", $"+{(i + 1) * 5}", 20, Palette.DeepPink).At(new Vector2(1, 0.5f), new Vector2(60, 40), new Vector2(-40, 0));
        }
    }

    static void RichTextCard(Transform root, Sprite panel)
    {
        // Measured from the bottom edge, unlike the sections above: centred 62 up and 96 high, it
        // spans 14 to 110.
        var card = Sliced(root, "Privacy", White, panel).At(new Vector2(0.5f, 0), new Vector2(500, 96), new Vector2(0, 62));
        var text = SceneBuilder.Label(card.Transform, "Text",
            "Read our <color=#7A4FC9><b>privacy policy</b></color> at <color=\"blue\"><u><link=\"https://example.com/privacy\">example.com/privacy</link></u></color> before you play.",
            20, Ink);
        text.RectTransform.Stretch(14);
        text.RichText = true;
        text.Alignment = TextAnchor.MiddleLeft;
        // SceneBuilder.Label switches pointer hits off; they are needed here for the link inside
        // the text.
        text.RaycastTarget = true;

        var faded = Sliced(root, "Faded", Palette.Violet, panel).At(new Vector2(0.5f, 1), new Vector2(200, 30), Top(246) + new Vector2(130, 0));
        // The group acts on the object and its children together, so the label added below is
        // dimmed with its background.
        var group = faded.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        SceneBuilder.Label(faded.Transform, "Label", "Faded group", 18, White).RectTransform.Stretch();
    }

    /// <summary>
    /// Slicing keeps the corners of the sprite undistorted while the middle stretches, which lets
    /// one small shape serve widgets of very different sizes.
    /// </summary>
    static Image Sliced(Transform parent, string name, Color color, Sprite sprite)
    {
        var image = SceneBuilder.Image(parent, name, color, sprite);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>Keeps the showcase moving: the progress bar fills and refills, taps are counted, dots follow the pages.</summary>
    sealed class ShowcaseDriver : Component
    {
        int _taps;
        public Image? Fill;
        public Text? Percent, TapCount;
        public Image[] Dots = Array.Empty<Image>();

        /// <summary>
        /// The count goes up even when no label has been assigned, so a label set later shows the
        /// full total at the next tap.
        /// </summary>
        public void Tapped() { _taps++; if (TapCount != null) TapCount.Content = $"Taps: {_taps}"; }

        /// <summary>
        /// Redraws the whole row rather than just the dots that changed, so it needs no memory of
        /// the previous page. With page 1 of four, dot 1 becomes 18 wide and opaque and the others
        /// 12 and faint; a page outside the range leaves them all faint.
        /// </summary>
        public void ShowPage(int page)
        {
            for (int i = 0; i < Dots.Length; i++)
            {
                Dots[i].Color = i == page ? Palette.DeepPink : Palette.DeepPink.WithAlpha(0.3f);
                Dots[i].RectTransform.SizeDelta = new Vector2(i == page ? 18 : 12);
            }
        }

        protected override void Update()
        {
            if (Fill == null || Percent == null) return;
            // 0 → 100 % over three seconds, then again; starts part-way so a still picture shows a bar.
            float t = (float)((Time.Now / 3 + 0.4) % 1.0);
            // At time 0 the bar stands at 0.4, at 1.5 seconds at 0.9, and at 1.8 it wraps to 0.
            // The percentage below is cut, not rounded, so 0.999 reads 99%.
            Fill.FillAmount = t;
            Percent.Content = $"{(int)(t * 100)}%";
        }
    }
}
