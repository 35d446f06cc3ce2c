using System.Numerics;

namespace Glossy.Engine;

/// <summary>Named points of a parent rect (0..1, y up), for placing a node without spelling out vectors.</summary>
public static class Anchor
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0), BottomRight = new(1, 0);
}
