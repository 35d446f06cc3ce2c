using System.Numerics;

namespace Glossy.Engine;

/// <summary>Base of the layout groups: places the object's active children (those without
/// <see cref="LayoutElement.IgnoreLayout"/>) inside its rect less <see cref="Padding"/>, and tells layouts above
/// it how much room they take. Children are hung from the group's top-left corner (their anchors are set there);
/// their pivots are kept. Laid out again when the group's size, a child (added, removed, reordered, shown, hidden,
/// resized) or a setting changes; see <see cref="LayoutRebuilder"/>.</summary>
public abstract class LayoutGroup : RectLayoutComponent, ILayoutElement, ILayoutController
{
    RectOffset _padding;
    TextAnchor _childAlignment = TextAnchor.UpperLeft;
    Vector2 _totalMin, _totalPreferred, _totalFlexible;
    [NonSerialized] readonly List<RectTransform> _rectChildren = new();

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }
    /// <summary>Where children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    /// <summary>The children being laid out, as of the last pass.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy && !Ignored(child)) _rectChildren.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0) { _totalMin.X = totalMin; _totalPreferred.X = totalPreferred; _totalFlexible.X = totalFlexible; }
        else { _totalMin.Y = totalMin; _totalPreferred.Y = totalPreferred; _totalFlexible.Y = totalFlexible; }
    }

    /// <summary>0 for left (top), 0.5 for centre, 1 for right (bottom) along <paramref name="axis"/>.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Distance from the left (top) edge to where content of <paramref name="requiredSpaceWithoutPadding"/>
    /// starts, following the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        float available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - (requiredSpaceWithoutPadding + padding);
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places <paramref name="child"/> <paramref name="position"/> from the left (top) edge, at its own
    /// size along <paramref name="axis"/> or at <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
        => child.SetFromParentTopLeft(axis, position, size);

    protected internal override void OnTransformChildrenChanged() => SetDirty();

    static bool Ignored(RectTransform child)
    {
        var list = child.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is LayoutElement { IgnoreLayout: true, IsOn: true }) return true;
        return false;
    }
}
