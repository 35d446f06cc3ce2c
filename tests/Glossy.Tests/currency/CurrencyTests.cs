/*
 * Tests the animated diamond counter and the flight that pays for a purchase, on an engine without
 * a window that moves only when it is stepped. The constructor builds a canvas, one counter and
 * its manager over a balance of 200. A test then changes the balance, or calls the manager or a
 * spend animation, steps the host and reads the number in the text. Balance, input block and
 * subscriptions are static state of the game, so it is forgotten both before and after each test.
 */
using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.Tests.currency;

public sealed class CurrencyTests : IDisposable
{
    /// <summary>
    /// Steps by hand: between two calls to Step or Advance no frame passes, so a test can read the
    /// exact number of each frame.
    /// </summary>
    readonly HeadlessHost _host;
    readonly GameObject _canvas;
    readonly UICurrency _counter;
    readonly Text _amount;
    /// <summary>
    /// Completed wobbles since a test last set it to 0; the setup may already have played some.
    /// </summary>
    int _wobbles;

    public CurrencyTests()
    {
        // Static state left by an earlier test would otherwise reach this one, so it goes before
        // the host and the balance are made.
        GameState.ForgetAll();
        _host = new HeadlessHost();
        DataManager.PlayerData = new PlayerData { Diamonds = 200 };
        _canvas = GameObject.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();

        var counter = GameObject.CreateUI("Diamonds", _canvas.Transform);
        // Kept inactive while it is put together, and activated only when its text, target and
        // wobble are set, so the counter never runs half wired.
        counter.SetActive(false);
        counter.RectTransform.Place(new Vector2(1, 1), new Vector2(120, 50), new Vector2(-80, -40));
        counter.AddComponent<Canvas>();
        _amount = GameObject.CreateUI("Amount", counter.Transform).AddComponent<Text>();
        var wobble = counter.AddComponent<TweenAnimation>();
        wobble.AutoPlay = false;
        // Far shorter than a frame, so a wobble can end before the next unit starts another and
        // _wobbles can reach one per unit.
        wobble.Duration = 0.001f;
        wobble.Completed += () => _wobbles++;
        _counter = counter.AddComponent<UICurrency>();
        _counter.AmountTxt = _amount;
        _counter.Target = counter.RectTransform;
        _counter.WobbleAnimation = wobble;
        counter.SetActive(true);

        new GameObject("UICurrencyManager").AddComponent<UICurrencyManager>();
        // One frame for the counter to take up the balance: the tests start from a shown 200.
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, so that any static state its disposal touches is forgotten as well.
        _host.Dispose();
        GameState.ForgetAll();
    }

    static PlayerData Player => DataManager.PlayerData!;
    int Shown => int.Parse(_amount.Content);

    /// <summary>The numbers shown, frame by frame, until the count stops changing for a while.</summary>
    List<int> Frames(Text? amount = null)
    {
        var shown = new List<int>();
        // The bound ends a count that never settles; the assertions of the caller then fail
        // instead of the run hanging.
        for (int i = 0; i < 400; i++)
        {
            _host.Step();
            shown.Add(int.Parse((amount ?? _amount).Content));
            // While counting, a unit stays two frames at most, so ten equal frames mean the end.
            // The list therefore closes with a run of the final number, which is why callers use
            // Distinct, Take or the last entry.
            if (shown.Count > 10 && shown.Skip(shown.Count - 10).Distinct().Count() == 1) break;
        }
        return shown;
    }

    [Fact]
    public void A_reward_of_50_counts_up_from_200_one_unit_per_step_at_the_slower_of_0_02_s_and_a_frame()
    {
        Assert.Equal(200, Shown);
        _wobbles = 0;

        Player.Diamonds += 50;
        var shown = Frames();

        Assert.Equal(201, shown[0]); // the first unit shows on the first frame after the change
        Assert.Equal(Enumerable.Range(201, 50), shown.Distinct());
        // A frame of 1/60 s is shorter than 0.02 s: each unit stays two frames.
        Assert.All(shown.Take(100).GroupBy(v => v), g => Assert.Equal(2, g.Count()));
        // Every unit wobbles the counter once: 50 units, 50 wobbles.
        Assert.Equal(50, _wobbles);
    }

