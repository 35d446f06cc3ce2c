using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Fades the long dresses, skirts and trousers the model wears to 20 % while a category they would hide
/// (shoes, leggings) is open, so the player sees what she picks; another category brings them back.</summary>
public sealed class TransparentItemsManager : Component
{
    public enum AnimationType { IN = 0, OUT = 1 }

    public const float FadeDuration = 1f;

    /// <summary>The model's dress, skirt and trousers layers (categories 1, 3 and 4), in that order.</summary>
    public Image?[] imagesForTransparency = new Image?[3];
    /// <summary>Words of the category atlases that the long clothes cover.</summary>
    public string[] categoriesToInteract = [];
    public float transparencyAlpha = 0.2f;
    public float initialAlpha = 1;
    public List<int[]> dressupSceneSets = new();

    static readonly int[] LayerCategories = [1, 3, 4];

    /// <summary>Per collection: the long dresses, skirts and trousers (item indices, ascending).</summary>
    static readonly int[][][] LongItems =
    [
        [[5, 6, 10, 15, 19], [2, 12], [0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 26, 28, 30, 34, 36, 40, 42, 44, 46]],
        [[4, 5], [10], [0, 2, 4, 5, 6, 9, 10, 11]],
        [[], [], [0, 2, 4, 5, 6, 8, 9, 10]],
        [[6, 8], [8], [5, 9, 11]],
    ];

    /// <summary>The long items of <paramref name="dressupScene"/>: dresses, skirts, trousers.</summary>
    public static IReadOnlyList<int[]> LongItemsOf(int dressupScene) =>
        dressupScene >= 0 && dressupScene < LongItems.Length ? LongItems[dressupScene] : [[], [], []];

    protected override void Start() => dressupSceneSets = LongItemsOf(GlobalManager.DressupSceneIndexSelected).ToList();

    public void CheckForTransparency(string fullImgName)
    {
        if (categoriesToInteract.Length == 0) return;
        if (Array.Exists(categoriesToInteract, word => fullImgName.Contains(word, StringComparison.Ordinal)))
        {
            Log.Debug("Found");
            Fade(AnimationType.OUT, TransparentImages());
        }
        else Fade(AnimationType.IN, WithFadedLayers(TransparentImages()));
    }

    /// <summary>Coming back also takes along a layer left faded by clothes no longer worn (taken off by a reset),
    /// so the next item it shows is never drawn see-through.</summary>
    List<Image> WithFadedLayers(List<Image> images)
    {
        foreach (var layer in imagesForTransparency)
            if (layer != null && layer.Color.A < 1 && !images.Contains(layer)) images.Add(layer);
        return images;
    }

    /// <summary>The layers of the long clothes worn now.</summary>
    List<Image> TransparentImages()
    {
        var images = new List<Image>();
        int scene = GlobalManager.DressupSceneIndexSelected;
        if (scene < 0 || scene >= CharacterDataClass.TemporaryDressupData.Count) return images;
        var worn = CharacterDataClass.TemporaryDressupData[scene];
        for (int i = 0; i < LayerCategories.Length && i < dressupSceneSets.Count; i++)
        {
            int item = worn[LayerCategories[i]];
            if (item != -1 && Array.BinarySearch(dressupSceneSets[i], item) >= 0 && imagesForTransparency[i] is { } layer) images.Add(layer);
        }
        return images;
    }

    void Fade(AnimationType type, List<Image> images)
    {
        if (images.Count == 0)
        {
            Log.Debug("None");
            return;
        }
        GameObject.KillTweens();
        Tween.To(() => initialAlpha, alpha =>
        {
            initialAlpha = alpha;
            foreach (var image in images) image.Color = new Color(1, 1, 1, alpha);
        }, type == AnimationType.OUT ? transparencyAlpha : 1, FadeDuration).SetLink(GameObject);
    }
}
