using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The cover editor's category bar and the cover's four layers (frame, title, subtitle, filter). A category
/// tap opens its items in the strip, which slides in the first time and slides out and back in with the new items
/// on every later change; the layers show the working cover choice of the played model.</summary>
public sealed class RevistaMainManager : Component, IEditedLook
{
    public enum AnimationType { IN = 0, OUT = 1 }

    public const float SlideDuration = 0.7f;
    /// <summary>The strip's local position when shown and when slid out.</summary>
    public static readonly Vector2 ShownPosition = new(0, -285), HiddenPosition = new(0, -380);

    static RevistaMainManager? _instance;
    /// <summary>The cover pictures of each category, in category order.</summary>
    public List<SpriteAtlas?> _revistaDynamicElements = new();
    /// <summary>The item-button pictures of each category, the same items in the same order.</summary>
    public List<SpriteAtlas?> _revistaDynamicButtons = new();
    public RevistaSecondaryManager? _revistaSecondaryManager;
    public RevistaSelectionManager? _revistaSelectionManager;
    /// <summary>The open look of each category button.</summary>
    public Sprite?[] _mainButtonsOn = [];
    /// <summary>The cover layer of each category.</summary>
    public Image[] _magazineImages = [];
    /// <summary>The four category buttons, in category order; carries a canvas group.</summary>
    public Transform? _mainButtonsParent;
    /// <summary>The item strip's panel; carries a canvas group.</summary>
    public Transform? _scrollerToAnimate;
    readonly Button?[] _mainButtons = new Button?[MagazineDataClass.DistinctElementCount];
    readonly Sprite?[] _mainButtonsOff = new Sprite?[MagazineDataClass.DistinctElementCount];
    public static int CurrentCategory = -1;
    bool _firstTimeToAnimate = true;
    CategoryButtons? _looks;
    readonly Dictionary<SpriteAtlas, Sprite[]> _ordered = new();

    public static RevistaMainManager? Instance => SceneInstance.Find(ref _instance);

    internal static void ForgetState()
    {
        _instance = null;
        CurrentCategory = -1;
    }

    /// <summary>Whether <paramref name="category"/> is one of the cover's four.</summary>
    public static bool IsCategory(int category) => category >= 0 && category < CharacterDataClass.TemporaryMagazineData.Length;

    protected override void Awake() => CurrentCategory = -1;

    protected override void Start()
    {
        InitButtons();
        LoadWholeScene();
    }

    /// <summary>Makes the category buttons usable or not.</summary>
    public void ToggleMainButtons(bool value)
    {
        InitButtons();
        foreach (var button in _mainButtons)
            if (button != null) button.Interactable = value;
    }

    /// <summary>Shows item <paramref name="buttonIndex"/> on the layer of <paramref name="category"/> (-1: the open one);
    /// item -1 clears the layer.</summary>
    public void ApplyArtToItem(int buttonIndex, int category)
    {
        if (category == -1) category = CurrentCategory;
        if (!IsCategory(category) || category >= _magazineImages.Length) return;
        if (buttonIndex == -1)
        {
            ClearArtOnItem(buttonIndex, category);
            return;
        }
        var sprites = Ordered(GetDynamicAtlas(category, false));
        if (buttonIndex < 0 || buttonIndex >= sprites.Length)
        {
            Log.Warning($"The cover has no item {buttonIndex} in category {category}: the layer is left empty");
            ClearArtOnItem(buttonIndex, category);
            return;
        }
        var layer = _magazineImages[category];
        layer.GameObject.SetActive(true);
        layer.Sprite = sprites[buttonIndex];
        _revistaSelectionManager?.SetParticleSprite(layer.Sprite);
    }

    /// <summary>Hides the layer of <paramref name="category"/> (-1: the open one).</summary>
    public void ClearArtOnItem(int buttonIndex, int category)
    {
        if (category == -1) category = CurrentCategory;
        if (category >= 0 && category < _magazineImages.Length) _magazineImages[category].GameObject.SetActive(false);
    }

    public int[]? WorkingCopy => CharacterDataClass.TemporaryMagazineData;

    /// <summary>Once a photo is picked, as the category bar.</summary>
    public bool CanEdit => _mainButtons[0] is { Interactable: true };

    public int[] Surprise(Func<int, int> pick)
    {
        var counts = Enumerable.Range(0, MagazineDataClass.DistinctElementCount).Select(c => Ordered(GetDynamicAtlas(c, true)).Length).ToArray();
        return SurpriseLook.Draw(counts, IsFree, [], pick);
    }

    static bool IsFree(int category, int item)
    {
        int list = RevistaSecondaryManager.LockedListOf(category);
        return list < 0 || DataManager.GetLockedElementPrice(list, item + 1, false) < 0;
    }

