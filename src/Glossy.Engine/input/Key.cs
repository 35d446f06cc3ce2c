namespace Glossy.Engine;

/// <summary>Keys the game reacts to; several can be pressed in one frame.</summary>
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
}
