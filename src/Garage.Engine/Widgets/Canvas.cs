namespace Garage.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets, drawn over the world. It covers the screen, so the world position of a widget is its place in
/// screen pixels. A canvas inside another only matters when it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Lifts a nested canvas out of its parent's drawing order and masks, to be sorted by its own order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// Whether it paints the whole window over opaquely, as a loading screen does, so that the world behind it is not seen.
    /// </summary>
    public bool HidesWorld { get; set; }

    /// <summary>Whether a canvas that hides the world is shown, and not faded.</summary>
    public static bool WorldIsHidden
    {
        get
        {
            foreach (var canvas in CanvasSet.Current.Live)
                if (canvas.HidesWorld && canvas.Root == canvas && canvas.IsOpaque())
                    return true;
            return false;
        }
    }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Root.Node.Get<CanvasScaler>()?.Factor ?? 1;

    public Canvas Root
    {
        get
        {
            var root = this;
            for (var above = Node.Parent; above is not null; above = above.Parent)
                root = above.Get<Canvas>() ?? root;
            return root;
        }
    }

    protected override void OnEnabled()
    {
        Node.Rect.Canvas = this;
        CanvasSet.Current.Live.Add(this);
        FitToScreen();
    }

    protected override void OnDisabled() => CanvasSet.Current.Live.Remove(this);

    bool IsOpaque()
    {
        for (var node = Node; node is not null; node = node.Parent)
            if (node.Get<RectTransform>()?.Group is { Alpha: < 1 })
                return false;
        return true;
    }

    internal void FitToScreen()
    {
        if (Root != this)
            return;
        var screen = Screen.Size;
        var factor = ScaleFactor;
        var rect = Node.Rect;
        rect.Size = screen / factor;
        var (scale, position) = (new Vector3(factor), new Vector3(screen * rect.Pivot, 0));
        if (Node.LocalScale != scale || Node.Position != position)
            (Node.LocalScale, Node.Position) = (scale, position);
    }
}
