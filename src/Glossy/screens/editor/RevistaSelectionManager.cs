using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The frame around the chosen item of the cover's strip, and the burst that rises out of the chosen
/// picture on the cover.</summary>
public sealed class RevistaSelectionManager : Component
{
    public RevistaMainManager? _revistaMainManager;
    /// <summary>The frame's description, built once beside the strip's pages.</summary>
    public Node? _selectedImageTemplate;
    public ParticleSystem? _itemSelectParticleTemplate;
    /// <summary>The cover: the bursts are made on it, in its scale, so they take the shape of its layers.</summary>
    public Transform? BurstParent;
    HighlightFrame? _selectedImageTransform;
    Sprite? _currentPartileSprite;

    public HighlightFrame? Frame => _selectedImageTransform;

    /// <summary>Builds the frame beside the pages (under the parent of <paramref name="parent"/>, which holds them),
    /// hidden.</summary>
    public void InitSelectedImage(Transform parent)
    {
        if (_selectedImageTemplate == null)
        {
            Log.Error("The cover's strip has no highlight frame to build");
            return;
        }
        var resting = parent.Parent ?? parent;
        _selectedImageTransform = _selectedImageTemplate.Build(resting).GetComponent<HighlightFrame>();
        _selectedImageTransform?.InitSelectedImage(resting);
    }

    /// <summary>A tap on a free item: the chosen one tapped again is taken off the cover; another is framed and chosen.</summary>
    public void OnSelectItem(int buttonIndex, Transform parentOfButton, Transform button)
    {
        OnClearObjectSelection();
        int category = RevistaMainManager.CurrentCategory;
        if (!RevistaMainManager.IsCategory(category)) return;
        var choices = CharacterDataClass.TemporaryMagazineData;
        if (buttonIndex == choices[category])
        {
            _revistaMainManager?.ClearArtOnItem(buttonIndex, -1);
            choices[category] = -1;
            return;
        }
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
        OnObjectSelected(parentOfButton, button);
        choices[category] = buttonIndex;
    }

    /// <summary>Frames <paramref name="button"/>; a button already framed stays framed.</summary>
    public void OnObjectSelected(Transform parentOfButton, Transform button)
    {
        if (_selectedImageTransform == null || _selectedImageTransform.Framed == button) return;
        _selectedImageTransform.HighlightItem(button);
    }

    public void OnClearObjectSelection()
    {
        if (_selectedImageTransform?.Framed != null) _selectedImageTransform.RemoveHighlight();
    }

    /// <summary>The burst of the picture just put on the cover; nothing when the tap took it off.</summary>
    public void CastSelectedParticle(int buttonIndex)
    {
        int category = RevistaMainManager.CurrentCategory;
        if (!RevistaMainManager.IsCategory(category) || buttonIndex != CharacterDataClass.TemporaryMagazineData[category]) return;
        CastBurst(_currentPartileSprite);
    }

    /// <summary>The sound and the burst of <paramref name="picture"/> put on the cover by an undo, a redo or a surprise.</summary>
    public void Burst(Sprite? picture)
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
        CastBurst(picture);
    }

    void CastBurst(Sprite? picture)
    {
        if (_itemSelectParticleTemplate != null && BurstParent != null) ShapedBurst.Cast(_itemSelectParticleTemplate, BurstParent, BurstParent.Position, picture);
    }

    public void SetParticleSprite(Sprite? newSprite) => _currentPartileSprite = newSprite;
}
