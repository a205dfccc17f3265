namespace Garage.Engine.Widgets;

/// <summary>
/// A node's rectangle: anchored to fractions of its parent's, and placed by its pivot. The node's own position is the
/// only record of where it is, so moving or tweening either that or <see cref="AnchoredPosition"/> moves both.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Middle = new(0.5f);

    [Authored]
    Vector2 anchorMin = Middle;

    [Authored]
    Vector2 anchorMax = Middle;

    [Authored]
    Vector2 pivot = Middle;

    [Authored]
    Vector2 sizeDelta = new(100);

    [Authored]
    Vector2 anchorPoint;

    internal RectTransform() { }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - anchorPoint;
        set => Node.LocalPosition = new Vector3(value + anchorPoint, Node.LocalPosition.Z);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The real size, whatever the anchors are. Setting it keeps the pivot in place.</summary>
    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = value - ParentArea.Size * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect LocalRect { get; private set; } = new(-50, -50, 100, 100);

    public RectTransform? ParentRect => Node.Parent?.Get<RectTransform>();

    public Sizing WidthSizing
    {
        get;
        set
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    public Sizing HeightSizing
    {
        get;
        set
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Keeps to its own anchors even when its parent is a layout.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>
    /// A rectangle sized by its content that stands outside any layout grows no wider than its parent, so that a long
    /// translation makes its text shrink rather than stick out: a badge on a card, a caption on a button.
    /// </summary>
    public bool NoWiderThanParent { get; set; }

    /// <summary>The smallest upright rectangle of screen pixels that holds this one.</summary>
    public Rect ScreenRect => Cover(LocalRect, ToScreen);

    /// <summary>The smallest upright rectangle of screen pixels that holds a rectangle of this one's own space.</summary>
    public Rect ScreenRectOf(Rect local) => Cover(local, ToScreen);

    /// <summary>The smallest upright rectangle of this one's own space that holds a rectangle of screen pixels.</summary>
    public Rect LocalRectOf(Rect screen) => Rect.FromCorners(ScreenToLocal(screen.Min), ScreenToLocal(screen.Max));

    /// <summary>What <see cref="LocalRectOf"/> gives for each of many rectangles, inverting this one's placement once.</summary>
    public void LocalRectsOf(IReadOnlyList<Rect> screens, List<Rect> into)
    {
        var invertible = Matrix3x2.Invert(ToScreen, out var toLocal);
        for (var i = 0; i < screens.Count; i++)
            into.Add(
                invertible
                    ? Rect.FromCorners(
                        Vector2.Transform(screens[i].Min, toLocal),
                        Vector2.Transform(screens[i].Max, toLocal)
                    )
                    : Rect.FromCorners(Vector2.Zero, Vector2.Zero)
            );
    }

    internal Graphic? Graphic { get; set; }
    internal CanvasGroup? Group { get; set; }
    internal Mask? Mask { get; set; }
    internal Canvas? Canvas { get; set; }
    internal Selectable? Control { get; set; }
    internal LayoutGroup? Layout { get; set; }

    internal Matrix3x2 ToScreen
    {
        get
        {
            var world = Node.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    Rect ParentArea => ParentRect?.LocalRect ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Fails only when the rectangle is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(ToScreen, out var toLocal);
        local = invertible ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;
        return invertible;
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) ? local : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) && LocalRect.Contains(local);

    /// <summary>Asks for the layout around this rectangle to be worked out again at the end of the frame.</summary>
    public void MarkLayoutDirty()
    {
        if (Node.ActiveInHierarchy)
            LayoutPass.Current.Mark(this);
    }

    /// <summary>Works out the layout now, for a caller that must measure before the frame ends.</summary>
    public void RebuildLayout()
    {
        MarkLayoutDirty();
        LayoutPass.Current.Run();
    }

    internal static Rect Cover(Rect area, Matrix3x2 transform)
    {
        var centre = Vector2.Transform(area.Center, transform);
        var size =
            Vector2.Abs(new Vector2(transform.M11, transform.M12) * area.Width)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * area.Height);
        return new Rect(centre - size / 2, size);
    }

    protected override void OnCreated() => Reanchor();

    protected override void OnEnabled() => MarkLayoutDirty();

    protected override void OnParentChanged() => Reanchor();

    protected override void OnChildrenChanged()
    {
        ReanchorChildren();
        if (Layout is not null)
            MarkLayoutDirty();
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Reanchor();
    }

    Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    void Reanchor()
    {
        var parent = ParentArea;
        var point = AnchorPointIn(parent);
        if (point != anchorPoint)
        {
            var anchored = AnchoredPosition;
            anchorPoint = point;
            AnchoredPosition = anchored;
        }

        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var area = new Rect(-size * pivot, size);
        if (area == LocalRect)
            return;
        LocalRect = area;
        ReanchorChildren();
        MarkLayoutDirty();
    }

    void ReanchorChildren()
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<RectTransform>()?.Reanchor();
    }
}

/// <summary>The way from a node to its rectangle.</summary>
public static class NodeRect
{
    extension(Node node)
    {
        /// <summary>The node's rectangle, which it is given if it had none. <c>Get&lt;RectTransform&gt;()</c> only asks.</summary>
        public RectTransform Rect => node.Get<RectTransform>() ?? node.Add(new RectTransform());
    }
}
