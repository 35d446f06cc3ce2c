using Glossy.Engine;
using Glossy.Engine.Raylib;

namespace Glossy.Bench;

/// <summary>What a busy moment costs, in counts that come out the same on any machine: methods the main thread
/// compiled, garbage collections, managed bytes the main thread allocated (scene loading excepted), and of its
/// frames the most texture bytes sent to the GPU and the most pixels filled. Only the game's work is counted (the
/// player's actions and the frames), not the benchmark's reading of it; of several rounds, the costliest.</summary>
sealed class MomentCounts
{
    readonly WindowHost _host;
    long _jit, _maxJit;
    int _gcs, _maxGcs;
    long _bytes, _maxBytes, _uploadMax;
    double _fillMax;

    public MomentCounts(WindowHost host) { _host = host; }

    public WindowHost Host => _host;

    /// <summary>Begins a round from a collected heap, so its collections are its own and not wherever the previous
    /// work left the allocation budget.</summary>
    public void BeginRound()
    {
        EndRound();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The player's action that sets the moment going.</summary>
    public bool Act(Func<bool> action)
    {
        bool done = false;
        Counted(() => done = action());
        return done;
    }

    /// <summary>One frame of the moment.</summary>
    public void Step()
    {
        long uploaded = _host.Renderer.UploadedBytes;
        Counted(() => _host.Step());
        _bytes -= _host.Engine.Profile.Bytes(FrameProfile.Part.SceneLoading);
        _uploadMax = Math.Max(_uploadMax, _host.Renderer.UploadedBytes - uploaded);
        _fillMax = Math.Max(_fillMax, Fill.Screens(_host.Engine.Rendering.Frame));
    }

    void Counted(Action body)
    {
        long jit = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int gcs = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        body();
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _jit += System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jit;
        _gcs += GC.CollectionCount(0) - gcs;
    }

    void EndRound()
    {
        (_maxJit, _maxGcs, _maxBytes) = (Math.Max(_maxJit, _jit), Math.Max(_maxGcs, _gcs), Math.Max(_maxBytes, _bytes));
        (_jit, _gcs, _bytes) = (0, 0, 0);
    }

    /// <summary>Goals: no method compiled, no collection, at most 64 KB allocated, 4 MB uploaded and 1.6 screens
    /// filled in a frame.</summary>
    public void Report(Figures figures, string moment)
    {
        EndRound();
        figures.Report($"screens_{moment}_jit_methods", _maxJit, "methods");
        figures.Report($"screens_{moment}_gc_count", _maxGcs, "collections");
        figures.Report($"screens_{moment}_alloc_kb", _maxBytes / 1024.0, "KB");
        figures.Report($"screens_{moment}_upload_max_mb", _uploadMax / (1024.0 * 1024), "MB");
        figures.Report($"screens_{moment}_fill_screens", _fillMax, "screens");
    }
}
