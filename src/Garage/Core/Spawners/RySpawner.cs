using Garage.Core.Helpers;
using Garage.Core.Pools;

namespace Garage.Core.Spawners;

/// <summary>Spawns bursts from its own pool on a clock.</summary>
public abstract class RySpawner<T, P> : RyPool<T, P>
    where T : Component
    where P : RySpawner<T, P>
{
    readonly SpawnClock clock = new();
    readonly HashSet<T> spawned = [];

    public float delay { get; set; }
    public float interval { get; set; } = 1;

    /// <summary>Seconds after which a spawned component's own <c>Recycle</c> is called; 0 or less means never.</summary>
    public float lifetime { get; set; } = -1;
    public int minSpawnCount { get; set; } = 1;
    public int maxSpawnCount { get; set; } = 1;

    /// <summary>The most that may be out at once; 0 or less means any number.</summary>
    public int maxCount { get; set; } = -1;
    public float probability { get; set; } = 1;
    public bool spawnOnStart { get; set; } = true;
    public bool running { get; set; }

    /// <summary>Holds a due burst back.</summary>
    public bool paused { get; set; }

    public int spawnCount => Rng.Range(minSpawnCount, maxSpawnCount + 1);

    protected int count => spawned.Count;

    public virtual void Reset()
    {
        clock.Restart(delay);
        spawned.Clear();
        running = spawnOnStart;
    }

    public virtual T? Spawn()
    {
        if (Create() is not { } item)
            return null;
        spawned.Add(item);
        OnSpawn(item);
        if (lifetime > 0)
            item.After(lifetime, () => Expire(item));
        return item;
    }

    /// <summary>Switching the item off also ends the wait for its lifetime.</summary>
    public override void Recycle(T item)
    {
        spawned.Remove(item);
        base.Recycle(item);
    }

    protected override void OnStarted() => Reset();

    protected override void Update()
    {
        if (running && clock.Tick() && TrySpawn())
            clock.Rearm(interval);
    }

    protected virtual bool CanSpawn() => (maxCount <= 0 || count < maxCount) && Rng.Value < probability;

    protected virtual void OnSpawn(T obj) { }

    protected bool TrySpawn()
    {
        if (paused)
            return false;

        // One that has switched itself off early will never come to the end of its lifetime.
        if (lifetime > 0)
            spawned.RemoveWhere(static item => !item.IsAlive() || !item.Node.ActiveSelf);
        for (var attempt = 0; attempt < spawnCount; attempt++)
            if (CanSpawn())
                Spawn();
        return true;
    }

    void Expire(T item)
    {
        spawned.Remove(item);
        ObjectExtension.Invoke<object>(item, nameof(RyRecyclable.Recycle));
    }
}
