using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The studio's item strip: the item buttons, made once per visit in pages of four and reused for every
/// category; the strip slides in from the right. A tap puts a free item on (or takes it off again) with a frame
/// and a burst; a locked item is offered for sale, and once bought its badge fades away with a burst.
/// The pages run in reverse: page p shows group need - 1 - p, so the first items are on the last page.</summary>
public sealed class SecondaryButtonsLoader : LockedItemsStrip, IEditedLook
{
    public enum AnimationType { IN = 0, OUT = 1 }

    public const float SlideDuration = 0.7f;

    static SecondaryButtonsLoader? _instance;
    public static new SecondaryButtonsLoader? Instance => SceneInstance.Find(ref _instance);

    readonly List<Button> _buttons = new();
    public CharacterController? _characterController;
    /// <summary>Where the pages are made, and the frame rests.</summary>
    public Transform? _buttonsInstanceParent;
    /// <summary>One item button (named by its item index); it must carry a button.</summary>
    public Func<int, Node>? _buttonTemplate;
    /// <summary>One page of four (named by its group number).</summary>
    public Func<int, Node>? _buttonGroupTemplate;
    /// <summary>The strip's panel, which fades in and out.</summary>
    public Transform? _scrollerToAnimate;
    /// <summary>What slides the panel in and out.</summary>
    public StripSlide? _slide;
    public CanvasGroup? _mainButtonsCanvasGroup;
    public ItemSelectionManager? _itemSelectionManager;
    public VerticalScrollSnap? _strip;
    readonly List<GameObject> _removedGroupChilds = new();
    public List<GameObject> newList = new();
    readonly int _groupAmount = 4;
    /// <summary>The category whose items the strip holds; the open one differs while the strip slides out to change.</summary>
    int _filledWith = -1;
    public Sprite[] array = [];

    public IReadOnlyList<Button> Buttons => _buttons;
    public int GroupAmount => _groupAmount;

    protected override void Start() => CreateButtons();

    void CreateButtons()
    {
        int count = ButtonsArtworkHolder.Instance?.GetMaximumAmountOfElements(-1) ?? -1;
        if (_buttonTemplate == null || _buttonGroupTemplate == null || _buttonsInstanceParent == null || _strip == null)
        {
            Log.Error("The item strip has no button template to make its buttons from");
            return;
        }
        if (count % _groupAmount != 0 || count < 0)
        {
            Log.Debug($"Remainder: {count % _groupAmount}");
            Log.Error("The spawn amount is not divideable by the group amount");
            return;
        }
        GameObject? page = null;
        for (int i = 0; i < count; i++)
        {
            if (i % _groupAmount == 0)
            {
                page = _buttonGroupTemplate(i / _groupAmount).Build(_buttonsInstanceParent);
                newList.Add(page);
            }
            var made = _buttonTemplate(i).Build(page!.Transform);
            if (made.GetComponent<Button>() is not { } button)
            {
                Log.Error("The item button template has no button");
                return;
            }
            int item = i;
            button.OnClick.AddListener(() => ItemTapped(item));
            _buttons.Add(button);
        }
        for (int p = newList.Count - 1; p >= 0; p--)
        {
            newList[p].Name = p.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _strip.AddChild(newList[p]);
            newList[p].Transform.LocalScale = Vector2.One;
        }
        _itemSelectionManager?.InitSelectedImage(_buttonsInstanceParent);
    }

    static int Open => MainButtonsLoader.CurrentButtonSelected;
    static string Kind => Open >= 0 && Open < DressupDataClass.IndividualCategoryElementCount
        ? ItemNames.KindOf(DressupDataClass.CategoriesOf(Math.Clamp(GlobalManager.DressupSceneIndexSelected, 0, DressupDataClass.ScenesCount - 1))[Open].FolderName)
        : "Item";
    static ButtonsArtworkHolder? Art => ButtonsArtworkHolder.Instance;

