using System.Globalization;
using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>A purchase offer that shows its price each time it opens.</summary>
public abstract class PriceOffer : ConfirmPopUp
{
    public Text? Price;

    /// <summary>The price of what is offered now; none leaves the text as it was.</summary>
    protected abstract int? OfferedPrice { get; }

    public override void TogglePanel(bool isOn)
    {
        if (isOn && Price != null && OfferedPrice is { } price) Price.Content = price.ToString(CultureInfo.InvariantCulture);
        base.TogglePanel(isOn);
    }
}
