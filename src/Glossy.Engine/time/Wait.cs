namespace Glossy.Engine;

/// <summary>The waits a routine can yield.</summary>
public static class Wait
{
    /// <summary>Seconds of game time (scaled, clamped frame time).</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(Time.Now + seconds);
    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static IWait RealSeconds(float seconds) => new RealSecondsWait(Time.RealNow + seconds);
    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, false);
    /// <summary>After this frame was drawn (captures read the finished frame here).</summary>
    public static readonly IWait EndOfFrame = new EndOfFrameWait();

    // A tiny epsilon keeps float sums of a fixed frame time from missing a deadline by one frame.
    sealed record SecondsWait(double Deadline) : IWait { public bool IsDone => Time.Now >= Deadline - 1e-6; }
    sealed record RealSecondsWait(double Deadline) : IWait { public bool IsDone => Time.RealNow >= Deadline - 1e-6; }
    sealed record ConditionWait(Func<bool> Condition, bool Until) : IWait { public bool IsDone => Condition() == Until; }
}
