using System.Numerics;

namespace Glossy.Engine;

/// <summary>What a pointer event carries. Positions are in screen pixels, y down, as the window reports them.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    /// <summary>Movement since the previous event, in screen pixels (y down).</summary>
    public Vector2 Delta { get; set; }
    public Vector2 ScrollDelta { get; set; }
    /// <summary>The object that took the press.</summary>
    public GameObject? PressTarget { get; set; }
    /// <summary>The object that took the drag.</summary>
    public GameObject? DragTarget { get; set; }
    public bool Dragging { get; set; }
    /// <summary>Set by a handler to stop the event from bubbling to the parents.</summary>
    public bool Used { get; set; }
    public double PressTime { get; set; }
}
