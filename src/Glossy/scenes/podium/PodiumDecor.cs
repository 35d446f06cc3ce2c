/*
 * Describes the podium's decoration controls as a tree of nodes and wires the three components
 * that run them. The main manager holds the category buttons and the stage pictures, the secondary
 * loader gets the item pages and their paged list, and the selection manager gets the highlight
 * and the burst. Since these refer to each other across the tree, references travel through slots
 * that nodes fill and configuration callbacks read. The item buttons start without pictures or
 * prices, as only their frame is made here.
 */
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>The podium's decoration controls: the five category buttons down the left and the item strip that
/// slides up from the bottom with four items a page.</summary>
static class PodiumDecor
{
    /// <summary>
    /// Together these make 12 item buttons, Item 0 to Item 11.
    /// </summary>
    const int ItemsPerPage = 4, Pages = 3;
    const float ItemSize = 84, ItemSpacing = 22, ViewportHeight = 150, CategorySize = 84;
    /// <summary>Room at the page's ends for the frame, which shows the chosen item half as large again.</summary>
    const int FrameRoom = 30;
    /// <summary>The strip's slide positions are counted from here: shown it sits just over the bottom edge, hidden
    /// just below it.</summary>
    const float DrawerY = -170;

    public static Node Describe(Slot<Image>[] stage, Sprite?[] defaults, Transform world, Slot<PodiumMainManager> main)
    {
        // Empty holders, each filled by an Into call further down. The callbacks turn them into
        // plain references, so they must run after the nodes they name are built: the outer Decor
        // node, for one, reads the bar and the strip that its own children fill.
        Slot<Transform> bar = new(), strip = new(), pages = new();
        Slot<PodiumSecondaryLoader> loader = new();
        Slot<PodiumSelectionManager> selection = new();
        Slot<HorizontalScrollSnap> paged = new();
        Slot<RectTransform> content = new();
        Slot<GameObject> previous = new(), next = new();
        // One list gives the button names, the off pictures and the on pictures, so button i and
        // on picture i belong to the same category. A missing on picture stays in the list as null
        // and keeps the later ones in step.
        var words = PodiumDataClass.Categories.Select(c => c.FolderName).ToArray();
        return new Node("Decor").Stretch()
            .With<PodiumMainManager>(m =>
            {
                m._podiumSecondaryLoader = loader;
                m._podiumSelectionManager = selection;
                m._mainButtonsParrent = bar;
                m._scrollerToAnimate = strip;
                // Reads the slots' values at this moment, so the caller's stage images must have
                // been built by then.
                m._podiumImages = stage.Select(s => (Image?)s.Value).ToArray();
                m._podiumDefaultSprites = defaults;
                m._mainButtonsOn = words.Select(w => GameArt.Sprite("categories", $"cat-{w}-on")).ToList();
            })
            .Into(main)
            .Children(
                new Node("Categories").At(Anchor.Left, CategorySize, words.Length * (CategorySize + 12), 58, 40).Into(bar)
                    .With<CanvasGroup>()
                    .With<VerticalLayoutGroup>(column => { column.Spacing = 12; column.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(words.Select(Category)),
                new Node("Drawer").At(Anchor.Center, 0, 0, 0, DrawerY).Children(
                    new Node("Strip").At(Anchor.Center, Ui.DesignSize.X, ViewportHeight, 0, -376).Into(strip)
                        .With<CanvasGroup>(group => { group.Alpha = 0; group.BlocksRaycasts = false; })
                        .With<PodiumSelectionManager>(s =>
                        {
                            // A template holds a function that builds the object under a given
                            // parent, so no highlight or burst is built by this assignment.
                            s._selectedImageTemplate = new Template<GameObject>("Highlight", parent =>
                                Ui.Picture("Highlight", Skin.HighlightFrame).Size(ItemSize + 12, ItemSize + 12).Build(parent));
                            s._itemSelectParticleTemplate = new Template<ParticleSystem>("SelectBurst", SelectBurst);
                            // Bursts get a parent outside the strip, where neither its fading
                            // group nor the mask of the item list affects them.
                            s._burstParent = world;
                        })
                        .Into(selection)
                        .With<PodiumSecondaryLoader>(l =>
                        {
                            // Closes a circle, as the main manager also holds this loader. The
                            // slots make that possible, whichever of the two is created first.
                            l._podiumMainManager = main;
                            l._podiumSelectionManager = selection;
                            l._buttonsParent = pages;
                            l._pagedList = paged;
                        })
                        .Into(loader)
                        .Children(
                            new Node("Items").At(Anchor.Center, ItemsPerPage * ItemSize + (ItemsPerPage - 1) * ItemSpacing + 2 * FrameRoom, ViewportHeight)
                                .With<Mask>()
                                .With<ScrollRect>(scroll => scroll.Content = content)
                                .With<HorizontalScrollSnap>(snap => { snap.PrevButton = previous; snap.NextButton = next; })
                                .With<AddSoundToPagedList>(sound => sound.Clip = AudioManager.AudioClipName.Slide)
                                .With<ToggleNavigationButtons>()
                                .Into(paged)
                                .Children(new Node("Content").Into(content).Into(pages)
                                    .Children(Enumerable.Range(0, Pages).Select(Page))),
                            PanelKit.Round("Previous", "prev", Skin.PinkRound).At(Anchor.Left, 52, 52, 30, 0).Into(previous),
                            PanelKit.Round("Next", "next", Skin.PinkRound).At(Anchor.Right, 52, 52, -30, 0).Into(next))));
    }

    static Node Category(string word, int index)
    {
        // White leaves the art's own colours alone; the plain disc needs the violet tint instead.
        var off = GameArt.Sprite("categories", $"cat-{word}-off");
        return new Node(word).Size(CategorySize, CategorySize).Image(off == null ? Palette.Violet : Color.White, off ?? UIShapes.Disc(84)).Button();
    }

    /// <summary>
    /// Item numbers run on from page to page: page 1 starts at 1 * 4 and holds Item 4 to Item 7.
    /// </summary>
    static Node Page(int page) =>
        new Node($"Page {page}")
            .With<HorizontalLayoutGroup>(row =>
            {
                row.Spacing = ItemSpacing;
                // The highlight is 84 + 12 = 96 wide, and half as large again is 144, which is 30
                // more than the item on either side. Without this padding the mask would cut it at
                // the first and last item. The viewport's width counts the same room: 4 * 84 + 3 *
                // 22 + 2 * 30 = 462.
                row.Padding = new RectOffset(FrameRoom, FrameRoom, 0, 0);
                row.ChildAlignment = TextAnchor.MiddleCenter;
            })
            .Children(Enumerable.Range(page * ItemsPerPage, ItemsPerPage).Select(Item));

    /// <summary>An item button: its picture, and first the lock badge with the price as the badge's first child.</summary>
    static Node Item(int index) =>
        new Node($"Item {index}").Size(ItemSize, ItemSize).Image(Color.White).Button()
            .Wire(go => go.GetComponent<Image>()!.PreserveAspect = true)
            .Children(Ui.Picture("Lock", Skin.LockBadge).At(Anchor.Bottom, 76, 34, 0, 6).Children(
                Ui.Label("Price", "", Skin.Price).Anchors(new(0.3f, 0), new(0.78f, 1)).Size(0, 0)));

    /// <summary>A short burst shaped like the chosen picture, across the stage.</summary>
    static ParticleSystem SelectBurst(Transform? world)
    {
        var burst = GameObject.CreateUI("SelectBurst", world).AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 0.6f;
        // Particles start from the outline of a picture, which is not given here. ParticleSprite
        // below is only what a single particle looks like.
        burst.Shape = ParticleShape.Sprite;
        // No steady stream: all 60 particles come at time 0 from the one burst below.
        burst.RateOverTime = 0;
        burst.Bursts.Add(new ParticleBurst(0, 60));
        // Longer than the duration of 0.6, so particles are still in flight when the system's own
        // time is up. At speeds of 40 to 120 they cover about 36 to 108 units.
        burst.StartLifetime = 0.9f;
        burst.StartSizeMin = 10;
        burst.StartSizeMax = 22;
        burst.StartSpeedMin = 40;
        burst.StartSpeedMax = 120;
        burst.ParticleSprite = GameArt.Sprite("particles", "particle-sparkle") ?? UIShapes.Sparkle(32);
        return burst;
    }
}
