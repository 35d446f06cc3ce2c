using System.Reflection;
using System.Runtime.CompilerServices;
using Glossy.Engine.Raylib;

namespace Glossy.WindowTests;

/// <summary>Runs the body of a test that draws in a real window in a process of its own: a crash inside the GL
/// driver then fails that one test with the child's output instead of taking the whole test run down, the window
/// is opened on the thread that draws with it, and every test starts from a fresh process.</summary>
public static class WindowProcess
{
    const string Flag = "--window-test";

    static bool _inChild;

    /// <summary>In the test run: starts this assembly again for <paramref name="test"/> and fails with its output
    /// unless it passes. In that child: runs <paramref name="body"/>.</summary>
    public static void Run(object fixture, Action body, [CallerMemberName] string test = "")
    {
        if (_inChild)
        {
            body();
            return;
        }
        var type = fixture.GetType().FullName!;
        var run = ChildProcess.RunDotnet(typeof(WindowProcess).Assembly.Location, new[] { Flag, type, test });
        Assert.True(run.ExitCode == 0, $"{type}.{test} failed in its window process: {run.Report}");
    }

    /// <summary>The child's entry: <c>--window-test TYPE METHOD</c>. The window is left open at the end, for the
    /// process exit to tear down: closing it is what the driver has been seen to crash on.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != Flag)
        {
            Console.Error.WriteLine($"usage: {Flag} TYPE METHOD (the test run starts this itself)");
            return 2;
        }
        _inChild = true;
        WindowHost.ReuseWindow = true;
        try
        {
            var type = typeof(WindowProcess).Assembly.GetType(args[1], throwOnError: true)!;
            var method = type.GetMethod(args[2], BindingFlags.Public | BindingFlags.Instance)
                ?? throw new MissingMethodException(args[1], args[2]);
            using var display = new VirtualDisplay();
            var fixture = Activator.CreateInstance(type)!;
            try { method.Invoke(fixture, null); }
            finally { (fixture as IDisposable)?.Dispose(); }
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine((e as TargetInvocationException)?.InnerException ?? e);
            return 1;
        }
    }
}
