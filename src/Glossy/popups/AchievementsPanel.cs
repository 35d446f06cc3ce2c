/*
 * Declares the pop-up as one tree of nodes and connects its parts through slots: Into stores a
 * node's object or component in a slot, and the callbacks given to With and Wire put it into
 * another component's field. Build lays out the frame, the paged list and its two arrows, plus an
 * inactive branch holding the page and row templates that AchievementsPopup receives. Row
 * describes the row template, whose texts and picture AchievementUIElement.Initialize fills in for
 * each task.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

using GameEngine = Glossy.Engine.Engine;

/// <summary>The tasks panel: a vertical paged list, three tasks to a page, each row with its number, picture and words
/// and its diamonds until paid, then a check. Rows and pages are made from the templates when the panel is first
/// shown; each row flies its own diamonds from its reward to the counter.</summary>
static class AchievementsPanel
{
    const float Width = 540, Height = 780, RowWidth = 470, RowHeight = 124, Spacing = 6;
    /// <summary>
    /// Exactly three rows and the two gaps between them: 3 * 124 + 2 * 6 = 384. The list's centre
    /// then lies 220 + 192 = 412 below the top.
    /// </summary>
    const float ListTop = 220, ListHeight = 3 * RowHeight + 2 * Spacing;

    public static PopUpClass Build(Transform layer)
    {
        var popup = new Slot<AchievementsPopup>();
        var content = new Slot<RectTransform>();
        var snap = new Slot<VerticalScrollSnap>();
        var close = new Slot<Button>();
        var up = new Slot<GameObject>();
        var down = new Slot<GameObject>();
        var page = new Slot<GameObject>();
        var row = new Slot<GameObject>();

        new Node("Achievements").Stretch()
            .With<AchievementsManager>(m => m.Atlas = GameEngine.Current.Assets.GetAtlas("achievements"))
            .With<AchievementsPopup>(p =>
            {
                // Both templates sit under the inactive Templates node, so they are not shown
                // themselves.
                p.AchievementUIElementTemplate = row;
                p.PageElementTemplate = page;
                p.AchievementsParent = content;
                p.Snap = snap;
                p.CloseButton = close;
            }).Into(popup)
            .Children(
                PopUpFrame.Node("Tasks", Width, Height).Inactive().Children(
                    Ui.Label("Intro", "Finish a task to win its diamonds!", Skin.Heading).At(Anchor.Top, Width - 80, 50, 0, -PopUpFrame.TitleHeight - 40).Wrapped(26),
                    // The later tasks lie above: the list opens on its last page, tasks 1 to 3.
                    PageButton("Up", "prev", -90, ListTop - 34).Into(up),
                    PopUpFrame.PagedList("List", content, snap).At(Anchor.Top, RowWidth, ListHeight, 0, -ListTop - ListHeight / 2),
                    PageButton("Down", "next", -90, ListTop + ListHeight + 34).Into(down),
                    PopUpFrame.Close("CloseButton").Into(close)),
                new Node("Templates").Inactive().Children(
                    new Node("Page").With<VerticalLayoutGroup>(v =>
                    {
                        // The same gap that ListHeight counts; a different value here would make
                        // three rows miss the page's height.
                        v.Spacing = Spacing;
                        v.ChildAlignment = TextAnchor.UpperCenter;
                    }).Into(page),
                    Row().Into(row)))
            .Wire(_ =>
            {
                // Pages run downwards, so the previous page is the one above and belongs to the
                // upper arrow.
                snap.Value.PrevButton = up;
                snap.Value.NextButton = down;
            })
            .Build(layer);
        // The slot is filled while the tree is built, so it is read only after Build.
        return popup;
    }

    /// <summary>One task: its number, picture and words on a card, and on the right its diamonds or the check.</summary>
    static Node Row()
    {
        var element = new Slot<AchievementUIElement>();
        var reward = new Slot<Text>();
        var words = new Slot<Text>();
        var id = new Slot<Text>();
        var picture = new Slot<Image>();
        var check = new Slot<GameObject>();
        var box = new Slot<RectTransform>();
        return new Node("Task").Size(RowWidth - 10, RowHeight).Role(Skin.ItemCard)
            .With<AchievementUIElement>(e =>
            {
                // The amount must stay a direct child of RewardBox: AchievementUIElement hides the
                // box by taking this text's parent.
                e.RewardAmountTxt = reward;
                e.DescriptionTxt = words;
                e.ID = id;
                e.AchievementImage = picture;
                // The check is centred where the reward box is, 62 in from the right edge, and
                // starts hidden; ShowAchieved shows one and hides the other.
                e.CheckImage = check;
            }).Into(element)
            .DiamondFlight(box)
            .Children(
                Ui.Label("ID", "", Skin.Heading, TextAnchor.MiddleRight).At(Anchor.Left, 54, 40, 30, 0)
                    .Wire(go => go.GetComponent<Text>()!.FontSize = 28).Into(id),
                new Node("Picture").At(Anchor.Left, 84, 84, 104, 0).Image(Color.White).Wire(go => go.GetComponent<Image>()!.PreserveAspect = true).Into(picture),
                Ui.Label("Description", "", Skin.Body, TextAnchor.MiddleLeft).At(Anchor.Left, 186, RowHeight - 16, 248, 0).Wrapped(21).Into(words),
                new Node("RewardBox").At(Anchor.Right, 104, 52, -62, 0).Role(Skin.GoldPill).Into(box).Children(
                    Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Left, 32, 32, 24, 2),
                    Ui.Label("RewardAmount", "", Skin.ButtonLabel).At(Anchor.Right, 60, 40, -34, 2).Into(reward)),
                Ui.Picture("Check", Skin.Check).At(Anchor.Right, 60, 60, -62, 0).Inactive().Into(check));
    }

    /// <summary>
    /// Takes fromTop as a positive distance down to the button's centre and negates it for the
    /// layout. The arrows' centres lie 34 outside the list, at 186 and 638, which leaves 6 beside a
    /// button 56 high. Only the icon is turned, not the button.
    /// </summary>
    static Node PageButton(string name, string icon, float turn, float fromTop) =>
        new Node(name).At(Anchor.Top, 56, 56, 0, -fromTop).Role(Skin.VioletRound).Button().Hinted(name).Children(
            Ui.Picture("Icon", Skin.Icon(icon)).At(Anchor.Center, 40, 40).Wire(go => go.Transform.LocalRotation = turn));
}
