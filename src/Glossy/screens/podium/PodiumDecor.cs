using Glossy.Engine;
using Glossy.Flow;
using Glossy.Fx;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The podium's decoration controls: the five category buttons down the left and the item strip that
/// slides up from the bottom with four items a page.</summary>
static class PodiumDecor
{
    const int Pages = 3;
    /// <summary>The strip's viewport: four items across with room between and around them for the frame, which
    /// shows the chosen item half as large again.</summary>
    const float ViewportWidth = 460, ViewportHeight = 140, ItemSpacing = 34, PageRoom = 30;
    /// <summary>The strip's slide positions are counted from here: shown it sits just over the bottom edge, hidden
    /// just below it.</summary>
    const float DrawerY = -170;
    const float BarWidth = 116;

    /// <summary>The category names under the bar's buttons, in catalogue order.</summary>
    static readonly string[] Names = ["Walls", "Floor", "Lights", "Confetti", "Balloons"];

    public static Node Describe(Slot<Image>[] stage, Sprite?[] defaults, Transform world, ParticleSystem burst, Slot<Transform> design)
    {
        Slot<PodiumMainManager> main = new();
        Slot<Transform> bar = new(), strip = new(), pages = new();
        Slot<PodiumSecondaryLoader> loader = new();
        Slot<PodiumSelectionManager> selection = new();
        Slot<HorizontalScrollSnap> paged = new();
        Slot<RectTransform> content = new();
        Slot<GameObject> previous = new(), next = new();
        Slot<ParticleSystem> unlockBurst = new();
        var words = PodiumDataClass.Categories.Select(c => c.FolderName).ToArray();
        return new Node("Decor").Stretch()
            .With<PodiumMainManager>(m =>
            {
                m._podiumSecondaryLoader = loader;
                m._podiumSelectionManager = selection;
                m._mainButtonsParrent = bar;
                m._scrollerToAnimate = strip;
                m._podiumImages = stage.Select(s => (Image?)s.Value).ToArray();
                m._podiumDefaultSprites = defaults;
                m._mainButtonsOn = words.Select(w => CategoryBarTemplates.Look(w, true)).ToList();
            })
            .Into(main)
            .With<UnlockedElementBehaviour>()
            .With<ParticleSpawner>(spawner =>
            {
                spawner.ParticleTemplate = unlockBurst;
                spawner.Holder = design;
            })
            .Children(
                // On a panel: the names under the buttons stay readable on any wall.
                CategoryBarTemplates.Column("Categories", 8, words.Select((w, i) => CategoryBarTemplates.Button(w, w, Names[i])))
                    .Role(Skin.Panel).At(Anchor.Left, BarWidth, words.Length * (CategoryBarTemplates.ButtonSize + CategoryBarTemplates.LabelHeight + 8) + 30, 62, 40)
                    .With<CanvasGroup>().Into(bar),
                new Node("Drawer").At(Anchor.Center, 0, 0, 0, DrawerY).Children(
                    new Node("Strip").At(Anchor.Center, Ui.DesignSize.X, ViewportHeight, 0, -376).Into(strip)
                        .With<CanvasGroup>(group => { group.Alpha = 0; group.BlocksRaycasts = false; })
                        .With<PodiumSelectionManager>(s =>
                        {
                            s._selectedImageTemplate = ItemStripTemplates.HighlightFrame();
                            s._itemSelectParticleTemplate = burst;
                            s._burstParent = world;
                        })
                        .Into(selection)
                        .With<PodiumSecondaryLoader>(l =>
                        {
                            l._podiumMainManager = main;
                            l._podiumSelectionManager = selection;
                            l._buttonsParent = pages;
                            l._pagedList = paged;
                        })
                        .Into(loader)
                        .Children(
                            new Node("Items").At(Anchor.Center, ViewportWidth, ViewportHeight).Image(Color.Clear)
                                .With<Mask>()
                                .With<ScrollRect>(scroll => scroll.Content = content)
                                .With<HorizontalScrollSnap>(snap => { snap.PrevButton = previous; snap.NextButton = next; })
                                .With<AddSoundToPagedList>(sound => sound.Clip = AudioManager.AudioClipName.Slide)
                                .With<ToggleNavigationButtons>()
                                .Into(paged)
                                .Children(new Node("Content").Into(content).Into(pages).Children(Enumerable.Range(0, Pages).Select(Page))),
                            PanelKit.Round("Previous", "prev", Skin.PinkRound).At(Anchor.Left, 44, 44, 24, 0).Into(previous),
                            PanelKit.Round("Next", "next", Skin.PinkRound).At(Anchor.Right, 44, 44, -24, 0).Into(next))),
                new Node("Templates").Inactive().Children(ItemStripTemplates.UnlockBurst().Into(unlockBurst)));
    }

    /// <summary>In a wide window the strip rests beside the category column rather than under the model, with
    /// arrows grown for a shorter window.</summary>
    public static Arrangement Arrange(Arrangement wide)
    {
        const float arrow = 60, stripLeft = 150;
        return wide.Place("Decor/Drawer", Placement.At(Anchor.Left, 0, 0, x: stripLeft + Ui.DesignSize.X / 2, y: DrawerY))
            .Place("Decor/Drawer/Strip/Previous", Placement.At(Anchor.Left, arrow, arrow, arrow / 2))
            .Place("Decor/Drawer/Strip/Next", Placement.At(Anchor.Right, arrow, arrow, -arrow / 2));
    }

    static Node Page(int page) =>
        ItemStripTemplates.Page(page, vertical: false, ItemSpacing, PageRoom)
            .Children(Enumerable.Range(page * ItemStripTemplates.ButtonsPerPage, ItemStripTemplates.ButtonsPerPage).Select(ItemStripTemplates.ItemButton));
}
