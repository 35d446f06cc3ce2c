namespace Glossy.Engine;

/// <summary>Where the runner's walk hands a tween's eased progress. A kind of tween whose values live in its
/// lane (not in the tween object) is shown without the walk ever visiting the tween.</summary>
abstract class TweenLane
{
    /// <summary>Shows the tween in <paramref name="slot"/> of this lane at <paramref name="eased"/> progress.</summary>
    internal abstract void Show(int slot, float eased);
}
