using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>Makes a sparkle swell and shrink for as long as it is shown; hidden, it stops and keeps no tween alive.</summary>
public sealed class Twinkle : Component
{
    public float Smallest = 0.55f;
    public float Period = 0.9f;
    /// <summary>Sets the sparkles of one group apart.</summary>
    public float Delay;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector2.One;
        Transform.TweenScale(Smallest, Period / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Delay);
    }

    protected override void OnDisable() => this.KillTweens();
}
