using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The studio's model and its backdrop: she is drawn in the working look of the collection chosen, over
/// that collection's background.</summary>
public sealed class DressupManager : Component
{
    static DressupManager? _instance;
    public static DressupManager? Instance => SceneInstance.Find(ref _instance);

    public CharacterController? Character;
    public Image? _backgroundImage;
    public Sprite?[] _bkSprites = [];
    /// <summary>The tint of each collection's backdrop, so the studio takes on the collection's colours.</summary>
    public Color[] _bkTints = [];

    protected override void Start()
    {
        Character?.InitializeCharacter(-1);
        Character?.LoadDressup();
        int scene = GlobalManager.DressupSceneIndexSelected;
        if (_backgroundImage != null && scene >= 0 && scene < _bkSprites.Length && _bkSprites[scene] != null) _backgroundImage.Sprite = _bkSprites[scene];
        if (_backgroundImage != null && scene >= 0 && scene < _bkTints.Length) _backgroundImage.Color = _bkTints[scene];
        MenuButtonsManager.Instance?.ManageDoneBtn();
    }

    internal static void ForgetState() => _instance = null;
}
