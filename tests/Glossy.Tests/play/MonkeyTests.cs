using Glossy.Engine;
using Glossy.Tests.screens;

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
        var checks = new PlayChecks();
        var monkey = new Monkey(bed.Host, bed.Player, seed, checks.Check);
        var failure = monkey.Run(events);
        Assert.True(failure == null, failure?.ToString());
        Assert.Empty(reached.Except(monkey.ScenesSeen));
        var readBack = PlayChecks.SaveReadsBack();
        Assert.True(readBack == null, readBack);
    }
}
