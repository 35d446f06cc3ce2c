namespace Glossy.Engine;

/// <summary>Reads the sizes an object asks for from its <see cref="ILayoutElement"/> components (see there for how
/// several of them combine). Axis 0 is the width, 1 the height.</summary>
public static class LayoutUtility
{
    const int Min = 0, Preferred = 1, Flexible = 2;

    public static float GetMinSize(RectTransform rect, int axis) => Property(rect, Min, axis);

    /// <summary>Never less than the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
        => MathF.Max(Property(rect, Min, axis), Property(rect, Preferred, axis));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Property(rect, Flexible, axis);

    static float Property(RectTransform rect, int kind, int axis)
    {
        float value = 0;
        int priority = int.MinValue;
        // Indexed: layout runs over hundreds of objects and must not box an enumerator for each.
        var list = rect.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || !list[i].IsOn) continue;
            int p = e.LayoutPriority;
            if (p < priority) continue;
            float v = Read(e, kind, axis);
            if (v < 0) continue;
            if (p > priority) { value = v; priority = p; }
            else if (v > value) value = v;
        }
        return value;
    }

    static float Read(ILayoutElement e, int kind, int axis) => (kind, axis) switch
    {
        (Min, 0) => e.MinWidth,
        (Min, _) => e.MinHeight,
        (Preferred, 0) => e.PreferredWidth,
        (Preferred, _) => e.PreferredHeight,
        (_, 0) => e.FlexibleWidth,
        _ => e.FlexibleHeight,
    };
}
