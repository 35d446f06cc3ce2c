using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.shared.magazine;

/// <summary>The game started over small art (every magazine layer and its button, twelve of each) and brought to the
/// cover; saved covers are made on disk with photos of one colour each.</summary>
sealed class MagazineBed : IDisposable
{
    public const string Pages = "MyMagazines/Design/Magazines/Content";

    /// <param name="window">The window's size in pixels (the design's own without one).</param>
    public MagazineBed(System.Numerics.Vector2? window = null)
    {
        Host = new FlowHost();
        if (window is { } size) ((HeadlessRenderer)Host.Engine.Rendering.Renderer).ScreenSize = size;
        var art = TestArt.Write(Path.Combine(Host.DataPath, "art"), 1, Atlases());
        GameBoot.Start(Host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        Host.StepUntilCover();
        Automation = new Automation(Host);
        // The sounds are short tones named after the effects, so the recorder hears each one.
        AudioManager.Instance!.AudioClips = Enum.GetValues<AudioManager.AudioClipName>()
            .Select(name => new CustomAudioClip { Name = name, Clip = new AudioClip(name.ToString(), 1, 8000, new short[800]) }).ToList();
    }

    public const string Editor = "Revista/Design";

    /// <summary>Model 0's play brought to the cover editor with podium photos of <paramref name="photos"/>; waits until
    /// the transition that brings it in has ended (the intro starts then).</summary>
    public MagazineManager OpenEditor(params Color[] photos)
    {
        GlobalManager.LastPlayedCharacter = 0;
        DataManager.CharacterData![0].PrepareTemporaryData();
        CharacterDataClass.TemporaryPodiumSnapshots = photos.Select(c => (Texture?)Photo(c)).ToList();
        TransitionManager.Instance!.StartClasicTransition();
        SceneChangingManager.Instance!.ChangeScene(SceneChangingManager.Scene.Revista, 2, true);
        StepUntil(() => Scene == "Revista" && !TransitionManager.Instance.IsClassicTransitionOn);
        Host.Sounds.Played.Clear();
        return MagazineManager.Instance!;
    }

    /// <summary>Taps and lets the tap's frame run.</summary>
    public void Tap(string path)
    {
        Assert.True(Automation.Tap(path), path);
        Host.Step();
    }

    public void TapPhoto(int i) => Tap($"{Editor}/Photos/Photo{i}");

    /// <summary>Opens cover category <paramref name="c"/> and waits until its strip has slid in.</summary>
    public void OpenCategory(int c)
    {
        Tap($"{Editor}/CategoryBar/Categories/Category{c}");
        Host.Advance(1.5f);
    }

    public void TapItem(int i) => Tap($"**/Item{i}");

    public FlowHost Host { get; }
    public Automation Automation { get; }
    public string Folder => ScreenShotDataClass.GetDirectoryPath();

    /// <summary>Every magazine layer and its button, twelve of each.</summary>
    public static (string, (string, string)[])[] Atlases() => MagazineDataClass.Categories
        .SelectMany(c => new[] { (c.AtlasName("E"), Items("E-" + c.ElementName)), (c.AtlasName("B"), Items("B-" + c.ElementName)) }).ToArray();

    static (string, string)[] Items(string stem) => TestArt.Named(Enumerable.Range(1, 12).Select(k => stem + k).ToArray());

    /// <summary>A 480 × 740 photo of one colour.</summary>
    public static Texture Photo(Color colour)
    {
        var photo = new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight);
        for (int y = 0; y < photo.Height; y++)
            for (int x = 0; x < photo.Width; x++) photo.SetPixel(x, y, colour);
        return photo;
    }

    /// <summary>A saved cover: its photo written in the picture folder under <paramref name="name"/>, its record
    /// appended.</summary>
    public ScreenShotDataClass Save(string name, Color colour, int[] layers, bool perfect = false)
    {
        Directory.CreateDirectory(Folder);
        var path = Folder + "/" + name + ".png";
        File.WriteAllBytes(path, Photo(colour).EncodeToPng());
        return Record(path, layers, perfect);
    }

    /// <summary>A record of a cover whose photo is at <paramref name="path"/>, whatever lies there.</summary>
    public ScreenShotDataClass Record(string path, int[] layers, bool perfect = false)
    {
        var record = new ScreenShotDataClass { path = path, MagazineData = layers, IsPerfectMagazine = perfect };
        DataManager.ScreenShots!.Add(record);
        return record;
    }

    /// <summary>Changes to the gallery as the cover's button does and waits for it and its photos.</summary>
    public MyMagazineManager OpenGallery()
    {
        TransitionManager.Instance!.StartClasicTransition();
        SceneChangingManager.Instance!.ChangeScene(SceneChangingManager.Scene.MyMagazines, 2, true);
        StepUntil(() => Scene == "MyMagazines" && !TransitionManager.Instance.IsClassicTransitionOn);
        SettlePhotos();
        return MyMagazineManager.Instance!;
    }

    public string Scene => Host.Scenes.ActiveScene.Name;

    /// <summary>The pages in list order.</summary>
    public List<MagazineLoader> Shown() =>
        Automation.Require(Pages).Transform.Children.Select(c => c.GameObject.GetComponent<MagazineLoader>()!).ToList();

    /// <summary>The colour of a page's photo, or null when it holds none.</summary>
    public static Color? PhotoColour(MagazineLoader page) => page.ShownPhoto?.GetPixel(10, 10);

    /// <summary>Steps until the photos being read have come (they are read on workers).</summary>
    public void SettlePhotos()
    {
        StepUntil(() => !Host.Engine.Assets.IsLoading);
        Host.Step();
    }

    /// <summary>Steps until the save asked for meanwhile is written (a deleted cover's picture goes after it).</summary>
    public void SettleSave() => StepUntil(() => !AutoSave.Busy);

    public void StepUntil(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        Until.Holds(condition, what, () => Host.Step());

    /// <summary>Deletes the cover in view through the menu and the confirmation, as a player does.</summary>
    public void Delete()
    {
        Assert.True(Automation.Tap("Controls/Design/Menu/Delete"));
        Host.Step();
        Assert.True(Automation.Tap("**/YesBtn"));
        Host.Step();
    }

    public bool Logged(string text) => Host.Contains(text);

    public void Dispose()
    {
        Automation.Dispose();
        Host.Dispose();
    }
}
