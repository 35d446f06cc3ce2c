using System.Diagnostics;

namespace Glossy.Testing;

/// <summary>Waits on a condition for a generous stretch of real time and fails naming what never came. Work on other
/// threads or in other processes (decoding, saving, a driver) takes its own time, many times its usual on a loaded
/// machine, so no test counts frames or milliseconds for it: a wait that reaches the limit is stuck, not slow.</summary>
public static class Until
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>Until <paramref name="done"/> holds, running <paramref name="step"/> (a frame, say) between looks.</summary>
    public static void Holds(Func<bool> done, string what, Action? step = null)
    {
        if (step == null)
        {
            if (!SpinWait.SpinUntil(done, Limit)) Fail(what);
            return;
        }
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Limit) Fail(what);
            step();
            // The workers get the core when the machine has none to spare.
            Thread.Yield();
        }
    }

    static void Fail(string what) => Assert.Fail($"{what}: not within {Limit.TotalMinutes} minutes of real time");
}
