using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.PopUps;

namespace Glossy.Tests.popups;

/// <summary>A headless scene with a diamond counter, the input blocker and a fixed local clock, for the panels that
/// pay diamonds; the game's static state is cleared before and after.</summary>
sealed class RewardBed : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ManualClock Clock;
    public readonly GameObject Canvas;
    public readonly RectTransform CounterTarget;

    public RewardBed(DateTime today, int diamonds = 200)
    {
        DataManager.ClearStaticState();
        Clock = new ManualClock(today);
        Host = new HeadlessHost(new EngineOptions { Clock = Clock, Seed = 3 });
        DataManager.PlayerData = new PlayerData { Diamonds = diamonds };
        Canvas = GameObject.CreateUI("Canvas");
        Canvas.AddComponent<Canvas>();
        var counter = GameObject.CreateUI("Diamonds", Canvas.Transform);
        counter.RectTransform.Place(new Vector2(1, 1), new Vector2(120, 50), new Vector2(-80, -40));
        counter.AddComponent<Canvas>();
        var currency = counter.AddComponent<UICurrency>();
        currency.AmountTxt = GameObject.CreateUI("Amount", counter.Transform).AddComponent<Text>();
        currency.Target = CounterTarget = counter.RectTransform;
        var managers = new GameObject("Managers");
        managers.AddComponent<UICurrencyManager>();
        var blocker = GameObject.CreateUI("BlockInputButton", Canvas.Transform);
        blocker.SetActive(false);
        managers.AddComponent<UIManager>().BlockInputButton = blocker.AddComponent<Button>();
        Host.Step();
    }

    public Preferences Prefs => Host.Engine.Preferences;
    public static int Balance => DataManager.PlayerData!.Diamonds;
    public bool Logged(string text) => Host.Engine.Log.Contains(text);

    /// <summary>Gives <paramref name="owner"/> a spawner of diamond pieces that fly to the counter in 0.3 s, one
    /// every 0.05 s, and are destroyed on arrival.</summary>
    public void AddFlight(GameObject owner)
    {
        var templates = GameObject.Find("Templates") ?? GameObject.CreateUI("Templates");
        templates.SetActive(false);
        var piece = GameObject.CreateUI("DiamondPiece", templates.Transform);
        var flight = owner.AddComponent<TweenAnimationData>();
        flight.Animation = TweenAnimationData.AnimationType.MoveToPosition;
        flight.Duration = 0.3f;
        flight.Delay = 0.05f;
        flight.DestroyOnEndAnimation = true;
        owner.AddComponent<TweenAnimationController>();
        owner.AddComponent<SpawningSystem>().SpawnData = new SpawnData(true, SpawnData.SpawnInParentType.Circle, null, null, piece, 1, 0);
    }

    /// <summary>A panel of <paramref name="values"/>.Length days, three to a page, with its claim button, flight
    /// and canvas group; built inactive, as a scene builds it, then woken.</summary>
    public DailyReward DailyPanel(params int[] values)
    {
        var go = GameObject.CreateUI("DailyRewards", Canvas.Transform);
        go.SetActive(false);
        var panel = GameObject.CreateUI("Panel", go.Transform);
        var daily = go.AddComponent<DailyReward>();
        daily._dailyCanvasGroup = go.AddComponent<CanvasGroup>();
        var list = GameObject.CreateUI("Days", panel.Transform);
        list.RectTransform.Place(new Vector2(0.5f), new Vector2(420, 200));
        var content = GameObject.CreateUI("Content", list.Transform);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        daily._pagedList = list.AddComponent<HorizontalScrollSnap>();
        var sheet = new Texture(4, 4);
        var reached = new Sprite("day-reached", sheet, new Rect(0, 0, 4, 4));
        var claimed = new Sprite("day-claimed", sheet, new Rect(0, 0, 4, 4));
        GameObject? page = null;
        daily.dailyRewardConfig = values.Select((v, i) =>
        {
            if (i % 3 == 0) page = GameObject.CreateUI("Page" + i / 3, content.Transform);
            var img = GameObject.CreateUI("Day" + i, page!.Transform).AddComponent<Image>();
            GameObject.CreateUI("Claimed", img.Transform).SetActive(false);
            return new DailyReward.DailyRewardConfig { name = "Day " + (i + 1), dayImg = img, daySprite = reached, claimDaySprite = claimed, valueToReward = v };
        }).ToArray();
        var claim = GameObject.CreateUI("ClaimButton", panel.Transform);
        claim.AddComponent<Button>();
        daily._claimButton = claim.RectTransform;
        AddFlight(go);
        go.SetActive(true);
        daily.Initialize(() => { });
        Host.Step();
        return daily;
    }

    public void Dispose()
    {
        Host.Dispose();
        DataManager.ClearStaticState();
    }
}