    [Fact]
    public void A_change_of_100_or_more_counts_one_unit_per_frame()
    {
        Player.Diamonds -= 120;
        var shown = Frames();

        // From 200 down to 80 the frames read 199, 198 and so on to 80, with no number held for a
        // second frame.
        Assert.Equal(Enumerable.Range(80, 120).Reverse(), shown.Take(120));
        Assert.Equal(80, shown[^1]);
    }

    [Fact]
    public void A_second_change_while_counting_moves_the_end_and_the_count_goes_on_without_restarting()
    {
        Player.Diamonds += 60;
        // Twenty frames at two frames a unit are 10 units: 200 becomes 210.
        _host.Step(20);
        Assert.Equal(210, Shown);

        Player.Diamonds += 60; // now 120 away from where the count began: one unit per frame from here
        var shown = Frames();

        Assert.Equal(211, shown[0]);
        // The end is now 200 + 60 + 60 = 320, so 110 units remain after 210, each on a frame of
        // its own.
        Assert.Equal(Enumerable.Range(211, 110), shown.Take(110));
        Assert.Equal(320, shown[^1]);
    }

    [Fact]
    public void An_unanimated_update_shows_the_amount_at_once_and_a_counter_is_lifted_above_the_pop_ups_on_request()
    {
        UICurrencyManager.Instance!.UpdateCurrency(999, UICurrencyManager.CurrencyType.Basic, false);
        // No counter for Premium exists here: the call must pass quietly and leave the Basic
        // counter at 999.
        UICurrencyManager.Instance.UpdateCurrency(5, UICurrencyManager.CurrencyType.Premium, false);
        Assert.Equal(999, Shown);

        UICurrencyManager.Instance.ChangeSortingOrder(true, UICurrencyManager.CurrencyType.Basic);
        Assert.True(_counter.GetComponent<Canvas>()!.OverrideSorting);
        UICurrencyManager.Instance.ChangeSortingOrder(false, UICurrencyManager.CurrencyType.Basic);
        Assert.False(_counter.GetComponent<Canvas>()!.OverrideSorting);

        Assert.Same(_counter.Target, UICurrencyManager.Instance.GetCurrencyTarget(UICurrencyManager.CurrencyType.Basic));
        Assert.Null(UICurrencyManager.Instance.GetCurrencyTarget(UICurrencyManager.CurrencyType.Premium));
    }

    /// <summary>
    /// Builds a spend animation ready to run. The piece is a template under an inactive parent, so
    /// it does not show by itself. Both helper components are always added; the flags only decide
    /// whether the animation is given its reference to them, which is how the tests provoke a
    /// missing part.
    /// </summary>
    CurrencyBuyAnimation SpendAnimation(bool withSpawner = true, bool withController = true)
    {
        var templates = GameObject.CreateUI("Templates");
        templates.SetActive(false);
        var piece = GameObject.CreateUI("DiamondPiece", templates.Transform);

        var go = GameObject.CreateUI("CurrencyBuyAnimation", _canvas.Transform);
        go.SetActive(false);
        var flight = go.AddComponent<TweenAnimationData>();
        flight.Animation = TweenAnimationData.AnimationType.MoveToPosition;
        flight.Duration = 0.3f;
        flight.Delay = 0.05f;
        flight.DestroyOnEndAnimation = true;
        var controller = go.AddComponent<TweenAnimationController>();
        var spawner = go.AddComponent<SpawningSystem>();
        spawner.SpawnData = new SpawnData(true, SpawnData.SpawnInParentType.Circle, null, null, piece, 1, 0);
        var buy = go.AddComponent<CurrencyBuyAnimation>();
        if (withSpawner) buy._spawningSystem = spawner;
        if (withController) buy._animController = controller;
        go.SetActive(true);
        return buy;
    }

