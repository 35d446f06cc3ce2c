using Glossy.Engine;

namespace Glossy.Currency;

/// <summary>The diamonds of one flight that have not landed yet: a reward (positive) or a price (negative). Each
/// landing piece moves its share to the balance. A flight that cannot finish (its scene goes, or the game saves or
/// closes while pieces are in the air) is settled: the rest is paid or taken at once and later landings change
/// nothing, so the balance that is saved always holds the flight's whole result.</summary>
public sealed class DiamondFlight
{
    static readonly List<DiamondFlight> _open = new();

    readonly Component _owner;
    int _pending;

    DiamondFlight(Component owner, int total)
    {
        _owner = owner;
        _pending = total;
    }

    /// <summary>What is still to land: positive for a reward, negative for a price.</summary>
    public int Pending => _pending;

    /// <summary>A flight of <paramref name="total"/> diamonds driven by <paramref name="owner"/>, which settles it when it
    /// is destroyed (<see cref="SettleFlightsOf"/>).</summary>
    public static DiamondFlight Open(Component owner, int total)
    {
        var flight = new DiamondFlight(owner, total);
        if (total != 0) _open.Add(flight);
        return flight;
    }

    /// <summary>One piece has landed: <paramref name="amount"/> (signed like the flight) goes to the balance, never more
    /// than is still pending.</summary>
    public void Land(int amount)
    {
        if (_pending == 0) return;
        Pay(_pending > 0 ? Math.Clamp(amount, 0, _pending) : Math.Clamp(amount, _pending, 0));
    }

    /// <summary>The rest at once; the normal end of a flight calls it too, for pieces that never landed.</summary>
    public void Settle()
    {
        if (_pending == 0) return;
        Log.Info($"A flight of diamonds settled at once: {_pending} still in the air");
        Pay(_pending);
    }

    void Pay(int amount)
    {
        if (amount == 0) return;
        _pending -= amount;
        if (_pending == 0) _open.Remove(this);
        if (DataManager.PlayerData is { } player) player.AddDiamonds(amount);
        else Log.Error("No player profile: the diamonds of a flight are dropped");
    }

    /// <summary><paramref name="owner"/> is going, and with it the completions of its flights: their rest is settled
    /// and the input they kept blocked is free again, so the next scene does not start blocked.</summary>
    public static void SettleFlightsOf(Component owner)
    {
        bool cut = false;
        foreach (var flight in _open.ToArray())
        {
            if (flight._owner != owner) continue;
            flight.Settle();
            cut = true;
        }
        if (cut) UIManager.BlockUserInput = false;
    }

    /// <summary>What every open flight has still to pay (positive) or take (negative), together.</summary>
    public static int PendingAll => _open.Sum(f => f._pending);

    public static void SettleAll()
    {
        foreach (var flight in _open.ToArray()) flight.Settle();
    }

    internal static void ForgetOpen() => _open.Clear();
}
