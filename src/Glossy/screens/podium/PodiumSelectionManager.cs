using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;

namespace Glossy.Screens;

/// <summary>The frame around the chosen item button, which shows it half as large again, and the burst, made of
/// the chosen picture, that greets a choice on the stage.</summary>
public sealed class PodiumSelectionManager : Component
{
    internal Node? _selectedImageTemplate;
    internal ParticleSystem? _itemSelectParticleTemplate;
    /// <summary>The world canvas of the stage: a particle system draws only inside a canvas, and the stage's
    /// pictures are drawn about its centre, the world origin, where the burst takes their shape.</summary>
    internal Transform? _burstParent;
    HighlightFrame? _highlightTransform;
    Sprite? _currentPartileSprite;

    /// <summary>Makes the frame, resting hidden beside <paramref name="parent"/> (the strip's pages).</summary>
    public void InitSelectedImage(Transform parent)
    {
        if (_selectedImageTemplate == null || parent.Parent is not { } rest)
        {
            Log.Error("The podium's strip has no highlight frame to build");
            return;
        }
        _highlightTransform = _selectedImageTemplate.Build(rest).GetComponent<HighlightFrame>();
        if (_highlightTransform == null) return;
        _highlightTransform.Transform.LocalScale = new Vector2(1.5f);
        _highlightTransform.InitSelectedImage(rest);
    }

    /// <summary>Frames <paramref name="secondaryButton"/>; none, or a second tap on the framed one, takes the frame off.</summary>
    public void HighlightItem(Transform? secondaryButton) => _highlightTransform?.HighlightItem(secondaryButton);

    /// <summary>A burst shaped like the chosen picture, when the tap put item <paramref name="buttonIndex"/> on the
    /// stage (not when it took it off).</summary>
    public void CastSelectedParticle(int buttonIndex)
    {
        int category = PodiumMainManager.CurrentCategory;
        var choice = CharacterDataClass.TemporaryPodiumData;
        if (category < 0 || category >= choice.Length || buttonIndex != choice[category]) return;
        CastBurst(_currentPartileSprite);
    }

    /// <summary>The sound and the burst of <paramref name="picture"/> put on the stage by an undo, a redo or a surprise.</summary>
    public void Burst(Sprite? picture)
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Particles);
        CastBurst(picture);
    }

    void CastBurst(Sprite? picture)
    {
        if (_itemSelectParticleTemplate != null) ShapedBurst.Cast(_itemSelectParticleTemplate, _burstParent, Vector2.Zero, picture);
    }

    public void SetParticleSprite(Sprite? newSprite) => _currentPartileSprite = newSprite;
}
