/*
 * Holds two fixed category lists and builds the names of their atlases, from the plural word, and
 * of their sprites, from the stem.
 */
namespace Glossy.Art.Catalogue;

/// <summary>The podium's and the magazine's categories: twelve items each, one atlas per category.</summary>
public static class Decor
{
    public const int ItemsPerCategory = 12;

    public static readonly Category[] Podium =
    {
        new("pereti", "pereti", 12), new("podele", "podea", 12), new("lumini", "lumini", 12),
        new("confetti", "confetti", 12), new("baloane", "baloane", 12),
    };

    public static readonly Category[] Magazine =
    {
        new("rame", "ramaRevista", 12), new("titlu", "titluRevista", 12), new("subtitlu", "subtitlu", 12), new("filtru", "filtru", 12),
    };

    public static string ElementAtlas(Category c) => $"E-{c.Word}";
    public static string ButtonAtlas(Category c) => $"B-{c.Word}";
    /// <summary>
    /// Items count from 0 but names from 1: item 0 of "podele" is E-podea1.
    /// </summary>
    public static string ElementSprite(Category c, int item) => $"E-{c.Stem}{item + 1}";
    public static string ButtonSprite(Category c, int item) => $"B-{c.Stem}{item + 1}";
}
