namespace Garage.Core.Spawners;

/// <summary>The wait between a spawner's bursts. A frame either waits or bursts, and a wait's overshoot carries over.</summary>
sealed class SpawnClock
{
    float spawnTime;
    float elapsedTime;

    public void Restart(float delay) => (spawnTime, elapsedTime) = (delay, 0);

    /// <returns>Whether a burst is due. It stays due until <see cref="Rearm"/>.</returns>
    public bool Tick()
    {
        if (elapsedTime >= spawnTime)
            return true;
        elapsedTime += Time.Delta;
        return false;
    }

    public void Rearm(float interval) => (spawnTime, elapsedTime) = (interval, elapsedTime - spawnTime);
}
