using System.Numerics;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The window's mouse (or first touch), wheel and keys.</summary>
public sealed class RaylibInputSource : IInputSource
{
    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    };

    public InputFrame Read()
    {
        var pos = Raylib_cs.Raylib.GetMousePosition();
        bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib_cs.Raylib.GetTouchPointCount() > 0)
        {
            pos = Raylib_cs.Raylib.GetTouchPosition(0);
            down = true;
        }
        var keys = Key.None;
        foreach (var (r, e) in Keys) if (Raylib_cs.Raylib.IsKeyPressed(r)) keys |= e;
        return new InputFrame(pos, down, Raylib_cs.Raylib.GetMouseWheelMoveV(), keys);
    }
}
