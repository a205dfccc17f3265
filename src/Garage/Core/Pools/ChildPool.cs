using Garage.Core.Helpers;

namespace Garage.Core.Pools;

/// <summary>The rule of the child pools: a child of the root is free exactly while it is switched off.</summary>
static class ChildPool
{
    /// <returns>Null when the pool is switched off or full.</returns>
    public static Node? Take(IChildPool pool)
    {
        if (!pool.Node.ActiveSelf)
            return null;

        var root = pool.root;
        pool.template ??= root.Children[0];
        var hasRoom = pool.maxSize <= 0 || root.ChildCount < pool.maxSize;
        var taken = root.FindFirstInactiveChild() ?? (hasRoom ? pool.template.Instantiate(root) : null);
        taken?.SetActive(true);
        return taken;
    }

    public static void GiveBack(IChildPool pool, Node item)
    {
        item.SetActive(false);
        item.SetParent(pool.root);
    }
}

/// <summary>What the two child pools share, though one is a singleton and the other is not.</summary>
interface IChildPool
{
    Node Node { get; }
    Node root { get; }

    /// <summary>What the pool grows by; the root's first child if none is set.</summary>
    Template? template { get; set; }

    /// <summary>The most children the root may grow to; 0 or less means any number.</summary>
    int maxSize { get; }
}
