using System.Numerics;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filled from the upper left row by row
/// (or column by column); every child takes the cell's size. <see cref="Constraint"/> fixes the number of columns or
/// rows, or lets as many columns (rows, when filling by column) as fit.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>The gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public GridStartAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The number of columns or rows the constraint fixes; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    /// <inheritdoc />
    protected override float Preferred(int axis)
    {
        var count = LaidOutChildren().Count;
        var (columns, rows) = Shape(count);
        if (Constraint == GridConstraint.Flexible && axis == (StartAxis == GridStartAxis.Horizontal ? 0 : 1))
        {
            // A flexible grid would be about square: as many columns as rows.
            var side = (int)MathF.Ceiling(MathF.Sqrt(count));
            (columns, rows) = (side, side);
        }
        return Padding.Along(axis).Total + Span(axis == 0 ? columns : rows, axis);
    }

    /// <inheritdoc />
    protected override void Arrange(int axis)
    {
        var children = LaidOutChildren();
        var (columns, rows) = Shape(children.Count);
        var (room, start) = Inner(axis);
        var lines = axis == 0 ? columns : rows;
        var origin = start + ((room - Span(lines, axis)) * AlignmentFraction(axis));
        var step = LayoutSizes.Along(CellSize, axis) + LayoutSizes.Along(Spacing, axis);
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = StartAxis == GridStartAxis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            var index = axis == 0 ? column : row;
            LayoutSizes.Place(children[i].Rect, axis, origin + (index * step), LayoutSizes.Along(CellSize, axis));
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }
        var fixedCount = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => FittingLines(StartAxis == GridStartAxis.Horizontal ? 0 : 1),
        };
        var byColumns = Constraint == GridConstraint.FixedColumnCount
            || (Constraint == GridConstraint.Flexible && StartAxis == GridStartAxis.Horizontal);
        var other = (count + fixedCount - 1) / fixedCount;
        // A row that is not full still counts its cells, so a short list keeps its places.
        return byColumns ? (Math.Min(fixedCount, count), other) : (other, Math.Min(fixedCount, count));
    }

    // How many cells fit along an axis inside the padding; at least one.
    private int FittingLines(int axis)
    {
        var (room, _) = Inner(axis);
        var step = LayoutSizes.Along(CellSize, axis) + LayoutSizes.Along(Spacing, axis);
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((room + LayoutSizes.Along(Spacing, axis) + 0.001f) / step));
    }

    // The length of a run of cells along an axis, gaps included.
    private float Span(int cells, int axis) =>
        cells <= 0 ? 0f : (cells * LayoutSizes.Along(CellSize, axis)) + ((cells - 1) * LayoutSizes.Along(Spacing, axis));
}
