using System.Numerics;

namespace Glossy.Engine;

/// <summary>Where one part of a screen goes in an arrangement: its anchors, pivot, size and offset, and, when the
/// arrangement turns it, the direction its layout group runs. Scale is left alone unless given.</summary>
public sealed record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position)
{
    public Vector2? Scale { get; init; }
    /// <summary>Leaves anchors, pivot, size and offset as they are: the placement only scales or turns the part.</summary>
    public bool KeepsRect { get; init; }
    /// <summary>The direction the part's row or column runs here (null: as it was built).</summary>
    public LayoutFlow? Flow { get; init; }
    /// <summary>The gap between the children of a part whose <see cref="Flow"/> is given (null: as it was built).</summary>
    public float? Spacing { get; init; }

    /// <summary>Centred on <paramref name="anchor"/> of the parent, <paramref name="width"/> × <paramref name="height"/>,
    /// moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Placement At(Vector2 anchor, float width, float height, float x = 0, float y = 0) =>
        new(anchor, anchor, new Vector2(0.5f), new Vector2(width, height), new Vector2(x, y));

    /// <summary>Over the whole parent, <paramref name="inset"/> in from every edge.</summary>
    public static Placement Stretch(float inset = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-2 * inset), Vector2.Zero);

    /// <summary>Over the parent's span from <paramref name="min"/> to <paramref name="max"/> (fractions of its
    /// size), <paramref name="inset"/> in from the span's edges.</summary>
    public static Placement Span(Vector2 min, Vector2 max, float inset = 0) =>
        new(min, max, new Vector2(0.5f), new Vector2(-2 * inset), Vector2.Zero);

    /// <summary>Where the part is, placed by what placed it (a paged list's page); for a flow of its own.</summary>
    public static Placement Unmoved => new(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero) { KeepsRect = true };

    /// <summary>Where the part is, <paramref name="scale"/> times as large.</summary>
    public static Placement Enlarged(float scale) => Unmoved with { Scale = new Vector2(scale) };

    public Placement Scaled(float scale) => this with { Scale = new Vector2(scale) };
    public Placement Running(LayoutFlow flow, float? spacing = null) => this with { Flow = flow, Spacing = spacing };

    /// <summary>The placement <paramref name="rect"/> has now, so it can be given back.</summary>
    public static Placement Of(RectTransform rect) =>
        new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition)
        {
            Scale = rect.LocalScale,
            Flow = FlowOf(rect.GameObject),
            Spacing = Running(rect.GameObject)?.Spacing,
        };

    internal void ApplyTo(RectTransform rect)
    {
        if (!KeepsRect)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.SizeDelta = Size;
            rect.AnchoredPosition = Position;
        }
        if (Scale is { } scale) rect.LocalScale = scale;
        if (Flow is { } flow) Run(rect.GameObject, flow, Spacing);
    }

    static LayoutFlow? FlowOf(GameObject go) =>
        Running(go) switch { HorizontalLayoutGroup => LayoutFlow.Row, VerticalLayoutGroup => LayoutFlow.Column, _ => null };

    static HorizontalOrVerticalLayoutGroup? Running(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is HorizontalOrVerticalLayoutGroup { Enabled: true } group) return group;
        return null;
    }

    /// <summary>Turns a row into a column or back: the group of the other direction takes over the settings.</summary>
    static void Run(GameObject go, LayoutFlow flow, float? spacing)
    {
        var from = Running(go);
        HorizontalOrVerticalLayoutGroup to = flow == LayoutFlow.Row
            ? go.GetComponent<HorizontalLayoutGroup>() ?? go.AddComponent<HorizontalLayoutGroup>()
            : go.GetComponent<VerticalLayoutGroup>() ?? go.AddComponent<VerticalLayoutGroup>();
        if (from != null && from != to)
        {
            to.Padding = from.Padding;
            to.ChildAlignment = from.ChildAlignment;
            to.Spacing = from.Spacing;
            to.ChildControlWidth = from.ChildControlWidth;
            to.ChildControlHeight = from.ChildControlHeight;
            to.ChildForceExpandWidth = from.ChildForceExpandWidth;
            to.ChildForceExpandHeight = from.ChildForceExpandHeight;
            from.Enabled = false;
        }
        if (spacing is { } s) to.Spacing = s;
        to.Enabled = true;
    }
}

/// <summary>Which way a part's layout group stacks its children.</summary>
public enum LayoutFlow { Row, Column }
