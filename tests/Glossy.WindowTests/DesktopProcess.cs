using System.Diagnostics;

namespace Glossy.WindowTests;

/// <summary>Runs the built desktop executable (next to the test assembly) with arguments, on the test's display.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>With extra environment variables (a private cache folder, say).</summary>
    public static Result Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glossy.Desktop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Glossy.Desktop {string.Join(' ', args)} did not finish in two minutes");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}
