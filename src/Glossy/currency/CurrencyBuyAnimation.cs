using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Currency;

/// <summary>The spend animation: diamond pieces fly from the counter to the bought thing, and each landing piece
/// takes its share from the balance, so the counter counts down as they land.</summary>
public sealed class CurrencyBuyAnimation : Component
{
    static CurrencyBuyAnimation? _instance;
    /// <summary>Spawns the diamond pieces; its template is the piece.</summary>
    internal SpawningSystem? _spawningSystem;
    /// <summary>The pieces' flight; its move destroys each piece on arrival.</summary>
    internal TweenAnimationController? _animController;

    public static CurrencyBuyAnimation? Instance => SceneInstance.Find(ref _instance);

    /// <summary>Pays <paramref name="amount"/> for a purchase whose lock is already cleared: with the scene's flight
    /// when it has one, else at once, so nothing bought is ever left unpaid.</summary>
    public static void Pay(int amount, RectTransform? target, Action? onComplete)
    {
        // The lock is cleared already and the flight's price counts as taken: saved together.
        AutoSave.Request("purchase");
        if (Instance is { } flight) flight.BuyAnimation(amount, target, onComplete);
        else TakeAtOnce(amount, onComplete);
    }

    static void TakeAtOnce(int amount, Action? onComplete)
    {
        if (DataManager.PlayerData is { } player) player.Diamonds -= amount;
        onComplete?.Invoke();
    }

    /// <summary>Flies <paramref name="amount"/> diamonds to <paramref name="target"/>. The caller has checked the balance;
    /// the landing pieces take it. Input stays blocked until the last piece has landed.</summary>
    public void BuyAnimation(int amount, RectTransform? target, Action? onComplete)
    {
        if (_spawningSystem == null)
        {
            Log.Error("Please place the spawining system");
            TakeAtOnce(amount, onComplete);
            return;
        }
        if (_animController == null)
        {
            Log.Error("Please place the animation controller");
            TakeAtOnce(amount, onComplete);
            return;
        }
        UIManager.BlockUserInput = true;
        _animController.UpdateAnimationsTarget(target);
        _spawningSystem.SetRectToSpawnFrom(UICurrencyManager.Instance?.GetCurrencyTarget(UICurrencyManager.CurrencyType.Basic));
        int pieces = amount == 30 ? 6 : amount;
        int worth = amount == 30 ? 5 : 1;
        var flight = DiamondFlight.Open(this, -pieces * worth);
        _spawningSystem.SpawnElements(pieces, () =>
        {
            flight.Settle();
            UIManager.BlockUserInput = false;
            onComplete?.Invoke();
        }, () => { }, () => flight.Land(-worth));
    }

    // A purchase cut short by leaving the scene still takes its whole price.
    protected override void OnDestroy() => DiamondFlight.SettleFlightsOf(this);

    internal static void ForgetState() => _instance = null;
}
