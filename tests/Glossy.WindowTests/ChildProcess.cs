using System.Diagnostics;
using System.Text;

namespace Glossy.WindowTests;

/// <summary>Runs a program to its end (or until its log says enough) within a generous but bounded time, keeping
/// both its outputs for the failure message: on a loaded machine a window process can take many times its usual time,
/// and a stuck one must not hold the whole run.</summary>
public static class ChildProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>All a person needs to see why the run went wrong.</summary>
        public string Report => $"exit code {ExitCode}{Signal}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";

        // The shell's convention, which .NET follows for a child that a signal ended (a crash in native code, say).
        string Signal => !OperatingSystem.IsWindows() && ExitCode > 128 ? $" (ended by signal {ExitCode - 128})" : "";
    }

    // A hang guard, not a pace: a loaded machine plays a long script many times slower than an idle one.
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    /// <summary>Runs <c>dotnet ASSEMBLY ARGS</c>; ended early (counted a success) once <paramref name="stopWhen"/> holds
    /// for the error output so far.</summary>
    public static Result RunDotnet(string assembly, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null,
        Func<string, bool>? stopWhen = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
        };
        // A test's window never starts a browser on the machine running the tests.
        info.Environment[GameInfo.NoBrowserVariable] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);

        using var p = Process.Start(info)!;
        p.StandardInput.Close(); // nothing to read: CI has no terminal either
        StringBuilder output = new(), errors = new();
        // Not disposed: a handler may still run after a bounded wait below has given up.
        var stop = new ManualResetEventSlim();
        var closed = new CountdownEvent(2); // both pipes read to their end
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) { closed.Signal(); return; }
            lock (output) output.AppendLine(e.Data);
        };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) { closed.Signal(); return; }
            lock (errors)
            {
                errors.AppendLine(e.Data);
                if (stopWhen?.Invoke(errors.ToString()) == true) stop.Set();
            }
        };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        bool timedOut = false;
        while (!p.WaitForExit(50))
        {
            if (stop.IsSet) break;
            if (clock.Elapsed < Limit) continue;
            timedOut = true;
            break;
        }
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        // The last lines may still be on their way once the process has gone; bounded, for a grandchild that
        // keeps the pipes open.
        closed.Wait(TimeSpan.FromSeconds(30));
        p.WaitForExit(TimeSpan.FromSeconds(30));
        Result result;
        lock (output) lock (errors) result = new Result(stop.IsSet ? 0 : p.HasExited ? p.ExitCode : -1, output.ToString(), errors.ToString());
        if (timedOut)
            throw new TimeoutException($"{Path.GetFileName(assembly)} {string.Join(' ', args)} did not finish in {Limit.TotalMinutes} minutes\n{result.Report}");
        return result;
    }
}
