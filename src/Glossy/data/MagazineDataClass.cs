namespace Glossy;

/// <summary>The layers of a magazine cover.</summary>
public abstract class MagazineDataClass : DataClass
{
    /// <summary>Every category holds as many items: the art draws as many.</summary>
    public const int ItemsPerCategory = 12;
    /// <summary>
    /// Must match the length of Categories; SaveRepairs pads with -1 or cuts to it.
    /// </summary>
    public const int DistinctElementCount = 4;

    public static IReadOnlyList<Element> Categories { get; } =
    [
        new("rame", "ramaRevista"),
        new("titlu", "titluRevista"),
        new("subtitlu", "subtitlu"),
        new("filtru", "filtru"),
    ];
}
