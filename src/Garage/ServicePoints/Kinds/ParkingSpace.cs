/*
 * Adds a maintenance man to a parking spot and reports his coming and going as two extra states,
 * from which ParkingSpaceManager keeps its count of busy men.
 */
using Garage.Cars;
using Garage.UI.World;

namespace Garage.ServicePoints.Kinds;

/// <summary>Where an arriving car waits for its check. The maintenance man stands at the child "ServicePoint".</summary>
public sealed class ParkingSpace : Park
{
    public const int Maintenance = 10;
    public const int FreeMaintenance = 11;

    const int NoMan = -1;

    public int maintenanceManId { get; private set; } = NoMan;
    public bool HasMaintenanceMan => maintenanceManId != NoMan;
    public Node servicePoint => field ??= Node.Find("ServicePoint") ?? CenterTrans;

    public void SetMaintenanceMan(int id)
    {
        maintenanceManId = id;
        RaiseState(Maintenance);
    }

    public void FreeMaintenanceMan()
    {
        maintenanceManId = NoMan;
        RaiseState(FreeMaintenance);
    }

    public override void RouteComplete(Route route)
    {
        // Read before the base call, whose CarIn listeners may free the car and leave Car null.
        var special = Car is { isSpe: true };
        base.RouteComplete(route);
        if (special)
            CameraMoverAndZoomer.instance.StopFollowTarget();
    }

    protected override void OnServiceComplete()
    {
        // The man is released before the base call raises ServiceDone, so listeners to that state
        // already find the space without him.
        FreeMaintenanceMan();
        base.OnServiceComplete();
    }
}
