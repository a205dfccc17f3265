namespace Garage.Core.Pools;

/// <summary>A scene's one pool of some component. Whoever switches a pooled node off has given it back.</summary>
public abstract class RyPool<T, P> : Singleton<P>, IChildPool
    where T : Component
    where P : RyPool<T, P>
{
    public Template? template { get; set; }
    public Node? rootTransform { get; set; }
    public int maxSize { get; set; }

    public Node root => rootTransform ?? Node;

    /// <returns>Null when the pool is switched off or full.</returns>
    public virtual T? Create() =>
        // No new() constraint: components with required members could not meet it.
        ChildPool.Take(this)
            is { } taken
            ? taken.Get<T>() ?? taken.Add(Activator.CreateInstance<T>())
            : null;

    public virtual void Recycle(T item) => ChildPool.GiveBack(this, item.Node);

    public virtual void RecycleAll()
    {
        for (var i = 0; i < root.ChildCount; i++)
            if (root.Children[i] is { ActiveSelf: true } child && child.Get<T>() is { } item)
                Recycle(item);
    }
}
