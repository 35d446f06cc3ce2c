using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>My looks: the open collection's kept looks, six a page as cards of the model wearing each (a lock on
/// the card and the locked items faded when some are locked now), each with its name and a delete button; the
/// note of an empty wardrobe, the page arrows and the close button.</summary>
static class MyLooksPanel
{
    const float Width = 500;
    static readonly Vector2 CardSize = new(130, 206);
    const float FigureScale = 0.34f;
    /// <summary>Large enough to hit at a landscape window's height, where the panel shows larger.</summary>
    const float DeleteSize = 44;

    public static PopUpClass Build(Transform layer)
    {
        var cards = Enumerable.Range(0, MyLooks.PageSize).Select(_ => new LookCardSlots()).ToArray();
        Slot<Button> previous = new(), next = new(), close = new();
        Slot<GameObject> empty = new();
        Slot<Text> page = new();
        Slot<CanvasGroup> group = new();
        return PopUpLayer.Panel("MyLooks")
            .With<MyLooks>(panel =>
            {
                panel.Cards = cards.Select(c => c.Card()).ToArray();
                panel.Previous = previous;
                panel.Next = next;
                panel.CloseBtn = close;
                panel.Empty = empty;
                panel.PageLabel = page;
                panel.Group = group;
            })
            .Children(PanelKit.Frame("My looks", Width,
                new Node("Looks")
                    .With<GridLayoutGroup>(grid =>
                    {
                        grid.CellSize = CardSize;
                        grid.Spacing = new Vector2(12, 12);
                        grid.ChildAlignment = TextAnchor.UpperCenter;
                        grid.Constraint = GridConstraint.FixedColumnCount;
                        grid.ConstraintCount = 3;
                    })
                    .With<LayoutElement>(e => e.PreferredHeight = CardSize.Y * 2 + 12)
                    .Children(cards.Select((c, i) => Card($"Look{i}", c)))
                    .Children(Ui.Label("Empty", "No looks kept for this collection yet", Skin.Question).Stretch()
                        .With<LayoutElement>(e => e.IgnoreLayout = true).Into(empty).Inactive()
                        .Wire(go => go.GetComponent<Text>()!.Wrap = true)),
                PanelKit.Row("Pages",
                    PanelKit.Round("Previous", "prev", Skin.GoldRound, 60).Into(previous),
                    Ui.Label("Page", "", Skin.Body).Size(120, 60).Into(page),
                    PanelKit.Round("Next", "next", Skin.GoldRound, 60).Into(next)),
                PanelKit.CloseButton().Into(close)).With<CanvasGroup>().Into(group).Inactive())
            .Build(layer).GetComponent<MyLooks>()!;
    }

    /// <summary>One card: the model as the look dresses her, her name under her, the lock and the delete button on top.</summary>
    static Node Card(string name, LookCardSlots c) =>
        Ui.Picture(name, Skin.ItemCard).Button().Into(c.Button).Children(
            // A picture: she does not blink on the card.
            ModelView.Describe("Figure").With<CharacterController>(v => v.HoldsStill = true).Position(0, 44).Scale(FigureScale).Into(c.Figure)
                .Wire(go => { foreach (var image in go.GetComponentsInChildren<Image>()) image.RaycastTarget = false; }),
            Ui.Label("Name", "", Skin.Small).At(Anchor.Bottom, CardSize.X - 10, 40, y: 24).Into(c.Name)
                .Wire(go => go.GetComponent<Text>()!.Wrap = true),
            Ui.Picture("Lock", Skin.Lock).At(Anchor.TopLeft, 30, 30, x: 20, y: -20).Into(c.Lock).Inactive(),
            PanelKit.Round("Delete", "trash", Skin.PinkRound, DeleteSize).At(Anchor.TopRight, DeleteSize, DeleteSize, x: -22, y: -22).Into(c.Delete));

    sealed class LookCardSlots
    {
        public readonly Slot<Button> Button = new(), Delete = new();
        public readonly Slot<CharacterController> Figure = new();
        public readonly Slot<Text> Name = new();
        public readonly Slot<GameObject> Lock = new();

        public LookCard Card() => new(Button, Figure, Name, Lock, Delete);
    }
}
