/*
 * Registers one definition per value of the scene enum, named after that value, with the build
 * steps that Builder picks for it.
 */
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Scenes;

/// <summary>The game's scenes in build order: index 0 is the start-up scene, which a reset loads directly.</summary>
public static class BuildList
{
    public static void Register(SceneManager scenes)
    {
        // GetValues returns the values in ascending order, and CheatsPanel.NextScene casts a build
        // index back to the enum, so the values must run from 0 without gaps.
        foreach (var scene in Enum.GetValues<SceneChangingManager.Scene>())
            scenes.Register(new SceneDefinition(scene.ToString(), Builder(scene)));
    }

    /// <summary>
    /// A scene without an arm of its own gets the magazine placeholder rather than an error.
    /// </summary>
    static Func<Glossy.Engine.Scene, IEnumerable<object?>> Builder(SceneChangingManager.Scene scene) => scene switch
    {
        SceneChangingManager.Scene.PreLoading => PreLoadingScene.Build,
        SceneChangingManager.Scene.CoverLS => CoverLSScene.Build,
        SceneChangingManager.Scene.DressUp => PlaceholderScene.For("bg-dressup", Palette.Pink),
        SceneChangingManager.Scene.MyMagazines => PlaceholderScene.For("bg-gallery", Palette.Violet),
        SceneChangingManager.Scene.Podium => PlaceholderScene.For("bg-podium", Palette.Ink),
        _ => PlaceholderScene.For("bg-magazine", Palette.DeepPink),
    };
}
