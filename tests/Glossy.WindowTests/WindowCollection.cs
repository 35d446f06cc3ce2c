using Glossy.Engine.Raylib;

namespace Glossy.WindowTests;

/// <summary>Window tests share one display (a private Xvfb when the run has none) and one window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowTestDisplay>
{
    public const string Name = "Window";
}

public sealed class WindowTestDisplay : IDisposable
{
    readonly VirtualDisplay _display = new();

    public WindowTestDisplay() { WindowHost.ReuseWindow = true; }

    public void Dispose()
    {
        WindowHost.CloseReusedWindow();
        WindowHost.ReuseWindow = false;
        _display.Dispose();
    }
}
