namespace Glossy.Screens;

/// <summary>The looks the cover shows its three models in: records of their own, made afresh for each visit and
/// never put among the saved models.</summary>
static class ShowcaseLooks
{
    /// <summary>Model, collection and item per category (-1: nothing), left to right on the cover.</summary>
    static readonly (int Model, int Collection, int[] Items)[] Looks =
    [
        (8, 2, [2, 2, -1, -1, -1, 2, 2, 2, 2, 2]),      // sequin jacket over a party dress
        (2, 0, [6, 6, -1, -1, -1, 6, -1, 6, 6, 6]),     // the long pink gown with a tiara
        (6, 1, [7, 7, -1, -1, -1, 7, 0, 7, 7, 7]),      // florals and knee socks
    ];

    public static int Count => Looks.Length;

    public static CharacterDataClass Look(int position)
    {
        var (model, collection, items) = Looks[position];
        return new CharacterDataClass(0, model) { Dressup = (int[])items.Clone(), DressupSceneIndex = collection };
    }

    public static IEnumerable<CharacterDataClass> All() => Enumerable.Range(0, Count).Select(Look);
}
