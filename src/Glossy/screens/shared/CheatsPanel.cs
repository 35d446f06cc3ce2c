/*
 * Builds the cheat panel as a node tree and leaves it hidden on a canvas that stays active, so the
 * toggle on that canvas can still open it. Building the tree fills the slots, and the button
 * actions read them on a click. Most actions go to the cheats component on the same canvas; the
 * scene step works on the engine's build list.
 */
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The debug panel of a run with cheats: a column of buttons bound to the cheat actions, and one that walks
/// through the scenes, over every screen.</summary>
static class CheatsPanel
{
    /// <summary>
    /// Above CrossSceneObjects.OverlaySorting (100), so the panel also draws over the transitions.
    /// </summary>
    const int Sorting = 200;

    public static Node Describe()
    {
        var cheats = new Slot<CheatsManager>();
        var panel = new Slot<GameObject>();
        var paths = new Slot<Text>();
        void Close() => panel.Value.SetActive(false);
        // The slots are still empty here; each lambda reads its slot when clicked, after the
        // build.
        var actions = new (string Label, Action Run)[]
        {
            ("+100 diamonds", () => cheats.Value.AddDiamonds(100)),
            ("-100 diamonds", () => cheats.Value.AddDiamonds(-100)),
            ("Diamonds to 0", () => cheats.Value.ResetDiamonds(0)),
            ("Unlock all but one", () => cheats.Value.UnlockAllElementsButOneInCurrentCategory()),
            ("Lock every item", () => cheats.Value.ResetAllElementsInCurrentCategory()),
            ("Reset tasks", () => cheats.Value.ResetTasks()),
            ("Show file paths", () => cheats.Value.ShowFilePaths(paths)),
            ("Reset game", () => cheats.Value.ResetGame()),
            ("Next scene", () => { Close(); NextScene(); }),
            ("Next pop-up", () => { Close(); cheats.Value.ShowNextPopUp(); }),
            ("Close", Close),
        };
        return Ui.Canvas("DebugPanel", Sorting).With<CheatsManager>().Into(cheats).With<DebugPanel>(toggle => toggle.Panel = panel).Children(
            Ui.Picture("Panel", Skin.DebugPanel).At(Anchor.Center, 440, 900).Inactive().Into(panel)
                .With<VerticalLayoutGroup>(column =>
                {
                    column.Padding = new RectOffset(0, 0, 21, 0);
                    // Eleven buttons of 58, ten gaps of 12 and the top padding of 21 take 779 of
                    // the 900 height, which leaves the foot to the file paths label, kept out of
                    // the column by IgnoreLayout.
                    column.Spacing = 12;
                    column.ChildAlignment = TextAnchor.UpperCenter;
                })
                .Children(Ui.Label("FilePaths", "", Skin.DebugNote).At(Anchor.Bottom, 420, 60, y: 40).Into(paths)
                    .With<LayoutElement>(free => free.IgnoreLayout = true))
                .Children(actions.Select(a => Ui.Button(a.Label, Skin.DebugButton, a.Label, a.Run).Size(380, 58))));
    }

    /// <summary>Walks the build list the way the screens change scenes, behind the classic transition.</summary>
    static void NextScene()
    {
        var scenes = Engine.Current.Scenes;
        int next = scenes.IndexOf(scenes.ActiveScene.Name) + 1;
        // An unlisted scene (-1 + 1 = 0) and the last one (next = Count) both go to CoverLS, so
        // the walk skips the start-up scene at 0. The cast needs build order to match the enum's
        // values.
        if (next <= 0 || next >= scenes.BuildList.Count) next = (int)SceneChangingManager.Scene.CoverLS;
        TransitionManager.Instance?.StartClasicTransition();
        SceneChangingManager.Instance?.ChangeScene((SceneChangingManager.Scene)next, 2, true);
    }
}
