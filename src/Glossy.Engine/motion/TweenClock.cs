namespace Glossy.Engine;

/// <summary>What the runner reads of a tween every frame. The runner keeps these side by side for every tween it
/// made, so its walk over the playing ones touches one small struct each and never the tween objects.</summary>
struct TweenClock
{
    public double Elapsed;
    /// <summary>Seconds before the first loop; <see cref="Duration"/> is one loop's length.</summary>
    public float Delay, Duration;
    public Ease Ease;
    public TweenFlags Flags;
    /// <summary>Which of the runner's lanes shows the tween's value, and where in that lane it sits.</summary>
    public int Lane, LaneSlot;

    /// <summary>Back to a fresh tween's timing; what the tween is and where it writes stay.</summary>
    public void Clear()
    {
        Elapsed = 0;
        Delay = Duration = 0;
        Ease = Easing.Default;
        Flags &= TweenFlags.Timeline;
    }
}
