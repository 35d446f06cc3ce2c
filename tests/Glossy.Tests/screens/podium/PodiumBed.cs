using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.podium;

/// <summary>The game started straight on the podium, over a small art folder: five categories of twelve 4 × 4
/// items on the stage and on the buttons, the stage's defaults, the category looks, the first model and the cover layers.</summary>
sealed class PodiumBed : IDisposable
{
    public const int Items = PodiumDataClass.ItemsPerCategory;

    public FlowHost Host { get; }
    public Automation Automation { get; }

    public PodiumBed(FlowHost? host = null)
    {
        Host = host ?? new FlowHost();
        var art = Art(Path.Combine(Host.DataPath, "art"));
        GameBoot.Start(Host.Engine, new LaunchOptions { Scene = "Podium", PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        Automation = new Automation(Host);
        WaitForPodium();
        // Short tones named after the effects, so the sounds played can be told apart.
        AudioManager.Instance!.AudioClips = Enum.GetValues<AudioManager.AudioClipName>()
            .Select(name => new CustomAudioClip { Name = name, Clip = new AudioClip(name.ToString(), 1, 8000, new short[80]) }).ToList();
        Host.Sounds.Played.Clear();
    }

    /// <summary>A fresh start of the game on the save that <paramref name="earlier"/> wrote.</summary>
    public static PodiumBed OnTheSaveOf(PodiumBed earlier)
    {
        DataManager.Instance!.SaveGameData();
        var host = new FlowHost();
        foreach (var file in Directory.EnumerateFiles(earlier.Host.DataPath, "*", SearchOption.AllDirectories).Where(f => !f.Contains("/art/")))
        {
            var to = Path.Combine(host.DataPath, Path.GetRelativePath(earlier.Host.DataPath, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        earlier.Dispose();
        return new PodiumBed(host);
    }

    /// <summary>Changes to <paramref name="scene"/> as the game does, and waits for the podium when it is the one.</summary>
    public void GoTo(SceneChangingManager.Scene scene)
    {
        SceneChangingManager.Instance!.ChangeScene(scene, 0, true);
        Until.Holds(() => Host.Scenes.ActiveScene.Name == scene.ToString(), $"scene '{scene}' active", () => Host.Step());
        if (scene == SceneChangingManager.Scene.Podium) WaitForPodium();
    }

    /// <summary>Steps until the podium has started (its scene change done).</summary>
    public void WaitForPodium()
    {
        Until.Holds(() => Host.Scenes.ActiveScene.Name == "Podium" && PodiumMainManager.Instance != null, "the podium started", () => Host.Step());
        Host.Step(2);
    }

    static string Art(string root)
    {
        TestArt.Write(root, 100, Atlases().ToArray());
        // The model's pictures red on her right and blue on her left, so she looks different flipped.
        var sides = Enumerable.Range(0, 16).SelectMany(i => i % 4 < 2 ? new byte[] { 220, 40, 40, 255 } : new byte[] { 40, 40, 220, 255 }).ToArray();
        File.WriteAllBytes(Path.Combine(root, "atlases", "pers1-0.png"), PngEncoder.Encode(4, 4, sides));
        return root;
    }

    /// <summary>The stage's defaults, the category looks, the first model and the five categories' items.</summary>
    public static List<(string, (string, string)[])> Atlases()
    {
        var atlases = new List<(string, (string, string)[])>
        {
            ("stage", TestArt.Named("wall-default", "floor-default")),
            ("categories", TestArt.Named(PodiumDataClass.Categories.SelectMany(c => new[] { $"cat-{c.FolderName}-off", $"cat-{c.FolderName}-on" }).ToArray())),
            ("pers1", TestArt.Named("pers1", "pers1-coafura0", "mana-pers1", "pers1-wink", "pers1-clipit1", "pers1-clipit2", "nor", "text")),
        };
        foreach (var c in PodiumDataClass.Categories)
        {
            // Named out of their numbers' order: the strip must go by the numbers.
            var order = Enumerable.Range(1, Items).Reverse().ToArray();
            atlases.Add((c.AtlasName("E"), TestArt.Named(order.Select(k => $"E-{c.ElementName}{k}").ToArray())));
            atlases.Add((c.AtlasName("B"), TestArt.Named(order.Select(k => $"B-{c.ElementName}{k}").ToArray())));
        }
        // The cover layers, for the covers made from the podium's photos.
        foreach (var c in MagazineDataClass.Categories)
            atlases.Add((c.AtlasName("E"), TestArt.Named(Enumerable.Range(1, Items).Select(k => $"E-{c.ElementName}{k}").ToArray())));
        return atlases;
    }

    public PodiumMainManager Main => PodiumMainManager.Instance!;
    public PodiumManager Photos => PodiumManager.Instance!;
    public PodiumSecondaryLoader Strip => PodiumSecondaryLoader.Instance!;
    public PodiumTouchCharacterTutorial Tutorial => PodiumTouchCharacterTutorial.Instance!;
    public PopUpManager PopUps => PopUpManager.Instance!;
    public List<string> Sounds => Host.Sounds.Played;
    public Image StageSlot(int category) => Main._podiumImages[category]!;
    public RectTransform Model => Photos.Character!.RectTransform;
    public ItemButton Item(int index) => Strip.Buttons[index].GetComponent<ItemButton>()!;
    public HighlightFrame Frame => Automation.Find("**/HighlightFrame")?.GetComponent<HighlightFrame>()
        ?? Host.Scenes.FindComponent<HighlightFrame>(includeInactive: true)!;

    public static readonly string[] Words = PodiumDataClass.Categories.Select(c => c.FolderName).ToArray();

    public bool Tap(string path) => Automation.Tap(path);

    /// <summary>Opens category <paramref name="category"/> and lets the strip finish sliding.</summary>
    public void Open(int category)
    {
        Tap("Podium/Design/Decor/Categories/" + Words[category]);
        Host.Advance(1f);
    }

    public bool TapItem(int index) => Tap($"**/Item{index}");

    public void Menu(string button) => Tap("**/" + button);

    /// <summary>The player has seen the drag tutorial before: it ends now, as a first touch would end it.</summary>
    public void SkipTutorial()
    {
        Tutorial.StopTutorial();
        Host.Advance(0.6f);
    }

    public void Dispose()
    {
        Automation.Dispose();
        Host.Dispose();
    }
}
