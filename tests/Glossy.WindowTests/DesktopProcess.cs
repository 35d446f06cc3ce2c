namespace Glossy.WindowTests;

/// <summary>Runs the built desktop executable (next to the test assembly) with arguments, on the test's display.</summary>
public static class DesktopProcess
{
    static string Executable => Path.Combine(AppContext.BaseDirectory, "Glossy.Desktop.dll");

    public static ChildProcess.Result Run(params string[] args) => ChildProcess.RunDotnet(Executable, args);

    /// <summary>With extra environment variables (a private cache folder, say).</summary>
    public static ChildProcess.Result Run(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        ChildProcess.RunDotnet(Executable, args, environment);

    /// <summary>Ended early, as soon as <paramref name="stopWhen"/> holds for the error output so far (where the log goes).</summary>
    public static ChildProcess.Result Run(IReadOnlyDictionary<string, string> environment, Func<string, bool>? stopWhen, params string[] args) =>
        ChildProcess.RunDotnet(Executable, args, environment, stopWhen);
}
