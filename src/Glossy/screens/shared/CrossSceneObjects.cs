using System.Numerics;
using Glossy.Engine;
using Glossy.Currency;
using Glossy.Display;
using Glossy.Flow;

namespace Glossy.Screens;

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
        if (GameObject.Find(RootName) is not { IsDestroyed: false } && Describe().Build().GetComponent<TransitionManager>() is { } t)
            AddProgressOverlay(t);
    }

    /// <summary>Builds the start-up's progress overlay (inactive) among the transitions and hands its parts to
    /// <paramref name="t"/>. The overlay goes once the start-up is over, with its pictures and title sizes, and comes
    /// back this way if a progress bar is asked for again.</summary>
    internal static void AddProgressOverlay(TransitionManager t)
    {
        var fill = new Slot<Image>();
        var percent = new Slot<Text>();
        var canvas = t.Transform.Find("Transitions")!;
        var overlay = StartUpScreen.Describe(fill, percent).Build(canvas);
        // Under the fade through black, which draws over every other overlay.
        overlay.Transform.SetSiblingIndex(canvas.Find("BlackTransition")!.GetSiblingIndex());
        (t.PercentageTransition, t.PercentageProgressBar, t.ProgressText) = (overlay, fill, percent);
    }

    static Node Describe()
    {
        var links = new Slot<LinksManager>();
        var music = new Slot<AudioSource>();
        var effects = new Slot<AudioSource>();
        var classic = new Slot<GameObject>();
        var classicGroup = new Slot<CanvasGroup>();
        var interstitial = new Slot<GameObject>();
        var black = new Slot<TweenAnimation>();
        var blocker = new Slot<Button>();
        var console = new Slot<Text>();
        return Node.Plain(RootName)
            .With<SceneChangingManager>()
            .With<Counter>()
            .With<EventSystem>()
            .With<GlobalManager>(global => { global.LinksManager = links; global.LogConsole = console; })
            .With<LinksManager>().Into(links)
            .With<UICurrencyManager>()
            .With<AudioManager>(audio => { audio.MusicAudioSource = music; audio.EffectsAudioSource = effects; })
            .With<TransitionManager>(t =>
            {
                t.ClassicTransition = classic;
                t.ClassicTransitionGroup = classicGroup;
                t.InterstitialBlackTransition = interstitial;
                t.BlackTransition = black;
            })
            .With<UIManager>(ui => ui.BlockInputButton = blocker)
            .Children(
                Node.Plain("Music").With<AudioSource>(source => source.Loop = true).Into(music),
                Node.Plain("Effects").With<AudioSource>().Into(effects),
                Ui.Canvas("Transitions", OverlaySorting).Children(
                    new Node("ClassicTransition").Stretch().Image(Palette.Pink).With<CanvasGroup>().Into(classicGroup).Into(classic).Inactive().Children(
                        Ui.Design(Skin.TransitionBars).Arranged(Wide.Arrangement().Backdrop("Art")).Children(
                            Ui.Backdrop("Art", Skin.ClassicPicture, Skin.ClassicWidePicture),
                            new Node("Title").At(new Vector2(0.5f, 0.58f), 520, 140).Text("Glossy", 96, Color.White).Role(Skin.TitleLetters),
                            Ui.Picture("Logo", Skin.TitleLogo).At(new Vector2(0.5f, 0.58f), 520, 240),
                            new Node("Loading").At(new Vector2(0.5f, 0.42f), 400, 60).Text("Loading…", 34, Color.White))),
                    new Node("InterstitialBlackTransition").Stretch().Image(Color.Black).Into(interstitial).Inactive(),
                    // Last of the overlays: the fade through black draws over every other one.
                    new Node("BlackTransition").Stretch().Image(Color.Black.WithAlpha(0)).With<Image>(cover => cover.Enabled = false)
                        .With<TweenAnimation>(BlackFade).Into(black),
                    new Node("BlockInputButton").Stretch().Image(Color.Clear).Button().Into(blocker).Inactive(),
                    new Node("LogConsole").Stretch(inset: 12).Text("", 16, Color.FromHex("#FF4D6D"), TextAnchor.LowerLeft).Into(console)),
                Cheats ? CheatsPanel.Describe() : null)
            .Wire(root => root.DontDestroyOnLoad());
    }

    static void BlackFade(TweenAnimation fade)
    {
        fade.Type = TweenAnimationType.Alpha;
        fade.AutoPlay = false;
        fade.UseStartValue = true;
        fade.StartValue = Vector2.Zero;
        fade.EndValue = Vector2.One;
        fade.Duration = 0.35f;
        fade.Loops = 2;
        fade.LoopType = LoopType.Yoyo;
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
        if (GameObject.Find(RootName) is not { } root) return;
        Skin.Dress(root);
        // From now on every screen's design gets the bars in a wide window.
        if (root.GetComponent<AspectRationFitter>() == null && GameArt.HasAtlas("transitions") && GameArt.Sprite("transitions", "black-bars") is { } bars)
        {
            root.AddComponent<AspectRationFitter>().Texture = bars.ToTexture();
            AspectRationFitter.FitAllCanvases(true);
        }
    }
}
