using System.Globalization;
using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The collection chooser: the four collection cards in a square, each with the glow that marks it, its
/// "Bought" mark or its price on a lock badge, then done; the progress-saved picture shows over it while the studio saves.</summary>
static class FashionCollectionsPanel
{
    /// <summary>The atlas of the collection cards.</summary>
    public const string Atlas = "collections";
    const float Width = 500;
    static readonly Vector2 CardSize = new(176, 228);

    public static PopUpClass Build(Transform layer)
    {
        var cards = Enumerable.Range(0, DressupDataClass.ScenesCount).Select(_ => new Slot<Button>()).ToArray();
        Slot<Button> done = new(), close = new();
        Slot<Transform> saved = new();
        return PopUpLayer.Panel("FashionCollections")
            .With<FashionCollections>(panel =>
            {
                panel.DressupButtons = cards.Select(c => c.Value).ToList();
                panel.DoneBtn = done;
                panel.CloseBtn = close;
                panel.ProgressSavedImg = saved;
            })
            .Children(
                PanelKit.Frame("Collections", Width,
                    PanelKit.Question("Choose a collection"),
                    new Node("Collections")
                        .With<GridLayoutGroup>(grid =>
                        {
                            grid.CellSize = CardSize;
                            grid.Spacing = new Vector2(24, 22);
                            grid.ChildAlignment = TextAnchor.MiddleCenter;
                            grid.Constraint = GridConstraint.FixedColumnCount;
                            grid.ConstraintCount = 2;
                        })
                        .With<LayoutElement>(e => e.PreferredHeight = CardSize.Y * 2 + 22)
                        .Children(Enumerable.Range(0, DressupDataClass.ScenesCount).Select(i =>
                            // Each card in a slot of its own: lifting a marked card over the others keeps its place.
                            new Node($"Slot{i}").Children(Card(i).Stretch().Into(cards[i])))),
                    PanelKit.Row("Buttons", PanelKit.Pill("DoneBtn", "Done", Skin.PinkPill).Into(done)),
                    PanelKit.CloseButton().Into(close)).Inactive(),
                Ui.Picture("ProgressSaved", Skin.ProgressSaved).At(Anchor.Center, 220, 220).Into(saved).Inactive())
            .Build(layer).GetComponent<FashionCollections>()!;
    }

    /// <summary>Collection <paramref name="collection"/>'s card: its glow first (hidden until marked), the card, and the
    /// "Bought" mark or the "Cost" badge with the price; the card pulses when chosen.</summary>
    static Node Card(int collection)
    {
        int price = DataManager.LockedDressupScenes?.Find(s => s.SceneIndex == collection)?.Price ?? 0;
        return new Node($"Collection{collection}").Image(Color.Clear).Button()
            .With<TweenAnimation>(pulse =>
            {
                pulse.Type = TweenAnimationType.Scale;
                pulse.AutoPlay = false;
                pulse.UseStartValue = true;
                pulse.StartValue = Vector2.One;
                pulse.EndValue = new Vector2(1.06f);
                pulse.Duration = 0.18f;
                pulse.Loops = 2;
                pulse.LoopType = LoopType.Yoyo;
            })
            .Children(
                Ui.Picture("Glow", Skin.CardGlow).Stretch(-9).Inactive().Wire(go => go.GetComponent<Image>()!.RaycastTarget = false),
                Ui.Picture("Card", Skin.CollectionCard(collection)).Stretch().Wire(go => go.GetComponent<Image>()!.RaycastTarget = false),
                Ui.Picture("Bought", Skin.BoughtMark).At(Anchor.Top, 120, 42, y: -6).Inactive(),
                // The price on the same badge as a locked item's.
                Ui.Picture("Cost", Skin.LockBadge).At(Anchor.Top, 112, 50, y: -4).Inactive().Children(
                    Ui.Label("Price", price.ToString(CultureInfo.InvariantCulture), Skin.BadgePrice).At(Anchor.Center, 56, 44, x: 4, y: 1)));
    }
}
