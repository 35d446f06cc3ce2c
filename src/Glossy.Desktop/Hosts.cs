using System.Numerics;
using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.Desktop;

/// <summary>Builds the host the options ask for: the window, or the headless host at a fixed frame time.
/// Sound comes from the sound card unless muted; headless runs are always silent.</summary>
static class Hosts
{
    public static IHost Create(LaunchOptions options, EngineOptions engineOptions, Action<LogEntry> logSink)
    {
        Vector2? size = options.Size is { } s ? new Vector2(s.Width, s.Height) : null;
        engineOptions = new EngineOptions
        {
            App = engineOptions.App, Clock = engineOptions.Clock, Seed = engineOptions.Seed,
            PreferencesFile = engineOptions.PreferencesFile, Audio = RaylibAudioDevice.Open(mute: options.Mute || options.Headless),
        };
        if (!options.Headless)
        {
            var fonts = WindowHost.BeginLoadingFonts(FontMemory);
            var window = new WindowHost(engineOptions, size);
            window.Engine.Log.Logged += logSink;
            StartupTimeline.Mark("window open");
            window.UseInstalledFonts(fonts);
            StartupTimeline.Mark("font ready");
            return window;
        }
        var host = new HeadlessHost(engineOptions);
        host.Engine.Log.Logged += logSink;
        host.Engine.Rendering.Renderer = new HeadlessRenderer { ScreenSize = size ?? new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) };
        return host;
    }

    /// <summary>The font picked last time, beside the art in the cache folder.</summary>
    static string FontMemory => Path.Combine(CacheFolder.Root, "font.txt");
}
