/*
 * Places items page by page, filling each page row by row. Arrange handles one axis per call: it
 * updates PageCount, widens the rectangle if calRectSize is set, has FitCell work out the cell,
 * then places each item. PaginationView reads PageWith and PageCount to find its resting points,
 * and OnPageCountChange is raised in the middle of Arrange.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>Lays its children out as a row of pages, each a grid as wide as the viewport.</summary>
public sealed class PaginationViewContent : LayoutGroup
{
    public Vector2 space { get; init; } = new(10, 10);
    public int MaxHCount { get; init; } = 3;
    public int MaxVCount { get; init; } = 3;
    public bool chidFroceExpantWith { get; init; } = true;
    public bool chidFroceExpantHeight { get; init; } = true;
    public Vector2 gridsize { get; set; } = new(100, 100);

    /// <summary>Whether it grows to hold all its pages.</summary>
    public bool calRectSize { get; init; }
    public RectTransform? viewport { get; init; }
    public Signal<int> OnPageCountChange { get; } = new();

    /// <summary>
    /// A rectangle that grows with its pages cannot give the width of one, as each pass would then
    /// widen it again.
    /// </summary>
    public float PageWith => (calRectSize ? viewport ?? Rect.ParentRect ?? Rect : Rect).Size.X;

    public int PageCount
    {
        get;
        private set
        {
            if (field == value)
                return;
            // Stored before the signal, so that listeners reading PageCount see the new value.
            field = value;
            OnPageCountChange.Raise(value);
        }
    }

    protected override float MeasureItems(int axis) => Room(axis);

    protected override void Arrange(int axis)
    {
        if (MaxHCount <= 0 || MaxVCount <= 0)
            return;
        var perPage = MaxHCount * MaxVCount;
        // Rounds up: with 9 to a page, 10 items make 2 pages and 0 items make none.
        PageCount = (Items.Count + perPage - 1) / perPage;
        if (axis == 0 && calRectSize)
            Rect.Size = Rect.Size with { X = PageWith * PageCount };

        var cell = FitCell(axis);
        // Only used across. With a page 320 wide, gaps of 10, no padding and 3 columns, an
        // expanded cell is 100 and the stride 110 * 3 - 10 = 320, one page exactly. Item 10 then
        // lies at 320 + 110 = 430.
        var pageStride = (cell + space.X) * MaxHCount - space.X + Padding.Total.X;
        for (var i = 0; i < Items.Count; i++)
        {
            var offset =
                axis == 0
                    ? i / perPage * pageStride + i % MaxHCount * (cell + space.X)
                    : i % perPage / MaxHCount * (cell + space.Y);
            Place(Items[i], axis, offset, cell);
        }
    }

    float FitCell(int axis)
    {
        var (expands, count, room) =
            axis == 0
                ? (chidFroceExpantWith, MaxHCount, PageWith - Padding.Total.X)
                : (chidFroceExpantHeight, MaxVCount, Room(axis));
        var size = gridsize;
        if (expands)
            size[axis] = (room - space[axis] * (count - 1)) / count;
        // Written back so that gridsize shows the fitted cell; the other axis is left to its own
        // pass.
        return (gridsize = size)[axis];
    }
}
