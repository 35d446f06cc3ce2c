using Glossy.Engine;

namespace Glossy.Desktop;

/// <summary>The --monkey command: a seeded run of random events from the first screen, which prints the seed and,
/// when something broke, the step and event to replay it with; exit code 1 then. With --busy, as on a loaded machine.</summary>
static class MonkeyRun
{
    public static int Play(IHost host, int seed, int events, string firstScene, bool busy)
    {
        using var player = new Automation(host);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The art loads on workers at their own pace.
        while (host.Engine.Scenes.ActiveScene.Name != firstScene && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.Step();
            Thread.Sleep(1);
        }
        if (busy) BusyMachine.Imitate(host.Engine, seed);
        Console.WriteLine($"monkey: seed {seed}, {events} events from {host.Engine.Scenes.ActiveScene.Name}{(busy ? ", loads finishing late" : "")}");
        var failure = new Monkey(host, player, seed, new PlayChecks().Check).Run(events);
        var readBack = failure == null ? PlayChecks.SaveReadsBack() : null;
        if (failure != null) Console.WriteLine($"monkey: failed at {failure}");
        else if (readBack != null) Console.WriteLine($"monkey: seed {seed}: all {events} events held, but {readBack}");
        else Console.WriteLine($"monkey: seed {seed}: all {events} events held and the save reads back");
        return failure == null && readBack == null ? 0 : 1;
    }
}
