using System.Globalization;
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
    string _fullest = "";
    /// <summary>Of all rounds, the frames' bytes by part of the frame, to tell where they go.</summary>
    readonly long[] _partBytes = new long[Enum.GetValues<FrameProfile.Part>().Length];

    readonly JitLog? _jitLog;
    readonly List<(DateTime From, DateTime To)> _counted = new();

    public MomentCounts(WindowHost host, JitLog? jitLog = null) { _host = host; _jitLog = jitLog; }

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

    /// <summary>The game's own work that sets the moment going (a tap's is done in the frames after it).</summary>
    public void Act(Action action) => Counted(action);

    /// <summary>One frame of the moment.</summary>
    public void Step()
    {
        long uploaded = _host.Renderer.UploadedBytes;
        Counted(() => _host.Step());
        var profile = _host.Engine.Profile;
        _bytes -= profile.Bytes(FrameProfile.Part.SceneLoading);
        for (int i = 0; i < _partBytes.Length; i++) _partBytes[i] += profile.Bytes((FrameProfile.Part)i);
        _uploadMax = Math.Max(_uploadMax, _host.Renderer.UploadedBytes - uploaded);
        var frame = _host.Engine.Rendering.Frame;
        if (Fill.Screens(frame) is var fill && fill > _fillMax) (_fillMax, _fullest) = (fill, Fill.Describe(frame));
    }

    void Counted(Action body)
    {
        long jit = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int gcs = GC.CollectionCount(0);
        var from = DateTime.UtcNow;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        body();
        // Read before the benchmark's own note of the frame, whose list grows now and then.
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _jit += System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jit;
        _gcs += GC.CollectionCount(0) - gcs;
        _counted.Add((from, DateTime.UtcNow));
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
        var parts = Enum.GetValues<FrameProfile.Part>().Where(p => _partBytes[(int)p] >= 1024)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.ToString().ToLowerInvariant()} {_partBytes[(int)p] / 1024.0:0.0}"));
        Console.WriteLine($"# {moment}: KB allocated by the frames' parts, all rounds: {string.Join(", ", parts)}; the fullest frame's {_fullest}");
        if (_jitLog != null)
            Console.WriteLine($"# {moment}: compiled, as far as told yet: {string.Join(", ", _counted.SelectMany(w => _jitLog.Between(w.From, w.To)).Distinct())}");
        figures.Report($"screens_{moment}_jit_methods", _maxJit, "methods");
        figures.Report($"screens_{moment}_gc_count", _maxGcs, "collections");
        // Whole kilobytes: a worker's work handed back a frame sooner or later may move a few bytes.
        figures.Report($"screens_{moment}_alloc_kb", Math.Round(_maxBytes / 1024.0), "KB");
        figures.Report($"screens_{moment}_upload_max_mb", _uploadMax / (1024.0 * 1024), "MB");
        figures.Report($"screens_{moment}_fill_screens", _fillMax, "screens");
    }
}
