/*
 * Routes a category word to the painter of that kind of element and returns its paint action
 * without drawing anything. The words must match exactly, and some, such as "pantofi", also serve
 * as keys for Collections, so both uses have to change together. An unknown word throws at once,
 * before a canvas is involved.
 */
using Glossy.Art.Figure;
using SkiaSharp;

namespace Glossy.Art.Clothes;

/// <summary>Picks the painter of a dress-up element by its category word.</summary>
public static class Wardrobe
{
    public static Action<SKCanvas> Painter(int collection, string word, int item, int seed) => word switch
    {
        "coafuri" => Hairdos.Painter(collection, item),
        "rochii" => Dresses.Painter(collection, item, seed),
        "bluze" => Blouses.Painter(collection, item, seed),
        "fuste" => Skirts.Painter(collection, item, seed),
        "pantaloni" => Trousers.Painter(collection, item, seed),
        "coliere" => Necklaces.Painter(collection, item, seed),
        "jachete" => Jackets.Painter(collection, item, seed),
        "colanti" => Leggings.Painter(collection, item, seed),
        "pantofi" => Shoes.Painter(collection, item, seed),
        "posete" => Purses.Painter(collection, item, seed),
        "coronite" => Tiaras.Painter(collection, item, seed),
        _ => throw new ArgumentException($"No painter for {word}"),
    };
}
