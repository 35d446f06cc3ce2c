using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Atlases read as item lists, each sorted once: item i is the sprite with the i-th smallest number in its
/// name. The artwork holders of the strips keep one.</summary>
public sealed class ArrangedAtlases
{
    readonly Dictionary<SpriteAtlas, Sprite[]> _arranged = new(ReferenceEqualityComparer.Instance);

    /// <summary>The atlas's sprites in item order; none for no atlas.</summary>
    public Sprite[] Of(SpriteAtlas? atlas)
    {
        if (atlas == null) return [];
        if (!_arranged.TryGetValue(atlas, out var items)) _arranged[atlas] = items = SpriteArrayOrder.GetArrangedArray(atlas);
        return items;
    }
}
