using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.flow;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.shared.menu;

/// <summary>The game's five screens as bare test scenes, each with every menu button (in three rows, "Screen/Menu0"
/// to "Screen/Menu2"), a diamond counter and the pop-up layer with every panel the game builds, over the
/// cross-scene objects and a data store. The sounds are short tones named after the effects.</summary>
sealed class MenuBed : IDisposable
{
    public static readonly string[] SceneNames = ["CoverLS", "DressUp", "MyMagazines", "Podium", "Revista"];
    public static readonly PopUp[] Panels =
        [PopUp.Rate, PopUp.ScreenShotFrame, PopUp.PrivacyPolicy, PopUp.ResetGame, PopUp.DeletePhotoPopup, PopUp.BackButtonConfirm];

    public MenuBed(string scene = "CoverLS")
    {
        Host = FlowHost.Started(SceneNames.Select(n => new SceneDefinition(n, Build)).ToArray());
        var audio = AudioManager.Instance!;
        audio.AudioClips = Enum.GetValues<AudioManager.AudioClipName>()
            .Select(name => new CustomAudioClip { Name = name, Clip = new AudioClip(name.ToString(), 1, 8000, new short[800]) }).ToList();
        Automation = new Automation(Host);
        Load(scene);
    }

    public FlowHost Host { get; }
    public Automation Automation { get; }
    public PopUpManager PopUps => PopUpManager.Instance!;
    public List<string> Sounds => Host.Sounds.Played;
    public string Scene => Host.Scenes.ActiveScene.Name;
    public CharacterDataClass Model(int i) => DataManager.CharacterData![i];

    /// <summary>Loads <paramref name="scene"/> at once and lets it start; no sound is counted yet.</summary>
    public void Load(string scene)
    {
        Host.Scenes.LoadScene(scene);
        Host.Step(2);
        Sounds.Clear();
    }

    /// <summary>The path of a menu button: the rows hold five buttons each, in the order of the known names.</summary>
    public static string MenuPath(string button)
    {
        int i = Array.IndexOf(MenuNames, button);
        return $"Screen/Menu{i / 5}/{button}";
    }

    public MenuButtonsManager Menu(string button) => Automation.Require(MenuPath(button)).Transform.Parent!.GameObject.GetComponent<MenuButtonsManager>()!;

    public bool Tap(string path) => Automation.Tap(path);

    public bool IsShown(PopUp panel) => Automation.Find($"{PopUpLayer.PathOf(panel)}/Panel") is { ActiveInHierarchy: true };

    static readonly string[] MenuNames = new MenuButtonsManager().ButtonNames;

    static IEnumerable<object?> Build(Glossy.Engine.Scene scene)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        Ui.Camera(Palette.Blush).Build();
        var canvas = Ui.Canvas("Screen").Build().Transform;
        for (int row = 0; row < 3; row++)
            MenuRow.Build(canvas, Anchor.Bottom, 0, 100 + row * 100, MenuNames[(row * 5)..(row * 5 + 5)]).GameObject.Name = "Menu" + row;
        var counter = GameObject.CreateUI("Counter", canvas);
        counter.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(200, 60), new Vector2(0, -50));
        counter.AddComponent<Canvas>();
        counter.AddComponent<UICurrency>();
        PopUpLayer.Add(Panels);
        yield break;
    }

    public void Dispose()
    {
        Automation.Dispose();
        Host.Dispose();
    }
}
