using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Glossy.WindowTests;

/// <summary>Makes sure windows have somewhere to open: the display the tests were started with, or else a private
/// Xvfb server (1280x1024, 24 bits) started for this test run, with software OpenGL.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;

    // Native libraries read the C environment, which Environment.SetEnvironmentVariable leaves alone on Unix.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int NativeSetEnv(string name, string value, int overwrite);

    static void SetEnv(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        NativeSetEnv(name, value, 1);
    }

    public VirtualDisplay()
    {
        SetEnv("LIBGL_ALWAYS_SOFTWARE", "1");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        try { _server = Process.Start(info); }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Window tests need a display: install Xvfb (bash .ci/run does) or run under one", e);
        }
        var number = _server!.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb did not report its display: " + _server.StandardError.ReadToEnd());
        SetEnv("DISPLAY", ":" + number.Trim());
    }

    public void Dispose()
    {
        if (_server == null) return;
        try { _server.Kill(); _server.WaitForExit(5000); } catch (InvalidOperationException) { }
        _server.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
