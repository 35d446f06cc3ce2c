using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.podium;

/// <summary>The game started straight on the podium, over a small art folder: five categories of twelve 4 × 4
/// items on the stage and on the buttons, the stage's defaults, the category looks and the first model.</summary>
sealed class PodiumBed : IDisposable
{
    public const int Items = 12;

    public FlowHost Host { get; }
    public Automation Automation { get; }

    public PodiumBed(FlowHost? host = null)
    {
        Host = host ?? new FlowHost();
        var art = Art(Path.Combine(Host.DataPath, "art"));
        GameBoot.Start(Host.Engine, new LaunchOptions { Scene = "Podium", PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        Automation = new Automation(Host);
        WaitForPodium();
    }

    /// <summary>Steps until the podium has started (its scene change done).</summary>
    public void WaitForPodium()
    {
        for (int i = 0; i < 1200 && !(Host.Scenes.ActiveScene.Name == "Podium" && PodiumMainManager.Instance != null); i++) { Thread.Sleep(1); Host.Step(); }
        Host.Step(2);
    }

    static string Art(string root)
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
        return TestArt.Write(root, 100, atlases.ToArray());
    }

    public PodiumMainManager Main => PodiumMainManager.Instance!;
    public PodiumManager Photos => PodiumManager.Instance!;
    public Image StageSlot(int category) => Main._podiumImages[category]!;

    public bool Tap(string path) => Automation.Tap(path);

    public void Dispose()
    {
        Automation.Dispose();
        Host.Dispose();
    }
}
