using System.Numerics;
using Glossy.Display;
using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Screens;

/// <summary>The podium's model and its three photos: the model view set up for the played model, and each
/// "SnapShot" taken into the first empty slot, without the on-screen controls. "Done" waits for all three.</summary>
public sealed class PodiumManager : Component
{
    static PodiumManager? _instance;
    public CharacterController? Character;
    public List<PodiumSnapshoptClass> Snapshots = new();
    public Button? SnapButton;
    /// <summary>A blank picture for each empty slot, made while the scene loads: a photo's pixels are a megabyte
    /// and more, which the frame of the tap should not have to find.</summary>
    readonly Stack<Texture> _blankPhotos = new();

    public static PodiumManager? Instance => SceneInstance.Find(ref _instance);

    protected override void Start()
    {
        if (Character != null)
        {
            Character.InitializeCharacter(-1);
            Character.LoadDressup();
            Character.GameObject.AddComponent<DraggableCharacter>();
        }
        UpdateSnapshots();
        foreach (var photo in CharacterDataClass.TemporaryPodiumSnapshots) if (photo == null) AddBlankPhoto();
        UpdateDoneButtons();
        ManageSnapshotButton();
    }

    void AddBlankPhoto() => _blankPhotos.Push(new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight));

    /// <summary>Shows the photos already taken in their slots (no pop).</summary>
    public void UpdateSnapshots()
    {
        var photos = CharacterDataClass.TemporaryPodiumSnapshots;
        for (int i = 0; i < Snapshots.Count && i < photos.Count; i++)
            if (photos[i] is { } photo) Snapshots[i].AssignPhoto(photo, i, false);
    }

    /// <summary>Photographs the stage into the first empty slot; the controls are hidden for the capture only,
    /// within this frame, so the player never sees them go.</summary>
    public void TakeSnapshot()
    {
        int slot = Snapshots.FindIndex(s => s.IsEmpty);
        var photos = CharacterDataClass.TemporaryPodiumSnapshots;
        if (slot < 0 || slot >= photos.Count) return;
        var controls = GameEngine.Current.Scenes.FindComponent<ObjectsToToggle>();
        controls?.Toggle(false);
        var photo = Capture(_blankPhotos.TryPop(out var blank) ? blank : null);
        controls?.Toggle(true);
        if (photo == null) return;
        photos[slot] = photo;
        KeepLook(slot);
        Snapshots[slot].AssignPhoto(photo, slot, true);
        UpdateDoneButtons();
        ManageSnapshotButton();
    }

    /// <summary>Remembers what photo <paramref name="slot"/> shows, so its cover can be dressed again.</summary>
    void KeepLook(int slot)
    {
        var looks = CharacterDataClass.TemporaryPodiumLooks;
        while (looks.Count <= slot) looks.Add(null);
        var at = Character?.RectTransform.AnchoredPosition ?? Vector2.Zero;
        looks[slot] = PhotoLook.OfWorkingCopy(at.X, at.Y, Character?.Transform.LocalScale.X < 0);
    }

    /// <summary>The camera's view as a photo. The photo is wider than the screen's 9:16, so for the capture the
    /// camera frames the stage's width rather than its height: the photo is the middle of what the player sees,
    /// never the empty world beside the stage.</summary>
    static Texture? Capture(Texture? into)
    {
        if (Camera.Main is not { } camera) return ScreenShotManager.GetScreenShotTexture(into);
        float size = camera.OrthographicSize;
        camera.OrthographicSize = PhotoFraming(size);
        try { return ScreenShotManager.GetScreenShotTexture(into); }
        finally { camera.OrthographicSize = size; }
    }

    /// <summary>The camera size that frames the stage's width in a photo, for a camera of <paramref name="size"/>.</summary>
    public static float PhotoFraming(float size)
    {
        float photoAspect = (float)ScreenShotDataClass.screenShotWidth / ScreenShotDataClass.screenShotHeight;
        return size * (Canvas.DesignWidth / Canvas.DesignHeight) / photoAspect;
    }

    /// <summary>A slot was emptied: another photo can be taken.</summary>
    public void RemovePhoto()
    {
        AddBlankPhoto();
        ManageSnapshotButton();
    }

    void ManageSnapshotButton()
    {
        if (SnapButton != null) SnapButton.Interactable = CharacterDataClass.TemporaryPodiumSnapshots.Any(p => p == null);
    }

    /// <summary>Every menu of the scene updates its done button at once, not a frame later.</summary>
    internal static void UpdateDoneButtons()
    {
        foreach (var menu in GameEngine.Current.Scenes.FindComponents<MenuButtonsManager>()) menu.ManageDoneBtn();
    }

    internal static void ForgetState() => _instance = null;
}
