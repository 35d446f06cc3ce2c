using System.Numerics;
using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.Desktop;

/// <summary>Builds the host the options ask for: the window, or the headless host at a fixed frame time, with
/// <c>prewarm</c> begun before the engine is made and the engine booted by <c>boot</c> (for the window, both while it
/// opens). Sound comes from the sound card unless muted; headless runs are always silent.</summary>
static class Hosts
{
    public static IHost Create(LaunchOptions options, EngineOptions engineOptions, Action<LogEntry> logSink, Action prewarm, Action<Glossy.Engine.Engine> boot)
    {
        Vector2? size = options.Size is { } s ? new Vector2(s.Width, s.Height) : null;
        if (!options.Headless)
            return new WindowHost(engineOptions.App.ProductName, () =>
            {
                // Only the window's start: a headless run compiles other code.
                CacheFolder.StartJitProfile();
                var fonts = WindowHost.BeginLoadingFonts(FontMemory);
                prewarm();
                var engine = new Glossy.Engine.Engine(WithAudio(engineOptions, RaylibAudioDevice.Open(mute: options.Mute)));
                engine.Log.Logged += logSink;
                StartupTimeline.Mark("engine made");
                engine.Fonts.Use(fonts.GetAwaiter().GetResult());
                StartupTimeline.Mark("font ready");
                boot(engine);
                return engine;
            }, size, iconFile: Path.Combine(AppContext.BaseDirectory, IconFile));
        prewarm();
        var host = new HeadlessHost(WithAudio(engineOptions, RaylibAudioDevice.Open(mute: true)));
        host.Engine.Log.Logged += logSink;
        host.Engine.Rendering.Renderer = new HeadlessRenderer { ScreenSize = size ?? new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) };
        boot(host.Engine);
        return host;
    }

    /// <summary>Written beside the executable from the generated art when it is built (see the project file).</summary>
    public const string IconFile = "glossy.png";

    static EngineOptions WithAudio(EngineOptions o, IAudioDevice audio) => new()
    {
        App = o.App, Clock = o.Clock, Seed = o.Seed, PreferencesFile = o.PreferencesFile, PhotoAlbumFolder = o.PhotoAlbumFolder, Audio = audio,
    };

    /// <summary>The font picked last time, beside the art in the cache folder.</summary>
    static string FontMemory => Path.Combine(CacheFolder.Root, "font.txt");
}
