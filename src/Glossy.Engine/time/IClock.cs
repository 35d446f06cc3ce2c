namespace Glossy.Engine;

/// <summary>The local date and time; tests put a fixed one in.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}
