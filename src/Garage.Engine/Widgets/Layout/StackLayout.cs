using Garage.Engine.Text;

namespace Garage.Engine.Widgets;

/// <summary>A row or a column. When a row is too narrow, the children sized by their content give way.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; init; }

    /// <summary>Where the children stand along the stack, when they leave room.</summary>
    public Align Along
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>Where each child stands across the stack.</summary>
    public Align Across
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>
    /// A row of figures that is read in order, as a profit beside a time: in a language written from right to left its
    /// first child stands on the right. Rows of buttons and pictures keep their order.
    /// </summary>
    public bool InReadingOrder
    {
        get;
        set => Change(ref field, value);
    }

    int MainAxis => Vertical ? 1 : 0;
    float Gaps => Spacing[MainAxis] * Math.Max(0, Items.Count - 1);

    protected override float MeasureItems(int axis)
    {
        var length = 0f;
        foreach (var item in Items)
            length = axis == MainAxis ? length + item.Wish(axis) : Math.Max(length, item.Wish(axis));
        return axis == MainAxis ? length + Gaps : length;
    }

    protected override void Arrange(int axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAcross(int axis)
    {
        var room = Room(axis);
        foreach (var item in Items)
        {
            var length = item.SizingOf(axis) switch
            {
                Sizing.Fill => room,
                Sizing.Content => Math.Min(room, item.Wish(axis)),
                _ => item.Size[axis],
            };
            Place(item, axis, (room - length) * Across.Share(), length);
        }
    }

    void ArrangeAlong(int axis)
    {
        if (InReadingOrder && !Vertical && Font.LanguageIsRightToLeft)
            Items.Reverse();
        var (spare, yielding, fillers) = (Room(axis) - Gaps, 0f, 0);
        foreach (var item in Items)
        {
            if (item.SizingOf(axis) == Sizing.Fill)
            {
                fillers++;
                continue;
            }
            // Measured once: a text's wish costs a line breaking, and the loop below reads it back.
            item.Resize(axis, item.Wish(axis));
            spare -= item.Size[axis];
            yielding += item.SizingOf(axis) == Sizing.Content ? item.Size[axis] : 0;
        }

        var squeeze = spare < 0 && yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1;
        spare += yielding * (1 - squeeze);
        var offset = fillers > 0 ? 0 : spare * Along.Share();
        foreach (var item in Items)
        {
            var length = item.SizingOf(axis) switch
            {
                Sizing.Fill => Math.Max(0, spare) / fillers,
                Sizing.Content => item.Size[axis] * squeeze,
                _ => item.Size[axis],
            };
            Place(item, axis, offset, length);
            offset += length + Spacing[axis];
        }
    }
}
