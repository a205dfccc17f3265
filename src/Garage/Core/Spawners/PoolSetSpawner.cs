/*
 * Ticks a clock in Update and, when it is due, lets TrySpawn make a burst of attempts. Each
 * attempt that passes CanSpawn takes an item from the pool the subclass gives in NextPool and
 * announces it through OnSpawn. Spawn raises count and Recycle lowers it, and CanSpawn holds that
 * against maxCount.
 */
using Garage.Core.Pools;

namespace Garage.Core.Spawners;

/// <summary>Spawns bursts on a clock from a set of pools.</summary>
public abstract class PoolSetSpawner<T, P> : RyTransformPools<P>
    where T : Component
    where P : PoolSetSpawner<T, P>
{
    readonly SpawnClock clock = new();

    public Signal<T> onSpawn { get; } = new();
    public float delay { get; set; }
    public float interval { get; set; } = 1;

    /// <summary>The attempts in each burst.</summary>
    public int spawnCount { get; set; } = 1;

    /// <summary>The most that may be out at once; 0 or less means any number.</summary>
    public int maxCount { get; set; } = -1;
    public bool spawnOnStart { get; set; } = true;
    public bool running { get; set; }

    /// <summary>Holds a due burst back.</summary>
    public bool paused { get; set; }

    protected int count { get; private set; }

    public virtual T? Spawn()
    {
        if (NextPool()?.Create<T>() is not { } item)
            return null;
        count++;
        OnSpawn(item);
        return item;
    }

    public override void Recycle(Node child)
    {
        base.Recycle(child);
        count--;
    }

    protected abstract RyTransformPool? NextPool();

    protected override void OnStarted()
    {
        clock.Restart(delay);
        running = spawnOnStart;
    }

    protected override void Update()
    {
        if (running && clock.Tick() && TrySpawn())
            clock.Rearm(interval);
    }

    protected virtual bool TrySpawn()
    {
        // The clock is not rearmed on false, so the burst stays due and comes once the pause ends.
        if (paused)
            return false;
        // The count rises within the burst: with maxCount 3, two out and spawnCount 5, one attempt
        // can spawn and the other four fail.
        for (var attempt = 0; attempt < spawnCount; attempt++)
            if (CanSpawn())
                Spawn();
        return true;
    }

    protected virtual bool CanSpawn() => maxCount <= 0 || count < maxCount;

    protected virtual void OnSpawn(T obj) => onSpawn.Raise(obj);
}