    /// <summary>Fills the strip with the open category's items and shows the page of
    /// <paramref name="itemIndexOfCategory"/> framed (-1: the first items, unframed).</summary>
    public void LoadButtons(SpriteAtlas? atlas, int itemIndexOfCategory)
    {
        if (_strip == null) return;
        _filledWith = Open;
        int n = Art?.GetNoOfElementsInCategory(Open, -1) ?? 0;
        int need = n / _groupAmount;
        var sound = _strip.GetComponent<AddSoundToPagedList>();
        if (sound != null) sound.IgnoreSlides = true;
        KeepPages(need);
        array = Art?.Arranged(atlas) ?? [];
        ShowItems(_buttons, array, i => DataManager.GetLockedElementPrice(Open, i + 1, false), Kind);
        if (_strip.PageCount > 0)
            _strip.GoToScreen(itemIndexOfCategory >= 0 ? need - 1 - itemIndexOfCategory / _groupAmount : (n - 1) / _groupAmount, immediate: true);
        if (sound != null) sound.IgnoreSlides = false;
        _itemSelectionManager?.HighlightItem(null);
        if (itemIndexOfCategory >= 0 && itemIndexOfCategory < _buttons.Count) _itemSelectionManager?.HighlightItem(_buttons[itemIndexOfCategory].Transform);
    }

    /// <summary>Leaves in the strip exactly the pages of groups <paramref name="need"/> - 1 down to 0: surplus pages
    /// (the highest groups, at the low page numbers) are taken out and kept; missing ones are put back.</summary>
    void KeepPages(int need)
    {
        var strip = _strip!;
        while (strip.PageCount > need && strip.RemoveChild(0) is { } removed) _removedGroupChilds.Add(removed);
        for (int group = strip.PageCount; group < need && group < newList.Count; group++)
        {
            var page = newList[group];
            _removedGroupChilds.Remove(page);
            strip.InsertChild(0, page);
        }
    }

    void ItemTapped(int item)
    {
        int category = Open;
        if (DataManager.GetLockedElementPrice(category, item + 1, false) < 0)
        {
            if (DataManager.PlayerData is { } player) player.AddedClicks++;
            CharacterDataClass.ChangeElement(category, item, CharacterDataClass.SceneType.Dressup);
            var model = DressupManager.Instance?.Character ?? _characterController;
            model?.LoadDressup();
            _itemSelectionManager?.SetCurrentSprite(WornPicture(model, category));
            _itemSelectionManager?.HighlightItem(_buttons[item].Transform);
            _itemSelectionManager?.CastSelectedParticle();
            MenuButtonsManager.Instance?.ManageResetBtn();
            return;
        }
        OfferLockedItem(category, item);
    }

    /// <summary>The picture on the model's layer of <paramref name="category"/>, none when nothing is worn there.</summary>
    static Sprite? WornPicture(CharacterController? model, int category)
    {
        int scene = GlobalManager.DressupSceneIndexSelected;
        bool worn = scene >= 0 && scene < CharacterDataClass.TemporaryDressupData.Count && CharacterDataClass.TemporaryDressupData[scene][category] >= 0;
        return worn && model != null && category < model.Dressup.Count ? model.Dressup[category].Sprite : null;
    }

    /// <summary>Slides the strip in (fading in over <paramref name="duration"/>) or out; the bar and the strip take
    /// no taps from the moment a slide-out starts until a slide-in ends (a slide-out at once leaves them be).</summary>
    public void AnimateButtons(AnimationType type, Action? onComplete, float duration)
    {
        if (_scrollerToAnimate == null || _slide == null) return;
        var group = _scrollerToAnimate.GameObject.GetComponent<CanvasGroup>();
        _scrollerToAnimate.GameObject.KillTweens();
        _slide.KillTweens();
        if (type == AnimationType.IN)
        {
            Fade(group, 1, duration);
            _slide.SlideTo(1, SlideDuration).OnComplete(() =>
            {
                onComplete?.Invoke();
                AcceptTaps(group, true);
                AcceptTaps(_mainButtonsCanvasGroup, true);
            });
            return;
        }
        if (duration != 0)
        {
            AcceptTaps(group, false);
            AcceptTaps(_mainButtonsCanvasGroup, false);
        }
        Fade(group, 0, duration);
        _slide.SlideTo(0, SlideDuration).OnComplete(() => onComplete?.Invoke());
    }

