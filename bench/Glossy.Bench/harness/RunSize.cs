namespace Glossy.Bench;

/// <summary>How big a run is: in full, or a smoke run (<c>--smoke</c>: one round, small sizes) that only shows a
/// benchmark still reaches its figures, quickly enough for every CI run.</summary>
public readonly record struct RunSize(bool Smoke)
{
    /// <summary><paramref name="full"/> in a full run, <paramref name="smoke"/> in a smoke run.</summary>
    public int Of(int full, int smoke) => Smoke ? smoke : full;
}
