namespace Glossy.Screens;

/// <summary>"Surprise me": a random look with one free item in every category it can have, the categories visited
/// in a random order so that of two that cannot be worn together either may win (a dress, or a top with a skirt or
/// trousers).</summary>
public static class SurpriseLook
{
    /// <param name="itemCounts">items per category</param>
    /// <param name="isFree">whether item i of category c may be worn without buying it</param>
    /// <param name="rules">categories that take others off; the look never holds both sides of one</param>
    /// <param name="pick">a random index in [0, n)</param>
    public static int[] Draw(IReadOnlyList<int> itemCounts, Func<int, int, bool> isFree, IReadOnlyList<ConflictElement> rules, Func<int, int> pick)
    {
        var look = Enumerable.Repeat(-1, itemCounts.Count).ToArray();
        var order = Enumerable.Range(0, look.Length).ToArray();
        for (int i = order.Length - 1; i > 0; i--)
        {
            int j = pick(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        foreach (int category in order)
        {
            if (Clashes(category, look, rules)) continue;
            var free = Enumerable.Range(0, itemCounts[category]).Where(item => isFree(category, item)).ToArray();
            if (free.Length > 0) look[category] = free[pick(free.Length)];
        }
        return look;
    }

    /// <summary>Whether something in <paramref name="category"/> could not be worn with what <paramref name="look"/> holds.</summary>
    static bool Clashes(int category, int[] look, IReadOnlyList<ConflictElement> rules) =>
        rules.Any(rule => rule.Index == category ? rule.ConflictIndexes.Any(other => Worn(look, other))
            : Worn(look, rule.Index) && rule.ConflictIndexes.Contains(category));

    static bool Worn(int[] look, int category) => category >= 0 && category < look.Length && look[category] >= 0;
}
