using System.Globalization;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>One button of an item strip: the item's picture on the button itself, its lock badge (the first child)
/// and, on the badge, the price (the badge's first child). A locked item shows the badge with its price.</summary>
public sealed class ItemButton : Component
{
    public const float UnlockFadeDuration = 1f;

    public Button? Button;
    public Image? Picture;
    public Image? LockBadge;
    public Text? PriceTxt;
    public Hint? Hint;
    string _name = "";

    /// <summary>Shows <paramref name="picture"/>, named <paramref name="name"/> in its tooltip; a price of 0 or more
    /// shows the badge with the price, a negative one (free or bought) hides the badge and empties the price.</summary>
    public void Show(Sprite? picture, int price, string name)
    {
        if (Picture != null) Picture.Sprite = picture;
        _name = name;
        if (Hint != null) Hint.Text = ItemNames.Tooltip(name, price);
        bool locked = price >= 0;
        LockBadge?.GameObject.SetActive(locked);
        if (PriceTxt == null) return;
        PriceTxt.GameObject.SetActive(locked);
        PriceTxt.Content = locked ? price.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>The bought item's badge and price fade away, then hide, their colours opaque again for the next
    /// item the button shows.</summary>
    public void FadeOutLock()
    {
        if (Hint != null) Hint.Text = _name;
        Fade(LockBadge);
        Fade(PriceTxt);
    }

    static void Fade(Graphic? graphic)
    {
        if (graphic == null) return;
        graphic.TweenAlpha(0, UnlockFadeDuration).OnComplete(() =>
        {
            graphic.GameObject.SetActive(false);
            graphic.Color = graphic.Color.WithAlpha(1);
        });
    }
}
