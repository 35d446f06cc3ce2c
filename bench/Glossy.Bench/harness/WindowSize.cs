using Glossy.Engine.Raylib;

namespace Glossy.Bench;

/// <summary>The benchmark's window resized as a player drags it, the game switching its arrangement live.</summary>
static class WindowSize
{
    public static readonly (int Width, int Height) Tall = (576, 1024);

    /// <summary>Resizes the window, then lets the game settle in the new shape for half a second.</summary>
    public static void Set(WindowHost host, (int Width, int Height) size)
    {
        Raylib_cs.Raylib.SetWindowSize(size.Width, size.Height);
        var wanted = new System.Numerics.Vector2(size.Width, size.Height);
        HostSteps.Until(host, () => host.Engine.Rendering.ScreenSize == wanted, 30, $"A {Prefix(size).TrimEnd('_')} window");
        host.Advance(0.5f);
    }

    /// <summary>What names a figure measured in a window of <paramref name="size"/>: <c>1280x720_</c>.</summary>
    public static string Prefix((int Width, int Height) size) => $"{size.Width}x{size.Height}_";
}
