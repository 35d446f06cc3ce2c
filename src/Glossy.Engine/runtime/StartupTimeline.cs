using System.Diagnostics;

namespace Glossy.Engine;

/// <summary>Milestones of the start-up, in milliseconds since the process started, logged at Debug so a slow start
/// shows where its time went. Marks made before the engine logs anywhere are kept and logged with the next one.</summary>
public static class StartupTimeline
{
    static readonly DateTime Loaded = DateTime.UtcNow;
    // Asking the system for the process's start costs ~13 ms of loading: only done once the marks are logged, which
    // is after the engine exists, off the way to the window.
    static readonly Lazy<DateTime> ProcessStart = new(StartOfProcess);
    static readonly List<(string Milestone, DateTime At)> Pending = new();

    public static void Mark(string milestone)
    {
        var at = DateTime.UtcNow;
        lock (Pending)
        {
            Pending.Add((milestone, at));
            if (Engine.TryCurrent == null) return;
            var start = ProcessStart.Value;
            foreach (var (m, t) in Pending) Log.Debug($"Start-up: {m} at {(t - start).TotalMilliseconds:0} ms");
            Pending.Clear();
        }
    }

    static DateTime StartOfProcess()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return Loaded;
        }
    }
}
