using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The pictures of a saved cover's layers, as the gallery and the export draw them.</summary>
public static class CoverLayers
{
    /// <summary>The cover layers' atlases, ordered as items: one per category in category order, empty where not loaded.</summary>
    public static List<Sprite[]> Ordered(IEnumerable<SpriteAtlas?> atlases) =>
        atlases.Select(atlas => atlas == null ? [] : SpriteArrayOrder.GetArrangedArray(atlas)).ToList();

    /// <summary>The picture of each layer the record chose, none where it chose none or the art has no such item
    /// (told in the log as <paramref name="who"/>'s).</summary>
    public static Sprite?[] Pictures(ScreenShotDataClass record, IReadOnlyList<Sprite[]> atlases, string who)
    {
        var layers = new Sprite?[MagazineDataClass.DistinctElementCount];
        var choices = record.MagazineData ?? [];
        for (int c = 0; c < layers.Length && c < choices.Length; c++)
        {
            int item = choices[c];
            if (item == -1) continue;
            if (c < atlases.Count && item >= 0 && item < atlases[c].Length) layers[c] = atlases[c][item];
            else Log.Warning($"{who} asks for item {item} of layer {c}, which the art does not have: the layer is left out");
        }
        return layers;
    }
}
