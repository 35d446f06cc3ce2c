using Glossy.Currency;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The item strip of the screen in view, as the item purchase sees it: the picture of the item being
/// bought and the feedback once it is bought. The dress-up, podium and magazine strips each derive from it.</summary>
public abstract class LockedItemsStrip : Component
{
    static LockedItemsStrip? _instance;
    public static LockedItemsStrip? Instance => SceneInstance.Find(ref _instance);

    /// <summary>The button picture of item <paramref name="itemIndex"/> (0-based) of <paramref name="category"/>,
    /// as the purchase pop-up shows it.</summary>
    public abstract Sprite? PictureOfLockedItem(int category, int itemIndex);

    /// <summary>The purchase feedback for item <paramref name="itemIndex"/> (-1: the item of the locked-element
    /// selection): the diamonds fly to its badge, then the badge fades away with a burst.</summary>
    public abstract void UnlockCurrentLockedItem(int itemIndex);

    /// <summary>The purchase feedback every strip plays on the button of item <paramref name="itemIndex"/> of
    /// <paramref name="buttons"/> (-1: the item being bought): the diamonds fly to its badge and are taken, then its
    /// badge and price fade away with a burst, and <paramref name="then"/> runs.</summary>
    protected static void PlayPurchase(IReadOnlyList<Button> buttons, int itemIndex, Action? then = null)
    {
        if (itemIndex == -1) itemIndex = DiamondCategoryClass.IndexElementSelected - 1;
        if (itemIndex < 0 || itemIndex >= buttons.Count)
        {
            Log.Error($"There is no item {itemIndex} to unlock");
            return;
        }
        var button = buttons[itemIndex];
        var item = button.GetComponent<ItemButton>();
        CurrencyBuyAnimation.Pay(DataManager.GetLockedElementPrice(-1, -1, true), item?.LockBadge?.RectTransform, () =>
        {
            item?.FadeOutLock();
            UnlockedElementBehaviour.Instance?.UnlockElement(button.RectTransform);
            then?.Invoke();
        });
    }

    /// <summary>Adds the item buttons of <paramref name="pages"/> to <paramref name="buttons"/>, page by page and then
    /// in order on the page, so a button's place in the list is its item's index; a tap calls <paramref name="tap"/>
    /// with that index and the button.</summary>
    protected static void CollectButtons(Transform pages, List<Button> buttons, Action<int, Transform> tap)
    {
        foreach (var page in pages.Children)
            foreach (var child in page.Children)
            {
                if (child.GameObject.GetComponent<Button>() is not { } button) continue;
                int itemIndex = buttons.Count;
                button.OnClick.AddListener(() => tap(itemIndex, child));
                buttons.Add(button);
            }
    }

    /// <summary>Shows <paramref name="pictures"/> on the first of <paramref name="buttons"/>, each with the price
    /// <paramref name="priceOf"/> gives its item index and named as item of <paramref name="kind"/>, and hides the other buttons; with fewer buttons than pictures it
    /// logs and leaves the strip as it was.</summary>
    protected static void ShowItems(IReadOnlyList<Button> buttons, IReadOnlyList<Sprite> pictures, Func<int, int> priceOf, string kind)
    {
        if (buttons.Count < pictures.Count)
        {
            Log.Error("Not enough buttons!!");
            return;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            bool shown = i < pictures.Count;
            buttons[i].GameObject.SetActive(shown);
            if (shown) buttons[i].GetComponent<ItemButton>()?.Show(pictures[i], priceOf(i), ItemNames.Numbered(kind, i));
        }
    }

    /// <summary>Opens the purchase of item <paramref name="itemIndex"/> (0-based) of the locked list <paramref name="list"/>.</summary>
    protected static void OfferLockedItem(int list, int itemIndex)
    {
        DiamondCategoryClass.CategoryElementSelected = list;
        DiamondCategoryClass.IndexElementSelected = itemIndex + 1;
        PopUpManager.Instance?.ActivatePanel(PopUpManager.PopUp.UnlockItem);
    }

    internal static void ForgetState() => _instance = null;
}
