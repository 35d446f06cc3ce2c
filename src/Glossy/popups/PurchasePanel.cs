/*
 * Builds the pop-ups that ask for diamonds or tell that there are too few, as trees of nodes under
 * the given layer. The three offers differ in words, component type and price field and go through
 * Offer, which lays out the frame and wires the answer buttons; the notice is built on its own.
 * Slots tie each build together: Into fills them with the parts placed and the With callbacks read
 * them, so a slot read there needs its node in the same tree. The frames start inactive.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The panels that spend diamonds: the offer of an item (with its picture), of a model and of a collection,
/// each with its price beside a diamond, and the notice that the diamonds do not suffice.</summary>
static class PurchasePanel
{
    /// <summary>
    /// The item's row is 168 tall and its picture 168 - 16 = 152 square, centred, which leaves 8
    /// above and 8 below.
    /// </summary>
    const float Width = 480, PictureSize = 168;

    /// <summary>
    /// Takes its price label in PriceTxt, where the two other offers use Price, and passes Offer a
    /// node to show between the question and the price.
    /// </summary>
    public static PopUpClass UnlockItem(Transform layer)
    {
        Slot<Image> picture = new();
        Slot<Text> price = new();
        return Offer<UnlockItem>(layer, "UnlockItem", "Unlock it?", "Wear it on every model from now on!", price,
            panel => { panel.ItemImage = picture; panel.PriceTxt = price; },
            new Node("Item").With<LayoutElement>(e => e.PreferredHeight = PictureSize).Children(
                new Node("ItemImage").At(Anchor.Center, PictureSize - 16, PictureSize - 16).Image(Color.White).Into(picture)
                    .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; })));
    }

    /// <summary>
    /// The price slot is made here but filled by PriceRow inside Offer, so the same slot has to go
    /// both to Offer and into the callback.
    /// </summary>
    public static PopUpClass UnlockModel(Transform layer)
    {
        Slot<Text> price = new();
        return Offer<UnlockModel>(layer, "UnlockModel", "New model!", "Unlock her to dress her up in every collection.", price,
            panel => panel.Price = price);
    }

    public static PopUpClass UnlockLevel(Transform layer)
    {
        Slot<Text> price = new();
        return Offer<UnlockLevel>(layer, "UnlockLevel", "New collection!", "Unlock this fashion collection and all its looks.", price,
            panel => panel.Price = price);
    }

    public static PopUpClass NotEnoughDiamonds(Transform layer)
    {
        Slot<Button> close = new();
        return PopUpLayer.Panel("NotEnoughDiamonds")
            .With<NotEnoughDiamonds>(panel => panel.CloseButton = close)
            .Children(PanelKit.Frame("Not enough diamonds", Width,
                PanelKit.Question("You need a few more diamonds. Collect the daily gift and finish tasks to earn them!"),
                PanelKit.Row("Buttons", PanelKit.Pill("CloseButton", "OK", Skin.PinkPill).Into(close))).Inactive())
            .Build(layer).GetComponent<NotEnoughDiamonds>()!;
    }

    /// <summary>An offer: the question, what is offered (when shown), its price and the answers.</summary>
    static T Offer<T>(Transform layer, string name, string title, string question, Slot<Text> price, Action<T> wire, Node? offered = null)
        where T : ConfirmPopUp, new()
    {
        // New slots for each call keep the buttons of one panel apart from those of the next.
        Slot<Button> yes = new(), no = new(), close = new();
        return PopUpLayer.Panel(name)
            .With<T>(panel =>
            {
                panel.YesBtn = yes;
                panel.NoBtn = no;
                panel.CloseBtn = close;
                // Runs after the shared buttons are set, so it only has to fill what T adds to
                // ConfirmPopUp, such as the price label.
                wire(panel);
            })
            .Children(PanelKit.Frame(title, Width,
                PanelKit.Question(question),
                offered,
                PriceRow(price),
                PanelKit.Row("Buttons", PanelKit.Pill("NoBtn", "Not now", Skin.VioletPill).Into(no), PanelKit.Pill("YesBtn", "Unlock", Skin.PinkPill).Into(yes)),
                PanelKit.CloseButton().Into(close)).Inactive())
            .Build(layer).GetComponent<T>()!;
    }

    /// <summary>The price beside a diamond, centred.</summary>
    static Node PriceRow(Slot<Text> price) =>
        new Node("Cost")
            .With<HorizontalLayoutGroup>(row => { row.Spacing = 10; row.ChildAlignment = TextAnchor.MiddleCenter; row.ChildControlWidth = row.ChildControlHeight = false; })
            .With<LayoutElement>(e => e.PreferredHeight = 56)
            .Children(
                Ui.Picture("Diamond", Skin.Diamond).Size(52, 52),
                Ui.Label("Price", "", Skin.PriceLarge, TextAnchor.MiddleLeft).Size(110, 56).Into(price));
}
