namespace Glossy.Engine;

/// <summary>The engine's widgets on a node in one call each.</summary>
public static class NodeWidgets
{
    /// <summary>A plain tinted rectangle, or <paramref name="sprite"/> tinted by <paramref name="color"/>.</summary>
    public static Node Image(this Node node, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple) =>
        node.With<Image>(image => { image.Color = color; image.Sprite = sprite; image.Type = type; });

    /// <summary>A label: it lets taps through to what lies under it.</summary>
    public static Node Text(this Node node, string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        node.With<Text>(text =>
        {
            text.Content = content;
            text.FontSize = size;
            text.Color = color;
            text.Alignment = alignment;
            text.RaycastTarget = false;
        });

    public static Node Button(this Node node, Action? onClick = null) =>
        node.With<Button>(button => { if (onClick != null) button.OnClick.AddListener(onClick); });

    /// <summary>The tooltip's label for the control, and what it says while the control cannot be used.</summary>
    public static Node Hint(this Node node, string text, string? whenDisabled = null) =>
        node.With<Hint>(hint => { hint.Text = text; hint.WhenDisabled = whenDisabled; });

    public static Node Canvas(this Node node, int sortingOrder = 0) => node.With<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
}
