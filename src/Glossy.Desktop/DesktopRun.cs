using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>One run of the game: picks the host, boots the game, plays the script, honours the frame and time
/// limits, writes the screenshot and reports quitting.</summary>
static class DesktopRun
{
    public static int Run(LaunchOptions options)
    {
        var dataPath = DataFolder.Resolve(options.DataDir ?? Environment.GetEnvironmentVariable(GameInfo.DataFolderVariable), GameInfo.Identifier, out var refused);
        if (dataPath == null)
        {
            Console.Error.WriteLine(refused);
            return 2;
        }
        if (!options.Headless && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("There is no display to open the window on; use --headless, or run under one (xvfb-run works).");
            return 2;
        }
        // Not made here: the data store makes its folders, and when it cannot, the game plays on unsaved and says so.
        var engineOptions = new EngineOptions
        {
            App = GameInfo.App(dataPath, browser: !options.Headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(GameInfo.NoBrowserVariable))),
            Seed = options.Seed ?? Environment.TickCount,
            PreferencesFile = Path.Combine(dataPath, "preferences.json"),
            PhotoAlbumFolder = options.PicturesDir == null ? null : Path.GetFullPath(options.PicturesDir),
        };
        float artScale = ArtScale.ForWindow(options.Size?.Height);
        var boot = options with
        {
            PrepareArt = options.PrepareArt ?? ((progress, ct) => ArtPreparation.Prepare(artScale, progress, ct)),
            MadeArt = options.MadeArt ?? (() => ArtPreparation.Made(artScale)),
            ArtForRows = options.ArtForRows ?? ArtPreparation.ForRows,
        };
        using IHost host = Hosts.Create(options, engineOptions, e => Console.Error.WriteLine($"[{e.Level}] {e.Message}"),
            prewarm: () => GameBoot.Prewarm(boot),
            boot: engine =>
            {
                GameBoot.Start(engine, boot);
                StartupTimeline.Mark("game booted");
            });
        var engine = host.Engine;
        if (options.Monkey is { } monkey) return MonkeyRun.Play(host, monkey.Seed, monkey.Events, options.Scene ?? "CoverLS", options.Busy);
        if (options.Script != null)
        {
            using var automation = new Automation(host);
            PlayScript(options.Script, automation, host);
        }
        InputRecorder.Start(engine);
        RunUntilDone(host, options, scripted: options.Script != null);
        InputRecorder.Finish(engine);

        if (options.Screenshot != null) Save(engine.Rendering.ReadScreen(), options.Screenshot);
        // The window opens where it was left next time; a size asked for on the command line is this start's only.
        if (host is Glossy.Engine.Raylib.WindowHost window && options.Size == null) window.Placement.Write(engine.Preferences);
        engine.NotifyQuit();
        return 0;
    }

    static void PlayScript(string path, Automation automation, IHost host)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Script '{path}' could not be read: {e.Message}");
            return;
        }
        InputScript.Parse(lines, path).Play(automation, file => Save(host.Engine.Rendering.ReadScreen(), file));
    }

    /// <summary>Frames run until a limit is reached, the game quits or the window closes; a headless run with no
    /// limit ends with its script (or after one frame).</summary>
    static void RunUntilDone(IHost host, LaunchOptions options, bool scripted)
    {
        var engine = host.Engine;
        bool limited = options.Frames != null || options.Seconds != null;
        // Without a window to close or a limit to reach, the loop below might not end, so this
        // case is settled here.
        if (options.Headless && !limited)
        {
            if (!scripted) host.Step();
            return;
        }
        while (!engine.App.QuitRequested && !host.CloseRequested)
        {
            // Compared with the engine's own frame count, not one begun at this loop. Testing
            // before the step means that a limit of 1 with no frame run yet gives exactly one
            // frame.
            if (options.Frames is { } f && engine.Timer.FrameCount >= f) break;
            // The small tolerance absorbs rounding in summed frame times: with a limit of 1, a
            // clock at 0.9999995 stops here and does not run an extra frame.
            if (options.Seconds is { } s && engine.Timer.Now >= s - 1e-6) break;
            host.Step();
        }
    }

    static void Save(Texture picture, string file)
    {
        try
        {
            // The full path gives a bare name such as shot.png the current directory as its
            // folder; a null result means a root, which has no parent to create.
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, picture.EncodeToPng());
            Log.Info($"Screenshot written to {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot '{file}' could not be written: {e.Message}");
        }
    }
}
