using System.Numerics;
using Glossy.Engine;
using Glossy.Currency;
using Glossy.Display;
using Glossy.Flow;

namespace Glossy.Scenes;

using Engine = Glossy.Engine.Engine;

/// <summary>The objects that survive every scene load: the scene changer, the counter, the transitions and
/// their overlays. Built once, by the first scene that finds them missing.</summary>
static class CrossSceneObjects
{
    public const string RootName = "GameManagers";
    /// <summary>Over every screen's canvases.</summary>
    public const int OverlaySorting = 100;

    /// <summary>The run has cheats: the debug panel opens with F12.</summary>
    public static bool Cheats { get; set; }

    public static void EnsureBuilt()
    {
        if (GameObject.Find(RootName) is { IsDestroyed: false }) return;
        var root = new GameObject(RootName);
        // Wired while inactive: the components wake up with their references in place.
        root.SetActive(false);
        root.AddComponent<SceneChangingManager>();
        root.AddComponent<Counter>();
        root.AddComponent<EventSystem>();
        var global = root.AddComponent<GlobalManager>();
        global.LinksManager = root.AddComponent<LinksManager>();
        root.AddComponent<UICurrencyManager>();
        BuildAudio(root.AddComponent<AudioManager>());
        var transitions = root.AddComponent<TransitionManager>();
        var canvas = SceneBuilder.Canvas("Transitions", OverlaySorting, root.Transform).Transform;
        BuildOverlays(transitions, canvas);
        // A warm start has the start-up's pictures, bars too, before its first frame.
        StartUpScreen.DressWithArt(transitions.PercentageTransition!.Transform, StartUpScreen.Bars());
        BuildInputBlocker(root.AddComponent<UIManager>(), canvas);
        global.LogConsole = BuildLogConsole(canvas);
        if (Cheats) CheatsPanel.Build(root.Transform);
        root.DontDestroyOnLoad();
        root.SetActive(true);
    }

    /// <summary>Gives the cross-scene objects their sounds and pictures once the art is loaded; they start plain,
    /// as the art may not exist yet when they are built (a first start generates it behind the progress bar).</summary>
    public static void DressWithArt()
    {
        var assets = Engine.Current.Assets;
        if (AudioManager.Instance is { DefaultBGSound: null } audio && assets.Clips.Count > 0)
        {
            audio.AudioClips = Enum.GetValues<AudioManager.AudioClipName>()
                .Select(name => new CustomAudioClip { Name = name, Clip = assets.GetClip(name.ToString()) }).ToList();
            audio.DefaultBGSound = assets.GetClip("DefaultBG");
            audio.PodiumBGSound = assets.GetClip("PodiumBG");
        }
        if (!GameArt.HasAtlas("ui") || GameObject.Find(RootName) is not { } root) return;
        var classic = root.Transform.Find("Transitions/ClassicTransition/Design")!;
        if (root.GetComponent<AspectRationFitter>() != null || classic.Find("Art") != null) return; // dressed already
        var bars = GameArt.Sprite("transitions", "black-bars")?.ToTexture();
        if (bars != null)
        {
            // From now on every screen's design gets the bars in a wide window, this one's too.
            root.AddComponent<AspectRationFitter>().Texture = bars;
            AspectRationFitter.FitAllCanvases(true);
        }
        DressDesign(classic, "transitions", "transition-classic");
        ShowBars(classic, bars);
        TitleArtFor(classic);

        StartUpScreen.DressWithArt(root.Transform.Find("Transitions/PercentageTransition")!, bars);
        CheatsPanel.DressWithArt(root.Transform);
    }

    /// <summary>Lays the sprite under everything in an overlay's 9:16 <paramref name="design"/>, where the overlay's
    /// plain look stretched over the whole window; false when the art lacks it.</summary>
    public static bool DressDesign(Transform design, string atlas, string sprite)
    {
        if (GameArt.Sprite(atlas, sprite) == null) return false;
        var art = SceneBuilder.Cover(design, "Art", Color.White);
        Dress(art, atlas, sprite); // a raycast target, as the overlay is: nothing under it reacts
        art.Transform.SetSiblingIndex(0);
        return true;
    }

