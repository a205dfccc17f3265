/*
 * Runs circle or sphere queries against the physics space and turns the colliders hit into nodes
 * or components. Each public method joins a query, Around2D or Around3D, to a consumer: Nearest
 * keeps the closest, Visit runs an action and counts, and All collects by way of Visit. The
 * consumers share Accepted, which leaves out the searching node, finds the wanted type and applies
 * the caller's condition. Given an array, the query writes its hits there and the consumer reads
 * them in place; otherwise the hits get a new array.
 */
using Garage.Core.Geometry;
using Garage.Engine.Physics;

namespace Garage.Core.Helpers;

/// <summary>
/// Finds what lies around a node: in a circle in the XY plane (2D) or in a sphere (3D). The node itself is never found.
/// The generic forms give each find's component, and the forms that take an array see no more than it holds.
/// </summary>
public static class NearbyExtension
{
    /// <summary>
    /// The condition receives the candidate first and this node second. Distance is measured in x
    /// and y alone, to the position of the candidate's node and not to the edge of its collider.
    /// Null means that nothing was accepted.
    /// </summary>
    public static Node? FindNearest2D(
        this Node node,
        float radius,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => Nearest(Around2D(node.Position, radius, layerMask), node.Position, flat: true, node, condition);

    /// <summary>
    /// T may also be an interface; a find without such a component is passed over.
    /// </summary>
    public static T? FindNearest2D<T>(
        this Node node,
        float radius,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class =>
        Nearest(Around2D(node.Position, radius, layerMask), node.Position, flat: true, node, condition);

    /// <summary>
    /// The hits overwrite the start of the array. If more colliders lie in the circle than it
    /// holds, the nearest may be among those left out, so size it for the largest crowd expected.
    /// </summary>
    public static Node? FindNearest2DNonAlloc(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => Nearest(Around2D(node.Position, radius, layerMask, colliders), node.Position, flat: true, node, condition);

    public static T? FindNearest2DNonAlloc<T>(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class =>
        Nearest(Around2D(node.Position, radius, layerMask, colliders), node.Position, flat: true, node, condition);

    /// <summary>
    /// The order is that of the query, not of distance, and the array is empty when nothing is
    /// accepted. A node found through two colliders appears twice.
    /// </summary>
    public static Node[] FindAllNearby2D(
        this Node node,
        float radius,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => All(Around2D(node.Position, radius, layerMask), node, condition);

    public static T[] FindAllNearby2D<T>(
        this Node node,
        float radius,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class => All(Around2D(node.Position, radius, layerMask), node, condition);

    /// <summary>
    /// The caller's array saves allocating the hits, but the list and the result array are still
    /// made on each call.
    /// </summary>
    public static Node[] FindAllNearby2DNonAlloc(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => All(Around2D(node.Position, radius, layerMask, colliders), node, condition);

    public static T[] FindAllNearby2DNonAlloc<T>(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class => All(Around2D(node.Position, radius, layerMask, colliders), node, condition);

    /// <summary>
    /// The result counts the colliders found, including this node's own and those turned down, so
    /// it can exceed the number of calls to the action. A result equal to the array's length means
    /// that there may be more.
    /// </summary>
    public static int ForEachAllNearby2D(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Action<Node> action,
        Func<Node, Node, bool>? condition = null
    ) => Visit(Around2D(node.Position, radius, layerMask, colliders), node, action, condition);

    public static int ForEachAllNearby2D<T>(
        this Node node,
        float radius,
        Collider2D[] colliders,
        int layerMask,
        Action<T> action,
        Func<T, Node, bool>? condition = null
    )
        where T : class => Visit(Around2D(node.Position, radius, layerMask, colliders), node, action, condition);

    /// <summary>
    /// Unlike the 2D search, depth counts here, both in the query and in the distance.
    /// </summary>
    public static Node? FindNearest3D(
        this Node node,
        float radius,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => Nearest(Around3D(node.Position, radius, layerMask), node.Position, flat: false, node, condition);

    public static T? FindNearest3D<T>(
        this Node node,
        float radius,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class =>
        Nearest(Around3D(node.Position, radius, layerMask), node.Position, flat: false, node, condition);

    public static Node? FindNearest3DNonAlloc(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => Nearest(Around3D(node.Position, radius, layerMask, colliders), node.Position, flat: false, node, condition);

    public static T? FindNearest3DNonAlloc<T>(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class =>
        Nearest(Around3D(node.Position, radius, layerMask, colliders), node.Position, flat: false, node, condition);

    public static Node[] FindAllNearby3D(
        this Node node,
        float radius,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => All(Around3D(node.Position, radius, layerMask), node, condition);

    public static T[] FindAllNearby3D<T>(
        this Node node,
        float radius,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class => All(Around3D(node.Position, radius, layerMask), node, condition);

    public static Node[] FindAllNearby3DNonAlloc(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Func<Node, Node, bool>? condition = null
    ) => All(Around3D(node.Position, radius, layerMask, colliders), node, condition);

    public static T[] FindAllNearby3DNonAlloc<T>(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Func<T, Node, bool>? condition = null
    )
        where T : class => All(Around3D(node.Position, radius, layerMask, colliders), node, condition);

    /// <summary>
    /// The action runs while the array is being read, so an action that queries into the same array
    /// would overwrite the hits still to be visited.
    /// </summary>
    public static int ForEachAllNearby3D(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Action<Node> action,
        Func<Node, Node, bool>? condition = null
    ) => Visit(Around3D(node.Position, radius, layerMask, colliders), node, action, condition);

    public static int ForEachAllNearby3D<T>(
        this Node node,
        float radius,
        Collider[] colliders,
        int layerMask,
        Action<T> action,
        Func<T, Node, bool>? condition = null
    )
        where T : class => Visit(Around3D(node.Position, radius, layerMask, colliders), node, action, condition);

    /// <summary>
    /// There is no searcher, so a node standing right at the centre can be found too, and no
    /// condition narrows the finds. The z of 0 given to the centre has no effect, as the query and
    /// the distance use x and y.
    /// </summary>
    public static Node? GetNearest(this Vector2 center, float radius, int layerMask) =>
        Nearest<Node>(Around2D(center.ToV3(), radius, layerMask), center.ToV3(), flat: true);

    public static Node? GetNearestNonAlloc(this Vector2 center, float radius, Collider2D[] colliders, int layerMask) =>
        Nearest<Node>(Around2D(center.ToV3(), radius, layerMask, colliders), center.ToV3(), flat: true);

    public static Node? GetNearest(this Vector3 center, float radius, int layerMask) =>
        Nearest<Node>(Around3D(center, radius, layerMask), center, flat: false);

    public static Node? GetNearestNonAlloc(this Vector3 center, float radius, Collider[] colliders, int layerMask) =>
        Nearest<Node>(Around3D(center, radius, layerMask, colliders), center, flat: false);

    /// <summary>
    /// Arguments are evaluated in order, so the query has filled the buffer and returned its count
    /// before the span is made. The span covers those hits alone, not what an earlier call left
    /// behind them. A ReadOnlySpan of components accepts a Collider2D array, where a Span would
    /// throw over the array's type.
    /// </summary>
    static ReadOnlySpan<Component> Around2D(Vector3 center, float radius, int layerMask, Collider2D[]? buffer = null) =>
        buffer is null
            ? Space2D.OverlapCircle(center.XY(), radius, layerMask).ToArray()
            : new ReadOnlySpan<Component>(buffer, 0, Space2D.OverlapCircle(center.XY(), radius, buffer, layerMask));

    static ReadOnlySpan<Component> Around3D(Vector3 center, float radius, int layerMask, Collider[]? buffer = null) =>
        buffer is null
            ? Raycaster.OverlapSphere(center, radius, layerMask).ToArray()
            : new ReadOnlySpan<Component>(buffer, 0, Raycaster.OverlapSphere(center, radius, buffer, layerMask));

    static T? Nearest<T>(
        ReadOnlySpan<Component> found,
        Vector3 center,
        bool flat,
        Node? searcher = null,
        Func<T, Node, bool>? condition = null
    )
        where T : class
    {
        (T? Candidate, float Distance) best = (null, float.MaxValue);
        foreach (var collider in found)
        {
            var offset = collider.Node.Position - center;
            // For an offset of (3, 4, 12) the flat distance is 5 and the full one 13.
            var distance = (flat ? offset.NewZ(0) : offset).Length();
            // Accepted runs before the distances are compared, so the condition is called even for
            // finds farther away than the best so far. The comparison is strict, so of two equally
            // near finds the first wins.
            if (Accepted(collider.Node, searcher, condition) is { } candidate && distance < best.Distance)
                best = (candidate, distance);
        }
        return best.Candidate;
    }

    static T[] All<T>(ReadOnlySpan<Component> found, Node searcher, Func<T, Node, bool>? condition)
        where T : class
    {
        List<T> accepted = [];
        // The count is dropped, because it also covers finds that were turned down.
        Visit(found, searcher, accepted.Add, condition);
        return [.. accepted];
    }

    /// <returns>How many colliders were found, accepted or not.</returns>
    static int Visit<T>(ReadOnlySpan<Component> found, Node searcher, Action<T> action, Func<T, Node, bool>? condition)
        where T : class
    {
        foreach (var collider in found)
            if (Accepted(collider.Node, searcher, condition) is { } candidate)
                action(candidate);
        return found.Length;
    }

    /// <summary>
    /// When T is Node the cast succeeds and the node itself is the candidate; otherwise the
    /// component is looked up on it. Without a condition the call yields null, which differs from
    /// false, so the candidate passes. The searcher is missing just for the GetNearest methods,
    /// which pass no condition either, so a condition is not handed a null node.
    /// </summary>
    static T? Accepted<T>(Node found, Node? searcher, Func<T, Node, bool>? condition)
        where T : class =>
        found != searcher
        && (found as T ?? found.Get<T>()) is { } candidate
        && condition?.Invoke(candidate, searcher!) != false
            ? candidate
            : null;
}
