using Garage.ServicePoints;

namespace Garage.Cars;

/// <summary>Where on its way through the garage a car is.</summary>
public enum CarState
{
    None = 0,
    LineUp = 1,
    Parking = 2,
    Wash = 3,
    Repair = 4,
    Leave = 5,
    TimeOut = 6,

    /// <summary>Traffic: a car that only drives past or visits a side store.</summary>
    Fake = 7,
    NoDust = 8,
    Modification = 9,
    Super = 10,
}

/// <summary>How one of a car's three service slots stands.</summary>
public enum ServiceState
{
    None = 0,
    Finish = 1,
    Running = 2,
    Unfinished = 3,
}

/// <summary>A parked car, as plain data.</summary>
public sealed record CarPersistent(
    int Id,
    int State,
    int ParkId,
    ServiceData[] Services,
    int CurrentServiceIndex,
    int ScaleX,
    int ScaleZ
);
