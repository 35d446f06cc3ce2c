using Glossy.Engine;

namespace Glossy.Currency;

/// <summary>Keeps the scene's currency counters in step with the balance and tells other screens where a counter
/// stands, so flying diamonds can take off from it and land on it.</summary>
public sealed class UICurrencyManager : Component
{
    public enum CurrencyType { Basic = 0, Premium = 1 }

    static UICurrencyManager? _instance;
    /// <summary>The scene's counters; searched again once the first one is gone (after a scene change).</summary>
    internal UICurrency[]? _sceneDisplayedCurrencies;
    static bool _isListenerAdded;

    public static UICurrencyManager? Instance => SceneInstance.Find(ref _instance);

    UICurrency[] SceneDisplayedCurrencies
    {
        get
        {
            if (_sceneDisplayedCurrencies is not { Length: > 0 } || _sceneDisplayedCurrencies[0] == null || _sceneDisplayedCurrencies[0].IsDestroyed)
                _sceneDisplayedCurrencies = Glossy.Engine.Engine.Current.Scenes.FindComponents<UICurrency>().ToArray();
            return _sceneDisplayedCurrencies;
        }
    }

    protected override void OnEnable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        if (_isListenerAdded) return;
        // One subscription for the whole run: later scenes' counters are found through the searched array.
        PlayerData.OnCurrencyChange.AddListener(balance => UpdateCurrency(balance, CurrencyType.Basic, true));
        if (DataManager.PlayerData != null) UpdateCurrency(DataManager.PlayerData.Diamonds, CurrencyType.Basic, false);
        _isListenerAdded = true;
    }

    void OnSceneLoaded(Scene scene)
    {
        if (_isListenerAdded && DataManager.PlayerData != null) UpdateCurrency(DataManager.PlayerData.Diamonds, CurrencyType.Basic, false);
    }

    public void UpdateCurrency(int amount, CurrencyType type, bool withAnimation)
    {
        foreach (var counter in SceneDisplayedCurrencies)
            if (counter.Type == type) counter.UpdateCurrency(amount, withAnimation);
    }

    /// <summary>Lifts the counters of <paramref name="type"/> above the pop-up layer, or puts them back.</summary>
    public void ChangeSortingOrder(bool isOnTop, CurrencyType type)
    {
        foreach (var counter in SceneDisplayedCurrencies)
            if (counter.Type == type) counter.ChangeSortingOrder(isOnTop);
    }

    /// <summary>Where diamonds of <paramref name="type"/> take off and land: the first such counter's target.</summary>
    public RectTransform? GetCurrencyTarget(CurrencyType type)
    {
        foreach (var counter in SceneDisplayedCurrencies)
            if (counter.Type == type) return counter.Target;
        return null;
    }

    internal static void ForgetState()
    {
        _instance = null;
        _isListenerAdded = false;
    }
}
