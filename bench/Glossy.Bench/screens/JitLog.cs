using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Glossy.Bench;

/// <summary>The names of the methods the runtime compiles, with when, so a moment's compiled methods can be named
/// beside their count: the runtime tells of them a little later, from its own thread.</summary>
sealed class JitLog : EventListener
{
    const EventKeywords Jit = (EventKeywords)0x10;
    const int MethodLoadVerbose = 143;
    readonly ConcurrentQueue<(DateTime At, string Name, uint Tier)> _compiled = new();
    /// <summary>The operating system's id of the thread that made the listener (on Linux; 0 elsewhere, no filter).</summary>
    readonly long _thread = ThreadId();

    static long ThreadId()
    {
        var link = new FileInfo("/proc/thread-self").LinkTarget;
        return link != null && long.TryParse(Path.GetFileName(link), out long id) ? id : 0;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodLoadVerbose || e.Payload is not { Count: >= 8 } p || _thread != 0 && e.OSThreadId != _thread) return;
        // Bits 7 to 9 of the flags tell the tier the code was made for; the optimising recompiles (tier 1) run on a
        // background thread and are left out.
        const uint Jitted = 8;
        if (p[5] is not uint flags || (flags & Jitted) == 0) return;
        _compiled.Enqueue((e.TimeStamp.ToUniversalTime(), $"{p[6]}.{p[7]}", (flags >> 7) & 7));
    }

    /// <summary>The methods compiled, other than optimising recompiles, between <paramref name="from"/> and
    /// <paramref name="to"/> (UTC), as far as the runtime has told of them.</summary>
    public IEnumerable<string> Between(DateTime from, DateTime to) =>
        _compiled.Where(c => c.At >= from && c.At <= to && c.Tier != 4).Select(c => $"{c.Name} (tier {c.Tier})").Distinct();
}
