using System.Diagnostics;

namespace Glossy.Engine;

/// <summary>Milestones of the start-up, in milliseconds since the process started, logged at Debug so a slow start
/// shows where its time went. Marks made before the engine logs anywhere are kept and logged with the next one.</summary>
public static class StartupTimeline
{
    static readonly DateTime ProcessStart = StartOfProcess();
    static readonly List<string> Pending = new();

    public static void Mark(string milestone)
    {
        var line = $"Start-up: {milestone} at {(DateTime.UtcNow - ProcessStart).TotalMilliseconds:0} ms";
        lock (Pending)
        {
            Pending.Add(line);
            if (Engine.TryCurrent == null) return;
            foreach (var l in Pending) Log.Debug(l);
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
            return DateTime.UtcNow;
        }
    }
}
