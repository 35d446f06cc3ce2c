using System.Numerics;

namespace Glossy.Engine;

/// <summary>The frame's input, for component code. Positions are screen pixels, y down.</summary>
public static class Input
{
    static InputSystem S => Engine.Current.Input;

    public static Vector2 PointerPosition => S.Current.Pointer;
    /// <summary>The pointer is held down.</summary>
    public static bool PointerHeld => S.Current.PointerDown;
    public static bool PointerPressed => S.Current.PointerDown && !S.Previous.PointerDown;
    public static bool PointerReleased => !S.Current.PointerDown && S.Previous.PointerDown;
    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);
    public static Vector2 WheelDelta => S.Current.Wheel;
    public static bool GetKeyDown(Key key) => (S.Current.Keys & key) != 0;

    /// <summary>The number keys in the keyboard's order: 1 to 9, then 0.</summary>
    public static readonly Key[] NumberKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];

    /// <summary>Where in <see cref="NumberKeys"/> the number key pressed this frame is (0 for 1, 9 for 0); -1 for none.</summary>
    public static int NumberKeyPressed() => Array.FindIndex(NumberKeys, GetKeyDown);
    /// <summary>The object under the pointer that takes pointer hits, if any.</summary>
    public static GameObject? PointerOver => S.Hovered;
}
