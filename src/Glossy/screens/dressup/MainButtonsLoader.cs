using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>The studio's category bar: ten category buttons in a paged row. A tap opens the category's item strip,
/// brings the camera close to a small item, fades the long clothes that would hide it and counts towards "Done";
/// a tap on the open category only toggles the zoom. The number keys 1 to 0 tap the ten buttons in order.</summary>
public sealed class MainButtonsLoader : Component
{
    /// <summary>The eleven category words in the order of the looks lists.</summary>
    public static readonly string[] LookWords = ["bluze", "coafuri", "colanti", "coliere", "coronite", "fuste", "jachete", "pantaloni", "pantofi", "posete", "rochii"];

    /// <summary>Per collection, the look of each of its ten categories (an index into <see cref="LookWords"/>).</summary>
    static readonly int[][] LookIndex =
    [
        [1, 10, 0, 5, 7, 3, 2, 8, 9, 4],
        [1, 10, 0, 5, 7, 3, 2, 8, 9, 4],
        [1, 10, 0, 5, 7, 3, 6, 8, 9, 2],
        [1, 10, 0, 5, 7, 3, 6, 8, 9, 4],
    ];

    /// <summary>Per collection, the categories that bring the camera close (ascending).</summary>
    static readonly int[][] ZoomButtons = [[0, 5, 7, 8, 9], [0, 5, 7, 8, 9], [0, 5, 7, 8], [0, 5, 7, 8, 9]];

    public const float SlideDuration = 0.7f, ZoomOutDuration = 1f;

    static MainButtonsLoader? _instance;
    public static MainButtonsLoader? Instance => SceneInstance.Find(ref _instance);

    public List<Sprite?> _mainButtonsOff = new();
    public List<Sprite?> _mainButtonsOn = new();
    public SecondaryButtonsLoader? _secondaryButtonsLoader;
    public CameraZoomScript? _cameraZoomScript;
    public ItemSelectionManager? _itemSelectionManager;
    public List<Button> _mainButtons = new();
    public TransparentItemsManager? _transparentItemsManager;
    public HorizontalScrollSnap? _bar;
    int _currentSceneIndex = -1;
    bool _firstTimeAnimate = true;
    public static int CurrentButtonSelected = -1;
    int[] _zoomButtonsIndex = [];
    CategoryButtons? _looks;

    public bool FirstTimeAnimate => _firstTimeAnimate;

    /// <summary>The look index of each category of <paramref name="dressupScene"/>.</summary>
    public static IReadOnlyList<int> LooksOf(int dressupScene) => LookIndex[Math.Clamp(dressupScene, 0, LookIndex.Length - 1)];

    /// <summary>Where the camera goes for zoom category <paramref name="category"/>.</summary>
    public static CameraZoomScript.ZoomCategory ZoomTarget(int category) => category switch
    {
        5 => CameraZoomScript.ZoomCategory.Necklace,
        7 => CameraZoomScript.ZoomCategory.Shoes,
        8 => CameraZoomScript.ZoomCategory.Purses,
        9 => CameraZoomScript.ZoomCategory.Wreaths,
        _ => CameraZoomScript.ZoomCategory.Hair,
    };

    protected override void Awake() => CurrentButtonSelected = -1;

    protected override void Start()
    {
        _currentSceneIndex = GlobalManager.DressupSceneIndexSelected;
        var looks = LooksOf(_currentSceneIndex);
        List<Sprite?> Pick(List<Sprite?> all) => looks.Select(l => l < all.Count ? all[l] : null).ToList();
        _mainButtonsOff = Pick(_mainButtonsOff);
        _mainButtonsOn = Pick(_mainButtonsOn);
        _zoomButtonsIndex = ZoomButtons[Math.Clamp(_currentSceneIndex, 0, ZoomButtons.Length - 1)];
        _looks = new CategoryButtons(_mainButtons, _mainButtonsOff, _mainButtonsOn);
        _looks.Show(-1);
        _looks.Wire(ButtonFunction);
        if (DataManager.PlayerData is { } player) player.AddedClicks += _mainButtons.Count;
    }

    protected override void Update()
    {
        int category = Input.NumberKeyPressed();
        if (category < 0 || category >= _mainButtons.Count || UIManager.BlockUserInput) return;
        if (PopUpManager.Instance is { CurrentActivePopUp: not PopUpManager.PopUp.None }) return;
        var button = _mainButtons[category];
        if (!button.IsInteractable()) return;
        // The bar shows the button's page, as if the player had turned to it to tap it.
        if (_bar != null && button.Transform.Parent is { } page && page.Parent == _bar.Content) _bar.GoToScreen(page.GetSiblingIndex());
        button.OnClick.Invoke();
    }

    public void ButtonFunction(int index)
    {
        bool open = index == CurrentButtonSelected;
        if (Array.BinarySearch(_zoomButtonsIndex, index) >= 0)
        {
            if (open) AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Extras);
            _cameraZoomScript?.ZoomToggle(ZoomTarget(index), open);
        }
        else _cameraZoomScript?.ZoomOut(ZoomOutDuration);
        if (open) return;

        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Extras);
        int scene = GlobalManager.DressupSceneIndexSelected;
        if (scene >= 0 && scene < CharacterDataClass.TemporarySceneClicks.Count) CharacterDataClass.TemporarySceneClicks[scene]++;
        MenuButtonsManager.Instance?.ManageDoneBtn();
        CurrentButtonSelected = index;

        var atlas = ButtonsArtworkHolder.Instance?.GetButtonSpriteAtlas(index, -1);
        var name = atlas?.Name ?? "";
        _transparentItemsManager?.CheckForTransparency(name);
        Log.Debug(name);
        var strip = _secondaryButtonsLoader;
        if (_firstTimeAnimate)
        {
            try
            {
                strip?.LoadButtons(atlas, Worn(index));
                strip?.AnimateButtons(SecondaryButtonsLoader.AnimationType.IN, null, SlideDuration);
                _firstTimeAnimate = false;
            }
            catch (Exception e)
            {
                OnScreenLog.Append(" " + e.Message);
            }
        }
        else strip?.AnimateButtons(SecondaryButtonsLoader.AnimationType.OUT, () =>
        {
            strip.LoadButtons(atlas, Worn(index));
            strip.AnimateButtons(SecondaryButtonsLoader.AnimationType.IN, null, SlideDuration);
        }, SlideDuration);
        _looks?.Show(index);
    }

    /// <summary>The item of <paramref name="category"/> in the working look, -1 for none.</summary>
    static int Worn(int category)
    {
        int scene = GlobalManager.DressupSceneIndexSelected;
        return scene >= 0 && scene < CharacterDataClass.TemporaryDressupData.Count ? CharacterDataClass.TemporaryDressupData[scene][category] : -1;
    }

    /// <summary>Closes the bar: no category open, every button "off", the next opening slides the strip straight in.</summary>
    public void ResetToDefault()
    {
        _looks?.Show(-1);
        CurrentButtonSelected = -1;
        _firstTimeAnimate = true;
    }

    /// <summary>The bar's first page.</summary>
    public void ResetToDefaultScreen() => _bar?.GoToScreen(0);

    internal static void ForgetState()
    {
        _instance = null;
        CurrentButtonSelected = -1;
    }
}
