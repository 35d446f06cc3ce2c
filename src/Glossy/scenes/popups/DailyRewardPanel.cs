/*
 * Builds the daily gift pop-up in one pass and returns the DailyReward component that runs it.
 * Build lays out the frame and a masked view, Days fills that view with a card for each value of
 * Week, and Amount puts the number on a card. The cards come back in day order as the component's
 * config. All of it is wired under an inactive root, which is switched on last, with the frame
 * still hidden.
 */
using System.Globalization;
using System.Numerics;
using Glossy.Engine;
using Glossy.Fx;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The daily gifts: a week of gift cards, three to a page, with the claim button under the day that can be
/// taken, and the diamond pieces that fly from that card to the counter.</summary>
static class DailyRewardPanel
{
    /// <summary>The week's diamonds: growing day by day, the last day a treasure.</summary>
    public static readonly int[] Week = [50, 60, 70, 80, 90, 100, 200];

    static readonly Vector2 Size = new(540, 660);
    static readonly Vector2 DaySize = new(130, 170);
    const float SlotWidth = 150;
    /// <summary>
    /// One page of three slots fills the width: 3 × 150 = 450. The height must hold a card, which
    /// ends 182 units down, and the claim button under it, which ends at 255, or the mask would cut
    /// the button.
    /// </summary>
    static readonly Vector2 ViewSize = new(3 * SlotWidth, 290);

    public static PopUpClass Build(Transform layer)
    {
        var popUp = PopUpLayer.PanelObject(layer, "DailyRewards");
        popUp.SetActive(false);
        var group = popUp.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var frame = PanelKit.Frame(popUp.Transform, Size, "Daily Gifts");
        var panel = frame.Transform;
        var intro = PanelKit.Question(panel, "Come back every day: each day's gift is bigger!", PanelKit.TitleHeight + 28, 70);
        intro.FontSize = 26;

        var view = GameObject.CreateUI("Days", panel);
        // Placed by its centre, hence the half height: 80 + 120 + 145 = 345 below the frame's top.
        // The upper edge is then at 200, clear of the intro, which ends at 80 + 28 + 70 = 178.
        view.RectTransform.Place(new Vector2(0.5f, 1), ViewSize, new Vector2(0, -PanelKit.TitleHeight - 120 - ViewSize.Y / 2));
        view.AddComponent<Image>().Color = Color.Clear; // takes the swipes between the cards
        view.AddComponent<Mask>();
        var content = GameObject.CreateUI("Content", view.Transform);
        view.AddComponent<ScrollRect>().Content = content.RectTransform;
        var list = view.AddComponent<HorizontalScrollSnap>();
        // Both page buttons take their height from the view, so it has to be placed before them to
        // keep them level with its middle.
        list.PrevButton = PanelKit.Round(panel, "PrevPage", "prev", "violet", new Vector2(0, 1), new Vector2(26, view.RectTransform.AnchoredPosition.Y), "<").GameObject;
        list.NextButton = PanelKit.Round(panel, "NextPage", "next", "violet", Vector2.One, new Vector2(-26, view.RectTransform.AnchoredPosition.Y), ">").GameObject;
        view.AddComponent<ToggleNavigationButtons>();

        var daily = popUp.AddComponent<DailyReward>();
        daily._dailyCanvasGroup = group;
        daily._pagedList = list;
        daily.dailyRewardConfig = Days(content.Transform);
        // Pill anchors the button to the bottom of its parent, which the Place call then replaces.
        // At 170 / 2 + 44 = 129 under a card's middle, the 58-high button clears the card's edge
        // by 15 units.
        var claim = PanelKit.Pill(panel, "ClaimButton", "Claim!", "gold", Vector2.Zero, new Vector2(136, 58));
        // Centred anchors: its height under the card is kept when it moves onto the day that is due.
        claim.RectTransform.Place(new Vector2(0.5f), new Vector2(136, 58), new Vector2(0, -DaySize.Y / 2 - 44));
        claim.GameObject.SetActive(false);
        daily._claimButton = claim.RectTransform;
        daily._closeButton = PanelKit.CloseButton(panel, "CloseButton");
        var rule = SceneBuilder.Label(panel, "Rule", "Miss a day and the week starts again from Day 1.", 22, Palette.Plum);
        rule.Wrap = true;
        rule.Alignment = TextAnchor.MiddleCenter;
        rule.At(new Vector2(0.5f, 0), new Vector2(Size.X - 80, 60), new Vector2(0, 62));

        DiamondPieces.AddFlight(popUp, null);
        frame.GameObject.SetActive(false);
        popUp.SetActive(true);
        return daily;
    }

