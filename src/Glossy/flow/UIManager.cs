using Glossy.Engine;

namespace Glossy;

/// <summary>Blocks every touch while an animation that must not be interrupted runs: a full-screen button above
/// everything is shown. One switch, no counting: the first release frees the input.</summary>
public class UIManager : Component
{
    static UIManager? _instance;
    public static UIManager? Instance => SceneInstance.Find(ref _instance);

    /// <summary>Full-screen and inactive while input is free; set in the scene.</summary>
    public GameObject? BlockInputButton;

    static bool _blockUserInput;

    public static bool BlockUserInput
    {
        get => _blockUserInput;
        set
        {
            _blockUserInput = value;
            Instance?.BlockInputButton?.SetActive(value);
        }
    }

    // A scene that starts while input is blocked shows its button at once.
    protected override void Awake() => BlockInputButton?.SetActive(_blockUserInput);

    /// <summary>Makes <paramref name="action"/> the only thing a tap on the blocked screen does.</summary>
    public void AddListenerToBlockButton(Action action)
    {
        if (BlockInputButton == null)
        {
            Log.Error("The input blocking button is not set");
            return;
        }
        var catcher = BlockInputButton.GetComponent<BlockedTapCatcher>() ?? BlockInputButton.AddComponent<BlockedTapCatcher>();
        catcher.OnTap = action;
    }

    internal static void ForgetState()
    {
        _instance = null;
        _blockUserInput = false;
    }
}

/// <summary>Takes the taps that reach the blocking button and runs the one action given to it.</summary>
public sealed class BlockedTapCatcher : Component, IPointerClickHandler
{
    public Action? OnTap;
    public void OnPointerClick(PointerEventData e) => OnTap?.Invoke();
}
