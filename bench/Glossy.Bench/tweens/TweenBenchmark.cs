using Glossy.Engine;

namespace Glossy.Bench;

/// <summary>10,000 float tweens stepped per frame against a plain loop easing the same values, and the bytes a
/// started tween costs once the pools are warm.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    const int Count = 10_000;
    public string Name => "tweens";

    sealed class Holder { public float Value; }

    readonly struct HolderValue(Holder holder) : IFloatAccess
    {
        public float Get() => holder.Value;
        public void Set(float value) => holder.Value = value;
    }

    /// <summary>Times <paramref name="subject"/> and <paramref name="baseline"/> in pairs, taking turns at going first
    /// so neither always finds the cache warm; answers the median subject time and the median of the pairs' ratios.
    /// Warm-up runs for a while first, so both are timed as the optimising JIT leaves them.</summary>
    static (double medianMs, double medianRatio) Paired(Action subject, Action baseline, int runs, TimeSpan warmup, int maxWarmup)
    {
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(warmup.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        for (int i = 0; i < maxWarmup && System.Diagnostics.Stopwatch.GetTimestamp() < until; i++) { subject(); baseline(); }
        var ms = new double[runs];
        var ratios = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long s, b;
            if ((i & 1) == 0) { s = Time(subject); b = Time(baseline); }
            else { b = Time(baseline); s = Time(subject); }
            ms[i] = s * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
            ratios[i] = s / (double)Math.Max(1, b);
        }
        Array.Sort(ms);
        Array.Sort(ratios);
        return (ms[runs / 2], ratios[runs / 2]);
    }

    static long Time(Action body)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        body();
        return System.Diagnostics.Stopwatch.GetTimestamp() - t0;
    }

    public void Run(Figures figures, RunSize size)
    {
        using var host = new HeadlessHost();
        var holders = new Holder[Count];
        for (int i = 0; i < Count; i++) holders[i] = new Holder();
        var runner = host.Engine.Tweens;
        var timer = host.Engine.Timer;

        // One duration and one ease for all, as a hand-written loop would have them; held in variables the closure
        // captures, so the JIT cannot fold the ease into a cheaper call than the tweens make.
        float duration = 1000f;
        var ease = Easing.Default;

        void StartAll()
        {
            runner.KillAll();
            host.Step(); // hands the killed ones back to the pool
            for (int i = 0; i < Count; i++)
                Tween.To(new HolderValue(holders[i]), 1f, duration).SetEase(ease);
            host.Step();
        }

        StartAll();
        var from = new float[Count];
        var to = new float[Count];
        var elapsed = new float[Count];
        for (int i = 0; i < Count; i++) to[i] = 1f;
        float dt = timer.DeltaTime;
        void PlainLoop()
        {
            for (int i = 0; i < Count; i++)
            {
                float t = Math.Min(1f, (elapsed[i] += dt) / duration);
                holders[i].Value = from[i] + (to[i] - from[i]) * Easing.Evaluate(ease, t);
            }
        }
        // At most 21,000 frames (350 s) are played: every tween stays in the middle of its first loop throughout.
        var (tweenMs, ratio) = Paired(runner.Tick, PlainLoop, runs: size.Of(1000, 3), warmup: TimeSpan.FromSeconds(0.5), maxWarmup: size.Of(20_000, 3));
        if (runner.ActiveCount != Count) throw new InvalidOperationException("tweens ended while timed");

        var probe = holders[0];
        int started = 0, finished = 0;
        Action done = () => finished++;
        var mover = new GameObject("Mover").Transform;
        void StartOne()
        {
            // Every other start a transform tween, linked to its object, in a sequence now and then.
            if ((started & 1) == 0) Tween.To(new HolderValue(probe), 1f, 0.01f).SetEase(Ease.OutBack).SetDelay(0f).OnComplete(done);
            else if ((started & 7) == 1) Sequence.Create().Append(mover.TweenScale(1.1f, 0.01f)).AppendCallback(done);
            else mover.TweenLocalPositionX(started, 0.01f).OnComplete(done);
            if (++started % 100 == 0) host.Step(2); // finished tweens return to the pool
        }
        double bytes = Measure.AllocatedBytesPerCall(StartOne, runs: size.Of(2000, 100), warmup: size.Of(2000, 100));

        figures.Report("tween_update_10k_ms", tweenMs, "ms");
        figures.Report("tween_vs_loop_ratio", ratio, "x");
        figures.Report("tween_alloc_bytes_per_start", bytes, "bytes");
    }
}
