namespace Glossy.Engine;

/// <summary>Sizes its own rect, along each axis it fits, to the size the object's layout elements ask for: a
/// layout group's (its children's sizes with spacing and padding) or a text's. The anchors stay, so a fitted
/// scroll view content anchored at the top grows downwards.</summary>
public sealed class ContentSizeFitter : RectLayoutComponent, ILayoutController
{
    FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set => Set(ref _horizontal, value); }
    public FitMode VerticalFit { get => _vertical; set => Set(ref _vertical, value); }

    public void SetLayoutHorizontal() => Fit(0, _horizontal);
    public void SetLayoutVertical() => Fit(1, _vertical);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis));
    }
}
