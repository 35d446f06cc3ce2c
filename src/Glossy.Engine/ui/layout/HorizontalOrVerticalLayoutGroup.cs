namespace Glossy.Engine;

/// <summary>Children in a row or a column, <see cref="Spacing"/> apart. Without size control a child keeps its own
/// size and is aligned in its slot; with it, a child gets its wanted size (see <see cref="LayoutUtility"/>) between
/// its minimum and preferred sizes as room allows, and space left over goes to flexible children
/// (<see cref="ChildForceExpandWidth"/> makes every child flexible).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _forceExpandWidth, _forceExpandHeight, _controlWidth, _controlHeight;

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool ChildForceExpandWidth { get => _forceExpandWidth; set => Set(ref _forceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => _forceExpandHeight; set => Set(ref _forceExpandHeight, value); }
    /// <summary>Whether the group sets its children's widths (else they keep their own).</summary>
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>Sums (along the stacking axis) or takes the largest of (across it) the children's sizes.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && children.Count > 0) { totalMin -= _spacing; totalPreferred -= _spacing; }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        var children = RectChildren;
        if (isVertical ^ (axis == 1))
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - OwnSize(child, axis)) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float totalPreferred = GetTotalPreferredSize(axis), totalMin = GetTotalMinSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        float flexibleMultiplier = 0;
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        // Squeezed below the preferred sizes, every child gives up the same share of what it has above its minimum.
        float minToPreferred = totalMin == totalPreferred ? 0 : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - OwnSize(child, axis)) * alignment);
            pos += childSize + _spacing;
        }
    }

    static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = OwnSize(child, axis);
            flexible = 0;
        }
        if (expand) flexible = MathF.Max(flexible, 1);
    }

    static float OwnSize(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}
