using System.Diagnostics;

namespace Glossy.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Median milliseconds of one call of <paramref name="body"/> over <paramref name="runs"/> runs after
    /// <paramref name="warmup"/> untimed ones.</summary>
    public static double MedianMs(Action body, int runs = 200, int warmup = 50)
    {
        for (int i = 0; i < warmup; i++) body();
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            body();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }

    /// <summary>Milliseconds of one call of <paramref name="body"/>.</summary>
    public static double Ms(Action body)
    {
        long t0 = Stopwatch.GetTimestamp();
        body();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>Bytes allocated on this thread per call of <paramref name="body"/>, after warm-up.</summary>
    public static double AllocatedBytesPerCall(Action body, int runs = 200, int warmup = 50)
    {
        for (int i = 0; i < warmup; i++) body();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++) body();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
