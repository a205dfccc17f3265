/*
 * Picks a child pool by index, name or weighted chance, and passes creation on to it. A null pool
 * or a null node travels back to the caller as null.
 */
using Garage.Core.Numbers;

namespace Garage.Core.Pools;

/// <summary>A scene's set of pools, one on each child.</summary>
public abstract class RyTransformPools<P> : Singleton<P>
    where P : RyTransformPools<P>
{
    /// <summary>One of the active pools, by their chances.</summary>
    public virtual RyTransformPool? randomPool
    {
        get
        {
            var pools = Node.GetAllInChildren<RyTransformPool>();
            // Chances of 1 and 3 pick the second pool three times in four. Without a positive
            // chance the roll is -1, which becomes null.
            var index = RyRandom.Roll([.. pools.Select(pool => pool.chance)]);
            return index < 0 ? null : pools[index];
        }
    }

    public RyTransformPool? GetPool(int index) => PoolOn(Node.Children[index]);

    public RyTransformPool? GetPool(string name) => PoolOn(Node.Find(name));

    public Node? Create(int index) => GetPool(index)?.Create();

    public T? Create<T>(int index)
        where T : class => GetPool(index)?.Create<T>();

    public Node? CreateRandom() => randomPool?.Create();

    public T? CreateRandom<T>()
        where T : class => randomPool?.Create<T>();

    public virtual void Recycle(Node child)
    {
        // The owner is found through the node's parents, so a node moved out from under its pool
        // cannot be returned here.
        var pool =
            child.GetInParent<RyTransformPool>() ?? throw new ArgumentException($"{child.Path} lies under no pool.");
        pool.Recycle(child);
    }

    /// <summary>
    /// A missing or switched-off child counts as having no pool.
    /// </summary>
    static RyTransformPool? PoolOn(Node? child) => child is { ActiveSelf: true } ? child.Get<RyTransformPool>() : null;
}
