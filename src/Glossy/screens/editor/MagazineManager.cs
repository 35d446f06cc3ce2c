using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The start of the magazine: the three podium photos as buttons under a prompt to pick the best one. The
/// pick becomes the cover's background, with a glow on it among the three, and only then can the cover be edited
/// and finished. "Done" saves the photo as a picture with the cover's layer choices.</summary>
public sealed class MagazineManager : Component
{
    public const float PromptPunchDuration = 2f, PromptFadeDuration = 1f, WobbleDuration = 2f, WobbleDegrees = 20f;
    public const float PickPunchDuration = 0.2f;

    static MagazineManager? _instance;
    int _selectedTextureIndex = -1;
    public RawImage? SelectedTexture;
    /// <summary>The photo buttons, one per podium photo, each carrying a raw image.</summary>
    public List<Button> Snapshots = new();
    public Transform? Glow;
    public Transform? PickTheBestPhoto;
    /// <summary>The cover's category bar.</summary>
    public CanvasGroup? MainButtonsCanvasGroup;
    Sequence _startAnimationSeq;
    bool _startAnimationHasCompleted;

    public static MagazineManager? Instance => SceneInstance.Find(ref _instance);

    internal static void ForgetState() => _instance = null;

    public int SelectedIndex => _selectedTextureIndex;
    public bool StartAnimationHasCompleted => _startAnimationHasCompleted;

    protected override void Awake()
    {
        _selectedTextureIndex = -1;
        // The transition manager forgets its listeners once it has told them: this runs once.
        if (TransitionManager.Instance is { } transitions) transitions.OnClassicTransitionStop += OnSceneLoadedAnimation;
    }

    protected override void Start()
    {
        InitializeSnapshots();
        AcceptTaps(false);
        RevistaMainManager.Instance?.ToggleMainButtons(false);
    }

    /// <summary>The prompt swells and fades, the photos wobble: once, as the scene comes into view.</summary>
    public void OnSceneLoadedAnimation()
    {
        if (IsDestroyed || _startAnimationHasCompleted) return;
        var prompt = PickTheBestPhoto;
        if (prompt != null)
        {
            var sequence = Sequence.Create().Append(prompt.PunchScale(new Vector2(0.1f), PromptPunchDuration, 1, 0.1f));
            if (prompt.GameObject.GetComponent<Image>() is { } picture) sequence.Append(picture.TweenAlpha(0, PromptFadeDuration));
            _startAnimationSeq = sequence.OnComplete(EndStartAnimation);
        }
        else EndStartAnimation();
        foreach (var photo in Snapshots)
        {
            photo.CompleteTweens();
            photo.Transform.PunchRotation(WobbleDegrees, WobbleDuration, 2, 0.1f);
        }
    }

    /// <summary>Ends the intro at once if it still runs.</summary>
    public void CompleteStartAnimation()
    {
        if (_startAnimationHasCompleted) return;
        if (_startAnimationSeq.IsActive()) _startAnimationSeq.Complete(withCallbacks: true);
        else EndStartAnimation();
        foreach (var photo in Snapshots) photo.CompleteTweens();
    }

    /// <summary>The cover saved last, for the model select to offer its export once, right after.</summary>
    public static ScreenShotDataClass? JustSaved;

    /// <summary>Writes the chosen photo as a picture and records it with the cover's layer choices and the photo's look. The picture is
    /// encoded and written off the frame; the record is there at once.</summary>
    public void SaveTexture()
    {
        if (SelectedTexture?.Texture is not { } photo)
        {
            Log.Error("No photo was chosen: the magazine is not saved");
            return;
        }
        if (DataManager.ScreenShots is not { } pictures)
        {
            Log.Error("The saved pictures are not loaded: the magazine is not saved");
            return;
        }
        var path = ScreenShotManager.SaveToAlbumInBackground(photo, out var written);
        if (path == null) return;
        var looks = CharacterDataClass.TemporaryPodiumLooks;
        var look = _selectedTextureIndex >= 0 && _selectedTextureIndex < looks.Count ? looks[_selectedTextureIndex] : null;
        var record = new ScreenShotDataClass(path, CharacterDataClass.TemporaryMagazineData) { Look = look?.Clone() };
        pictures.Add(record);
        JustSaved = record;
        Log.Debug("Saved pictures: " + pictures.Count);
    }

    void InitializeSnapshots()
    {
        var photos = CharacterDataClass.TemporaryPodiumSnapshots;
        for (int i = 0; i < Snapshots.Count; i++)
        {
            var texture = i < photos.Count ? photos[i] : null;
            if (Snapshots[i].GameObject.GetComponentInChildren<RawImage>() is { } image) image.Texture = texture;
            if (texture == null) Log.Warning($"Podium photo {i} is missing: its button stays blank");
            int index = i;
            Snapshots[i].OnClick.AddListener(() =>
            {
                if (index == _selectedTextureIndex) return;
                AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
                SelectTexture(index);
            });
        }
    }

    void SelectTexture(int index)
    {
        if (index == _selectedTextureIndex) return;
        MenuButtonsManager.Instance?.AnimateDoneBtn(true);
        CompleteStartAnimation();
        var photo = Snapshots[index].Transform;
        if (Glow != null)
        {
            Glow.GameObject.SetActive(true);
            Glow.GameObject.CompleteTweens();
            photo.GameObject.CompleteTweens();
            Glow.PunchScale(new Vector2(0.1f), PickPunchDuration, 1, 1f);
            photo.PunchScale(new Vector2(0.1f), PickPunchDuration, 1, 1f);
            Glow.LocalPosition = photo.LocalPosition;
            Glow.LocalRotation = photo.LocalRotation;
        }
        _selectedTextureIndex = index;
        if (SelectedTexture != null)
        {
            SelectedTexture.Texture = Snapshots[index].GameObject.GetComponentInChildren<RawImage>()?.Texture;
            SelectedTexture.Enabled = SelectedTexture.Texture != null;
        }
        AcceptTaps(true);
        RevistaMainManager.Instance?.ToggleMainButtons(true);
    }

    void EndStartAnimation()
    {
        PickTheBestPhoto?.GameObject.SetActive(false);
        _startAnimationHasCompleted = true;
    }

    void AcceptTaps(bool on)
    {
        if (MainButtonsCanvasGroup == null) return;
        MainButtonsCanvasGroup.Interactable = on;
        MainButtonsCanvasGroup.BlocksRaycasts = on;
    }
}
