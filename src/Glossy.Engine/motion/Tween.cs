namespace Glossy.Engine;

/// <summary>A handle on a running tween. Handles are small values: keep them in fields freely. Once the tween has
/// ended and gone back to the pool, its old handles do nothing (a stale handle never touches a newer tween),
/// and <c>default</c> is a handle on no tween.</summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>, IInstantiateCopy
{
    readonly TweenCore? _core;
    readonly int _id;

    internal Tween(TweenCore core) { _core = core; _id = core.Id; }

    TweenCore? ITweenHandle.Live => _core != null && _core.Id == _id ? _core : null;

    /// <summary>Tweens <paramref name="getter"/>'s value to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = Runner.RentValue();
        t.Property = TweenProperty.Float;
        t.Reader = getter;
        t.Target = setter;
        t.TargetSetter = static (set, v) => ((Action<float>)set)(v);
        return Start(t, to, duration);
    }

    /// <summary>Tweens a float of <paramref name="target"/> without a closure: pass static lambdas that cast it.
    /// A target that is a component or an object links the tween to that object.</summary>
    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float to, float duration)
    {
        var t = Runner.RentValue();
        t.Property = TweenProperty.TargetFloat;
        t.Target = target;
        t.Reader = getter;
        t.TargetSetter = setter;
        t.Link(target switch { GameObject g => g, Component c => c.GameObject, _ => null });
        return Start(t, to, duration);
    }

    /// <summary>Tweens the float behind <paramref name="access"/>: the cheapest tween there is, with no delegate
    /// and nothing allocated once the pool is warm.</summary>
    public static Tween To<TAccess>(TAccess access, float to, float duration) where TAccess : struct, IFloatAccess
    {
        var t = Runner.Rent<FloatTween<TAccess>>();
        t.Access = access;
        t.To = to;
        t.Duration = Math.Max(0f, duration);
        return new Tween(t);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>, as a tween (so it can be killed).</summary>
    public static Tween DelayedCall(float seconds, Action callback)
    {
        var t = Runner.RentValue();
        t.Duration = Math.Max(0f, seconds);
        t.SetCallback(TweenEvent.Complete, callback);
        return new Tween(t);
    }

    /// <summary>Kills every tween of a target (a transform, graphic, camera, canvas group, or the object they
    /// are linked to); with <paramref name="complete"/> they first jump to their ends, callbacks included.</summary>
    public static int KillTweensOf(object target, bool complete = false) => Runner.Kill(target, complete);
    public static int CompleteTweensOf(object target) => Runner.Complete(target);
    public static bool IsTweening(object target) => Runner.IsTweening(target);
    public static int ActiveCount => Runner.ActiveCount;

    internal static TweenRunner Runner => Engine.Current.Tweens;

    internal static Tween Start(ValueTween t, System.Numerics.Vector4 to, float duration)
    {
        t.To = to;
        t.Duration = Math.Max(0f, duration);
        return new Tween(t);
    }

    internal static Tween Start(ValueTween t, float to, float duration) => Start(t, new System.Numerics.Vector4(to, 0, 0, 0), duration);

    /// <summary>A copy of an object never shares its template's tween.</summary>
    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => default(Tween);

    public bool Equals(Tween other) => _core == other._core && _id == other._id;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_core, _id);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
