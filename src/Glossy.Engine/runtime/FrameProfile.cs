using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Glossy.Engine;

/// <summary>Where the last frame's time and main-thread allocations went, part by part, for the benchmarks that
/// hunt long frames. Off unless asked for; when on it only reads the clock and the thread's allocation count between
/// the parts, so the frame it measures stays the same.</summary>
public sealed class FrameProfile
{
    /// <summary><see cref="Part.Raster"/> is the time a renderer waited for the GPU to finish the frame's pixels
    /// (a software GL rasterises them on the CPU) and <see cref="Part.Present"/> the time it took to show them;
    /// only a renderer that can wait for its GPU measures them, others leave them in <see cref="Part.Draw"/>.</summary>
    public enum Part { Input, Starts, Updates, Routines, Animation, LateUpdates, SceneLoading, Uploads, Layout, DrawList, Draw, Raster, Present, EndOfFrame, Destruction }

    static readonly string[] Names = Enum.GetNames<Part>();
    readonly long[] _ticks = new long[Names.Length];
    readonly long[] _bytes = new long[Names.Length];
    long _begun, _last, _lastBytes;
    TimeSpan _jitAtBegin, _jit, _pausedAtBegin, _paused;

    public bool Enabled { get; set; }

    internal void Begin()
    {
        if (!Enabled) return;
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _jitAtBegin = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _pausedAtBegin = GC.GetTotalPauseDuration();
        _begun = _last = Stopwatch.GetTimestamp();
    }

    /// <summary>The time since the last mark goes to <paramref name="part"/>.</summary>
    public void Mark(Part part)
    {
        if (!Enabled) return;
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)part] += now - _last;
        _last = now;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _bytes[(int)part] += bytes - _lastBytes;
        _lastBytes = bytes;
    }

    internal void End()
    {
        if (!Enabled) return;
        _jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _jitAtBegin;
        _paused = GC.GetTotalPauseDuration() - _pausedAtBegin;
    }

    public double Ms(Part part) => Stopwatch.GetElapsedTime(0, _ticks[(int)part]).TotalMilliseconds;
    /// <summary>Managed bytes the main thread allocated in <paramref name="part"/> of the frame.</summary>
    public long Bytes(Part part) => _bytes[(int)part];
    public double TotalMs => Stopwatch.GetElapsedTime(_begun, _last).TotalMilliseconds;
    /// <summary>Of the frame, the time it waited for its pixels to be made and shown (<see cref="Part.Raster"/>
    /// and <see cref="Part.Present"/>): work a GPU and the window system do beside the engine's next frame.</summary>
    public double PixelsMs => Ms(Part.Raster) + Ms(Part.Present);
    /// <summary>Of the frame, the time the JIT spent compiling code met for the first time.</summary>
    public double JitMs => _jit.TotalMilliseconds;
    /// <summary>Of the frame, the time the garbage collector held the program still.</summary>
    public double GcPauseMs => _paused.TotalMilliseconds;

    /// <summary>The parts over a tenth of a millisecond, e.g. "input 4.61, draw 4.02 (jit 0.26, gc 0.00)".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < Names.Length; i++)
        {
            double ms = Ms((Part)i);
            if (ms < 0.1) continue;
            if (text.Length > 0) text.Append(", ");
            text.Append(CultureInfo.InvariantCulture, $"{Names[i].ToLowerInvariant()} {ms:0.00}");
        }
        return text.Append(CultureInfo.InvariantCulture, $" (jit {JitMs:0.00}, gc {GcPauseMs:0.00})").ToString();
    }
}
