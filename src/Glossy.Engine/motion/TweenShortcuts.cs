using System.Numerics;

namespace Glossy.Engine;

/// <summary>Tweens of engine objects, started from the object: <c>transform.TweenScale(1.2f, 0.1f)</c>. Each is
/// linked to its object and dies silently with it; each starts from the value the property has when the tween
/// begins to play (after its delay) and uses <see cref="Easing.Default"/> unless told otherwise.</summary>
public static class TweenShortcuts
{
    public static Tween TweenPosition(this Transform t, Vector2 to, float duration) => Vec(t, TweenProperty.Position, to, duration);
    public static Tween TweenPositionX(this Transform t, float to, float duration) => Scalar(t, TweenProperty.PositionX, to, duration);
    public static Tween TweenPositionY(this Transform t, float to, float duration) => Scalar(t, TweenProperty.PositionY, to, duration);
    public static Tween TweenLocalPosition(this Transform t, Vector2 to, float duration) => Vec(t, TweenProperty.LocalPosition, to, duration);
    public static Tween TweenLocalPositionX(this Transform t, float to, float duration) => Scalar(t, TweenProperty.LocalPositionX, to, duration);
    public static Tween TweenLocalPositionY(this Transform t, float to, float duration) => Scalar(t, TweenProperty.LocalPositionY, to, duration);
    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 to, float duration) => Vec(t, TweenProperty.AnchoredPosition, to, duration);
    public static Tween TweenAnchoredPositionX(this RectTransform t, float to, float duration) => Scalar(t, TweenProperty.AnchoredPositionX, to, duration);
    public static Tween TweenAnchoredPositionY(this RectTransform t, float to, float duration) => Scalar(t, TweenProperty.AnchoredPositionY, to, duration);
    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public static Tween TweenRotation(this Transform t, float degrees, float duration) => Scalar(t, TweenProperty.Rotation, degrees, duration);
    public static Tween TweenLocalRotation(this Transform t, float degrees, float duration) => Scalar(t, TweenProperty.LocalRotation, degrees, duration);
    public static Tween TweenScale(this Transform t, Vector2 to, float duration) => Vec(t, TweenProperty.LocalScale, to, duration);
    public static Tween TweenScale(this Transform t, float uniform, float duration) => Vec(t, TweenProperty.LocalScale, new Vector2(uniform), duration);

    /// <summary>Swings the local scale by <paramref name="strength"/> and back to where it began:
    /// <paramref name="vibrato"/> back swings, each scaled by <paramref name="elasticity"/> (0..1).</summary>
    public static Tween PunchScale(this Transform t, Vector2 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchScale, new Vector4(strength, 0, 0), duration, vibrato, elasticity);

    /// <summary>Swings the local rotation by <paramref name="degrees"/> and back, as <see cref="PunchScale"/>.</summary>
    public static Tween PunchRotation(this Transform t, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchRotation, new Vector4(degrees, 0, 0, 0), duration, vibrato, elasticity);

    public static Tween PunchLocalPosition(this Transform t, Vector2 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchLocalPosition, new Vector4(strength, 0, 0), duration, vibrato, elasticity);

    /// <summary>The alpha of an image's or a text's colour.</summary>
    public static Tween TweenAlpha(this Graphic g, float to, float duration) => Scalar(g, TweenProperty.GraphicAlpha, to, duration);
    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tween.Start(Rent(g, TweenProperty.GraphicColor), new Vector4(to.R, to.G, to.B, to.A), duration);
    public static Tween TweenAlpha(this CanvasGroup g, float to, float duration) => Scalar(g, TweenProperty.CanvasGroupAlpha, to, duration);
    public static Tween TweenOrthographicSize(this Camera c, float to, float duration) => Scalar(c, TweenProperty.OrthographicSize, to, duration);

    /// <summary>Kills the tweens of this object and of everything on it; with <paramref name="complete"/> they end first.</summary>
    public static int KillTweens(this GameObject o, bool complete = false) => Tween.KillTweensOf(o, complete);
    public static int KillTweens(this Component c, bool complete = false) => Tween.KillTweensOf(c.GameObject, complete);
    public static int CompleteTweens(this GameObject o) => Tween.CompleteTweensOf(o);
    public static int CompleteTweens(this Component c) => Tween.CompleteTweensOf(c.GameObject);

    static ValueTween Rent(object target, TweenProperty property)
    {
        var t = Tween.Runner.RentValue();
        t.Property = property;
        t.Target = target;
        t.Link(target is Transform tr ? tr.GameObject : ((Component)target).GameObject);
        return t;
    }

    static Tween Vec(object target, TweenProperty property, Vector2 to, float duration) =>
        Tween.Start(Rent(target, property), new Vector4(to, 0, 0), duration);

    static Tween Scalar(object target, TweenProperty property, float to, float duration) =>
        Tween.Start(Rent(target, property), to, duration);

    static Tween Punch(Transform t, TweenProperty property, Vector4 strength, float duration, int vibrato, float elasticity)
    {
        var v = Rent(t, property);
        v.Vibrato = Math.Max(0, vibrato);
        v.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return Tween.Start(v, strength, duration);
    }
}
