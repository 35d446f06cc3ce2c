using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The stage and its category bar: five slots (walls, floor, lights, confetti, balloons) drawn from the
/// working copy's podium choice, one category open at a time, and the item strip sliding in with its items.</summary>
public sealed class PodiumMainManager : Component, IEditedLook
{
    public enum AnimationType { IN = 0, OUT = 1 }

    internal static readonly Vector2 StripIn = new(0, -267), StripOut = new(0, -376);
    const float SlideDuration = 0.4f;

    static PodiumMainManager? _instance;
    internal PodiumSecondaryLoader? _podiumSecondaryLoader;
    internal PodiumSelectionManager? _podiumSelectionManager;
    internal Transform? _mainButtonsParrent;
    internal Transform? _scrollerToAnimate;
    internal Image?[] _podiumImages = [];
    internal Sprite?[] _podiumDefaultSprites = [];
    internal List<Sprite?> _mainButtonsOn = new();
    /// <summary>
    /// The open category, or -1 for none. It is static, so Awake and ForgetState reset it to keep
    /// an earlier scene's value from carrying over.
    /// </summary>
    public static int CurrentCategory = -1;
    SpriteAtlas? _currentAtlas;
    /// <summary>
    /// Sprites of the category loaded last, which need not be the open one: UpdateWholeScene leaves
    /// the last category's here.
    /// </summary>
    Sprite[] _currentAtlasSprites = [];
    readonly Button?[] _mainButtons = new Button?[PodiumDataClass.DistinctElementCount];
    readonly List<Sprite?> _mainButtonsOff = new();
    bool _firstTimeAnimate;
    CategoryButtons? _looks;

    public static PodiumMainManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>
    /// The live array, not a copy: writing an entry changes the working copy itself.
    /// </summary>
    static int[] Choice => CharacterDataClass.TemporaryPodiumData;

    protected override void Awake() => CurrentCategory = -1;

    protected override void Start()
    {
        _firstTimeAnimate = true;
        if (_mainButtonsParrent != null)
        {
            var children = _mainButtonsParrent.Children;
            for (int i = 0; i < children.Count && i < _mainButtons.Length; i++)
            {
                _mainButtons[i] = children[i].GameObject.GetComponent<Button>();
                // Each button's starting picture is kept as its off look, so this has to happen
                // before the looks object first changes any of them.
                _mainButtonsOff.Add(children[i].GameObject.GetComponent<Image>()?.Sprite);
            }
        }
        _looks = new CategoryButtons(_mainButtons.OfType<Button>().ToList(), _mainButtonsOff, _mainButtonsOn);
        _looks.Wire(ButtonFunction);
        UpdateWholeScene();
    }

    /// <summary>Draws every slot of the stage from the podium choice.</summary>
    public void UpdateWholeScene()
    {
        for (int c = 0; c < Choice.Length; c++)
        {
            // Has to precede the lookup below, because Sprite reads whichever atlas was loaded
            // last.
            LoadStageAtlas(c);
            if (Choice[c] == -1) ShowDefault(c);
            else Show(c, Sprite(Choice[c]));
        }
    }

    /// <summary>A tap on item <paramref name="index"/> of the open category: on the stage, or off again when it is
    /// the one there.</summary>
    public void ApplyArtSelected(int index)
    {
        // With no category open there is no slot to write to.
        if (CurrentCategory < 0 || CurrentCategory >= Choice.Length) return;
        var picture = Sprite(index);
        _podiumSelectionManager?.SetParticleSprite(picture);
        // With item 3 on the stage, tapping 3 stores -1 and brings back the default picture, while
        // tapping 5 stores 5 and shows it. Only putting an item on plays the sound.
        if (index == Choice[CurrentCategory])
        {
            Choice[CurrentCategory] = -1;
            ShowDefault(CurrentCategory);
            return;
        }
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
        Choice[CurrentCategory] = index;
        Show(CurrentCategory, picture);
    }

    public int[]? WorkingCopy => Choice;

    public bool CanEdit => true;

    /// <summary>
    /// Draws from the button atlases' sprite counts, a missing atlas counting as 0 items. An item
    /// qualifies when its price lookup gives a negative number; the lookup is asked with item + 1,
    /// so item 0 is asked as 1. The look is returned, and nothing here stores it in the choice.
    /// </summary>
    public int[] Surprise(Func<int, int> pick)
    {
        var holder = PodiumArtworkHolder.Instance;
        var counts = Enumerable.Range(0, Choice.Length).Select(c => holder?.GetDynamicAtlas(c, true)?.SpriteCount ?? 0).ToArray();
        return SurpriseLook.Draw(counts, (category, item) => DataManager.GetLockedElementPrice(category, item + 1, false) < 0, [], pick);
    }

