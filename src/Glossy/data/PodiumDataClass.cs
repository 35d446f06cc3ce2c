namespace Glossy;

/// <summary>The podium's decoration categories, one slot of the stage each.</summary>
public abstract class PodiumDataClass : DataClass
{
    public const int DistinctElementCount = 5;

    public static IReadOnlyList<Element> Categories { get; } =
    [
        new("pereti", "pereti"),
        new("podele", "podea"),
        new("lumini", "lumini"),
        new("confetti", "confetti"),
        new("baloane", "baloane"),
    ];
}
