using System.Collections;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The cover and the model select: shows one or the other, makes the twelve model pages, keeps the page in
/// view as the displayed model and greets her with her cloud. The cover shows only on the first visit of a run.</summary>
public sealed class CoverLSManager : Component
{
    public enum Scenes { Cover = 0, LS = 1 }

    static CoverLSManager? _instance;
    public static CoverLSManager? Instance => SceneInstance.Find(ref _instance);

    public GameObject? Cover;
    public GameObject? LS;
    public Template<CharacterController>? CharacterTemplate;
    public Transform? CharctersParent;
    public HorizontalScrollSnap? CharactersSnap;
    List<CharacterController> _lsCharacters = new();
    public MenuButtonsManager? LSMenuButtons;
    public Button? MyMagazines;
    public Text? VersionTxt;

    /// <summary>The first visit of a run (and the first after a game reset) opens on the cover.</summary>
    public static bool IsFirstTime = true;

    /// <summary>How long "Play" sweeps the strip from the last model to the first.</summary>
    const float SweepDuration = 2f;

    public IReadOnlyList<CharacterController> Characters => _lsCharacters;

    protected override void Start()
    {
        if (VersionTxt != null) VersionTxt.Content = "Ver. " + Engine.Current.App.Version;
        if (!IsFirstTime) InstantiaiteLSCharacters(false);
        CharactersSnap?.OnPageChanged.AddListener(PageChanged);
        if (IsFirstTime)
        {
            IsFirstTime = false;
            // "Play" makes the twelve pages and sweeps across them: their pictures go up while the cover waits.
            if (CharacterArtworkHolder.Instance is { } art) GameObject.AddComponent<TextureHold>().Hold(art.ModelPages);
        }
        else GoTo(Scenes.LS, false, null);
        if (MyMagazines == null) return;
        MyMagazines.OnClick.AddListener(() =>
        {
            TransitionManager.Instance?.StartClasicTransition();
            AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
            SceneChangingManager.Instance?.ChangeScene(SceneChangingManager.Scene.MyMagazines, 2, true);
        });
        MyMagazines.Interactable = DataManager.ScreenShots is { Count: > 0 };
    }

    /// <summary>Shows the cover or the model select; through black, the model select then sweeps from the last
    /// model to the first with input blocked.</summary>
    public void GoTo(Scenes scene, bool withBlackAnimation, Action? onTransFinished)
    {
        if (!withBlackAnimation || TransitionManager.Instance is not { BlackTransition: not null } transitions)
        {
            if (scene == Scenes.LS) GoToPage(GlobalManager.LastPlayedCharacter);
            ShowPanel(scene);
            if (withBlackAnimation) Finished(scene, onTransFinished);
            return;
        }
        transitions.StartBlackTransition(() => ShowPanel(scene), () => Finished(scene, onTransFinished));
    }

    void ShowPanel(Scenes scene)
    {
        Cover?.SetActive(scene == Scenes.Cover);
        LS?.SetActive(scene == Scenes.LS);
    }

    void Finished(Scenes scene, Action? onTransFinished)
    {
        if (scene == Scenes.LS && CharactersSnap?.Content is { } strip)
        {
            UIManager.BlockUserInput = true;
            // The strip at x 0 shows the first page.
            strip.TweenAnchoredPositionX(0, SweepDuration).OnComplete(() =>
            {
                GoToPage(0);
                UIManager.BlockUserInput = false;
            });
        }
        onTransFinished?.Invoke();
    }

    void GoToPage(int page)
    {
        if (CharactersSnap is { PageCount: > 0 } snap) snap.GoToScreen(page);
    }

    /// <summary>Makes the twelve model pages, at once or spread over frames, and shows the last one.</summary>
    public void InstantiaiteLSCharacters(bool async)
    {
        if (async)
        {
            StartRoutine(InstantiateOverFrames());
            return;
        }
        _lsCharacters = new List<CharacterController>();
        for (int i = 0; i < ModelCount; i++)
        {
            var entry = CreateEntry();
            if (entry == null) return;
            entry.InitializeForLS(i);
            entry.LoadDressup();
            AddPage(entry);
        }
        GoToPage(CharacterDataClass.CharactersAmount - 1);
    }

    IEnumerator InstantiateOverFrames()
    {
        _lsCharacters = new List<CharacterController>();
        for (int i = 0; i < ModelCount; i++)
        {
            var entry = CreateEntry();
            if (entry == null) yield break;
            yield return Wait.EndOfFrame;
            entry.InitializeForLS(i);
            yield return Wait.EndOfFrame;
            entry.LoadDressup();
            yield return Wait.EndOfFrame;
            AddPage(entry);
            yield return Wait.Seconds(0.05f);
        }
        GoToPage(CharacterDataClass.CharactersAmount - 1);
    }

    static int ModelCount => DataManager.CharacterData?.Count ?? 0;

    CharacterController? CreateEntry()
    {
        if (CharacterTemplate == null || CharctersParent == null)
        {
            Log.Error("The model select has no template or list to make its pages with");
            return null;
        }
        return CharacterTemplate.Instantiate(CharctersParent);
    }

    void AddPage(CharacterController entry)
    {
        CharactersSnap?.AddChild(entry.GameObject);
        _lsCharacters.Add(entry);
    }

    /// <summary>Redraws the look of page <paramref name="index"/> (after a reset); nothing for a page not made.</summary>
    public void LoadDressupCharacter(int index)
    {
        if (index >= 0 && index < _lsCharacters.Count && !_lsCharacters[index].IsDestroyed) _lsCharacters[index].LoadDressup();
    }

    /// <summary>After a purchase: the bought model's lock fades away.</summary>
    public void UpdateLocksOnCharacters()
    {
        foreach (var entry in _lsCharacters) if (!entry.IsDestroyed) entry.UpdateLock();
    }

    /// <summary>Where the diamonds of a model's purchase land.</summary>
    public RectTransform? GetCharacterLock(int index) =>
        index >= 0 && index < _lsCharacters.Count ? _lsCharacters[index].Lock?.RectTransform : null;

    void PageChanged(int page)
    {
        GlobalManager.LastDisplayedCharacter = page;
        // The views go just before a scene change, the list of them a moment later with the scene.
        foreach (var entry in _lsCharacters)
        {
            if (entry.IsDestroyed) continue;
            if (entry.CharacterIndex == page) entry.AnimateCloud();
            else entry.HideCloud(0, false);
        }
    }

    internal static void ForgetState()
    {
        _instance = null;
        IsFirstTime = true;
    }
}
