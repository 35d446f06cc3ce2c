using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.flow;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.screens.dressup;

/// <summary>The real studio, model select and a stand-in podium over a small art folder: model 1's pictures and the
/// element and button atlases of collections 0 and 2 with the game's item counts (every picture 4 × 4 pixels). The
/// data store is loaded first (in "Ready"), so a test can shape the save before it opens a screen.</summary>
sealed class StudioBed : IDisposable
{
    static int[] CountsOf(int collection) => Enumerable.Range(0, DressupDataClass.IndividualCategoryElementCount).Select(c => DressupDataClass.ItemCount(collection, c)).ToArray();

    /// <summary>Item counts per category of the collections the art holds.</summary>
    public static readonly Dictionary<int, int[]> Counts = new()
    {
        [0] = CountsOf(0),
        [2] = CountsOf(2),
    };

    public const string Bar = "DressUp/Design/CategoryBar/Bar/Viewport/Content";
    public const string Strip = "DressUp/Design/StripHolder/Strip/List";

    public FlowHost Host { get; }
    public Automation Automation { get; }

    /// <param name="window">The window's size in pixels (the design's own without one).</param>
    public StudioBed(System.Numerics.Vector2? window = null)
    {
        Host = FlowHost.Started(
            new SceneDefinition("Ready", WithStore(_ => [])),
            new SceneDefinition("DressUp", WithStore(DressUpScene.Build)),
            new SceneDefinition("CoverLS", WithStore(CoverLSScene.Build)),
            new SceneDefinition("Podium", WithStore(_ => [])));
        if (window is { } size) ((HeadlessRenderer)Host.Engine.Rendering.Renderer).ScreenSize = size;
        var art = Art(Path.Combine(Host.DataPath, "art"));
        GameArt.PrepareArt = (_, _) => Task.FromResult<string?>(art);
        Automation = new Automation(Host);
        Load("Ready");
    }

    static Func<Scene, IEnumerable<object?>> WithStore(Func<Scene, IEnumerable<object?>> build) => scene => Store(scene, build);

    static IEnumerable<object?> Store(Scene scene, Func<Scene, IEnumerable<object?>> build)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        foreach (var step in build(scene)) yield return step;
    }

    static string Art(string root) => TestArt.Write(root, 1, Atlases().ToArray());

    /// <summary>Model 1's pictures and both collections' element and button atlases.</summary>
    public static List<(string, (string, string)[])> Atlases()
    {
        var atlases = new List<(string, (string, string)[])>
        {
            ("pers1", TestArt.Named("pers1", "pers1-coafura0", "mana-pers1", "pers1-wink", "pers1-clipit1", "pers1-clipit2", "nor", "text")),
        };
        foreach (var (collection, counts) in Counts)
        {
            var categories = DressupDataClass.CategoriesOf(collection);
            for (int c = 0; c < categories.Count; c++)
                foreach (var kind in new[] { "E", "B" })
                {
                    string prefix = collection > 0 ? $"{kind}-L{collection}-" : $"{kind}-";
                    atlases.Add((categories[c].AtlasName(kind, collection),
                        TestArt.Named(Enumerable.Range(1, counts[c]).Select(k => prefix + categories[c].ElementName + k).ToArray())));
                }
        }
        return atlases;
    }

    /// <summary>Loads <paramref name="scene"/> in the background, as the game does (its atlases load over frames),
    /// and lets it start.</summary>
    public void Load(string scene)
    {
        Host.Scenes.LoadSceneAsync(scene);
        Arrive(scene);
        Host.Step(2);
    }

    /// <summary>Steps until <paramref name="scene"/> is the active one: its atlases decode on worker threads, so a
    /// busy machine takes more frames to get there.</summary>
    public void Arrive(string scene)
    {
        Until.Holds(() => Host.Scenes.ActiveScene.Name == scene, $"scene '{scene}' active", () => Host.Step());
        if (Host.Scenes.ActiveScene.Name != scene) throw new TimeoutException($"'{scene}' did not load");
    }

    public static CharacterDataClass Model => DataManager.CharacterData![0];

    /// <summary>Opens the studio on model 0 in <paramref name="collection"/>, as the chooser leaves it.</summary>
    public void Open(int collection = 0)
    {
        GlobalManager.LastDisplayedCharacter = GlobalManager.LastPlayedCharacter = 0;
        GlobalManager.DressupSceneIndexSelected = collection;
        Model.PrepareTemporaryData();
        Load("DressUp");
    }

    public static int[] Look => CharacterDataClass.TemporaryDressupData[GlobalManager.DressupSceneIndexSelected];
    public static MainButtonsLoader Categories => MainButtonsLoader.Instance!;
    public static SecondaryButtonsLoader Items => SecondaryButtonsLoader.Instance!;
    public static CharacterController View => DressupManager.Instance!.Character!;
    public static Camera TheCamera => Camera.Main!;
    public static VerticalScrollSnap List => Items._strip!;
    public PopUpManager PopUps => PopUpManager.Instance!;

    /// <summary>A tap on category <paramref name="category"/> of the bar, as a click on its button.</summary>
    public void OpenCategory(int category, float settle = 1.6f)
    {
        Categories._mainButtons[category].OnClick.Invoke();
        Host.Advance(settle);
    }

    /// <summary>A click on item <paramref name="item"/> of the open category, on the screen, where the player sees it.</summary>
    public bool TapItem(int item)
    {
        var button = Items.Buttons[item].GameObject;
        bool tapped = Automation.Tap(button.Path);
        Host.Step();
        return tapped;
    }

    /// <summary>The group shown by each page of the strip, in page order.</summary>
    public static string[] PageGroups => Enumerable.Range(0, List.PageCount).Select(p => List.Content!.GetChild(p).GameObject.Name).ToArray();

    public static bool Framed(int item) => Items._itemSelectionManager!.Frame!.Framed == Items.Buttons[item].Transform;
    public static bool NothingFramed => Items._itemSelectionManager!.Frame!.Framed == null;

    public static int Bursts => Glossy.Engine.Engine.Current.Scenes.FindComponents<ParticleSystem>().Count(p => p.GameObject.Name.StartsWith("SelectionBurst", StringComparison.Ordinal) && p.GameObject.ActiveInHierarchy);

    public bool Shows(PopUp panel) => PopUps.CurrentActivePopUp == panel && PopUps.PanelOf(panel)?.Panel is { ActiveSelf: true };

    public void Dispose()
    {
        Automation.Dispose();
        Host.Dispose();
    }
}