    static void Fade(CanvasGroup? group, float alpha, float duration)
    {
        if (group == null) return;
        if (duration <= 0) group.Alpha = alpha;
        else group.TweenAlpha(alpha, duration);
    }

    static void AcceptTaps(CanvasGroup? group, bool on)
    {
        if (group == null) return;
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    public int[]? WorkingCopy
    {
        get
        {
            int scene = GlobalManager.DressupSceneIndexSelected;
            return scene >= 0 && scene < CharacterDataClass.TemporaryDressupData.Count ? CharacterDataClass.TemporaryDressupData[scene] : null;
        }
    }

    public bool CanEdit => WorkingCopy != null;

    public int[]? WorkingColours => CharacterDataClass.ColoursOf(GlobalManager.DressupSceneIndexSelected);

    /// <summary>A random outfit, and colours for it by <see cref="SurpriseColours"/>'s rule, put in the working colours.</summary>
    public int[] Surprise(Func<int, int> pick)
    {
        var look = SurpriseLook.Draw(Enumerable.Range(0, DressupDataClass.IndividualCategoryElementCount).Select(c => Art?.GetNoOfElementsInCategory(c, -1) ?? 0).ToArray(),
            (category, item) => DataManager.GetLockedElementPrice(category, item + 1, false) < 0, CharacterDataClass.ElementsWithConflict, pick);
        int scene = GlobalManager.DressupSceneIndexSelected;
        var colours = SurpriseColours.Draw(look, c => CharacterDataClass.ArtStore?.GetDressupElement(scene, c, look[c]) is { } picture ? OwnColour.Of(picture) : null, pick);
        if (WorkingColours is { } working) Array.Copy(colours, working, Math.Min(colours.Length, working.Length));
        return look;
    }

    public void ShowChange(int[] before)
    {
        if (WorkingCopy is not { } look) return;
        var model = DressupManager.Instance?.Character ?? _characterController;
        model?.LoadDressup();
        FrameWorn(look);
        MenuButtonsManager.Instance?.ManageResetBtn();
        int put = EditHistory.FirstPutOn(before, look, Open);
        if (put >= 0) _itemSelectionManager?.Burst(WornPicture(model, put));
    }

    /// <summary>Frames the open category's item on the model, on its page; nothing framed when none is worn. While
    /// the strip still holds another category's pages it is left alone: filled, it frames the worn item itself.</summary>
    void FrameWorn(int[] look)
    {
        if (Open < 0 || Open >= look.Length || Open != _filledWith || _strip == null) return;
        _itemSelectionManager?.HighlightItem(null);
        int worn = look[Open];
        if (worn < 0 || worn >= _buttons.Count) return;
        _itemSelectionManager?.HighlightItem(_buttons[worn].Transform);
        int page = _strip.PageCount - 1 - worn / _groupAmount;
        if (page >= 0) _strip.GoToScreen(page);
    }

    public override Sprite? PictureOfLockedItem(int category, int itemIndex) => Art?.GetButtonSprite(category, itemIndex, -1);

    public override void UnlockCurrentLockedItem(int itemIndex)
    {
        PlayPurchase(_buttons, itemIndex, () =>
        {
            if (AchievementsManager.AchievementsToUnlock.Count > 0) (PopUpManager.Instance?.Achievements as AchievementsPopup)?.DoDiamondAnimation();
        });
    }

    internal static new void ForgetState() => _instance = null;
}
