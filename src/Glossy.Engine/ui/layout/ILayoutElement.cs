namespace Glossy.Engine;

/// <summary>A component that tells a layout how big its object wants to be. A negative value means "no opinion";
/// among several elements on one object the highest <see cref="LayoutPriority"/> with an opinion wins.</summary>
public interface ILayoutElement
{
    /// <summary>Called bottom-up before any width is handed out: children first, then their group.</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Called bottom-up after every width was set, so heights may depend on widths (wrapped text).</summary>
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
