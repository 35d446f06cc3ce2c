using Glossy.Engine;

namespace Glossy;

/// <summary>The player's profile: the diamond balance, the counters behind the achievements and the consent flags.
/// Fields are written to the save file before the properties, each in declaration order.</summary>
public class PlayerData
{
    public const int Jan2022UpdateDiamondPackageAmount = 1500;
    public const int MinimumAgeForConsent = 16;
    /// <summary>The most the diamond counter's badge shows; a loaded balance is kept within it.</summary>
    public const int MaxDiamonds = 999_999;

    /// <summary>Raised with the new balance on every change of <see cref="Diamonds"/>.</summary>
    public sealed class IntEvent : UIEvent<int> { }

    static IntEvent? _onCurrencychange;
    public static IntEvent OnCurrencyChange => _onCurrencychange ??= new IntEvent();

    public int AddedClicks;
    public int MagazinesCreated;
    public int DressUsed;
    public int PursesUsed;
    public List<int> ModelsUsedToCreateMagazines;
    public int PerfectMagazinesCreated;
    public bool Jan2022UpdateDiamondPackageReceived;

    int _diamonds;
    int _lastDiamondsValue;

    public PlayerData()
    {
        AddedClicks = 5;
        _lastDiamondsValue = -1;
        ModelsUsedToCreateMagazines = new List<int>();
        Age = -1;
        PersonalizedAds = false;
        FirstTimePlaying = true;
        ShowCoverIntro = true;
        Diamonds = 0;
    }

    public int Age { get; set; }
    public bool PersonalizedAds { get; set; }
    public bool FirstTimePlaying { get; set; }
    public bool ShowCoverIntro { get; set; }

    public int LastDiamodsValue
    {
        get
        {
            if (_lastDiamondsValue == -1) _lastDiamondsValue = _diamonds;
            return _lastDiamondsValue;
        }
        set => _lastDiamondsValue = value;
    }

    public int Diamonds
    {
        get => _diamonds;
        set
        {
            _lastDiamondsValue = _diamonds;
            _diamonds = value;
            OnCurrencyChange.Invoke(value);
        }
    }

    /// <summary>Adds <paramref name="amount"/> (a negative one takes) through <see cref="Diamonds"/>, never past what
    /// the counter shows: a balance above it would be cut at the next load.</summary>
    /// <summary>A copy to save, its balance moved by <paramref name="pending"/> diamonds still in the air as if they
    /// had landed; the profile itself, and the counters that show it, are left alone.</summary>
    internal PlayerData WithFlightsLanded(int pending)
    {
        var copy = RecordCopy.Of(this);
        copy._diamonds = (int)Math.Min((long)_diamonds + pending, MaxDiamonds);
        return copy;
    }

    public void AddDiamonds(int amount) => Diamonds = (int)Math.Min((long)_diamonds + amount, MaxDiamonds);

    internal static void ForgetListeners() => _onCurrencychange = null;
}
