using System.Numerics;
using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>Builds the host the options ask for.</summary>
static class Hosts
{
    public static IHost Create(LaunchOptions options, EngineOptions engineOptions)
    {
        var size = options.Size is { } s ? new Vector2(s.Width, s.Height) : new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);
        var host = new HeadlessHost(engineOptions);
        host.Engine.Rendering.Renderer = new HeadlessRenderer { ScreenSize = size };
        return host;
    }
}
