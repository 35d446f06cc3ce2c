using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>One page of the gallery: a saved cover rebuilt from its photo and the pictures of its four layers, with
/// the badge of a perfect magazine. The page keeps what it is to show and builds its cover only the first time it
/// comes near view, so a long gallery costs little more to open than a short one.</summary>
public sealed class MagazineLoader : Component
{
    public RawImage? Photo;
    /// <summary>The layer images in the magazine's category order: frame, title, subtitle, filter.</summary>
    public List<Image> MagazineCategories = new();
    public GameObject? Perfect;
    /// <summary>The page's record in the saved pictures as the gallery opened.</summary>
    public int Index;
    /// <summary>Builds the cover under the page, filling <see cref="Photo"/>, <see cref="MagazineCategories"/> and
    /// <see cref="Perfect"/>.</summary>
    public Template<GameObject>? CoverTemplate;

    GameObject? _cover;
    Texture? _photo;
    IReadOnlyList<Sprite?> _layers = [];
    bool _isPerfect;

    /// <summary>Shows <paramref name="photo"/> (none leaves the photo out) under the layers of <paramref name="magazine"/>,
    /// one picture or none per layer.</summary>
    public void Initialize(Texture? photo, IReadOnlyList<Sprite?> magazine, bool isPerfect, int index)
    {
        Index = index;
        _photo = photo;
        _layers = magazine;
        _isPerfect = isPerfect;
        Apply();
    }

    public Texture? ShownPhoto => _photo;
    public bool IsCoverShown => _cover is { ActiveSelf: true };

    /// <summary>Puts <paramref name="photo"/> on the page, or takes the photo off with none.</summary>
    public void ShowPhoto(Texture? photo)
    {
        _photo = photo;
        Apply();
    }

    /// <summary>Shows the cover (built the first time) or hides it while the page is far from view.</summary>
    public void ShowCover(bool shown)
    {
        if (shown && _cover == null && CoverTemplate != null)
        {
            _cover = CoverTemplate.Instantiate(Transform);
            Apply();
        }
        _cover?.SetActive(shown);
    }

    void Apply()
    {
        if (_cover == null) return;
        if (Photo != null)
        {
            Photo.Texture = _photo;
            Photo.Enabled = _photo != null;
        }
        Perfect?.SetActive(_isPerfect);
        for (int k = 0; k < MagazineCategories.Count; k++)
        {
            var layer = k < _layers.Count ? _layers[k] : null;
            MagazineCategories[k].GameObject.SetActive(layer != null);
            if (layer != null) MagazineCategories[k].Sprite = layer;
        }
    }
}
