using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Glossy.Engine.Raylib;

/// <summary>Somewhere for a window to open on a machine without a screen (tests, benchmarks, CI): the display the
/// process was started with, or else a private Xvfb server (1280x1024, 24 bits) that lives as long as this object.
/// Software OpenGL is asked for either way, so results do not depend on a GPU.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;

    // Native libraries read the C environment, which Environment.SetEnvironmentVariable leaves alone on Unix.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int NativeSetEnv(string name, string value, int overwrite);

    static void SetEnv(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) NativeSetEnv(name, value, 1);
    }

    public VirtualDisplay()
    {
        SetEnv("LIBGL_ALWAYS_SOFTWARE", "1");
        if (OperatingSystem.IsWindows() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        try { _server = Process.Start(info); }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("No display to open a window on, and Xvfb is not installed (bash .ci/run installs it)", e);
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
