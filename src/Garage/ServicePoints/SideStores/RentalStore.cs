using Garage.Cars;
using Garage.Engine.Navigation;
using Garage.Game;

namespace Garage.ServicePoints.SideStores;

/// <summary>The car hire: a visitor walks in, and a car drives away.</summary>
public sealed class RentalStore : PasserbyStroe
{
    public required string carPathName { get; init; }

    WaypointPath? CarPath => field ??= GameHelper.GetPathManager(carPathName);

    protected override void OnPasserbyToLeave(PasserbyControl passerby)
    {
        PasserbyPoolManager.instance.Return(passerby);
        if (CarPoolManager.instance.GetPassingCar() is { } car)
            car.DrivePast(CarPath, car.Free);
    }
}
