namespace Glossy.Art.Clothes;

/// <summary>
/// Deals out the looks of a category so that no two items come out the same: an item whose first pick repeats an
/// earlier one (or one <c>alike</c> says reads the same) picks again with the next attempt number until it is new.
/// </summary>
public static class Looks
{
    const int MaxAttempts = 64;

    public static T[] Deal<T>(int count, Func<int, int, T> pick, Func<T, T, bool>? alike = null) where T : notnull
    {
        alike ??= (a, b) => a.Equals(b);
        var looks = new T[count];
        for (int item = 0; item < count; item++)
        {
            int attempt = 0;
            T look = pick(item, 0);
            while (looks.Take(item).Any(l => alike(l, look)))
            {
                if (++attempt == MaxAttempts) throw new InvalidOperationException($"No new look left for item {item}");
                look = pick(item, attempt);
            }
            looks[item] = look;
        }
        return looks;
    }

    /// <summary>Whether two colours are too near for a player to tell apart on a small item.</summary>
    public static bool Near(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 60;
}
