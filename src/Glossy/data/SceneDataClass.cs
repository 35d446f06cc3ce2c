/*
 * Holds one scene's play record; the click count is written through a property whose setter also
 * decides whether the done button may show.
 */
namespace Glossy;

/// <summary>What the game remembers of one scene of the build list.</summary>
public class SceneDataClass
{
    public static readonly int ClicksUntilDoneShow = 3;

    public bool HasBeenPlayed;
    public string SceneName;
    public int SceneIndex;

    int sceneClicks;
    bool showDoneBtn;

    public SceneDataClass()
    {
        HasBeenPlayed = false;
        SceneName = "DefaultSceneName";
        SceneIndex = -1;
    }

    public SceneDataClass(string sceneName, int sceneIndex, int sceneClicks, bool hasBeenPlayed)
    {
        SceneName = sceneName;
        SceneIndex = sceneIndex;
        SceneClicks = sceneClicks;
        HasBeenPlayed = hasBeenPlayed;
        showDoneBtn = false;
    }

    public int SceneClicks
    {
        get => sceneClicks;
        set
        {
            sceneClicks = value;
            // Follows the latest value, not the highest reached: 2 gives false, 3 gives true, and
            // a later 0 gives false again.
            showDoneBtn = value >= ClicksUntilDoneShow;
        }
    }

    public bool CanShowDoneBtn() => showDoneBtn;
}
