using System.Numerics;

namespace Glossy.Engine;

/// <summary>The window's drawing area, for component code.</summary>
public static class Screen
{
    public static Vector2 Size => Engine.Current.Rendering.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
