namespace Glossy.Engine;

/// <summary>Keys the game reacts to; several can be pressed in one frame. <see cref="Shift"/> and <see cref="Control"/>
/// are set in every frame they are held, so a frame reads "Control | Z" for a shortcut.</summary>
[Flags]
public enum Key
{
    None = 0,
    Escape = 1 << 0,
    F11 = 1 << 1,
    Enter = 1 << 2,
    Space = 1 << 3,
    Backspace = 1 << 4,
    Tab = 1 << 5,
    Left = 1 << 6,
    Right = 1 << 7,
    Up = 1 << 8,
    Down = 1 << 9,
    F12 = 1 << 10,
    Shift = 1 << 11,
    Control = 1 << 12,
    PageUp = 1 << 13,
    PageDown = 1 << 14,
    Z = 1 << 15,
    Y = 1 << 16,
    R = 1 << 17,
    Digit1 = 1 << 18,
    Digit2 = 1 << 19,
    Digit3 = 1 << 20,
    Digit4 = 1 << 21,
    Digit5 = 1 << 22,
    Digit6 = 1 << 23,
    Digit7 = 1 << 24,
    Digit8 = 1 << 25,
    Digit9 = 1 << 26,
    Digit0 = 1 << 27,
}
