using Glossy.Display;
using Glossy.Engine;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Scenes;

/// <summary>The podium: the played model on a stage the player decorates and photographs three times. The stage
/// and the model are in the camera's world; the controls (menus, categories, strip, photos, diamonds) on a canvas
/// over it, hidden for the instant of a photo.</summary>
static class PodiumScene
{
    public static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        // Opened straight from the start-up, the podium is built while the save is still being read.
        if (DataManager.CharacterData == null) yield return Wait.Until(() => DataManager.CharacterData != null);
        PodiumManager.EnsureWorkingCopy(PodiumPhotos.Count);
        int model = GlobalManager.LastDisplayedCharacter;
        var worn = WornAtlases();
        foreach (var step in GameArt.Prepare(name => GameArt.IsSkinAtlas(name) || IsPodiumAtlas(name) || name == ModelArt.AtlasName(model) || worn.Contains(name)))
            yield return step is float f ? f * 0.9f : step;
        Ui.Camera(Palette.Ink).Build();
        ModelArt.AddHolder();
        AddArtworkHolder();

        var stage = Enumerable.Range(0, PodiumDataClass.DistinctElementCount).Select(_ => new Slot<Image>()).ToArray();
        Slot<Transform> stand = new();
        Slot<GameObject> shade = new(), circle = new(), finger = new(), skip = new();
        Slot<PodiumTouchCharacterTutorial> tutorial = new();
        Slot<ParticleSystem> burst = new();
        PodiumWorld.Stage(stage, burst).Build();
        var world = PodiumWorld.Model(stand, shade, circle, finger, skip, () => tutorial.Value.StopTutorial())
            .With<PodiumTouchCharacterTutorial>(t =>
            {
                t.BlackScreen = shade;
                t.TutorialCircle = circle;
                t.TutorialSkipButton = skip;
                t.Finger = finger;
            })
            .Into(tutorial)
            .Build();

        var photos = Enumerable.Range(0, PodiumPhotos.Count).Select(_ => new Slot<PodiumSnapshoptClass>()).ToArray();
        Slot<Transform> design = new(), decor = new(), photoColumn = new();
        var ui = Ui.Canvas("Podium").Children(Ui.Design().Into(design).Children(
                PodiumDecor.Describe(stage, PodiumWorld.DefaultSprites(), world.Transform, burst, design).Into(decor),
                PodiumPhotos.Column(photos).Into(photoColumn)))
            .Build();
        var menu = MenuRow.Build(design, Anchor.TopLeft, 160, -56, "Back", "Reset", "Flip");
        var shoot = MenuRow.Column(design, "Shoot", Anchor.TopRight, -62, -682, "SnapShot", "Done");
        var counter = DiamondCounter.Describe().At(Anchor.TopRight, 200, 60, x: -116, y: -56).Build(design);

        var view = PodiumWorld.PlaceModel(stand);
        var manager = world.AddComponent<PodiumManager>();
        manager.Character = view;
        manager.Snapshots = photos.Select(p => p.Value).ToList();
        manager.SnapButton = shoot.Transform.Find("SnapShot")?.GameObject.GetComponent<Button>();
        tutorial.Value.Character = view.Transform;
        tutorial.Value.UICanvas = ui.GetComponent<Canvas>();

        // What a photo leaves out.
        ui.AddComponent<ObjectsToToggle>().GOs.AddRange([menu.GameObject, shoot.GameObject, counter, decor.Value.GameObject, photoColumn.Value.GameObject]);
        PopUpLayer.Add(PopUp.BackButtonConfirm, PopUp.UnlockItem, PopUp.NotEnoughDiamonds);
        PurchaseFlight.Add();
        yield return 1f;
    }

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

    static void AddArtworkHolder()
    {
        var assets = Glossy.Engine.Engine.Current.Assets;
        SpriteAtlas? Atlas(string name) => GameArt.HasAtlas(name) ? assets.GetAtlas(name) : null;
        var holder = new GameObject("PodiumArtworkHolder").AddComponent<PodiumArtworkHolder>();
        holder.podiumDynamicElements = PodiumDataClass.Categories.Select(c => Atlas(c.AtlasName("E"))).ToList();
        holder.podiumDynamicButtons = PodiumDataClass.Categories.Select(c => Atlas(c.AtlasName("B"))).ToList();
    }
}
