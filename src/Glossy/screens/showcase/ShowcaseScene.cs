/*
 * Builds a screen in steps from descriptions: Build sets up the camera and the canvas, asks
 * Header, Controls and Lists for arrays of nodes, then hangs one array under the design node and
 * yields before the next. Widgets reach each other through slots: Into names the slot that
 * receives a built object or component, and set-up lambdas read it later, so a slot has to be
 * filled before its Value is used. The canvas comes first because it fills the design and driver
 * slots that the later parts depend on. Lists also takes in the nodes of Tasks and RichTextCards.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Every widget of the engine's UI on one screen, in the game's colours: for people checking the looks
/// and for window tests. Start it with <c>--scene Showcase</c>.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly Color Ink = Palette.Ink, White = Color.White;
    static readonly Color Lilac = Color.FromHex("#E9DDFB"), Mint = Color.FromHex("#8FD8C8"), Peach = Color.FromHex("#FFB38A");

    /// <summary>
    /// An iterator, so calling it runs none of this body. The first step of the enumeration builds
    /// the camera, the canvas and the header, the second the controls, the third the lists, and the
    /// fourth finds the loop done and ends.
    /// </summary>
    static IEnumerable<object?> Build(Engine.Scene scene)
    {
        Ui.Camera(Palette.Ink).Build();
        // Made once and handed to the three parts, so their widgets share these sprites and differ
        // by colour and size.
        var shapes = new ShowcaseShapes(UIShapes.RoundedRect(22), UIShapes.RoundedRect(30), UIShapes.Disc(96));
        var driver = new Slot<ShowcaseDriver>();
        var design = new Slot<Transform>();
        new Node("Canvas").Canvas().Children(
            // The design keeps 9:16 inside any window; wider windows show candy-striped bars beside it.
            new Node("Design").Stretch().Into(driver).Into(design)
                .With<AspectRatioFitter>(f => { f.BarTexture = UIShapes.Stripes(Palette.Ink, Color.FromHex("#4E2A66")); f.ShowBars = true; })
                .With<ShowcaseDriver>()
                .Children(new Node("Background").Stretch().With<RawImage>(b => b.Texture = UIShapes.VerticalGradient(Color.FromHex("#FBD3E6"), Color.FromHex("#FFF4FA")))))
            .Build();
        // Built a part a frame, as a screen of this size would be.
        foreach (var part in new[] { Header(shapes), Controls(shapes, driver), Lists(shapes, driver) })
        {
            // The array above has already described all three parts, so the yields spread out the
            // building and not the describing. The design slot, filled by the canvas build, is the
            // parent.
            Node.BuildAll(design, part);
            yield return null;
        }
    }

    static Vector2 Top(float y) => new(0, -y);

    /// <summary>
    /// Sliced drawing keeps rounded corners in shape while the middle stretches, so one pill sprite
    /// can serve the 520 by 96 header and the 480 by 30 progress bar.
    /// </summary>
    static Node Sliced(string name, Color color, Sprite sprite) => new Node(name).Image(color, sprite, ImageType.Sliced);

    static Node Label(string name, string content, float size, Color color) => new Node(name).Text(content, size, color);

    /// <summary>
    /// The subtitle turns RichText on because its content carries a bold tag.
    /// </summary>
    static Node[] Header(ShowcaseShapes s) =>
    [
        Sliced("Header", Palette.Pink, s.Pill).At(Anchor.Top, 520, 96, y: -70).Children(Label("Title", "Glossy", 52, White).Stretch()),
        Label("Subtitle", "<b>UI</b> showcase · every widget", 22, Palette.DeepPink).At(Anchor.Top, 520, 30, y: -136).With<Text>(t => t.RichText = true),
    ];

    /// <summary>
    /// The local slots join nodes of this one call, such as the slider and the label beside it.
    /// What has to change after the build (the tap count, the progress fill and its percentage) is
    /// handed to the driver instead.
    /// </summary>
    static Node[] Controls(ShowcaseShapes s, Slot<ShowcaseDriver> driver)
    {
        var volume = new Slot<Text>();
        var handle = new Slot<Image>();
        var sliderFill = new Slot<RectTransform>();
        var knob = new Slot<Image>();
        var caption = new Slot<Text>();
        // The label doubles as the node's name. A null action, as "Locked" passes, gives a button
        // with nothing to run, and that one is also made not interactable.
        Node Button(string label, Color color, Action? tapped) =>
            Sliced(label, color, s.Pill).Size(164, 64).Button(tapped).Children(Label("Label", label, 28, White).Stretch());
        return
        [
            // A row laid out by its group: the buttons keep their size, 16 apart, centred.
            new Node("Buttons").At(Anchor.Top, 540, 70, y: -195)
                .With<HorizontalLayoutGroup>(row => { row.Spacing = 16; row.ChildAlignment = TextAnchor.MiddleCenter; })
                .Children(
                    Button("Play", Palette.Pink, () => driver.Value.Tapped()),
                    Button("Shop", Palette.Violet, () => driver.Value.Tapped()),
                    Button("Locked", Palette.Gold, null).With<Button>(b => b.Interactable = false)),
            Label("Taps", "Taps: 0", 20, Ink).At(Anchor.Top, 200, 26, x: -130, y: -246).With<Text>(t => driver.Value.TapCount = t),

            Sliced("Progress", White, s.Pill).At(Anchor.Top, 480, 30, y: -290).Children(
                Sliced("Fill", Palette.Pink, s.Pill).Stretch(4).With<Image>(f => { f.Type = ImageType.Filled; driver.Value.Fill = f; }),
                Label("Percent", "0%", 18, Ink).Stretch().With<Text>(t => driver.Value.Percent = t)),

            new Node("Volume").At(Anchor.Top, 400, 44, y: -345)
                .With<Slider>(slider =>
                {
                    // The handle and the fill are children described further down, so this set-up
                    // relies on their slots being filled by the time it runs.
                    slider.TargetGraphic = handle;
                    // The fill's area stretches over the 44-high slider and gives up 28, which
                    // leaves 16, the height of the rail behind it.
                    slider.FillRect = sliderFill;
                    slider.HandleRect = handle.Value.RectTransform;
                    // The range is widened to 100 before the value is set, so that 70 lies inside
                    // it when assigned.
                    slider.MaxValue = 100;
                    slider.WholeNumbers = true;
                    // The label's first text is written out separately as "Volume 70"; keep it in
                    // step with this format and with the starting value below.
                    slider.OnValueChanged.AddListener(v => volume.Value.Content = $"Volume {v:0}");
                    slider.Value = 70;
                })
                .Children(
                    Sliced("Rail", Lilac, s.Pill).At(Anchor.Center, 400, 16),
                    new Node("Fill Area").Stretch().Size(0, -28).Children(Sliced("Fill", Palette.Violet, s.Pill).Stretch().Into(sliderFill)),
                    new Node("Handle Area").Stretch().Children(new Node("Handle").Size(40, 0).Image(Palette.Gold, s.Disc).Into(handle))),
            Label("Volume Value", "Volume 70", 20, Ink).At(Anchor.Top, 300, 26, y: -380).Into(volume),

            Sliced("Music", White, s.Pill).At(Anchor.Top, 200, 56, x: -150, y: -430)
                .With<Toggle>(toggle => { toggle.Checkmark = knob; toggle.IsOn = true; })
                .Children(
                    new Node("Off").At(Anchor.Left, 40, 40, x: 30).Image(Lilac, s.Disc),
                    new Node("Knob").At(Anchor.Left, 40, 40, x: 30).Image(Palette.Pink, s.Disc).Into(knob),
                    Label("Label", "Music", 24, Ink).At(Anchor.Center, 120, 40, x: 24).With<Text>(t => t.Alignment = TextAnchor.MiddleLeft)),

            Sliced("Month", White, s.Pill).At(Anchor.Top, 240, 56, x: 130, y: -430)
                .With<Dropdown>(dropdown =>
                {
                    // The caption label is described with empty text and left for the dropdown to
                    // fill.
                    dropdown.CaptionText = caption;
                    dropdown.ListSprite = s.Panel;
                    dropdown.ListColor = White;
                    dropdown.MaxListHeight = 336;
                    // The first option is the prompt, which puts January at index 1 and December
                    // at index 12.
                    dropdown.AddOptions(new[] { "Month", "January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December" });
                })
                .Children(
                    Label("Caption", "", 24, Ink).Stretch().Size(-60, 0).Position(-10, 0).Into(caption),
                    Label("Arrow", "v", 22, Palette.Violet).At(Anchor.Right, 30, 30, x: -26)),
        ];
    }

    static Node[] Lists(ShowcaseShapes s, Slot<ShowcaseDriver> driver)
    {
        // Colours and names are paired by index, so a colour added without a name throws when the
        // looks are described. The number of looks and dots follows the colours, but the dots'
        // offsets, (i - 1.5) * 26, are centred for four: -39, -13, 13 and 39.
        Color[] colors = { Palette.Pink, Palette.Violet, Mint, Peach };
        string[] names = { "Candy", "Velvet", "Mint", "Sunset" };
        // The arrows stand beside the masked panel and not inside it, so the scroll snap gets them
        // through slots.
        var content = new Slot<RectTransform>();
        var previous = new Slot<GameObject>();
        var next = new Slot<GameObject>();
        // The array matters: the slots are gone through twice, once to place the dots and once to
        // hand them to the driver, and a lazy query would make new, empty slots the second time.
        var dots = Enumerable.Range(0, colors.Length).Select(_ => new Slot<Image>()).ToArray();
        // The button gets no action here; the scroll snap receives the arrow through its slot. At
        // 250 from the middle, a 56-wide arrow starts 222 out, clear of the panel's half width of
        // 210.
        Node Arrow(string name, string glyph, float x, Slot<GameObject> slot) =>
            new Node(name).At(Anchor.Top, 56, 56, x: x, y: -590).Image(Palette.Gold, s.Disc).Button().Into(slot).Children(Label("Glyph", glyph, 30, White).Stretch());
        return
        [
            Sliced("Looks", White, s.Panel).At(Anchor.Top, 420, 220, y: -590)
                .With<Mask>()
                .With<ScrollRect>(scroll => scroll.Content = content)
                .With<HorizontalScrollSnap>(snap => { snap.PrevButton = previous; snap.NextButton = next; })
                .With<ToggleNavigationButtons>()
                // Once the dots have their own looks: the current page's stands out.
                .Wire(looks =>
                {
                    // The driver gets its dots before ShowPage is first called or listened for.
                    driver.Value.Dots = dots.Select(d => d.Value).ToArray();
                    looks.GetComponent<HorizontalScrollSnap>()!.OnPageChanged.AddListener(driver.Value.ShowPage);
                    // Marks the first page by hand, without waiting for a page change to report
                    // it.
                    driver.Value.ShowPage(0);
                })
                .Children(new Node("Content").Into(content).Children(colors.Select((color, i) =>
                    new Node($"Look {i}").Children(
                        Sliced("Card", color, s.Panel).Stretch(14).Children(
                            Label("Name", names[i], 40, White).At(new Vector2(0.5f, 0.62f), 360, 60),
                            new Node("Gem").At(new Vector2(0.5f, 0.28f), 54, 54).Image(White.WithAlpha(0.85f), s.Disc)))))),
            Arrow("Previous", "<", -250, previous),
            Arrow("Next", ">", 250, next),
            .. dots.Select((dot, i) => new Node($"Dot {i}").At(Anchor.Top, 14, 14, x: (i - 1.5f) * 26, y: -716).Image(Palette.DeepPink, s.Disc).Into(dot)),
            Tasks(s),
            .. RichTextCards(s),
        ];
    }

    /// <summary>A scrolling column laid out by its group, its content as tall as the rows ask.</summary>
    static Node Tasks(ShowcaseShapes s)
    {
        var content = new Slot<RectTransform>();
        return Sliced("Tasks", White.WithAlpha(0.92f), s.Panel).At(Anchor.Top, 500, 150, y: -820)
            .With<Mask>()
            .With<ScrollRect>(scroll => { scroll.Content = content; scroll.Horizontal = false; })
            .Children(new Node("Content").Anchors(Anchor.TopLeft, Anchor.TopRight).Pivot(Anchor.Top).Size(0, 0).Into(content)
                .With<VerticalLayoutGroup>(column =>
                {
                    // Ten rows of 44, nine gaps of 6 and 8 of padding above and below make 510,
                    // well over the 150 of the panel, so there is something to scroll.
                    column.Padding = new RectOffset(10, 10, 8, 8);
                    column.Spacing = 6;
                    // The rows are described with a width of 0 and get their real one from the
                    // column. Their height is not controlled here and stays at 44.
                    column.ChildControlWidth = true;
                    column.ChildForceExpandWidth = true;
                })
                .With<ContentSizeFitter>(fit => fit.VerticalFit = FitMode.PreferredSize)
                .Children(Enumerable.Range(0, 10).Select(i =>
                    new Node($"Task {i}").Size(0, 44).Children(
                        Sliced("Back", i % 2 == 0 ? Lilac : Color.FromHex("#FDE3EF"), s.Panel).Stretch(),
                        new Node("Star").At(Anchor.Left, 30, 30, x: 28).Image(Palette.Gold, s.Disc),
                        Label("Label", $"Task {i + 1}: dress a model", 20, Ink).At(Anchor.Left, 360, 40, x: 236).With<Text>(t => t.Alignment = TextAnchor.MiddleLeft),
                        Label("Reward", $"+{(i + 1) * 5}", 20, Palette.DeepPink).At(Anchor.Right, 60, 40, x: -40)))));
    }

    /// <summary>
    /// Two unrelated cards that are built with the lists. The first tries both colour forms, a hex
    /// value and a quoted name, and takes raycasts so that its link can be hit. The second sits
    /// level with the tap counter of Controls and fades its label through the group, not through
    /// its own colour.
    /// </summary>
    static Node[] RichTextCards(ShowcaseShapes s) =>
    [
        Sliced("Privacy", White, s.Panel).At(Anchor.Bottom, 500, 96, y: 62).Children(
            Label("Text", "Read our <color=#7A4FC9><b>privacy policy</b></color> at <color=\"blue\"><u><link=\"https://example.com/privacy\">example.com/privacy</link></u></color> before you play.", 20, Ink)
                .Stretch(14).With<Text>(t => { t.RichText = true; t.Alignment = TextAnchor.MiddleLeft; t.RaycastTarget = true; })),
        Sliced("Faded", Palette.Violet, s.Panel).At(Anchor.Top, 200, 30, x: 130, y: -246)
            .With<CanvasGroup>(group => { group.Alpha = 0.5f; group.Interactable = false; })
            .Children(Label("Label", "Faded group", 18, White).Stretch()),
    ];
}
