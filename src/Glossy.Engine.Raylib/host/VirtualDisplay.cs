using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Glossy.Engine.Raylib;

/// <summary>Somewhere for a window to open on a machine without a screen (tests, benchmarks, CI): the display the
/// process was started with, or else a private Xvfb server (1280x1024, 24 bits) that lives as long as this object.
/// Software OpenGL is asked for either way, so results do not depend on a GPU.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;
    readonly System.Text.StringBuilder _serverLog = new();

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
        // -displayfd: the server picks a free display itself and names it once it accepts connections.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        try { _server = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("No display to open a window on, and Xvfb is not installed (bash .ci/run installs it)", e);
        }
        // Kept reading for good: a server whose warnings fill the pipe stops serving its clients.
        _server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_serverLog) if (_serverLog.Length < 16384) _serverLog.AppendLine(e.Data); };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result) || !int.TryParse(number.Result, out int display))
            throw Fail("Xvfb did not report its display");
        if (!WaitForSocket(display)) throw Fail($"Xvfb's display :{display} did not accept connections");
        SetEnv("DISPLAY", $":{display}");
    }

    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    /// <summary>Polls the server's local socket (the file, or Linux's abstract one) until a connection is taken; the
    /// display is named once the server listens, and this makes sure of it before any window depends on it.</summary>
    bool WaitForSocket(int display)
    {
        var path = $"/tmp/.X11-unix/X{display}";
        var clock = Stopwatch.StartNew();
        while (!Accepts(path) && !Accepts("\0" + path))
        {
            if (_server!.HasExited || clock.Elapsed > StartLimit) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    static bool Accepts(string socketPath)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException) { return false; }
    }

    Exception Fail(string what)
    {
        try { _server!.Kill(); _server.WaitForExit(5000); } catch (InvalidOperationException) { }
        string log;
        lock (_serverLog) log = _serverLog.ToString();
        return new InvalidOperationException($"{what}: {log}");
    }

    public void Dispose()
    {
        if (_server == null) return;
        try { _server.Kill(); _server.WaitForExit(5000); } catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
