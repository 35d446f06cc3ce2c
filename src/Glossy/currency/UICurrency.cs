using System.Globalization;
using Glossy.Engine;

namespace Glossy.Currency;

/// <summary>A counter that counts one unit at a time towards each new balance, with a wobble on every step:
/// at most one unit per 0.02 s, or one per frame when the count spans 100 or more.</summary>
public sealed class UICurrency : Component
{
    public Text? AmountTxt;
    /// <summary>The point flying diamonds take off from and land on.</summary>
    public RectTransform? Target;
    public UICurrencyManager.CurrencyType Type;
    Canvas? _canvas;
    /// <summary>A short pulse restarted at every displayed change.</summary>
    public TweenAnimation? WobbleAnimation;
    int _startingValue = -1;
    int _currentValue = -1;
    int _endValue = -1;
    const float _baseAnimationStep = 0.02f;
    float _animationStep = _baseAnimationStep;
    float _step = _baseAnimationStep;
    int _increaseAmount = 1;
    bool _everyFrame;

    public void UpdateCurrency(int amount, bool withAnimation)
    {
        if (!withAnimation)
        {
            SetCurrency(amount);
            return;
        }
        // The count reads the profile: a running count moves its end by the latest change.
        var player = DataManager.PlayerData;
        if (player == null) return;
        int balance = player.Diamonds, last = player.LastDiamodsValue;
        if (_startingValue == -1) _startingValue = _currentValue = _endValue = last;
        _endValue += balance - last;
        _increaseAmount = _endValue > _currentValue ? 1 : -1;
        if (Math.Abs(_endValue - _startingValue) >= 100) _everyFrame = true;
    }

    public void SetCurrency(int amount)
    {
        if (AmountTxt != null) AmountTxt.Content = amount.ToString(CultureInfo.InvariantCulture);
        WobbleAnimation?.Restart();
    }

    /// <summary>Lifts the counter's own canvas above the pop-ups, or lets it sort with its parent again.</summary>
    public void ChangeSortingOrder(bool isOnTop)
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null)
        {
            Log.Error($"The counter '{Name}' has no canvas of its own");
            return;
        }
        _canvas.OverrideSorting = isOnTop;
    }

    protected override void Update()
    {
        if (_startingValue == -1) return;
        if (_step >= _animationStep)
        {
            _step = 0f;
            if (_currentValue == _endValue)
            {
                _everyFrame = false;
                _startingValue = -1;
                _animationStep = _step = _baseAnimationStep;
                _increaseAmount = 1;
                return;
            }
            _currentValue += _increaseAmount;
            SetCurrency(_currentValue);
        }
        if (_everyFrame) _step = _animationStep;
        else _step += Time.DeltaTime;
    }
}
