namespace Glossy.Engine;

/// <summary>Reads and writes one float of something. A struct implementing it lets a tween drive any float
/// without a delegate or a closure: the tween keeps the struct and calls it directly.</summary>
public interface IFloatAccess
{
    float Get();
    void Set(float value);
}

/// <summary>A tween of one float through an <see cref="IFloatAccess"/> struct.</summary>
sealed class FloatTween<TAccess> : TweenCore where TAccess : struct, IFloatAccess
{
    internal TAccess Access;
    internal float From, To;
    bool _fromSet;

    protected override void Begin()
    {
        if (_fromSet) return;
        From = Access.Get();
        _fromSet = true;
    }

    protected override void Show(float eased) => Access.Set(From + (To - From) * eased);

    protected override void ShowStart()
    {
        if (_fromSet) Show(0f);
    }

    internal override void ReturnTo(TweenRunner runner) => runner.Pool<FloatTween<TAccess>>().Push(this);

    internal override void Reset()
    {
        base.Reset();
        Access = default;
        From = To = 0;
        _fromSet = false;
    }
}
