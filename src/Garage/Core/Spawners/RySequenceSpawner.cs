using Garage.Core.Pools;

namespace Garage.Core.Spawners;

/// <summary>Spawns from its pools in turn, beginning with the second.</summary>
public abstract class RySequenceSpawner<T, P> : PoolSetSpawner<T, P>
    where T : Component
    where P : RySequenceSpawner<T, P>
{
    int spawnIndex;

    protected override RyTransformPool? NextPool()
    {
        if (Node.ChildCount == 0)
            return null;
        spawnIndex = (spawnIndex + 1) % Node.ChildCount;
        return GetPool(spawnIndex);
    }
}
