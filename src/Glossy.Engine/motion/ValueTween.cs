/*
 * Drives one engine property, or a float behind delegates, from a start value to an end value.
 * Begin captures the start through Read, Show turns eased time into a value, and Store writes it
 * back. Read and Store switch on the same Property, so they must agree on which Vector4 components
 * carry it. Instances are pooled: ReturnTo hands one back to the runner and Reset restores the
 * defaults for its next use.
 */
using System.Numerics;

namespace Glossy.Engine;

/// <summary>A tween of one property from its value at the start to an end value (or, for punches, out and back).
/// Values travel as <see cref="Vector4"/>: two coordinates, a scalar in X, or a colour.</summary>
sealed class ValueTween : TweenCore
{
    internal object? Target;
    /// <summary>
    /// When set, it receives Target and the value, and Store is bypassed.
    /// </summary>
    internal Action<object, float>? TargetSetter;
    internal TweenProperty Property;
    internal Vector4 From, To;
    internal bool FromSet;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;
    /// <summary>Reads a float tween's start: a <c>Func&lt;float&gt;</c>, or a <c>Func&lt;object, float&gt;</c> of <see cref="Target"/>.</summary>
    internal object? Reader;

    /// <summary>
    /// A start that is already set is kept; otherwise the property's present value becomes From,
    /// once until Reset.
    /// </summary>
    protected override void Begin()
    {
        if (FromSet) return;
        From = Read();
        FromSet = true;
    }

    protected override void ShowStart()
    {
        // Until the start is known From may still be zero, and showing it would overwrite the
        // property with that.
        if (FromSet) Show(0f);
    }

    bool IsPunch => Property is TweenProperty.PunchLocalPosition or TweenProperty.PunchScale or TweenProperty.PunchRotation;

    /// <summary>
    /// The eased time is not clamped, so outside punches a value above 1 runs past To: from 10 to
    /// 20, 1.1 gives 21.
    /// </summary>
    internal override void Show(float e)
    {
        if (TargetSetter != null) { TargetSetter(Target!, From.X + (To.X - From.X) * e); return; }
        // For a punch To is the strength added to From, not an end value, so a zero offset lands
        // exactly on From.
        Store(IsPunch ? From + To * Punch(e) : From + (To - From) * e);
    }

    /// <summary>Offset of a punch at eased time <paramref name="t"/>: swings that die away and end at 0.
    /// Vibrato counts the back swings; elasticity scales them.</summary>
    float Punch(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        // Each back swing needs a half wave out and one back; Vibrato 0 still leaves a single
        // outward swing. With Vibrato 1 and Elasticity 0.5, t = 0.75 gives sin(1.5π) = -1, halved
        // to -0.5, then faded by 0.25 to -0.125.
        int halves = Math.Max(1, Vibrato * 2);
        float wave = MathF.Sin(t * halves * MathF.PI);
        if (wave < 0f) wave *= Elasticity;
        return wave * (1f - t);
    }

    /// <summary>
    /// Single-axis values go into X, even for the Y properties, and Store takes them from there.
    /// </summary>
    Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.Position: return V(Tr.Position);
            case TweenProperty.PositionX: return S(Tr.Position.X);
            case TweenProperty.PositionY: return S(Tr.Position.Y);
            case TweenProperty.LocalPosition or TweenProperty.PunchLocalPosition: return V(Tr.LocalPosition);
            case TweenProperty.LocalPositionX: return S(Tr.LocalPosition.X);
            case TweenProperty.LocalPositionY: return S(Tr.LocalPosition.Y);
            case TweenProperty.AnchoredPosition: return V(Rt.AnchoredPosition);
            case TweenProperty.AnchoredPositionX: return S(Rt.AnchoredPosition.X);
            case TweenProperty.AnchoredPositionY: return S(Rt.AnchoredPosition.Y);
            case TweenProperty.Rotation: return S(Tr.Rotation);
            case TweenProperty.LocalRotation or TweenProperty.PunchRotation: return S(Tr.LocalRotation);
            case TweenProperty.LocalScale or TweenProperty.PunchScale: return V(Tr.LocalScale);
            case TweenProperty.GraphicAlpha: return S(((Graphic)Target!).Color.A);
            case TweenProperty.GraphicColor: var c = ((Graphic)Target!).Color; return new Vector4(c.R, c.G, c.B, c.A);
            case TweenProperty.CanvasGroupAlpha: return S(((CanvasGroup)Target!).Alpha);
            case TweenProperty.OrthographicSize: return S(((Camera)Target!).OrthographicSize);
            case TweenProperty.Float: return S(((Func<float>)Reader!)());
            case TweenProperty.TargetFloat: return S(((Func<object, float>)Reader!)(Target!));
            default: return default;
        }
    }

    /// <summary>
    /// Float and TargetFloat have no case here, so they are written only through TargetSetter.
    /// </summary>
    void Store(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: Tr.Position = new Vector2(v.X, v.Y); break;
            // The other axis is reread at each write, so separate X and Y tweens can run on one
            // transform together.
            case TweenProperty.PositionX: Tr.Position = Tr.Position with { X = v.X }; break;
            case TweenProperty.PositionY: Tr.Position = Tr.Position with { Y = v.X }; break;
            case TweenProperty.LocalPosition or TweenProperty.PunchLocalPosition: Tr.LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalPositionX: Tr.LocalPosition = Tr.LocalPosition with { X = v.X }; break;
            case TweenProperty.LocalPositionY: Tr.LocalPosition = Tr.LocalPosition with { Y = v.X }; break;
            case TweenProperty.AnchoredPosition: Rt.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.AnchoredPositionX: Rt.AnchoredPosition = Rt.AnchoredPosition with { X = v.X }; break;
            case TweenProperty.AnchoredPositionY: Rt.AnchoredPosition = Rt.AnchoredPosition with { Y = v.X }; break;
            case TweenProperty.Rotation: Tr.Rotation = v.X; break;
            case TweenProperty.LocalRotation or TweenProperty.PunchRotation: Tr.LocalRotation = v.X; break;
            case TweenProperty.LocalScale or TweenProperty.PunchScale: Tr.LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.GraphicAlpha: var g = (Graphic)Target!; g.Color = g.Color.WithAlpha(v.X); break;
            case TweenProperty.GraphicColor: ((Graphic)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.CanvasGroupAlpha: ((CanvasGroup)Target!).Alpha = v.X; break;
            case TweenProperty.OrthographicSize: ((Camera)Target!).OrthographicSize = v.X; break;
        }
    }

    /// <summary>
    /// The casts require a Target that fits Property; another type throws.
    /// </summary>
    Transform Tr => (Transform)Target!;
    RectTransform Rt => (RectTransform)Target!;
    static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);
    static Vector4 S(float x) => new(x, 0, 0, 0);

    internal override void ReturnTo(TweenRunner runner) => runner.Pool<ValueTween>().Push(this);

    /// <summary>
    /// Clearing FromSet makes the next Begin read afresh, and dropping Target and the delegates
    /// keeps a pooled tween from holding them alive.
    /// </summary>
    internal override void Reset()
    {
        base.Reset();
        Property = TweenProperty.None;
        Target = null;
        From = To = default;
        FromSet = false;
        Vibrato = 10; Elasticity = 1f;
        Reader = null; TargetSetter = null;
    }
}
