/*
 * Holds one quad corner in the mesh's local space; sequential layout keeps the fields in declared
 * order.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Glossy.Engine;

[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public Vertex(Vector2 position, Vector2 uv, Color color) { Position = position; Uv = uv; Color = color; }
}
