using Glossy.Art.Figure;
using SkiaSharp;

namespace Glossy.Art.Clothes;

/// <summary>Picks the painter of a dress-up element by its category word.</summary>
public static class Wardrobe
{
    public static bool Supports(string word) => word is "coafuri";

    public static Action<SKCanvas> Painter(int collection, string word, int item, int seed) => word switch
    {
        "coafuri" => Hairdos.Painter(collection, item),
        _ => throw new ArgumentException($"No painter for {word}"),
    };
}
