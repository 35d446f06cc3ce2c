using System.Diagnostics;
using Raylib_cs;

namespace Glossy.Bench;

/// <summary>Process start to the first frame of the start-up bar, against an empty Raylib window started the same
/// way, and process start to the cover taking input less its designed one-second hold. The game is measured as it
/// ships: published (precompiled) from this source tree first. Warm: the art cache, the save and the start-up's JIT
/// profile exist (a first run and a run that quits make them). Needs a display (run under xvfb-run).</summary>
public sealed class StartupBenchmark : IBenchmark
{
    public const string EmptyWindowChild = "--empty-window-child";
    const string FirstFrameLine = "first frame drawn";
    /// <summary>Starts of each; single starts vary by tens of milliseconds, the median of this many much less.</summary>
    const int Runs = 15;
    /// <summary>The start-up shows "100%" this long before the cover appears: by design, not overhead.</summary>
    const double DesignedHold = 1.0;

    public string Name => "startup";

    public void Run(Figures figures, RunSize size)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"glossy-bench-startup-{Guid.NewGuid():N}");
        var data = Path.Combine(scratch, "data");
        try
        {
            var shipped = Publish(Path.Combine(scratch, "game"));
            // Started as a player starts it: its own executable, on the runtime it carries.
            var game = new[] { Path.Combine(shipped, "Glossy.Desktop"), "--mute", "--size", "576x1024", "--seconds", "60", "--data-dir", data };
            Measured(game, "Scene 'CoverLS' takes input"); // warms the art cache, the save and the disk cache
            EndsByItself(game); // as a player's session ends, leaving what the next start reuses
            var emptyWindow = new[] { Path.Combine(AppContext.BaseDirectory, "Glossy.Bench"), EmptyWindowChild };
            var firstFrame = new List<double>();
            var coverReady = new List<double>();
            var empty = new List<double>();
            // Game and baseline in turns, so a machine that slows down or speeds up weighs on both alike.
            for (int i = 0; i < size.Of(Runs, 1); i++)
            {
                var times = Measured(game, "Start-up screen shown", "Scene 'CoverLS' takes input");
                firstFrame.Add(times[0]);
                coverReady.Add(times[1]);
                empty.Add(Measured(emptyWindow, FirstFrameLine)[0]);
            }
            figures.Report("first_progress_frame_ms", Median(firstFrame) * 1000, "ms");
            figures.Report("empty_window_ms", Median(empty) * 1000, "ms");
            figures.Report("first_progress_frame_over_empty_ms", (Median(firstFrame) - Median(empty)) * 1000, "ms");
            figures.Report("cover_ready_overhead_s", Median(coverReady) - DesignedHold, "s");
        }
        finally { if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true); }
    }

    /// <summary>Publishes the desktop game of the source tree this benchmark was built from into
    /// <paramref name="folder"/>, the way it ships.</summary>
    static string Publish(string folder)
    {
        var project = Path.Combine(SourceTree(), "src", "Glossy.Desktop");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // No build servers left running beside the measured starts.
        foreach (var a in new[] { "publish", project, "-c", "Release", "-o", folder, "-v", "q", "-nologo", "--disable-build-servers" }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"Publishing the game failed:\n{output.Result}{errors}");
        return folder;
    }

    static string SourceTree()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Glossy.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No source tree (Glossy.slnx) above {AppContext.BaseDirectory}");
    }

    /// <summary>Runs the game for a few seconds of its own time and lets it quit.</summary>
    static void EndsByItself(string[] game)
    {
        var args = game.ToArray();
        args[Array.IndexOf(args, "--seconds") + 1] = "3";
        using var p = Process.Start(Start(args))!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (p.WaitForExit(TimeSpan.FromSeconds(90))) return;
        p.Kill(entireProcessTree: true);
        throw new InvalidOperationException($"{string.Join(' ', args)} did not end by itself");
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The program <paramref name="command"/> starts with, given the rest, its output read here.</summary>
    static ProcessStartInfo Start(string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command[1..]) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Starts <paramref name="args"/> (a program and what it is given) and gives the seconds from the start
    /// to the first output line holding each of <paramref name="marks"/>, in order; the process is ended after the
    /// last.</summary>
    static double[] Measured(string[] args, params string[] marks)
    {
        var info = Start(args);
        var times = new double[marks.Length];
        int next = 0;
        using var done = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        void OnLine(object _, DataReceivedEventArgs e)
        {
            lock (times)
            {
                if (e.Data == null || next >= marks.Length || !e.Data.Contains(marks[next], StringComparison.Ordinal)) return;
                times[next++] = clock.Elapsed.TotalSeconds;
                if (next == marks.Length) done.Set();
            }
        }
        p.OutputDataReceived += OnLine;
        p.ErrorDataReceived += OnLine;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool seen = done.Wait(TimeSpan.FromSeconds(90));
        try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        p.WaitForExit();
        if (!seen) throw new InvalidOperationException($"'{marks[Math.Min(next, marks.Length - 1)]}' never showed in the output of {string.Join(' ', args)}");
        return times;
    }

    /// <summary>The baseline: a window that draws one empty frame and says so (the bench's entry point runs it first
    /// thing, so it carries nothing of the bench).</summary>
    public static void DrawEmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(576, 1024, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        Raylib.CloseWindow();
    }
}
