namespace Glossy.Engine;

/// <summary>The debug log: kept in memory for tests and the on-screen log console, echoed to a sink by the host.</summary>
public sealed class LogBook
{
    readonly List<LogEntry> _entries = new();
    readonly object _gate = new();
    public const int MaxEntries = 5000;

    /// <summary>Raised on the thread that logged; the host's sink writes to the terminal.</summary>
    public event Action<LogEntry>? Logged;
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public IReadOnlyList<LogEntry> Entries { get { lock (_gate) return _entries.ToArray(); } }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, message, Engine.TryCurrent?.Timer.FrameCount ?? 0);
        lock (_gate)
        {
            if (_entries.Count >= MaxEntries) _entries.RemoveRange(0, MaxEntries / 10);
            _entries.Add(entry);
        }
        Logged?.Invoke(entry);
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (_gate)
            return _entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal) && (level == null || e.Level == level));
    }

    public void Clear() { lock (_gate) _entries.Clear(); }
}
