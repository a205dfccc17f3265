namespace Garage.Engine.Widgets;

/// <summary>Equal cells, filled row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    /// <summary>A width of 0 shares the grid's own width out between the columns.</summary>
    public required Vector2 CellSize { get; init; }

    /// <summary>Where a row that does not fill the width stands.</summary>
    public Align RowAlign { get; init; } = Align.Center;

    protected override float MeasureItems(int axis) =>
        axis == 0
            ? Span(Math.Min(Columns, Items.Count), CellSize.X, axis)
            : Span((Items.Count + Columns - 1) / Columns, CellSize.Y, axis);

    protected override void Arrange(int axis)
    {
        var width = CellSize.X > 0 ? CellSize.X : (Room(0) - Spacing.X * (Columns - 1)) / Columns;
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var indent = (Room(0) - Span(Math.Min(Columns, Items.Count - row * Columns), width, 0)) * RowAlign.Share();
            if (axis == 0)
                Place(Items[i], axis, indent + column * (width + Spacing.X), width);
            else
                Place(Items[i], axis, row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    float Span(int cells, float cell, int axis) => cells * cell + Math.Max(0, cells - 1) * Spacing[axis];
}
