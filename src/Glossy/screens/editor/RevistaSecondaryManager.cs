using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The cover editor's item strip: pages of four item buttons, filled with the open category's items. A tap
/// on a free item puts it on the cover (or takes it off again); frames and filters can be locked and are offered for
/// sale; titles and subtitles are always free.</summary>
public sealed class RevistaSecondaryManager : LockedItemsStrip
{
    const int ItemsPerPage = 4;

    static RevistaSecondaryManager? _instance;
    /// <summary>The pages of <see cref="Snap"/>, each holding its item buttons.</summary>
    public Transform? _buttonsParent;
    public RevistaMainManager? _revistaMainManager;
    public RevistaSelectionManager? _revistaSelectionManager;
    public HorizontalScrollSnap? Snap;
    readonly List<Button> _buttons = new();

    public static new RevistaSecondaryManager? Instance => SceneInstance.Find(ref _instance);

    internal static new void ForgetState() => _instance = null;

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>The locked list of a cover category: frames are list 0, filters list 1; the others have none.</summary>
    public static int LockedListOf(int category) => category switch { 0 => 0, 3 => 1, _ => -1 };

    protected override void Awake() => InitButtons();

    /// <summary>Fills the strip with the items of <paramref name="atlas"/>, on the page of the open category's choice,
    /// with the choice framed.</summary>
    public void LoadButtons(SpriteAtlas? atlas, int indexOfCategory)
    {
        if (Snap == null || _revistaMainManager == null) return;
        if (Snap.GetComponent<AddSoundToPagedList>() is { } sound) sound.NextSlidesToIgnore++;
        if (Snap.PageCount > 0) Snap.GoToScreen(Math.Clamp(Choice(RevistaMainManager.CurrentCategory) / ItemsPerPage, 0, Snap.PageCount - 1), immediate: true);
        var items = _revistaMainManager.Ordered(atlas);
        int list = LockedListOf(RevistaMainManager.CurrentCategory);
        ShowItems(_buttons, items, i => list < 0 ? -1 : DataManager.GetLockedElementPrice(list, i + 1, false), ItemNames.CoverLayer(RevistaMainManager.CurrentCategory));
        LoadCurrentButtonSelected(indexOfCategory);
    }

    public override Sprite? PictureOfLockedItem(int category, int itemIndex) =>
        _revistaMainManager?.GetButtonSprite(category != 0 ? 3 : 0, itemIndex);

    /// <summary>The purchase feedback: the diamonds fly to the bought item's badge, then the badge fades. The item is
    /// not put on the cover.</summary>
    public override void UnlockCurrentLockedItem(int itemIndex) => PlayPurchase(_buttons, itemIndex);

    static int Choice(int category) => RevistaMainManager.IsCategory(category) ? CharacterDataClass.TemporaryMagazineData[category] : -1;

    void InitButtons()
    {
        if (_buttonsParent == null) return;
        CollectButtons(_buttonsParent, _buttons, ButtonFunction);
        _revistaSelectionManager?.InitSelectedImage(_buttonsParent);
    }

    void ButtonFunction(int itemIndex, Transform button)
    {
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        int list = LockedListOf(RevistaMainManager.CurrentCategory);
        if (list >= 0)
        {
            if (DataManager.GetLockedElementPrice(list, itemIndex + 1, false) >= 0)
            {
                OfferLockedItem(list, itemIndex);
                return;
            }
        }
        _revistaMainManager?.ApplyArtToItem(itemIndex, -1);
        _revistaSelectionManager?.OnSelectItem(itemIndex, button.Parent!, button);
        _revistaSelectionManager?.CastSelectedParticle(itemIndex);
    }

    /// <summary>Frames the open category's chosen item (-1: none) and turns to its page, as after a tap on it.</summary>
    public void FrameChosen(int choice)
    {
        LoadCurrentButtonSelected(RevistaMainManager.CurrentCategory);
        if (choice >= 0 && Snap is { PageCount: > 0 }) Snap.GoToScreen(Math.Clamp(choice / ItemsPerPage, 0, Snap.PageCount - 1));
    }

    void LoadCurrentButtonSelected(int indexOfCategory)
    {
        int choice = Choice(indexOfCategory);
        if (choice < 0 || choice >= _buttons.Count) _revistaSelectionManager?.OnClearObjectSelection();
        else _revistaSelectionManager?.OnObjectSelected(_buttons[choice].Transform.Parent!, _buttons[choice].Transform);
    }
}
