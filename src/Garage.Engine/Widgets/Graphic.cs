namespace Garage.Engine.Widgets;

/// <summary>What a widget shows, and where the pointer can hit it. A node has at most one.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Drawn without its colours.</summary>
    public bool Grey { get; set; }

    /// <summary>Whether the pointer can hit it. It can however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Node.Rect;

    /// <summary>Lets a graphic refuse points inside its rectangle, for itself and its children, so that they reach what lies beneath.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>The size it would like along an axis (0 across, 1 up), when its rectangle is sized by its content.</summary>
    public virtual float Measure(int axis) => 0;

    protected internal abstract void Paint(Brush brush);

    protected override void OnCreated() => Rect.Graphic = this;

    /// <summary>Tells the layout, if it goes by this graphic's size, to measure again.</summary>
    protected void ContentChanged()
    {
        if (
            Node is { ActiveInHierarchy: true }
            && (Rect.WidthSizing != Sizing.Fixed || Rect.HeightSizing != Sizing.Fixed)
        )
            Rect.MarkLayoutDirty();
    }
}
