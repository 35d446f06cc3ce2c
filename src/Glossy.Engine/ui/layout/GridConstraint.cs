namespace Glossy.Engine;

/// <summary>How a <see cref="GridLayoutGroup"/> decides its number of columns and rows.</summary>
public enum GridConstraint
{
    /// <summary>As many columns (rows) as fit the rect.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
