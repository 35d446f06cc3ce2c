namespace Glossy.Engine;

/// <summary>Plays as a loaded machine would run: its workers finish late, so the loads stand still on most frames
/// and the main thread finishes one item a frame. Scene changes and art then arrive in orders a quiet machine
/// rarely shows; a seeded monkey walks them to find what only a busy machine meets.</summary>
public static class BusyMachine
{
    /// <summary>Share of frames on which no load moves.</summary>
    public const double HeldShare = 0.85;

    /// <param name="seed">Which frames are held; the workers' own pace still varies from run to run.</param>
    public static void Imitate(Engine engine, int seed)
    {
        var held = new Random(seed);
        engine.LoadsWait = () => held.NextDouble() < HeldShare;
        engine.Scenes.FrameBudget = TimeSpan.Zero;
        engine.Assets.FrameBudget = TimeSpan.Zero;
    }
}
