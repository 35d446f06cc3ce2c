/*
 * Builds a hidden panel under the cross-scene root, so it outlives scene loads, and fills it from
 * a table of labels and actions. Most actions call the CheatsManager added to the same root; the
 * rest close the panel or change the scene. The panel starts in plain colours, and DressWithArt
 * later finds it by name to put the loaded sprites on it.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The debug panel of a run with cheats: a column of buttons bound to the cheat actions, and one that walks
/// through the scenes, over every screen.</summary>
static class CheatsPanel
{
    /// <summary>
    /// Above CrossSceneObjects.OverlaySorting (100), so the panel also draws over the transitions.
    /// </summary>
    const int Sorting = 200;
    static readonly Vector2 ButtonSize = new(380, 58);

    public static void Build(Transform root)
    {
        var cheats = root.GameObject.AddComponent<CheatsManager>();
        var canvas = SceneBuilder.Canvas("DebugPanel", Sorting, root);
        var toggle = canvas.AddComponent<DebugPanel>();
        var panel = SceneBuilder.Image(canvas.Transform, "Panel", Palette.Ink.WithAlpha(0.92f)).At(new Vector2(0.5f), new Vector2(440, 840));
        toggle.Panel = panel.GameObject;
        var paths = SceneBuilder.Label(panel.Transform, "FilePaths", "", 16, Palette.Blush).At(new Vector2(0.5f, 0), new Vector2(420, 60), new Vector2(0, 40));

        var actions = new (string Label, Action Run)[]
        {
            ("+100 diamonds", () => cheats.AddDiamonds(100)),
            ("-100 diamonds", () => cheats.AddDiamonds(-100)),
            ("Diamonds to 0", () => cheats.ResetDiamonds(0)),
            ("Unlock all but one", cheats.UnlockAllElementsButOneInCurrentCategory),
            ("Lock every item", cheats.ResetAllElementsInCurrentCategory),
            ("Reset tasks", cheats.ResetTasks),
            ("Show file paths", () => cheats.ShowFilePaths(paths)),
            ("Reset game", cheats.ResetGame),
            ("Next scene", () => { panel.GameObject.SetActive(false); NextScene(); }),
            ("Close", () => panel.GameObject.SetActive(false)),
        };
        // Buttons hang from the panel's top edge in steps of 70 (58 high plus a gap of 12): the
        // first sits at -50, the tenth at -680. Another entry moves the column closer to the file
        // paths label at the bottom.
        for (int i = 0; i < actions.Length; i++)
        {
            var (label, run) = actions[i];
            var button = SceneBuilder.Image(panel.Transform, label, Palette.Pink).At(new Vector2(0.5f, 1), ButtonSize, new Vector2(0, -50 - i * (ButtonSize.Y + 12)));
            button.AddComponent<Button>().OnClick.AddListener(run);
            SceneBuilder.Label(button.Transform, "Label", label, 26, Color.White).RectTransform.Stretch();
        }
        panel.GameObject.SetActive(false);
    }

    /// <summary>Walks the build list the way the screens change scenes, behind the classic transition.</summary>
    static void NextScene()
    {
        var scenes = Engine.Current.Scenes;
        int next = scenes.IndexOf(scenes.ActiveScene.Name) + 1;
        // An active scene missing from the list (index -1) gives 0, and the last scene gives
        // Count; both go to CoverLS, so the walk doesn't wrap round to the start-up scene at index
        // 0.
        if (next <= 0 || next >= scenes.BuildList.Count) next = (int)SceneChangingManager.Scene.CoverLS;
        TransitionManager.Instance?.StartClasicTransition();
        SceneChangingManager.Instance?.ChangeScene((SceneChangingManager.Scene)next, 2, true);
    }

    public static void DressWithArt(Transform root)
    {
        // The path repeats the object names given in Build; without cheats the panel was never
        // built and there is nothing to dress.
        if (root.Find("DebugPanel/Panel") is not { } panel) return;
        CrossSceneObjects.Dress(panel.GameObject.GetComponent<Image>()!, "ui", "panel", ImageType.Sliced);
        foreach (var child in panel.Children)
            if (child.GameObject.GetComponent<Button>() != null) CrossSceneObjects.Dress(child.GameObject.GetComponent<Image>()!, "ui", "button-pill-pink", ImageType.Sliced);
    }
}
