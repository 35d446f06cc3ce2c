namespace Glossy.Engine;

/// <summary>Anything that names a tween: a <see cref="Tween"/> or a <see cref="Sequence"/>. The settings and
/// controls of <see cref="TweenControl"/> work on both.</summary>
public interface ITweenHandle
{
    /// <summary>The tween behind the handle while it lives; null once it was killed and taken back by the pool.</summary>
    internal TweenCore? Live { get; }
}
