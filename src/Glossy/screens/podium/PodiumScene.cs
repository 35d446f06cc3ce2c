using Glossy.Display;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

/// <summary>The podium: the played model on a stage the player decorates and photographs three times. The stage
/// and the model are in the camera's world; the controls (menus, categories, strip, photos, diamonds) on a canvas
/// over it, hidden for the instant of a photo.</summary>
static class PodiumScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        foreach (var step in StartingScene.ModelInPlay()) yield return step;
        int model = GlobalManager.LastDisplayedCharacter;
        var worn = WornAtlases();
        foreach (var step in GameArt.Prepare(name => GameArt.IsSkinAtlas(name) || IsPodiumAtlas(name) || name == ModelArt.AtlasName(model) || worn.Contains(name)))
            yield return step is float f ? f * 0.9f : step;

        var stage = Enumerable.Range(0, PodiumDataClass.DistinctElementCount).Select(_ => new Slot<Image>()).ToArray();
        Slot<ParticleSystem> burst = new();
        Slot<CharacterController> view = new();
        Slot<GameObject> shade = new(), circle = new(), finger = new(), skip = new();
        Slot<PodiumTouchCharacterTutorial> tutorial = new();
        var built = Node.BuildAll(null, Ui.Camera(Palette.Ink), ModelArt.Holder(), ArtworkHolder(), PodiumWorld.Stage(stage, burst),
            PodiumWorld.Model(view, shade, circle, finger, skip, () => tutorial.Value.StopTutorial())
                .With<PodiumTouchCharacterTutorial>(t =>
                {
                    t.BlackScreen = shade;
                    t.TutorialCircle = circle;
                    t.TutorialSkipButton = skip;
                    t.Finger = finger;
                    t.Character = view.Value.Transform;
                })
                .Into(tutorial));
        var world = built[^1];

        var photos = Enumerable.Range(0, PodiumPhotos.Count).Select(_ => new Slot<PodiumSnapshoptClass>()).ToArray();
        Slot<Transform> design = new();
        Slot<GameObject> menu = new(), shoot = new(), counter = new(), decor = new(), photoColumn = new(), edit = new();
        var ui = Ui.Canvas("Podium").Children(Ui.Design().Arranged(Arrange(Wide.Arrangement())).Into(design).Children(
                PodiumDecor.Describe(stage, PodiumWorld.DefaultSprites(), world.Transform, burst, design).Into(decor),
                PodiumPhotos.Column(photos).Into(photoColumn),
                MenuRow.Describe(Anchor.TopLeft, 160, -56, "Back", "Reset", "Flip").Into(menu),
                // Under the menu, between the categories and the photos.
                EditButtons.Describe(Anchor.Top, 0, -140, column: false, () => PodiumMainManager.Instance).Into(edit),
                MenuRow.Column("Shoot", Anchor.TopRight, -62, -682, "SnapShot", "Done").Into(shoot),
                DiamondCounter.Describe().At(Anchor.TopRight, 200, 60, x: -116, y: -56).Into(counter)))
            // What a photo leaves out.
            .With<ObjectsToToggle>(controls => controls.GOs.AddRange([menu, shoot, counter, decor, photoColumn, edit]))
            .Build();

        // The stage and the model's world see as much of the window as the controls' canvas does.
        foreach (var arranged in built.Select(go => go.GetComponent<Arrangements>()).OfType<Arrangements>()) arranged.Follows = ui.RectTransform;
        var manager = world.AddComponent<PodiumManager>();
        manager.Character = view;
        manager.Snapshots = photos.Select(p => p.Value).ToList();
        // The menu's buttons go by their names, the snapshot button too.
        manager.SnapButton = shoot.Value.Transform.Find("SnapShot")?.GameObject.GetComponent<Button>();
        tutorial.Value.UICanvas = ui.GetComponent<Canvas>();
        PopUpLayer.Add(PopUp.BackButtonConfirm, PopUp.UnlockItem, PopUp.NotEnoughDiamonds);
        PurchaseFlight.Add();
        yield return 1f;
    }

    /// <summary>The wide podium: the stage in the middle, the decorations down the left, the photos and the camera
    /// down the right, the menu in the top corners.</summary>
    static Arrangement Arrange(Arrangement wide) =>
        PodiumDecor.Arrange(PodiumPhotos.Arrange(wide))
            // Beside the photos, under the hand that takes them.
            .Place("Shoot", Placement.At(Anchor.Right, PanelKit.RoundSize, 2 * (PanelKit.RoundSize + 20), x: -290, y: -280));

    /// <summary>The stage and button atlases of the five categories, the stage's defaults, the category looks and the bursts.</summary>
    static bool IsPodiumAtlas(string name) =>
        name is "stage" or CategoryBarTemplates.Atlas or "particles" || PodiumDataClass.Categories.Any(c => name == c.AtlasName("E") || name == c.AtlasName("B"));

    /// <summary>The element atlases of the working look.</summary>
    static HashSet<string> WornAtlases()
    {
        int s = GlobalManager.DressupSceneIndexSelected;
        var looks = CharacterDataClass.TemporaryDressupData;
        return ModelArt.WornAtlases(s >= 0 && s < looks.Count ? [(s, looks[s])] : []);
    }

    static Node ArtworkHolder() => Node.Plain("PodiumArtworkHolder").With<PodiumArtworkHolder>(holder =>
    {
        holder.podiumDynamicElements = PodiumDataClass.Categories.Select(c => ModelArt.Loaded(c.AtlasName("E"))).ToList();
        holder.podiumDynamicButtons = PodiumDataClass.Categories.Select(c => ModelArt.Loaded(c.AtlasName("B"))).ToList();
    });
}
