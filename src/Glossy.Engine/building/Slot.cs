namespace Glossy.Engine;

/// <summary>A reference a description hands out before its tree exists: filled when the tree is built (by the
/// latest build, for a description built more than once), read by the wiring that runs after it.</summary>
public sealed class Slot<T> where T : class
{
    T? _value;

    /// <summary>The filled reference; asking before the tree is built is a mistake in the description.</summary>
    public T Value => _value ?? throw new InvalidOperationException($"The {typeof(T).Name} slot is empty: it is filled when its tree is built");

    internal void Fill(T value) => _value = value;

    public static implicit operator T(Slot<T> slot) => slot.Value;
}
