using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.shared;

public sealed class ArtFollowsWindowTests : IDisposable
{
    readonly FlowHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>Two sets: the standard one in use, the large one made only once asked for (and counted).</summary>
    sealed class Sets
    {
        public int LargeAsked;
        public bool LargeMade;
        public bool LargeFails;

        public ArtSet For(float rows) => rows > 2252
            ? new ArtSet(3, "/art-3x", () => LargeMade, (_, _) =>
            {
                Interlocked.Increment(ref LargeAsked);
                LargeMade = !LargeFails;
                return Task.FromResult<string?>(LargeFails ? null : "/art-3x");
            })
            : new ArtSet(2, "/art", () => true, (_, _) => Task.FromResult<string?>("/art"));
    }

    static void Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done()) { if (DateTime.UtcNow > deadline) throw new TimeoutException(); Thread.Yield(); }
    }

    [Fact]
    public void A_window_past_the_step_has_the_large_set_made_once_and_takes_it_at_a_load_after_that()
    {
        var sets = new Sets();
        GameArt.ArtForRows = sets.For;
        GameArt.Root = "/art";

        GameArt.FollowWindow(1440);
        Assert.Equal("/art", GameArt.Root);
        Assert.Equal(0, sets.LargeAsked);

        // Full screen on a 5K monitor: made on a worker, the window keeps the set it has meanwhile.
        GameArt.FollowWindow(2880);
        Assert.Equal("/art", GameArt.Root);
        Until(() => sets.LargeMade);
        GameArt.FollowWindow(2880);
        Assert.Equal("/art-3x", GameArt.Root);
        Assert.Equal(1, sets.LargeAsked);

        // Back down: the standard set it started with, at the next load.
        GameArt.FollowWindow(1440);
        Assert.Equal("/art", GameArt.Root);
    }

    [Fact]
    public void A_set_that_cannot_be_made_is_asked_for_once_and_the_window_keeps_the_set_it_has()
    {
        var sets = new Sets { LargeFails = true };
        GameArt.ArtForRows = sets.For;
        GameArt.Root = "/art";
        GameArt.FollowWindow(2880);
        Until(() => Volatile.Read(ref sets.LargeAsked) == 1);
        GameArt.FollowWindow(2880);
        GameArt.FollowWindow(2880);
        Assert.Equal("/art", GameArt.Root);
        Assert.Equal(1, sets.LargeAsked);
    }
}
