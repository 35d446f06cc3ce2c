using System.Collections;
using System.Globalization;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The drawing and writing of one exported cover, on an object of its own that outlives the screen it was
/// asked on: a player who leaves while it runs still gets the whole picture. Its rigs hang under it; it goes away
/// once the picture is on the disk or has failed.</summary>
public sealed class CoverExportJob : Component
{
    readonly List<GameObject> _rigs = new();

    /// <summary>Raised once, with the path written or none when the picture could not be saved.</summary>
    public event Action<string?>? Finished;

    /// <summary>Starts exporting <paramref name="record"/> on a new object that survives scene loads.</summary>
    public static CoverExportJob Start(ScreenShotDataClass record)
    {
        var holder = Node.Plain("Cover Export").With<CoverExportJob>().Build();
        holder.DontDestroyOnLoad();
        var job = holder.GetComponent<CoverExportJob>()!;
        job.StartRoutine(job.Run(record));
        return job;
    }

    IEnumerator Run(ScreenShotDataClass record)
    {
        var look = record.Look;
        var atlases = Atlases(look);
        foreach (var _ in GameArt.Prepare(atlases.Contains)) yield return null;

        Texture? photo = null;
        if (look == null && (photo = ScreenShotManager.BeingWritten(record.path)) == null)
        {
            var reading = ReadPhoto(record.path);
            while (reading is { IsDone: false }) yield return null;
            photo = reading?.Texture;
        }

        Slot<Camera> podiumCamera = new(), coverCamera = new();
        var stage = Enumerable.Range(0, PodiumDataClass.DistinctElementCount).Select(_ => new Slot<Image>()).ToArray();
        Slot<CharacterController> model = new();
        Slot<RawImage> shownPhoto = new();
        Slot<GameObject> perfect = new();
        var layers = MagazineCover.LayerSlots();
        _rigs.Add(CoverExportRig.Cover(coverCamera, shownPhoto, layers, perfect).Build(Transform));
        if (look != null)
        {
            _rigs.Add(CoverExportRig.Podium(podiumCamera, stage, model).Build(Transform));
            Pose(look, stage, model.Value);
        }
        ShowLayers(record, layers, perfect.Value);
        // The layers' full-size pictures go up over the frames before the drawing, not all in its frame.
        do yield return null; while (Engine.Current.Rendering.UploadsPending);

        int scale = look == null ? 1 : CoverExport.LookScale;
        int width = ScreenShotDataClass.screenShotWidth * scale, height = ScreenShotDataClass.screenShotHeight * scale;
        if (look != null)
        {
            var drawing = podiumCamera.Value.RenderOnceAsync(width, height);
            while (!drawing.IsCompleted) yield return null;
            photo = drawing.IsCompletedSuccessfully ? drawing.Result : null;
            if (photo == null) Log.Error($"Drawing the look failed: {drawing.Exception?.GetBaseException().Message}; the cover is exported without it");
        }
        ShowPhoto(shownPhoto.Value, photo);
        do yield return null; while (Engine.Current.Rendering.UploadsPending);

        var cover = coverCamera.Value.RenderOnceAsync(width, height);
        while (!cover.IsCompleted) yield return null;
        DropRigs();
        if (photo != null) Engine.Current.Rendering.Release(photo);
        if (!cover.IsCompletedSuccessfully)
        {
            Log.Error($"Drawing the cover failed: {cover.Exception?.GetBaseException().Message}");
            Done(null);
            yield break;
        }

        yield return null; // the drawing and the handing over to the writer each take a frame of their own
        var engine = Engine.Current;
        var names = Names();
        var saving = ScreenShotManager.SaveInBackground(cover.Result, engine.Gallery.AlbumFolder, names, handOver: true);
        while (!saving.IsCompleted) yield return null;
        if (saving.Result == null)
        {
            var fallback = Path.Combine(engine.App.DataPath, "Exports");
            Log.Warning($"The pictures folder '{engine.Gallery.AlbumFolder}' cannot be written: the picture goes to '{fallback}'");
            saving = ScreenShotManager.SaveInBackground(cover.Result, fallback, names, handOver: true);
            while (!saving.IsCompleted) yield return null;
        }
        Done(saving.Result);
    }

    /// <summary>The atlases the cover is drawn from: its layers', and with a look the model's, her outfit's and the stage's.</summary>
    static HashSet<string> Atlases(PhotoLook? look)
    {
        var names = MagazineCover.ElementAtlases.ToHashSet();
        if (look == null) return names;
        names.Add(ModelArt.AtlasName(look.Character));
        names.UnionWith(ModelArt.WornAtlases([(look.Collection, look.Outfit)]));
        names.Add("stage");
        foreach (var c in PodiumDataClass.Categories) names.Add(c.AtlasName("E"));
        return names;
    }

    static TextureLoader? ReadPhoto(string path)
    {
        if (!ScreenShotManager.IsInPictureFolder(path))
        {
            Log.Warning($"The picture '{path}' is not in the game's picture folder: the cover is exported without its photo");
            return null;
        }
        if (File.Exists(path)) return Engine.Current.Assets.LoadTextureAsync(path);
        Log.Error("Path was wrong: " + path);
        return null;
    }

    /// <summary>The stage, the model's outfit, place and side as the look holds them.</summary>
    static void Pose(PhotoLook look, Slot<Image>[] stage, CharacterController model)
    {
        var defaults = PodiumWorld.DefaultSprites();
        for (int c = 0; c < stage.Length; c++)
        {
            int item = c < look.Stage.Length ? look.Stage[c] : -1;
            if (item == -1)
            {
                StageSlots.ShowDefault(stage[c], c, defaults);
                continue;
            }
            var atlas = ModelArt.Loaded(PodiumDataClass.Categories[c].AtlasName("E"));
            var items = atlas == null ? [] : SpriteArrayOrder.GetArrangedArray(atlas);
            StageSlots.Show(stage[c], item >= 0 && item < items.Length ? items[item] : null);
        }
        model.ShowLook(look.Character, look.Collection, look.Outfit, OutfitColours.FromStored(look.Colours, look.Outfit, "The exported cover's look"));
        model.RectTransform.AnchoredPosition = new Vector2(look.X, look.Y);
        if (look.Flipped) model.Flip();
    }

    static void ShowLayers(ScreenShotDataClass record, Slot<Image>[] layers, GameObject perfect)
    {
        var atlases = CoverLayers.Ordered(MagazineCover.ElementAtlases.Select(ModelArt.Loaded));
        var pictures = CoverLayers.Pictures(record, atlases, "The exported cover");
        for (int c = 0; c < layers.Length; c++)
        {
            layers[c].Value.GameObject.SetActive(pictures[c] != null);
            if (pictures[c] != null) layers[c].Value.Sprite = pictures[c];
        }
        perfect.SetActive(record.IsPerfectMagazine);
    }

    static void ShowPhoto(RawImage image, Texture? photo)
    {
        image.Texture = photo;
        image.Enabled = photo != null;
    }

    /// <summary>"Cover DATE TIME.png" of now, numbered when the name is taken.</summary>
    static IEnumerable<string> Names()
    {
        var stamp = Engine.Current.Clock.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        return PhotoGallery.NumberedNames($"Cover {stamp}.png");
    }

    void Done(string? path)
    {
        if (path != null) Log.Info($"Cover exported to '{path}'");
        Finished?.Invoke(path);
        GameObject.Destroy(GameObject);
    }

    void DropRigs()
    {
        foreach (var rig in _rigs) GameObject.Destroy(rig);
        _rigs.Clear();
    }
}
