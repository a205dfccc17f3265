namespace Garage.Engine.Scenes;

/// <summary>Makes, resets and disposes of the objects of a <see cref="FactoryPool{T}"/>.</summary>
public interface IPoolFactory<T>
{
    T Create();

    /// <summary>Called when an object comes back.</summary>
    void Reset(T item);

    void Destroy(T item);

    /// <summary>Whether an idle object can still be used.</summary>
    bool Validate(T item);
}

/// <summary>The common part of factories of nodes.</summary>
public abstract class NodeFactory : IPoolFactory<Node>
{
    public abstract Node Create();

    public virtual void Reset(Node item) => item.SetActive(false);

    public virtual void Destroy(Node item) => item.Destroy();

    public virtual bool Validate(Node item) => item.IsAlive();
}

/// <summary>Lends objects, making them on demand, and keeps at most <paramref name="maxIdle"/> of those that come back.</summary>
public sealed class FactoryPool<T>(IPoolFactory<T> factory, int maxIdle = int.MaxValue) : IDisposable
{
    readonly Stack<T> idle = [];

    public T Allocate()
    {
        while (idle.TryPop(out var item))
            if (factory.Validate(item))
                return item;
        return factory.Create();
    }

    public void Free(T item)
    {
        if (!factory.Validate(item) || idle.Contains(item))
            return;
        factory.Reset(item);
        // Being reset may have made it free itself.
        if (idle.Contains(item))
            return;
        if (idle.Count < maxIdle)
            idle.Push(item);
        else
            factory.Destroy(item);
    }

    public void Dispose()
    {
        while (idle.TryPop(out var item))
            factory.Destroy(item);
    }
}
