using Glossy.Currency;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The diamond balance in its candy frame, the diamond at its left (where flying diamonds take off and land),
/// on a canvas of its own so it can rise above the pop-ups while diamonds are spent or paid.</summary>
static class DiamondCounter
{
    public static Node Describe(string name = "DiamondCounter")
    {
        Slot<Text> amount = new();
        Slot<RectTransform> diamond = new();
        return Ui.Picture(name, Skin.CounterFrame)
            .Canvas(PopUpLayer.Sorting + 1)
            .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)
            .With<UICurrency>(counter =>
            {
                counter.AmountTxt = amount;
                counter.Target = diamond;
            })
            .Children(
                Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Left, 64, 64, x: 22).Into(diamond)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false),
                Ui.Label("Amount", DataManager.PlayerData?.Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "", Skin.Amount)
                    .At(Anchor.Center, 120, 56, x: 20).Into(amount));
    }
}
