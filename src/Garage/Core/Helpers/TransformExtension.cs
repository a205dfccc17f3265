/*
 * Changes or searches the children of a node. The bulk changes hand an action to ForEachChild,
 * which goes below the direct children only when told to. The searches with a condition go through
 * FindChild, which looks at direct children alone, in order, and stops at the first match.
 */
namespace Garage.Core.Helpers;

/// <summary>Finds and changes a node's children.</summary>
public static class TransformExtension
{
    /// <summary>The children stay, and are counted, until the end of the frame.</summary>
    public static void DestroyAllChildren(this Node node) =>
        node.ForEachChild(child => child.Destroy(), recursive: false);

    public static void SetActiveAllChildren(this Node node, bool active, bool recursive = false) =>
        node.ForEachChild(child => child.SetActive(active), recursive);

    public static void SetLayerAllChildren(this Node node, int layer, bool recursive = false) =>
        node.ForEachChild(child => child.Layer = layer, recursive);

    /// <summary>
    /// The name is resolved once, before the walk.
    /// </summary>
    public static void SetLayerAllChildren(this Node node, string layerName, bool recursive = false) =>
        node.SetLayerAllChildren(Layers.Named(layerName), recursive);

    /// <summary>
    /// A child without a T is passed over, but a recursive walk still goes on to its own children.
    /// </summary>
    public static void SetEnabledComponentsInChildren<T>(this Node node, bool enabled, bool recursive = false)
        where T : Component => node.ForEachChild(child => child.Get<T>()?.Enabled = enabled, recursive);

    /// <summary>One entry for each child of the node, or of the node at a path below it. The entry of a child without a T is null.</summary>
    public static List<T> GetChildren<T>(this Node node, string? name = null)
        where T : class => node.Find(name) is { } parent ? [.. parent.Children.Select(child => child.Get<T>()!)] : [];

    public static T? Find<T>(this Node node, string name)
        where T : class => node.Find(name)?.Get<T>();

    public static Node? FindChild(this Node node, Func<Node, bool> predicate)
    {
        foreach (var child in node.Children)
            if (predicate(child))
                return child;
        return null;
    }

    /// <summary>
    /// The component is fetched once for the test and again from the node that passed it.
    /// </summary>
    public static T? FindChild<T>(this Node node, Func<T, bool> predicate)
        where T : class => node.FindChild(child => child.Get<T>() is { } component && predicate(component))?.Get<T>();

    public static Node? FindFirstActiveChild(this Node node) => node.FindChild(static child => child.ActiveSelf);

    public static Node? FindFirstInactiveChild(this Node node) => node.FindChild(static child => !child.ActiveSelf);

    /// <summary>
    /// Tests the active flag of the child's node, not whether the component is enabled.
    /// </summary>
    public static T? FindFirstActiveChild<T>(this Node node)
        where T : Component => node.FindChild<T>(static child => child.Node.ActiveSelf);

    public static T? FindFirstInactiveChild<T>(this Node node)
        where T : Component => node.FindChild<T>(static child => !child.Node.ActiveSelf);

    static void ForEachChild(this Node node, Action<Node> action, bool recursive)
    {
        // The action runs on a child before its descendants. It must not take the child out of the
        // list at once, or the next one would move into its index and be skipped.
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.Children[i];
            action(child);
            if (recursive)
                child.ForEachChild(action, recursive);
        }
    }
}
