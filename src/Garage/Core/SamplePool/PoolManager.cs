/*
 * Builds one Pool for each PoolInfo on creation and finds it again by name. Taking an object looks
 * up the requested name; returning one reads the name from the PoolObject mark that the pool put
 * on the node. Unknown names and unmarked nodes are logged, not thrown.
 */
namespace Garage.Core.SamplePool;

/// <summary>A scene's named pools, filled when it is created.</summary>
public abstract class PoolManager<T> : Component
    where T : PoolManager<T>
{
    readonly Dictionary<string, Pool> PoolMap = [];

    /// <summary>The manager of this type that was created last.</summary>
    public static T instance { get; private set; } = null!;

    public PoolInfo[] poolInfo { get; init; } = [];

    /// <summary>The parent of the pooled nodes; the manager's own node if none is set.</summary>
    public Node? container { get; set; }

    /// <summary>
    /// Null means an unknown name or an exhausted fixed pool, so callers must check for it.
    /// </summary>
    public PoolObject? GetObjectFromPool(string poolName, Vector3 position, Quaternion rotation)
    {
        if (!PoolMap.TryGetValue(poolName, out var pool))
        {
            Log.Error("Invalid pool name specified: " + poolName);
            return null;
        }
        var taken = pool.NextAvailableObject(position, rotation);
        if (taken is null)
            Log.Warning("No object available in pool. Consider setting fixedSize to false.: " + poolName);
        return taken;
    }

    public void ReturnObjectToPool(Node obj)
    {
        if (obj.Get<PoolObject>() is not { } mark)
            Log.Warning("Specified object is not a pooled instance: " + obj.Name);
        else if (PoolMap.TryGetValue(mark.PoolName, out var pool))
            pool.ReturnObjectToPool(mark);
        else
            Log.Warning("No pool available with name: " + mark.PoolName);
    }

    protected override void OnCreated()
    {
        // The cast needs a subclass that names itself as T.
        instance = (T)this;
        CheckNames();
        // Settled before the loop, because the pools spawn their first copies under it while being
        // constructed.
        container ??= Node;
        foreach (var info in poolInfo)
        {
            // With a repeated name, the later entry takes over the key.
            PoolMap[info.poolName] = new(info, container);
            Log.Info("Creating Pool: " + info.poolName);
        }
    }

    protected override void OnDestroyed() => PoolMap.Clear();

    void CheckNames()
    {
        // Compares each pair once, as j starts after i: three pools give 0 & 1, 0 & 2 and 1 & 2.
        // It logs and does not stop creation.
        for (var i = 0; i < poolInfo.Length; i++)
        {
            if (poolInfo[i].poolName.Length == 0)
                Log.Error($"Pool {i} does not have a name!");
            for (var j = i + 1; j < poolInfo.Length; j++)
                if (poolInfo[i].poolName == poolInfo[j].poolName)
                    Log.Error($"Pool {i} & {j} have the same name. Assign different names.");
        }
    }
}
