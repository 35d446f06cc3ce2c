using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.PopUps;
using Glossy.Screens;
using Glossy.Tests.popups;

namespace Glossy.Tests.currency;

/// <summary>Diamonds still in the air when their flight cannot finish count as landed: the balance always ends at
/// the flight's whole result, and the input its flight blocked is free again.</summary>
public sealed class FlightSettlingTests : IDisposable
{
    readonly RewardBed _bed = new(new DateTime(2026, 3, 5, 10, 0, 0));

    public FlightSettlingTests() => _bed.Host.Engine.Scenes.Register(new SceneDefinition("Elsewhere", _ => Nothing()));

    public void Dispose() => _bed.Dispose();

    static IEnumerable<object?> Nothing() { yield break; }

    /// <summary>Starts a flight of each kind and lets its first piece land: the rest are still in the air.</summary>
    void StartFlight(string kind)
    {
        switch (kind)
        {
            case "daily gift":
                _bed.PopUps.ActivatePanel(Glossy.PopUps.PopUpManager.PopUp.DailyRewards);
                _bed.Daily.ClaimReward(); // day 1: 50
                break;
            case "tasks":
                AchievementsManager.AchievementsToUnlock.AddRange([0, 11]); // 5 + 60
                _bed.Tasks.DoDiamondAnimation();
                break;
            case "purchase":
                var buy = new Node("Buy").DiamondFlight(null).With<CurrencyBuyAnimation>().Build(_bed.PopUps.Transform).GetComponent<CurrencyBuyAnimation>()!;
                buy._spawningSystem = buy.GetComponent<SpawningSystem>();
                buy._animController = buy.GetComponent<TweenAnimationController>();
                buy.BuyAnimation(30, _bed.CounterTarget, () => Log.Info("bought"));
                break;
        }
        int before = RewardBed.Balance;
        for (int i = 0; i < 300 && RewardBed.Balance == before; i++) _bed.Host.Step();
    }

    [Theory]
    [InlineData("daily gift", 50)]
    [InlineData("tasks", 65)]
    [InlineData("purchase", -30)]
    public void A_flight_cut_short_by_leaving_the_scene_settles_at_once(string kind, int change)
    {
        int whole = RewardBed.Balance + change;
        StartFlight(kind);
        Assert.InRange(RewardBed.Balance, Math.Min(whole - change, whole) + 1, Math.Max(whole - change, whole) - 1); // part-way: some landed

        _bed.Host.Engine.Scenes.LoadScene("Elsewhere");
        _bed.Host.Advance(3f);

        Assert.Equal(whole, RewardBed.Balance);
        Assert.False(UIManager.BlockUserInput);
        Assert.Empty(AchievementsManager.AchievementsToUnlock); // announced tasks are not announced (and paid) again
        Assert.True(_bed.Logged("A flight of diamonds settled at once"));
    }

    [Theory]
    [InlineData("daily gift", 50)]
    [InlineData("purchase", -30)]
    public void A_save_while_pieces_fly_writes_the_whole_result_and_the_landings_after_it_change_nothing(string kind, int change)
    {
        var store = new GameObject("DataManager").AddComponent<DataManager>(); // no data folder: it settles, then writes nothing
        int whole = RewardBed.Balance + change;
        StartFlight(kind);

        store.SaveGameData();
        Assert.Equal(whole, RewardBed.Balance);
        _bed.Host.Advance(5f);

        Assert.Equal(whole, RewardBed.Balance);
        Assert.False(UIManager.BlockUserInput); // the flight itself ran to its end
    }
}
