namespace Glossy.Engine;

/// <summary>Static access to the running engine's frame time, for component code.</summary>
public static class Time
{
    static FrameTimer T => Engine.Current.Timer;
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static double Now => T.Now;
    public static double RealNow => T.RealNow;
    public static long FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
