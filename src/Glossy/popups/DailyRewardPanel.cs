using System.Globalization;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The daily gifts: a week of gift cards, three to a page, with the claim button under the day that can be
/// taken, and the diamond pieces that fly from that card to the counter.</summary>
static class DailyRewardPanel
{
    /// <summary>The week's diamonds: growing day by day, the last day a treasure.</summary>
    public static readonly int[] Week = [50, 60, 70, 80, 90, 100, 200];

    const float Width = 540, Height = 620, SlotWidth = 150, ViewHeight = 290, ViewTop = 200;
    const float CardWidth = 130, CardHeight = 170;

    public static PopUpClass Build(Transform layer)
    {
        var group = new Slot<CanvasGroup>();
        var list = new Slot<HorizontalScrollSnap>();
        var claim = new Slot<RectTransform>();
        var close = new Slot<Button>();
        var prev = new Slot<GameObject>();
        var next = new Slot<GameObject>();
        var cards = Week.Select(_ => new Slot<Image>()).ToArray();
        var daily = new Slot<DailyReward>();

        var popUp = new Node("DailyRewards").Stretch()
            .With<CanvasGroup>(g =>
            {
                g.Alpha = 0; // hidden by its group until opened, and then only by its group
                g.BlocksRaycasts = false;
            }).Into(group)
            .DiamondFlight(null)
            .With<DailyReward>(d =>
            {
                d._dailyCanvasGroup = group;
                d._pagedList = list;
                d._claimButton = claim;
                d._closeButton = close;
                d.dailyRewardConfig = Week.Select((value, i) => Day(cards[i], value, i == Week.Length - 1)).ToArray();
            }).Into(daily)
            .Children(PopUpFrame.Node("Daily Gifts", Width, Height).Inactive().Children(
                Ui.Label("Intro", "Come back every day: each day's gift is bigger!", Skin.Heading)
                    .At(Anchor.Top, Width - 80, 70, 0, -PopUpFrame.TitleHeight - 62).Wrapped(26),
                Days(cards, list),
                PageButton("PrevPage", "prev", Anchor.Left, 26).Into(prev),
                PageButton("NextPage", "next", Anchor.Right, -26).Into(next),
                // Centred anchors: its height under the card stays when it moves onto the day that is due.
                Ui.Button("ClaimButton", Skin.GoldPill, "Claim!").At(Anchor.Center, 136, 58, 0, -CardHeight / 2 - 44).Inactive().Into(claim),
                Ui.Label("Rule", "Miss a day and the week starts again from Day 1.", Skin.Small).At(Anchor.Bottom, Width - 90, 60, 0, 62).Wrapped(22),
                PopUpFrame.Close("CloseButton").Into(close)))
            .Wire(_ =>
            {
                list.Value.PrevButton = prev;
                list.Value.NextButton = next;
            });
        popUp.Build(layer);
        return daily;
    }

    static DailyReward.DailyRewardConfig Day(Image card, int value, bool big) => new()
    {
        name = card.GameObject.Parent!.Name,
        dayImg = card,
        daySprite = GameArt.Sprite("daily", big ? "day-big-reached" : "day-reached"),
        claimDaySprite = GameArt.Sprite("daily", big ? "day-big-claimable" : "day-claimable"),
        valueToReward = value,
    };

    static Node Days(Slot<Image>[] cards, Slot<HorizontalScrollSnap> list)
    {
        var content = new Slot<RectTransform>();
        var pages = Enumerable.Range(0, (Week.Length + 2) / 3).Select(p => new Node("Page" + (p + 1))
            .With<HorizontalLayoutGroup>(h => h.ChildAlignment = TextAnchor.MiddleCenter)
            .Children(Enumerable.Range(p * 3, Math.Min(3, Week.Length - p * 3)).Select(i => DayCard(i, cards[i]))));
        return PopUpFrame.PagedList("Days", content, list, pages).At(Anchor.Top, 3 * SlotWidth, ViewHeight, 0, -ViewTop - ViewHeight / 2);
    }

    /// <summary>Day <paramref name="i"/>: the card with its name on the band across the top and its diamonds on the pill
    /// along the bottom. The claimed mark is the card's first child, laid under the lettering so that stays readable.</summary>
    static Node DayCard(int i, Slot<Image> card)
    {
        bool big = i == Week.Length - 1;
        var reached = GameArt.Sprite("daily", big ? "day-big-reached" : "day-reached");
        return new Node("Day" + (i + 1)).Size(SlotWidth, ViewHeight).Children(
            new Node("Card").At(Anchor.Top, CardWidth, CardHeight, 0, -CardHeight / 2 - 12)
                .Image(Color.White, reached ?? UIShapes.RoundedRect(20), reached == null ? ImageType.Sliced : ImageType.Simple)
                .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false).Into(card)
                .Children(
                    Ui.Picture("Claimed", Skin.DayClaimed).Stretch().Inactive(),
                    Ui.Label("Name", "Day " + (i + 1), Skin.ButtonLabel).At(Anchor.Top, 110, 34, 0, -22),
                    Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Bottom, 30, 30, -26, 27),
                    Ui.Label("Amount", Week[i].ToString(CultureInfo.InvariantCulture), Skin.GiftAmount).At(Anchor.Bottom, 64, 30, 16, 27)));
    }

    static Node PageButton(string name, string icon, System.Numerics.Vector2 side, float x) =>
        PopUpFrame.RoundIcon(name, Skin.VioletRound, icon).At(side, 60, 60, x, Height / 2 - ViewTop - ViewHeight / 2);
}
