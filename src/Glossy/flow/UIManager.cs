using Glossy.Engine;

namespace Glossy;

/// <summary>Blocks every touch while an animation that must not be interrupted runs: a full-screen button above
/// everything is shown. One switch, no counting: the first release frees the input.</summary>
public class UIManager : Component
{
    static UIManager? _instance;
    public static UIManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>Full-screen and inactive while input is free; set in the scene.</summary>
    public Button? BlockInputButton;

    static bool _blockUserInput;

    public static bool BlockUserInput
    {
        get => _blockUserInput;
        set
        {
            _blockUserInput = value;
            Instance?.BlockInputButton?.GameObject.SetActive(value);
        }
    }

    // A scene that starts while input is blocked shows its button at once. The keyboard passes it by: it is a
    // shield, not a control.
    protected override void Awake()
    {
        if (BlockInputButton == null) return;
        BlockInputButton.Navigable = false;
        BlockInputButton.GameObject.SetActive(_blockUserInput);
    }

    /// <summary>Makes <paramref name="action"/> the only thing a tap on the blocked screen does.</summary>
    public void AddListenerToBlockButton(Action action)
    {
        if (BlockInputButton == null)
        {
            Log.Error("The input blocking button is not set");
            return;
        }
        BlockInputButton.OnClick.RemoveAllListeners();
        BlockInputButton.OnClick.AddListener(action);
    }

    internal static void ForgetState()
    {
        _instance = null;
        _blockUserInput = false;
    }
}
