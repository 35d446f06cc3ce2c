using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The models' and the dress-up elements' pictures as ordered tables that any scene can ask: built when
/// the first holder of the run wakes, shared by every later scene. A scene loads only the atlases it needs, so a
/// later holder fills in the tables' gaps with the atlases its scene brought.</summary>
public sealed class CharacterArtworkHolder : Component, IModelArtStore
{
    static CharacterArtworkHolder? _instance;
    public static CharacterArtworkHolder? Instance => SceneInstance.Find(ref _instance);

    /// <summary>One atlas per model, in model order; null where the scene did not load it.</summary>
    internal List<SpriteAtlas?> _characters = new();

    /// <summary>The pages of the models' atlases this scene loaded.</summary>
    public IEnumerable<Texture> ModelPages => _characters.SelectMany(atlas => atlas?.Pages ?? []);
    /// <summary>The element atlases of dress-up scenes 0 to 3, one per category in category order.</summary>
    internal List<SpriteAtlas?> _completari = new();
    internal List<SpriteAtlas?> _l1 = new();
    internal List<SpriteAtlas?> _l2 = new();
    internal List<SpriteAtlas?> _l3 = new();

    public static List<Sprite[]> AllCharactersSprites = new();
    public static List<List<Sprite[]>> AllDressupSprites = new();
    static bool _loadedSprites;

    protected override void Awake()
    {
        BuildTables();
        CharacterDataClass.ArtStore = this;
    }

    void BuildTables()
    {
        if (!_loadedSprites)
        {
            AllDressupSprites = Enumerable.Range(0, DressupDataClass.ScenesCount).Select(_ => new List<Sprite[]>()).ToList();
            AllCharactersSprites = new List<Sprite[]>();
        }
        var scenes = new[] { _completari, _l1, _l2, _l3 };
        for (int s = 0; s < scenes.Length; s++)
            Fill(AllDressupSprites[s], scenes[s], SpriteArrayOrder.GetArrangedArray);
        Fill(AllCharactersSprites, _characters, atlas => atlas.GetSprites());
        _loadedSprites = true;
    }

    /// <summary>Appends the tables' new rows and fills the rows left empty by an atlas an earlier scene lacked.</summary>
    static void Fill(List<Sprite[]> table, List<SpriteAtlas?> atlases, Func<SpriteAtlas, Sprite[]> sprites)
    {
        for (int i = 0; i < atlases.Count; i++)
        {
            if (i == table.Count) table.Add([]);
            if (table[i].Length == 0 && atlases[i] is { } atlas) table[i] = sprites(atlas);
        }
    }

    /// <summary>The picture of model <paramref name="characterIndex"/> named <paramref name="elementName"/> (the
    /// atlas's copy suffix left aside); the first match in atlas order wins.</summary>
    public static Sprite? GetStaticElement(int characterIndex, string elementName)
    {
        if (characterIndex < 0 || characterIndex >= AllCharactersSprites.Count) return null;
        foreach (var sprite in AllCharactersSprites[characterIndex])
        {
            var name = sprite.Name;
            if (name.Length >= SpriteAtlas.CloneSuffix.Length && name[..^SpriteAtlas.CloneSuffix.Length] == elementName) return sprite;
        }
        return null;
    }

    public static Sprite? GetDressupElement(int scene, int category, int index)
    {
        if (scene >= AllDressupSprites.Count || scene >= DressupDataClass.ScenesCount)
        {
            Log.Error("Scene index is too large");
            return null;
        }
        if (scene < 0) return null;
        var categories = AllDressupSprites[scene];
        if (category >= categories.Count)
        {
            Log.Error("The category count was too large (" + category + ")");
            return null;
        }
        if (category < 0 || index < 0 || index >= categories[category].Length) return null;
        return categories[category][index];
    }

    Sprite? IModelArtStore.GetStaticElement(int characterIndex, string elementName) => GetStaticElement(characterIndex, elementName);
    Sprite? IModelArtStore.GetDressupElement(int scene, int category, int index) => GetDressupElement(scene, category, index);

    internal static void ForgetState()
    {
        _instance = null;
        AllCharactersSprites = new List<Sprite[]>();
        AllDressupSprites = new List<List<Sprite[]>>();
        _loadedSprites = false;
    }
}
