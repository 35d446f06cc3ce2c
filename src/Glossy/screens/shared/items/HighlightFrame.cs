using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The frame around the chosen item of a strip. Framing a button puts the frame in the button's place
/// (same parent, same position among its siblings, so a layout keeps its slot) with the button centred inside it;
/// a second tap on the framed button takes the frame off. At rest the frame waits, hidden, under its resting parent.
/// The frame's own pictures (its ring) are children drawn over the button.</summary>
public sealed class HighlightFrame : Component
{
    Transform? _restingParent;
    Transform? _framed;

    /// <summary>The framed button, if any.</summary>
    public Transform? Framed => _framed is { GameObject.IsDestroyed: false } ? _framed : null;

    /// <summary>Rests the frame, hidden, under <paramref name="parent"/>.</summary>
    public void InitSelectedImage(Transform parent)
    {
        _restingParent = parent;
        Transform.SetParent(parent, false);
        GameObject.SetActive(false);
    }

    /// <summary>Frames <paramref name="button"/>; none, or the button already framed, takes the frame off.</summary>
    public void HighlightItem(Transform? button)
    {
        if (button == null)
        {
            RemoveHighlight();
            return;
        }
        if (Framed != null)
        {
            bool same = Framed == button;
            RemoveHighlight();
            if (same) return;
        }
        Wrap(button);
    }

    /// <summary>Puts the framed button back in the frame's place and rests the frame.</summary>
    public void RemoveHighlight()
    {
        if (Framed is { } button && Transform.Parent is { } slot)
        {
            int index = Transform.GetSiblingIndex();
            button.SetParent(slot, false);
            button.SetSiblingIndex(index);
        }
        _framed = null;
        GameObject.SetActive(false);
        if (_restingParent != null) Transform.SetParent(_restingParent, false);
    }

    void Wrap(Transform button)
    {
        if (button.Parent is not { } slot) return;
        int index = button.GetSiblingIndex();
        Transform.SetParent(slot, false);
        Transform.SetSiblingIndex(index);
        button.SetParent(Transform, false);
        button.SetSiblingIndex(0); // under the ring
        if (button is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
            rect.AnchoredPosition = Vector2.Zero;
        }
        _framed = button;
        GameObject.SetActive(true);
    }
}
