using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The frame around the worn item of the studio's strip, and the burst that rises out of the item's
/// picture on the model when it is put on.</summary>
public sealed class ItemSelectionManager : Component
{
    /// <summary>The frame's description, built once under the strip.</summary>
    public Node? _selectedImageTemplate;
    public ParticleSystem? _itemSelectParticleTemplate;
    /// <summary>Where the bursts live (the world the model stands in) and the point the item pictures are drawn
    /// from (the model's feet, where her pictures have their pivot), so a burst takes the shape of the item on her.</summary>
    public Transform? BurstParent;
    public Transform? BurstOrigin;
    HighlightFrame? _highlightTransform;
    public Sprite? _currentPartileSprite;

    public HighlightFrame? Frame => _highlightTransform;

    public void InitSelectedImage(Transform parent)
    {
        if (_selectedImageTemplate == null)
        {
            Log.Error("The strip has no highlight frame to build");
            return;
        }
        _highlightTransform = _selectedImageTemplate.Build(parent).GetComponent<HighlightFrame>();
        _highlightTransform?.InitSelectedImage(parent);
    }

    public void HighlightItem(Transform? secondaryButton) => _highlightTransform?.HighlightItem(secondaryButton);

    public void SetCurrentSprite(Sprite? newSprite) => _currentPartileSprite = newSprite;

    /// <summary>The burst of the item just put on; nothing (and no frame) when the tap took it off.</summary>
    public void CastSelectedParticle()
    {
        int scene = GlobalManager.DressupSceneIndexSelected, category = MainButtonsLoader.CurrentButtonSelected;
        bool worn = scene >= 0 && scene < CharacterDataClass.TemporaryDressupData.Count && category >= 0
            && CharacterDataClass.TemporaryDressupData[scene][category] >= 0;
        if (!worn)
        {
            _highlightTransform?.RemoveHighlight();
            return;
        }
        Burst(_currentPartileSprite);
    }

    /// <summary>The sound and the burst of <paramref name="picture"/> put on the model.</summary>
    public void Burst(Sprite? picture)
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
        if (_itemSelectParticleTemplate == null) return;
        ShapedBurst.Cast(_itemSelectParticleTemplate, BurstParent, BurstOrigin?.Position ?? default, picture);
    }
}
