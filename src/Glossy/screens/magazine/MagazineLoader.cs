using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>One page of the gallery: a saved cover rebuilt from its photo and the pictures of its four layers, with
/// the badge of a perfect magazine.</summary>
public sealed class MagazineLoader : Component
{
    /// <summary>What the page shows; the gallery hides it while the page is far from view.</summary>
    public GameObject? Cover;
    public RawImage? Photo;
    /// <summary>The layer images in the magazine's category order: frame, title, subtitle, filter.</summary>
    public List<Image> MagazineCategories = new();
    public GameObject? Perfect;
    /// <summary>The page's record in the saved pictures as the gallery opened.</summary>
    public int Index;

    /// <summary>Shows <paramref name="photo"/> (none leaves the photo out) under the layers of <paramref name="magazine"/>,
    /// one picture or none per layer.</summary>
    public void Initialize(Texture? photo, IReadOnlyList<Sprite?> magazine, bool isPerfect, int index)
    {
        Index = index;
        ShowPhoto(photo);
        Perfect?.SetActive(isPerfect);
        for (int k = 0; k < MagazineCategories.Count; k++)
        {
            var layer = k < magazine.Count ? magazine[k] : null;
            MagazineCategories[k].GameObject.SetActive(layer != null);
            if (layer != null) MagazineCategories[k].Sprite = layer;
        }
    }

    public Texture? ShownPhoto => Photo?.Texture;

    /// <summary>Puts <paramref name="photo"/> on the page, or takes the photo off with none.</summary>
    public void ShowPhoto(Texture? photo)
    {
        if (Photo == null) return;
        Photo.Texture = photo;
        Photo.Enabled = photo != null;
    }
}
