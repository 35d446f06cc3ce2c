using System.Globalization;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The podium's item strip: pages of four item buttons filled from the open category's button atlas, each
/// with its lock badge and price while locked. A free item goes on the stage; a locked one opens the purchase.</summary>
public sealed class PodiumSecondaryLoader : Component
{
    const float FadeDuration = 1f;

    static PodiumSecondaryLoader? _instance;
    internal PodiumMainManager? _podiumMainManager;
    internal PodiumSelectionManager? _podiumSelectionManager;
    internal Transform? _buttonsParent;
    public HorizontalScrollSnap? _pagedList;
    readonly List<Button> _buttons = new();

    public static PodiumSecondaryLoader? Instance => SceneInstance.Find(ref _instance);

    internal IReadOnlyList<Button> Buttons => _buttons;

    protected override void Awake() => InitializeButtons();

    void InitializeButtons()
    {
        if (_buttonsParent == null) return;
        foreach (var page in _buttonsParent.Children)
            foreach (var child in page.Children)
            {
                if (child.GameObject.GetComponent<Button>() is not { } button) continue;
                int itemIndex = _buttons.Count;
                var at = child;
                button.OnClick.AddListener(() => ButtonFunction(itemIndex, at));
                _buttons.Add(button);
            }
        _podiumSelectionManager?.InitSelectedImage(_buttonsParent);
    }

    /// <summary>Fills the strip from <paramref name="atlas"/> and shows the page and the frame of the chosen item
    /// (<paramref name="itemIndexOfCategory"/>, -1 for none).</summary>
    public void LoadButtons(int itemIndexOfCategory, SpriteAtlas? atlas)
    {
        LoadSpriteButtons(atlas);
        if (_pagedList?.GetComponent<AddSoundToPagedList>() is { } sound) sound.NextSlidesToIgnore++;
        _pagedList?.GoToScreen(itemIndexOfCategory < 0 ? 0 : itemIndexOfCategory / 4);
        _podiumSelectionManager?.HighlightItem(null);
        if (itemIndexOfCategory >= 0 && itemIndexOfCategory < _buttons.Count) _podiumSelectionManager?.HighlightItem(_buttons[itemIndexOfCategory].Transform);
    }

    void LoadSpriteButtons(SpriteAtlas? atlas)
    {
        var sprites = PodiumArtworkHolder.Instance?.OrderedSprites(atlas) ?? [];
        if (_buttons.Count < sprites.Length)
        {
            Log.Error("Not enough buttons!!");
            return;
        }
        foreach (var button in _buttons) button.GameObject.SetActive(false);
        for (int i = 0; i < sprites.Length; i++)
        {
            var button = _buttons[i];
            button.GameObject.SetActive(true);
            if (button.GetComponent<Image>() is { } picture) picture.Sprite = sprites[i];
            int price = DataManager.GetLockedElementPrice(PodiumMainManager.CurrentCategory, i + 1, false);
            var (badge, priceText) = Badge(button.Transform);
            badge?.GameObject.SetActive(price >= 0);
            if (priceText == null) continue;
            priceText.GameObject.SetActive(price >= 0);
            priceText.Content = price >= 0 ? price.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>An item button's lock badge (its first child) and the badge's price text (the badge's first child).</summary>
    static (Image? Badge, Text? Price) Badge(Transform button)
    {
        var badge = button.ChildCount > 0 ? button.GetChild(0) : null;
        var price = badge is { ChildCount: > 0 } ? badge.GetChild(0).GameObject.GetComponent<Text>() : null;
        return (badge?.GameObject.GetComponent<Image>(), price);
    }

    void ButtonFunction(int itemIndex, Transform button)
    {
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        if (DataManager.GetLockedElementPrice(PodiumMainManager.CurrentCategory, itemIndex + 1, false) < 0)
        {
            _podiumMainManager?.ApplyArtSelected(itemIndex);
            _podiumSelectionManager?.HighlightItem(button);
            _podiumSelectionManager?.CastSelectedParticle(itemIndex);
            return;
        }
        DiamondCategoryClass.IndexElementSelected = itemIndex + 1;
        DiamondCategoryClass.CategoryElementSelected = PodiumMainManager.CurrentCategory;
        PopUpManager.Instance?.ActivatePanel(PopUpManager.PopUp.UnlockItem);
    }

    /// <summary>The purchase feedback on an item just bought (-1: the one being bought): the diamonds fly to its
    /// badge, then badge and price fade away.</summary>
    public void UnlockCurrentLockedItem(int itemIndex)
    {
        if (itemIndex == -1) itemIndex = DiamondCategoryClass.IndexElementSelected - 1;
        if (itemIndex < 0 || itemIndex >= _buttons.Count) return;
        var button = _buttons[itemIndex];
        var (badge, price) = Badge(button.Transform);
        CurrencyBuyAnimation.Instance?.BuyAnimation(DataManager.GetLockedElementPrice(-1, -1, true), badge?.RectTransform, () =>
        {
            FadeAway(badge);
            FadeAway(price);
            ScreenGaps.Missing("the purchase burst (UnlockedElementBehaviour.UnlockElement)");
        });
    }

    static void FadeAway(Graphic? graphic)
    {
        graphic?.TweenAlpha(0, FadeDuration).OnComplete(() =>
        {
            graphic.GameObject.SetActive(false);
            graphic.Color = Color.White;
        });
    }

    internal static void ForgetState() => _instance = null;
}