    /// <summary>
    /// Expects the choice to hold the new look already; the old one in before serves only to find
    /// an item that was put on, whose picture then bursts. A negative result means there is none.
    /// </summary>
    public void ShowChange(int[] before)
    {
        UpdateWholeScene();
        // The stage was drawn category by category: the open one's pictures are the ones a tap applies.
        if (CurrentCategory >= 0) LoadStageAtlas(CurrentCategory);
        if (CurrentCategory >= 0 && CurrentCategory < Choice.Length) _podiumSecondaryLoader?.FrameChosen(Choice[CurrentCategory]);
        MenuButtonsManager.Instance?.ManageResetBtn();
        int put = EditHistory.FirstPutOn(before, Choice, CurrentCategory);
        if (put >= 0) _podiumSelectionManager?.Burst(Slot(put)?.Sprite);
    }

    /// <summary>Slides the item strip in (it takes touches again once in) or out (it and the bar stop taking
    /// touches first). A slide still under way is dropped with what it would have done at its end, so a reset or
    /// another category tapped meanwhile has the last word.</summary>
    public void AnimateButtons(AnimationType type, Action? onComplete, float duration)
    {
        if (_scrollerToAnimate is not { } strip) return;
        strip.GameObject.KillTweens();
        var stripGroup = strip.GameObject.GetComponent<CanvasGroup>();
        var barGroup = _mainButtonsParrent?.GameObject.GetComponent<CanvasGroup>();
        switch (type)
        {
            case AnimationType.IN:
                stripGroup?.TweenAlpha(1, duration);
                strip.TweenLocalPosition(StripIn, duration).OnComplete(() =>
                {
                    onComplete?.Invoke();
                    SetTouchable(stripGroup, barGroup, true);
                });
                break;
            case AnimationType.OUT:
                SetTouchable(stripGroup, barGroup, false);
                stripGroup?.TweenAlpha(0, duration);
                strip.TweenLocalPosition(StripOut, duration).OnComplete(() => onComplete?.Invoke());
                break;
        }
    }

    static void SetTouchable(CanvasGroup? strip, CanvasGroup? bar, bool on)
    {
        if (strip != null) strip.BlocksRaycasts = on;
        if (bar != null) bar.BlocksRaycasts = on;
    }

    /// <summary>The bar as at the scene's start: no category open, every button off, and the next tap slides the
    /// strip in without a slide-out first.</summary>
    public void ResetToDefault()
    {
        // Leaves the strip where it is and the choice untouched; only the bar's state is reset.
        _firstTimeAnimate = true;
        _looks?.Show(-1);
        CurrentCategory = -1;
        if (_mainButtonsParrent?.GameObject.GetComponent<CanvasGroup>() is { } bar) bar.BlocksRaycasts = true;
    }

    void ButtonFunction(int index)
    {
        if (index == CurrentCategory) return;
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        // Set before the slides start, so a second tap on the same button returns early.
        CurrentCategory = index;
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Extras);
        if (_firstTimeAnimate)
        {
            AnimateButtons(AnimationType.IN, null, SlideDuration);
            LoadButtons(index);
            _podiumSecondaryLoader?._pagedList?.GoToScreen(0);
            _firstTimeAnimate = false;
        }
        else
        {
            // The new buttons are loaded only once the strip is out, so the old items do not
            // change in view. Out and in take 0.4 s each, 0.8 s together.
            AnimateButtons(AnimationType.OUT, () =>
            {
                AnimateButtons(AnimationType.IN, null, SlideDuration);
                LoadButtons(index);
            }, SlideDuration);
        }
        // Done at once rather than after the slide, so the stage sprites match CurrentCategory
        // from here on.
        LoadStageAtlas(index);
        _looks?.Show(index);
    }

    void LoadButtons(int category) =>
        _podiumSecondaryLoader?.LoadButtons(Choice[category], PodiumArtworkHolder.Instance?.GetDynamicAtlas(category, true));

    /// <summary>
    /// Without a holder the list becomes empty, and every lookup in it then gives null.
    /// </summary>
    void LoadStageAtlas(int category)
    {
        var holder = PodiumArtworkHolder.Instance;
        _currentAtlas = holder?.GetDynamicAtlas(category, false);
        _currentAtlasSprites = holder?.OrderedSprites(_currentAtlas) ?? [];
    }

    /// <summary>
    /// Null for -1 and for an index past the loaded atlas's end.
    /// </summary>
    Sprite? Sprite(int index) => index >= 0 && index < _currentAtlasSprites.Length ? _currentAtlasSprites[index] : null;

    void ShowDefault(int category) => StageSlots.ShowDefault(Slot(category), category, _podiumDefaultSprites);

    void Show(int category, Sprite? picture) => StageSlots.Show(Slot(category), picture);

    /// <summary>
    /// Null when no image is set up for the category, which callers pass on to StageSlots.
    /// </summary>
    Image? Slot(int category) => category >= 0 && category < _podiumImages.Length ? _podiumImages[category] : null;

    internal static void ForgetState()
    {
        _instance = null;
        CurrentCategory = -1;
    }
}
