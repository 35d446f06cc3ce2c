using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>How far the studio's strip stands in from the right edge: its holder is the room it takes when in, and
/// the strip (the holder's only child) goes from just past the edge (0) to over the holder (1). The distance is read
/// from the holder's width whenever either changes, so a resize in the middle of a slide lands where the new
/// arrangement puts the strip.</summary>
public sealed class StripSlide : Component
{
    float _shown;

    /// <summary>0: hidden past the right edge; 1: in.</summary>
    public float Shown
    {
        get => _shown;
        set { _shown = value; Apply(); }
    }

    protected override void OnEnable() => Apply();
    protected override void OnRectChanged() => Apply();

    /// <summary>Slides to <paramref name="shown"/> over <paramref name="duration"/> seconds.</summary>
    public Tween SlideTo(float shown, float duration) =>
        Tween.To(this, static s => ((StripSlide)s)._shown, static (s, v) => ((StripSlide)s).Shown = v, shown, duration);

    void Apply()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0) is not RectTransform strip) return;
        strip.AnchoredPosition = new Vector2(RectTransform.Size.X * (1 - _shown), strip.AnchoredPosition.Y);
    }
}
