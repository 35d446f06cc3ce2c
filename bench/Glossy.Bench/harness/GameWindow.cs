using System.Numerics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;

namespace Glossy.Bench;

/// <summary>The game in a 576 × 1024 window, as a player starts it, brought to the cover for a benchmark.</summary>
public static class GameWindow
{
    /// <summary>The game on data folder <paramref name="data"/>, silent, at the cover with the start-up gone and a
    /// second more.</summary>
    public static WindowHost AtCover(string data)
    {
        var host = new WindowHost(new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() }, new Vector2(576, 1024));
        host.UseInstalledFonts();
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = ArtPreparation.Prepare });
        HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "CoverLS" && !TransitionManager.Instance!.PercentageTransition!.ActiveSelf, 120, "The cover");
        host.Step(60);
        return host;
    }
}
