using Glossy.PopUps;
using System.Numerics;
using Glossy.Display;
using Glossy.Engine;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The gallery of saved covers: a paged list of covers drawn by the camera (so a capture shows the cover),
/// and over it, on a canvas of their own that a capture leaves out, the arrows and the menu.</summary>
static class MyMagazinesScene
{
    /// <summary>A cover's share of its 480 × 740 between the title and the menu.</summary>
    const float CoverScale = 0.84f;
    const float ListHeight = 720, ListY = 16, ArrowX = 248;
    /// <summary>The row of the cover's own buttons, between the cover and the menu.</summary>
    const float ActionsY = 166, ActionWidth = 200, ActionHeight = 60, ActionSpacing = 20;

    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        var layers = MagazineCover.ElementAtlases.ToHashSet();
        foreach (var step in GameArt.Prepare(name => GameArt.IsSkinAtlas(name) || layers.Contains(name))) yield return step;
        Slot<Camera> camera = new();
        Slot<HorizontalScrollSnap> snap = new();
        Slot<Transform> pager = new();
        Slot<GameObject> previous = new(), next = new(), menu = new(), actions = new(), dressAgain = new();
        Slot<MyMagazineManager> gallery = new();
        Node.BuildAll(null,
            Ui.Camera(Palette.Violet).Into(camera),
            Ui.Canvas("Controls", 5).Children(
                // Anchored to the middle and the bottom, the controls stand where they did in any shape.
                Ui.Design().Arranged(Wide.Arrangement()).With<ObjectsToToggle>(toggle => toggle.GOs.AddRange([previous.Value, next.Value, menu.Value, actions.Value])).Children(
                    PanelKit.Round("Previous", "prev", Skin.PinkRound).At(Anchor.Center, PanelKit.RoundSize, PanelKit.RoundSize, -ArrowX, ListY).Into(previous),
                    PanelKit.Round("Next", "next", Skin.PinkRound).At(Anchor.Center, PanelKit.RoundSize, PanelKit.RoundSize, ArrowX, ListY).Into(next),
                    CoverActions(gallery, dressAgain).Into(actions),
                    MenuRow.Describe(Anchor.Bottom, 0, 76, "Back", "SnapShot", "Delete").Into(menu))),
            Ui.Canvas("MyMagazines").With<Canvas>(canvas =>
            {
                canvas.RenderMode = RenderMode.ScreenSpaceCamera;
                canvas.WorldCamera = camera;
            }).Children(
                Ui.Design().Arranged(Arrange(Wide.Arrangement())).With<MyMagazineManager>(manager =>
                {
                    manager.MagazineTemplate = PageTemplate();
                    manager.MagazineParent = pager;
                    manager.Snap = snap;
                    manager.MagazineAtlases = MagazineCover.ElementAtlases.Select(ModelArt.Loaded).ToList();
                    manager.DressAgainButton = dressAgain;
                }).Into(gallery).Children(
                    Ui.Backdrop("gallery", Palette.Blush),
                    Ui.Label("Title", "My Magazines", Skin.Heading).At(Anchor.Top, 520, 64, y: -62),
                    Pager(snap, pager, previous, next))));
        PopUpLayer.Add(PopUp.ScreenShotFrame, PopUp.DeletePhotoPopup, PopUp.UnlockModel, PopUp.UnlockLevel, PopUp.NotEnoughDiamonds);
    }

    /// <summary>Wide: the list across the whole window, the cover in view in the middle with its neighbours beside it.</summary>
    static Arrangement Arrange(Arrangement wide) => wide
        .Backdrop("Background")
        .Place("Magazines", new Placement(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, ListHeight), new Vector2(0, ListY)));

    /// <summary>The buttons of the cover in view, side by side and centred: a button hidden for this cover leaves
    /// the others in the middle.</summary>
    static Node CoverActions(Slot<MyMagazineManager> gallery, Slot<GameObject> dressAgain) =>
        new Node("CoverActions").At(Anchor.Bottom, 2 * ActionWidth + ActionSpacing, ActionHeight, y: ActionsY)
            .With<HorizontalLayoutGroup>(row =>
            {
                row.Spacing = ActionSpacing;
                row.ChildAlignment = TextAnchor.MiddleCenter;
            })
            .Children(
                Ui.Button("DressAgain", Skin.PinkPill, "Dress again", () => gallery.Value.DressAgain())
                    .Size(ActionWidth, ActionHeight).Inactive().Into(dressAgain),
                SavePictureWidget.Describe(() => gallery.Value.CurrentRecord));

    /// <summary>The paged list: one page the width of the screen for each cover, swiped or turned by the arrows. New
    /// pages are made beside the content (<paramref name="pager"/>) and moved into it.</summary>
    static Node Pager(Slot<HorizontalScrollSnap> snap, Slot<Transform> pager, Slot<GameObject> previous, Slot<GameObject> next)
    {
        Slot<RectTransform> content = new();
        return new Node("Magazines").At(Anchor.Center, Ui.DesignSize.X, ListHeight, y: ListY)
            .Image(Color.Clear) // takes the swipes between the covers too
            .With<Mask>()
            .With<ScrollRect>(scroll => scroll.Content = content)
            .With<HorizontalScrollSnap>(list =>
            {
                list.PrevButton = previous;
                list.NextButton = next;
                // A wide list shows the covers beside the one in view.
                list.MaxPageLength = Ui.DesignSize.X;
            }).Into(snap).Into(pager)
            .With<ToggleNavigationButtons>()
            .Children(new Node("Content").Into(content));
    }

    /// <summary>One page; its cover is built when it first comes near view.</summary>
    static Template<MagazineLoader> PageTemplate()
    {
        var cover = CoverTemplate();
        return new("Magazine", parent => new Node("Magazine")
            .With<MagazineLoader>(page => page.CoverTemplate = cover)
            .Build(parent).GetComponent<MagazineLoader>()!);
    }

    /// <summary>The cover of a page and, on its lower corner (clear of the title), the perfect magazine's badge.</summary>
    static Template<GameObject> CoverTemplate() => new("Cover", page =>
    {
        Slot<RawImage> photo = new();
        Slot<GameObject> perfect = new();
        var layers = MagazineCover.LayerSlots();
        return new Node("Cover").Stretch()
            .Wire(_ =>
            {
                var loader = page!.GameObject.GetComponent<MagazineLoader>()!;
                loader.Photo = photo;
                loader.MagazineCategories = layers.Select(l => l.Value).ToList();
                loader.Perfect = perfect;
            })
            .Children(
                MagazineCover.Describe("Magazine", CoverScale, photo, layers),
                new Node("Perfect").At(Anchor.Center, 124, 127, 186, -292).Wire(badge => badge.Transform.LocalRotation = 12).Into(perfect).Children(
                    Ui.Picture("Badge", Skin.PerfectBadge).Stretch()))
            .Build(page);
    });
}
