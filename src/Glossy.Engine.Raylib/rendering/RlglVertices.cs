using System.Runtime.InteropServices;

namespace Glossy.Engine.Raylib;

/// <summary>The rlgl calls made once per vertex, bound without the GC transition: they only copy a few numbers into
/// rlgl's batch (the batch is never allowed to overflow inside them), and at thousands a frame the transition is
/// most of their cost.</summary>
static unsafe class RlglVertices
{
    const string Lib = Raylib_cs.Raylib.NativeLibName;

    [DllImport(Lib, EntryPoint = "rlVertex2f", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);

    [DllImport(Lib, EntryPoint = "rlTexCoord2f", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);

    [DllImport(Lib, EntryPoint = "rlColor4ub", CallingConvention = CallingConvention.Cdecl), SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);
}
