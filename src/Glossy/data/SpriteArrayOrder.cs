using Glossy.Engine;

namespace Glossy;

/// <summary>Turns an atlas's sprites into the item list of a category: item i is the sprite with the i-th smallest
/// number in its name.</summary>
public static class SpriteArrayOrder
{
    public static Sprite[] GetArrangedArray(SpriteAtlas atlas) => GetArrangedArray(atlas.GetSprites());

    public static Sprite[] GetArrangedArray(IEnumerable<Sprite> sprites) =>
        sprites.OrderBy(s => ExtractInt(s.Name)).ToArray();

    /// <summary>The first non-zero number in <paramref name="word"/>; the character after an "L" is skipped so that
    /// a collection tag such as "L2-" never joins the count.</summary>
    public static int ExtractInt(string word)
    {
        int value = 0;
        char previous = ' ';
        foreach (char c in word)
        {
            if (previous != 'L')
            {
                if (c is >= '0' and <= '9') value = value * 10 + (c - '0');
                else if (value != 0) return value;
            }
            previous = c;
        }
        if (value != 0) return value;
        Log.Error("No number found");
        return 0;
    }
}
