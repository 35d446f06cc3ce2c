/*
 * Stores a corner and a size and derives the edges from them, so a changed position moves the far
 * edges too.
 */
using System.Numerics;

namespace Glossy.Engine;

/// <summary>An axis-aligned rectangle; (X, Y) is the minimum corner (bottom-left with y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>
    /// Edges count as inside, whereas Overlaps needs more than a shared edge.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    public bool Overlaps(Rect o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Rect Intersect(Rect o)
    {
        var min = Vector2.Max(Min, o.Min); var max = Vector2.Min(Max, o.Max);
        // Disjoint or touching rects give zero size: x spans 0..10 and 20..25 yield X 20, Width 0.
        return max.X <= min.X || max.Y <= min.Y ? new Rect(min.X, min.Y, 0, 0) : FromMinMax(min, max);
    }
}
