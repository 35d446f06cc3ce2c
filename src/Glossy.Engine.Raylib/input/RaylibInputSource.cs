/*
 * Builds one InputFrame per Read by polling Raylib's present state: pointer, wheel and a mask of
 * keys. Keys supplies the presses, Repeating lets some of them come again while held, and
 * Modifiers adds the keys that count as long as they are down.
 */
using System.Numerics;
using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The window's mouse (or first touch), wheel and keys.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Pairs a Raylib key with its flag in the engine's mask; apart from Modifiers, a key not
    /// listed here is not reported.
    /// </summary>
    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Z, Key.Z), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.R, Key.R), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9), (KeyboardKey.Zero, Key.Digit0),
    };

    // Held down, these come again at the keyboard's repeat rate.
    const Key Repeating = Key.Tab | Key.Left | Key.Right | Key.Up | Key.Down | Key.PageUp | Key.PageDown;

    // Held, not pressed: they change what the key pressed with them means.
    static readonly (KeyboardKey Left, KeyboardKey Right, Key Engine)[] Modifiers =
    {
        (KeyboardKey.LeftShift, KeyboardKey.RightShift, Key.Shift), (KeyboardKey.LeftControl, KeyboardKey.RightControl, Key.Control),
    };

    public InputFrame Read()
    {
        var pos = Raylib_cs.Raylib.GetMousePosition();
        bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        // A touch replaces the mouse's position and counts as the left button held until the last
        // finger lifts.
        if (Raylib_cs.Raylib.GetTouchPointCount() > 0)
        {
            pos = Raylib_cs.Raylib.GetTouchPosition(0);
            down = true;
        }
        var keys = Key.None;
        // A press counts for any listed key, a repeat only for those in Repeating: holding Left
        // sets its flag again with each repeat, holding Enter sets it once.
        foreach (var (r, e) in Keys) if (Raylib_cs.Raylib.IsKeyPressed(r) || (Repeating & e) != 0 && Raylib_cs.Raylib.IsKeyPressedRepeat(r)) keys |= e;
        // Either side will do: right Shift held while Z is pressed gives Shift and Z in one mask.
        foreach (var (l, r, e) in Modifiers) if (Raylib_cs.Raylib.IsKeyDown(l) || Raylib_cs.Raylib.IsKeyDown(r)) keys |= e;
        return new InputFrame(pos, down, Raylib_cs.Raylib.GetMouseWheelMoveV(), keys);
    }
}
