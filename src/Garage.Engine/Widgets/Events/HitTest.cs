/*
 * Walks the canvases from last drawn to first, and each node's children from last to first before
 * the node itself, so that hits come out topmost first. The walk stops once the list holds the
 * wanted number: 1 gives just the topmost, int.MaxValue gives them all.
 */
namespace Garage.Engine.Widgets;

/// <summary>Finds the graphics under a screen point, in the reverse of the order they are painted in.</summary>
static class HitTest
{
    /// <summary>Adds hits to the list, topmost first, until it holds as many as are wanted.</summary>
    public static void Collect(Vector2 point, List<Node> hits, int wanted)
    {
        var canvases = CanvasSet.Current.InDrawingOrder();
        for (var i = canvases.Count - 1; i >= 0 && hits.Count < wanted; i--)
        {
            // The walk starts at the canvas's own node, so a group above it that lets the pointer
            // through has to be looked for separately.
            if (!LetsThrough(canvases[i].Node.Parent))
                Collect(canvases[i].Node, canvases[i], point, hits, wanted);
        }
    }

    static bool LetsThrough(Node? node) =>
        node is not null && (node.Get<RectTransform>()?.Group is { BlocksRaycasts: false } || LetsThrough(node.Parent));

    static void Collect(Node node, Canvas canvas, Vector2 point, List<Node> hits, int wanted)
    {
        var rect = node.Get<RectTransform>();
        if (rect is not null && Excludes(rect, canvas, point))
            return;
        for (var i = node.Children.Count - 1; i >= 0 && hits.Count < wanted; i--)
        {
            if (node.Children[i].ActiveSelf)
                Collect(node.Children[i], canvas, point, hits, wanted);
        }
        if (
            hits.Count < wanted
            && rect?.Graphic is { Enabled: true, RaycastTarget: true } graphic
            && graphic.IsAlive()
            && rect.ContainsScreenPoint(point)
        )
            hits.Add(node);
    }

    /// <summary>
    /// True drops the whole subtree, not just this node. Lying outside the rectangle does so only
    /// under a mask; otherwise children that stick out can still be hit.
    /// </summary>
    static bool Excludes(RectTransform rect, Canvas canvas, Vector2 point) =>
        (rect.Canvas is { } own && own != canvas && (own.OverrideSorting || !own.Enabled))
        || rect.Group is { BlocksRaycasts: false }
        || (rect.Mask is not null && !rect.ContainsScreenPoint(point))
        || (rect.Graphic is { Enabled: true } graphic && !graphic.IsRaycastLocationValid(point));
}
