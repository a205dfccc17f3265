/*
 * Counts down a random delay, then starts a routine that waits for the car pool to be ready and
 * sends one car along Path. The next delay is drawn at once, without waiting for that routine.
 */
using Garage.Core;
using Garage.Engine.Navigation;

namespace Garage.Cars;

/// <summary>Sends a car along a road now and then, as scenery.</summary>
public sealed class FakeCarManager : Singleton<FakeCarManager>
{
    public required WaypointPath Path { get; init; }
    public float MinSpawnTime { get; init; } = 5;
    public float MaxSpawnTime { get; init; } = 15;

    /// <summary>Seconds to the next car.</summary>
    public float SpawnTime { get; private set; }

    public int m_SpawnCount { get; private set; }

    public void RandomSpawnTime() => SpawnTime = Rng.Range(MinSpawnTime, MaxSpawnTime);

    public void SpawnCar()
    {
        // With no car to be had, the round is dropped and not counted.
        if (CarPoolManager.instance.GetPassingCar() is not { } car)
            return;
        car.DrivePast(Path, car.Free);
        m_SpawnCount++;
    }

    /// <summary>
    /// Without this first draw SpawnTime would be 0, and a car would be due on the first update.
    /// </summary>
    protected override void OnCreated() => RandomSpawnTime();

    protected override void Update()
    {
        SpawnTime -= Time.Delta;
        if (SpawnTime >= 0)
            return;
        StartRoutine(StartSpawnCar());
        RandomSpawnTime();
    }

    IEnumerator<Wait> StartSpawnCar()
    {
        while (!CarPoolManager.instance.carInit)
            yield return Wait.Frame;
        SpawnCar();
    }
}
