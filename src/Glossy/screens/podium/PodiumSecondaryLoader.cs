using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The podium's item strip: pages of four item buttons filled from the open category's button atlas, each
/// with its lock badge and price while locked. A free item goes on the stage; a locked one opens the purchase.</summary>
public sealed class PodiumSecondaryLoader : LockedItemsStrip
{
    const int ItemsPerPage = 4;

    static PodiumSecondaryLoader? _instance;
    internal PodiumMainManager? _podiumMainManager;
    internal PodiumSelectionManager? _podiumSelectionManager;
    internal Transform? _buttonsParent;
    public HorizontalScrollSnap? _pagedList;
    readonly List<Button> _buttons = new();

    public static new PodiumSecondaryLoader? Instance => SceneInstance.Find(ref _instance);

    internal IReadOnlyList<Button> Buttons => _buttons;

    protected override void Awake() => InitializeButtons();

    void InitializeButtons()
    {
        if (_buttonsParent == null) return;
        CollectButtons(_buttonsParent, _buttons, ButtonFunction);
        _podiumSelectionManager?.InitSelectedImage(_buttonsParent);
    }

    /// <summary>Fills the strip from <paramref name="atlas"/> and shows the page and the frame of the chosen item
    /// (<paramref name="itemIndexOfCategory"/>, -1 for none).</summary>
    public void LoadButtons(int itemIndexOfCategory, SpriteAtlas? atlas)
    {
        LoadSpriteButtons(atlas);
        if (_pagedList?.GetComponent<AddSoundToPagedList>() is { } sound) sound.NextSlidesToIgnore++;
        _pagedList?.GoToScreen(itemIndexOfCategory < 0 ? 0 : itemIndexOfCategory / ItemsPerPage);
        Frame(itemIndexOfCategory);
    }

    /// <summary>Frames the chosen item (-1: none) and turns to its page, as after a tap on it.</summary>
    public void FrameChosen(int itemIndexOfCategory)
    {
        Frame(itemIndexOfCategory);
        if (itemIndexOfCategory >= 0) _pagedList?.GoToScreen(itemIndexOfCategory / ItemsPerPage);
    }

    void Frame(int itemIndexOfCategory)
    {
        _podiumSelectionManager?.HighlightItem(null);
        if (itemIndexOfCategory >= 0 && itemIndexOfCategory < _buttons.Count) _podiumSelectionManager?.HighlightItem(_buttons[itemIndexOfCategory].Transform);
    }

    void LoadSpriteButtons(SpriteAtlas? atlas) =>
        ShowItems(_buttons, PodiumArtworkHolder.Instance?.OrderedSprites(atlas) ?? [],
            i => DataManager.GetLockedElementPrice(PodiumMainManager.CurrentCategory, i + 1, false),
            PodiumMainManager.CurrentCategory is >= 0 and < PodiumDataClass.DistinctElementCount
                ? ItemNames.KindOf(PodiumDataClass.Categories[PodiumMainManager.CurrentCategory].FolderName) : "Item");

    void ButtonFunction(int itemIndex, Transform button)
    {
        // Category -1 would price the item of the last purchase's category instead.
        if (PodiumMainManager.CurrentCategory is < 0 or >= PodiumDataClass.DistinctElementCount)
        {
            Log.Warning($"Podium item {itemIndex} tapped with no category open: ignored");
            return;
        }
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        if (DataManager.GetLockedElementPrice(PodiumMainManager.CurrentCategory, itemIndex + 1, false) < 0)
        {
            _podiumMainManager?.ApplyArtSelected(itemIndex);
            _podiumSelectionManager?.HighlightItem(button);
            _podiumSelectionManager?.CastSelectedParticle(itemIndex);
            return;
        }
        OfferLockedItem(PodiumMainManager.CurrentCategory, itemIndex);
    }

    public override Sprite? PictureOfLockedItem(int category, int itemIndex) => PodiumArtworkHolder.Instance?.GetButtonSprite(category, itemIndex);

    /// <summary>The purchase feedback on an item just bought (-1: the one being bought): the diamonds fly to its
    /// badge and are taken as they land, then badge and price fade away with a burst. The item is not chosen.</summary>
    public override void UnlockCurrentLockedItem(int itemIndex) => PlayPurchase(_buttons, itemIndex);

    internal static new void ForgetState() => _instance = null;
}
