namespace Glossy.Engine;

/// <summary>The engine's notion of time: frame time clamped so a stall never jumps the game by seconds.</summary>
public sealed class FrameTimer
{
    /// <summary>The longest step one frame may take, in seconds.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since start, in seconds (scaled).</summary>
    public double Now { get; private set; }
    /// <summary>Real time since start, in seconds (unscaled, still clamped per frame).</summary>
    public double RealNow { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float rawSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(rawSeconds, 0f, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Now += DeltaTime;
        RealNow += UnscaledDeltaTime;
        FrameCount++;
    }
}
