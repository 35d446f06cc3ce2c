namespace Glossy;

/// <summary>The podium's decoration categories, one slot of the stage each.</summary>
public abstract class PodiumDataClass : DataClass
{
    /// <summary>Every category holds as many items: the art draws as many.</summary>
    public const int ItemsPerCategory = 12;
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
