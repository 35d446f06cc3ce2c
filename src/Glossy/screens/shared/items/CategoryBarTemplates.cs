using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The pieces of a category bar (dress-up, podium, magazine): round category buttons with their "off" look
/// and a name beneath, laid out in a row, or in a paged row with arrows when they are more than fit.</summary>
public static class CategoryBarTemplates
{
    public const float ButtonSize = 88, LabelHeight = 22;
    /// <summary>The atlas of the category looks.</summary>
    public const string Atlas = "categories";

    /// <summary>The "off" and "on" looks of the category word <paramref name="word"/> ("cat-rochii-off", ...).</summary>
    public static Sprite? Look(string word, bool on) => GameArt.Sprite(Atlas, $"cat-{word}-{(on ? "on" : "off")}");

    /// <summary>Button <paramref name="name"/> showing the "off" look of <paramref name="word"/>, its name beneath it.</summary>
    public static Node Button(string name, string word, string label) =>
        new Node(name).Image(Look(word, false) == null ? Palette.Violet : Color.White, Look(word, false) ?? UIShapes.RoundedRect(24))
            .With<Image>(image => image.PreserveAspect = true)
            .Size(ButtonSize, ButtonSize)
            .Button()
            .With<Button>(b => b.Colors = ItemStripTemplates.ButtonColors)
            .Children(Ui.Label("Name", label, Skin.CategoryName).At(Anchor.Bottom, ButtonSize + 16, LabelHeight, y: -LabelHeight / 2 - 2));

    /// <summary>A row of <paramref name="buttons"/>, centred, <paramref name="spacing"/> apart.</summary>
    public static Node Row(string name, float spacing, IEnumerable<Node> buttons) =>
        new Node(name)
            .With<HorizontalLayoutGroup>(row =>
            {
                row.Spacing = spacing;
                // The buttons high in the row, their names under them.
                row.Padding = new RectOffset(0, 0, 4, 0);
                row.ChildAlignment = TextAnchor.UpperCenter;
                row.ChildControlWidth = row.ChildControlHeight = false;
            })
            .Children(buttons);

    /// <summary>A column of <paramref name="buttons"/>, centred, <paramref name="spacing"/> apart (under the names).</summary>
    public static Node Column(string name, float spacing, IEnumerable<Node> buttons) =>
        new Node(name)
            .With<VerticalLayoutGroup>(column =>
            {
                column.Spacing = spacing + LabelHeight;
                column.Padding = new RectOffset(0, 0, 0, LabelHeight); // the last name hangs below its button
                column.ChildAlignment = TextAnchor.MiddleCenter;
                column.ChildControlWidth = column.ChildControlHeight = false;
            })
            .Children(buttons);

    /// <summary>A paged bar: <paramref name="buttons"/> in pages of <paramref name="perPage"/> under a clipping
    /// viewport, with the arrows beside it shown only where they lead. The paged list goes into <paramref name="snap"/>.</summary>
    public static Node PagedBar(string name, float width, float height, int perPage, IReadOnlyList<Node> buttons, Slot<HorizontalScrollSnap> snap)
    {
        Slot<RectTransform> content = new();
        Slot<GameObject> previous = new(), next = new();
        int pages = (buttons.Count + perPage - 1) / perPage;
        float spacing = (width - perPage * ButtonSize) / (perPage + 1);
        return new Node(name).At(Anchor.Center, width, height).Children(
            new Node("Viewport").Stretch().Image(Color.Clear)
                .With<Mask>()
                .With<ScrollRect>(scroll => scroll.Content = content)
                .With<HorizontalScrollSnap>(list => { list.PrevButton = previous; list.NextButton = next; })
                .Into(snap)
                .With<ToggleNavigationButtons>()
                .Children(new Node("Content").Into(content).Children(
                    Enumerable.Range(0, pages).Select(p => Row($"Page{p}", spacing, buttons.Skip(p * perPage).Take(perPage))))),
            Arrow("Previous", "prev", Anchor.Left, -22).Into(previous),
            Arrow("Next", "next", Anchor.Right, 22).Into(next));
    }

    static Node Arrow(string name, string icon, System.Numerics.Vector2 side, float x) =>
        new Node(name).Role(Skin.GoldRound).Button().Hinted(name).At(side, 44, 44, x: x, y: LabelHeight / 2 - 4)
            .Children(new Node("Icon").Role(Skin.Icon(icon)).At(Anchor.Center, 28, 28));
}
