using Garage.Cars;
using Garage.Core.Numbers;
using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.UI.Indicators;

namespace Garage.ServicePoints.SideStores;

/// <summary>One row of a weighted draw on whether a visitor stops.</summary>
public sealed record StoreProbability(int Probability, bool Win) : IXRandom
{
    public static StoreProbability[] Rows(int percent) => [new(percent, true), new(100 - percent, false)];

    public static bool Wins(IEnumerable<StoreProbability> rows) => XRandom.GetRandom(rows) is { Win: true };
}

/// <summary>A store that passing cars drive into, one at a time, and leave again after a stay.</summary>
public abstract class DriveInStore : SubStore
{
    protected static readonly Vector3 RingOffset = new(0, 6, 0);

    CarControl? m_Car;

    protected DriveInStore(int defaultProbability) => probability = defaultProbability;

    /// <summary>The chance in percent that a passing car which has picked this store stops.</summary>
    public int probability { get; init; }

    public bool HasCar => m_Car is not null;
    public StoreProbability[] Probabilities => field ??= StoreProbability.Rows(probability);

    protected abstract string EntranceName { get; }
    protected abstract string ExitName { get; }

    WaypointPath? EntrancePath => field ??= GameHelper.GetPathManager(EntranceName);
    WaypointPath? ExitPath => field ??= GameHelper.GetPathManager(ExitName);

    /// <summary>Drives a car in, from <paramref name="defPos"/> seconds into the entrance path.</summary>
    public virtual void SetCar(CarControl car, float defPos)
    {
        m_Car = car;
        car.DrivePast(EntrancePath, () => ReachedEnd_EntrancePath(car), defPos);
    }

    /// <summary>The next car may come in while this one drives out.</summary>
    public void SetCarToExit(CarControl car)
    {
        m_Car = null;
        car.DrivePast(ExitPath, () => ReachEnd_ExitPath(car));
    }

    protected virtual void ReachedEnd_EntrancePath(CarControl car) =>
        Timer.Register(stayTime, () => SetCarToExit(car), autoDestroyOwner: this);

    protected virtual void ReachEnd_ExitPath(CarControl car) => car.Free();
}

/// <summary>A drive-in store whose paths are named after its kind, such as "GasEntrance" and "GasExit".</summary>
public abstract class CarStore() : DriveInStore(defaultProbability: 30)
{
    protected override string EntranceName => $"{dataType}Entrance";
    protected override string ExitName => $"{dataType}Exit";
}

/// <summary>The gas station.</summary>
public sealed class GasStore : CarStore;

/// <summary>The drive-in restaurant, which shows a ring over the car it serves.</summary>
public sealed class RestaurantStore : CarStore
{
    protected override void ReachedEnd_EntrancePath(CarControl car)
    {
        FakeCountdownCircle.Create(stayTime, car.Node, RingOffset);
        base.ReachedEnd_EntrancePath(car);
    }
}