    /// <summary>The bars beside an overlay's 9:16 <paramref name="design"/> in a wide window, when there are any.</summary>
    public static void ShowBars(Transform design, Texture? bars)
    {
        if (bars == null || design.GameObject.GetComponent<AspectRatioFitter>() is not { } fitter) return;
        fitter.BarTexture = bars;
        fitter.ShowBars = true;
    }

    /// <summary>The overlay's lettered title gives way to the title art of <paramref name="atlas"/>, in the same
    /// place; true when it did.</summary>
    public static bool TitleArtFor(Transform overlay, string atlas = "ui")
    {
        if (overlay.Find("Title") is not RectTransform { GameObject.ActiveSelf: true } title || GameArt.Sprite(atlas, "title-logo") == null) return false;
        title.GameObject.SetActive(false);
        var art = SceneBuilder.Title(overlay, Color.White, atlas);
        art.RectTransform.Place(title.AnchorMin, new Vector2(520, 240), title.AnchoredPosition, new Vector2(0.5f));
        art.Transform.SetSiblingIndex(title.GetSiblingIndex());
        return true;
    }

    /// <summary>Puts the sprite on the image in place of its plain colour; false when the art lacks it.</summary>
    public static bool Dress(Image image, string atlas, string sprite, ImageType type = ImageType.Simple)
    {
        var picture = GameArt.Sprite(atlas, sprite);
        if (picture == null) return false;
        image.Sprite = picture;
        image.Color = Color.White;
        image.Type = type;
        return true;
    }

    static void BuildAudio(AudioManager audio)
    {
        AudioSource Source(string name, bool loop)
        {
            var source = new GameObject(name, audio.Transform).AddComponent<AudioSource>();
            source.Loop = loop;
            return source;
        }
        audio.MusicAudioSource = Source("Music", loop: true);
        audio.EffectsAudioSource = Source("Effects", loop: false);
    }

    static void BuildInputBlocker(UIManager ui, Transform canvas)
    {
        var cover = SceneBuilder.Cover(canvas, "BlockInputButton", Color.Clear);
        ui.BlockInputButton = cover.AddComponent<Button>();
        cover.GameObject.SetActive(false);
    }

    static Text BuildLogConsole(Transform canvas)
    {
        var console = SceneBuilder.Label(canvas, "LogConsole", "", 16, Color.FromHex("#FF4D6D"));
        console.RectTransform.Stretch(inset: 12);
        console.Alignment = TextAnchor.LowerLeft;
        return console;
    }

    static void BuildOverlays(TransitionManager t, Transform canvas)
    {
        var classic = SceneBuilder.Cover(canvas, "ClassicTransition", Palette.Pink);
        t.ClassicTransitionGroup = classic.AddComponent<CanvasGroup>();
        var design = SceneBuilder.Design(classic.Transform);
        SceneBuilder.Label(design, "Title", "Glossy", 96, Color.White).At(new Vector2(0.5f, 0.58f), new Vector2(520, 140));
        SceneBuilder.Label(design, "Loading", "Loading…", 34, Color.White).At(new Vector2(0.5f, 0.42f), new Vector2(400, 60));
        t.ClassicTransition = classic.GameObject;
        classic.GameObject.SetActive(false);

        var interstitial = SceneBuilder.Cover(canvas, "InterstitialBlackTransition", Color.Black);
        t.InterstitialBlackTransition = interstitial.GameObject;
        interstitial.GameObject.SetActive(false);

        (t.PercentageTransition, t.PercentageProgressBar, t.ProgressText) = StartUpScreen.Build(canvas);

        // Last sibling: the fade through black draws over every other overlay.
        var black = SceneBuilder.Cover(canvas, "BlackTransition", Color.Black.WithAlpha(0));
        black.Enabled = false;
        var fade = black.AddComponent<TweenAnimation>();
        fade.Type = TweenAnimationType.Alpha;
        fade.AutoPlay = false;
        fade.UseStartValue = true;
        fade.StartValue = Vector2.Zero;
        fade.EndValue = Vector2.One;
        fade.Duration = 0.35f;
        fade.Loops = 2;
        fade.LoopType = LoopType.Yoyo;
        t.BlackTransition = fade;
    }
}
