namespace DoubleTake.Engine.UI.Layout;

/// <summary>What fixes the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the grid's width.</summary>
    Flexible,

    /// <summary>A given number of columns; the rows grow.</summary>
    FixedColumnCount,

    /// <summary>A given number of rows; the columns grow.</summary>
    FixedRowCount,
}
