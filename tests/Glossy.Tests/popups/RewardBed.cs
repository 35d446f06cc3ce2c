/*
 * Builds a small scene by hand, without booting the game, for tests that follow diamonds and
 * pop-ups. The constructor starts a host on a hand-set clock, fills the static DataManager with
 * fresh data, wires the managers to a blocker and a counter, and adds the pop-up layer last. The
 * balance helpers read that static data, so they describe the bed only between its construction
 * and Dispose.
 */
using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.PopUps;
using Glossy.Screens;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Tests.popups;

/// <summary>A headless scene with the game's pop-up layer (the daily gifts and the tasks among its panels), a diamond
/// counter, the input blocker and a fixed local clock; the game's static state is cleared before and after.</summary>
sealed class RewardBed : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ManualClock Clock;
    public readonly PopUpManager PopUps;
    public readonly RectTransform CounterTarget;

    public RewardBed(DateTime today, int diamonds = 200)
    {
        // Must come before the DataManager assignments below, which put this test's data into the
        // state cleared here.
        GameState.ForgetAll();
        Clock = new ManualClock(today);
        Host = new HeadlessHost(new EngineOptions { Clock = Clock, Seed = 3 });
        DataManager.PlayerData = new PlayerData { Diamonds = diamonds };
        DataManager.Achievements = AchievementsManager.CreateAchievements();
        DataManager.SettingsData = new SettingsDataClass(1f, 1f);
        var managers = new GameObject("Managers");
        // The managers stay inactive until the blocker and the counter are wired, so nothing that
        // runs on activation finds them missing.
        managers.SetActive(false);
        managers.AddComponent<GlobalManager>();
        managers.AddComponent<UICurrencyManager>();
        var ui = managers.AddComponent<UIManager>();
        var canvas = Ui.Canvas("Screen").Build();
        var blocker = GameObject.CreateUI("BlockInputButton", canvas.Transform);
        blocker.SetActive(false);
        ui.BlockInputButton = blocker.AddComponent<Button>();
        var counter = GameObject.CreateUI("Diamonds", canvas.Transform);
        counter.RectTransform.Place(new Vector2(1, 1), new Vector2(120, 50), new Vector2(-80, -40));
        counter.AddComponent<Canvas>();
        var currency = counter.AddComponent<UICurrency>();
        currency.AmountTxt = GameObject.CreateUI("Amount", counter.Transform).AddComponent<Text>();
        currency.Target = CounterTarget = counter.RectTransform;
        managers.SetActive(true);
        PopUps = PopUpLayer.Add(PopUp.DailyRewards);
        Host.Step();
    }

    public DailyReward Daily => (DailyReward)PopUps.DailyRewards!;
    public AchievementsPopup Tasks => (AchievementsPopup)PopUps.Achievements!;
    public Preferences Prefs => Host.Engine.Preferences;
    public static int Balance => DataManager.PlayerData!.Diamonds;
    public bool Logged(string text) => Host.Engine.Log.Contains(text);

    /// <summary>The balance after each change, from now on.</summary>
    public static List<int> Balances()
    {
        // The caller gets the same list the listener appends to, so it keeps growing after the
        // return: two payments later it holds two balances, oldest first.
        var balances = new List<int>();
        PlayerData.OnCurrencyChange.AddListener(balances.Add);
        return balances;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameState.ForgetAll();
    }
}
