/*
 * Builds copies up front, lends them out from a stack and takes them back. A copy is either on the
 * stack, switched off and marked as pooled, or lent out with the mark cleared.
 */
namespace Garage.Core.SamplePool;

/// <summary>Copies of one template, handed out last in, first out.</summary>
public sealed class Pool
{
    readonly Stack<PoolObject> availableObjStack = [];
    readonly Template poolObjectTemplate;
    readonly Node? container;
    readonly string poolName;
    readonly bool fixedSize;

    public Pool(PoolInfo info, Node? container)
    {
        (poolName, poolObjectTemplate, fixedSize) = (info.poolName, info.template, info.fixedSize);
        this.container = container;
        // NewObject raises poolSize, which ends the loop. The fields above must be set first,
        // since NewObject reads them.
        while (poolSize < info.poolSize)
            Shelve(NewObject());
    }

    /// <summary>How many copies have been made so far.</summary>
    public int poolSize { get; private set; }

    public PoolObject? NextAvailableObject(Vector3 position, Quaternion rotation)
    {
        // Only a fixed pool can run dry; any other builds one more copy.
        if (availableObjStack.Count == 0 && fixedSize)
        {
            Log.Warning("No object available & cannot grow pool: " + poolName);
            return null;
        }
        var taken = availableObjStack.Count > 0 ? availableObjStack.Pop() : NewObject();
        taken.IsPooled = false;
        taken.Node.SetActive(true);
        taken.Node.Position = position;
        taken.Node.Rotation = rotation;
        return taken;
    }

    public void ReturnObjectToPool(PoolObject poolObject)
    {
        // The name check keeps out another pool's copies. The IsPooled check stops a second push,
        // which would lend one node to two takers.
        if (poolObject.PoolName != poolName)
            Log.Error($"Trying to add object to incorrect pool {poolObject.PoolName} {poolName}");
        else if (poolObject.IsPooled)
            Log.Warning(poolObject.Name + " is already in pool. Why are you trying to return it again? Check usage.");
        else
            Shelve(poolObject);
    }

    PoolObject NewObject()
    {
        poolSize++;
        var copy = poolObjectTemplate.Build();
        var mark = copy.GetOrAdd<PoolObject>();
        // Named before spawning, so the copy enters the scene already marked with its pool.
        mark.PoolName = poolName;
        copy.Spawn(container);
        return mark;
    }

    /// <summary>
    /// The flag, the switch and the push belong together, both for new copies and for returned
    /// ones.
    /// </summary>
    void Shelve(PoolObject poolObject)
    {
        poolObject.IsPooled = true;
        poolObject.Node.SetActive(false);
        availableObjStack.Push(poolObject);
    }
}
