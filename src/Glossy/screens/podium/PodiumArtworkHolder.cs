using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The podium's atlases, one per category in catalogue order: the stage pictures and the item buttons'
/// pictures, which list the same items in the same order. Item i of a category is sprite i once the atlas is ordered
/// by the numbers in its sprite names; the ordered lists are made once per atlas and shared.</summary>
public sealed class PodiumArtworkHolder : Component
{
    static PodiumArtworkHolder? _instance;
    public List<SpriteAtlas?> podiumDynamicElements = new();
    public List<SpriteAtlas?> podiumDynamicButtons = new();
    readonly ArrangedAtlases _ordered = new();

    public static PodiumArtworkHolder? Instance => SceneInstance.Find(ref _instance);

    /// <summary>The button atlas of the category when <paramref name="isButton"/>, else its stage atlas; none (with
    /// a log line) for a category the holder has no atlas for.</summary>
    public SpriteAtlas? GetDynamicAtlas(int categoryIndex, bool isButton)
    {
        var atlases = isButton ? podiumDynamicButtons : podiumDynamicElements;
        if (categoryIndex >= 0 && categoryIndex < atlases.Count && atlases[categoryIndex] is { } atlas) return atlas;
        Log.Error($"The podium has no {(isButton ? "button" : "stage")} atlas for category {categoryIndex}");
        return null;
    }

    /// <summary>The atlas's sprites as items: in the order of the numbers in their names.</summary>
    public Sprite[] OrderedSprites(SpriteAtlas? atlas) => _ordered.Of(atlas);

    /// <summary>The button picture of item <paramref name="itemIndex"/> of the category, or none.</summary>
    public Sprite? GetButtonSprite(int categoryIndex, int itemIndex)
    {
        var sprites = OrderedSprites(GetDynamicAtlas(categoryIndex, true));
        return itemIndex >= 0 && itemIndex < sprites.Length ? sprites[itemIndex] : null;
    }

    internal static void ForgetState() => _instance = null;
}
