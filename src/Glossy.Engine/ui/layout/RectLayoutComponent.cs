using System.Numerics;

namespace Glossy.Engine;

/// <summary>Base of the layout components whose work depends on their own rect's size (groups, fitters): they
/// mark their tree for the layout pass when switched on or off, resized, or set up anew.</summary>
public abstract class RectLayoutComponent : Component
{
    Vector2 _size;

    protected void SetDirty()
    {
        if (IsOn) Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>Sets a setting's field; a new value marks the layout.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected internal override void OnEnable()
    {
        _size = RectTransform.Size;
        SetDirty();
    }

    // A layout above counted what this one asked for.
    protected internal override void OnDisable() => Engine.TryCurrent?.Layout.MarkLayoutForRebuild(RectTransform);

    // Moves do not matter, only a new size (for a fitter: a new width changes the height wrapped text needs).
    protected internal override void OnRectChanged()
    {
        var size = RectTransform.Size;
        if (size == _size) return;
        _size = size;
        SetDirty();
    }
}