    static DailyReward.DailyRewardConfig[] Days(Transform content)
    {
        Transform? page = null;
        // The lambda creates objects and carries the current page from one day to the next, so it
        // must run once and in order; ToArray sees to that. A second enumeration would build the
        // cards again.
        return Week.Select((value, i) =>
        {
            // A new page starts at index 0, 3 and 6, so the seventh day has the third page to
            // itself.
            if (i % 3 == 0) page = GameObject.CreateUI("Page" + (i / 3 + 1), content).Transform;
            bool big = i == Week.Length - 1;
            var slot = GameObject.CreateUI("Day" + (i + 1), page);
            // Slots hang from the page's upper left corner with centres at 75, 225 and 375. Day 7
            // has i % 3 = 0 and so stands in the left column.
            slot.RectTransform.Place(new Vector2(0, 1), new Vector2(SlotWidth, ViewSize.Y), new Vector2(SlotWidth * (i % 3 + 0.5f), -ViewSize.Y / 2));
            var reached = GameArt.Sprite("daily", big ? "day-big-reached" : "day-reached");
            var today = GameArt.Sprite("daily", big ? "day-big-claimable" : "day-claimable");
            var card = SceneBuilder.Image(slot.Transform, "Card", Color.White, reached).At(new Vector2(0.5f, 1), DaySize, new Vector2(0, -DaySize.Y / 2 - 12));
            if (reached == null) card.Sprite = UIShapes.RoundedRect(20);
            // Presses pass through the card to the view behind it, which needs them for swiping.
            card.RaycastTarget = false;
            // The claimed mark comes first: the day's name and diamonds stay readable over it.
            var mark = SceneBuilder.Image(card.Transform, "Claimed", Color.White, GameArt.Sprite("daily", "day-claimed"));
            mark.RectTransform.Stretch();
            mark.RaycastTarget = false;
            if (mark.Sprite == null) SceneBuilder.Label(mark.Transform, "Check", "✓", 60, Palette.DeepPink).RectTransform.Stretch();
            mark.GameObject.SetActive(false);
            var name = SceneBuilder.Label(card.Transform, "Name", "Day " + (i + 1), 24, Color.White);
            name.At(new Vector2(0.5f, 1), new Vector2(110, 34), new Vector2(0, -22));
            Amount(card.Transform, value);
            return new DailyReward.DailyRewardConfig
            {
                name = "Day " + (i + 1), dayImg = card, daySprite = reached, claimDaySprite = today, valueToReward = value,
            };
        }).ToArray();
    }

    /// <summary>The day's diamonds on the pill along the bottom of its card.</summary>
    static void Amount(Transform card, int value)
    {
        var diamond = SceneBuilder.Image(card, "Diamond", Color.White, GameArt.Sprite("ui", "diamond"));
        diamond.At(new Vector2(0.5f, 0), new Vector2(30, 30), new Vector2(-26, 27));
        diamond.RaycastTarget = false;
        // Without the art the image is tinted, as white would not show on a white fallback card.
        if (diamond.Sprite == null) diamond.Color = Palette.Gold;
        var amount = SceneBuilder.Label(card, "Amount", value.ToString(CultureInfo.InvariantCulture), 26, Palette.Plum);
        amount.At(new Vector2(0.5f, 0), new Vector2(64, 30), new Vector2(16, 27));
    }
}
