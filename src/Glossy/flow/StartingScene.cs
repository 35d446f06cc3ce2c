using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Flow;

/// <summary>A game started straight in a scene past the cover (the command line's --scene) is left as a player who
/// walked there has it: she has seen the cover, so coming back leads to the model select; and in the studio, on the
/// podium and in the cover editor she plays the model on show, taken into the studio as the collection chooser takes her.</summary>
public static class StartingScene
{
    /// <summary>At boot, for the scene the start-up leads to.</summary>
    public static void Enter(SceneChangingManager.Scene first)
    {
        if (first != SceneChangingManager.Scene.CoverLS) CoverLSManager.IsFirstTime = false;
    }

    /// <summary>The first steps of building a scene of the play: the save read (opened straight from the start-up, the
    /// scene is built while it is still being read), then the model on show taken in when none is.</summary>
    public static IEnumerable<object?> ModelInPlay()
    {
        if (DataManager.CharacterData == null) yield return Wait.Until(() => DataManager.CharacterData != null);
        if (CharacterDataClass.TemporaryDressupData.Count > 0 || DataManager.CharacterData is not { Count: > 0 } models) yield break;
        int model = Math.Clamp(GlobalManager.LastDisplayedCharacter, 0, models.Count - 1);
        Log.Info($"Started past the model select: model {model} is taken into the studio in her collection");
        GlobalManager.LastDisplayedCharacter = GlobalManager.LastPlayedCharacter = model;
        GlobalManager.DressupSceneIndexSelected = models[model].DressupSceneIndex;
        models[model].PrepareTemporaryData();
    }
}
