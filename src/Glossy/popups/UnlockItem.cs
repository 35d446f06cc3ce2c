using System.Globalization;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>Offers the locked item the player tapped in a strip (dress-up, podium or magazine) for its price.</summary>
public sealed class UnlockItem : ConfirmPopUp
{
    public Image? ItemImage;
    public Text? PriceTxt;

    public override void TogglePanel(bool isOn)
    {
        if (isOn)
        {
            // The strip of the screen in view knows its pictures; elsewhere the picture stays as it was.
            if (ItemImage != null && LockedItemsStrip.Instance is { } strip)
                ItemImage.Sprite = strip.PictureOfLockedItem(DiamondCategoryClass.CategoryElementSelected, DiamondCategoryClass.IndexElementSelected - 1);
            if (PriceTxt != null) PriceTxt.Content = DataManager.GetLockedElementPrice(-1, -1, false).ToString(CultureInfo.InvariantCulture);
        }
        base.TogglePanel(isOn);
    }
}
