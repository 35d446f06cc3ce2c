using System.Diagnostics;

namespace Glossy.WindowTests;

/// <summary>Runs the built desktop executable (next to the test assembly) with arguments, on the test's display.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>With extra environment variables (a private cache folder, say).</summary>
    public static Result Run(IReadOnlyDictionary<string, string> environment, params string[] args) => Run(environment, null, args);

    /// <summary>Ended early, as soon as <paramref name="stopWhen"/> holds for the error output so far (where the log goes).</summary>
    public static Result Run(IReadOnlyDictionary<string, string> environment, Func<string, bool>? stopWhen, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glossy.Desktop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var errors = new System.Text.StringBuilder();
        using var stop = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors)
            {
                errors.AppendLine(e.Data);
                if (stopWhen?.Invoke(errors.ToString()) == true) stop.Set();
            }
        };
        p.BeginErrorReadLine();
        var output = p.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!p.WaitForExit(50))
        {
            if (stop.IsSet) { p.Kill(entireProcessTree: true); break; }
            if (clock.Elapsed < TimeSpan.FromMinutes(2)) continue;
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Glossy.Desktop {string.Join(' ', args)} did not finish in two minutes");
        }
        p.WaitForExit();
        lock (errors) return new Result(stop.IsSet ? 0 : p.ExitCode, output.Result, errors.ToString());
    }
}
