using System.Globalization;
using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>Offers the locked model in view on the model select for her price.</summary>
public sealed class UnlockModel : ConfirmPopUp
{
    public Text? Price;

    public override void TogglePanel(bool isOn)
    {
        if (isOn && Price != null && DataManager.CharacterData is { } models
            && GlobalManager.LastDisplayedCharacter >= 0 && GlobalManager.LastDisplayedCharacter < models.Count)
            Price.Content = models[GlobalManager.LastDisplayedCharacter].DiamondPrice.ToString(CultureInfo.InvariantCulture);
        base.TogglePanel(isOn);
    }
}
