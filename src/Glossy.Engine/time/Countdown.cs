namespace Glossy.Engine;

/// <summary>A wait for seconds of game time that a routine keeps and sets again each time, where
/// <see cref="Wait.Seconds"/> makes a new wait per yield: a routine that loops for as long as a screen shows
/// (a blink) then allocates nothing.</summary>
public sealed class Countdown : IWait
{
    double _deadline;

    /// <summary>Sets the wait to end <paramref name="seconds"/> from now; yield what it returns.</summary>
    public Countdown Seconds(float seconds)
    {
        _deadline = Time.Now + seconds;
        return this;
    }

    // The same epsilon as Wait.Seconds, so both end on the same frame.
    public bool IsDone => Time.Now >= _deadline - 1e-6;
}
