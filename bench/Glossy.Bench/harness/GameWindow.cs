using System.Numerics;
using Glossy.Desktop;
using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.Bench;

/// <summary>The game started in its 9:16 window, on a data folder of its own that goes afterwards.</summary>
static class GameWindow
{
    /// <summary>Starts the game (in <paramref name="scene"/>, or on the cover) and hands the window to <paramref name="play"/>.</summary>
    public static void Run(string name, string? scene, Action<WindowHost> play)
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-bench-{name}-{Guid.NewGuid():N}");
        // Pictures saved as a player saves them land in the run's own folder, never the user's.
        var options = new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice(), PhotoAlbumFolder = Path.Combine(data, "Pictures") };
        try
        {
            using var host = new WindowHost(options, new Vector2(576, 1024));
            host.UseInstalledFonts();
            GameBoot.Start(host.Engine, new LaunchOptions { Scene = scene, PrepareArt = ArtPreparation.Prepare });
            play(host);
            HostSteps.UntilSaved(host);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }
}
