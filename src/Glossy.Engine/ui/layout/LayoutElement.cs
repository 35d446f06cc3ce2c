namespace Glossy.Engine;

/// <summary>Overrides the sizes its object asks of a layout (a negative value leaves that size to the other
/// elements on the object), or takes the object out of its parent's layout altogether
/// (<see cref="IgnoreLayout"/>: it keeps the rect it is given by hand).</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    bool _ignore;
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    int _priority = 1;

    public bool IgnoreLayout { get => _ignore; set => Set(ref _ignore, value); }
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    /// <summary>This object's share of the room left over in its group (0: none).</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    /// <summary>Above the other elements (groups and texts have 0) by default.</summary>
    public int LayoutPriority { get => _priority; set => Set(ref _priority, value); }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsOn) Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);
    }

    protected internal override void OnEnable() => Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);
    protected internal override void OnDisable() => Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);
}