    public void ShowChange(int[] before)
    {
        LoadWholeScene();
        var choices = CharacterDataClass.TemporaryMagazineData;
        if (IsCategory(CurrentCategory)) _revistaSecondaryManager?.FrameChosen(choices[CurrentCategory]);
        int put = EditHistory.FirstPutOn(before, choices, CurrentCategory);
        if (put >= 0 && put < _magazineImages.Length) _revistaSelectionManager?.Burst(_magazineImages[put].Sprite);
    }

    /// <summary>Item <paramref name="itemIndex"/>'s button picture in <paramref name="categoryIndex"/>, or none.</summary>
    public Sprite? GetButtonSprite(int categoryIndex, int itemIndex)
    {
        var sprites = Ordered(GetDynamicAtlas(categoryIndex, true));
        return itemIndex >= 0 && itemIndex < sprites.Length ? sprites[itemIndex] : null;
    }

    /// <summary>The items of <paramref name="atlas"/> in item order (none for a missing atlas).</summary>
    public Sprite[] Ordered(SpriteAtlas? atlas)
    {
        if (atlas == null) return [];
        if (!_ordered.TryGetValue(atlas, out var sprites)) _ordered[atlas] = sprites = SpriteArrayOrder.GetArrangedArray(atlas);
        return sprites;
    }

    void InitButtons()
    {
        if (_mainButtons[0] != null || _mainButtonsParent == null) return;
        for (int i = 0; i < _mainButtons.Length && i < _mainButtonsParent.ChildCount; i++)
        {
            var child = _mainButtonsParent.GetChild(i);
            _mainButtons[i] = child.GameObject.GetComponent<Button>();
            _mainButtonsOff[i] = child.GameObject.GetComponent<Image>()?.Sprite;
        }
        var buttons = _mainButtons.OfType<Button>().ToList();
        if (buttons.Count < _mainButtons.Length) Log.Error($"The cover's category bar has {buttons.Count} buttons for {_mainButtons.Length} categories");
        _looks = new CategoryButtons(buttons, _mainButtonsOff, _mainButtonsOn);
        _looks.Wire(ButtonFunction);
    }

    void LoadWholeScene()
    {
        var choices = CharacterDataClass.TemporaryMagazineData;
        for (int c = 0; c < choices.Length; c++) ApplyArtToItem(choices[c], c);
    }

    void ButtonFunction(int categoryIndex)
    {
        if (categoryIndex == CurrentCategory) return;
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Extras);
        CurrentCategory = categoryIndex;
        MagazineManager.Instance?.CompleteStartAnimation();
        var buttons = GetDynamicAtlas(categoryIndex, true);
        if (_firstTimeToAnimate)
        {
            // The strip's page follows the open category's choice (the first page with none).
            AnimateButtons(AnimationType.IN, null);
            _revistaSecondaryManager?.LoadButtons(buttons, categoryIndex);
            _firstTimeToAnimate = false;
        }
        else
        {
            AnimateButtons(AnimationType.OUT, () =>
            {
                AnimateButtons(AnimationType.IN, null);
                _revistaSecondaryManager?.LoadButtons(buttons, categoryIndex);
            });
        }
        _looks?.Show(categoryIndex);
    }

    /// <summary>Slides the strip in or out over <see cref="SlideDuration"/>; from the start of a slide-out to the end
    /// of the next slide-in neither the strip nor the category bar takes taps.</summary>
    void AnimateButtons(AnimationType type, Action? onComplete)
    {
        if (_scrollerToAnimate == null) return;
        var strip = _scrollerToAnimate.GameObject.GetComponent<CanvasGroup>();
        var bar = _mainButtonsParent?.GameObject.GetComponent<CanvasGroup>();
        switch (type)
        {
            case AnimationType.IN:
                strip?.TweenAlpha(1, SlideDuration);
                _scrollerToAnimate.TweenLocalPosition(ShownPosition, SlideDuration).OnComplete(() =>
                {
                    onComplete?.Invoke();
                    AcceptTaps(strip, true);
                    AcceptTaps(bar, true);
                });
                break;
            case AnimationType.OUT:
                AcceptTaps(strip, false);
                AcceptTaps(bar, false);
                strip?.TweenAlpha(0, SlideDuration);
                _scrollerToAnimate.TweenLocalPosition(HiddenPosition, SlideDuration).OnComplete(() => onComplete?.Invoke());
                break;
        }
    }

    static void AcceptTaps(CanvasGroup? group, bool on)
    {
        if (group == null) return;
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    SpriteAtlas? GetDynamicAtlas(int categoryIndex, bool isButton)
    {
        var atlases = isButton ? _revistaDynamicButtons : _revistaDynamicElements;
        return categoryIndex >= 0 && categoryIndex < atlases.Count ? atlases[categoryIndex] : null;
    }
}
