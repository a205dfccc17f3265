namespace Garage.Engine.Widgets;

/// <summary>Places its active children. Axis 0 runs to the right, axis 1 down from the top.</summary>
public abstract class LayoutGroup : Component
{
    public Edges Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The gap between columns, and between rows.</summary>
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    public RectTransform Rect => Node.Rect;

    /// <summary>The children being placed. Good during <see cref="MeasureItems"/> and <see cref="Arrange"/>.</summary>
    protected List<RectTransform> Items { get; } = [];

    /// <summary>The size, with its padding, that would just hold the children.</summary>
    public float Measure(int axis)
    {
        Collect();
        return MeasureItems(axis) + Padding.Total[axis];
    }

    internal void ArrangeTree(int axis)
    {
        Collect();
        Arrange(axis);
        foreach (var item in Items)
            item.Layout?.ArrangeTree(axis);
    }

    protected abstract float MeasureItems(int axis);

    protected abstract void Arrange(int axis);

    /// <summary>The room inside the padding.</summary>
    protected float Room(int axis) => Rect.Size[axis] - Padding.Total[axis];

    /// <summary>Sizes a child and puts it at a distance from the left or top padding.</summary>
    protected void Place(RectTransform item, int axis, float offset, float length)
    {
        item.Resize(axis, length);
        var position = item.Node.LocalPosition;
        position[axis] =
            axis == 0
                ? Rect.LocalRect.Min.X + Padding.Left + offset + length * item.Pivot.X
                : Rect.LocalRect.Max.Y - Padding.Top - offset - length * (1 - item.Pivot.Y);
        item.Node.LocalPosition = position;
    }

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (Node is { ActiveInHierarchy: true })
            Rect.MarkLayoutDirty();
    }

    protected override void OnEnabled()
    {
        Rect.Layout = this;
        Rect.MarkLayoutDirty();
    }

    protected override void OnDisabled() => Rect.Layout = null;

    void Collect()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.ActiveSelf && child.Get<RectTransform>() is { IgnoresLayout: false } item)
                Items.Add(item);
        }
    }
}
