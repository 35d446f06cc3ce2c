using Glossy.Engine;
using Glossy.Tests.screens.cover;

namespace Glossy.Tests.play;

/// <summary>A restless player over every screen: nothing breaks and the save reads back.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1, 5000, "CoverLS", new[] { "CoverLS", "DressUp", "Podium" })]
    [InlineData(18, 5000, "DressUp", new[] { "DressUp", "CoverLS" })]
    [InlineData(3, 1000, "Podium", new[] { "Podium" })]
    [InlineData(4, 1000, "Revista", new[] { "Revista" })]
    [InlineData(5, 1000, "MyMagazines", new[] { "MyMagazines", "CoverLS" })]
    public void A_restless_player_breaks_nothing_and_the_save_reads_back(int seed, int events, string start, string[] reached)
    {
        using var bed = new CoverBed(start);
        var monkey = Play(bed, seed, events);
        Assert.Empty(reached.Except(monkey.ScenesSeen));
    }

    /// <summary>The orders a loaded machine's late loads walk differ from run to run; what breaks in any of them is a
    /// fault all the same.</summary>
    [Theory]
    [InlineData(1, 3000, "CoverLS")]
    [InlineData(18, 2000, "DressUp")]
    public void A_restless_player_on_a_busy_machine_breaks_nothing(int seed, int events, string start)
    {
        using var bed = new CoverBed(start);
        BusyMachine.Imitate(bed.Host.Engine, seed);
        Play(bed, seed, events);
    }

    static Monkey Play(CoverBed bed, int seed, int events)
    {
        var checks = new PlayChecks();
        var monkey = new Monkey(bed.Host, bed.Player, seed, checks.Check);
        var failure = monkey.Run(events);
        Assert.True(failure == null, failure?.ToString());
        var readBack = PlayChecks.SaveReadsBack();
        Assert.True(readBack == null, readBack);
        return monkey;
    }
}
