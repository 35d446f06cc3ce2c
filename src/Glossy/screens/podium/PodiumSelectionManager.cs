using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The frame around the chosen item button and the burst, made of the chosen picture, that greets a choice.</summary>
public sealed class PodiumSelectionManager : Component
{
    internal Template<GameObject>? _selectedImageTemplate;
    internal Template<ParticleSystem>? _itemSelectParticleTemplate;
    /// <summary>The world canvas the bursts play in: a particle system draws only inside a canvas.</summary>
    internal Transform? _burstParent;
    Transform? _highlightTransform;
    Transform? _originalParent;
    Sprite? _currentPartileSprite;

    public void InitSelectedImage(Transform parent)
    {
        _originalParent = parent;
        if (_selectedImageTemplate == null || parent.Parent == null) return;
        _highlightTransform = _selectedImageTemplate.Instantiate(parent.Parent).Transform;
        _highlightTransform.LocalScale = new Vector2(1.5f);
        _highlightTransform.GameObject.SetActive(false);
    }

    /// <summary>Frames <paramref name="secondaryButton"/>; none, or a second tap on the framed one, takes the frame off.</summary>
    public void HighlightItem(Transform? secondaryButton)
    {
        if (_highlightTransform is not { } frame) return;
        if (secondaryButton == null)
        {
            ResetHighlight();
            return;
        }
        switch (frame.ChildCount)
        {
            case 0:
                Wrap(secondaryButton, frame);
                break;
            case 1:
                bool same = frame.GetChild(0) == secondaryButton;
                ResetHighlight();
                if (!same) Wrap(secondaryButton, frame);
                break;
        }
    }

    static void Wrap(Transform button, Transform frame)
    {
        SwapParents(button, frame, true);
        frame.GameObject.SetActive(true);
    }

    void ResetHighlight()
    {
        if (_highlightTransform is not { } frame) return;
        if (frame.ChildCount == 1) SwapParents(frame, frame.GetChild(0), false);
        frame.GameObject.SetActive(false);
        if (_originalParent?.Parent is { } rest) frame.SetParent(rest, false);
    }

    /// <summary>Puts <paramref name="newParent"/> in <paramref name="oldParent"/>'s place and <paramref name="oldParent"/>
    /// inside it: the frame takes the button's place in the page, the button sits centred in the frame (or back).</summary>
    static void SwapParents(Transform oldParent, Transform newParent, bool centerChild)
    {
        int index = oldParent.GetSiblingIndex();
        newParent.SetParent(oldParent.Parent, false);
        oldParent.SetParent(newParent, false);
        newParent.SetSiblingIndex(index);
        if (!centerChild || oldParent is not RectTransform child) return;
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f);
        child.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A burst shaped like the chosen picture, when the tap put item <paramref name="buttonIndex"/> on the
    /// stage (not when it took it off). It goes once its particles have played out.</summary>
    public void CastSelectedParticle(int buttonIndex)
    {
        int category = PodiumMainManager.CurrentCategory;
        var choice = CharacterDataClass.TemporaryPodiumData;
        if (category < 0 || category >= choice.Length || buttonIndex != choice[category] || _itemSelectParticleTemplate == null) return;
        var burst = _itemSelectParticleTemplate.Instantiate(_burstParent);
        burst.Transform.Position = Vector2.Zero;
        burst.ShapeSprite = _currentPartileSprite;
        burst.StopAction = ParticleStopAction.Destroy;
    }

    public void SetParticleSprite(Sprite? newSprite) => _currentPartileSprite = newSprite;
}
