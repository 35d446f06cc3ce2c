using System.Globalization;
using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>Offers a locked fashion collection for its price.</summary>
public sealed class UnlockLevel : ConfirmPopUp
{
    public Text? Price;

    public override void TogglePanel(bool isOn)
    {
        if (isOn && Price != null && DataManager.LockedDressupScenes is { } scenes
            && DiamondSceneClass.IndexToUnlock >= 0 && DiamondSceneClass.IndexToUnlock < scenes.Count)
            Price.Content = scenes[DiamondSceneClass.IndexToUnlock].Price.ToString(CultureInfo.InvariantCulture);
        base.TogglePanel(isOn);
    }
}
