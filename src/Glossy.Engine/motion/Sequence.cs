namespace Glossy.Engine;

/// <summary>A handle on a timeline of tweens and callbacks: <see cref="Append"/> places a tween after everything
/// so far, <see cref="Join"/> alongside the last placed one, <see cref="Insert"/> at a time. A tween placed in a
/// sequence is played by it and no longer on its own. Loops, delays, eases of the steps, callbacks and controls
/// work as on any tween (see <see cref="TweenControl"/>).</summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>, IInstantiateCopy
{
    readonly SequenceCore? _core;
    readonly int _id;

    Sequence(SequenceCore core) { _core = core; _id = core.Id; }

    TweenCore? ITweenHandle.Live => _core != null && _core.Id == _id ? _core : null;
    SequenceCore? Core => _core != null && _core.Id == _id && !_core.Killed && !_core.Begun ? _core : null;

    public static Sequence Create() => new(Tween.Runner.RentSequence());

    public Sequence Append<T>(T tween) where T : struct, ITweenHandle
    {
        if (tween.Live is { } t) Core?.Append(t);
        return this;
    }

    public Sequence Join<T>(T tween) where T : struct, ITweenHandle
    {
        if (tween.Live is { } t) Core?.Join(t);
        return this;
    }

    public Sequence Insert<T>(float atSeconds, T tween) where T : struct, ITweenHandle
    {
        if (tween.Live is { } t) Core?.Insert(atSeconds, t);
        return this;
    }

    public Sequence AppendInterval(float seconds) { Core?.AppendInterval(seconds); return this; }
    public Sequence PrependInterval(float seconds) { Core?.PrependInterval(seconds); return this; }
    public Sequence AppendCallback(Action callback) { Core?.AppendCallback(callback); return this; }
    public Sequence InsertCallback(float atSeconds, Action callback) { Core?.InsertCallback(atSeconds, callback); return this; }

    public static implicit operator Tween(Sequence s) => s._core != null && s._core.Id == s._id ? new Tween(s._core) : default;

    /// <summary>A copy of an object never shares its template's sequence.</summary>
    object IInstantiateCopy.CopyForInstance(Func<object?, object?> remap) => default(Sequence);

    public bool Equals(Sequence other) => _core == other._core && _id == other._id;
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(_core, _id);
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
