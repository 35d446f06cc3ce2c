using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The flight of a purchase: diamonds leave the counter one after another and land on what was bought,
/// over the screen and its pop-ups. A scene where diamonds are spent adds it with one line.</summary>
public static class PurchaseFlight
{
    public const string Name = "PurchaseFlight";

    public static CurrencyBuyAnimation Add()
    {
        Slot<SpawningSystem> spawner = new();
        Slot<TweenAnimationController> flight = new();
        return Ui.Canvas(Name, PopUpLayer.Sorting + 2).Children(
                // Over the whole of a wide screen: its bars would hide the screen's sides.
                Ui.Design().Arranged(Wide.Arrangement()).DiamondFlight(null).Into(spawner).Into(flight)
                    .With<CurrencyBuyAnimation>(buy =>
                    {
                        buy._spawningSystem = spawner;
                        buy._animController = flight;
                    }))
            .Build().GetComponentInChildren<CurrencyBuyAnimation>()!;
    }
}
