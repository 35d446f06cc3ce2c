using System.Numerics;

namespace Glossy.Engine;

/// <summary>The input of one frame: the pointer (screen pixels, y down), whether it is down, the wheel movement and
/// the keys pressed during the frame.</summary>
public readonly record struct InputFrame(Vector2 Pointer, bool PointerDown, Vector2 Wheel = default, Key Keys = Key.None);
