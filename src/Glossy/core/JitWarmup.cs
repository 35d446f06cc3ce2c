using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Glossy.Engine;

namespace Glossy;

/// <summary>Code that the precompiled image leaves out and that the busy moments would otherwise compile in their
/// first frames: the comparers of the engine's value types its property setters use, the formatting of the pictures'
/// time stamps and numbers, the vector search of text encoding, a sorted search, a made instance and an array store
/// the runtime checks by type, the reflection that copies a template, and a text of several chunks laid out again.
/// Compiled on a worker while the start-up screen shows; compiled code serves every thread.</summary>
static class JitWarmup
{
    /// <summary>On a thread of its own: the pool's workers are busy with the art at start-up, and queued behind
    /// them this could come after the moments it is for.</summary>
    public static void Start() => new Thread(() =>
    {
        try { Compile(); }
        catch (Exception e) { Log.Warning($"Compiling ahead stopped short ({e.GetType().Name}: {e.Message}): the moments compile the rest themselves"); }
    }) { IsBackground = true, Name = "Compiling ahead" }.Start();

    static void Compile()
    {
        // A store the array's element type does not match exactly, of a pair the runtime has not met: its slow check.
        Markers()[0] = Opaque<object>(new Marker());
        Same(1f, 2f); Same(true, false); Same(1, 2);
        Same(Vector2.Zero, Vector2.One); Same(Color.White, Color.Clear); Same(new RectOffset(), new RectOffset(1, 1, 1, 1));
        Same(TextAnchor.UpperLeft, TextAnchor.MiddleCenter); Same(VerticalWrapMode.Overflow, VerticalWrapMode.Truncate);
        Same(FitMode.Unconstrained, FitMode.MinSize); Same(GridAxis.Horizontal, GridAxis.Vertical);
        Same(GridCorner.UpperLeft, GridCorner.LowerRight); Same(GridConstraint.Flexible, GridConstraint.Flexible);
        Same(RenderMode.ScreenSpaceOverlay, RenderMode.WorldSpace);
        _ = Array.BinarySearch([1, 2, 3], 2);
        _ = Opaque(new List<string> { "a" }).Where(t => t.Length > 0).Count();
        _ = new DateTime(2026, 1, 1, 12, 30, 45).ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        _ = $"Cover ({Opaque(2)}) {Opaque(480)}x{Opaque(740)} {Opaque(0.5)}";
        Span<byte> bytes = stackalloc byte[256];
        foreach (var text in new[] { "Ok", "ScreenShots/2026-01-01_12-30-45.png, a name long enough for the vector path" })
        {
            _ = System.Text.Encoding.UTF8.GetBytes(text);
            _ = System.Text.Encoding.UTF8.GetBytes(text, bytes[..System.Text.Encoding.UTF8.GetByteCount(text)]);
        }
        // A text laid out again after one long enough to take several chunks: its builder cleared.
        new System.Text.StringBuilder(4).Append("Picture saved to").Append('\n').Append("~/Pictures").Clear();
        // Copies of a template: components made and their fields copied by reflection, which after its first few
        // calls takes paths of its own.
        for (int i = 0; i < 64; i++) CopyFields((Marker)Activator.CreateInstance(typeof(Marker), nonPublic: true)!);
        _ = Activator.CreateInstance(typeof(List<int>), 4);
    }

    // Out of the compiler's sight, so that what it is given is only known when it runs.
    [MethodImpl(MethodImplOptions.NoInlining)] static T Opaque<T>(T value) => value;
    [MethodImpl(MethodImplOptions.NoInlining)] static object[] Markers() => new IMarker[1];

    interface IMarker;
    sealed class Marker : IMarker
    {
        public object? Reference = "a";
        public int Number = 1;
        public float Fraction = 0.5f;
        public Vector2 Point = Vector2.One;
        public Color Tint = Color.White;
    }

    static readonly System.Reflection.FieldInfo[] MarkerFields = typeof(Marker).GetFields();

    static void CopyFields(Marker to)
    {
        var from = new Marker();
        foreach (var f in MarkerFields) f.SetValue(to, f.GetValue(from));
    }

    /// <summary>Through the interface, as a setter's call is made: a call the compiler sees the comparer of would
    /// be turned into the comparison itself, and compile nothing.</summary>
    static bool Same<T>(T a, T b) => ((IEqualityComparer<T>)Comparer(typeof(T))).Equals(a, b);

    static object Comparer(Type type) => typeof(EqualityComparer<>).MakeGenericType(type).GetProperty("Default")!.GetValue(null)!;
}
