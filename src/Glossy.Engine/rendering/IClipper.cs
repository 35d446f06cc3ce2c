namespace Glossy.Engine;

/// <summary>A component that clips its object's subtree (drawing and pointer hits) to a rect, as masks do.
/// Nested clippers intersect.</summary>
public interface IClipper
{
    /// <summary>The clip rect in the object's local space (usually its <see cref="RectTransform.Rect"/>).</summary>
    Rect LocalClipRect { get; }
}
