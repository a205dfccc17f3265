using Garage.Cars;
using Garage.Content.Balance;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;

namespace Garage.Tools.Play;

/// <summary>Shows one item's routine in the running game: a car is stood in the first bay of its kind, and served.</summary>
/// <param name="Item">From 1, as in the tables.</param>
public sealed record BayTrial(ServiceType Kind, int Item, int Stage)
{
    /// <summary>Every routine, in an order in which levels only ever rise.</summary>
    public static IEnumerable<BayTrial> All =>
        from stage in Enumerable.Range(1, 3)
        from kind in new[] { ServiceType.Repair, ServiceType.Wash }
        from item in Enumerable.Range(2, kind == ServiceType.Repair ? 5 : 4)
        select new BayTrial(kind, item, stage);

    public string TreeName => $"{Kind}Behavior{Item}_{Stage}";

    public Park Bay => GarageManager.instance.GetParkManager(Kind)!.Parks[0];

    public ParkPoint Point => BTManager.instance.ParkPoints.Single(point => point.Park == Bay);

    /// <summary>Buys the item's stage and stands a car in the bay, ready to <see cref="Begin"/>.</summary>
    public CarControl Prepare(int carId = CarSpawnManager.TutorialCarId)
    {
        Playtest.Raise(Bay.Owner.Kind.DataType, 1, Item, FirstGarageBalance.Description.StageLevels[Stage - 1]);
        var car = CarSpawnManager.instance.GetCar(carId, fake: false)!;
        var service = Kind == ServiceType.Repair ? new(Kind, "", [Item]) : Bay.Owner.GetServiceData(null, 0)!;
        car.SetServiceData([service, LeavePathManager.GetServiceData()], 0);
        car.Recover(car.OriginalServiceData, Bay);
        Bay.Car = car;
        Bay.Owner.OccupiedCountIncrease();
        return car;
    }

    /// <summary>Starts the service, which plays this routine throughout.</summary>
    public void Begin()
    {
        var trees = BTManager.instance;

        // A repair names its own tree. A wash would open with the rinse, and go on to any other.
        (trees.TestBT, trees.WashStep1BTName) = (Kind == ServiceType.Wash, TreeName);
        Bay.CarArrivedManual();
    }
}
