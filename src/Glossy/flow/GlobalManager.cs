using Glossy.Engine;
using Glossy.Flow;

namespace Glossy;

/// <summary>The cross-scene state that is not saved (which model is shown, played, in which collection) and the
/// on-screen log console. The first one of the run survives every scene load; later scenes' copies give way.</summary>
public class GlobalManager : Component
{
    static GlobalManager? _instance;
    public static GlobalManager? Instance => SceneInstance.Find(ref _instance);

    public LinksManager? LinksManager;
    public TransitionManager? TransitionManager;
    /// <summary>Shows <see cref="OnScreenLog"/>.</summary>
    public Text? LogConsole;

    public static int LastDisplayedCharacter;
    public static int LastPlayedCharacter;
    public static int DressupSceneIndexSelected;

    protected override void Awake()
    {
        if (Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (GameObject.Parent == null) GameObject.DontDestroyOnLoad();
        else Log.Warning($"'{GameObject.Path}' is not a root object, so it cannot survive scene loads");
    }

    protected override void OnEnable()
    {
        OnScreenLog.Changed += ShowLog;
        ShowLog();
    }

    protected override void OnDisable() => OnScreenLog.Changed -= ShowLog;

    void ShowLog()
    {
        if (LogConsole != null) LogConsole.Content = OnScreenLog.Text;
    }

    internal static void ForgetState() => _instance = null;

    /// <summary>Which model is shown, played, in which collection: a new game starts at the first of each.</summary>
    internal static void ForgetSelections()
    {
        LastDisplayedCharacter = 0;
        LastPlayedCharacter = 0;
        DressupSceneIndexSelected = 0;
    }
}
