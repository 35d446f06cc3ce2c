using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The item-button atlases of every category of every collection, and the counts the item strip asks
/// for. Item i of a category is the sprite with the i-th smallest number.</summary>
public sealed class ButtonsArtworkHolder : Component
{
    static ButtonsArtworkHolder? _instance;
    public static ButtonsArtworkHolder? Instance => SceneInstance.Find(ref _instance);

    /// <summary>One atlas per category, in category order, of collections 0, 3, 2 and 1; null where the scene did
    /// not load it.</summary>
    internal List<SpriteAtlas?> _completari = new();
    internal List<SpriteAtlas?> _l3 = new();
    internal List<SpriteAtlas?> _l2 = new();
    internal List<SpriteAtlas?> _l1 = new();

    readonly ArrangedAtlases _arranged = new();

    List<SpriteAtlas?>? AtlasesOf(int sceneIndex) => (sceneIndex == -1 ? GlobalManager.DressupSceneIndexSelected : sceneIndex) switch
    {
        0 => _completari,
        1 => _l1,
        2 => _l2,
        3 => _l3,
        _ => null,
    };

    public SpriteAtlas? GetButtonSpriteAtlas(int categoryIndex, int sceneIndex) =>
        AtlasesOf(sceneIndex) is { } atlases && categoryIndex >= 0 && categoryIndex < atlases.Count ? atlases[categoryIndex] : null;

    public Sprite? GetButtonSprite(int categoryIndex, int itemIndex, int sceneIndex)
    {
        var items = Arranged(GetButtonSpriteAtlas(categoryIndex, sceneIndex));
        return itemIndex >= 0 && itemIndex < items.Length ? items[itemIndex] : null;
    }

    public int GetNoOfElementsInCategory(int category, int sceneIndex) => GetButtonSpriteAtlas(category, sceneIndex)?.SpriteCount ?? 0;

    /// <summary>The largest item count among the collection's categories; -1 (with a log line) for a collection
    /// without atlases.</summary>
    public int GetMaximumAmountOfElements(int sceneIndex)
    {
        var atlases = AtlasesOf(sceneIndex);
        if (atlases == null || atlases.Count == 0)
        {
            Log.Error("The array is empty");
            return -1;
        }
        return atlases.Max(a => a?.SpriteCount ?? 0);
    }

    /// <summary>The atlas's sprites in item order, sorted once.</summary>
    public Sprite[] Arranged(SpriteAtlas? atlas) => _arranged.Of(atlas);

    internal static void ForgetState() => _instance = null;
}
