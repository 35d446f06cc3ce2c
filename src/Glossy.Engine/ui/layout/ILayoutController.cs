namespace Glossy.Engine;

/// <summary>A component that sets rects during a layout pass, top-down: widths for the whole tree first, then
/// heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
