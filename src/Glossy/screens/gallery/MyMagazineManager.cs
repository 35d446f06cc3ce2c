using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Screens;

/// <summary>The gallery of saved covers, one a page, oldest first. A deleted cover leaves the pages at once; its
/// file and record go only when the player leaves. Only the pages in view or next to it show their cover and hold
/// their photo, so a gallery of hundreds of covers opens and runs like one of a few.</summary>
public sealed class MyMagazineManager : Component
{
    /// <summary>How many pages either side of the one in view show their cover.</summary>
    public const int PhotoReach = 1;

    /// <summary>Larger values first.</summary>
    public sealed class SortIntDescending : IComparer<int>
    {
        public int Compare(int a, int b) => a > b ? -1 : a < b ? 1 : 0;
    }

    static MyMagazineManager? _instance;
    public Template<MagazineLoader>? MagazineTemplate;
    public Transform? MagazineParent;
    public HorizontalScrollSnap? Snap;
    /// <summary>"Dress again": shown only under a cover that kept its look.</summary>
    public GameObject? DressAgainButton;
    public static int CurrentDisplayedMagazine;
    readonly List<int> _removedPhotos = new();
    /// <summary>The pictures of the cover layers, one atlas per category in category order.</summary>
    public List<SpriteAtlas?> MagazineAtlases = new();
    readonly List<Sprite[]> atlases = new();
    // Photos being read, by page: a page that leaves the reach before its photo arrives does without it.
    readonly Dictionary<MagazineLoader, TextureLoader> _reading = new();
    // Every read of a photo not finished yet, by path, also of pages gone since: a deleted cover's file waits for its
    // read, which would otherwise find it gone.
    readonly Dictionary<string, TextureLoader> _inFlight = new();
    // Pages whose photo cannot be shown: tried once a visit, told once in the log.
    readonly HashSet<MagazineLoader> _unreadable = new();

    public static MyMagazineManager? Instance => SceneInstance.Find(ref _instance);

    internal static void ForgetState()
    {
        _instance = null;
        CurrentDisplayedMagazine = 0;
    }

    protected override void Awake()
    {
        CurrentDisplayedMagazine = 0;
        Snap?.OnPageChanged.AddListener(page =>
        {
            CurrentDisplayedMagazine = page;
            ShowPagesNear(page);
            UpdateDressAgain();
        });
    }

    protected override void Start()
    {
        SpawnAllMagazines();
        ShowPagesNear(CurrentDisplayedMagazine);
        UpdateDressAgain();
    }

    /// <summary>The look of the cover in view, or none for a cover saved without one.</summary>
    public PhotoLook? CurrentLook => CurrentRecord?.Look;

    void UpdateDressAgain() => DressAgainButton?.SetActive(CurrentLook != null);

    /// <summary>Takes the model of the cover in view into the studio of its collection, wearing the cover's outfit as
    /// her working copy. A model or collection locked now is offered for its price instead, as anywhere else.</summary>
    public void DressAgain()
    {
        if (CurrentLook?.Clone() is not { } look || DataManager.CharacterData is not { } models || look.Character >= models.Count) return;
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        var popUps = PopUpManager.Instance;
        if (models[look.Character].isLocked)
        {
            GlobalManager.LastDisplayedCharacter = look.Character;
            popUps?.ActivatePanel(PopUpManager.PopUp.UnlockModel);
            return;
        }
        int lockedCollection = DataManager.LockedDressupScenes?.FindIndex(s => s.SceneIndex == look.Collection && s.IsLocked) ?? -1;
        if (lockedCollection >= 0)
        {
            DiamondSceneClass.IndexToUnlock = lockedCollection;
            popUps?.ActivatePanel(PopUpManager.PopUp.UnlockLevel);
            return;
        }
        // Leaving the gallery: the covers deleted meanwhile go now, as on "Back".
        DeleteRemovedPhotos();
        GlobalManager.LastDisplayedCharacter = GlobalManager.LastPlayedCharacter = look.Character;
        GlobalManager.DressupSceneIndexSelected = look.Collection;
        models[look.Character].PrepareTemporaryData(look);
        TransitionManager.Instance?.StartClasicTransition();
        SceneChangingManager.Instance?.ChangeScene(SceneChangingManager.Scene.DressUp, 2, true);
    }

