namespace Garage.Core.Pools;

/// <summary>A pool of nodes. Whoever switches a pooled node off has given it back.</summary>
public class RyTransformPool : Component, IChildPool
{
    public Template? template { get; set; }
    public Node? rootTransform { get; set; }
    public int maxSize { get; set; }

    /// <summary>This pool's weight when a set of pools picks one at random.</summary>
    public float chance { get; set; } = 1;

    public Node root => rootTransform ?? Node;

    /// <returns>Null when the pool is switched off or full.</returns>
    public virtual Node? Create() => ChildPool.Take(this);

    public T? Create<T>()
        where T : class => Create()?.Get<T>();

    public virtual void Recycle(Node item) => ChildPool.GiveBack(this, item);
}
