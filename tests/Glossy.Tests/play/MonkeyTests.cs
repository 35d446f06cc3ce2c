using Glossy.Engine;
using Glossy.Tests.screens;

namespace Glossy.Tests.play;

/// <summary>A restless player over every screen, from the cover on: nothing breaks and the save reads back.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1, 5000)]
    [InlineData(18, 5000)]
    public void A_restless_player_breaks_nothing_and_the_save_reads_back(int seed, int events)
    {
        using var bed = new CoverBed();
        var checks = new PlayChecks();
        var monkey = new Monkey(bed.Host, bed.Player, seed, checks.Check);
        var failure = monkey.Run(events);
        Assert.Null(failure?.ToString());
        Assert.Equal(["CoverLS", "DressUp", "Podium", "Revista"], monkey.ScenesSeen.Order());
        Assert.Null(PlayChecks.SaveReadsBack());
    }
}
