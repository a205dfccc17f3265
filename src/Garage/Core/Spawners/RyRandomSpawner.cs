using Garage.Core.Pools;

namespace Garage.Core.Spawners;

/// <summary>Spawns from pools picked by their chances.</summary>
public abstract class RyRandomSpawner<T, P> : PoolSetSpawner<T, P>
    where T : Component
    where P : RyRandomSpawner<T, P>
{
    /// <summary>The chance of each attempt.</summary>
    public float probability { get; set; } = 1;

    protected override RyTransformPool? NextPool() => randomPool;

    protected override bool CanSpawn() => base.CanSpawn() && Rng.Value < probability;
}
