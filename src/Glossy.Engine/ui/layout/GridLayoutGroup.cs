using System.Numerics;

namespace Glossy.Engine;

/// <summary>Children in a grid of equal cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filled from
/// <see cref="StartCorner"/> along <see cref="StartAxis"/>. The number of columns (or rows) is what fits the rect,
/// or fixed by <see cref="Constraint"/>; the grid as a whole is placed by the child alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 _cellSize = new(100, 100), _spacing;
    GridCorner _startCorner;
    GridAxis _startAxis;
    GridConstraint _constraint;
    int _constraintCount = 2;
    bool _fitsCells;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }
    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>The cells share the rect: as many columns as bring them nearest to square, with <see cref="CellSize"/>
    /// and <see cref="ConstraintCount"/> following the rect (four items down a tall page, two by two on a squarer one).</summary>
    public bool FitsCells { get => _fitsCells; set => Set(ref _fitsCells, value); }

    GridConstraint Rule => _fitsCells ? GridConstraint.FixedColumnCount : _constraint;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        FitCells();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Rule)
        {
            case GridConstraint.FixedColumnCount: minColumns = preferredColumns = _constraintCount; break;
            case GridConstraint.FixedRowCount: minColumns = preferredColumns = CeilDiv(count, _constraintCount); break;
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count)); break;
        }
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1, 0);
    }

    // Runs after the widths are set: the rows needed follow from how many columns the width holds.
    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows = Rule switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, FittingCells(0)),
        };
        float space = Span(1, rows);
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    // Sizes only: positions need both axes and are set with the heights.
    public override void SetLayoutHorizontal()
    {
        FitCells();
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SetFromParentTopLeft(0, null, _cellSize.X);
            children[i].SetFromParentTopLeft(1, null, _cellSize.Y);
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int count = children.Count;
        int columns, rows;
        switch (Rule)
        {
            case GridConstraint.FixedColumnCount: columns = _constraintCount; rows = Math.Max(1, CeilDiv(count, columns)); break;
            case GridConstraint.FixedRowCount: rows = _constraintCount; columns = Math.Max(1, CeilDiv(count, rows)); break;
            default: columns = FittingCells(0); rows = FittingCells(1); break;
        }
        int perLine = _startAxis == GridAxis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (_startAxis == GridAxis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        float startX = GetStartOffset(0, usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X);
        float startY = GetStartOffset(1, usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        bool fromRight = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            int x = _startAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = _startAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>For <see cref="FitsCells"/>: the columns and the cell size that share the rect in cells nearest to square.</summary>
    void FitCells()
    {
        int count = RectChildren.Count;
        if (!_fitsCells || count == 0) return;
        var inner = RectTransform.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        float best = float.MaxValue;
        for (int columns = 1; columns <= count; columns++)
        {
            int rows = CeilDiv(count, columns);
            var cell = new Vector2((inner.X - _spacing.X * (columns - 1)) / columns, (inner.Y - _spacing.Y * (rows - 1)) / rows);
            if (cell.X <= 0 || cell.Y <= 0) continue;
            float unevenness = MathF.Abs(MathF.Log(cell.X / cell.Y));
            if (unevenness >= best) continue;
            best = unevenness;
            _cellSize = cell;
            _constraintCount = columns;
        }
    }

    /// <summary>How many cells fit across the rect along <paramref name="axis"/> (at least one).</summary>
    int FittingCells(int axis)
    {
        float step = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        // Steps of zero or less would break the division below; the huge count puts all children
        // on one line, and callers clamp or divide it down.
        if (step <= 0) return int.MaxValue;
        // One spacing is added because n cells have only n - 1 gaps: 320 units with cells of 100
        // and spacing 10 give 330 / 110 = 3. The small addition below absorbs float rounding at an
        // exact fit.
        float size = axis == 0 ? RectTransform.Size.X - Padding.Horizontal + _spacing.X : RectTransform.Size.Y - Padding.Vertical + _spacing.Y;
        return Math.Max(1, (int)MathF.Floor((size + 0.001f) / step));
    }

    float Span(int axis, int cells)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (cells == 0) return padding;
        return axis == 0 ? padding + (_cellSize.X + _spacing.X) * cells - _spacing.X : padding + (_cellSize.Y + _spacing.Y) * cells - _spacing.Y;
    }

    /// <summary>
    /// Rounds up so a part-filled line counts: 7 over 3 gives 3.
    /// </summary>
    static int CeilDiv(int a, int b) => b <= 0 ? a : a / b + (a % b > 0 ? 1 : 0);
}