    /// <summary>
    /// The price is split evenly over the pieces: 30 flies as 6 pieces worth 5, 25 as 25 pieces
    /// worth 1.
    /// </summary>
    [Theory]
    [InlineData(30, 6, 5, false)]
    [InlineData(25, 25, 1, false)]
    [InlineData(30, 6, 5, true)] // reduced motion: the pieces land at once, with the same takings
    public void A_purchase_flies_its_pieces_and_each_landing_takes_its_worth(int price, int pieces, int worth, bool reducedMotion)
    {
        _host.Engine.Tweens.AtOnce = reducedMotion;
        var buy = SpendAnimation();
        var item = GameObject.CreateUI("ItemLock", _canvas.Transform).RectTransform;
        var balances = new List<int>();
        Player.Diamonds = 200;
        // Lets the counter come to rest before the listener is added, so that the list holds only
        // what the landings take.
        Frames();
        PlayerData.OnCurrencyChange.AddListener(balances.Add);
        // Stays null if the completion never runs, and Assert.False rejects null too. The input
        // must already be free when the completion is called.
        bool? blockedAtCompletion = null;

        buy.BuyAnimation(price, item, () => blockedAtCompletion = UIManager.BlockUserInput);

        // Input is blocked within the call itself, before any frame, so a second purchase cannot
        // be tapped in between.
        Assert.True(UIManager.BlockUserInput);
        Assert.Empty(balances); // nothing is taken before a piece lands
        var shown = new List<int>();
        for (int i = 0; i < 240; i++) { _host.Step(); shown.Add(Shown); }

        // One change per landing: for 30 in 6 pieces the balances are 195, 190, 185, 180, 175,
        // 170.
        Assert.Equal(Enumerable.Range(1, pieces).Select(i => 200 - i * worth), balances);
        Assert.False(blockedAtCompletion);
        Assert.False(UIManager.BlockUserInput);
        Assert.Equal(200 - price, Shown);
        // The balance falls by 5 at a time but the counter still passes through every number, 199
        // down to 170. The frames before the first landing show 200 and are left out.
        Assert.Equal(Enumerable.Range(200 - price, price).Reverse(), shown.Distinct().Where(v => v < 200));
        // The object that holds the flying pieces must not outlive the flight.
        Assert.Null(GameObject.Find("Canvas/Holder"));
    }

    [Theory]
    [InlineData(false, true, "Please place the spawining system")]
    [InlineData(true, false, "Please place the animation controller")]
    public void A_spend_animation_missing_a_part_logs_the_error_and_takes_the_price_at_once(bool withSpawner, bool withController, string error)
    {
        var buy = SpendAnimation(withSpawner, withController);
        bool completed = false;

        buy.BuyAnimation(30, _counter.Target, () => completed = true);
        _host.Advance(2f);

        Assert.True(_host.Engine.Log.Contains(error, LogLevel.Error));
        // The lock is already cleared: the item is paid for all the same.
        Assert.Equal(170, Player.Diamonds);
        Assert.True(completed);
        Assert.False(UIManager.BlockUserInput);
        Assert.Null(GameObject.Find("Canvas/Holder"));
    }

    /// <summary>
    /// Builds a scene with its own counter and manager. As an iterator it runs only when the engine
    /// enumerates it, so a text joins the list at each load: index 0 is the first scene's, index 1
    /// the second's.
    /// </summary>
    static IEnumerable<object?> SceneWithCounter(List<Text> amounts)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var counter = GameObject.CreateUI("Diamonds", canvas.Transform);
        var amount = counter.AddComponent<Text>();
        counter.AddComponent<UICurrency>().AmountTxt = amount;
        amounts.Add(amount);
        new GameObject("UICurrencyManager").AddComponent<UICurrencyManager>();
        yield break;
    }

    [Fact]
    public void The_one_subscription_of_the_run_serves_the_counters_of_later_scenes_which_show_the_balance_on_arrival()
    {
        var amounts = new List<Text>();
        var scenes = _host.Engine.Scenes;
        scenes.Register(new SceneDefinition("First", _ => SceneWithCounter(amounts)));
        scenes.Register(new SceneDefinition("Second", _ => SceneWithCounter(amounts)));
        scenes.LoadScene("First");
        _host.Step();
        Player.Diamonds += 5;
        Frames(amounts[0]);
        Assert.Equal("205", amounts[0].Content);

        scenes.LoadScene("Second");
        // Read before any step: the new counter must show the balance at once, not count up to it.
        Assert.Equal("205", amounts[1].Content);
        _host.Step();

        Player.Diamonds += 7;
        Frames(amounts[1]);
        Assert.Equal("212", amounts[1].Content); // counted once: a second subscription would overshoot
    }
}
