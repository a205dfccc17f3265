/*
 * Marks gather in a queue as layout roots, the topmost rectangles reached by climbing through
 * parents that have a layout. Run drains it, arranging each root's whole tree along axis 0 and
 * then axis 1. The set beside the queue keeps a root from waiting twice.
 */
namespace Garage.Engine.Widgets;

/// <summary>The last step of a frame: works out again the layouts in which something changed, widths first and then heights.</summary>
sealed class LayoutPass
{
    // Layouts that keep disturbing each other are left for the next frame instead of hanging this one.
    const int MostLayoutsPerRun = 2000;

    readonly Queue<RectTransform> dirty = [];
    readonly HashSet<RectTransform> queued = [];
    RectTransform? arranging;

    public static LayoutPass Current => CanvasSet.Current.Layout;

    public void Run()
    {
        if (arranging is not null)
            return;
        CanvasSet.Current.FitToScreen();
        for (var done = 0; done < MostLayoutsPerRun && dirty.TryDequeue(out var marked); done++)
        {
            // Taken out before arranging, so that a later root's arrangement can queue it again.
            queued.Remove(marked);
            if (!marked.IsAlive() || !marked.Node.ActiveInHierarchy)
                continue;
            // Parents may have changed since the mark. A new root that is itself queued covers
            // this one in its own turn.
            var root = RootOf(marked);
            if (root != marked && queued.Contains(root))
                continue;
            try
            {
                Arrange(arranging = root, 0);
                Arrange(root, 1);
            }
            finally
            {
                // Left set after an exception, it would make every later Run return at once.
                arranging = null;
            }
        }
    }

    public void Mark(RectTransform rect)
    {
        var root = RootOf(rect);
        var hasWork =
            root.Layout is not null || root.WidthSizing == Sizing.Content || root.HeightSizing == Sizing.Content;
        // Marks leading back to the root being arranged are dropped, or its own resizing could
        // requeue it endlessly.
        if (hasWork && root != arranging && queued.Add(root))
            dirty.Enqueue(root);
    }

    static RectTransform RootOf(RectTransform rect)
    {
        while (!rect.IgnoresLayout && rect.ParentRect is { Layout: not null } parent)
            rect = parent;
        return rect;
    }

    static void Arrange(RectTransform root, int axis)
    {
        if (root.SizingOf(axis) == Sizing.Content)
        {
            var wish = root.Wish(axis);
            if (axis == 0 && root.NoWiderThanParent && root.ParentRect is { } parent)
                wish = Math.Min(wish, parent.Size.X);
            root.Resize(axis, wish);
        }
        root.Layout?.ArrangeTree(axis);
    }
}