    /// <summary>Takes the cover in view out of the gallery; with the last one gone, the gallery leaves for the cover.</summary>
    public void DeleteCurrentMagazine()
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        if (Snap?.RemoveChild(CurrentDisplayedMagazine) is not { } page) return;
        if (page.GetComponent<MagazineLoader>() is { } loader)
        {
            _removedPhotos.Add(loader.Index);
            DropPhoto(loader);
        }
        GameObject.Destroy(page);
        Snap.GetComponent<ToggleNavigationButtons>()?.CalculateToggles();
        // A page after the one in view moves the rest up without a page change.
        ShowPagesNear(Snap.CurrentPage);
        UpdateDressAgain();
        if (_removedPhotos.Count < (DataManager.ScreenShots?.Count ?? 0)) return;
        DeleteRemovedPhotos();
        TransitionManager.Instance?.StartClasicTransition();
        SceneChangingManager.Instance?.ChangeScene(SceneChangingManager.Scene.CoverLS, 2, true);
    }

    /// <summary>Deletes the files and records of the covers taken out during this visit, the largest index first so
    /// the smaller ones stay valid. Done once: the list is emptied, so a second call removes nothing more.</summary>
    public void DeleteRemovedPhotos()
    {
        DebugList(_removedPhotos);
        _removedPhotos.Sort(new SortIntDescending());
        DebugList(_removedPhotos);
        var records = DataManager.ScreenShots;
        foreach (int index in _removedPhotos)
        {
            if (records == null || index < 0 || index >= records.Count)
            {
                Log.Error($"No saved picture {index} to delete");
                continue;
            }
            var path = records[index].path;
            // A photo still being read goes once the read is over, or the reader would find it gone.
            if (_inFlight.TryGetValue(path, out var reading)) reading.Completed += _ =>
            {
                AutoSave.DeleteAfterSave(path);
                AutoSave.Request("cover deleted");
            };
            else AutoSave.DeleteAfterSave(path);
            records.RemoveAt(index);
        }
        if (_removedPhotos.Count > 0) AutoSave.Request("cover deleted");
        _removedPhotos.Clear();
    }

    void SpawnAllMagazines()
    {
        atlases.Clear();
        atlases.AddRange(CoverLayers.Ordered(MagazineAtlases));
        var records = DataManager.ScreenShots;
        if (records == null || MagazineTemplate == null || Snap == null)
        {
            Log.Error("The gallery has no saved pictures, page template or pages to show them in");
            return;
        }
        for (int i = 0; i < records.Count; i++)
        {
            var page = MagazineTemplate.Instantiate(MagazineParent);
            page.GameObject.Name = $"Magazine {i}";
            page.Initialize(null, Layers(records[i], i), records[i].IsPerfectMagazine, i);
            Snap.AddChild(page.GameObject);
        }
    }

    Sprite?[] Layers(ScreenShotDataClass record, int index) => CoverLayers.Pictures(record, atlases, $"Saved cover {index}");

    /// <summary>The record of the cover in view; none when every page is gone.</summary>
    public ScreenShotDataClass? CurrentRecord
    {
        get
        {
            var records = DataManager.ScreenShots;
            if (Snap?.Content is not { } content || CurrentDisplayedMagazine < 0 || CurrentDisplayedMagazine >= content.ChildCount) return null;
            int index = content.GetChild(CurrentDisplayedMagazine).GameObject.GetComponent<MagazineLoader>()?.Index ?? -1;
            return records != null && index >= 0 && index < records.Count ? records[index] : null;
        }
    }

    /// <summary>Shows the covers of the pages within reach of <paramref name="page"/> and reads their photos; the
    /// others are hidden and let their photos go.</summary>
    void ShowPagesNear(int page)
    {
        if (Snap?.Content is not { } content) return;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).GameObject.GetComponent<MagazineLoader>() is not { } loader) continue;
            bool near = Math.Abs(i - page) <= PhotoReach;
            loader.ShowCover(near);
            if (near) ReadPhoto(loader);
            else DropPhoto(loader);
        }
    }

    void ReadPhoto(MagazineLoader loader)
    {
        if (loader.ShownPhoto != null || _reading.ContainsKey(loader) || _unreadable.Contains(loader)) return;
        var records = DataManager.ScreenShots;
        var path = records != null && loader.Index < records.Count ? records[loader.Index].path : "";
        if (!ScreenShotManager.IsInPictureFolder(path))
        {
            Log.Warning($"The picture '{path}' is not in the game's picture folder: the cover is shown without its photo");
            _unreadable.Add(loader);
            return;
        }
        // A cover saved a moment ago may still be on its way to the disk: its pixels are still at hand.
        if (ScreenShotManager.BeingWritten(path) is { } unwritten)
        {
            loader.ShowPhoto(unwritten);
            return;
        }
        if (!File.Exists(path))
        {
            Log.Error("Path was wrong: " + path);
            _unreadable.Add(loader);
            return;
        }
        var reading = GameEngine.Current.Assets.LoadTextureAsync(path);
        _reading[loader] = reading;
        _inFlight[path] = reading;
        reading.Completed += _ =>
        {
            if (_inFlight.GetValueOrDefault(path) == reading) _inFlight.Remove(path);
            PhotoRead(loader, reading);
        };
    }

    void PhotoRead(MagazineLoader loader, TextureLoader reading)
    {
        if (!_reading.TryGetValue(loader, out var awaited) || awaited != reading) return;
        _reading.Remove(loader);
        if (loader.IsDestroyed) return;
        if (reading.Texture == null) _unreadable.Add(loader); // the loader logged why
        else loader.ShowPhoto(reading.Texture);
    }

    void DropPhoto(MagazineLoader loader)
    {
        _reading.Remove(loader);
        if (loader.ShownPhoto is not { } photo) return;
        loader.ShowPhoto(null);
        GameEngine.Current.Rendering.Release(photo);
    }

    static void DebugList(List<int> list)
    {
        if (list.Count > 0) Log.Debug(string.Concat(list.Select(i => i + " ")));
    }
}
