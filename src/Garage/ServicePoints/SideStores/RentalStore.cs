using Garage.Cars;
using Garage.Engine.Navigation;
using Garage.Game;

namespace Garage.ServicePoints.SideStores;

/// <summary>The car hire: a visitor walks in, and a car drives away.</summary>
public sealed class RentalStore : PasserbyStroe
{
    public required string carPathName { get; init; }

    WaypointPath? CarPath => field ??= GameHelper.GetPathManager(carPathName);

    /// <summary>How long a hired car waits in the garage for the one before it to clear the forecourt.</summary>
    const float MakeRoomSeconds = 0.5f;

    protected override void OnPasserbyToLeave(PasserbyControl passerby)
    {
        PasserbyPoolManager.instance.Return(passerby);
        DriveAway();
    }

    // Customers leave one after another, so the car before may still stand at the door.
    void DriveAway()
    {
        if (CarPoolManager.instance.GetPassingCar() is not { } car)
            return;
        car.DrivePast(CarPath, car.Free);
        if (CarPath is null || Traffic.HasRoom(car.Node))
            return;
        car.Free();
        After(MakeRoomSeconds, DriveAway);
    }
}
